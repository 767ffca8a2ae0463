namespace Hospital.Sim;

/// <summary>
/// A director who plays the whole hospital between two days, in the order a person would look at it: money
/// first, then buildings, staff and their energy, diseases and stars, rooms and wards, expansions. How boldly
/// is the <see cref="StrategyStyle"/>'s; everything is done through the player's own buttons.
/// </summary>
public sealed partial class Director
{
    private readonly StrategyStyle style;
    private readonly HashSet<enBuildingType> wantsExpansion = new();
    /// <summary>The month's bill as it stood when today's moves began; a day's moves change it little.</summary>
    private long monthlyBill;
    /// <summary>The price of a building the hospital needs and cannot pay yet: expansions wait until it is paid.</summary>
    private long savingFor;

    public Director(StrategyStyle style)
    {
        this.style = style;
    }

    public void Play(SimContext sim)
    {
        wantsExpansion.Clear();
        monthlyBill = MonthlyBill();
        savingFor = 0;
        BuildBuildings(sim);
        HireStaff(sim);
        SplitDoctorEnergy(sim);
        UnlockDiseases(sim);
        RaiseStars(sim);
        AddRoomsAndWards(sim);
        ExpandBuildings(sim);
    }

    /// <summary>What a month costs now: every salary and every upkeep.</summary>
    private static long MonthlyBill() => GameCore.GetSalarySum() + GameCore.GetUpkeepCosts().total;

    /// <summary>Whether <paramref name="cost"/> can be paid and still leave the style's reserve in the bank.</summary>
    private bool CanSpend(SimContext sim, long cost) =>
        sim.Hospital.hospitalFund - cost - (style.RepaysLoansFirst ? GameCore.GetLoanSum() : 0) >= style.ReserveMonths * monthlyBill;

    /// <summary>As <see cref="CanSpend"/>, and the money saved for a needed building stays untouched too.</summary>
    private bool CanSpendBesidesSavings(SimContext sim, long cost) => CanSpend(sim, cost + savingFor);

    private static ScaleData? ScaleOf(PlayerDatas hospital, enBuildingType type) =>
        hospital.buildings.TryGetValue(type, out var b) && b.IsComplete() ? GameDatas.scaleDatas[b.scale] : null;
}
