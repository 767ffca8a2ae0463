namespace Hospital;

/// <summary>Where one disease story line stands.</summary>
public partial class DiseaseEvent
{
    public int eventId;
    /// <summary>Current step of the story; a new line starts at step 1.</summary>
    public int lineId = 1;
    /// <summary>Hospital day on which the step began; -1 until it has.</summary>
    public int lineIdStartTime = -1;
}
