namespace Hospital.Tests;

/// <summary>
/// Small tables of diseases, staff ages, pay and title levels in place of the shipped ones, so the patient
/// flow runs on figures a test can read at a glance. Disease ids equal their levels (the laboratory looks a
/// level up as a disease id). What the tables held before is put back afterwards.
/// </summary>
internal static class FlowTableFixture
{
    /// <summary>A clinic disease of internal medicine: a cold, level 1.</summary>
    public const int Cold = 1;
    /// <summary>A ward disease of internal medicine, three days in bed: pneumonia, level 2.</summary>
    public const int Pneumonia = 2;
    /// <summary>A ward disease of surgery, four days in bed: appendicitis, level 3.</summary>
    public const int Appendicitis = 3;
    /// <summary>A clinic disease of surgery that needs a Title2 doctor: a sprain, level 4.</summary>
    public const int Sprain = 4;

    /// <summary>Energy by age band: 40 up to 39, then 30, 20 and, from 50 on, 10.</summary>
    public static readonly int[] BandEnergies = { 40, 30, 20, 10 };

    private static readonly List<Action> restores = new();

    public static void Install()
    {
        restores.Clear();
        Replace(GameDatas.diseaseDatas, new Dictionary<int, DiseaseData>
        {
            [Cold] = Disease(Cold, "感冒", enDepartmentType.InternalMedicine, inpatientTime: 0, diagnose: 0.8f, cure: 0.9f, fund: 300, prestige: 1, dayPatients: 14f, unlockId: 0),
            [Pneumonia] = Disease(Pneumonia, "肺炎", enDepartmentType.InternalMedicine, inpatientTime: 3, diagnose: 0.6f, cure: 0.7f, fund: 2500, prestige: 5, dayPatients: 3.5f, unlockId: 1),
            [Appendicitis] = Disease(Appendicitis, "阑尾炎", enDepartmentType.Surgery, inpatientTime: 4, diagnose: 0.7f, cure: 0.8f, fund: 4000, prestige: 8, dayPatients: 2f, unlockId: 2),
            [Sprain] = Disease(Sprain, "扭伤", enDepartmentType.Surgery, inpatientTime: 0, diagnose: 0.9f, cure: 0.95f, fund: 600, prestige: 2, dayPatients: 6f, unlockId: 3,
                minDoctorTitle: enStaffTitle.Title2),
        });

        var bands = new List<StaffAgeData>
        {
            new() { age = 0, energy = BandEnergies[0], retireRate = 0f },
            new() { age = 40, energy = BandEnergies[1], retireRate = 0.01f },
            new() { age = 45, energy = BandEnergies[2], retireRate = 0.1f },
            new() { age = 50, energy = BandEnergies[3], retireRate = 0.73f },
        };
        Replace(GameDatas.staffAgeDatas, new Dictionary<enStaffType, List<StaffAgeData>>
        {
            [enStaffType.Doctor] = bands,
            [enStaffType.Nurse] = bands,
            [enStaffType.Laboratory] = bands,
        });

        Replace(GameDatas.staffTitleLineDatas, new Dictionary<enStaffType, Dictionary<enStaffTitle, TitleLineData>>
        {
            [enStaffType.Doctor] = TitleLines(4, 5000),
            [enStaffType.Nurse] = TitleLines(5, 3000),
            [enStaffType.Laboratory] = TitleLines(4, 4000),
        });

        // The shipped shape: each title handles three levels (nurses' upper titles two).
        Replace(GameDatas.doctorTitleToDiseaseLevelList, Levels(new[] { 1, 2, 3 }, new[] { 4, 5, 6 }, new[] { 7, 8, 9 }, new[] { 10, 11, 12 }));
        Replace(GameDatas.nurseTitleToDiseaseLevelList, Levels(new[] { 1, 2, 3 }, new[] { 4, 5, 6 }, new[] { 7, 8 }, new[] { 9, 10 }, new[] { 11, 12 }));
        Replace(GameDatas.laboratoryTitleToDiseaseLevelList, Levels(new[] { 1, 2, 3 }, new[] { 4, 5, 6 }, new[] { 7, 8, 9 }, new[] { 10, 11, 12 }));

        var shares = new Dictionary<enHospitalLevelType, Dictionary<int, float>>();
        foreach (var grade in Enum.GetValues<enHospitalLevelType>())
            shares[grade] = Enumerable.Range(1, 12).ToDictionary(level => level, _ => 0.1f * (int)grade);
        Replace(GameDatas.hospitalLevelPatientCounts, shares);

        Replace(GameDatas.deviceDatas, new Dictionary<int, DeviceData>
        {
            [1] = new() { deviceId = 1, deviceName = "听诊器", department = enDepartmentType.InternalMedicine, deviceLevel = 1 },
            [2] = new() { deviceId = 2, deviceName = "血氧仪", department = enDepartmentType.InternalMedicine, deviceLevel = 1 },
            [3] = new() { deviceId = 3, deviceName = "呼吸机", department = enDepartmentType.InternalMedicine, deviceLevel = 2 },
        });
    }

    public static void Remove()
    {
        foreach (var restore in restores) restore();
        restores.Clear();
    }

    public static DiseaseData Disease(int id, string name, enDepartmentType department, int inpatientTime, float diagnose, float cure,
        long fund, int prestige, float dayPatients, int unlockId, enStaffTitle minDoctorTitle = enStaffTitle.Title1) => new()
    {
        diseaseId = id,
        diseaseName = name,
        diseaseLevel = id,
        unlockId = unlockId,
        department = department,
        inpatientTime = inpatientTime,
        initDiagnoseRate = diagnose,
        initCureRate = cure,
        cureFund = fund,
        curePrestige = prestige,
        minDoctorTitle = minDoctorTitle,
        minNurseTitle = enStaffTitle.Title1,
        minLaboratoryTitle = enStaffTitle.Title1,
        initDayPatientCount = dayPatients,
        initUpgradeCurePatientCount = 50,
        initUpgradeCost = 20_000,
    };

    private static Dictionary<enStaffTitle, TitleLineData> TitleLines(int titles, long firstSalary) =>
        Enumerable.Range(1, titles).ToDictionary(t => (enStaffTitle)t, t => new TitleLineData
        {
            staffTitle = (enStaffTitle)t,
            salary = firstSalary * t,
            fosterCost = 1000L * t,
            fosterTime = 10,
        });

    private static Dictionary<enStaffTitle, List<int>> Levels(params int[][] byTitle) =>
        byTitle.Select((levels, i) => (title: (enStaffTitle)(i + 1), levels)).ToDictionary(p => p.title, p => p.levels.ToList());

    private static void Replace<TKey, TValue>(Dictionary<TKey, TValue> table, Dictionary<TKey, TValue> with) where TKey : notnull
    {
        var saved = new Dictionary<TKey, TValue>(table);
        restores.Add(() =>
        {
            table.Clear();
            foreach (var (key, value) in saved) table[key] = value;
        });
        table.Clear();
        foreach (var (key, value) in with) table[key] = value;
    }
}
