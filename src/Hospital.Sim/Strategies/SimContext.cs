namespace Hospital.Sim;

/// <summary>What a strategy sees and may use between two days: the open hospital, the player's buttons and its own dice.</summary>
public sealed class SimContext
{
    public SimContext(HospitalActions actions, Random choices)
    {
        Actions = actions;
        Choices = choices;
    }

    public PlayerDatas Hospital =>
        GameDatas.playerDatas ?? throw new InvalidOperationException("No hospital is open.");

    public HospitalActions Actions { get; }

    /// <summary>The strategy's own random choices, seeded with the archive so a run can be replayed.</summary>
    public Random Choices { get; }

    public int Day => Hospital.hospitalTime;
}
