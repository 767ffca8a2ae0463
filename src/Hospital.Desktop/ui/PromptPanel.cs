using System.Collections;
using Microsoft.Xna.Framework;
using Myra.Graphics2D;
using Myra.Graphics2D.UI;

namespace Hospital.Desktop;

/// <summary>
/// The toast: a short red or green message that pops in, rises and goes by itself. A new toast replaces
/// the one on screen at once; toasts are not queued. It never takes a press.
/// </summary>
public sealed class PromptPanel
{
    private const float StartScale = 4f;
    private const float PopSmoothTime = 0.1f;
    private const float RiseSpeed = 250f;
    /// <summary>How far the plate rises above the middle of the screen before it waits.</summary>
    public const float RiseDistance = 150f;
    private const int PlateHeight = 112;

    private readonly Panel promptBkTransform;
    private readonly Label promptText;
    private RoutineHandle? animation;

    /// <summary>The layer; it lets every press through to what lies under it.</summary>
    public Panel Root { get; } = new() { Visible = false };

    public PromptPanel()
    {
        promptText = Ui.Label("", UiTheme.BodySize, Color.White);
        promptText.HorizontalAlignment = HorizontalAlignment.Center;
        promptText.VerticalAlignment = VerticalAlignment.Center;
        promptBkTransform = new Panel
        {
            Background = Ui.Frame(UiTheme.ToastFrame, UiTheme.DeepPlate),
            Height = PlateHeight,
            HorizontalAlignment = HorizontalAlignment.Center,
            VerticalAlignment = VerticalAlignment.Center,
            TransformOrigin = new Vector2(0.5f, 0.5f),
        };
        promptBkTransform.Widgets.Add(promptText);
        Root.Widgets.Add(promptBkTransform);
    }

    public bool IsVisible => Root.Visible;
    public string PromptString => Ui.SourceText(promptText);
    public Vector2 PlateScale => promptBkTransform.Scale;
    public Widget Plate => promptBkTransform;
    public Label PromptLabel => promptText;

    public void ShowPanel(string promptString, bool isError, float delayDestoryTime)
    {
        Ui.SetText(promptText, (isError ? "<color=#DF1D1D>" : "<color=#38D63E>") + promptString + "</color>");
        // Red reads best on a light plate and green on a deep one.
        ((PictureBrush)promptBkTransform.Background).Tint = isError ? UiTheme.PanelFill : UiTheme.DeepPlate;
        Root.Visible = true;
        Root.BringToFront();
        promptBkTransform.Width = Ui.Fonts.Measure(PromptString, UiTheme.BodySize).X + 100;
        Routines.Stop(animation);
        animation = Routines.Start(this, Animate(delayDestoryTime));
    }

    private IEnumerator Animate(float delay)
    {
        float scale = StartScale, velocity = 0f, rise = 0f;
        SetPlate(scale, rise);
        while (Math.Abs(scale - 1f) * MathF.Sqrt(3f) >= 0.01f)
        {
            yield return null;
            scale = SmoothDamp.Step(scale, 1f, ref velocity, PopSmoothTime, FrameClock.DeltaSeconds);
            SetPlate(scale, rise);
        }
        while (rise < RiseDistance)
        {
            yield return null;
            rise = Math.Min(RiseDistance, rise + RiseSpeed * FrameClock.DeltaSeconds);
            SetPlate(scale, rise);
        }
        yield return Wait.Seconds(delay);
        Root.Visible = false;
        animation = null;
    }

    private void SetPlate(float scale, float rise)
    {
        promptBkTransform.Scale = new Vector2(scale);
        promptBkTransform.Top = -(int)MathF.Round(rise);
    }
}
