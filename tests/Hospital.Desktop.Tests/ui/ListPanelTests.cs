/*
 * Tests the list panel through the art gallery, filled with picture names. DoItemClick switches
 * between the scrolling list and a detail mode that shows one card with its info box, and the
 * panel must remember the scroll position for the way back. Two tests call the panel directly; the
 * others work through the window, with a scripted mouse or by reading pixels. Frames are played
 * after a change so that layout and input take effect before anything is measured.
 */
using Microsoft.Xna.Framework;

namespace Hospital.Desktop.Tests;

[Collection(GameCollection.Name)]
public sealed class ListPanelTests
{
    private readonly GameFixture fixture;

    public ListPanelTests(GameFixture fixture)
    {
        this.fixture = fixture;
    }

    [Fact]
    public void Pressing_an_item_twice_returns_to_the_scrolled_list_with_that_item_marked()
    {
        fixture.Run(() =>
        {
            fixture.Reset();
            var panel = fixture.Manager.ArtGallery;
            panel.ShowPanel(ArtNames.All().Take(50));
            fixture.Frames(2);
            Assert.Equal(Point.Zero, panel.ScrollView.ScrollPosition);
            panel.ScrollView.ScrollPosition = new Point(0, 800);
            fixture.Frames(1);
            // Read back rather than taken as 800, because the view may limit the position; this
            // value is what the return must restore.
            var scrolled = panel.ScrollView.ScrollPosition;
            Assert.True(scrolled.Y > 0);
            var item = panel.Items[17];

            panel.DoItemClick(item);
            fixture.Frames(1);
            Assert.Same(item, panel.CurrentItem);
            Assert.True(panel.InfoBox.Visible);
            // In detail mode only the pressed card is left, without its mark. The grid shrinks to
            // one row and the view goes back to the top, since the old scroll position would lie
            // beyond it.
            Assert.Equal(new[] { item }, panel.Items.Where(i => i.Visible));
            Assert.All(panel.Items, i => Assert.False(i.SelectBk.Visible));
            Assert.Equal(Point.Zero, panel.ScrollView.ScrollPosition);
            Assert.Equal(panel.Grid.cellSize.Y, panel.Grid.Height);

            panel.DoItemClick(item);
            fixture.Frames(1);
            Assert.Null(panel.CurrentItem);
            Assert.False(panel.InfoBox.Visible);
            Assert.All(panel.Items, i => Assert.True(i.Visible));
            // The mark appears only after the return, to show which card was open.
            Assert.Equal(new[] { item }, panel.Items.Where(i => i.SelectBk.Visible));
            Assert.Equal(scrolled, panel.ScrollView.ScrollPosition);
            // 50 cards in rows of four need 13 rows, with 12 gaps between them.
            Assert.Equal(13 * panel.Grid.cellSize.Y + 12 * panel.Grid.spacing.Y, panel.Grid.Height);
        });
    }

    [Fact]
    public void A_refresh_leaves_detail_mode_and_hiding_destroys_the_items()
    {
        fixture.Run(() =>
        {
            fixture.Reset();
            var panel = fixture.Manager.ArtGallery;
            panel.ShowPanel(ArtNames.All().Take(6));
            panel.DoItemClick(panel.Items[2]);
            // Refreshing while a card is open must show all six cards again, not just the open
            // one.
            panel.RefreshPanel();
            Assert.False(panel.IsDetailMode);
            Assert.False(panel.InfoBox.Visible);
            Assert.Equal(6, panel.Items.Count(i => i.Visible));
            panel.OnCloseButtonClick();
            Assert.False(panel.IsVisible);
            Assert.Empty(panel.Items);
        });
    }

    [Fact]
    public void A_press_on_a_card_in_the_window_opens_it_and_a_drag_scrolls_instead()
    {
        fixture.Run(() =>
        {
            fixture.Reset();
            var panel = fixture.Manager.ArtGallery;
            panel.ShowPanel(ArtNames.All().Take(40));
            fixture.Seconds(0.5);
            var input = fixture.Game.Input;
            var card = Pixels.WindowBounds(fixture.Game, panel.Items[5]);
            var at = card.Center;
            // Only sets what the mouse will report; the game sees it on the next frame, so each
            // call is followed by Frames(1).
            void Pointer(Point p, bool down) => input.MouseScript = () => new Microsoft.Xna.Framework.Input.MouseState(
                p.X, p.Y, 0, down ? Microsoft.Xna.Framework.Input.ButtonState.Pressed : Microsoft.Xna.Framework.Input.ButtonState.Released,
                default, default, default, default);

            Pointer(at, false); fixture.Frames(1);
            Pointer(at, true); fixture.Frames(1);
            // Moves up 120 pixels in steps of 20 with the button held, so the panel sees a drag
            // rather than one jump.
            for (int dy = 0; dy <= 120; dy += 20) { Pointer(new Point(at.X, at.Y - dy), true); fixture.Frames(1); }
            Pointer(new Point(at.X, at.Y - 120), false); fixture.Frames(1);
            // The press began on a card, but the release after a drag must not count as a click on
            // it.
            Assert.False(panel.IsDetailMode);
            Assert.True(panel.ScrollView.ScrollPosition.Y > 100, $"scrolled to {panel.ScrollView.ScrollPosition}");

            // The scroll has moved the cards, so the bounds are measured again before pressing.
            card = Pixels.WindowBounds(fixture.Game, panel.Items[9]);
            Pointer(card.Center, true); fixture.Frames(1);
            Pointer(card.Center, false); fixture.Frames(1);
            Assert.Same(panel.Items[9], panel.CurrentItem);
            input.MouseScript = null;
        });
    }

    [Theory]
    [InlineData(0)]
    [InlineData(900)]
    [InlineData(100000)]
    public void Every_card_in_the_scrolled_view_is_drawn(int scrollTo)
    {
        fixture.Run(() =>
        {
            fixture.Reset();
            var panel = fixture.Manager.ArtGallery;
            panel.ShowPanel(ArtNames.All().Take(50));
            fixture.Seconds(0.5);
            // 100000 is far beyond the end and becomes the largest allowed position, which tests
            // the last rows.
            panel.ScrollView.ScrollPosition = new Point(0, Math.Min(scrollTo, panel.ScrollView.ScrollMaximum.Y));
            fixture.Frames(1);
            var pixels = Pixels.Render(fixture.Game);
            var view = Pixels.WindowBounds(fixture.Game, panel.ScrollView);
            // Single throws unless a card has exactly one label directly inside it. Captions cut
            // off by the edge of the view are left out, as they may rightly show no ink.
            var inView = panel.Items.Select(card => Pixels.WindowBounds(fixture.Game, card.Widgets.OfType<Myra.Graphics2D.UI.Label>().Single()))
                .Where(caption => view.Contains(caption)).ToList();
            // Without this, an empty list of captions would pass the check below.
            Assert.True(inView.Count >= 8, $"only {inView.Count} captions lie in the view {view}");
            Assert.All(inView, caption => Assert.True(pixels.Count(caption, UiTheme.Text, 60) > 0, $"nothing drawn in the caption at {caption}"));
        });
    }
}
