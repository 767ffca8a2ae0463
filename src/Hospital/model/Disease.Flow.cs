namespace Hospital;

// How many patients a disease brings, what a star costs and how likely it is, and the record of its cures.
public partial class Disease
{
    /// <summary>The cure history keeps this many days, the window a patent is judged on.</summary>
    private const int CureHistoryDays = GameDatas.CurePatientTime;

    public DiseaseData GetDiseaseData() => GameDatas.GetDiseaseData(diseaseId);

    /// <summary>Daily patients before statuses and the emergency department: the table's count, raised by the hospital's grade.</summary>
    public float GetInitDayPatientCount()
    {
        var data = GetDiseaseData();
        var hospital = GameCore.Hospital;
        return data.GetInitDayPatientCount() * (1 + GameDatas.GetHospitalLevelPatientCount(hospital.hospitalLevel, data.diseaseLevel));
    }

    /// <summary>Expected arrivals today: none while the hospital is shut, raised by the ambulances, halved by a damaged reputation.</summary>
    public float GetDayPatientCount()
    {
        var hospital = GameCore.Hospital;
        var statuses = hospital.hospitalStatusManager.hospitalStatusList;
        if (statuses.ContainsKey(enHospitalStatus.Shutdown)) return 0f;
        float count = GetInitDayPatientCount();
        float emergency = hospital.emergencyAddPatientRates.TryGetValue(GetDiseaseData().diseaseLevel, out float extra) ? 1 + extra : 1f;
        count *= emergency;
        if (statuses.ContainsKey(enHospitalStatus.ReputationDecline)) count *= GameDatas.reputationDeclinePatientRate;
        return count;
    }

    /// <summary>
    /// The chance that a star attempt succeeds: the experience gathered against what the next star needs.
    /// Every star needs more cures, a little less so for diseases unlocked late.
    /// </summary>
    public double GetUpgradeRate()
    {
        var data = GetDiseaseData();
        float factor = ((-(data.unlockId + 1) / 3f + 20f) / 20f + 0.3f) * 10f * diseaseStar + 1f;
        double rate = Math.Round(diseaseExp / (data.initUpgradeCurePatientCount * (double)factor), 4, MidpointRounding.ToEven);
        return Math.Min(rate, 1);
    }

    /// <summary>The price of a star attempt, in whole ten thousands, less the archive-score discount.</summary>
    public long GetUpgradeFund()
    {
        const int Unit = 10_000;
        var data = GetDiseaseData();
        float units = (diseaseStar * 6 + 1) * (float)data.initUpgradeCost * (1 - GameCore.Hospital.diseaseStarPreferentialRate) / Unit;
        return RateMath.Nearest(units) * Unit;
    }

    /// <summary>Books a day's cures: they count toward the next star and enter the 30-day history.</summary>
    public void DoCurePatientCount(int n)
    {
        diseaseExp += n;
        curePatientCountList.Add(n);
        if (curePatientCountList.Count > CureHistoryDays) curePatientCountList.RemoveAt(0);
    }

    /// <summary>Cures of the last 30 days.</summary>
    public int GetCurePatientCount()
    {
        int sum = 0;
        foreach (int count in curePatientCountList) sum += count;
        return sum;
    }
}
