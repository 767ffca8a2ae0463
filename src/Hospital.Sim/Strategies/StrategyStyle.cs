namespace Hospital.Sim;

/// <summary>
/// How boldly a director plays: how much money is kept back, how far staff is hired ahead of the patients,
/// how good a star attempt's chance must be, and how the dialogs that are a matter of taste are answered.
/// </summary>
public sealed record StrategyStyle
{
    /// <summary>Months of bills (salaries and upkeep) kept in the bank before anything is bought.</summary>
    public double ReserveMonths { get; init; }

    /// <summary>Staff energy hired for every patient expected: above 1 hires ahead of the patients.</summary>
    public double StaffHeadroom { get; init; } = 1;

    /// <summary>Patients a day that must go unserved before another employee is hired.</summary>
    public double MinShortfallToHire { get; init; }

    /// <summary>The lowest chance at which a star attempt is paid for.</summary>
    public double MinStarRate { get; init; }

    /// <summary>The lowest chance worth paying for when the attempt costs less than a tenth of the money beyond the reserve.</summary>
    public double RichStarRate { get; init; } = 0.1;

    /// <summary>Builds every building as soon as it may, not only when its department's next disease is near.</summary>
    public bool BuildsAhead { get; init; }

    /// <summary>Share of a cap (rooms, wards, stars) in use at which the building is expanded.</summary>
    public double ExpandAtShare { get; init; } = 1;

    /// <summary>Money owed to the bank is not money to spend: nothing is bought until the loans are paid off.</summary>
    public bool RepaysLoansFirst { get; init; }

    public bool PaysYearEndBonus { get; init; }
    public bool JoinsDisasterRelief { get; init; }
    public bool PaysDamagesWhenAtFault { get; init; }

    public static readonly StrategyStyle Careful = new()
    {
        ReserveMonths = 3,
        StaffHeadroom = 1,
        MinShortfallToHire = 8,
        MinStarRate = 0.5,
        ExpandAtShare = 1,
        RepaysLoansFirst = true,
        PaysYearEndBonus = true,
        JoinsDisasterRelief = true,
        PaysDamagesWhenAtFault = true,
    };

    /// <summary>
    /// Keeps three days of bills, hires three tenths more staff than the patients need, expands at seven tenths of a
    /// cap and tries long-shot stars: the bank's loans pay the month's bills whenever the money has gone on
    /// growth, so a good run grows faster than a careful one and a bad one borrows past the bank's limit.
    /// </summary>
    public static readonly StrategyStyle Greedy = new()
    {
        ReserveMonths = 0.1,
        StaffHeadroom = 1.3,
        MinShortfallToHire = 2,
        MinStarRate = 0.2,
        RichStarRate = 0.05,
        BuildsAhead = true,
        ExpandAtShare = 0.7,
        PaysYearEndBonus = false,
        JoinsDisasterRelief = false,
        PaysDamagesWhenAtFault = false,
    };
}
