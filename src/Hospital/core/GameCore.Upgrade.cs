namespace Hospital;

public static partial class GameCore
{
    /// <summary>Keys of the requirement states a collector gets, in the order the level panel lists them.</summary>
    public const int ReachUnlockDiseases = 0, ReachStarDiseases = 1, ReachHospitalDoctor = 2,
        ReachDepartmentDoctors = 3, ReachDepartmentNurses = 4, ReachLaboratory = 5, ReachProfitMonths = 6;

    private const int ClinicalDepartmentCount = 5;
    private const int ProfitMonthsNeeded = 3;

    /// <summary>
    /// Whether the hospital meets every requirement of the next grade; false at the top. A collector, when
    /// given, gets every requirement's target and current value whatever the answer.
    /// </summary>
    public static bool CheckHospitalUpgrade(Dictionary<int, HospitalUpgradReachData>? reachDatas)
    {
        var hospital = Hospital;
        if (hospital.hospitalLevel >= enHospitalLevelType.SanJiTeDeng) return false;
        var next = (enHospitalLevelType)((int)hospital.hospitalLevel + 1);
        if (!GameDatas.hospitalLevelDatas.TryGetValue(next, out var need))
            throw new InvalidOperationException($"The grade table has no requirements for {next}.");

        var unlocked = hospital.diseases.Values.SelectMany(d => d.Values).ToList();
        int unlockedCount = unlocked.Count;
        int starCount = unlocked.Count(d => d.diseaseStar >= need.diseaseStar);
        int hospitalDoctors = hospital.doctors.Values.SelectMany(l => l).Count(d => d.staffTitle >= need.hospitalDoctorTitle);
        // Without any doctor the department requirement is never met, even when the grade asks for no title.
        int departmentDoctors = hospital.doctors.Count == 0 ? 0 : CountDepartmentsWithTitle(hospital.doctors, need.departmentDoctorTitle);
        int departmentNurses = CountDepartmentsWithTitle(hospital.nurses, need.departmentNurseTitle);
        int technicians = need.laboratoryTitle == enStaffTitle.NULL
            ? 1
            : hospital.laboratoryManager.laboratoryList.Count(t => t.staffTitle >= need.laboratoryTitle);
        int profitMonths = need.monthlyProfit == 0
            ? ProfitMonthsNeeded
            : CountRecentProfitMonths(hospital.hospitalStatsData.recentMonthlyProfitList, need.monthlyProfit);

        if (reachDatas is not null)
        {
            reachDatas[ReachUnlockDiseases] = new(need.unlockDiseaseCount, unlockedCount);
            reachDatas[ReachStarDiseases] = new(need.starDiseaseCount, starCount);
            reachDatas[ReachHospitalDoctor] = new(1, hospitalDoctors > 0 ? 1 : 0);
            reachDatas[ReachDepartmentDoctors] = new(ClinicalDepartmentCount, departmentDoctors);
            reachDatas[ReachDepartmentNurses] = new(ClinicalDepartmentCount, departmentNurses);
            reachDatas[ReachLaboratory] = new(1, technicians > 0 ? 1 : 0);
            reachDatas[ReachProfitMonths] = new(ProfitMonthsNeeded, profitMonths);
        }

        return unlockedCount >= need.unlockDiseaseCount && hospitalDoctors > 0 && starCount >= need.starDiseaseCount
            && departmentDoctors >= ClinicalDepartmentCount && technicians > 0
            && departmentNurses >= ClinicalDepartmentCount && profitMonths >= ProfitMonthsNeeded;
    }

    /// <summary>
    /// Departments (among those with staff of this kind) whose best title reaches <paramref name="title"/>;
    /// no requirement counts as all five departments.
    /// </summary>
    private static int CountDepartmentsWithTitle<T>(Dictionary<enDepartmentType, List<T>> staff, enStaffTitle title)
        where T : Staff
    {
        if (title == enStaffTitle.NULL) return ClinicalDepartmentCount;
        return staff.Values.Count(list => list.Count > 0 && list.Max(s => s.staffTitle) >= title);
    }

