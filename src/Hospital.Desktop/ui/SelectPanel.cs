using Microsoft.Xna.Framework;
using Myra.Graphics2D;
using Myra.Graphics2D.UI;

namespace Hospital.Desktop;

/// <summary>
/// The choice dialog: a message (scrolling when long) and one or two buttons with a callback that gets the
/// pressed button's index. It hides itself before the callback runs, so a callback may open it again.
/// </summary>
public class SelectPanel : BasePanel
{
    public delegate void DelDoClick(int index);

    public const int BoxWidth = 920;
    public const int MinBoxHeight = 650;
    public const int MaxBoxHeight = 1500;
    /// <summary>What the box needs beyond the message: title line, margins and the buttons.</summary>
    public const int BoxChrome = 400;
    private const int MessageTop = 136;
    private const int MessageSidePadding = 56;
    private const int ButtonBottom = 60;
    private const int ButtonHeight = 112;

    protected readonly Label titleText;
    protected readonly Label promptText;
    /// <summary>The captions of the left (0) and right (1) buttons.</summary>
    protected readonly List<Label> buttonTextList = new();
    private readonly List<Button> buttons = new();
    protected readonly Panel box;
    protected readonly ScrollViewer scrollViewRect;
    protected readonly Panel content;
    private readonly Widget background;
    private readonly HorizontalStackPanel buttonRow;

    protected DelDoClick? doClick;
    protected bool isClickBkClose;

    /// <summary>Set while this dialog has pushed the event dialog aside.</summary>
    public bool isShowEventSelectPanel;

    /// <summary>The event dialog this choice dialog takes precedence over (null for the event dialog itself).</summary>
    public EventSelectPanel? EventDialog { get; set; }

    public SelectPanel()
    {
        background = new Panel { Background = Ui.Solid(UiTheme.Dim) };
        background.TouchDown += (_, _) => OnBackgroundTouched();
        Root.Widgets.Add(background);

        box = Ui.Card(UiTheme.PanelFill);
        box.Width = BoxWidth;
        box.Height = MinBoxHeight;
        box.HorizontalAlignment = HorizontalAlignment.Center;
        box.VerticalAlignment = VerticalAlignment.Center;

        titleText = Ui.Label("", UiTheme.TitleSize, UiTheme.Text);
        titleText.HorizontalAlignment = HorizontalAlignment.Center;
        titleText.Top = 48;
        box.Widgets.Add(titleText);

        promptText = Ui.Label("", UiTheme.BodySize, UiTheme.Text, wrap: true);
        promptText.Width = BoxWidth - 2 * MessageSidePadding;
        content = new Panel();
        content.Widgets.Add(promptText);
        scrollViewRect = Ui.ScrollView();
        scrollViewRect.Content = content;
        scrollViewRect.Top = MessageTop;
        scrollViewRect.Left = MessageSidePadding;
        scrollViewRect.Width = BoxWidth - 2 * MessageSidePadding + 16;
        box.Widgets.Add(scrollViewRect);

        buttonRow = new HorizontalStackPanel
        {
            Spacing = 40,
            HorizontalAlignment = HorizontalAlignment.Center,
            VerticalAlignment = VerticalAlignment.Bottom,
            Margin = new Thickness(0, 0, 0, ButtonBottom),
        };
        for (int i = 0; i < 2; i++)
        {
            int index = i;
            bool primary = i == 1;
            var button = Ui.Button("", primary ? UiTheme.Primary : UiTheme.QuietButton, primary ? Color.White : UiTheme.Text,
                () => OnSelectButtonClick(index));
            button.Width = 340;
            button.Height = ButtonHeight;
            buttons.Add(button);
            buttonTextList.Add(Ui.Caption(button));
            buttonRow.Widgets.Add(button);
        }
        box.Widgets.Add(buttonRow);
        SetBox(box);
    }

    /// <summary>The choice dialog with two buttons.</summary>
    public virtual void ShowPanel(string promptString, string leftButtonString, string rightButtonString, DelDoClick? doClick, bool isClickBkClose)
    {
        Open(promptString, doClick, isClickBkClose);
        buttons[0].Visible = true;
        buttons[1].Visible = true;
        Ui.SetText(buttonTextList[0], leftButtonString);
        Ui.SetText(buttonTextList[1], rightButtonString);
        StyleButton(buttons[0], primary: false);
    }

