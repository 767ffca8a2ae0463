namespace Hospital.Sim.Tests;

/// <summary>A player who only answers dialogs, as the policy says: the runner tests need no moves.</summary>
internal sealed class PassiveStrategy : IStrategy
{
    private readonly DialogPolicy policy = new();

    public string Name => "passive";
    public bool IsOpeningDone => true;
    public IReadOnlyCollection<string> UnknownDialogs => policy.UnknownDialogs;
    public void Opening(SimContext sim) { }
    public void Act(SimContext sim) { }
    public int Answer(SimDialog dialog, SimContext sim) => policy.Answer(dialog);
}
