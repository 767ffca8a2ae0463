/*
 * Turns the command line into one immutable options record that the start-up code and the window
 * read. Parse walks the arguments once, copying the record with one property changed per flag,
 * while service and channel flags collect in a separate dictionary that is attached at the end.
 * The small helpers at the bottom check a value's form. Anything they or Parse reject becomes an
 * ArgumentException, whose message Main prints before returning exit code 2, so no window has been
 * made by then.
 */
namespace Hospital.Desktop;

/// <summary>
/// The optional command-line flags. Without any the game behaves exactly as a player expects; the flags
/// serve shared services, test runs, screenshots and the frame benchmark.
/// </summary>
public sealed record DesktopOptions
{
    /// <summary>
    /// Null or blank leaves the choice of folder to DataFolder.Resolve.
    /// </summary>
    public string? DataDir { get; init; }
    /// <summary>Flags handed on to the build settings, where they win over both settings files.</summary>
    public IReadOnlyDictionary<string, string> SettingFlags { get; init; } = new Dictionary<string, string>();
    /// <summary>
    /// Null means no screenshot; a path makes the game save one after ScreenshotFrames frames and
    /// then exit.
    /// </summary>
    public string? ScreenshotPath { get; init; }
    /// <summary>How many frames are played before the screenshot is taken.</summary>
    public int ScreenshotFrames { get; init; } = 3;
    /// <summary>
    /// Zero means no benchmark and keeps vertical sync on; a typed 0 is refused, so zero only comes
    /// from this default.
    /// </summary>
    public int BenchFrames { get; init; }
    /// <summary>A prepared scene for screenshots (see <see cref="Showcase.Scenes"/>); null plays the game.</summary>
    public string? Scene { get; init; }
    public bool GlProbe { get; init; }
    public int WindowWidth { get; init; } = 540;
    public int WindowHeight { get; init; } = 960;
    public bool ShowHelp { get; init; }

    public const string Usage =
        "用法：Hospital.Desktop [选项]\n" +
        "  --data-dir 目录       存档与设置所在的文件夹（默认 $XDG_DATA_HOME/hospital 或 ~/.local/share/hospital）\n" +
        "  --service 地址        使用独立的联网服务，例如 http://host:5080/（默认在游戏内启动）\n" +
        "  --time-service 地址   公共时间服务（留空则不使用）\n" +
        "  --channel 渠道        发行渠道，例如 Steam\n" +
        "  --window 宽x高        窗口大小，默认 540x960\n" +
        "  --screenshot 文件.png 在屏幕外画出若干帧后存成 PNG 并退出\n" +
        "  --frames 帧数         截图前播放的帧数（默认 3，每帧 1/60 秒）\n" +
        "  --scene 场景          截图用的场景：pictures、detail、select、notice、event、addremove、toast、wait、dataerror\n" +
        "  --bench-frames 帧数   播放一段固定场景并报告每帧耗时\n" +
        "  --gl-probe            只检查能否创建图形环境\n" +
        "  --help                显示本说明";

    /// <summary>
    /// Names without their dashes, matched case-sensitively. Their values are passed on unchecked.
    /// </summary>
    private static readonly HashSet<string> settingFlagNames = new() { "service", "time-service", "channel" };

    /// <summary>Reads the flags; a wrong one is an error in the player's language, never silently ignored.</summary>
    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        // Each flag replaces this copy, so a repeated flag keeps its last value.
        var options = new DesktopOptions();
        var settingFlags = new Dictionary<string, string>();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            if (!arg.StartsWith("--", StringComparison.Ordinal))
                throw new ArgumentException($"无法识别的参数“{arg}”。\n{Usage}");
            string name = arg[2..];
            string? inlineValue = null;
            int eq = name.IndexOf('=');
            if (eq >= 0)
            {
                inlineValue = name[(eq + 1)..];
                name = name[..eq];
            }
            // Taking the value from the next argument moves i past it, so a case must call this
            // once only. The next argument is taken even if it starts with dashes: "--scene
            // --help" looks for a scene named "--help".
            string Value()
            {
                if (inlineValue is not null) return inlineValue;
                if (i + 1 >= args.Count) throw new ArgumentException($"选项 --{name} 缺少取值。\n{Usage}");
                return args[++i];
            }
            switch (name)
            {
                case "data-dir": options = options with { DataDir = Value() }; break;
                case "screenshot": options = options with { ScreenshotPath = Value() }; break;
                case "frames": options = options with { ScreenshotFrames = PositiveInt(name, Value()) }; break;
                case "scene": options = options with { Scene = SceneName(Value()) }; break;
                case "bench-frames": options = options with { BenchFrames = PositiveInt(name, Value()) }; break;
                case "window":
                    var (w, h) = WindowSize(Value());
                    options = options with { WindowWidth = w, WindowHeight = h };
                    break;
                case "gl-probe": options = options with { GlProbe = true }; break;
                case "help": options = options with { ShowHelp = true }; break;
                case var n when settingFlagNames.Contains(n): settingFlags[n] = Value(); break;
                default: throw new ArgumentException($"无法识别的选项 --{name}。\n{Usage}");
            }
        }
        return options with { SettingFlags = settingFlags };
    }

    private static string SceneName(string text) =>
        Showcase.Scenes.Contains(text)
            ? text
            : throw new ArgumentException($"没有名为“{text}”的场景，可选：{string.Join("、", Showcase.Scenes)}。");

    /// <summary>
    /// NumberStyles.None admits digits only, so "+5", "-1" and " 5" fail, as does a number too big
    /// for int; "0" parses but fails n &gt; 0.
    /// </summary>
    private static int PositiveInt(string name, string text) =>
        int.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int n) && n > 0
            ? n
            : throw new ArgumentException($"选项 --{name} 需要一个正整数，而不是“{text}”。");

    private static (int, int) WindowSize(string text)
    {
        // "540x960" splits into two parts; "540" gives one and "1x2x3" three, and both are
        // refused. The limits are inclusive: 90 to 8192 wide, 160 to 8192 high.
        var parts = text.Split('x', 'X', '×');
        if (parts.Length == 2 && int.TryParse(parts[0], out int w) && int.TryParse(parts[1], out int h) && w >= 90 && h >= 160 && w <= 8192 && h <= 8192)
            return (w, h);
        throw new ArgumentException($"选项 --window 的取值应形如 540x960，而不是“{text}”。");
    }
}
