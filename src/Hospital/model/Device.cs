namespace Hospital;

public partial class Device
{
    /// <summary>Key of the device's configuration record.</summary>
    public int deviceId;
    /// <summary>Patients treated with it.</summary>
    public int treatPatientCount;
    public bool isNoScrap;
}
