using Hospital.Sim;
using ServerCommonDll;

namespace Hospital.Bench;

/// <summary>What every benchmark needs in place: the build's keys, the shipped tables, a headless screen and fixed dice.</summary>
public static class BenchGame
{
    public static readonly HeadlessView view = new();
    private static readonly DialogPolicy policy = new();

    public static void LoadConfiguration()
    {
        BuildSettings.LoadShipped().Apply();
        GameDatas.LoadGameDatas();
        GameCore.gameView = view;
        GameCore.log = _ => { };
        var dice = new Random(20261224);
        ServerCommonDefine.RandomSource = (min, max) => (int)dice.NextInt64(min, (long)max + 1);
    }

    /// <summary>Answers what the day asked, as the simulator's director would, so the next day can follow.</summary>
    public static void AnswerDialogs()
    {
        while (view.NextDialog() is { } dialog) dialog.DoClick?.Invoke(policy.Answer(dialog));
    }
}
