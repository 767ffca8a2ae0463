using BenchmarkDotNet.Attributes;

namespace Hospital.Bench;

/// <summary>
/// One whole hospital day of the largest hospital (patients, timers, event checks, the day's saves, the grade
/// check), its dialogs answered, with the saves going to the given store.
/// </summary>
[MemoryDiagnoser]
public class DayBenchmarks
{
    [Params("memory")]
    public string Store { get; set; } = "memory";

    [GlobalSetup]
    public void Setup()
    {
        BenchGame.OpenLargestHospital(new MemoryKeyValueStore());
        // Let the wards fill before measuring.
        for (int day = 0; day < 60; day++) OneDay();
    }

    [Benchmark]
    public void OneDay()
    {
        GameCore.DoNewDay();
        BenchGame.AnswerDialogs();
    }
}
