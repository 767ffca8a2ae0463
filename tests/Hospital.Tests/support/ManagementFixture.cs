namespace Hospital.Tests;

/// <summary>
/// A hospital with small building, size, disease, device and staff tables of its own, so that the director's
/// actions can be tested on figures the test can read at a glance.
/// </summary>
internal sealed class ManagementFixture : HospitalFixture
{
    private readonly TableSwap tables = new();

    /// <summary>Every building costs this much, takes this many days and asks nothing else unless a test changes it.</summary>
    public const long BuildCost = 100_000;
    public const int BuildDays = 10;

    // Diseases of the fixture: internal medicine has a clinic disease of level 1 and a ward disease of
    // level 2 that needs a 主治医师 and 100 prestige; surgery one clinic disease of level 1.
    public const int Cold = 1;
    public const int Pneumonia = 2;
    public const int Sprain = 3;

    public ManagementFixture()
    {
        Hospital.hospitalFund = 10_000_000;
        InstallBuildings();
        InstallScales();
        InstallDiseases();
        InstallDevices();
        InstallStaffTables();
        InstallRecruitment();
    }

    private void InstallBuildings()
    {
        var buildings = tables.Empty(GameDatas.buildingDatas);
        foreach (var type in Enum.GetValues<enBuildingType>())
            buildings[type] = new BuildingData
            {
                buildingType = type,
                buildNeedPrestige = 0,
                buildCostFund = BuildCost,
                unlockHospitalLevel = enHospitalLevelType.YiJiBingDeng,
                buildTime = BuildDays,
            };
    }

    /// <summary>Size s holds 2s+1 consultation rooms, 2s wards, 5s stars per department and s+1 laboratory rooms.</summary>
    private void InstallScales()
    {
        var scales = tables.Empty(GameDatas.scaleDatas);
        for (var scale = enScale.VillageLevel; scale <= enScale.GlobalLevel; scale++)
        {
            int s = (int)scale;
            scales[scale] = new ScaleData
            {
                scale = scale,
                maxOutpatientRoomCount = 2 * s + 1,
                maxInpatientRoomCount = 2 * s,
                maxDiseaseStarCount = 5 * s,
                maxLaboratoryRoomCount = s + 1,
            };
        }
    }

    private void InstallDiseases()
    {
        var diseases = tables.Empty(GameDatas.diseaseDatas);
        diseases[Cold] = Disease(Cold, "感冒", 1, 0, enDepartmentType.InternalMedicine, 0, enStaffTitle.Title1, 0);
        diseases[Pneumonia] = Disease(Pneumonia, "肺炎", 2, 1, enDepartmentType.InternalMedicine, 3, enStaffTitle.Title2, 100);
        diseases[Sprain] = Disease(Sprain, "扭伤", 1, 2, enDepartmentType.Surgery, 0, enStaffTitle.Title1, 0);
    }

    private static DiseaseData Disease(int id, string name, int level, int unlockId, enDepartmentType department,
        int inpatientTime, enStaffTitle minDoctorTitle, int unlockPrestige) => new()
    {
        diseaseId = id,
        diseaseName = name,
        diseaseLevel = level,
        unlockId = unlockId,
        department = department,
        inpatientTime = inpatientTime,
        initDiagnoseRate = 0.8f,
        initCureRate = 0.8f,
        cureFund = 500,
        curePrestige = 2,
        minDoctorTitle = minDoctorTitle,
        minNurseTitle = enStaffTitle.Title1,
        minLaboratoryTitle = enStaffTitle.Title1,
        unlockPrestige = unlockPrestige,
        initDayPatientCount = 5,
        initUpgradeCurePatientCount = 10,
        initUpgradeCost = 20_000,
        patentCurePatientCount = 100,
    };

    // Devices: two internal-medicine models of level 1, one of level 2, one surgery model of level 1.
    public const int Stethoscope = 11;
    public const int Thermometer = 12;
    public const int XRay = 13;
    public const int Splint = 14;

    private void InstallDevices()
    {
        var devices = tables.Empty(GameDatas.deviceDatas);
        devices[Stethoscope] = new DeviceData { deviceId = Stethoscope, deviceName = "听诊器", department = enDepartmentType.InternalMedicine, deviceLevel = 1 };
        devices[Thermometer] = new DeviceData { deviceId = Thermometer, deviceName = "体温计", department = enDepartmentType.InternalMedicine, deviceLevel = 1 };
        devices[XRay] = new DeviceData { deviceId = XRay, deviceName = "X光机", department = enDepartmentType.InternalMedicine, deviceLevel = 2 };
        devices[Splint] = new DeviceData { deviceId = Splint, deviceName = "夹板", department = enDepartmentType.Surgery, deviceLevel = 1 };
    }

