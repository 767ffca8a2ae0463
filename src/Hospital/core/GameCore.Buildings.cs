namespace Hospital;

public static partial class GameCore
{
    /// <summary>The clinical department that works in a building; NULL for the other buildings.</summary>
    public static enDepartmentType BuildingTypeToOutpatientDepartment(enBuildingType buildingType) => buildingType switch
    {
        enBuildingType.InternalMedicine => enDepartmentType.InternalMedicine,
        enBuildingType.Surgery => enDepartmentType.Surgery,
        enBuildingType.Obstetrics => enDepartmentType.Obstetrics,
        enBuildingType.Pediatrics => enDepartmentType.Pediatrics,
        enBuildingType.Oncology => enDepartmentType.Oncology,
        _ => enDepartmentType.NULL,
    };

    /// <summary>The building a clinical department works in.</summary>
    public static enBuildingType DepartmentToBuildingType(enDepartmentType department) => department switch
    {
        enDepartmentType.InternalMedicine => enBuildingType.InternalMedicine,
        enDepartmentType.Surgery => enBuildingType.Surgery,
        enDepartmentType.Obstetrics => enBuildingType.Obstetrics,
        enDepartmentType.Pediatrics => enBuildingType.Pediatrics,
        enDepartmentType.Oncology => enBuildingType.Oncology,
        enDepartmentType.Emergency => enBuildingType.Emergency,
        enDepartmentType.Laboratory => enBuildingType.Laboratory,
        _ => throw new ArgumentOutOfRangeException(nameof(department), department, "No building houses this department."),
    };

    /// <summary>The hospital's building of this kind once its first construction has finished, else null.</summary>
    public static Building? GetCompleteBuilding(enBuildingType buildingType) =>
        Hospital.buildings.TryGetValue(buildingType, out var building) && building.IsComplete() ? building : null;

    /// <summary>What the present size of a complete building holds.</summary>
    private static ScaleData GetScaleData(Building building) => GameDatas.scaleDatas[building.scale];

    public static bool DoBuildBuilding(enBuildingType buildingType)
    {
        var hospital = Hospital;
        var data = GameDatas.buildingDatas[buildingType];
        string name = CommonDefine.GetEnumDescription(buildingType);
        // Every building stands once; ordering it again would pay twice and pull the finished one down.
        if (hospital.buildings.ContainsKey(buildingType))
            return RefuseAction("【" + name + "】已经建造");
        if (hospital.hospitalLevel < data.unlockHospitalLevel)
            return RefuseAction("需要医院达到" + CommonDefine.GetEnumDescription(data.unlockHospitalLevel));
        if (hospital.hospitalPrestige < data.buildNeedPrestige)
            return RefuseAction("医院声望不足");
        if (hospital.hospitalFund < data.buildCostFund)
            return RefuseAction("医院资金不足");

        hospital.buildings[buildingType] = new Building
        {
            buildingType = buildingType,
            startBuildTime = hospital.hospitalTime,
            scale = enScale.NULL,
        };
        SaveBuildingGroup(hospital);
        DoChangeHospitalFund(-data.buildCostFund, true);
        ShowActionDone("开始建造【" + name + "】");
        return true;
    }

    public static bool DoExpandBuilding(Building building)
    {
        var hospital = Hospital;
        // The building view refuses these before it asks; the rule keeps them too, so that no caller can
        // pay twice for one expansion or grow a building past the largest size.
        if (hospital.hospitalLevel == enHospitalLevelType.YiJiBingDeng)
        {
            ShowActionNotice(GetExpandLockedNotice());
            return false;
        }
        if (building.scale == enScale.GlobalLevel) return RefuseAction("已达最大规模");
        if (building.IsBuilding()) return RefuseAction("正处于扩建中");

        if (building.buildingType == enBuildingType.Emergency)
        {
            string? weakDisease = FindEmergencyExpandBlocker(building);
            if (weakDisease is not null) return RefuseAction(weakDisease);
        }

        long cost = building.GetExpandCost();
        if (hospital.hospitalFund < cost) return RefuseAction("医院资金不足");

        DoChangeHospitalFund(-cost, true);
        building.startBuildTime = hospital.hospitalTime;
        SaveBuildingGroup(hospital);
        ShowActionDone("开始扩建【" + CommonDefine.GetEnumDescription(building.buildingType) + "】");
        return true;
    }

