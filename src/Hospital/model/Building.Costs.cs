namespace Hospital;

// What a building costs in days and money. The expansion price is worked in single precision on purpose:
// the balance of the late game was tuned with it, so 48,828,125 really is 48,828,124 here.
public partial class Building
{
    /// <summary>Days each expansion step takes per size already reached.</summary>
    public const int ExpandDaysPerScale = 60;

    private const double ExpandBaseCost = 500_000;
    private const double ExpandCostGrowth = 2.5;
    private const double UpkeepBaseCost = 1_000;
    private const double UpkeepGrowth = 1.5;
    /// <summary>A building site costs a little to guard before the first size is reached.</summary>
    private const long UpkeepUnderFirstConstruction = 666;

    public BuildingData GetBuildingData() => GameDatas.buildingDatas[buildingType];

    /// <summary>True once the first construction has finished; a building site does not work at all.</summary>
    public bool IsComplete() => scale != enScale.NULL;

    /// <summary>True while a construction or an expansion is under way.</summary>
    public bool IsBuilding() => startBuildTime != -1;

    /// <summary>Days of the construction or expansion that starts from the present size.</summary>
    public int GetBuildTime() => scale == enScale.NULL ? GetBuildingData().buildTime : (int)scale * ExpandDaysPerScale;

    /// <summary>Price of expanding from the present size, after the archive-score discount.</summary>
    public long GetExpandCost()
    {
        int size = (int)scale;
        long amount = (long)Math.Round(ExpandBaseCost * Math.Pow(ExpandCostGrowth, size - 1), MidpointRounding.ToEven);
        amount *= GetExpandCostFactor();
        float discount = 1f - GameCore.Hospital.archiveScoreExpandPreferentialRate;
        float cost = discount * (float)amount;
        return (long)Math.Round((double)cost, MidpointRounding.ToEven);
    }

    /// <summary>The emergency and the laboratory are dearer to grow than the other buildings.</summary>
    private long GetExpandCostFactor() => buildingType switch
    {
        enBuildingType.Emergency => 3,
        enBuildingType.Laboratory => 2,
        _ => 1,
    };

    /// <summary>The monthly bill of the building at its present size.</summary>
    public long GetUpkeepCostPerMonth()
    {
        int size = (int)scale;
        if (size == 0) return UpkeepUnderFirstConstruction;
        return (long)(UpkeepBaseCost * Math.Pow(UpkeepGrowth, size - 1));
    }
}
