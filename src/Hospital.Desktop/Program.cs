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

        BuildSettings settings;
        string dataDir;
        Task<PreparedPictures> pictures;
        try
        {
            dataDir = DataFolder.Resolve(options.DataDir);
            // The pictures are read and rasterised on worker threads while this thread makes the window.
            string folder = dataDir;
            pictures = Task.Run(() => PictureLibrary.PrepareShipped(new ScreenLayout(options.WindowWidth, options.WindowHeight).Scale, folder));
            settings = SettingsLoader.Load(dataDir, options.SettingFlags);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(e.Message);
            return 3;
        }

        StartupTimeline.Mark("设置");
        // Compiling the interface's code ahead, on worker threads, while this thread sets up the window.
        JitWarmUp.StartInBackground(JitWarmUp.InterfaceAssemblies);
        JsonWarmUp.StartInBackground();
        // Every archive and the global save live in one store file of the data folder; a second game on the
        // same folder is turned away instead of sharing it.
        SqliteKeyValueStore store;
        try
        {
            store = SqliteKeyValueStore.OpenInFolder(dataDir);
        }
        catch (StoreInUseException e)
        {
            Console.Error.WriteLine(e.Message);
            return 4;
        }
        using var storeLifetime = store;
        GameDatas.store = store;
        StartupTimeline.Mark("存档库");

        // The tables are read while the window is made; the scene waits for them before it builds its panels.
        var gameData = options.Scene is null ? Task.Run(GameDatas.LoadGameDatas) : null;

        using var game = new HospitalGame(options, settings, dataDir) { StartClock = startClock, PreparedPictures = pictures, GameDataLoad = gameData };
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
