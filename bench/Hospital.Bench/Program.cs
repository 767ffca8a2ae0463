using System.Diagnostics;
using BenchmarkDotNet.Running;

namespace Hospital.Bench;

/// <summary>
/// "days [N]" plays N patient days (10,000 by default) of the largest hospital and prints the median and
/// worst day and the bytes allocated per day; "saves [N]" measures the saves of N days (see DaySaves);
/// "wholedays [N]" plays N whole days with their saves (see WholeDays);
/// anything else goes to BenchmarkDotNet.
/// </summary>
public static class Program
{
    public static void Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "days")
        {
            PlayDays(args.Length > 1 ? int.Parse(args[1]) : 10_000);
            return;
        }
        if (args.Length > 0 && args[0] == "saves")
        {
            DaySaves.Run(args.Length > 1 ? int.Parse(args[1]) : 1_000);
            return;
        }
        if (args.Length > 0 && args[0] == "wholedays")
        {
            WholeDays.Run(args.Length > 1 ? int.Parse(args[1]) : 1_000);
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }

    private static void PlayDays(int days)
    {
        var hospital = LargestHospital.Open(seed: 1);
        for (int day = 0; day < 200; day++) FlowDay.Run(hospital); // warm up and fill the wards

        var times = new double[days];
        var cpuTimes = new double[days];
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        int gen0Before = GC.CollectionCount(0);
        for (int day = 0; day < days; day++)
        {
            double cpuStart = ThreadCpuClock.Now();
            long start = Stopwatch.GetTimestamp();
            FlowDay.Run(hospital);
            times[day] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            cpuTimes[day] = ThreadCpuClock.Now() - cpuStart;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        Array.Sort(times);
        Array.Sort(cpuTimes);

        int patients = hospital.outpatients.Values.Sum(c => c.todayPatientCounts.Values.Sum());
        int inWard = hospital.inpatients.Values.Sum(w => w.GetPatientSum());
        Console.WriteLine($"{days} days, {GameCore.GetStaffList().Count} staff, {patients} arrivals on the last day, {inWard} in the wards");
        Console.WriteLine($"wall: median {times[days / 2]:F3} ms, 99th {times[(int)(days * 0.99)]:F3} ms, worst {times[^1]:F3} ms");
        if (ThreadCpuClock.IsAvailable)
            Console.WriteLine($"cpu:  median {cpuTimes[days / 2]:F3} ms, 99th {cpuTimes[(int)(days * 0.99)]:F3} ms, worst {cpuTimes[^1]:F3} ms");
        Console.WriteLine($"allocated {allocated / days:N0} bytes per day, {GC.CollectionCount(0) - gen0Before} gen-0 collections");
        // The same seed must give the same hospital whatever is done to make the day faster.
        long cured = hospital.diseases.Values.SelectMany(d => d.Values).Sum(d => (long)d.diseaseExp);
        Console.WriteLine($"results: fund {hospital.hospitalFund}, prestige {hospital.hospitalPrestige}, cured {cured}");
    }
}
