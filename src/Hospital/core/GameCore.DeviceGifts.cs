namespace Hospital;

// Devices reach the hospital only as gifts. A gift is a model the hospital does not own yet and that
// serves a level of its department the hospital already treats, so that every gift helps at once.
public static partial class GameCore
{
    /// <summary>Up to <paramref name="randomCount"/> different models the hospital could be given, drawn without repeats.</summary>
    public static List<DeviceData> GetRandomDeviceDataList(int randomCount)
    {
        var hospital = Hospital;
        var candidates = GameDatas.deviceDatas.Values.Where(model => !OwnsDevice(hospital, model) && TreatsLevel(hospital, model)).ToList();
        var drawn = new List<DeviceData>();
        while (drawn.Count < randomCount && candidates.Count > 0)
        {
            int index = CommonDefine.RandomInt(0, candidates.Count - 1);
            drawn.Add(candidates[index]);
            candidates.RemoveAt(index);
        }
        return drawn;
    }

    /// <summary>Adds a device free of charge; the department's devices stay sorted by model, the busiest first.</summary>
    public static void DoAddDevice(DeviceData deviceData)
    {
        var hospital = Hospital;
        if (!hospital.devices.TryGetValue(deviceData.department, out var list)) hospital.devices[deviceData.department] = list = new();
        list.Add(new Device { deviceId = deviceData.deviceId, treatPatientCount = 0 });
        var sorted = list.OrderBy(d => d.deviceId).ThenByDescending(d => d.treatPatientCount).ToList();
        list.Clear();
        list.AddRange(sorted);
        SaveDeviceGroup(hospital);
        hospital.RefreshDevicePromoteCureRates();
    }

    private static bool OwnsDevice(PlayerDatas hospital, DeviceData model) =>
        hospital.devices.TryGetValue(model.department, out var owned) && owned.Any(d => d.deviceId == model.deviceId);

    private static bool TreatsLevel(PlayerDatas hospital, DeviceData model) =>
        hospital.diseases.TryGetValue(model.department, out var unlocked)
        && unlocked.Values.Any(d => GameDatas.diseaseDatas.TryGetValue(d.diseaseId, out var data) && data.diseaseLevel == model.deviceLevel);

    private static void SaveDeviceGroup(PlayerDatas hospital) =>
        SaveLinesGroup(hospital.saveKeys.deviceKey, hospital.devices.Values.SelectMany(list => list));
}
