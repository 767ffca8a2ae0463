namespace Hospital;

// What the rooms, wards and ambulances cost a month. Each kind is billed on its own count, and every
// further one costs a little more than the one before.
public static partial class GameCore
{
    /// <summary>n rooms of one kind: n × 1000 × 1.01^(n−1), truncated; nothing for none.</summary>
    public static long GetKeepRoomCost(int n) => GetKeepCost(n, GameDatas.roomCostPerMonth, 1.01f);

    /// <summary>n ambulances: n × 1000 × 1.02^(n−1), truncated; nothing for none.</summary>
    public static long GetKeepAmbulanceCost(int n) => GetKeepCost(n, 1000, 1.02f);

    /// <summary>The single-precision growth factor is raised in double precision, as every other price is.</summary>
    private static long GetKeepCost(int n, long perUnit, float growth)
    {
        if (n <= 0) return 0;
        return (long)(n * perUnit * Math.Pow(growth, n - 1));
    }

    /// <summary>Consultation rooms of all departments together.</summary>
    public static int GetOutpatientRoomCount() => Hospital.outpatients.Values.Sum(clinic => clinic.roomCount);

    /// <summary>Wards of all departments together.</summary>
    public static int GetGetInpatientRoomCount() => Hospital.inpatients.Values.Sum(ward => ward.wardCount);
}
