namespace Hospital;

/// <summary>Daily energy and yearly retirement chance of one age band.</summary>
public sealed class StaffAgeData
{
    /// <summary>The band's first age in years.</summary>
    public int age;
    public int energy;
    /// <summary>Chance to retire within a year.</summary>
    public float retireRate;
}
