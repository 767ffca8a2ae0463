namespace Hospital;

/// <summary>The outpatient clinic of one clinical department.</summary>
public partial class Outpatient
{
    public enDepartmentType department;
    /// <summary>Consultation rooms; a new clinic opens with one.</summary>
    public int roomCount = 1;
    /// <summary>The part of each title's doctor energy that goes to clinic work.</summary>
    public Dictionary<enStaffTitle, float> outpatientDoctorEnergyRates = new();
    /// <summary>Disease id → patients today, for each step of the clinic's day.</summary>
    public Dictionary<int, int> todayPatientCounts = new();
    public Dictionary<int, int> todayRegisterPatientCounts = new();
    public Dictionary<int, int> todayDiagnosePatientCounts = new();
    public Dictionary<int, int> todayOutpatientCurePatientCounts = new();
}
