/*
 * Builds one dialog whose widgets are created once in the constructor and refilled at each
 * opening. ShowPanel takes a building kind, looks up the word for its unit, opens the panel and
 * writes that word into the title, the hint and both captions. A press on either button goes
 * through OnButtonClick, which closes the dialog and passes 1 or 0 to the callback stored by the
 * latest ShowPanel. The dimmed background is wired to the close handler alone, so a press there
 * reaches no callback.
 */
using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;

namespace Hospital.Desktop;

/// <summary>
/// Asks whether to add or to remove one of a building's units: a consultation room, an ambulance, a
/// laboratory room or a ward. The callback gets 1 for add and 0 for remove; closing answers nothing.
/// </summary>
public sealed class SelectAddRemovePanel : BasePanel
{
    public delegate void DelDoClick(int index);

    /// <summary>The building kinds that have units to add or remove, and what a unit is called there.</summary>
    public static readonly enBuildingType[] Kinds = { enBuildingType.Outpatient, enBuildingType.Emergency, enBuildingType.Laboratory, enBuildingType.Inpatient };

    /// <summary>
    /// Its keys decide which kinds ShowPanel accepts. They match Kinds, so a kind added to one has
    /// to be added to the other.
    /// </summary>
    private static readonly Dictionary<enBuildingType, string> unitNames = new()
    {
        [enBuildingType.Outpatient] = "诊室",
        [enBuildingType.Emergency] = "救护车",
        [enBuildingType.Laboratory] = "检验室",
        [enBuildingType.Inpatient] = "病房",
    };

    private const int BoxWidth = 860;
    private const int BoxHeight = 660;

    private readonly TitledBox frame;
    private readonly Image titleImage;
    private readonly Label addCaption, removeCaption, hintText;
    private readonly Button addButton, removeButton;
    private DelDoClick? doClick;

    public SelectAddRemovePanel()
    {
        AddDimBackground(OnCloseButtonClick);
        frame = CreateTitledBox("", BoxWidth, BoxHeight);
        titleImage = new Image { HorizontalAlignment = HorizontalAlignment.Center, Top = 56 };
        frame.Body.Widgets.Add(titleImage);
        hintText = Ui.Label("", UiTheme.BodySize, UiTheme.SecondaryText);
        hintText.HorizontalAlignment = HorizontalAlignment.Center;
        hintText.Top = 240;
        frame.Body.Widgets.Add(hintText);

        addButton = Ui.Button("", UiTheme.Primary, Color.White, () => OnButtonClick(1));
        removeButton = Ui.Button("", UiTheme.Accent, Color.White, () => OnButtonClick(0));
        // Ui.Caption casts the button's content to Label, so both captions are taken here, before
        // the loop below puts a stack panel in that place. Calling it on these buttons afterwards
        // would throw an InvalidCastException.
        addCaption = Ui.Caption(addButton);
        removeCaption = Ui.Caption(removeButton);
        var row = new HorizontalStackPanel
        {
            Spacing = 40,
            HorizontalAlignment = HorizontalAlignment.Center,
            VerticalAlignment = VerticalAlignment.Bottom,
            Margin = new Myra.Graphics2D.Thickness(0, 0, 0, 64),
        };
        // The array order is the order on screen: remove on the left, add on the right. The
        // indices passed to the callback do not depend on it.
        foreach (var (button, icon) in new[] { (removeButton, "Remove"), (addButton, "Add") })
        {
            button.Width = 340;
            button.Height = 120;
            var caption = Ui.Caption(button);
            var content = new HorizontalStackPanel { Spacing = 16, HorizontalAlignment = HorizontalAlignment.Center, VerticalAlignment = VerticalAlignment.Center };
            var image = Ui.Image(ArtNames.Icon(icon));
            image.Width = image.Height = 56;
            image.VerticalAlignment = VerticalAlignment.Center;
            image.Color = new Color(255, 255, 255, 255);
            content.Widgets.Add(image);
            content.Widgets.Add(caption);
            button.Content = content;
            row.Widgets.Add(button);
        }
        frame.Body.Widgets.Add(row);
    }

    /// <summary>
    /// Null until the first opening; closing through OnButtonClick leaves the last kind in place.
    /// </summary>
    public enBuildingType? ShownKind { get; private set; }
    public string TitleString => Ui.SourceText(frame.Title);
    public string AddString => Ui.SourceText(addCaption);
    public string RemoveString => Ui.SourceText(removeCaption);
    public Button AddButton => addButton;
    public Button RemoveButton => removeButton;

    /// <summary>Opens the dialog for a building kind that has units (outpatient, emergency, laboratory, inpatient).</summary>
    public void ShowPanel(enBuildingType buildingType, DelDoClick? doClick)
    {
        // Checked before anything changes, so a kind without units throws while the dialog and its
        // previous callback stay as they were.
        if (!unitNames.TryGetValue(buildingType, out string? unit))
            throw new ArgumentOutOfRangeException(nameof(buildingType), buildingType, "这类建筑没有可以增减的单位。");
        ShowPanel();
        this.doClick = doClick;
        ShownKind = buildingType;
        var picture = Ui.Picture(ArtNames.AddRemoveKind(buildingType));
        titleImage.Renderable = picture;
        // The image is shared by the kinds, so its size is set again from each picture.
        titleImage.Width = picture.Size.X;
        titleImage.Height = picture.Size.Y;
        Ui.SetText(frame.Title, CommonDefine.GetEnumDescription(buildingType) + " · " + unit);
        // For Outpatient the unit is "诊室", which gives "增加诊室" here and "减少诊室" on the other button.
        Ui.SetText(addCaption, "增加" + unit);
        Ui.SetText(removeCaption, "减少" + unit);
        Ui.SetText(hintText, "要增加还是减少一个" + unit + "？");
    }

    /// <summary>Add (1) or remove (0): hidden with the button sound first, then the callback.</summary>
    public void OnButtonClick(int index)
    {
        // Closing comes first so that a callback which opens this dialog again is not undone by a
        // later close.
        OnCloseButtonClick();
        doClick?.Invoke(index);
    }
}
