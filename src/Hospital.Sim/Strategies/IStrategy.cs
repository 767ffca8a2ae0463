namespace Hospital.Sim;

/// <summary>A way of playing: the first moves of a new hospital, the moves between two days and the answers to dialogs.</summary>
public interface IStrategy
{
    /// <summary>The name on the command line and in the report.</summary>
    string Name { get; }

    /// <summary>The first moves of a new hospital, before its first day.</summary>
    void Opening(SimContext sim);

    /// <summary>The moves between two days, after the day's dialogs have been answered.</summary>
    void Act(SimContext sim);

    /// <summary>The button to press in a dialog the rules opened.</summary>
    int Answer(SimDialog dialog, SimContext sim);
}
