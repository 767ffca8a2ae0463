/*
 * Checks the texture page that pictures share with the text's glyphs: placement, survival of the
 * pixels when text is added, grey copies, draw calls and the copied borders. Most tests go through
 * the running game and its shared fixture, resetting the window first because page contents depend
 * on its size; only the border test works on plain bytes. EveryPicture supplies the pictures and
 * Grown turns the required gap into an intersection test.
 */
using Microsoft.Xna.Framework;

namespace Hospital.Desktop.Tests;

[Collection(GameCollection.Name)]
public sealed class PictureAtlasTests
{
    private readonly GameFixture fixture;

    public PictureAtlasTests(GameFixture fixture)
    {
        this.fixture = fixture;
    }

    /// <summary>
    /// Reading Grey here matters: a grey copy is made when first asked for, so this also puts the
    /// grey copies in place before they are compared.
    /// </summary>
    private static IEnumerable<Picture> EveryPicture() =>
        ArtNames.All().Select(Ui.Picture).SelectMany(p => new[] { p, p.Grey });

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void Pictures_share_the_first_page_with_the_text_without_overlapping(int width, int height)
    {
        fixture.Run(() =>
        {
            fixture.Reset(width, height);
            var space = Ui.Pictures.GlyphSpace;
            var all = EveryPicture().ToList();
            Assert.All(all, p => Assert.Same(space.Texture, p.Texture));
            Assert.All(all, p => Assert.True(space.Taken.Contains(p.Region), $"{p.Name} at {p.Region} reaches below the rows kept for pictures"));
            var regions = all.Select(p => p.Region).OrderBy(r => r.Top).ThenBy(r => r.Left).ToList();
            // Regions are sorted by top edge, so the inner loop can stop at the first one starting
            // at least Gap below the current bottom; no later one can be nearer. Without the sort,
            // overlaps would be missed.
            for (int i = 0; i < regions.Count; i++)
                for (int j = i + 1; j < regions.Count && regions[j].Top < regions[i].Bottom + PictureAtlas.Gap; j++)
                    Assert.False(Grown(regions[i]).Intersects(regions[j]), $"{regions[i]} and {regions[j]} touch");
            fixture.Reset();
        });
    }

    [Fact]
    public void Text_drawn_on_the_shared_page_leaves_every_picture_as_it_was()
    {
        fixture.Run(() =>
        {
            fixture.Reset();
            // Forgetting before both readings keeps the second from being answered with pixels
            // remembered from the first.
            PicturePixels.Forget();
            var before = EveryPicture().ToDictionary(p => p, p => PicturePixels.Of(p));
            // New glyphs at two sizes: a font that ignored the rows kept for pictures would start on the first ones.
            string text = string.Concat(Enumerable.Range(0x4E00, 150).Select(c => (char)c));
            Ui.Fonts.Prepare(fixture.Game.GraphicsDevice, text, UiTheme.BodySize, 44f);
            fixture.Frames(1);
            PicturePixels.Forget();
            var after = EveryPicture().ToDictionary(p => p, p => PicturePixels.Of(p));
            // Matched by the Picture itself: if the text had caused the pictures to be replaced by
            // new objects, the lookup would throw.
            Assert.All(before, pair => Assert.Equal(pair.Value, after[pair.Key]));
            // Back to the font the game starts with: a resize there and back builds it afresh.
            Ui.Fonts.Prepare(fixture.Game.GraphicsDevice, FontLibrary.FigureCharacters, UiTheme.SmallSize, UiTheme.BodySize, UiTheme.TitleSize);
            fixture.Reset(1080, 1920);
            fixture.Reset();
        });
    }

    [Fact]
    public void A_picture_asked_for_at_its_own_size_is_sharp_on_the_page_and_its_grey_copy_comes_when_first_shown()
    {
        fixture.Run(() =>
        {
            fixture.Reset();
            var picture = Ui.Picture("StaffImages/1", 150, 150);
            // The default window is at half scale, so 150 units become 75 pixels. The grey copy
            // must have the same 5625 pixels, more than 112 of them nearly opaque.
            Assert.Equal(new Point(75, 75), picture.PixelSize);
            Assert.Same(Ui.Pictures.GlyphSpace.Texture, picture.Texture);
            var grey = PicturePixels.Of(picture.Grey, fresh: true);
            Assert.Equal(75 * 75, grey.Length);
            Assert.All(grey, p => Assert.True(p.R == p.G && p.G == p.B && p.R <= p.A));
            Assert.True(grey.Count(p => p.A > 200) > grey.Length / 50);
            Assert.False(Grown(picture.Region).Intersects(picture.Grey.Region));
        });
    }

    [Fact]
    public void The_picture_book_of_fifty_cards_is_drawn_in_a_handful_of_draw_calls()
    {
        fixture.Run(() =>
        {
            fixture.Reset();
            fixture.Manager.ArtGallery.ShowPanel(ArtNames.All().Take(50));
            fixture.Seconds(0.5);
            // One more frame after the half second, so the cost measured is that of the settled
            // panel. The lower bound of 1 rejects a frame that drew nothing.
            fixture.Game.RunOneFrame();
            // Every card is a frame, a picture and a caption: on separate textures each card would cost several.
            Assert.InRange(fixture.Game.LastFrameCost.Metrics.DrawCount, 1, 12);
            fixture.Reset();
        });
    }

    [Fact]
    public void A_picture_on_the_atlas_is_bordered_by_copies_of_its_own_edge()
    {
        // 2 × 2 pixels, each RGBA with every channel set to its number.
        byte[] picture = { 1, 1, 1, 1, 2, 2, 2, 2, 3, 3, 3, 3, 4, 4, 4, 4 };
        var bordered = PictureAtlas.WithBorder(picture, 2, 2, 1);
        var firstChannels = Enumerable.Range(0, 16).Select(i => bordered[i * 4]).ToArray();
        // A border of 1 turns 2 × 2 into 4 × 4: the top row 1 2 widens to 1 1 2 2 and is then
        // repeated above itself, and the bottom row likewise below. Only every fourth byte is
        // compared, as the channels of a pixel are equal.
        Assert.Equal(new byte[] { 1, 1, 2, 2, 1, 1, 2, 2, 3, 3, 4, 4, 3, 3, 4, 4 }, firstChannels);
        Assert.Equal(picture, PictureAtlas.WithBorder(picture, 2, 2, 0));
    }

    /// <summary>
    /// Growing just one of two rectangles by Gap is enough: they then intersect exactly when the
    /// space between them is smaller than Gap.
    /// </summary>
    private static Rectangle Grown(Rectangle r) =>
        new(r.X - PictureAtlas.Gap, r.Y - PictureAtlas.Gap, r.Width + 2 * PictureAtlas.Gap, r.Height + 2 * PictureAtlas.Gap);
}
