namespace Hospital.Sim;

/// <summary>How one archive went: when it reached each grade, whether and when it went bankrupt, its figures over time.</summary>
public sealed class ArchiveResult
{
    public required int Index { get; init; }
    public required int Seed { get; init; }
    public required string Strategy { get; init; }

    /// <summary>The hospital day on which each grade was reached; the first grade on day 0.</summary>
    public Dictionary<enHospitalLevelType, int> GradeDays { get; } = new() { [enHospitalLevelType.YiJiBingDeng] = 0 };

    public List<DaySample> Samples { get; } = new();

    /// <summary>
    /// Grade being worked towards → for each of its requirements (the keys of the grade check), on how many of
    /// the checked days it was not met; the last entry counts the checked days.
    /// </summary>
    public Dictionary<enHospitalLevelType, int[]> WaitingDays { get; } = new();

    public IReadOnlyList<ActionRecord> Actions { get; set; } = Array.Empty<ActionRecord>();

    /// <summary>Actions the strategy took in its opening, the rest came later; null while the opening never ended.</summary>
    public int? OpeningActionCount { get; set; }

    public int DaysPlayed { get; set; }

    public int? BankruptDay { get; set; }

    /// <summary>What stopped the archive other than bankruptcy or the end of the run: a fault of the rules or a stuck dialog.</summary>
    public string? Error { get; set; }

    /// <summary>Dialogs the strategy answered by its fallback.</summary>
    public IReadOnlyCollection<string> UnknownDialogs { get; set; } = Array.Empty<string>();

    /// <summary>What the rules logged while this archive played.</summary>
    public List<string> Log { get; } = new();

    public DaySample Final => Samples[^1];

    public enHospitalLevelType FinalLevel => Samples.Count == 0 ? enHospitalLevelType.YiJiBingDeng : Final.Level;
}
