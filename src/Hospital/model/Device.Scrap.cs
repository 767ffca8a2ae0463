namespace Hospital;

public partial class Device
{
    public DeviceData GetDeviceData() => GameDatas.deviceDatas[deviceId];

    /// <summary>
    /// How worn the device is, 1 meaning due for scrapping. Devices do not wear in this hospital: a gift is
    /// kept for good, so the yearly check never offers one.
    /// </summary>
    public float GetScrapRate() => 0f;
}
