using ServerCommonDll;

namespace Hospital;

public static partial class GameCore
{
    // The member groups the director's actions change, written through at once like every other group.

    private static void SaveBuildingGroup(PlayerDatas hospital) =>
        SaveLinesGroup(hospital.saveKeys.buildingKey, hospital.buildings.Values);

    private static void SaveDeviceGroup(PlayerDatas hospital) =>
        SaveLinesGroup(hospital.saveKeys.deviceKey, hospital.devices.Values.SelectMany(list => list));

    private static void SaveEmergencyGroup(PlayerDatas hospital)
    {
        GameDatas.store.SetString(hospital.saveKeys.emergenyKey, JsonConventions.Serialize(hospital.emergenyManager));
        GameDatas.store.Save();
    }

    private static void SaveCurrentStaffIdGroup(PlayerDatas hospital)
    {
        GameDatas.store.SetInt(hospital.saveKeys.currentStaffIdKey, hospital.currentStaffId);
        GameDatas.store.Save();
    }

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
