namespace Hospital;

/// <summary>The event waiting for the player's answer.</summary>
public partial class HospitalEvent
{
    public enEventType eventType;
    /// <summary>The event's own data, in a form each event fixes (often JSON).</summary>
    public string eventDataString = "";

    public HospitalEvent() { }

    public HospitalEvent(enEventType eventType, string eventDataString)
    {
        this.eventType = eventType;
        this.eventDataString = eventDataString;
    }
}
