namespace Hospital;

/// <summary>
/// The rules of the game, one partial file per area. Every operation acts on the open hospital,
/// <see cref="GameDatas.playerDatas"/>, and reaches the screen only through <see cref="gameView"/>.
/// </summary>
public static partial class GameCore
{
    private static IGameView? view;

    /// <summary>The screen the rules talk to; the host, the simulator or a test sets it before play.</summary>
    public static IGameView gameView
    {
        get => view ?? throw new InvalidOperationException("No game view has been set before the rules ran.");
        set => view = value;
    }

    /// <summary>The open hospital; an operation that needs one and finds none is a programming error.</summary>
    internal static PlayerDatas Hospital =>
        GameDatas.playerDatas ?? throw new InvalidOperationException("No hospital is open.");

    /// <summary>Where the rules write what went wrong (the host points it at its log file).</summary>
    public static Action<string> log = message => Console.Error.WriteLine(message);
}
