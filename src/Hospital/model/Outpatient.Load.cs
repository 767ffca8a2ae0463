namespace Hospital;

public partial class Outpatient
{
    /// <summary>Title → the clinic energy its doctors give this department today (from the day's caches).</summary>
    public Dictionary<enStaffTitle, int> GetTitleSumOutpatientEmergencys()
    {
        var hospital = GameDatas.playerDatas;
        if (hospital != null && hospital.doctorOutpatientTitleSumEmergencys.TryGetValue(department, out var sums))
            return sums;
        return new Dictionary<enStaffTitle, int>();
    }

    /// <summary>All clinic energy of the department's doctors today.</summary>
    public int GetOutpatientDoctorSumEnergy()
    {
        int sum = 0;
        foreach (int energy in GetTitleSumOutpatientEmergencys().Values) sum += energy;
        return sum;
    }

    /// <summary>One patient costs one energy point, so the day's capacity is the clinic energy.</summary>
    public int GetMaxDiagnosePatientPerDay() => GetOutpatientDoctorSumEnergy();

    /// <summary>
    /// The clinic load: energy sent to the clinic over what its rooms can take. Above 1 the rooms are
    /// crowded and every doctor of the department diagnoses worse.
    /// </summary>
    public float GetRoomDoctor()
    {
        float load = GetOutpatientDoctorSumEnergy() / (float)(roomCount * GameDatas.DoctorEnergyPerRoom);
        return RateMath.Round(load, 2);
    }
}
