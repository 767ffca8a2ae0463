namespace Hospital;

/// <summary>A disease the hospital has unlocked.</summary>
public partial class Disease
{
    /// <summary>Key of the disease's configuration record.</summary>
    public int diseaseId;
    /// <summary>Star rating, 0 to 5.</summary>
    public int diseaseStar;
    /// <summary>Cured patients counted toward the next star.</summary>
    public int diseaseExp;
    /// <summary>The disease's story lines by event id.</summary>
    public Dictionary<int, DiseaseEvent> diseaseEvents = new();
    /// <summary>Daily cure counts of the most recent 30 days, oldest first.</summary>
    public List<int> curePatientCountList = new();
    /// <summary>Null until research on a patent starts.</summary>
    public Patent? patent;
}
