using ServerCommonDll;

namespace Hospital;

public static partial class GameCore
{
    // The member groups the clock and the event queue change, written through to the archive's store
    // and flushed at once, so a day closed by quitting resumes exactly where it was.

    private static void SaveHospitalTimeGroup(PlayerDatas hospital)
    {
        GameDatas.store.SetString(hospital.saveKeys.hospitalTimeKey, hospital.hospitalTime_);
        GameDatas.store.Save();
    }

    private static void SaveIsSpeed(PlayerDatas hospital)
    {
        if (hospital.isSpeed) GameDatas.store.SetString(hospital.saveKeys.isSpeedKey, "");
        else GameDatas.store.DeleteKey(hospital.saveKeys.isSpeedKey);
        GameDatas.store.Save();
    }

    private static void SaveHospitalEventGroup(PlayerDatas hospital)
    {
        if (hospital.hospitalEvent is null) GameDatas.store.DeleteKey(hospital.saveKeys.hospitalEventKey);
        else GameDatas.store.SetString(hospital.saveKeys.hospitalEventKey, JsonConventions.Serialize(hospital.hospitalEvent));
        GameDatas.store.Save();
    }

    private static void SaveFundGroup(PlayerDatas hospital)
    {
        GameDatas.store.SetString(hospital.saveKeys.fundKey, hospital.hospitalFund_);
        GameDatas.store.Save();
    }

    private static void SavePrestigeGroup(PlayerDatas hospital)
    {
        GameDatas.store.SetString(hospital.saveKeys.prestigeKey, hospital.hospitalPrestige_);
        GameDatas.store.Save();
    }

    private static void SaveGoodnessGroup(PlayerDatas hospital)
    {
        GameDatas.store.SetString(hospital.saveKeys.goodnessKey, hospital.hospitalGoodness_);
        GameDatas.store.Save();
    }

    private static void SaveStatsGroup(PlayerDatas hospital)
    {
        GameDatas.store.SetString(hospital.saveKeys.HospitalStatsDataKey, JsonConventions.Serialize(hospital.hospitalStatsData));
        GameDatas.store.Save();
    }

    private static void SaveHospitalLevelGroup(PlayerDatas hospital)
    {
        GameDatas.store.SetInt(hospital.saveKeys.hospitalLevelKey, (int)hospital.hospitalLevel);
        GameDatas.store.Save();
    }

    private static void SaveOutpatientGroup(PlayerDatas hospital) =>
        SaveLinesGroup(hospital.saveKeys.outpatientKey, hospital.outpatients.Values);

    private static void SaveInpatientGroup(PlayerDatas hospital) =>
        SaveLinesGroup(hospital.saveKeys.inpatientKey, hospital.inpatients.Values);

    private static void SaveDoctorGroup(PlayerDatas hospital) =>
        SaveLinesGroup(hospital.saveKeys.doctorKey, hospital.doctors.Values.SelectMany(list => list));

    private static void SaveNurseGroup(PlayerDatas hospital) =>
        SaveLinesGroup(hospital.saveKeys.nurseKey, hospital.nurses.Values.SelectMany(list => list));

    private static void SaveDiseaseGroup(PlayerDatas hospital) =>
        SaveLinesGroup(hospital.saveKeys.diseaseKey, hospital.diseases.Values.SelectMany(byId => byId.Values));

    private static void SaveLaboratoryGroup(PlayerDatas hospital)
    {
        GameDatas.store.SetString(hospital.saveKeys.laboratoryManagerKey, JsonConventions.Serialize(hospital.laboratoryManager));
        GameDatas.store.Save();
    }

    /// <summary>One JSON record a line; a group with no records has no key at all.</summary>
    private static void SaveLinesGroup<T>(string key, IEnumerable<T> records)
    {
        var lines = records.Select(record => JsonConventions.Serialize(record)).ToList();
        if (lines.Count == 0) GameDatas.store.DeleteKey(key);
        else GameDatas.store.SetString(key, string.Join("\r\n", lines));
        GameDatas.store.Save();
    }

    /// <summary>The installation's own record, under its plain key.</summary>
    private static void SaveGameSaveData()
    {
        GameDatas.store.SetString(GameDatas.GameSaveDataKey, JsonConventions.Serialize(GameDatas.gameSaveData));
        GameDatas.store.Save();
    }
}
