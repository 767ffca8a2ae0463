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
}
