namespace Hospital;

/// <summary>
/// One step of a disease story. File "GameDatas/DiseaseEventLineDatas", one record per step: eventId (of the
/// story), lineId (1..n within the story), duration (days), promptString. A step of an unknown story is dropped.
/// Records end with "\r\n" (none after the last), fields with ","; no header, no quoting.
/// </summary>
public sealed class DiseaseEventLineData
{
    public int lineId;
    /// <summary>Days from the player's answer until the next step; 0 shows it at once.</summary>
    public int duration;
    public string promptString = "";
}
