/*
 * Checks the date label of the main panel in a running game, by its source text and by the pixels
 * it puts on screen. Each test passes its body to the shared fixture's Run and calls Reset first,
 * so the date starts at day 1 of month 1 in year 1. The tests then move time on with Frames and
 * Seconds.
 */
using Microsoft.Xna.Framework;

namespace Hospital.Desktop.Tests;

[Collection(GameCollection.Name)]
public sealed class MainPanelTests
{
    private readonly GameFixture fixture;

    public MainPanelTests(GameFixture fixture)
    {
        this.fixture = fixture;
    }

    [Fact]
    public void The_date_line_is_drawn_in_Chinese_glyphs_and_moves_on_once_a_second()
    {
        fixture.Run(() =>
        {
            fixture.Reset();
            var label = fixture.Manager.mainPanel.GameTimeText;
            Assert.Equal("第1年1月1日", Ui.SourceText(label));
            var area = Pixels.WindowBounds(fixture.Game, label);
            var first = Pixels.Render(fixture.Game);

            // Ink of the text colour where the date stands, none of it in the empty field beside it.
            int ink = first.Count(area, UiTheme.Text, tolerance: 60);
            Assert.True(ink > 40, $"only {ink} text pixels in {area}");
            // Same size as the label's area but 300 pixels lower, so a background in the text
            // colour could not pass for ink.
            var beside = new Rectangle(area.Left, area.Bottom + 300, area.Width, area.Height);
            Assert.Equal(0, first.Count(beside, UiTheme.Text, tolerance: 60));

            fixture.Seconds(1.0);
            Assert.Equal("第1年1月2日", Ui.SourceText(label));
            var second = Pixels.Render(fixture.Game);
            Assert.NotEqual(first.Cut(area), second.Cut(area));
        });
    }

    [Fact]
    public void Space_pauses_the_clock_and_says_so_under_the_date()
    {
        fixture.Run(() =>
        {
            fixture.Reset();
            var keys = new Microsoft.Xna.Framework.Input.KeyboardState();
            // The lambda captures the variable and not its value, so each assignment below changes
            // what the game reads: Space down for one frame, then up for two seconds.
            fixture.Game.Input.KeyboardScript = () => keys;
            keys = new Microsoft.Xna.Framework.Input.KeyboardState(Microsoft.Xna.Framework.Input.Keys.Space);
            fixture.Frames(1);
            keys = new Microsoft.Xna.Framework.Input.KeyboardState();
            fixture.Seconds(2.0);

            Assert.True(GameDatas.playerDatas!.isPanuse);
            // At one day a second, a running clock would have reached day 3 by now.
            Assert.Equal(0, GameDatas.playerDatas.hospitalTime);
            Assert.Equal("第1年1月1日\r\n时间暂停中…", Ui.SourceText(fixture.Manager.mainPanel.GameTimeText));
        });
    }
}
