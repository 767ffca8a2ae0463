using System.Globalization;

namespace Hospital;

// The caches the patient flow reads every day. They are worked out from stored members only, so an archive
// read back gives the same caches as the hospital that saved it.
public partial class PlayerDatas
{
    /// <summary>Rebuilds every cache after an archive has been read.</summary>
    public void RefreshPlayerDatas()
    {
        RefreshDevicePromoteCureRates();
        RefreshOtherUseEnergys();
        RefreshDoctorEmergencySet();
        RefreshLaboratoryRoomUseRate();
        RefreshEmergenyAddPatientRates();
        RefreshArchiveScoreRates();
    }

    /// <summary>
    /// Each device model of a disease's department and level adds a fifth to the disease's cure rate; a
    /// second device of the same model adds nothing more.
    /// </summary>
    public void RefreshDevicePromoteCureRates()
    {
        devicePromoteCureRates.Clear();
        foreach (var (diseaseId, disease) in GameDatas.diseaseDatas)
        {
            if (!devices.TryGetValue(disease.department, out var owned) || owned.Count == 0) continue;
            var counted = new HashSet<int>();
            foreach (var device in owned)
            {
                if (!GameDatas.deviceDatas.TryGetValue(device.deviceId, out var model))
                    throw new GameDataException("GameDatas/DeviceDatas", 0, $"没有编号为 {device.deviceId} 的设备。");
                if (model.deviceLevel != disease.diseaseLevel || !counted.Add(device.deviceId)) continue;
                devicePromoteCureRates[diseaseId] = devicePromoteCureRates.GetValueOrDefault(diseaseId) + GameDatas.DevicePromoteCureRate;
            }
        }
    }

    /// <summary>
    /// The energy the hospital's statuses take from its doctors today. A natural disaster asks a fixed energy
    /// of each department, shared evenly with earlier doctors taking the rounded-up shares; the girl's father
    /// and a joint consultation cost every doctor (or every top-title doctor) a few points.
    /// </summary>
    public void RefreshOtherUseEnergys()
    {
        otherUseEnergys.Clear();
        var statuses = hospitalStatusManager.hospitalStatusList;
        int disasterEnergy = GetNaturalDisasterEnergy();
        bool girlFather = statuses.ContainsKey(enHospitalStatus.GirlFather);
        bool consultation = statuses.ContainsKey(enHospitalStatus.ExpertConsultation);
        foreach (var list in doctors.Values)
        {
            int left = disasterEnergy;
            int sharers = list.Count;
            foreach (var doctor in list)
            {
                int energy = 0;
                if (left > 0)
                {
                    energy = RateMath.CeilShare((float)left / sharers);
                    left -= energy;
                    sharers -= 1;
                }
                if (girlFather) energy += GameDatas.GirlFatherEnergy;
                if (consultation && doctor.IsMaxTitle()) energy += GameDatas.ExpertConsultationCostEnergy;
                if (energy > 0) otherUseEnergys[doctor.staffId] = energy;
            }
        }
    }

    /// <summary>The energy a running natural disaster asks of each department; its status text holds the level.</summary>
    private int GetNaturalDisasterEnergy()
    {
        if (!hospitalStatusManager.hospitalStatusList.TryGetValue(enHospitalStatus.NaturalDisaster, out var status)) return 0;
        if (!int.TryParse(status.statusString, NumberStyles.Integer, CultureInfo.InvariantCulture, out int level)
            || !GameDatas.naturalDisasterCostEnergys.TryGetValue(level, out int energy))
            throw new InvalidDataException($"自然灾害状态的等级“{status.statusString}”无法识别。");
        return energy;
    }

    /// <summary>
    /// Splits each doctor's free energy between clinic and ward. Each title's clinic energy is its free energy
    /// times the clinic's share for the title, handed out over its doctors in proportion to their free energy;
    /// what truncation leaves passes to later doctors, so the title's last doctor takes exactly the rest.
    /// </summary>
    public void RefreshDoctorEmergencySet()
    {
        doctorOutpatientEmergencys.Clear();
        doctorInpatientEmergencys.Clear();
        doctorOutpatientTitleSumEmergencys.Clear();
        foreach (var department in DepartmentOrder)
        {
            if (!doctors.TryGetValue(department, out var list) || list.Count == 0) continue;
            var rates = outpatients.TryGetValue(department, out var clinic) ? clinic.outpatientDoctorEnergyRates : null;
            SplitDepartmentEnergy(department, list, rates);
        }
    }

    private static readonly enDepartmentType[] DepartmentOrder = Enum.GetValues<enDepartmentType>();

    private void SplitDepartmentEnergy(enDepartmentType department, List<Doctor> list, Dictionary<enStaffTitle, float>? rates)
    {
        var free = new Dictionary<Doctor, int>(list.Count);
        var titleFree = new Dictionary<enStaffTitle, int>();
        foreach (var doctor in list)
        {
            int energy = doctor.GetEnableEnergy();
            free[doctor] = energy;
            titleFree[doctor.staffTitle] = titleFree.GetValueOrDefault(doctor.staffTitle) + energy;
        }

        var titleClinic = new Dictionary<enStaffTitle, int>();
        foreach (var (title, energy) in titleFree)
            if (rates != null && rates.TryGetValue(title, out float rate))
                titleClinic[title] = (int)RateMath.Nearest(energy * rate);
        doctorOutpatientTitleSumEmergencys[department] = new Dictionary<enStaffTitle, int>(titleClinic);

        var clinicEnergys = doctorOutpatientEmergencys[department] = new Dictionary<Doctor, int>(list.Count);
        var wardEnergys = doctorInpatientEmergencys[department] = new Dictionary<Doctor, int>(list.Count);
        foreach (var doctor in list)
        {
            var title = doctor.staffTitle;
            int energy = free[doctor];
            int clinicEnergy = 0;
            bool hasShare = titleClinic.TryGetValue(title, out int titleLeft);
            int titleFreeLeft = titleFree[title];
            if (hasShare && titleFreeLeft != 0) clinicEnergy = energy * titleLeft / titleFreeLeft;
            clinicEnergys[doctor] = clinicEnergy;
            wardEnergys[doctor] = energy - clinicEnergy;
            titleFree[title] = titleFreeLeft - energy;
            if (hasShare) titleClinic[title] = titleLeft - clinicEnergy;
        }
    }

    public void RefreshLaboratoryRoomUseRate() => laboratoryRoomUseRate = laboratoryManager.GetRoomUseRate();

    /// <summary>The emergency department's extra arrival rates; none without its building.</summary>
    public void RefreshEmergenyAddPatientRates()
    {
        emergencyAddPatientRates.Clear();
        if (buildings.ContainsKey(enBuildingType.Emergency)) emergencyAddPatientRates = emergenyManager.GetAddPatientRate();
    }
}
