namespace Hospital;

/// <summary>
/// Pay and training of one staff title. Files "GameDatas/DoctorTitleLineData", "GameDatas/NurseTitleLineData",
/// "GameDatas/LaboratoryTitleLineDatas" (names as they are): staffTitle (enStaffTitle value), salary, fosterCost,
/// fosterTime (days). Records end with "\r\n" (none after the last), fields with ","; no header, no quoting.
/// </summary>
public sealed class TitleLineData
{
    public enStaffTitle staffTitle;
    public string salary_ = "";
    public string fosterCost_ = "";
    public string fosterTime_ = "";

    /// <summary>Monthly salary.</summary>
    public long salary { get => Scrambled.ReadLong(salary_, nameof(salary_)); set => salary_ = Scrambled.Write(value); }

    /// <summary>Price of one training.</summary>
    public long fosterCost { get => Scrambled.ReadLong(fosterCost_, nameof(fosterCost_)); set => fosterCost_ = Scrambled.Write(value); }

    /// <summary>Days one training lasts.</summary>
    public int fosterTime { get => Scrambled.ReadInt(fosterTime_, nameof(fosterTime_)); set => fosterTime_ = Scrambled.Write(value); }
}
