using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;

namespace Hospital.Desktop;

/// <summary>
/// The scene controller: holds one reference to every panel, lays the scene out for the window and is the
/// screen the rules talk to. Panels are made once and hidden, never destroyed.
/// </summary>
public sealed partial class GameManager : IGameView
{
    public static GameManager? gameManagerInsta;

    /// <summary>How far the top elements sit lower on a window taller than 9:16 (layout units).</summary>
    public static float topDeltaPostionY;

    private readonly HospitalGame game;

    /// <summary>The 1080-wide layout, placed between the side bars; every panel is a layer of it.</summary>
    public Panel Root { get; } = new();

    public MainPanel mainPanel = null!;

    public GameManager(HospitalGame game)
    {
        this.game = game;
        startedLoad = game.Startup?.GameData;
    }

    public HospitalGame Game => game;

    /// <summary>Builds the panels and lays them out (the scene's load step).</summary>
    public void SceneLoad()
    {
        gameManagerInsta = this;
        GameCore.gameView = this;
        mainPanel = new MainPanel();
        Root.Widgets.Add(mainPanel.Root);
        CreateDialogs();
        game.Desktop.Root = Root;
    }

    /// <summary>Set once the game data was loaded in this run of the program; survives leaving a hospital.</summary>
    public static bool isInit;

    /// <summary>
    /// Starts play (the scene's start step). The first time in a run it loads the game data; a damaged or
    /// missing table stops there with a dialog that says what is wrong, and nothing is played on half a game.
    /// </summary>
    public void SceneStart()
    {
        if (isInit)
        {
            GameDatas.playerDatas = null;
            ShowArchiveList();
            return;
        }
        if (!LoadGameData()) return;
        isInit = true;
        SoundController.RefreshSound();
        SoundController.PlayBackgroundMusic();
        ShowArchiveList();
    }

    /// <summary>The error dialog's text when the game data cannot be used.</summary>
    public static string GameDataErrorText(string reason) =>
        "<size=44>游戏数据载入失败</size>\r\n\r\n" +
        "<color=#DF1D1D>" + reason + "</color>\r\n\r\n" +
        "游戏无法在数据不完整的情况下开始。请重新安装游戏；若问题仍在，请联系客服。";

    /// <summary>The load of the game data that the program started, until it is taken.</summary>
    private Task? startedLoad;

    /// <summary>Hands over a load of the game data begun elsewhere, for the next <see cref="LoadGameData"/> to take.</summary>
    internal void UseStartedLoad(Task load) => startedLoad = load;

    /// <summary>Loads the configuration tables and the shared record; false (with the error dialog shown) on damage.</summary>
    public bool LoadGameData()
    {
        try
        {
            // A load started with the program is used once; any later load reads the tables again.
            var started = startedLoad;
            startedLoad = null;
            if (started is not null) started.GetAwaiter().GetResult();
            else GameDatas.LoadGameDatas();
            return true;
        }
        catch (Exception e) when (e is GameDataException or InvalidDataException)
        {
            if (e is not GameDataException) GameCore.log(e.ToString());
            selectPanel.ShowPanel(GameDataErrorText(e.Message), "退出游戏", _ => game.Exit(), false);
            return false;
        }
    }

    /// <summary>
    /// Until the archive list exists, choosing a hospital means the fresh one kept in memory, so that the
    /// clock, the top bar and the dialogs can be played.
    /// </summary>
    private void ShowArchiveList() => StartFreshHospital();

    private void StartFreshHospital()
    {
        var hospital = new PlayerDatas(0)
        {
            hospitalName = "阳光医院",
            hospitalTime = 0,
            hospitalFund = GameDatas.InitHospitalFund,
            hospitalPrestige = 0,
            hospitalGoodness = 0,
        };
        GameDatas.playerDatas = hospital;
        mainPanel.ShowPanel();
        GameCore.StartHospitalTimeManager();
    }

    /// <summary>Places the layout for the window's size (first layout and every resize).</summary>
    public void ApplyLayout(ScreenLayout layout)
    {
        topDeltaPostionY = layout.TopDeltaPostionY;
        Root.Left = (int)MathF.Round(layout.SideBarWidth / layout.Scale);
        Root.Top = 0;
        Root.Width = (int)ScreenLayout.DesignWidth;
        Root.Height = (int)MathF.Ceiling(layout.LayoutHeight);
        mainPanel.ApplyLayout(layout);
        LayoutPopUps(layout);
    }

    /// <summary>One frame of the game: the routines (clock, animations) advance.</summary>
    public void Tick(float deltaSeconds)
    {
        FrameClock.BeginFrame(deltaSeconds);
        Routines.Update(deltaSeconds);
    }

    // ---- keyboard shortcuts (suspended while a text field has the focus) ----

    public void OnEscapeShortcut() => TopPanel?.OnEscape();

    public void OnPauseShortcut()
    {
        if (GameDatas.playerDatas is null) return;
        mainPanel.OnPauseButtonClick();
    }

    public void OnSpeedShortcut()
    {
        if (GameDatas.playerDatas is null || !mainPanel.IsSpeedButtonShown) return;
        mainPanel.OnSpeedButtonClick();
    }

    // ---- IGameView: main screen ----

    public void RefreshHospitalTime() => mainPanel.RefreshHospitalTime();

    public void RefreshHospitalFund(long change) => mainPanel.RefreshHospitalFund(change);

    public void RefreshHospitalPrestige(long change) => mainPanel.RefreshHospitalPrestige(change);

    public void RefreshBuildingPromptFlags()
    {
        // No building view or department panel exists yet: nothing shows these flags.
    }
}
