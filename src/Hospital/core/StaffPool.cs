using System.Runtime.InteropServices;

namespace Hospital;

/// <summary>
/// The employees of one title while patients are shared out among them: each with the energy he has left,
/// in the order they were given. An employee whose energy is used up stays in place with 0 and takes no
/// more, which is the same as leaving the pool: a share of nothing changes nobody else's share.
/// </summary>
internal sealed class StaffPool<T> where T : Staff
{
    private struct Entry
    {
        public T staff;
        public int energy;
        /// <summary>The employee's patients in the result, once he has any.</summary>
        public Dictionary<int, int>? counts;
    }

    private Entry[] entries = new Entry[8];
    private int count;
    private int withEnergy;

    public bool IsEmpty => withEnergy == 0;

    public void Clear()
    {
        Array.Clear(entries, 0, count);
        count = 0;
        withEnergy = 0;
    }

    public void Add(T staff, int energy)
    {
        if (count == entries.Length) Array.Resize(ref entries, count * 2);
        entries[count++] = new Entry { staff = staff, energy = energy };
        if (energy > 0) withEnergy++;
    }

    /// <summary>
    /// Shares <paramref name="left"/> patients of one key in proportion to the energies as they stand now,
    /// each share rounded up to a whole patient and held to the employee's energy, so the last employee
    /// takes what is left as far as he can. Gives back the patients nobody took.
    /// </summary>
    public int Share(int key, int left, Dictionary<T, Dictionary<int, int>> staffPatientCounts, Func<T, Dictionary<int, int>> newCounts)
    {
        int energySum = 0;
        for (int i = 0; i < count; i++) energySum += entries[i].energy;
        for (int i = 0; i < count; i++)
        {
            ref var entry = ref entries[i];
            if (entry.energy == 0) continue;
            int share = Math.Min(RateMath.CeilShare((float)entry.energy / energySum * left), entry.energy);
            energySum -= entry.energy;
            if (share <= 0) continue;

            entry.energy -= share;
            if (entry.energy == 0) withEnergy--;
            entry.counts ??= CountsOf(staffPatientCounts, entry.staff, newCounts);
            CollectionsMarshal.GetValueRefOrAddDefault(entry.counts, key, out _) += share;
            left -= share;
            if (left == 0) break;
        }
        return left;
    }

    private static Dictionary<int, int> CountsOf(Dictionary<T, Dictionary<int, int>> staffPatientCounts, T staff,
        Func<T, Dictionary<int, int>> newCounts)
    {
        if (!staffPatientCounts.TryGetValue(staff, out var counts)) staffPatientCounts[staff] = counts = newCounts(staff);
        return counts;
    }
}
