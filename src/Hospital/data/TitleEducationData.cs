namespace Hospital;

/// <summary>The title examination for one title and education.</summary>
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
