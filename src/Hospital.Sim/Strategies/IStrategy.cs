namespace Hospital.Sim;

/// <summary>A way of playing: the first moves of a new hospital, the moves between two days and the answers to dialogs.</summary>
public interface IStrategy
{
    /// <summary>The name on the command line and in the report.</summary>
    string Name { get; }

    /// <summary>The opening (the moves the guide teaches a new director) is over; what follows is the strategy's own play.</summary>
    bool IsOpeningDone { get; }

    /// <summary>The first moves of a new hospital, before its first day.</summary>
    void Opening(SimContext sim);

    /// <summary>The moves between two days, after the day's dialogs have been answered.</summary>
    void Act(SimContext sim);

    /// <summary>Dialogs the strategy did not know and answered with its fallback, for the report.</summary>
    IReadOnlyCollection<string> UnknownDialogs { get; }

    /// <summary>The button to press in a dialog the rules opened.</summary>
    int Answer(SimDialog dialog, SimContext sim);
}
