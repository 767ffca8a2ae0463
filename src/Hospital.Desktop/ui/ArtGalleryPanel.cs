/*
 * Fills the scrolling grid with one captioned card per picture name and shows a pressed card
 * larger, beside a copy drawn with the grey material. ShowPanel with names rebuilds the cards on
 * each opening, because hiding the panel destroys them. A press runs the base class's DoItemClick,
 * which calls RefrehInfoBoxDatas to fill the detail box from the card's Id. Cards and detail box
 * both size pictures through FitSize.
 */
using Microsoft.Xna.Framework;
using Myra.Graphics2D;
using Myra.Graphics2D.UI;

namespace Hospital.Desktop;

/// <summary>
/// The hospital's picture book: every picture of the art set as a card, pressed for a closer look with its
/// grey copy. It is the page on which the art is checked as a whole, and the frame benchmark's long list.
/// </summary>
public sealed class ArtGalleryPanel : ClickGridItemPanel
{
    private const int BoxWidth = 1000;
    /// <summary>
    /// Four cells and three gaps take 4 × 220 + 3 × 20 = 940 units, exactly BoxWidth - 60; change
    /// these numbers together.
    /// </summary>
    private const int Columns = 4;
    private const int CellWidth = 220;
    private const int CellHeight = 250;
    private const int PictureArea = 170;

    private readonly TitledBox frame;
    private readonly Image detailImage, detailGreyImage;
    private readonly Label detailText;
    private readonly Panel detailNumber;
    /// <summary>
    /// The order of the last showing, which gives each picture its number in the detail box; it
    /// outlives the cards when the panel hides.
    /// </summary>
    private IReadOnlyList<string> names = Array.Empty<string>();

    public ArtGalleryPanel()
    {
        AddDimBackground(OnCloseButtonClick);
        // The height 1600 holds only until ApplyLayout replaces it; the rest position 200 is
        // repeated there.
        frame = CreateTitledBox("医院图鉴", BoxWidth, 1600, restTop: 200);
        grid.constraintCount = Columns;
        grid.cellSize = new Point(CellWidth, CellHeight);
        grid.spacing = new Point(20, 20);
        scrollView.Left = 30;
        scrollView.Top = 30;
        scrollView.Width = BoxWidth - 60 + 12;
        frame.Body.Widgets.Add(scrollView);

        infoBoxGo.Background = Ui.Frame(UiTheme.ChipFrame, UiTheme.Hex(0xEEF6F5));
        infoBoxGo.Width = BoxWidth - 60;
        infoBoxGo.Height = 520;
        detailImage = new Image { Left = 40, Top = 40 };
        detailGreyImage = new Image { Left = 40, Top = 40 };
        detailText = Ui.Label("", UiTheme.BodySize, UiTheme.Text, wrap: true);
        detailText.Left = 40;
        detailText.Top = 300;
        detailText.Width = BoxWidth - 140;
        detailNumber = new Panel { Width = 300, Height = 90, Left = 190, Top = 418 };
        foreach (var w in new Widget[] { detailImage, detailGreyImage, detailText, detailNumber }) infoBoxGo.Widgets.Add(w);
    }

    public IReadOnlyList<string> Names => names;

    /// <summary>Opens the book on the given pictures (all of them by default).</summary>
    public void ShowPanel(IEnumerable<string>? pictureNames)
    {
        ShowPanel();
        // The list is a snapshot: a lazy sequence runs once, and sizes, cards and numbering then
        // agree.
        names = (pictureNames ?? ArtNames.All()).ToList();
        DestroyItemsExcept(null);
        // These limits must equal the ones MakeCard gives FitInto, or the sizes prepared are not
        // the sizes the cards ask for.
        Ui.Pictures.PrepareSized(names.Select(n => { var (w, h) = FitSize(n, PictureArea, PictureArea - 10); return (n, w, h); }));
        foreach (string name in names) AddItem(MakeCard(name));
        RefreshPanel();
    }

