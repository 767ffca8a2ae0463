namespace Hospital.Sim;

/// <summary>Plays the opening and then only answers the dialogs, carefully: how far does a hospital get on its own?</summary>
public sealed class IdleStrategy : Strategy
{
    public IdleStrategy() : base(StrategyStyle.Careful) { }

    public override string Name => "idle";

    protected override void Play(SimContext sim) { }
}
