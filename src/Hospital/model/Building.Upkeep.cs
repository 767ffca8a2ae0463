namespace Hospital;

public partial class Building
{
    /// <summary>What the building costs a month: half as much again for every size; a building site costs 666.</summary>
    public long GetUpkeepCostPerMonth()
    {
        int size = (int)scale;
        if (size == 0) return 666;
        return (long)(1000 * Math.Pow(1.5, size - 1));
    }
}
