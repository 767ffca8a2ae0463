namespace Hospital;

public static partial class GameDatas
{
    /// <summary>
    /// Why the last <see cref="LoadGameDatas"/> stopped, or null when it completed. The host shows its message
    /// in an error dialog instead of going on to the start screen.
    /// </summary>
    public static GameDataException? gameDataLoadError { get; private set; }

    /// <summary>
    /// Reads every configuration table, in the fixed order in which later tables depend on earlier ones, derives
    /// the unlock thresholds, the story index, the title lists and the working recruitment table, and ends with
    /// the global save. A damaged table stops the load at its first bad record: the tables read before it stay
    /// filled, the rest stay empty, and the <see cref="GameDataException"/> is logged, kept in
    /// <see cref="gameDataLoadError"/> and thrown, so start-up does not continue on half a game.
    /// </summary>
    public static void LoadGameDatas()
    {
        gameDataLoadError = null;
        try
        {
            GameDataLoader.LoadAll(resources);
        }
        catch (GameDataException e)
        {
            gameDataLoadError = e;
            GameCore.log(e.Message);
            throw;
        }
        ReadGameSaveData();
    }

    // The global save reader lives with the rest of the storage (storage/GameDatas.Saves.cs).
    public static partial void ReadGameSaveData();
}
