using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Myra;
using Myra.Graphics2D.UI;

namespace Hospital.Desktop;

/// <summary>
/// The window: owns the graphics device, the widget desktop and the frame loop. Each frame reads input
/// once, applies the keyboard shortcuts, advances the routines and draws; the rules run on this thread.
/// </summary>
public sealed class HospitalGame : Game
{
    private readonly GraphicsDeviceManager graphics;
    private readonly DesktopOptions options;
    private PictureLibrary? pictures;
    private FontLibrary? fonts;
    private int framesDrawn;

    public HospitalGame(DesktopOptions options, BuildSettings settings, string dataDir)
        : this(options, dataDir)
    {
        Settings = settings;
    }

    /// <summary>
    /// For the program, which reads the settings while the window is made (hidden until the game runs) and
    /// sets <see cref="Settings"/> before it runs.
    /// </summary>
    public HospitalGame(DesktopOptions options, string dataDir)
    {
        this.options = options;
        DataDir = dataDir;
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.WindowWidth,
            PreferredBackBufferHeight = options.WindowHeight,
            SynchronizeWithVerticalRetrace = options.BenchFrames == 0,
            GraphicsProfile = GraphicsProfile.HiDef,
        };
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = "医院物语";
        Input = new HostInput();
        StartupTimeline.Mark("窗口");
    }

    public BuildSettings Settings { get; set; } = null!;
    public string DataDir { get; }
    public HostInput Input { get; }
    public Myra.Graphics2D.UI.Desktop Desktop { get; private set; } = null!;
    public GameManager Manager { get; private set; } = null!;
    public ScreenLayout Layout => Ui.Layout;
    /// <summary>How the pictures were made ready at start-up (from the cache or rasterised).</summary>
    public PictureLoadStats PictureStats { get; private set; }

    /// <summary>
    /// When set, every frame advances the game by exactly this many seconds instead of the time that
    /// really passed: screenshots and tests then see the same frames on any machine.
    /// </summary>
    public float? FixedFrameSeconds { get; set; }
    /// <summary>Milliseconds from the program's start until the first frame was on screen.</summary>
    public double FirstFrameMilliseconds { get; private set; } = -1;

    /// <summary>Set by the program at start so the first-frame time includes process start-up.</summary>
    public Stopwatch StartClock { get; init; } = Stopwatch.StartNew();

    /// <summary>
    /// The start's steps that the program began on worker threads (pictures, settings, store, tables); the game
    /// waits for each where it first needs it. Without it everything is done here, in order.
    /// </summary>
    public StartupWork? Startup { get; init; }

    protected override void Initialize()
    {
        StartupTimeline.Mark("图形设备");
        // The graphics device was made meanwhile; the window is still hidden, so a start that stops here shows none.
        if (Startup is { } work) Settings = work.AwaitSettingsAndStore();
        base.Initialize();
        Window.ClientSizeChanged += (_, _) => ApplyWindowSize();
        Window.TextInput += (_, e) => Input.Type(e.Character);
    }

    protected override void LoadContent()
    {
        MyraEnvironment.Game = this;
        var layout = CurrentLayout();
        var pictureLibrary = Startup is { } work
            ? PictureLibrary.Load(GraphicsDevice, work.Pictures.GetAwaiter().GetResult(), layout.Scale)
            : PictureLibrary.LoadShipped(GraphicsDevice, layout.Scale, DataDir);
        pictures = pictureLibrary;
        PictureStats = pictures.LastLoad;
        StartupTimeline.Mark("图片");
        fonts = FontLibrary.LoadShipped(layout.Scale, () => pictureLibrary.GlyphSpace);
        fonts.Prepare(GraphicsDevice, FontLibrary.FigureCharacters, UiTheme.SmallSize, UiTheme.BodySize, UiTheme.TitleSize);
        StartupTimeline.Mark("字体");
        Ui.Init(fonts, pictures, layout);
        Input.AttachToWidgets();
        Desktop = new Myra.Graphics2D.UI.Desktop { HasExternalTextInput = true };
        StartupTimeline.Mark("界面库");
        // The widgets are laid out in layout units; the desktop's scale turns them into window pixels.
        Desktop.BoundsFetcher = () => new Rectangle(0, 0,
            (int)MathF.Ceiling(Layout.WindowWidth / Layout.Scale), (int)MathF.Ceiling(Layout.WindowHeight / Layout.Scale));
        Input.TextInput += c => Desktop.OnChar(c);
        // Nothing reads the tables before the panels are built; from there on they are complete.
        if (Startup?.GameData is { } load) ((IAsyncResult)load).AsyncWaitHandle.WaitOne();
        Manager = new GameManager(this);
        Manager.SceneLoad();
        ApplyWindowSize();
        StartupTimeline.Mark("面板");
        if (options.Scene is not null) Showcase.Prepare();
        Manager.SceneStart();
        if (options.Scene is not null) Showcase.Open(Manager, options.Scene);
        StartupTimeline.Mark("游戏数据");
    }

    private ScreenLayout CurrentLayout()
    {
        var bounds = GraphicsDevice.PresentationParameters;
        return new ScreenLayout(Math.Max(1, bounds.BackBufferWidth), Math.Max(1, bounds.BackBufferHeight));
    }

    /// <summary>Re-lays the interface for the window's current size (also after a resize).</summary>
    public void ApplyWindowSize()
    {
        var client = Window.ClientBounds;
        if (client.Width > 0 && client.Height > 0 &&
            (graphics.PreferredBackBufferWidth != client.Width || graphics.PreferredBackBufferHeight != client.Height))
        {
            graphics.PreferredBackBufferWidth = client.Width;
            graphics.PreferredBackBufferHeight = client.Height;
            graphics.ApplyChanges();
        }
        var layout = CurrentLayout();
        Ui.SetLayout(layout);
        Desktop.Scale = new Vector2(layout.Scale, layout.Scale);
        Manager.ApplyLayout(layout);
    }

    /// <summary>Resizes the window as a player dragging its border would.</summary>
    public void ResizeWindow(int width, int height)
    {
        graphics.PreferredBackBufferWidth = width;
        graphics.PreferredBackBufferHeight = height;
        graphics.ApplyChanges();
        ApplyWindowSize();
    }

    /// <summary>What the last frame cost, by step: read by the frame benchmark.</summary>
    public FrameCost LastFrameCost { get; private set; }

    protected override void Update(GameTime gameTime)
    {
        long start = Stopwatch.GetTimestamp();
        Input.BeginFrame();
        if (!IsTextFieldFocused)
        {
            if (Input.WasPressed(Keys.Escape)) Manager.OnEscapeShortcut();
            if (Input.WasPressed(Keys.Space)) Manager.OnPauseShortcut();
            if (Input.WasPressed(Keys.F)) Manager.OnSpeedShortcut();
        }
        Manager.Tick(FixedFrameSeconds ?? (float)gameTime.ElapsedGameTime.TotalSeconds);
        base.Update(gameTime);
        LastFrameCost = new FrameCost(Stopwatch.GetElapsedTime(start).TotalMilliseconds, 0, 0, default);
    }

    private bool IsTextFieldFocused => Desktop.FocusedKeyboardWidget is TextBox;

    protected override void Draw(GameTime gameTime)
    {
        long start = Stopwatch.GetTimestamp();
        Desktop.UpdateLayout(); // done by the render anyway; first here so the benchmark can tell layout from drawing
        double layout = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        DrawScene();
        // The device's counters are reset when the frame is presented, so they are read here.
        LastFrameCost = LastFrameCost with
        {
            LayoutMilliseconds = layout,
            DrawMilliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds - layout,
            Metrics = GraphicsDevice.Metrics,
        };
        base.Draw(gameTime);
        framesDrawn++;
        if (framesDrawn == 1)
        {
            FirstFrameMilliseconds = StartClock.Elapsed.TotalMilliseconds;
            StartupTimeline.Mark("首帧");
        }
        if (options.ScreenshotPath is not null && framesDrawn == options.ScreenshotFrames)
        {
            SaveScreenshot(options.ScreenshotPath);
            Exit();
        }
    }

    /// <summary>Clears to the side-bar colour and draws every visible widget.</summary>
    public void DrawScene()
    {
        GraphicsDevice.Clear(UiTheme.Background);
        Desktop.Render();
    }

    /// <summary>Draws one frame into an off-screen target and returns its pixels (row by row).</summary>
    public Color[] RenderToPixels(out int width, out int height)
    {
        var pp = GraphicsDevice.PresentationParameters;
        width = pp.BackBufferWidth;
        height = pp.BackBufferHeight;
        using var target = new RenderTarget2D(GraphicsDevice, width, height, false, SurfaceFormat.Color, DepthFormat.None);
        GraphicsDevice.SetRenderTarget(target);
        DrawScene();
        GraphicsDevice.SetRenderTarget(null);
        var pixels = new Color[width * height];
        target.GetData(pixels);
        return pixels;
    }

    public void SaveScreenshot(string path)
    {
        var pp = GraphicsDevice.PresentationParameters;
        using var target = new RenderTarget2D(GraphicsDevice, pp.BackBufferWidth, pp.BackBufferHeight, false, SurfaceFormat.Color, DepthFormat.None);
        GraphicsDevice.SetRenderTarget(target);
        DrawScene();
        GraphicsDevice.SetRenderTarget(null);
        string? dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir is not null) Directory.CreateDirectory(dir);
        using var file = File.Create(path);
        target.SaveAsPng(file, target.Width, target.Height);
    }

    protected override void UnloadContent()
    {
        fonts?.Dispose();
        pictures?.Dispose();
        base.UnloadContent();
    }
}
