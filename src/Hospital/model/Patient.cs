namespace Hospital;

/// <summary>Inpatients with the same disease admitted on the same day, cared for as one group.</summary>
public partial class Patient
{
    public int diseaseId;
    public int patientCount;
    /// <summary>Hospital day of admission.</summary>
    public int admittTime;
    /// <summary>Treatment energy received so far.</summary>
    public float treatEnergy;
}
