using Microsoft.Xna.Framework;
using Myra.Graphics2D;
using Myra.Graphics2D.Brushes;
using Myra.Graphics2D.UI;

namespace Hospital.Desktop;

/// <summary>
/// What every panel needs to build its widgets: the fonts, the shape masks and the current layout.
/// There is one window per process, so this is one shared context set up by the game at start.
/// </summary>
public static class Ui
{
    private static FontLibrary? fonts;
    private static ShapeTextures? shapes;
    // The game text each label was last given, before conversion: measuring and tests read it back.
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Label, string> sourceTexts = new();

    public static FontLibrary Fonts => fonts ?? throw new InvalidOperationException("界面尚未初始化。");
    public static ShapeTextures Shapes => shapes ?? throw new InvalidOperationException("界面尚未初始化。");
    public static ScreenLayout Layout { get; private set; } = new(540, 960);

    public static void Init(FontLibrary fontLibrary, ShapeTextures shapeTextures, ScreenLayout layout)
    {
        fonts = fontLibrary;
        shapes = shapeTextures;
        Layout = layout;
    }

    public static void SetLayout(ScreenLayout layout)
    {
        Layout = layout;
        Fonts.SetResolution(layout.Scale);
        Shapes.SetScale(layout.Scale);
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

    /// <summary>A rounded button with a centred caption; at least the theme's button height.</summary>
    public static Button Button(string caption, Color fill, Color textColor, Action onClick, float size = UiTheme.BodySize)
    {
        var label = Label(caption, size, textColor);
        label.HorizontalAlignment = HorizontalAlignment.Center;
        label.VerticalAlignment = VerticalAlignment.Center;
        var button = new Button
        {
            Content = label,
            Background = new RoundedBrush(fill, UiTheme.ButtonRadius),
            OverBackground = new RoundedBrush(Color.Lerp(fill, Color.White, 0.12f), UiTheme.ButtonRadius),
            PressedBackground = new RoundedBrush(Color.Lerp(fill, Color.Black, 0.12f), UiTheme.ButtonRadius),
            MinHeight = UiTheme.ButtonHeight,
            Padding = new Thickness(32, 0),
        };
        button.Click += (_, _) => onClick();
        return button;
    }

    /// <summary>The caption label inside a button made by <see cref="Button"/>.</summary>
    public static Label Caption(Button button) => (Label)button.Content;

    public static Panel Card(Color fill, float radius = UiTheme.PanelRadius, bool shadow = true) => new()
    {
        Background = new RoundedBrush(fill, radius) { ShadowSoftness = shadow ? 24 : 0 },
    };

    public static IBrush Solid(Color color) => new SolidBrush(color);
}
