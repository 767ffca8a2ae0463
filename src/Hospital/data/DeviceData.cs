namespace Hospital;

/// <summary>A model of medical equipment; it helps cure its department's diseases of its level.</summary>
public sealed class DeviceData
{
    public int deviceId;
    public string deviceName = "";
    public enDepartmentType department;
    public int deviceLevel;

    public string GetDeviceNameString() => deviceName;
}
