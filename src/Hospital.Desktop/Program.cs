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

        // What needs no window is done on worker threads while this thread makes the window and the device.
        var startup = StartupWork.Begin(options, dataDir);
        // Compiling the interface's code ahead, and the stored records' JSON descriptions, on worker threads too.
        JitWarmUp.StartInBackground(JitWarmUp.InterfaceAssemblies);
        JsonWarmUp.StartInBackground();
        try
        {
            using var game = new HospitalGame(options, dataDir) { StartClock = startClock, Startup = startup };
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
        catch (StartupFailure e)
        {
            Console.Error.WriteLine(e.Message);
            return e.ExitCode;
        }
        finally
        {
            startup.CloseStore();
        }
    }
}
