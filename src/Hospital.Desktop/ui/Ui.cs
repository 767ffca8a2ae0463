using Microsoft.Xna.Framework;
using Myra.Graphics2D;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;

namespace Hospital.Desktop;

/// <summary>
/// What every panel needs to build its widgets: the fonts, the pictures and the current layout.
/// There is one window per process, so this is one shared context set up by the game at start.
/// </summary>
public static class Ui
{
    private static FontLibrary? fonts;
    private static PictureLibrary? pictures;
    // The game text each label was last given, before conversion: measuring and tests read it back.
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Label, string> sourceTexts = new();

    public static FontLibrary Fonts => fonts ?? throw new InvalidOperationException("界面尚未初始化。");
    public static PictureLibrary Pictures => pictures ?? throw new InvalidOperationException("界面尚未初始化。");
    public static ScreenLayout Layout { get; private set; } = new(540, 960);

    public static void Init(FontLibrary fontLibrary, PictureLibrary pictureLibrary, ScreenLayout layout)
    {
        fonts = fontLibrary;
        pictures = pictureLibrary;
        Layout = layout;
    }

    public static void SetLayout(ScreenLayout layout)
    {
        Layout = layout;
        // The pictures first: the font draws its glyphs on the pictures' atlas.
        Pictures.SetScale(layout.Scale);
        Fonts.SetResolution(layout.Scale);
    }

    /// <summary>A label of game rich text at a size of the theme; its font follows window resizes.</summary>
    public static Label Label(string text, float size, Color color, bool wrap = false)
    {
        var label = new Label
        {
            TextColor = color,
            Wrap = wrap,
        };
        SetText(label, text);
        Fonts.Bind(label, size, (l, f) => l.Font = f);
        return label;
    }

    /// <summary>Sets a label's text from game rich text.</summary>
    public static void SetText(Label label, string text)
    {
        sourceTexts.AddOrUpdate(label, text);
        label.Text = RichText.ToFontStash(text);
    }

    /// <summary>The game text a label shows, as it was given (tags and "\r\n" included).</summary>
    public static string SourceText(Label label) => sourceTexts.TryGetValue(label, out var text) ? text : label.Text ?? "";

    /// <summary>A picture of the art set by resource name.</summary>
    public static Picture Picture(string name) => Pictures.Get(name);

    /// <summary>A picture rasterised for the size it is drawn at (layout units), sharp at any size.</summary>
    public static Picture Picture(string name, int width, int height) => Pictures.GetSized(name, width, height);

    /// <summary>A scroll view in the game's look: a slim rounded knob, no arrows, no heavy track.</summary>
    public static ScrollViewer ScrollView() => new()
    {
        ShowHorizontalScrollBar = false,
        VerticalScrollKnob = Frame(UiTheme.ScrollKnob, new Color(0x9F, 0xAE, 0xB9)),
        VerticalScrollBackground = Frame(UiTheme.ScrollKnob, new Color(0xEE, 0xF2, 0xF4)),
    };

    /// <summary>A frame picture drawn around a widget, tinted.</summary>
    public static PictureBrush Frame(string name, Color tint) => new(Picture(name), tint);

    /// <summary>A rounded button with a centred caption; at least the theme's button height.</summary>
    public static Button Button(string caption, Color fill, Color textColor, Action onClick, float size = UiTheme.BodySize)
    {
        var label = Label(caption, size, textColor);
        label.HorizontalAlignment = HorizontalAlignment.Center;
        label.VerticalAlignment = VerticalAlignment.Center;
        var button = new Button
        {
            Content = label,
            Background = Frame(UiTheme.ButtonFrame, fill),
            OverBackground = Frame(UiTheme.ButtonFrame, Color.Lerp(fill, Color.White, 0.12f)),
            PressedBackground = Frame(UiTheme.ButtonPressedFrame, Color.Lerp(fill, Color.Black, 0.12f)),
            MinHeight = UiTheme.ButtonHeight,
            Padding = new Thickness(32, 0),
        };
        button.Click += (_, _) => onClick();
        return button;
    }

    /// <summary>A button that is one picture at its natural size (close buttons, icons); darker while pressed.</summary>
    public static Button ImageButton(string pictureName, Action onClick)
    {
        var picture = Picture(pictureName);
        var button = new Button
        {
            Content = new Image { Renderable = picture, Width = picture.Size.X, Height = picture.Size.Y },
            Width = picture.Size.X,
            Height = picture.Size.Y,
            Padding = new Thickness(0),
            Background = null,
            OverBackground = null,
            PressedBackground = Solid(new Color(0, 0, 0, 24)),
            FocusedBackground = null,
        };
        button.Click += (_, _) => onClick();
        return button;
    }

    /// <summary>A picture element showing a picture at its natural size.</summary>
    public static Image Image(string pictureName)
    {
        var picture = Picture(pictureName);
        return new Image { Renderable = picture, Width = picture.Size.X, Height = picture.Size.Y };
    }

    /// <summary>The caption label inside a button made by <see cref="Button"/>.</summary>
    public static Label Caption(Button button) => (Label)button.Content;

    /// <summary>A framed panel: by default the white pop-up frame with its soft shadow.</summary>
    public static Panel Card(Color fill, string frame = UiTheme.PanelFrame) => new()
    {
        Background = Frame(frame, fill),
    };

    /// <summary>Gives a button made by <see cref="Button"/> another fill colour.</summary>
    public static void Recolour(Button button, Color fill)
    {
        ((PictureBrush)button.Background).Tint = fill;
        ((PictureBrush)button.OverBackground).Tint = Color.Lerp(fill, Color.White, 0.12f);
        ((PictureBrush)button.PressedBackground).Tint = Color.Lerp(fill, Color.Black, 0.12f);
    }

    public static IBrush Solid(Color color) => new SolidBrush(color);
}
