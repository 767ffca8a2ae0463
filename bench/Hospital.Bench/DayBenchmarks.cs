using BenchmarkDotNet.Attributes;

namespace Hospital.Bench;

/// <summary>One hospital day on the largest hospital, its dialogs answered, with the saves going to the given store.</summary>
[MemoryDiagnoser]
public class DayBenchmarks
{
    [Params("memory")]
    public string Store { get; set; } = "memory";

    [GlobalSetup]
    public void Setup()
    {
        BenchGame.LoadConfiguration();
        GameDatas.store = new MemoryKeyValueStore();
        GameDatas.gameSaveData = new GameSaveData();
        GameDatas.playerDatas = LargestHospital.Build(0);
    }

    [Benchmark]
    public void OneDay()
    {
        GameCore.DoNewDay();
        BenchGame.AnswerDialogs();
    }
}
