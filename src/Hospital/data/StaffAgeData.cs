namespace Hospital;

/// <summary>
/// Daily energy and yearly retirement chance of one age band. File "GameDatas/StaffAgeDatas", one record per
/// band, giving one band to each staff type: age, retireRate (decimal), doctor energy, nurse energy, laboratory
/// technician energy. Records end with "\r\n" (none after the last), fields with ","; no header, no quoting.
/// </summary>
public sealed class StaffAgeData
{
    /// <summary>The band's first age in years.</summary>
    public int age;
    public int energy;
    /// <summary>Chance to retire within a year.</summary>
    public float retireRate;
}
