namespace Hospital;

/// <summary>
/// The title examination for one title and education. Files "GameDatas/ClinicalTitleEducationDatas" (doctors),
/// "GameDatas/NurseTitleEducationDatas", "GameDatas/LaboratoryTitleEducationDatas": staffTitle (enStaffTitle
/// value), education (enEducation name such as "BoShi", or value), fosterAddTestProb (percent), minPositionAge
/// (years), initTestProb (percent). Records end with "\r\n" (none after the last), fields with ","; no header, no
/// quoting.
/// </summary>
public sealed class TitleEducationData
{
    public enStaffTitle staffTitle;
    public enEducation education;
    /// <summary>Pass chance added by each completed training.</summary>
    public double fosterAddTestProb;
    /// <summary>Completed years in the present title before the examination is open.</summary>
    public int minPositionAge;
    /// <summary>Pass chance without training.</summary>
    public double initTestProb;
}
