/*
 * Builds the top bar and the two clock buttons once, then redraws them from the open hospital
 * whenever a refresh is called. ShowPanel makes the root visible and fills everything; later calls
 * update one figure each and do nothing while the panel is hidden or no hospital is open. A
 * non-zero fund or prestige change also starts a routine that floats a label up from that figure's
 * chip. Button clicks go to GameCore first, and the caption is then read back from the resulting
 * state.
 */
using System.Collections;
using Microsoft.Xna.Framework;
using Myra.Graphics2D;
using Myra.Graphics2D.UI;

namespace Hospital.Desktop;

/// <summary>
/// The heads-up display over the campus while a hospital is played: name, date line, fund and prestige
/// with their floating changes, the pause and speed-up buttons. It reads the open hospital every time and
/// keeps no copy of its own.
/// </summary>
public sealed class MainPanel
{
    private const int TopBarHeight = 236;
    private const int Margin = 28;

    private readonly Panel topBar;
    private readonly Label hospitalNameText;
    private readonly Label gameTimeText;
    private readonly Label fundText;
    private readonly Label prestigeText;
    private readonly Panel fundChip;
    private readonly Panel prestigeChip;
    private readonly Button pauseButton;
    private readonly Button speedButton;
    private readonly HorizontalStackPanel controls;

    public Panel Root { get; } = new() { Visible = false };

    public MainPanel()
    {
        hospitalNameText = Ui.Label("", UiTheme.TitleSize, UiTheme.Text);
        gameTimeText = Ui.Label("", UiTheme.BodySize, UiTheme.Text);
        gameTimeText.Id = "gameTimeText";
        var left = new VerticalStackPanel { Spacing = 10, VerticalAlignment = VerticalAlignment.Center };
        left.Widgets.Add(hospitalNameText);
        left.Widgets.Add(gameTimeText);

        fundText = Ui.Label("", UiTheme.TitleSize, UiTheme.Text);
        prestigeText = Ui.Label("", UiTheme.TitleSize, UiTheme.Text);
        fundChip = Chip("资金", fundText, UiTheme.Hex(0xFFF4EC));
        prestigeChip = Chip("声望", prestigeText, UiTheme.Hex(0xE8F6F5));
        var right = new VerticalStackPanel { Spacing = 12, HorizontalAlignment = HorizontalAlignment.Right, VerticalAlignment = VerticalAlignment.Center };
        right.Widgets.Add(fundChip);
        right.Widgets.Add(prestigeChip);

        topBar = Ui.Card(UiTheme.PanelFill);
        topBar.Left = Margin;
        // Taking the margin off both sides centres the bar: on the 1080-wide layout it is 1080 − 2
        // × 28 = 1024 wide.
        topBar.Width = (int)ScreenLayout.DesignWidth - 2 * Margin;
        topBar.Height = TopBarHeight;
        topBar.Padding = new Thickness(40, 24);
        topBar.Widgets.Add(left);
        topBar.Widgets.Add(right);
        Root.Widgets.Add(topBar);

        pauseButton = Ui.Button("暂  停", UiTheme.Primary, Color.White, OnPauseButtonClick);
        pauseButton.Width = 280;
        speedButton = Ui.Button("加速", UiTheme.Accent, Color.White, OnSpeedButtonClick);
        speedButton.Width = 280;
        speedButton.Visible = false;
        controls = new HorizontalStackPanel
        {
            Spacing = 32,
            HorizontalAlignment = HorizontalAlignment.Center,
            VerticalAlignment = VerticalAlignment.Bottom,
            Margin = new Thickness(0, 0, 0, 64),
        };
        controls.Widgets.Add(pauseButton);
        controls.Widgets.Add(speedButton);
        Root.Widgets.Add(controls);
    }

    /// <summary>
    /// Caption and value share one panel, kept apart only by alignment, so a very long value would
    /// run over the caption.
    /// </summary>
    private static Panel Chip(string caption, Label value, Color fill)
    {
        var chip = Ui.Card(fill, UiTheme.ChipFrame);
        chip.Width = 340;
        chip.Height = 84;
        chip.Padding = new Thickness(24, 0);
        // With clipping off, a change label that rises past the chip's edge is not cut.
        chip.ClipToBounds = false;
        var name = Ui.Label(caption, UiTheme.SmallSize, UiTheme.SecondaryText);
        name.VerticalAlignment = VerticalAlignment.Center;
        value.HorizontalAlignment = HorizontalAlignment.Right;
        value.VerticalAlignment = VerticalAlignment.Center;
        chip.Widgets.Add(name);
        chip.Widgets.Add(value);
        return chip;
    }

    public bool IsShown => Root.Visible;
    internal Label GameTimeText => gameTimeText;
    internal Button PauseButton => pauseButton;
    internal Button SpeedButton => speedButton;

    /// <summary>Shown when a hospital opens: every figure is read fresh.</summary>
    public void ShowPanel()
    {
        // Must come first: the refreshes below return at once while the root is hidden. The
        // hospital must already be open, since reading its name throws otherwise.
        Root.Visible = true;
        Ui.SetText(hospitalNameText, Hospital.hospitalName);
        RefreshHospitalTime();
        RefreshHospitalFund(0);
        RefreshHospitalPrestige(0);
        RefreshPauseButton();
        RefreshSpeedButton();
    }

