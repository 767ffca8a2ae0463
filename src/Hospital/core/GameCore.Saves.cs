namespace Hospital;

public static partial class GameCore
{
    // The member groups the clock and the event queue change, written through to the archive's store.
    private static void SaveHospitalTimeGroup(PlayerDatas hospital) => hospital.SaveHospitalTime();

    private static void SaveIsSpeed(PlayerDatas hospital) => hospital.SaveIsSpeed();

    private static void SaveHospitalEventGroup(PlayerDatas hospital) => hospital.SaveHospitalEvent();
}
