namespace Hospital;

/// <summary>The statuses in force at the hospital.</summary>
public partial class HospitalStatusManager
{
    public Dictionary<enHospitalStatus, HospitalStatus> hospitalStatusList = new();
}