    public void HidePanel()
    {
        Root.Visible = false;
        // A rise stopped from outside never reaches its own removal step, so leftover labels are
        // taken off here; otherwise they would reappear with the next hospital.
        RemoveFloatingTexts(fundChip);
        RemoveFloatingTexts(prestigeChip);
    }

    public void ApplyLayout(ScreenLayout layout)
    {
        // Computed from the margin each time, not added to the current position, so repeated
        // resizes do not accumulate. An offset of 100 puts the bar at 128.
        topBar.Top = Margin + (int)MathF.Round(layout.TopDeltaPostionY);
    }

    /// <summary>
    /// Throws when no hospital is open; callers that may run in that state check
    /// GameDatas.playerDatas first.
    /// </summary>
    private static PlayerDatas Hospital =>
        GameDatas.playerDatas ?? throw new InvalidOperationException("主界面需要一家打开的医院。");

    /// <summary>The date, then why the clock stands, if it does.</summary>
    public void RefreshHospitalTime()
    {
        if (!IsShown || GameDatas.playerDatas is null) return;
        Ui.SetText(gameTimeText, GameCore.GetHospitalDateTimeNowString() + GameCore.GetClockStateString());
        // Whether speed-up is offered can change as the clock moves, so the button follows each
        // time refresh.
        RefreshSpeedButton();
    }

    /// <summary>
    /// The figure comes from the hospital, so the fund must be updated before this call; change
    /// only feeds the floating label, and 0 shows none.
    /// </summary>
    public void RefreshHospitalFund(long change)
    {
        if (!IsShown || GameDatas.playerDatas is null) return;
        Ui.SetText(fundText, CommonDefine.NumberToString2(Hospital.hospitalFund));
        if (change != 0) ShowValueChange(fundChip, change);
    }

    public void RefreshHospitalPrestige(long change)
    {
        if (!IsShown || GameDatas.playerDatas is null) return;
        Ui.SetText(prestigeText, CommonDefine.NumberToString2(Hospital.hospitalPrestige));
        if (change != 0) ShowValueChange(prestigeChip, change);
    }

    /// <summary>
    /// Also reached from the keyboard shortcut, which checks for an open hospital first; the
    /// caption refresh throws without one.
    /// </summary>
    public void OnPauseButtonClick()
    {
        SoundController.PlayButtonSound();
        GameCore.DoSwitchPause();
        RefreshPauseButton();
    }

    public bool IsSpeedButtonShown => speedButton.Visible;

    public void OnSpeedButtonClick()
    {
        SoundController.PlayButtonSound();
        GameCore.DoSwitchSpeed();
        RefreshSpeedButton();
    }

    /// <summary>
    /// The caption names what a press will do, not the current state: a paused hospital shows the
    /// word for continue.
    /// </summary>
    private void RefreshPauseButton() =>
        Ui.SetText(Ui.Caption(pauseButton), Hospital.isPanuse ? "继  续" : "暂  停");

    private void RefreshSpeedButton()
    {
        speedButton.Visible = GameCore.IsSpeedOffered;
        Ui.SetText(Ui.Caption(speedButton), GameCore.GetSpeedButtonString());
    }

    // ---- floating changes ----

    private const string FloatingTag = "floating";

    /// <summary>The signed change rises from the figure and goes.</summary>
    private static void ShowValueChange(Panel parent, long changeValue)
    {
        // Only gains get an added sign; a loss relies on the sign in its own formatted number.
        string text = changeValue > 0 ? "+" + CommonDefine.NumberToString(changeValue) : CommonDefine.NumberToString(changeValue);
        var label = Ui.Label(text, UiTheme.SmallSize, changeValue > 0 ? UiTheme.Gain : UiTheme.RedDot);
        label.Tag = FloatingTag;
        label.HorizontalAlignment = HorizontalAlignment.Right;
        label.VerticalAlignment = VerticalAlignment.Bottom;
        parent.Widgets.Add(label);
        // The label itself is the routine's owner, so several changes can float at once and each
        // can be stopped alone.
        Routines.Start(label, RiseAndGo(parent, label));
    }

    private static IEnumerator RiseAndGo(Panel parent, Label label)
    {
        float y = 0, velocity = 0;
        const float target = -40f; // upward on screen
        // Smooth damping only approaches −40, so the loop ends within 0.01 of it. It also ends
        // once the label has been taken off its chip.
        while (Math.Abs(y - target) >= 0.01f && label.Parent is not null)
        {
            yield return null;
            y = SmoothDamp.Step(y, target, ref velocity, 0.2f, FrameClock.DeltaSeconds);
            label.Top = (int)MathF.Round(y);
        }
        parent.Widgets.Remove(label);
    }

    private static void RemoveFloatingTexts(Panel parent)
    {
        // The list is copied first because the loop removes widgets from the collection it
        // searches.
        foreach (var w in parent.Widgets.Where(w => Equals(w.Tag, FloatingTag)).ToList())
        {
            Routines.StopAll(w);
            parent.Widgets.Remove(w);
        }
    }
}
