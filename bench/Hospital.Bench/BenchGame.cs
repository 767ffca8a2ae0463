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

    /// <summary>Answers what the day asked, so the next day can follow.</summary>
    public static void AnswerDialogs()
    {
        while (view.NextDialog() is { } dialog) dialog.DoClick?.Invoke(policy.Answer(dialog));
    }
}
