/*
 * Covers the screen with a dimmed root and a centred card whose label is rewritten about once a
 * second by a routine. ShowPanel starts that routine and HidePanel stops it, with countRoutine as
 * the handle they share.
 */
using System.Collections;
using Myra.Graphics2D;
using Myra.Graphics2D.UI;

namespace Hospital.Desktop;

/// <summary>The waiting screen while the online service is awaited: a counter of the seconds waited.</summary>
public sealed class WaitPanel
{
    private readonly Panel frame;
    private readonly Label loadingText;
    private RoutineHandle? countRoutine;

    public Panel Root { get; } = new() { Visible = false };

    public WaitPanel()
    {
        Root.Background = Ui.Solid(UiTheme.Dim);
        loadingText = Ui.Label("", UiTheme.BodySize, UiTheme.Text);
        loadingText.HorizontalAlignment = HorizontalAlignment.Center;
        loadingText.VerticalAlignment = VerticalAlignment.Center;
        loadingText.TextAlign = FontStashSharp.RichText.TextHorizontalAlignment.Center;
        frame = Ui.Card(UiTheme.PanelFill);
        frame.Width = 480;
        frame.Height = 220;
        frame.HorizontalAlignment = HorizontalAlignment.Center;
        frame.VerticalAlignment = VerticalAlignment.Center;
        frame.Padding = new Thickness(24);
        // Stays hidden until the first step of Count turns it on; HidePanel hides only Root, so
        // the card remains visible inside it afterwards.
        frame.Visible = false;
        frame.Widgets.Add(loadingText);
        Root.Widgets.Add(frame);
    }

    public bool IsVisible => Root.Visible;
    public string LoadingString => Ui.SourceText(loadingText);
    public Label LoadingLabel => loadingText;

    public void ShowPanel()
    {
        Root.Visible = true;
        Root.BringToFront();
        // Ends the earlier counter when the panel is shown twice in a row; otherwise two routines
        // would write different seconds into one label. On the first show the handle is still
        // null.
        Routines.Stop(countRoutine);
        countRoutine = Routines.Start(this, Count());
    }

    public void HidePanel()
    {
        Routines.Stop(countRoutine);
        countRoutine = null;
        Root.Visible = false;
    }

    private IEnumerator Count()
    {
        frame.Visible = true;
        int seconds = 0;
        // Has no exit of its own, so it runs until Routines.Stop ends it. The number counts
        // resumptions, starting again at 0 with each show, and does not read a clock.
        while (true)
        {
            Ui.SetText(loadingText, "数据加载中\r\n" + CommonDefine.TimeToString(seconds));
            yield return Wait.Seconds(1f);
            seconds++;
        }
    }
}