    /// <summary>Months counted back from the newest, up to the first that fell short.</summary>
    private static int CountRecentProfitMonths(List<long> profits, long needProfit)
    {
        int months = 0;
        for (int i = profits.Count - 1; i >= 0 && months < ProfitMonthsNeeded; i--)
        {
            if (profits[i] < needProfit) break;
            months++;
        }
        return months;
    }

    /// <summary>The hospital rises one grade; run by the day after its records are stored.</summary>
    public static void DoHospitalUpgrade()
    {
        var hospital = Hospital;
        hospital.hospitalLevel += 1;
        SaveHospitalLevelGroup(hospital);

        hospital.hospitalStatsData.lastUpgradeDateTime = GameDatas.GetDateTimeNow();
        SaveStatsGroup(hospital);

        hospital.RefreshEmergenyAddPatientRates();

        var global = GameDatas.gameSaveData;
        if (GameDatas.archiveScoreLevelDatas.TryGetValue(hospital.hospitalLevel, out var scoreData))
        {
            int reward = scoreData.rewardScore;
            global.sumArchiveScore += reward;
            global.enableArchiveScore += reward;
            SaveGameSaveData();
            gameView.RefreshArchiveScorePanel();
            gameView.ShowPrompt("存档积分+" + reward, false, PromptShowSeconds);
        }

        if (hospital.hospitalLevel == enHospitalLevelType.SanJiTeDeng)
        {
            global.historyDataList.Add(new HistoryData
            {
                saveId = hospital.GetSaveId(),
                completeDateTime = GameDatas.GetDateTimeNow(),
                completeGameTime = hospital.hospitalTime,
                ranking = -1,
            });
            SaveGameSaveData();
        }

        uploadHospitalDataNow();

        gameView.RefreshHospitalLevel();
        gameView.ShowHospitalUpgradePanel();

        if (!global.isShowComment && hospital.hospitalLevel > enHospitalLevelType.YiJiYiDeng)
        {
            GameDatas.platform.RequestAppRating();
            global.isShowComment = true;
            SaveGameSaveData();
        }
    }

    /// <summary>How long a notice of the rules stays on screen.</summary>
    public const float PromptShowSeconds = 2f;

    /// <summary>
    /// Sends the open hospital to the online service at once. The web client puts itself here; until it
    /// does (the simulator, the tests) the hospital is simply not sent.
    /// </summary>
    public static Action uploadHospitalDataNow = () => { };

    /// <summary>The warnings over the outpatient and inpatient buildings; an empty text hides one.</summary>
    public static void RefreshBuildingPromptTexts()
    {
        var hospital = Hospital;
        gameView.RefreshBuildingPromptTexts(GetOutpatientBuildingWarning(hospital), GetInpatientBuildingWarning(hospital));
    }

    private static string GetOutpatientBuildingWarning(PlayerDatas hospital)
    {
        if (FindCrowdedClinic(hospital) is { } crowded)
            return DepartmentName(crowded.department) + "门诊诊室拥挤度超过100%，科室所有医生诊断率下降。";

        if (hospital.hospitalLevel != enHospitalLevelType.YiJiBingDeng) return "";
        foreach (var clinic in hospital.outpatients.Values)
            if (clinic.GetOutpatientDoctorSumEnergy() == 0 && HasUnlockedDiseases(hospital, clinic.department))
                return DepartmentName(clinic.department) + "门诊未分配坐诊医生，可通过门诊中的医生配置进行分配。";
        return "";
    }

    private static string GetInpatientBuildingWarning(PlayerDatas hospital)
    {
        if (FindUndertreatedWard(hospital) is { } ward)
            return DepartmentName(ward.department) + "住院部治疗率低于100%，请合理分配住院部医生精力";
        return "";
    }

    private static bool HasUnlockedDiseases(PlayerDatas hospital, enDepartmentType department) =>
        hospital.diseases.TryGetValue(department, out var unlocked) && unlocked.Count > 0;

    private static string DepartmentName(enDepartmentType department) => CommonDefine.GetEnumDescription(department);
}
