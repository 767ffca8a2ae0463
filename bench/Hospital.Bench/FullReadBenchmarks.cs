using BenchmarkDotNet.Attributes;

namespace Hospital.Bench;

/// <summary>Opening the largest hospital's archive: the full read of every member group from a real store file, and the rebuild of its caches.</summary>
[MemoryDiagnoser]
public class FullReadBenchmarks
{
    private IKeyValueStore store = null!;
    private int saveId;

    [GlobalSetup]
    public void Setup()
    {
        store = BenchGame.NewStoreFile();
        var hospital = BenchGame.OpenLargestHospital(store);
        // A lived-in archive: wards full, a month of cure history.
        for (int day = 0; day < 60; day++)
        {
            GameCore.DoNewDay();
            BenchGame.AnswerDialogs();
        }
        BenchGame.StoreWhole(hospital);
        saveId = hospital.saveKeys.GetSaveId();
    }

    [GlobalCleanup]
    public void Cleanup() => BenchGame.DeleteStoreFile(store);

    [Benchmark]
    public PlayerDatas ReadWholeArchive() => GameDatas.ReadPlayerDatas(saveId);
}