    /// <summary>The box fills the layout's height below the top bar, whatever the window's shape.</summary>
    public override void ApplyLayout(ScreenLayout layout)
    {
        base.ApplyLayout(layout);
        // Takes off the rest position, the tall-window inset that the base adds to Top, and 60
        // units left free below. A layout height of 1920 with no inset gives a box of 1660, a body
        // of 1540 and a scroll view of 1500.
        int height = (int)layout.LayoutHeight - 200 - (int)MathF.Round(layout.TopDeltaPostionY) - 60;
        frame.Box.Height = height;
        frame.Body.Height = height - TitleBandHeight;
        scrollView.Height = height - TitleBandHeight - 40;
    }

    private GridItem MakeCard(string name)
    {
        var card = new GridItem { Id = name };
        var image = new Image { HorizontalAlignment = HorizontalAlignment.Center, Top = 18 };
        FitInto(image, name, PictureArea, PictureArea - 10);
        // Centres the picture in the 160-unit band under the top margin: a height of 100 gives 18
        // + 30 = 48.
        image.Top = 18 + (PictureArea - 10 - image.Height!.Value) / 2;
        var caption = Ui.Label(ArtCaptions.Of(name), UiTheme.SmallSize, UiTheme.Text);
        caption.HorizontalAlignment = HorizontalAlignment.Center;
        caption.VerticalAlignment = VerticalAlignment.Bottom;
        caption.Margin = new Thickness(0, 0, 0, 22);
        card.Widgets.Add(image);
        card.Widgets.Add(caption);
        return card;
    }

    /// <summary>The size a picture is shown at in a box: its shape kept, small icons enlarged a little.</summary>
    private static (int W, int H) FitSize(string name, int maxWidth, int maxHeight)
    {
        var natural = Ui.Picture(name).Size;
        // The tighter side decides, capped at 1.6. In 170 × 160, a 340 × 160 picture is halved to
        // 170 × 80, while a 50 × 50 icon grows only to 80 × 80. The lower bound of 1 keeps very
        // thin pictures from rounding to nothing.
        float fit = Math.Min(1.6f, Math.Min((float)maxWidth / natural.X, (float)maxHeight / natural.Y));
        return (Math.Max(1, (int)(natural.X * fit)), Math.Max(1, (int)(natural.Y * fit)));
    }

    private static void FitInto(Image image, string name, int maxWidth, int maxHeight)
    {
        var (w, h) = FitSize(name, maxWidth, maxHeight);
        image.Renderable = Ui.Picture(name, w, h);
        image.Width = w;
        image.Height = h;
    }

    public override void RefrehInfoBoxDatas()
    {
        if (currentItemGo?.Id is not { } name) return;
        var picture = Ui.Picture(name);
        FitInto(detailImage, name, 400, 240);
        // Needs FitInto to have run first, since the grey copy takes the picture just set on
        // detailImage.
        CommonDefineUi.GetImageMaterial(true).Apply(detailGreyImage, (Picture)detailImage.Renderable);
        detailGreyImage.Width = detailImage.Width;
        detailGreyImage.Height = detailImage.Height;
        detailGreyImage.Left = 80 + detailImage.Width!.Value;
        Ui.SetText(detailText,
            "<size=44>" + ArtCaptions.Of(name) + "</size>\r\n" +
            "资源名：<color=#dd8800>" + name + "</color>\r\n" +
            $"原始尺寸：{picture.Size.X} × {picture.Size.Y}（右为灰色材质）\r\n图鉴编号");
        // CreateNumber only adds images, so the previous item's digits must go first.
        detailNumber.Widgets.Clear();
        // Counted from 1; a name listed twice shows its first place.
        int index = names.ToList().IndexOf(name) + 1;
        CommonDefineUi.CreateNumber(detailNumber, 2, index + "/" + names.Count);
    }
}
