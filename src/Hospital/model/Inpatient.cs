namespace Hospital;

/// <summary>The inpatient ward of one clinical department.</summary>
public partial class Inpatient
{
    public enDepartmentType department;
    /// <summary>Wards; a new inpatient department opens with one.</summary>
    public int wardCount = 1;
    public List<Patient> patients = new();
    /// <summary>Disease id → patients today.</summary>
    public Dictionary<int, int> todayAdmittCounts = new();
    public Dictionary<int, int> todayLeaveCounts = new();
    public Dictionary<int, int> todayCureCounts = new();
}
