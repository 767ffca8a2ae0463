namespace Hospital.Sim;

/// <summary>Plays the opening and then only answers the dialogs: how far does a hospital get on its own?</summary>
public sealed class IdleStrategy : Strategy
{
    public override string Name => "idle";

    public override void Act(SimContext sim) { }
}
