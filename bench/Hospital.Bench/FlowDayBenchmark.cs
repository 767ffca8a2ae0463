using BenchmarkDotNet.Attributes;

namespace Hospital.Bench;

/// <summary>One patient day of the largest hospital, with its allocations.</summary>
[MemoryDiagnoser]
public class FlowDayBenchmark
{
    private PlayerDatas hospital = null!;

    [GlobalSetup]
    public void Setup()
    {
        hospital = LargestHospital.Open(seed: 1);
        // Let the wards fill before measuring.
        for (int day = 0; day < 60; day++) FlowDay.Run(hospital);
    }

    [Benchmark]
    public void PatientDay() => FlowDay.Run(hospital);
}