    /// <summary>The choice dialog with one button.</summary>
    public virtual void ShowPanel(string promptString, string buttonString, DelDoClick? doClick, bool isClickBkClose)
    {
        Open(promptString, doClick, isClickBkClose);
        buttons[1].Visible = false;
        buttons[0].Visible = true;
        Ui.SetText(buttonTextList[0], buttonString);
        StyleButton(buttons[0], primary: true);
    }

    private void Open(string promptString, DelDoClick? callback, bool closeOnBackground)
    {
        ShowPanel();
        isClickBkClose = closeOnBackground;
        Ui.SetText(titleText, "");
        Ui.SetText(promptText, promptString);
        doClick = callback;
        SizeBox();
    }

    /// <summary>A lone button is the dialog's answer, so it wears the primary colour.</summary>
    private static void StyleButton(Button button, bool primary)
    {
        Ui.Recolour(button, primary ? UiTheme.Primary : UiTheme.QuietButton);
        Ui.Caption(button).TextColor = primary ? Color.White : UiTheme.Text;
    }

    /// <summary>The message's preferred height, in layout units, at the dialog's text width.</summary>
    public float MessagePreferredHeight => Ui.Fonts.Measure(Ui.SourceText(promptText), UiTheme.BodySize, promptText.Width).Y;

    /// <summary>The box's height for a message of the given preferred height.</summary>
    public static int BoxHeightFor(float messageHeight) =>
        (int)Math.Clamp(MathF.Ceiling(messageHeight) + BoxChrome, MinBoxHeight, MaxBoxHeight);

    public int BoxHeight => box.Height ?? MinBoxHeight;
    public int MessageViewHeight => scrollViewRect.Height ?? 0;
    public Label PromptLabel => promptText;

    private void SizeBox()
    {
        float message = MessagePreferredHeight;
        int h = BoxHeightFor(message);
        scrollViewRect.Height = h - BoxChrome + 1;
        content.Height = (int)MathF.Ceiling(message);
        scrollViewRect.ScrollPosition = Point.Zero;
        box.Height = h;
    }

    /// <summary>A dialog button: the sound, hidden, then the callback with the button's index.</summary>
    public void OnSelectButtonClick(int index)
    {
        SoundController.PlayButtonSound();
        HidePanel();
        doClick?.Invoke(index);
    }

    /// <summary>A press on the dimmed background closes the dialog only where the caller allowed it.</summary>
    public void OnBkButtonClick()
    {
        SoundController.PlayButtonSound();
        if (isClickBkClose) HidePanel();
    }

    public override void OnEscape() => OnBkButtonClick();

    private void OnBackgroundTouched()
    {
        // The background lies under the box; a press inside the box is the box's own.
        var desktop = Root.Desktop;
        if (desktop is null || !IsVisible) return;
        if (box.ContainsGlobalPoint(desktop.TouchPosition ?? desktop.MousePosition)) return;
        OnBkButtonClick();
    }

    public override void ShowPanel()
    {
        base.ShowPanel();
        if (EventDialog is { IsVisible: true } eventDialog)
        {
            eventDialog.HidePanel();
            isShowEventSelectPanel = true;
        }
    }

    public override void HidePanel()
    {
        bool wasVisible = IsVisible;
        base.HidePanel();
        if (wasVisible && isShowEventSelectPanel && EventDialog is not null)
        {
            isShowEventSelectPanel = false;
            EventDialog.ShowAgain();
        }
    }

    // Read by the dialog tests and the screenshots.
    public string PromptString => Ui.SourceText(promptText);
    public string TitleString => Ui.SourceText(titleText);
    public IReadOnlyList<string> VisibleButtonStrings =>
        buttons.Where(b => b.Visible).Select(b => Ui.SourceText(Ui.Caption(b))).ToList();
    public Button GetButton(int index) => buttons[index];
    public Widget Box => box;
}
