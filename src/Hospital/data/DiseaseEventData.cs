namespace Hospital;

/// <summary>
/// A short story attached to a disease, told once the disease reaches a star rating. File
/// "GameDatas/DiseaseEventDatas", one record per story: eventId (unique), diseaseId, diseaseStar, creatorString
/// (credit line), eventFund (reward). Its steps are in "GameDatas/DiseaseEventLineDatas". Records end with "\r\n"
/// (none after the last), fields with ","; no header, no quoting.
/// </summary>
public sealed class DiseaseEventData
{
    public int eventId;
    public int diseaseId;
    /// <summary>The star rating that starts the story.</summary>
    public int diseaseStar;
    /// <summary>The credit line shown under the last step.</summary>
    public string creatorString = "";
    public string eventFund_ = "";
    /// <summary>The story's steps by line id, 1 to the number of steps.</summary>
    public Dictionary<int, DiseaseEventLineData> diseaseEventLineDatas = new();

    /// <summary>The reward paid when the last step is answered.</summary>
    public long eventFund { get => Scrambled.ReadLong(eventFund_, nameof(eventFund_)); set => eventFund_ = Scrambled.Write(value); }
}
