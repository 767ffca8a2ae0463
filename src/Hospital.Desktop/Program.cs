using System.Diagnostics;
using System.Globalization;

namespace Hospital.Desktop;

public static class Program
{
    [STAThread]
    public static int Main(string[] args)
    {
        var startClock = StartupTimeline.Clock;
        StartupTimeline.Mark("进入程序");
        // Numbers and dates are written and read the same way on every machine.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;

        DesktopOptions options;
        try
        {
            options = DesktopOptions.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(DesktopOptions.Usage);
            return 0;
        }

        if (options.ScreenshotPath is not null || options.GlProbe) NativeEnvironment.UseOffscreenDevices();

        string dataDir;
        try
        {
            dataDir = DataFolder.Resolve(options.DataDir);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(e.Message);
            return 3;
        }

        // What needs no window is done on worker threads while this thread makes it (hidden until the game
        // runs): the pictures read and rasterised, the settings read, the store opened, code compiled ahead.
        var pictures = Task.Run(() => PictureLibrary.PrepareShipped(new ScreenLayout(options.WindowWidth, options.WindowHeight).Scale, dataDir));
        var settingsLoad = Task.Run(() => SettingsLoader.Load(dataDir, options.SettingFlags));
        // Every archive and the global save live in one store file of the data folder; a second game on the
        // same folder is turned away instead of sharing it.
        // It opens once the settings were read: a start that stops at a broken settings file leaves no store behind.
        var storeOpen = settingsLoad.ContinueWith(_ => SqliteKeyValueStore.OpenInFolder(dataDir),
            CancellationToken.None, TaskContinuationOptions.OnlyOnRanToCompletion, TaskScheduler.Default);
        JitWarmUp.StartInBackground(JitWarmUp.InterfaceAssemblies);
        JsonWarmUp.StartInBackground();

        using var game = new HospitalGame(options, dataDir) { StartClock = startClock, PreparedPictures = pictures };
        try
        {
            game.Settings = settingsLoad.GetAwaiter().GetResult();
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(e.Message);
            return 3;
        }
        StartupTimeline.Mark("设置");
        SqliteKeyValueStore store;
        try
        {
            store = storeOpen.GetAwaiter().GetResult();
        }
        catch (StoreInUseException e)
        {
            Console.Error.WriteLine(e.Message);
            return 4;
        }
        using var storeLifetime = store;
        GameDatas.store = store;
        StartupTimeline.Mark("存档库");

        // The tables are read while the graphics device is made; the scene waits for them before it builds its panels.
        if (options.Scene is null) game.GameDataLoad = Task.Run(GameDatas.LoadGameDatas);

        if (options.GlProbe)
        {
            game.RunOneFrame();
            Console.WriteLine($"图形环境正常：{game.GraphicsDevice.Adapter.Description}");
            return 0;
        }
        if (options.BenchFrames > 0) return FrameBenchmark.Run(game, options.BenchFrames);
        if (options.ScreenshotPath is not null)
        {
            // Screenshots play whole frames of 1/60 s so that "--frames 60" is one hospital day.
            game.FixedFrameSeconds = 1f / 60f;
        }
        game.Run();
        return 0;
    }
}
