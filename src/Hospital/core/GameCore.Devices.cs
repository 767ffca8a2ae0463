namespace Hospital;

// Devices are never bought: donors and rewards give them. A model helps its department's diseases of its
// level; owning it twice helps no more than once.
public static partial class GameCore
{
    public static void DoAddDevice(DeviceData deviceData)
    {
        var hospital = Hospital;
        if (!hospital.devices.TryGetValue(deviceData.department, out var list))
            hospital.devices[deviceData.department] = list = new List<Device>();
        list.Add(new Device { deviceId = deviceData.deviceId, treatPatientCount = 0 });
        SortDevices(list);
        SaveDeviceGroup(hospital);
        hospital.RefreshDevicePromoteCureRates();
    }

    /// <summary>By model, and within a model the busiest first. A stable sort keeps equal devices in gift order.</summary>
    private static void SortDevices(List<Device> list)
    {
        var sorted = list.OrderBy(device => device.deviceId).ThenByDescending(device => device.treatPatientCount).ToList();
        list.Clear();
        list.AddRange(sorted);
    }

    /// <summary>
    /// Up to <paramref name="randomCount"/> different models the hospital could use and does not own yet:
    /// each serves a department and level for which a disease is unlocked. Drawn without replacement.
    /// </summary>
    public static List<DeviceData> GetRandomDeviceDataList(int randomCount)
    {
        var candidates = GameDatas.deviceDatas.Values.Where(IsWantedDevice).ToList();
        var result = new List<DeviceData>();
        while (result.Count < randomCount && candidates.Count > 0)
        {
            int index = CommonDefine.RandomInt(0, candidates.Count - 1);
            result.Add(candidates[index]);
            candidates.RemoveAt(index);
        }
        return result;
    }

    private static bool IsWantedDevice(DeviceData model)
    {
        var hospital = Hospital;
        if (hospital.devices.TryGetValue(model.department, out var owned) && owned.Any(device => device.deviceId == model.deviceId))
            return false;
        return hospital.diseases.TryGetValue(model.department, out var unlocked)
            && unlocked.Values.Any(disease => GameDatas.diseaseDatas[disease.diseaseId].diseaseLevel == model.deviceLevel);
    }

    /// <summary>
    /// The yearly scrapping check of 15 July: the devices worn out completely would be offered for
    /// scrapping. No device wears out, so the check finds none and the day's checks go on.
    /// </summary>
    public static bool DoCheckScrapDevices()
    {
        var worn = Hospital.devices.Values.SelectMany(list => list)
            .Where(device => !device.isNoScrap && device.GetScrapRate() >= 1f)
            .ToList();
        return worn.Count > 0 && RaiseCalendarEvent(enEventType.ScrapDevices);
    }
}
