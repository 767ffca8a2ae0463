namespace Hospital.Sim;

/// <summary>A strategy that, after the opening, lets a <see cref="Director"/> of its style run the hospital every day.</summary>
public sealed class DirectorStrategy : Strategy
{
    private readonly Director director;

    public DirectorStrategy(string name, StrategyStyle style) : base(style)
    {
        Name = name;
        director = new Director(style);
    }

    public override string Name { get; }

    protected override void Play(SimContext sim) => director.Play(sim);
}
