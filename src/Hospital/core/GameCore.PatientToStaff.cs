using System.Runtime.InteropServices;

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
        // The working maps are kept between calls: the day shares patients some twenty times over.
        var remaining = ScratchRemaining;
        remaining.Clear();
        foreach (var (key, count) in patientCounts) remaining.Add(key, count);
        var keyByLevel = GetKeyByLevel(patientCounts);
        var pools = GroupByTitle(staffEnergys);

        for (var title = enStaffTitle.Title5; title >= enStaffTitle.Title1; title--)
        {
            if (!staffTitleToDiseaseLevelList.TryGetValue(title, out var levels) || levels.Count == 0) continue;
            var pool = pools[(int)title];
            for (int level = levels[^1]; level >= 1; level--)
            {
                if (remaining.Count == 0 || pool.Count == 0) break;
                if (!keyByLevel.TryGetValue(level, out int key) || !remaining.ContainsKey(key)) continue;
                ShareKeyInPool(pool, key, remaining, disPatientCounts, staffPatientCounts);
            }
        }
    }

    [ThreadStatic] private static Dictionary<int, int>? scratchRemaining;
    [ThreadStatic] private static Dictionary<int, int>? scratchKeyByLevel;

    private static Dictionary<int, int> ScratchRemaining => scratchRemaining ??= new Dictionary<int, int>();

    /// <summary>One pool of employees per title (indexed by the title's value), emptied before each use.</summary>
    private static class ScratchPools<T> where T : Staff
    {
        [ThreadStatic] private static Dictionary<T, int>[]? pools;

        public static Dictionary<T, int>[] Get()
        {
            pools ??= Enumerable.Range(0, (int)enStaffTitle.Title5 + 1).Select(_ => new Dictionary<T, int>()).ToArray();
            foreach (var pool in pools) pool.Clear();
            return pools;
        }
    }

    /// <summary>Level → the key of that level. Two keys of one level would lose patients, so that is a data fault.</summary>
    private static Dictionary<int, int> GetKeyByLevel(Dictionary<int, int> patientCounts)
    {
        var keyByLevel = scratchKeyByLevel ??= new Dictionary<int, int>();
        keyByLevel.Clear();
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
    private static Dictionary<T, int>[] GroupByTitle<T>(Dictionary<T, int> staffEnergys) where T : Staff
    {
        var pools = ScratchPools<T>.Get();
        foreach (var (staff, energy) in staffEnergys)
        {
            // An employee without energy would take a share of 0 and leave the others' shares unchanged.
            if (energy <= 0) continue;
            pools[(int)staff.staffTitle].Add(staff, energy);
        }
        return pools;
    }

    /// <summary>
    /// One key's remaining patients shared over one title's pool, in proportion to the energy each has left.
    /// Each employee's share is worked out from the energies as they stood when the key came up; only the
    /// employee just served is changed while the pool is walked, so walking it is walking that snapshot.
    /// </summary>
    private static void ShareKeyInPool<T>(Dictionary<T, int> pool, int key, Dictionary<int, int> remaining,
        Dictionary<int, int> disPatientCounts, Dictionary<T, Dictionary<int, int>> staffPatientCounts) where T : Staff
    {
        int energySum = 0;
        foreach (int energy in pool.Values) energySum += energy;
        int left = remaining[key];
        foreach (var (staff, energy) in pool)
        {
            int share = Math.Min(RateMath.CeilShare((float)energy / energySum * left), energy);
            energySum -= energy;
            if (share <= 0) continue;

            // Removing or changing the entry being visited leaves the walk over the others as it was.
            if (energy == share) pool.Remove(staff);
            else CollectionsMarshal.GetValueRefOrNullRef(pool, staff) = energy - share;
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
        foreach (var (nurse, count) in nurses)
        {
            int taken = Math.Min(count, toCover);
            plus += nurse.GetRatePlus(diseaseId) * taken / patientCount;
            toCover -= taken;
            // A nurse with patients to spare covers the rest; the walk ends with her.
            if (taken < count)
            {
                nurses[nurse] = count - taken;
                break;
            }
            nurses.Remove(nurse);
            if (toCover == 0) break;
        }
        if (nurses.Count == 0) patientStaffCounts.Remove(diseaseId);
        return plus;
    }
}
