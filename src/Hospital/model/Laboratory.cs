namespace Hospital;

/// <summary>A laboratory technician.</summary>
public partial class Laboratory : Staff
{
    /// <summary>Disease level → patients the technician examined today.</summary>
    public Dictionary<int, int> todayLaboratoryLevelPatientCounts = new();

    public Laboratory() : base(enStaffType.Laboratory) { }
}
