namespace Hospital;

/// <summary>
/// A model of medical equipment; it helps cure its department's diseases of its level. File
/// "GameDatas/DeviceDatas", one record per device: deviceId, deviceName, department (enDepartmentType value),
/// deviceLevel. Records end with "\r\n" (none after the last), fields with ","; no header, no quoting.
/// </summary>
public sealed class DeviceData
{
    public int deviceId;
    public string deviceName = "";
    public enDepartmentType department;
    public int deviceLevel;

    public string GetDeviceNameString() => deviceName;
}
