namespace Hospital;

// The laboratory examines the patients registered in every clinic, counted by disease level, and each
// examined patient raises the diagnose rate of his level for the day by the support of his technician.
public partial class LaboratoryManager
{
    /// <summary>The technicians' energy for examinations today.</summary>
    public int GetEnableLaboratoryEnergy()
    {
        int sum = 0;
        foreach (var technician in laboratoryList) sum += technician.GetEnableEnergy();
        return sum;
    }

    /// <summary>
    /// Technician energy over what the rooms take. Above 1 the technicians get in each other's way; with no
    /// room at all any technician's support is cancelled, and with neither rooms nor technicians the rate is
    /// not a number, which lowers nothing.
    /// </summary>
    public float GetRoomUseRate() => GetEnableLaboratoryEnergy() / (float)(roomCount * GameDatas.LaboratoryEnergyPerRoom);

    /// <summary>Disease level → patients examined on the last day.</summary>
    public Dictionary<int, int> GetTodayLaboratoryLevelPatientCounts()
    {
        var counts = new Dictionary<int, int>();
        foreach (var technician in laboratoryList)
            foreach (var (level, count) in technician.todayLaboratoryLevelPatientCounts)
                counts[level] = counts.GetValueOrDefault(level) + count;
        return counts;
    }

    public int GetTodayLaboratoryPatientCount()
    {
        int sum = 0;
        foreach (int count in GetTodayLaboratoryLevelPatientCounts().Values) sum += count;
        return sum;
    }

    /// <summary>The support of the last day, worked out again from what the clinics registered and the technicians examined.</summary>
    public Dictionary<int, float> GetLevelDiagnoseRatePlus() =>
        GetSupportByLevel(GetRegisterLevelPatientCounts(GameCore.Hospital), laboratoryList.Select(t => (t, t.todayLaboratoryLevelPatientCounts)));

    /// <summary>
    /// The laboratory's part of the day, between registration and diagnosis: the technicians share the
    /// registered patients by level (<paramref name="levelPatientCounts"/>) and the support by level comes back.
    /// </summary>
    public Dictionary<int, float> DoNewDayExamine(Dictionary<int, int> levelPatientCounts)
    {
        var energys = new Dictionary<Laboratory, int>();
        foreach (var technician in laboratoryList) energys[technician] = technician.GetEnableEnergy();
        var examined = new Dictionary<Laboratory, Dictionary<int, int>>();
        GameCore.DoPatientToStaff(GameDatas.laboratoryTitleToDiseaseLevelList, levelPatientCounts, energys,
            new Dictionary<int, int>(), examined, static technician => GameCore.Emptied(technician.todayLaboratoryLevelPatientCounts));
        foreach (var (technician, counts) in examined) technician.todayLaboratoryLevelPatientCounts = counts;
        return GetSupportByLevel(levelPatientCounts, examined.Select(pair => (pair.Key, pair.Value)));
    }

    /// <summary>Disease level → patients registered in all clinics (clinics in stored order).</summary>
    public static Dictionary<int, int> GetRegisterLevelPatientCounts(PlayerDatas hospital)
    {
        var counts = new Dictionary<int, int>();
        foreach (var clinic in hospital.outpatients.Values)
            foreach (var (diseaseId, count) in clinic.todayRegisterPatientCounts)
            {
                int level = GameDatas.GetDiseaseLevel(diseaseId);
                counts[level] = counts.GetValueOrDefault(level) + count;
            }
        return counts;
    }

    /// <summary>Each technician's support weighted by his share of the level's registered patients.</summary>
    private static Dictionary<int, float> GetSupportByLevel(Dictionary<int, int> registered,
        IEnumerable<(Laboratory technician, Dictionary<int, int> examined)> work)
    {
        var support = new Dictionary<int, float>();
        foreach (var (technician, examined) in work)
            foreach (var (level, count) in examined)
            {
                if (!registered.TryGetValue(level, out int total) || total <= 0) continue;
                support[level] = support.GetValueOrDefault(level) + technician.GetRatePlus(level) * count / total;
            }
        return support;
    }
}
