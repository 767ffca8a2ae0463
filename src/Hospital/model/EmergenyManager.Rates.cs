namespace Hospital;

// The emergency department brings extra patients: a base rate set by its building's scale, raised for the
// levels its duty doctors can handle, as far as its ambulances can carry them.
public partial class EmergenyManager
{
    /// <summary>Extra arrivals by level before duty doctors: 2 % at village scale, a point more for each scale above.</summary>
    public float GetInitAddPatientRate()
    {
        if (!GameCore.Hospital.buildings.TryGetValue(enBuildingType.Emergency, out var building)) return 0f;
        return ((int)building.scale - 1) * 0.01f + 0.02f;
    }

    /// <summary>
    /// The disease level up to which every disease must be unlocked and rated before the building may grow;
    /// 0 once it is at the top scale.
    /// </summary>
    public int GetExtendFullStarDiseaseLevel()
    {
        var scale = GameCore.Hospital.buildings.TryGetValue(enBuildingType.Emergency, out var building) ? building.scale : enScale.NULL;
        return scale == enScale.GlobalLevel ? 0 : (int)scale * 2 - 1;
    }

    /// <summary>The extra patients the current rates ask of the ambulances, against what they can carry, to two decimals.</summary>
    public float GetAmbulanceUseRate()
    {
        var rates = GameCore.Hospital.emergencyAddPatientRates;
        float asked = 0f;
        foreach (var (level, arrivals) in GetBaseArrivalsByLevel())
            if (rates.TryGetValue(level, out float rate)) asked += arrivals * rate;
        return RateMath.Round(asked / (ambulanceCount * GameDatas.AddPatientCountPerAmbulance), 2);
    }

    /// <summary>
    /// Extra arrival rate by disease level. The ambulances carry the extra patients level by level, in the
    /// order the levels are first met among the unlocked diseases; the level at which they run out gets the
    /// rate that exactly fills them and later levels get none.
    /// </summary>
    public Dictionary<int, float> GetAddPatientRate()
    {
        var dutyBonus = GetDutyBonusByLevel();
        var arrivals = GetBaseArrivalsByLevel();
        float baseRate = GetInitAddPatientRate();
        float capacity = ambulanceCount * GameDatas.AddPatientCountPerAmbulance;
        float used = 0f;
        var result = new Dictionary<int, float>();
        foreach (var (level, count) in arrivals)
        {
            float rate = dutyBonus.TryGetValue(level, out float bonus) ? baseRate * (1 + bonus) : baseRate;
            if (used + count * rate <= capacity)
            {
                result[level] = rate;
                used += count * rate;
            }
            else
            {
                result[level] = (capacity - used) * rate / (count * rate);
                used = capacity;
            }
            if (used == capacity) break;
        }
        return result;
    }

    /// <summary>Level → the summed duty bonus of the doctors on duty who can handle that level.</summary>
    private static Dictionary<int, float> GetDutyBonusByLevel()
    {
        var bonus = new Dictionary<int, float>();
        foreach (var doctors in GameCore.Hospital.doctors.Values)
            foreach (var doctor in doctors)
            {
                if (!doctor.isDuty) continue;
                float rate = GameCore.GetDutyAddRate(doctor);
                foreach (int level in GameCore.GetDutyAddDiseaseLevelList(doctor))
                    bonus[level] = bonus.GetValueOrDefault(level) + rate;
            }
        return bonus;
    }

    /// <summary>Level → the daily patients of the unlocked diseases of that level, before statuses and the ambulances.</summary>
    private static Dictionary<int, float> GetBaseArrivalsByLevel()
    {
        var arrivals = new Dictionary<int, float>();
        foreach (var byId in GameCore.Hospital.diseases.Values)
            foreach (var disease in byId.Values)
            {
                int level = disease.GetDiseaseData().diseaseLevel;
                arrivals[level] = arrivals.GetValueOrDefault(level) + disease.GetInitDayPatientCount();
            }
        return arrivals;
    }
}
