/*
 * Opens each dialog kind through Showcase, plays frames until it can be judged, then checks it in
 * three steps. The font must have a glyph for each printable character, the rendered frame must
 * show enough text-coloured pixels inside the label, and the screenshot must be written. It all
 * runs in one step on the game thread, because rendering needs the GL context.
 */
using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;

namespace Hospital.Desktop.Tests;

/// <summary>Each dialog kind drawn for real: saved as PNG beside the tests, its text in ink and in the font.</summary>
[Collection(GameCollection.Name)]
public sealed class DialogRenderTests
{
    /// <summary>
    /// Static and lazy, so the font file is read once for all the kinds, and only when a test first
    /// asks for a glyph.
    /// </summary>
    private static readonly Lazy<FontCoverage> coverage = new(() => FontCoverage.Read(File.ReadAllBytes(FontLibrary.DefaultPath)));

    private readonly GameFixture fixture;

    public DialogRenderTests(GameFixture fixture)
    {
        this.fixture = fixture;
    }

    public static TheoryData<string> Kinds() => new() { "select", "notice", "event", "addremove", "toast", "wait", "dataerror" };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Each_dialog_kind_is_drawn_with_its_text_in_ink(string kind)
    {
        fixture.Run(() =>
        {
            fixture.Reset();
            var m = fixture.Manager;
            Showcase.Open(m, kind);
            // A toast goes away by itself, so it is looked at after 15 frames; the others get 66.
            fixture.Seconds(kind == "toast" ? 0.25 : 1.1);

            var (label, text) = TextOf(m, kind);
            string plain = RichText.ToPlain(text);
            Assert.False(string.IsNullOrWhiteSpace(plain));
            // Characters below 0x20, such as the line breaks in a message, need no glyph.
            var missing = plain.Where(c => c >= 0x20 && !coverage.Value.HasGlyph(c)).Distinct().ToList();
            Assert.True(missing.Count == 0, "no glyph for " + string.Concat(missing));

            var frame = Pixels.Render(fixture.Game);
            var area = Pixels.WindowBounds(fixture.Game, label);
            Assert.True(area.Width > 20 && area.Height > 8, $"{kind}: text area {area}");
            // The label's own colour may equal one of the theme colours; without Distinct its
            // pixels would be counted twice.
            int ink = new[] { label.TextColor, UiTheme.Highlight, UiTheme.RedDot, UiTheme.Gain }.Distinct().Sum(c => frame.Count(area, c, tolerance: 60));
            Assert.True(ink > 30, $"{kind}: only {ink} pixels of ink in {area}");

            string dir = Path.Combine(AppContext.BaseDirectory, "screenshots");
            fixture.Game.SaveScreenshot(Path.Combine(dir, kind + ".png"));
            Assert.True(new FileInfo(Path.Combine(dir, kind + ".png")).Length > 1000);
        });
    }

    /// <summary>
    /// For an event the title is added to the text, so its glyphs are checked too, though ink is
    /// counted only in the prompt label. The kinds without a case of their own use the choice
    /// dialog.
    /// </summary>
    private static (Label Label, string Text) TextOf(GameManager m, string kind) => kind switch
    {
        "addremove" => (Caption(m.selectAddRemovePanel.AddButton), m.selectAddRemovePanel.AddString),
        "toast" => (m.promptPanel.PromptLabel, m.promptPanel.PromptString),
        "wait" => (m.waitPanel.LoadingLabel, m.waitPanel.LoadingString),
        "event" => (m.eventSelectPanel.PromptLabel, m.eventSelectPanel.PromptString + m.eventSelectPanel.TitleString),
        _ => (m.selectPanel.PromptLabel, m.selectPanel.PromptString),
    };

    private static Label Caption(Button button) =>
        button.Content as Label ?? ((Container)button.Content).Widgets.OfType<Label>().First();
}
