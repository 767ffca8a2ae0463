namespace Hospital;

public static partial class GameCore
{
    /// <summary>
    /// A non-negative count with a fraction becomes one of its two neighbours, the upper one with the chance of
    /// the fraction, so that fractions of patients add up over the days instead of being lost. A whole count
    /// draws nothing.
    /// </summary>
    public static int StochasticRound(float x)
    {
        if (!(x > 0)) return 0;
        int whole = (int)x;
        float fraction = x - whole;
        if (fraction == 0) return whole;
        int draw = CommonDefine.RandomInt(1, 1_000_000);
        return (double)fraction * 1_000_000 >= draw ? whole + 1 : whole;
    }

    /// <summary>
    /// Shares patients out among employees by title and energy. Higher titles serve the hardest patients
    /// first, each title working down from the highest level it handles; within a title each patient key is
    /// split in proportion to the energy its employees still have, and the last of them takes what is left
    /// up to its energy. One patient costs one energy point. The key is a disease id for clinics and wards and
    /// a disease level for the laboratory; either way a key's level is that of the disease whose id it is.
    /// Adds what was assigned to <paramref name="disPatientCounts"/> (key → patients) and
    /// <paramref name="staffPatientCounts"/> (employee → key → patients); the inputs are left as they are.
    /// </summary>
    public static void DoPatientToStaff<T>(
        Dictionary<enStaffTitle, List<int>> staffTitleToDiseaseLevelList,
        Dictionary<int, int> patientCounts,
        Dictionary<T, int> staffEnergys,
        Dictionary<int, int> disPatientCounts,
        Dictionary<T, Dictionary<int, int>> staffPatientCounts) where T : Staff
    {
        if (patientCounts.Count == 0 || staffEnergys.Count == 0) return;
        var remaining = new Dictionary<int, int>(patientCounts);
        var keyByLevel = GetKeyByLevel(patientCounts);
        var pools = GroupByTitle(staffEnergys);

        for (var title = enStaffTitle.Title5; title >= enStaffTitle.Title1; title--)
        {
            if (!staffTitleToDiseaseLevelList.TryGetValue(title, out var levels) || levels.Count == 0) continue;
            for (int level = levels[^1]; level >= 1; level--)
            {
                if (remaining.Count == 0 || !pools.TryGetValue(title, out var pool)) break;
                if (!keyByLevel.TryGetValue(level, out int key) || !remaining.ContainsKey(key)) continue;
                ShareKeyInPool(pool, key, remaining, disPatientCounts, staffPatientCounts);
                if (pool.Count == 0) pools.Remove(title);
            }
        }
    }

    /// <summary>Level → the key of that level. Two keys of one level would lose patients, so that is a data fault.</summary>
    private static Dictionary<int, int> GetKeyByLevel(Dictionary<int, int> patientCounts)
    {
        var keyByLevel = new Dictionary<int, int>(patientCounts.Count);
        foreach (int key in patientCounts.Keys)
        {
            int level = GameDatas.GetDiseaseLevel(key);
            if (keyByLevel.TryGetValue(level, out int other))
                throw new GameDataException("GameDatas/DiseaseDatas", 0, $"编号 {other} 与 {key} 的疾病同属一个科室且同为 {level} 级。");
            keyByLevel[level] = key;
        }
        return keyByLevel;
    }

    /// <summary>Title → employee → energy, keeping the given order within a title. Without energy nobody is served.</summary>
    private static Dictionary<enStaffTitle, Dictionary<T, int>> GroupByTitle<T>(Dictionary<T, int> staffEnergys) where T : Staff
    {
        var pools = new Dictionary<enStaffTitle, Dictionary<T, int>>();
        foreach (var (staff, energy) in staffEnergys)
        {
            // An employee without energy would take a share of 0 and leave the others' shares unchanged.
            if (energy <= 0) continue;
            if (!pools.TryGetValue(staff.staffTitle, out var pool)) pools[staff.staffTitle] = pool = new Dictionary<T, int>();
            pool[staff] = energy;
        }
        return pools;
    }

    /// <summary>One key's remaining patients shared over one title's pool, in proportion to the energy each has left.</summary>
    private static void ShareKeyInPool<T>(Dictionary<T, int> pool, int key, Dictionary<int, int> remaining,
        Dictionary<int, int> disPatientCounts, Dictionary<T, Dictionary<int, int>> staffPatientCounts) where T : Staff
    {
        var snapshot = pool.ToArray();
        int energySum = 0;
        foreach (var (_, energy) in snapshot) energySum += energy;
        int left = remaining[key];
        foreach (var (staff, energy) in snapshot)
        {
            int share = Math.Min(RateMath.CeilShare((float)energy / energySum * left), energy);
            energySum -= energy;
            if (share <= 0) continue;

            if (energy == share) pool.Remove(staff);
            else pool[staff] = energy - share;
            if (!staffPatientCounts.TryGetValue(staff, out var counts)) staffPatientCounts[staff] = counts = new Dictionary<int, int>();
            counts[key] = counts.GetValueOrDefault(key) + share;
            disPatientCounts[key] = disPatientCounts.GetValueOrDefault(key) + share;

            left -= share;
            if (left == 0)
            {
                remaining.Remove(key);
                return;
            }
            remaining[key] = left;
        }
    }

    /// <summary>
    /// The nurses' support for one treatment of <paramref name="patientCount"/> patients of a disease, taken
    /// from the nurses who care for that disease today in their order. Each nurse counts for the share of the
    /// treatment she covers, so patients no nurse covers dilute the support. The nurses' patients are used up.
    /// </summary>
    public static float GetPlusRate(int diseaseId, int patientCount, Dictionary<int, Dictionary<Nurse, int>> patientStaffCounts)
    {
        if (!patientStaffCounts.TryGetValue(diseaseId, out var nurses) || patientCount <= 0) return 0f;
        float plus = 0f;
        int toCover = patientCount;
        foreach (var (nurse, count) in nurses.ToArray())
        {
            int taken = Math.Min(count, toCover);
            plus += nurse.GetRatePlus(diseaseId) * taken / patientCount;
            if (taken == count) nurses.Remove(nurse);
            else nurses[nurse] = count - taken;
            toCover -= taken;
            if (toCover == 0) break;
        }
        if (nurses.Count == 0) patientStaffCounts.Remove(diseaseId);
        return plus;
    }
}
