/*
 * Checks ShelfPacker, which hands out top-left corners for rectangles inside a fixed area. One
 * test packs seeded random sizes and compares each accepted rectangle with those placed before it,
 * using Gap for the spacing. The other fills one small area step by step and expects exact
 * positions until nothing more fits.
 */
using Microsoft.Xna.Framework;

namespace Hospital.Desktop.Tests;

public sealed class ShelfPackerTests
{
    [Theory]
    [InlineData(1, 256, 256, 2)]
    [InlineData(2, 512, 128, 2)]
    [InlineData(3, 100, 1000, 0)]
    [InlineData(4, 64, 64, 3)]
    public void Placed_rectangles_stay_inside_keep_their_gap_and_never_overlap(int seed, int width, int height, int gap)
    {
        var random = new Random(seed);
        var packer = new ShelfPacker(width, height, gap);
        var placed = new List<Rectangle>();
        for (int i = 0; i < 400; i++)
        {
            // Next leaves out its upper bound, so a 256 × 256 area gets widths from 1 to 84 and
            // heights from 1 to 65.
            int w = random.Next(1, width / 3), h = random.Next(1, height / 4 + 2);
            int before = packer.UsedHeight;
            if (!packer.TryAdd(w, h, out var at))
            {
                Assert.Equal(before, packer.UsedHeight); // a refusal takes nothing
                continue;
            }
            var r = new Rectangle(at.X, at.Y, w, h);
            Assert.True(r.Left >= gap && r.Top >= gap && r.Right + gap <= width && r.Bottom + gap <= height, $"{r} leaves the {width} × {height} area");
            Assert.True(packer.UsedHeight >= r.Bottom + gap);
            // Gap is 0 for an overlap as well as for touching, so with a gap of 0 only Intersects
            // can catch an overlap.
            Assert.All(placed, other => Assert.True(!other.Intersects(r) && Gap(other, r) >= gap, $"{r} comes within {gap} of {other}"));
            placed.Add(r);
        }
        Assert.True(placed.Count > 3);
    }

    [Fact]
    public void A_rectangle_wider_than_the_area_is_refused_and_a_full_area_takes_no_more()
    {
        var packer = new ShelfPacker(100, 50, 2);
        // 97 plus a gap of 2 on both sides is 101, one more than the width; 96 makes exactly 100.
        Assert.False(packer.TryAdd(97, 10, out _));
        Assert.True(packer.TryAdd(96, 20, out var first));
        Assert.Equal(new Point(2, 2), first);
        Assert.True(packer.TryAdd(10, 20, out var second));
        Assert.Equal(new Point(2, 24), second);
        Assert.False(packer.TryAdd(10, 30, out _)); // too tall for the rows left
        Assert.True(packer.TryAdd(10, 4, out var third)); // still room beside the second on its shelf
        Assert.Equal(new Point(14, 24), third);
        Assert.True(packer.TryAdd(90, 2, out var fourth)); // a last shelf just fits
        Assert.Equal(new Point(2, 46), fourth);
        Assert.Equal(50, packer.UsedHeight);
        // 46 + 3 + 2 is 51, over the height of 50, and the free width on the shelf above is not
        // used again.
        Assert.False(packer.TryAdd(1, 3, out _));
    }

    /// <summary>The empty space between two rectangles that do not overlap (0 when they touch or overlap).</summary>
    private static int Gap(Rectangle a, Rectangle b)
    {
        int dx = Math.Max(0, Math.Max(a.Left - b.Right, b.Left - a.Right));
        int dy = Math.Max(0, Math.Max(a.Top - b.Bottom, b.Top - a.Bottom));
        return Math.Max(dx, dy);
    }
}
