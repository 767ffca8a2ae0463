using BenchmarkDotNet.Attributes;

namespace Hospital.Bench;

/// <summary>
/// One whole hospital day of the largest hospital (patients, timers, event checks, the day's saves, the grade
/// check), its dialogs answered, with the saves going to memory or to a real store file.
/// </summary>
[MemoryDiagnoser]
public class DayBenchmarks
{
    private IKeyValueStore store = null!;

    [Params("memory", "sqlite")]
    public string Store { get; set; } = "memory";

    [GlobalSetup]
    public void Setup()
    {
        store = Store == "sqlite" ? BenchGame.NewStoreFile() : new MemoryKeyValueStore();
        var hospital = BenchGame.OpenLargestHospital(store);
        BenchGame.StoreWhole(hospital);
        // Let the wards fill before measuring.
        for (int day = 0; day < 60; day++) OneDay();
    }

    [GlobalCleanup]
    public void Cleanup() => BenchGame.DeleteStoreFile(store);

    [Benchmark]
    public void OneDay()
    {
        GameCore.DoNewDay();
        BenchGame.AnswerDialogs();
    }
}
