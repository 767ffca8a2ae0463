namespace Hospital;

public static partial class GameCore
{
    // The member groups the director's actions change, written through at once like every other group.

    private static void SaveBuildingGroup(PlayerDatas hospital) => hospital.SaveBuildings();

    private static void SaveDeviceGroup(PlayerDatas hospital) => hospital.SaveDevices();

    private static void SaveEmergencyGroup(PlayerDatas hospital) => hospital.SaveEmergenyManager();

    private static void SaveCurrentStaffIdGroup(PlayerDatas hospital) => hospital.SaveCurrentStaffId();

    /// <summary>The collection an employee lives in: doctors, nurses or the laboratory.</summary>
    private static void SaveStaffGroup(PlayerDatas hospital, Staff staff)
    {
        switch (staff.staffType)
        {
            case enStaffType.Doctor: SaveDoctorGroup(hospital); break;
            case enStaffType.Nurse: SaveNurseGroup(hospital); break;
            default: SaveLaboratoryGroup(hospital); break;
        }
    }
}
