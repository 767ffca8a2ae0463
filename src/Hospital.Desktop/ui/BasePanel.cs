using System.Collections;
using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;
using Myra.Graphics2D;

namespace Hospital.Desktop;

/// <summary>
/// A pop-up window: a full-screen layer (optionally dimmed) holding a framed box that opens with a short
/// critically damped zoom. Made once with the scene and hidden, never destroyed.
/// </summary>
public abstract class BasePanel
{
    private const float OpenStartScale = 0.6f;
    private const float OpenSmoothTime = 0.1f;

    private RoutineHandle? openAnimation;
    private int boxRestTop;

    /// <summary>Lower the box's top edge on windows taller than 16:9, so it clears a notch.</summary>
    public bool isChangeTop = true;

    /// <summary>The whole layer of the panel, as wide and high as the layout.</summary>
    public Panel Root { get; } = new() { Visible = false };

    /// <summary>The framed box that the open animation scales; null for a panel without a box.</summary>
    protected Widget? panelBoxTransfrom;

    public bool IsVisible => Root.Visible;

    /// <summary>Set while the open animation runs (tests and the benchmark look at it).</summary>
    public bool IsOpening => openAnimation is { IsRunning: true };

    /// <summary>Makes the panel visible and, if it is visible in the scene, starts the open animation.</summary>
    public virtual void ShowPanel()
    {
        Root.Visible = true;
        GameManager.gameManagerInsta?.OnPanelShown(this);
        if (IsVisibleInScene()) StartOpenAnimation();
    }

    /// <summary>The close button: the button sound, then hidden at once (no closing animation).</summary>
    public virtual void OnCloseButtonClick()
    {
        SoundController.PlayButtonSound();
        HidePanel();
    }

    /// <summary>Called when the open animation has ended.</summary>
    public virtual void DoPanelOpenAnimationOver()
    {
    }

    /// <summary>What Esc does to this panel when it is the top one: by default the close button.</summary>
    public virtual void OnEscape() => OnCloseButtonClick();

    /// <summary>Hides the panel; the panels that build list items destroy them here.</summary>
    public virtual void HidePanel()
    {
        Routines.Stop(openAnimation);
        openAnimation = null;
        if (panelBoxTransfrom is not null) panelBoxTransfrom.Scale = Vector2.One;
        Root.Visible = false;
    }

    /// <summary>The box's top edge for the window: its rest position plus the inset of tall windows.</summary>
    public virtual void ApplyLayout(ScreenLayout layout)
    {
        if (panelBoxTransfrom is null || !isChangeTop) return;
        panelBoxTransfrom.Top = boxRestTop + (int)MathF.Round(layout.TopDeltaPostionY);
    }

    /// <summary>Declares the framed box and where its top edge rests on a 9:16 window.</summary>
    protected void SetBox(Widget box, int restTop = 0)
    {
        panelBoxTransfrom = box;
        boxRestTop = restTop;
        box.Top = restTop;
        box.TransformOrigin = new Vector2(0.5f, 0.5f);
        if (!Root.Widgets.Contains(box)) Root.Widgets.Add(box);
    }

    /// <summary>The dimmed layer behind a pop-up; a press on it (outside the box) goes to <paramref name="onPress"/>.</summary>
    protected Panel AddDimBackground(Action? onPress)
    {
        var dim = new Panel { Background = Ui.Solid(UiTheme.Dim) };
        if (onPress is not null)
        {
            dim.TouchDown += (_, _) =>
            {
                var desktop = Root.Desktop;
                if (desktop is null || !IsVisible) return;
                if (panelBoxTransfrom is not null && panelBoxTransfrom.ContainsGlobalPoint(desktop.TouchPosition ?? desktop.MousePosition)) return;
                onPress();
            };
        }
        Root.Widgets.Insert(0, dim);
        return dim;
    }

    public const int TitleBandHeight = 120;

    /// <summary>
    /// The game's framed pop-up box: a teal title band with the title and the close button, and a white body
    /// below it (<see cref="TitledBox.Body"/>) for the panel's own content.
    /// </summary>
    protected TitledBox CreateTitledBox(string title, int width, int height, int restTop = 0)
    {
        var box = Ui.Card(UiTheme.PanelFill, UiTheme.TitledPanelFrame);
        box.Width = width;
        box.Height = height;
        box.HorizontalAlignment = HorizontalAlignment.Center;
        box.VerticalAlignment = restTop == 0 ? VerticalAlignment.Center : VerticalAlignment.Top;
        var titleLabel = Ui.Label(title, UiTheme.TitleSize, Color.White);
        titleLabel.HorizontalAlignment = HorizontalAlignment.Center;
        titleLabel.Top = (TitleBandHeight - (int)UiTheme.TitleSize) / 2 - 8;
        box.Widgets.Add(titleLabel);
        var close = Ui.ImageButton(UiTheme.CloseButton, OnCloseButtonClick);
        close.HorizontalAlignment = HorizontalAlignment.Right;
        close.Left = -22;
        close.Top = (TitleBandHeight - close.Height!.Value) / 2;
        box.Widgets.Add(close);
        var body = new Panel { Top = TitleBandHeight, Height = height - TitleBandHeight };
        box.Widgets.Add(body);
        SetBox(box, restTop);
        return new TitledBox(box, titleLabel, close, body);
    }

    private bool IsVisibleInScene()
    {
        for (Widget? w = Root; w is not null; w = w.Parent)
            if (!w.Visible) return false;
        return true;
    }

    private void StartOpenAnimation()
    {
        Routines.Stop(openAnimation);
        openAnimation = Routines.Start(this, OpenAnimation());
    }

    private IEnumerator OpenAnimation()
    {
        Root.Opacity = 1f;
        if (panelBoxTransfrom is null)
        {
            DoPanelOpenAnimationOver();
            yield break;
        }
        float scale = OpenStartScale, velocity = 0f;
        panelBoxTransfrom.Scale = new Vector2(scale);
        while (Math.Abs(1f - scale) * MathF.Sqrt(3f) >= 0.01f)
        {
            yield return null;
            scale = SmoothDamp.Step(scale, 1f, ref velocity, OpenSmoothTime, FrameClock.DeltaSeconds);
            panelBoxTransfrom.Scale = new Vector2(scale);
        }
        panelBoxTransfrom.Scale = Vector2.One;
        openAnimation = null;
        DoPanelOpenAnimationOver();
    }
}

/// <summary>The parts of a framed pop-up box made by <see cref="BasePanel"/>.</summary>
public sealed record TitledBox(Panel Box, Label Title, Widget CloseButton, Panel Body);
