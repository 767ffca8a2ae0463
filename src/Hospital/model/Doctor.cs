namespace Hospital;

public partial class Doctor : Staff
{
    /// <summary>Disease id → outpatients assigned to the doctor today.</summary>
    public Dictionary<int, int> todayRegisterPatientCounts = new();
    /// <summary>Disease id → of those, the patients the doctor diagnosed.</summary>
    public Dictionary<int, int> todayDiagnosePatientCounts = new();
    /// <summary>Disease id → inpatients the doctor treated today.</summary>
    public Dictionary<int, int> todayTreatPatientCounts = new();

    public Doctor() : base(enStaffType.Doctor) { }
}
