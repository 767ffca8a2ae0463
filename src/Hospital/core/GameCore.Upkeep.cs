namespace Hospital;

/// <summary>What the hospital's buildings, rooms and ambulances cost each month, kind by kind as the bill lists them.</summary>
public sealed record UpkeepCosts(long buildings, long outpatientRooms, long wards, long laboratoryRooms, long ambulances)
{
    public long total => buildings + outpatientRooms + wards + laboratoryRooms + ambulances;
}

public static partial class GameCore
{
    /// <summary>
    /// This month's upkeep: every building record (a building site too), and the consultation rooms, wards,
    /// laboratory rooms and ambulances, each kind billed on its own count.
    /// </summary>
    public static UpkeepCosts GetUpkeepCosts()
    {
        var hospital = Hospital;
        return new UpkeepCosts(
            hospital.buildings.Values.Sum(building => building.GetUpkeepCostPerMonth()),
            GetKeepRoomCost(GetOutpatientRoomCount()),
            GetKeepRoomCost(GetGetInpatientRoomCount()),
            GetKeepRoomCost(hospital.laboratoryManager.roomCount),
            GetKeepAmbulanceCost(hospital.emergenyManager.ambulanceCount));
    }
}
