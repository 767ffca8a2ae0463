namespace Hospital.Sim;

/// <summary>One archive to play: its number in the run, the seed of all its draws, how long, and where it is stored.</summary>
public sealed record ArchivePlan(int Index, int Seed, int Years, Func<IKeyValueStore> NewStore)
{
    /// <summary>The hospital day on which the run stops: the first day of hospital year <see cref="Years"/> + 1.</summary>
    public int LastDay => (GameDatas.GameStartDateTime.AddYears(Years) - GameDatas.GameStartDateTime).Days;

    public static ArchivePlan InMemory(int index, int seed, int years) =>
        new(index, seed, years, () => new MemoryKeyValueStore());
}
