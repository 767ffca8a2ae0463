namespace Hospital;

/// <summary>The schedule of the random events.</summary>
public partial class RandomEventManager
{
    /// <summary>Hospital day of each event's next occurrence.</summary>
    public Dictionary<enEventType, int> nextEventTimes = new();
    /// <summary>Occurrences so far.</summary>
    public Dictionary<enEventType, int> randomEventCounts = new();
}
