namespace Hospital.Desktop;

/// <summary>
/// The steps of the start that need no window, begun on worker threads as soon as the data folder is known,
/// while the game thread makes the window and the graphics device (the window stays hidden until the game
/// runs): the pictures read and rasterised, the settings read, then the store opened, then the tables
/// loaded. The game waits for each where it first needs it.
/// </summary>
public sealed class StartupWork
{
    private StartupWork(Task<PreparedPictures> pictures, Task<BuildSettings> settings, Task<SqliteKeyValueStore> store, Task? gameData)
    {
        Pictures = pictures;
        Settings = settings;
        Store = store;
        GameData = gameData;
    }

    public Task<PreparedPictures> Pictures { get; }
    public Task<BuildSettings> Settings { get; }
    /// <summary>Opened only once the settings were read, so a start stopped by broken settings leaves no store behind.</summary>
    public Task<SqliteKeyValueStore> Store { get; }
    /// <summary>The tables' load, once the store is open; null for the prepared scenes, which bring their own hospital.</summary>
    public Task? GameData { get; }

    public static StartupWork Begin(DesktopOptions options, string dataDir)
    {
        float scale = new ScreenLayout(options.WindowWidth, options.WindowHeight).Scale;
        var pictures = Task.Run(() => PictureLibrary.PrepareShipped(scale, dataDir));
        var settings = Task.Run(() => SettingsLoader.Load(dataDir, options.SettingFlags));
        // Every archive and the global save live in one store file of the data folder; a second game on the
        // same folder is turned away instead of sharing it.
        var store = settings.ContinueWith(_ =>
        {
            var opened = SqliteKeyValueStore.OpenInFolder(dataDir);
            GameDatas.store = opened;
            return opened;
        }, CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);
        var gameData = options.Scene is not null
            ? null
            : store.ContinueWith(_ => GameDatas.LoadGameDatas(), CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);
        return new StartupWork(pictures, settings, store, gameData);
    }

    /// <summary>The settings, once the store is open too; a start that cannot go on is a <see cref="StartupFailure"/>.</summary>
    public BuildSettings AwaitSettingsAndStore()
    {
        BuildSettings settings;
        try
        {
            settings = Settings.GetAwaiter().GetResult();
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            throw new StartupFailure(3, e.Message, e);
        }
        try
        {
            Store.GetAwaiter().GetResult();
        }
        catch (StoreInUseException e)
        {
            throw new StartupFailure(4, e.Message, e);
        }
        StartupTimeline.Mark("设置与存档库");
        return settings;
    }

    /// <summary>Closes the store when the game ends (or the start stopped after it opened).</summary>
    public void CloseStore()
    {
        if (Store.IsCompletedSuccessfully) Store.Result.Dispose();
    }
}