    /// <summary>Why expansion waits for the first grade; the building view shows the same notice.</summary>
    public static string GetExpandLockedNotice() =>
        "医院等级达到【" + CommonDefine.GetEnumDescription(GameDatas.unlockBuildingExpandHospitalLevel) + "】后才能使用扩建功能。"
        + "\r\n\r\n程序员批注：这不是我要故意卡你们的，实在是测试的时候太多人一来就扩建，然后就把钱花光破产了…我真是为了你们好！！";

    /// <summary>
    /// The emergency grows only on the back of well-rated departments: every disease up to a level that
    /// rises with its size must be unlocked at 3 stars or more. The refusal names the first that is not.
    /// </summary>
    private static string? FindEmergencyExpandBlocker(Building emergency)
    {
        int maxLevel = emergency.scale == enScale.GlobalLevel ? 0 : 2 * (int)emergency.scale - 1;
        foreach (var data in GameDatas.diseaseDatas.Values)
        {
            if (data.diseaseLevel > maxLevel) continue;
            var disease = FindUnlockedDisease(data);
            if (disease is null || disease.diseaseStar < GameDatas.ExtendEmergenyDiseaseStar)
                return CommonDefine.GetEnumDescription(data.department) + "的" + data.diseaseName
                    + "评级低于" + GameDatas.ExtendEmergenyDiseaseStar + "星";
        }
        return null;
    }

    /// <summary>The hospital's record of a disease, or null while it is locked.</summary>
    public static Disease? FindUnlockedDisease(DiseaseData data) =>
        Hospital.diseases.TryGetValue(data.department, out var byId) && byId.TryGetValue(data.diseaseId, out var disease)
            ? disease
            : null;

    /// <summary>
    /// Finishes the constructions and expansions whose days are up. Runs first among the day's checks, so
    /// a new size counts from the next day's patients.
    /// </summary>
    private static void DoBuildingTimer()
    {
        var hospital = Hospital;
        var underWay = new List<enBuildingType>();
        foreach (var building in hospital.buildings.Values)
        {
            if (!building.IsBuilding()) continue;
            underWay.Add(building.buildingType);
            if (hospital.hospitalTime - building.startBuildTime >= building.GetBuildTime())
                CompleteBuilding(hospital, building);
        }
        if (underWay.Count == 0) return;

        foreach (var buildingType in underWay) gameView.RefreshBuilding(buildingType);
        gameView.DoStaffChangeRefreshPromptFlg();
        gameView.RefreshExpandButtonTexts();
    }

    private static void CompleteBuilding(PlayerDatas hospital, Building building)
    {
        building.startBuildTime = -1;
        building.scale += 1;
        SaveBuildingGroup(hospital);

        if (building.scale == enScale.VillageLevel) OpenFirstRooms(hospital, building.buildingType);
        CheckOutInpatient();
        if (building.buildingType == enBuildingType.Emergency) hospital.RefreshEmergenyAddPatientRates();
    }

    /// <summary>A new emergency comes with its first ambulance, a new laboratory with its first room.</summary>
    private static void OpenFirstRooms(PlayerDatas hospital, enBuildingType buildingType)
    {
        if (buildingType == enBuildingType.Emergency)
        {
            hospital.emergenyManager.ambulanceCount = 1;
            SaveEmergencyGroup(hospital);
        }
        else if (buildingType == enBuildingType.Laboratory)
        {
            hospital.laboratoryManager.roomCount = 1;
            SaveLaboratoryGroup(hospital);
        }
    }
}
