namespace Hospital;

public partial class Nurse : Staff
{
    /// <summary>Disease id → inpatients the nurse cared for today.</summary>
    public Dictionary<int, int> todayNursePatientCounts = new();

    public Nurse() : base(enStaffType.Nurse) { }
}
