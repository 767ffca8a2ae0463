namespace Hospital;

public static partial class GameCore
{
    // The member groups the clock, the day and the event queue change, written through to the archive's
    // store by the group's own save, so a day closed by quitting resumes exactly where it was.

    private static void SaveHospitalTimeGroup(PlayerDatas hospital) => hospital.SaveHospitalTime();

    private static void SaveIsSpeed(PlayerDatas hospital) => hospital.SaveIsSpeed();

    private static void SaveHospitalEventGroup(PlayerDatas hospital) => hospital.SaveHospitalEvent();

    private static void SaveFundGroup(PlayerDatas hospital) => hospital.SaveHospitalFund();

    private static void SavePrestigeGroup(PlayerDatas hospital) => hospital.SaveHospitalPrestige();

    private static void SaveGoodnessGroup(PlayerDatas hospital) => hospital.SaveHospitalGoodness();

    private static void SaveStatsGroup(PlayerDatas hospital) => hospital.SaveHospitalStatsData();

    private static void SaveHospitalLevelGroup(PlayerDatas hospital) => hospital.SaveHospitalLevel();

    private static void SaveOutpatientGroup(PlayerDatas hospital) => hospital.SaveOutpatients();

    private static void SaveInpatientGroup(PlayerDatas hospital) => hospital.SaveInpatients();

    private static void SaveDoctorGroup(PlayerDatas hospital) => hospital.SaveDoctors();

    private static void SaveNurseGroup(PlayerDatas hospital) => hospital.SaveNurses();

    private static void SaveDiseaseGroup(PlayerDatas hospital) => hospital.SaveDiseases();

    private static void SaveLaboratoryGroup(PlayerDatas hospital) => hospital.SaveLaboratoryManager();

    private static void SaveGameSaveData() => GameDatas.SaveGameSaveData();
}
