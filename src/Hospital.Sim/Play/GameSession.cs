using ServerCommonDll;

namespace Hospital.Sim;

/// <summary>
/// Puts a fresh hospital and the game-wide seams (store, screen, log, dice) in place for one archive, and
/// puts back what was there before when disposed. The rules keep one open hospital in static members, so one
/// process plays one archive at a time.
/// </summary>
internal sealed class GameSession : IDisposable
{
    private readonly IKeyValueStore savedStore = GameDatas.store;
    private readonly GameSaveData savedGameSave = GameDatas.gameSaveData;
    private readonly PlayerDatas? savedHospital = GameDatas.playerDatas;
    private readonly Action<string> savedLog = GameCore.log;
    private readonly Func<int, int, int>? savedRandom = ServerCommonDefine.RandomSource;

    public PlayerDatas Hospital { get; }

    public GameSession(ArchivePlan plan, HeadlessView view, List<string> log)
    {
        Routines.Clear();
        var dice = new Random(plan.Seed);
        ServerCommonDefine.RandomSource = (min, max) => (int)dice.NextInt64(min, (long)max + 1);
        GameDatas.store = plan.NewStore();
        // A fresh installation: no automatic answers, so every dialog reaches the bot.
        GameDatas.gameSaveData = new GameSaveData();
        GameCore.gameView = view;
        GameCore.log = log.Add;
        Hospital = OpenNewArchive(plan.Index);
    }

    /// <summary>A new archive as the start screen makes one: created in the store, then read back whole and opened.</summary>
    private static PlayerDatas OpenNewArchive(int index)
    {
        int saveId = GameCore.DoNewArchive("模拟医院" + (index + 1));
        return GameDatas.ReadPlayerDatas(saveId);
    }

    public void Dispose()
    {
        GameCore.StopHospitalTimeManager();
        Routines.Clear();
        GameDatas.playerDatas = savedHospital;
        GameDatas.store = savedStore;
        GameDatas.gameSaveData = savedGameSave;
        GameCore.log = savedLog;
        ServerCommonDefine.RandomSource = savedRandom;
    }
}
