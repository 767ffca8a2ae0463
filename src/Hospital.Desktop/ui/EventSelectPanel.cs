namespace Hospital.Desktop;

/// <summary>
/// The event dialog: a choice dialog with a title that a press beside it never closes. An automatic
/// answer is given at once and nothing is drawn. The choice dialog has precedence over it.
/// </summary>
public sealed class EventSelectPanel : SelectPanel
{
    /// <summary>The choice dialog that pushes this one aside while it is open.</summary>
    public SelectPanel? ChoiceDialog { get; set; }

    public void ShowPanel(string promptString, string leftButtonString, string rightButtonString, DelDoClick? doClick, string titleString, int autoSelectIndex)
    {
        if (autoSelectIndex != -1)
        {
            doClick?.Invoke(autoSelectIndex);
            return;
        }
        base.ShowPanel(promptString, leftButtonString, rightButtonString, doClick, false);
        AfterShown(titleString);
    }

    public void ShowPanel(string promptString, string buttonString, DelDoClick? doClick, string titleString, int autoSelectIndex)
    {
        if (autoSelectIndex != -1)
        {
            doClick?.Invoke(autoSelectIndex);
            return;
        }
        base.ShowPanel(promptString, buttonString, doClick, false);
        AfterShown(titleString);
    }

    private void AfterShown(string titleString)
    {
        Ui.SetText(titleText, titleString);
        if (ChoiceDialog is { IsVisible: true } choice)
        {
            // Texts and callback stay set: the dialog comes back once the choice dialog closes.
            base.HidePanel();
            choice.isShowEventSelectPanel = true;
        }
    }

    /// <summary>Shown again, unchanged, after the choice dialog that pushed it aside has closed.</summary>
    public void ShowAgain() => base.ShowPanel();
}
