namespace Hospital.Tests;

/// <summary>
/// A fresh hospital in memory with a recording screen, a clean clock, the small grade table of
/// <see cref="LevelTableFixture"/> and the small flow tables of <see cref="FlowTableFixture"/>; every rules test
/// starts here.
/// </summary>
internal class HospitalFixture : IDisposable
{
    public RecordingView View { get; } = new();
    public MemoryKeyValueStore Store { get; } = new();
    public PlayerDatas Hospital { get; private set; }
    public List<string> Log { get; } = new();

    private readonly IKeyValueStore savedStore = GameDatas.store;
    private readonly Action<string> savedLog = GameCore.log;
    private readonly GameSaveData savedGameSave = GameDatas.gameSaveData;

    public HospitalFixture(int saveId = 0)
    {
        Routines.Clear();
        GameDatas.store = Store;
        GameDatas.gameSaveData = new GameSaveData();
        GameCore.gameView = View;
        GameCore.log = Log.Add;
        LevelTableFixture.Install();
        FlowTableFixture.Install();
        Hospital = new PlayerDatas(saveId);
        GameDatas.playerDatas = Hospital;
    }

    /// <summary>Lets real time pass in frames of 1/60 s, as the window would.</summary>
    public void RunSeconds(double seconds, float frame = 1f / 60f)
    {
        int frames = (int)Math.Round(seconds / frame);
        for (int i = 0; i < frames; i++) Routines.Update(frame);
    }

    /// <summary>
    /// Quits and starts the game again on the same store, as far as the rules can tell: the clock and every
    /// routine stop, the open record and the global save are dropped, and both are read back from what the
    /// rules stored. A hospital built in memory that was never created as an archive is created first, so
    /// that it has one to come back to. The record read back becomes <see cref="Hospital"/>.
    /// </summary>
    public PlayerDatas Restart()
    {
        GameCore.StopHospitalTimeManager();
        Routines.Clear();
        int saveId = Hospital.saveKeys.GetSaveId();
        if (!Store.HasKey(Hospital.saveKeys.localPlayerDataVersion)) Hospital.DoNewHospital(Hospital.hospitalName);
        GameDatas.playerDatas = null;
        GameDatas.gameSaveData = new GameSaveData();
        GameDatas.ReadGameSaveData();
        Hospital = GameDatas.ReadPlayerDatas(saveId);
        return Hospital;
    }

    public virtual void Dispose()
    {
        GameCore.StopHospitalTimeManager();
        Routines.Clear();
        FlowTableFixture.Remove();
        LevelTableFixture.Remove();
        GameDatas.playerDatas = null;
        GameDatas.store = savedStore;
        GameDatas.gameSaveData = savedGameSave;
        GameCore.log = savedLog;
        ServerCommonDll.ServerCommonDefine.RandomSource = null;
    }
}
