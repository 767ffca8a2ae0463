namespace Hospital.Sim;

/// <summary>What every strategy shares: the opening the guide teaches a new director and the sensible answers.</summary>
public abstract class Strategy : IStrategy
{
    public abstract string Name { get; }

    public DialogPolicy Policy { get; } = new();

    /// <summary>The guide's opening: the outpatient and internal-medicine buildings, a first doctor, a first disease.</summary>
    public virtual void Opening(SimContext sim)
    {
    }

    public abstract void Act(SimContext sim);

    public virtual int Answer(SimDialog dialog, SimContext sim) => Policy.Answer(dialog);

    private static readonly Dictionary<string, Func<IStrategy>> strategies = new()
    {
        ["idle"] = () => new IdleStrategy(),
    };

    /// <summary>The names the command line accepts.</summary>
    public static IReadOnlyCollection<string> Names => strategies.Keys;

    /// <summary>A fresh strategy of that name (each archive gets its own, so nothing carries over).</summary>
    public static IStrategy Create(string name) =>
        strategies.TryGetValue(name, out var create)
            ? create()
            : throw new ArgumentException($"没有名为“{name}”的策略，可选：{string.Join("、", Names)}。", nameof(name));
}
