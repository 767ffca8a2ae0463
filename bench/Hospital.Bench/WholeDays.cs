using System.Diagnostics;

namespace Hospital.Bench;

/// <summary>
/// "wholedays [N]": N whole hospital days (1,000 by default) of the largest hospital, as DayBenchmarks plays
/// them, with the saves going to memory and then to a real store file. Prints the median, 99th-percentile and
/// worst day, the bytes allocated per day and the collections of each generation, which the LOH-sized group
/// texts of the saves turn into gen-2 ones.
/// </summary>
internal static class WholeDays
{
    public static void Run(int days)
    {
        foreach (string storeName in new[] { "memory", "sqlite" })
        {
            IKeyValueStore store = storeName == "sqlite" ? BenchGame.NewStoreFile() : new MemoryKeyValueStore();
            try
            {
                Measure(storeName, store, days);
            }
            finally
            {
                BenchGame.DeleteStoreFile(store);
            }
        }
    }

    private static void Measure(string storeName, IKeyValueStore store, int days)
    {
        var hospital = BenchGame.OpenLargestHospital(store);
        BenchGame.StoreWhole(hospital);
        // Let the wards fill and the rules reach their optimised code before measuring.
        for (int day = 0; day < 300; day++) OneDay();

        var times = new double[days];
        int[] collectionsBefore = Enumerable.Range(0, 3).Select(GC.CollectionCount).ToArray();
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int day = 0; day < days; day++)
        {
            long start = Stopwatch.GetTimestamp();
            OneDay();
            times[day] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        var collections = Enumerable.Range(0, 3).Select(g => GC.CollectionCount(g) - collectionsBefore[g]).ToArray();
        double mean = times.Average();
        Array.Sort(times);
        Console.WriteLine($"{storeName}: {days} days: median {times[days / 2]:F3} ms, mean {mean:F3} ms, 99th {times[(int)(days * 0.99)]:F3} ms, worst {times[^1]:F3} ms; " +
                          $"{allocated / days:N0} bytes per day; collections gen0 {collections[0]}, gen1 {collections[1]}, gen2 {collections[2]}");
        Console.WriteLine($"  results: fund {hospital.hospitalFund}, prestige {hospital.hospitalPrestige}");
    }

    private static void OneDay()
    {
        GameCore.DoNewDay();
        BenchGame.AnswerDialogs();
    }
}
