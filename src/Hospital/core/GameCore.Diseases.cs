namespace Hospital;

// A department treats only what the hospital has unlocked for it; every unlocked disease then climbs its
// stars by paid attempts, within what the size of the department's building allows.
public static partial class GameCore
{
    /// <summary>
    /// Unlocks a disease for its department; null with a red prompt when the hospital is not ready. The
    /// prestige is a threshold and is not spent; unlocking costs nothing.
    /// </summary>
    public static Disease? UnLockDisease(int diseaseId)
    {
        var hospital = Hospital;
        var data = GameDatas.diseaseDatas[diseaseId];
        string refusal = GetUnlockRefusal(hospital, data);
        if (refusal.Length > 0)
        {
            RefuseAction(refusal);
            return null;
        }

        var disease = new Disease { diseaseId = diseaseId, diseaseStar = 0, diseaseExp = 0 };
        if (!hospital.diseases.TryGetValue(data.department, out var byId))
            hospital.diseases[data.department] = byId = new Dictionary<int, Disease>();
        byId[diseaseId] = disease;
        SaveDiseaseGroup(hospital);
        hospital.RefreshEmergenyAddPatientRates();
        ShowActionDone("解锁成功");
        gameView.RefreshBuildingPromptFlags();
        return disease;
    }

    /// <summary>The first thing the hospital lacks for this disease, in the order the director meets them; "" when nothing.</summary>
    private static string GetUnlockRefusal(PlayerDatas hospital, DiseaseData data)
    {
        string department = CommonDefine.GetEnumDescription(data.department);
        // Unlocking twice would throw away the stars already won.
        if (FindUnlockedDisease(data) is not null) return "该疾病已经解锁";
        if (hospital.hospitalPrestige < data.unlockPrestige) return "医院声望不足";
        if (!HasDoctorOfTitle(hospital, data.department, data.minDoctorTitle))
            return "需要" + department + "至少拥有一名" + GameDatas.GetStaffTitleString(enStaffType.Doctor, data.minDoctorTitle);
        if (!hospital.outpatients.ContainsKey(data.department)) return "建立" + department + "门诊后才能解锁";
        if (data.inpatientTime != 0 && !hospital.inpatients.ContainsKey(data.department))
            return "建立" + department + "住院部后才能解锁";
        return "";
    }

    private static bool HasDoctorOfTitle(PlayerDatas hospital, enDepartmentType department, enStaffTitle title) =>
        hospital.doctors.TryGetValue(department, out var doctors) && doctors.Any(doctor => doctor.staffTitle >= title);

    /// <summary>All stars of a department's unlocked diseases together.</summary>
    public static int GetDepartmentStar(enDepartmentType department) =>
        Hospital.diseases.TryGetValue(department, out var byId) ? byId.Values.Sum(disease => disease.diseaseStar) : 0;

    /// <summary>The most stars a department may hold together at the present size of its building.</summary>
    public static int GetMaxDepartmentStar(enDepartmentType department) =>
        GetScaleLimit(DepartmentToBuildingType(department), scale => scale.maxDiseaseStarCount);

    /// <summary>
    /// One paid attempt at the next star. True when an attempt was made, won or lost; the price is paid
    /// either way, and a lost attempt leaves a tenth more experience, so the next one stands a better chance.
    /// </summary>
    public static bool UpgradeDisease(Disease disease)
    {
        var hospital = Hospital;
        var data = GameDatas.diseaseDatas[disease.diseaseId];
        // The disease card refuses this before asking; a sixth star would be off every table.
        if (disease.diseaseStar >= GameDatas.MaxDiseaseStar) return RefuseAction("该疾病已达最大星级");
        if (GetDepartmentStar(data.department) >= GetMaxDepartmentStar(data.department))
        {
            ShowActionNotice(CommonDefine.GetEnumDescription(data.department) + "疾病评级星级达到上限，可通过【扩建大楼】提升疾病评级星级上限。");
            return RefuseAction("评级受限");
        }
        long price = disease.GetUpgradeFund();
        if (hospital.hospitalFund < price) return RefuseAction("医院资金不足");

        DoChangeHospitalFund(-price, true);
        if (CommonDefine.RandomHit(disease.GetUpgradeRate()))
        {
            disease.diseaseStar += 1;
            disease.diseaseExp = 0;
            gameView.PlaySuccessSound();
            ShowActionDone("升星成功");
        }
        else
        {
            disease.diseaseExp = (int)(disease.diseaseExp * (1f + GameDatas.UpgradeDiseaseFailAddSuccessRate));
            RefuseAction("升星失败，成功概率增加");
        }
        SaveDiseaseGroup(hospital);
        gameView.RefreshBuildingPromptFlags();
        return true;
    }
}
