namespace Hospital.Desktop;

public sealed partial class GameManager
{
    public SelectPanel selectPanel = null!;
    public EventSelectPanel eventSelectPanel = null!;
    public SelectAddRemovePanel selectAddRemovePanel = null!;
    public PromptPanel promptPanel = null!;
    public WaitPanel waitPanel = null!;

    /// <summary>The pop-up panels in the order they were last shown; Esc works on the newest visible one.</summary>
    private readonly List<BasePanel> shownPanels = new();

    private void CreateDialogs()
    {
        eventSelectPanel = new EventSelectPanel();
        selectPanel = new SelectPanel { EventDialog = eventSelectPanel };
        eventSelectPanel.ChoiceDialog = selectPanel;
        selectAddRemovePanel = new SelectAddRemovePanel();
        promptPanel = new PromptPanel();
        waitPanel = new WaitPanel();
        // Back to front: the add/remove dialog, the event dialog, the choice dialog, the waiting screen, the toast.
        Root.Widgets.Add(selectAddRemovePanel.Root);
        Root.Widgets.Add(eventSelectPanel.Root);
        Root.Widgets.Add(selectPanel.Root);
        Root.Widgets.Add(waitPanel.Root);
        Root.Widgets.Add(promptPanel.Root);
    }

    internal void OnPanelShown(BasePanel panel)
    {
        shownPanels.Remove(panel);
        shownPanels.Add(panel);
    }

    /// <summary>The newest pop-up panel still open, if any.</summary>
    public BasePanel? TopPanel => shownPanels.LastOrDefault(p => p.IsVisible);

    private IEnumerable<BasePanel> PopUpPanels => new BasePanel[] { selectAddRemovePanel, selectPanel, eventSelectPanel }.Concat(extraPanels);

    private readonly List<BasePanel> extraPanels = new();
    private ArtGalleryPanel? artGallery;

    /// <summary>The picture book, made the first time it is asked for.</summary>
    public ArtGalleryPanel ArtGallery => artGallery ??= AddPanel(new ArtGalleryPanel());

    /// <summary>Adds a panel to the scene behind the dialogs (list panels, the picture page).</summary>
    public T AddPanel<T>(T panel) where T : BasePanel
    {
        extraPanels.Add(panel);
        Root.Widgets.Insert(Root.Widgets.IndexOf(selectAddRemovePanel.Root), panel.Root);
        panel.ApplyLayout(Ui.Layout);
        return panel;
    }

    private void LayoutPopUps(ScreenLayout layout)
    {
        foreach (var panel in PopUpPanels) panel.ApplyLayout(layout);
    }

    // ---- IGameView: dialogs ----

    public void ShowSelect(string prompt, string leftButton, string rightButton, Action<int>? doClick, bool isClickBkClose) =>
        selectPanel.ShowPanel(prompt, leftButton, rightButton, ToDelegate(doClick), isClickBkClose);

    public void ShowSelect(string prompt, string button, Action<int>? doClick, bool isClickBkClose) =>
        selectPanel.ShowPanel(prompt, button, ToDelegate(doClick), isClickBkClose);

    // The rules decided any automatic answer before calling: here the dialog is always asked.
    public void ShowEventSelect(string prompt, string leftButton, string rightButton, Action<int>? doClick, string title) =>
        eventSelectPanel.ShowPanel(prompt, leftButton, rightButton, ToDelegate(doClick), title, -1);

    public void ShowEventSelect(string prompt, string button, Action<int>? doClick, string title) =>
        eventSelectPanel.ShowPanel(prompt, button, ToDelegate(doClick), title, -1);

    public void ShowPrompt(string prompt, bool isError, float delayDestoryTime) =>
        promptPanel.ShowPanel(prompt, isError, delayDestoryTime);

    public void ShowWait() => waitPanel.ShowPanel();

    public void HideWait() => waitPanel.HidePanel();

    public void BackArchivePanel()
    {
        // Leaving a hospital ends everything that belonged to it, as a scene reload would.
        GameCore.StopHospitalTimeManager();
        Routines.Clear();
        foreach (var panel in PopUpPanels) panel.HidePanel();
        waitPanel.HidePanel();
        mainPanel.HidePanel();
        GameDatas.playerDatas = null;
        SceneStart();
    }

    private static SelectPanel.DelDoClick? ToDelegate(Action<int>? action) => action is null ? null : new SelectPanel.DelDoClick(action);
}
