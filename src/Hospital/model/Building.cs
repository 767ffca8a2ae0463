namespace Hospital;

public partial class Building
{
    public enBuildingType buildingType;
    /// <summary>Hospital day on which the current construction or expansion began.</summary>
    public int startBuildTime;
    public enScale scale;
}
