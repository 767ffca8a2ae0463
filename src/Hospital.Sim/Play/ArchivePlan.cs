namespace Hospital.Sim;

/// <summary>An archive the simulator will play: where it falls in the run, the seed behind its draws, how many years, and its store.</summary>
public sealed record ArchivePlan(int Index, int Seed, int Years, Func<IKeyValueStore> NewStore)
{
    /// <summary>The hospital day on which the run stops: the first day of hospital year <see cref="Years"/> + 1.</summary>
    public int LastDay => (GameDatas.GameStartDateTime.AddYears(Years) - GameDatas.GameStartDateTime).Days;

    public static ArchivePlan InMemory(int index, int seed, int years) =>
        new(index, seed, years, () => new MemoryKeyValueStore());
}