    /// <summary>Salaries of 5,000 per title step, trainings of 30 days; every education enters as 25-year-old Title1 except 博士 (30, Title2).</summary>
    private void InstallStaffTables()
    {
        var lines = tables.Empty(GameDatas.staffTitleLineDatas);
        var educations = tables.Empty(GameDatas.staffEducationLineDatas);
        foreach (var type in new[] { enStaffType.Doctor, enStaffType.Nurse, enStaffType.Laboratory })
        {
            lines[type] = new();
            for (var title = enStaffTitle.Title1; title <= GameDatas.staffMaxTitles[type]; title++)
                lines[type][title] = new TitleLineData { staffTitle = title, salary = 5_000 * (int)title, fosterCost = 10_000, fosterTime = 30 };
            educations[type] = new();
            for (var education = enEducation.ZhongZhuan; education <= enEducation.BoShiHou; education++)
                educations[type][education] = education >= enEducation.BoShi
                    ? new EducationLineData(30, enStaffTitle.Title2)
                    : new EducationLineData(25, enStaffTitle.Title1);
        }
    }

    /// <summary>Every employee has 40 energy at any age and never retires.</summary>
    private void InstallAgeBands()
    {
        var ages = tables.Empty(GameDatas.staffAgeDatas);
        foreach (var type in new[] { enStaffType.Doctor, enStaffType.Nurse, enStaffType.Laboratory })
            ages[type] = new List<StaffAgeData>
            {
                new() { age = 0, energy = Energy, retireRate = 0f },
                new() { age = 100, energy = Energy, retireRate = 0f },
            };
    }

    public const int Energy = 40;

    /// <summary>The name pool of the fixture, in file order.</summary>
    public static readonly string[] Names = { "李雷", "韩梅梅", "王芳", "张伟", "刘洋", "陈静" };

    /// <summary>
    /// The open market draws 中专/大专/本科 half, three tenths and a fifth of the time, and only 本科 from
    /// 二级丙等 on; campus recruiting draws 硕士 or 博士; headhunters 本科.
    /// </summary>
    private void InstallRecruitment()
    {
        InstallAgeBands();
        tables.Empty(GameDatas.staffNameList).AddRange(Names);
        var recruit = tables.Empty(GameDatas.recruitDatas_use);
        foreach (var channel in Enum.GetValues<enRecruitType>())
        {
            recruit[channel] = new();
            foreach (var type in new[] { enStaffType.Doctor, enStaffType.Nurse, enStaffType.Laboratory })
                recruit[channel][type] = channel switch
                {
                    enRecruitType.Social => new()
                    {
                        [enHospitalLevelType.YiJiBingDeng] = new RecruitData(0.5, 0.3, 0.2, 0, 0, 0),
                        [enHospitalLevelType.ErJiBingDeng] = new RecruitData(0, 0, 1, 0, 0, 0),
                    },
                    enRecruitType.School => new() { [enHospitalLevelType.YiJiBingDeng] = new RecruitData(0, 0, 0, 0.5, 0.5, 0) },
                    _ => new() { [enHospitalLevelType.YiJiBingDeng] = new RecruitData(0, 0, 1, 0, 0, 0) },
                };
        }
    }

    /// <summary>A building that has finished its first construction (or reached the given size).</summary>
    public Building Complete(enBuildingType type, enScale scale = enScale.VillageLevel)
    {
        var building = new Building { buildingType = type, startBuildTime = -1, scale = scale };
        Hospital.buildings[type] = building;
        return building;
    }

    /// <summary>The named buildings complete, with the clinics and wards they open.</summary>
    public void Open(params enBuildingType[] types)
    {
        foreach (var type in types) Complete(type);
        GameCore.CheckOutInpatient();
        if (types.Contains(enBuildingType.Laboratory)) Hospital.laboratoryManager.roomCount = 1;
        if (types.Contains(enBuildingType.Emergency)) Hospital.emergenyManager.ambulanceCount = 1;
        View.Calls.Clear();
    }

    /// <summary>The last red (true) or green prompt; fails when there was none.</summary>
    public (string Text, bool IsError) LastPrompt => View.Prompts.Count > 0 ? View.Prompts[^1] : throw new InvalidOperationException("No prompt was shown.");

    public override void Dispose()
    {
        tables.Dispose();
        base.Dispose();
    }
}
