/*
 * Checks the picture set through the running game: the art files against the names in ArtNames,
 * then how pictures are scaled, cached and prepared, and last the digit rows and grids built from
 * them. The tests share one GameFixture, and xUnit runs the tests of one collection one after
 * another, so a test that changes the window with Reset(width, height) ends with a plain Reset().
 * Sizes are given in layout units on a 1080-wide layout; PixelSize is what those units come to in
 * the current window.
 */
using Microsoft.Xna.Framework;

namespace Hospital.Desktop.Tests;

[Collection(GameCollection.Name)]
public sealed class ArtSetTests
{
    private readonly GameFixture fixture;

    public ArtSetTests(GameFixture fixture)
    {
        this.fixture = fixture;
    }

    public static TheoryData<string> Names()
    {
        var data = new TheoryData<string>();
        foreach (var name in ArtNames.All()) data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Every_picture_the_panels_ask_for_is_finished_art_with_a_grey_copy(string name)
    {
        fixture.Run(() =>
        {
            Assert.True(Ui.Pictures.TryGet(name, out var picture), $"no picture “{name}” under Art/");
            var pixels = PicturePixels.Of(picture);
            // A picture counts as drawn when more than one pixel in fifty is nearly opaque, so an
            // empty or almost transparent image fails even though its file loads.
            int inked = pixels.Count(p => p.A > 200);
            Assert.True(inked > pixels.Length / 50, $"{name}: only {inked} of {pixels.Length} pixels are drawn");

            var grey = PicturePixels.Of(picture.Grey);
            Assert.Equal(pixels.Length, grey.Length);
            // Equal channels make the pixel grey; no channel may exceed alpha, as premultiplied
            // colours require.
            Assert.All(grey, p => Assert.True(p.R == p.G && p.G == p.B && p.R <= p.A));
            // The grey material must hand out the picture's own Grey object and the normal one the
            // picture itself, not an equal copy.
            Assert.Same(picture.Grey, CommonDefineUi.GetImageMaterial(true).For(picture));
            Assert.Same(picture, CommonDefineUi.GetImageMaterial(false).For(picture));
        });
    }

    [Fact]
    public void Every_art_file_is_a_picture_the_game_uses()
    {
        var shipped = PictureLibrary.ReadFolder(PictureLibrary.DefaultFolder).Select(s => s.Name).ToHashSet();
        // The reverse of the test above: a file whose name ArtNames does not list fails here, so
        // adding art means adding its name too.
        Assert.Empty(shipped.Except(ArtNames.All()));
    }

    [Fact]
    public void Pictures_are_rasterised_for_the_window_and_again_after_a_resize()
    {
        fixture.Run(() =>
        {
            fixture.Reset(540, 960);
            var badge = Ui.Picture(ArtNames.HospitalLevelFlg(enHospitalLevelType.SanJiTeDeng));
            // The badge measures 120 × 128 units; a 540-wide window is half of 1080, which gives
            // 60 × 64 pixels. The same Picture object must follow the resize below.
            Assert.Equal(new Point(60, 64), badge.PixelSize);
            fixture.Reset(1080, 1920);
            Assert.Equal(new Point(120, 128), badge.PixelSize);
            // The right size alone would let a blank texture pass, so more than 307 of the 15360
            // pixels must be nearly opaque after the resize.
            Assert.True(PicturePixels.Of(badge, fresh: true).Count(p => p.A > 200) > 120 * 128 / 50);
            Assert.Equal(new Point(120, 128), badge.Size);
            fixture.Reset();
        });
    }

    [Fact]
    public void A_second_start_reads_every_picture_from_the_cache()
    {
        fixture.Run(() =>
        {
            var sources = PictureLibrary.ReadFolder(PictureLibrary.DefaultFolder);
            string dir = Path.Combine(fixture.DataDir, "cache-test");
            // Zero hits require that the folder holds no usable entries beforehand. This library
            // is disposed before the second load, which gets a new PictureCache on the same
            // folder, so only what was stored there can carry over.
            using (var first = PictureLibrary.Load(fixture.Game.GraphicsDevice, sources, 0.5f, new PictureCache(dir)))
                Assert.Equal(0, first.LastLoad.FromCache);
            using var second = PictureLibrary.Load(fixture.Game.GraphicsDevice, sources, 0.5f, new PictureCache(dir));
            Assert.Equal(sources.Count, second.LastLoad.FromCache);
        });
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(1f, 0.5f)]
    public void Pictures_prepared_before_the_window_are_used_only_at_the_scale_they_were_made_for(float preparedFor, float window)
    {
        fixture.Run(() =>
        {
            // Both scales are in the folder name, so the two cases cannot feed each other's cache.
            var prepared = PictureLibrary.PrepareShipped(preparedFor, Path.Combine(fixture.DataDir, $"prepare-test-{preparedFor}-{window}"));
            using var library = PictureLibrary.Load(fixture.Game.GraphicsDevice, prepared, window);
            Assert.True(library.TryGet(ArtNames.HospitalLevelFlg(enHospitalLevelType.SanJiTeDeng), out var badge));
            // The window's scale decides: art prepared at 1 for a window at 0.5 must come out as
            // 60 × 64 pixels, not 120 × 128.
            Assert.Equal(new Point((int)MathF.Ceiling(120 * window), (int)MathF.Ceiling(128 * window)), badge.PixelSize);
            Assert.True(PicturePixels.Of(badge, fresh: true).Count(p => p.A > 200) > badge.PixelSize.X * badge.PixelSize.Y / 50);
        });
    }

    /// <summary>
    /// The slash maps to the picture "x" and the point to "d"; the digits keep their own names.
    /// </summary>
    [Theory]
    [InlineData("12", new[] { "Numbers/1/1", "Numbers/1/2" })]
    [InlineData("3/10", new[] { "Numbers/1/3", "Numbers/1/x", "Numbers/1/1", "Numbers/1/0" })]
    [InlineData("0.5", new[] { "Numbers/1/0", "Numbers/1/d", "Numbers/1/5" })]
    public void A_number_is_a_centred_row_of_digit_pictures(string digits, string[] expected)
    {
        fixture.Run(() =>
        {
            var parent = new Myra.Graphics2D.UI.Panel { Width = 400, Height = 100 };
            var images = CommonDefineUi.CreateNumber(parent, 1, digits);
            Assert.Equal(expected, images.Select(i => ((Picture)i.Renderable).Name));
            // Left to right without gaps, and as far left of the middle as right of it.
            int total = images.Sum(i => i.Width!.Value);
            // Left is read as the offset of an image's centre from the parent's centre, so half a
            // width is taken off for the row's left edge and added for its right edge. A span
            // equal to the summed widths excludes net gaps or overlaps, and edges that sum to zero
            // mean the row is centred.
            float left = images[0].Left - images[0].Width!.Value / 2f;
            var last = images[^1];
            float right = last.Left + last.Width!.Value / 2f;
            Assert.Equal(total, right - left, 1);
            Assert.Equal(0f, left + right, 1);
        });
    }

    /// <summary>
    /// Height is rows × 200 plus 24 between rows, with a started row counted whole: 4 children in 3
    /// columns make 2 rows, 2 × 200 + 24 = 424. No children or no columns give 0.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 0)]
    [InlineData(3, 1, 200)]
    [InlineData(3, 3, 200)]
    [InlineData(3, 4, 424)]
    [InlineData(1, 3, 648)]
    [InlineData(0, 5, 0)]
    public void A_grid_is_as_high_as_its_rows(int columns, int children, int height)
    {
        fixture.Run(() =>
        {
            var grid = new GridLayoutGroup { constraintCount = columns, cellSize = new Point(300, 200), spacing = new Point(10, 24) };
            CommonDefineUi.SetGridHeight(grid, children);
            Assert.Equal(height, grid.Height);
        });
    }
}
