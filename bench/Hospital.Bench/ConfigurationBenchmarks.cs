using BenchmarkDotNet.Attributes;

namespace Hospital.Bench;

/// <summary>Start-up's load of every configuration table from the shipped text resources.</summary>
[MemoryDiagnoser]
public class ConfigurationBenchmarks
{
    [GlobalSetup]
    public void Setup() => BenchGame.LoadConfiguration();

    [Benchmark]
    public void LoadAllTables() => GameDatas.LoadGameDatas();
}
