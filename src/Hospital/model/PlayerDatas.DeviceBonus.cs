namespace Hospital;

public partial class PlayerDatas
{
    /// <summary>
    /// The cure bonus of the hospital's devices for every disease of the table: each distinct model of the
    /// disease's department and level adds once, however many of it the hospital has.
    /// </summary>
    public void RefreshDevicePromoteCureRates()
    {
        devicePromoteCureRates.Clear();
        foreach (var disease in GameDatas.diseaseDatas.Values)
        {
            if (!devices.TryGetValue(disease.department, out var owned)) continue;
            var counted = new HashSet<int>();
            foreach (var device in owned)
            {
                if (GameDatas.deviceDatas[device.deviceId].deviceLevel != disease.diseaseLevel) continue;
                if (!counted.Add(device.deviceId)) continue;
                devicePromoteCureRates.TryGetValue(disease.diseaseId, out float bonus);
                devicePromoteCureRates[disease.diseaseId] = bonus + GameDatas.DevicePromoteCureRate;
            }
        }
    }
}
