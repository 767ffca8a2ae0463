namespace Hospital;

// The daily caches of the patient flow, which is not in the game yet. With no flow there are no clinic or
// ward energies to share out and no laboratory load, so there is nothing to rebuild. Whoever brings the
// patient flow in replaces these with the real rebuilds in the flow's own files.
public partial class PlayerDatas
{
    public void RefreshOtherUseEnergys() { }
    public void RefreshDoctorEmergencySet() { }
    public void RefreshLaboratoryRoomUseRate() { }
    public void RefreshEmergenyAddPatientRates() { }

    /// <summary>
    /// Each disease gains the cure bonus once per distinct device model of its department and level.
    /// Devices arrive before the patient flow is in, so the bonus is kept here until the flow's own
    /// rebuilds replace this file.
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
                devicePromoteCureRates[disease.diseaseId] = devicePromoteCureRates.GetValueOrDefault(disease.diseaseId) + GameDatas.DevicePromoteCureRate;
            }
        }
    }
}
