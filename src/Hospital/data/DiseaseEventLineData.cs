namespace Hospital;

/// <summary>One step of a disease story.</summary>
public sealed class DiseaseEventLineData
{
    public int lineId;
    /// <summary>Days from the player's answer until the next step; 0 shows it at once.</summary>
    public int duration;
    public string promptString = "";
}
