namespace Hospital.Sim;

/// <summary>
/// What every strategy shares: the opening the guide teaches a new director (the outpatient and
/// internal-medicine buildings, a first doctor, the first disease, the doctor's energy to the clinic) and the
/// answers of its style. After the opening each strategy plays its own way.
/// </summary>
public abstract class Strategy : IStrategy
{
    private static readonly Dictionary<string, Func<IStrategy>> strategies = new()
    {
        ["careful"] = () => new DirectorStrategy("careful", StrategyStyle.Careful),
        ["greedy"] = () => new DirectorStrategy("greedy", StrategyStyle.Greedy),
        ["idle"] = () => new IdleStrategy(),
    };

    private const enDepartmentType FirstDepartment = enDepartmentType.InternalMedicine;

    protected Strategy(StrategyStyle style)
    {
        Policy = new DialogPolicy(style);
    }

    public abstract string Name { get; }

    public DialogPolicy Policy { get; }

    public bool IsOpeningDone { get; private set; }

    public IReadOnlyCollection<string> UnknownDialogs => Policy.UnknownDialogs;

    public void Opening(SimContext sim)
    {
        sim.Actions.Build(enBuildingType.Outpatient);
        sim.Actions.Build(GameCore.DepartmentToBuildingType(FirstDepartment));
    }

    public void Act(SimContext sim)
    {
        if (IsOpeningDone) Play(sim);
        else ContinueOpening(sim);
    }

    /// <summary>The strategy's own moves, once the opening is over.</summary>
    protected abstract void Play(SimContext sim);

    public virtual int Answer(SimDialog dialog, SimContext sim) => Policy.Answer(dialog);

    /// <summary>Once the first clinic is open: the first doctor from the open market, the first disease, all his energy to the clinic.</summary>
    private void ContinueOpening(SimContext sim)
    {
        var hospital = sim.Hospital;
        if (!hospital.outpatients.ContainsKey(FirstDepartment)) return;
        if (!hospital.doctors.ContainsKey(FirstDepartment))
        {
            var first = sim.Actions.Recruit(enRecruitType.Social, enStaffType.Doctor, FirstDepartment)?
                .OrderByDescending(c => c.education).ThenBy(c => c.entryAge).FirstOrDefault();
            if (first is null || !sim.Actions.Engage(first)) return;
        }
        var firstDisease = GameDatas.diseaseDatas.Values.OrderBy(d => d.unlockId).First();
        if (GameCore.FindUnlockedDisease(firstDisease) is null && !sim.Actions.Unlock(firstDisease)) return;
        foreach (var title in hospital.doctors[FirstDepartment].Select(d => d.staffTitle).Distinct())
            sim.Actions.SetClinicShare(FirstDepartment, title, 1f);
        IsOpeningDone = true;
    }

    /// <summary>The names the command line accepts.</summary>
    public static IReadOnlyCollection<string> Names => strategies.Keys;

    /// <summary>A fresh strategy of that name (each archive gets its own, so nothing carries over).</summary>
    public static IStrategy Create(string name) =>
        strategies.TryGetValue(name, out var create)
            ? create()
            : throw new ArgumentException($"没有名为“{name}”的策略，可选：{string.Join("、", Names)}。", nameof(name));
}
