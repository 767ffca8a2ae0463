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
        Dictionary<T, Dictionary<int, int>> staffPatientCounts) where T : Staff =>
        DoPatientToStaff(staffTitleToDiseaseLevelList, patientCounts, staffEnergys, disPatientCounts, staffPatientCounts, NewCounts<T>.Make);

    /// <summary>
    /// The same, with the map an employee's patients go into when he gets his first: the day's own flow
    /// hands over the employee's emptied map of the day, which the result would replace it with anyway.
    /// </summary>
    internal static void DoPatientToStaff<T>(
        Dictionary<enStaffTitle, List<int>> staffTitleToDiseaseLevelList,
        Dictionary<int, int> patientCounts,
        Dictionary<T, int> staffEnergys,
        Dictionary<int, int> disPatientCounts,
        Dictionary<T, Dictionary<int, int>> staffPatientCounts,
        Func<T, Dictionary<int, int>> newCounts) where T : Staff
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
                if (remaining.Count == 0 || pool.IsEmpty) break;
                if (!keyByLevel.TryGetValue(level, out int key) || !remaining.TryGetValue(key, out int waiting)) continue;
                int left = pool.Share(key, waiting, staffPatientCounts, newCounts);
                if (left < waiting) CollectionsMarshal.GetValueRefOrAddDefault(disPatientCounts, key, out _) += waiting - left;
                if (left == 0) remaining.Remove(key);
                else remaining[key] = left;
            }
        }
    }

    private static class NewCounts<T>
    {
        public static readonly Func<T, Dictionary<int, int>> Make = _ => new Dictionary<int, int>();
    }

    /// <summary>An employee's map of the day, emptied, to take his patients.</summary>
    internal static Dictionary<int, int> Emptied(Dictionary<int, int> counts)
    {
        counts.Clear();
        return counts;
    }

    [ThreadStatic] private static Dictionary<int, int>? scratchRemaining;
    [ThreadStatic] private static Dictionary<int, int>? scratchKeyByLevel;

    private static Dictionary<int, int> ScratchRemaining => scratchRemaining ??= new Dictionary<int, int>();

    /// <summary>One pool of employees per title (indexed by the title's value), emptied before each use.</summary>
    private static class ScratchPools<T> where T : Staff
    {
        [ThreadStatic] private static StaffPool<T>[]? pools;

        public static StaffPool<T>[] Get()
        {
            pools ??= Enumerable.Range(0, (int)enStaffTitle.Title5 + 1).Select(_ => new StaffPool<T>()).ToArray();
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

    /// <summary>Title → its employees with their energy, keeping the given order within a title.</summary>
    private static StaffPool<T>[] GroupByTitle<T>(Dictionary<T, int> staffEnergys) where T : Staff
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
