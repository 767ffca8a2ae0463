using Hospital.Sim;
using ServerCommonDll;

namespace Hospital.Bench;

/// <summary>What the benchmarks of whole days need: a headless screen whose dialogs are answered as the simulator's director would.</summary>
public static class BenchGame
{
    public static readonly HeadlessView view = new();
    private static readonly DialogPolicy policy = new();

    /// <summary>The build's keys and the shipped tables, as start-up loads them.</summary>
    public static void LoadConfiguration()
    {
        BuildSettings.LoadShipped().Apply();
        GameDatas.resources = FileResources.Shipped();
        GameDatas.LoadGameDatas();
    }

    /// <summary>The largest hospital, open, with the headless screen in place of the silent one.</summary>
    public static PlayerDatas OpenLargestHospital(IKeyValueStore store)
    {
        var hospital = LargestHospital.Open(seed: 1);
        GameDatas.store = store;
        GameDatas.gameSaveData = new GameSaveData();
        GameCore.gameView = view;
        GameCore.log = _ => { };
        return hospital;
    }

    /// <summary>Writes every member group of the hospital, as an archive the game can open.</summary>
    public static void StoreWhole(PlayerDatas hospital)
    {
        hospital.DoNewHospital(hospital.hospitalName);
        hospital.SaveHospitalTime(); hospital.SaveIsBankruptcy(); hospital.SaveHospitalLevel(); hospital.SaveHospitalFund();
        hospital.SaveHospitalPrestige(); hospital.SaveHospitalGoodness(); hospital.SaveHospitalLoans(); hospital.SaveOutpatients();
        hospital.SaveBuildings(); hospital.SaveDoctors(); hospital.SaveDiseases(); hospital.SaveInpatients(); hospital.SaveNurses();
        hospital.SaveDevices(); hospital.SaveBlackMarketDevices(); hospital.SaveHospitalEvent(); hospital.SaveCurrentStaffId();
        hospital.SaveIsSpeed(); hospital.SaveHospitalStatsData(); hospital.SaveLaboratoryManager(); hospital.SaveEmergenyManager();
        hospital.SaveRandomEventManager(); hospital.SaveHospitalStatusManager(); hospital.SaveIsYearEndBonus();
        hospital.SaveUploadHospitalDataResponse(); hospital.SaveSocialHospitalAwards(); hospital.SaveCurrentGuide();
    }

    /// <summary>A store file in a fresh temporary folder, deleted again by <see cref="DeleteStoreFile"/>.</summary>
    public static SqliteKeyValueStore NewStoreFile() =>
        SqliteKeyValueStore.OpenInFolder(Directory.CreateTempSubdirectory("hospital-bench-").FullName);

    public static void DeleteStoreFile(IKeyValueStore store)
    {
        if (store is not SqliteKeyValueStore file) return;
        file.Dispose();
        Directory.Delete(Path.GetDirectoryName(file.Path)!, recursive: true);
    }

    /// <summary>Answers what the day asked, so the next day can follow.</summary>
    public static void AnswerDialogs()
    {
        while (view.NextDialog() is { } dialog) dialog.DoClick?.Invoke(policy.Answer(dialog));
    }
}
