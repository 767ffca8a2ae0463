using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Hospital.Desktop;

/// <summary>
/// The rasterised pictures placed side by side on a few large textures. Drawing switches texture only
/// between pages, so a list of cards with pictures and captions is a handful of draw calls instead of
/// several per card: the text's glyphs go on the first page too, in the rows below the pictures
/// (<see cref="GlyphSpace"/>). Pictures that find no room on a page open another one.
/// </summary>
public sealed class PictureAtlas : IDisposable
{
    /// <summary>
    /// Pixels between neighbouring pictures. Each picture's edge pixels are repeated into its half of the
    /// gap, so a picture drawn at a fractional place or scale reads its own edge there, as it would at the edge
    /// of a texture of its own, never its neighbour.
    /// </summary>
    public const int Gap = 4;
    /// <summary>How far each picture's edge is repeated around it: half the gap.</summary>
    public const int Border = Gap / 2;
    public const int LargestPage = 4096;
    private const int SmallestPage = 1024;
    /// <summary>Of the first page, the pictures may take at most this share; the text's glyphs get the rest.</summary>
    private const float PictureShare = 0.65f;

    private readonly GraphicsDevice device;
    private readonly List<(Texture2D Texture, ShelfPacker Packer)> pages = new();

    public int PageSize { get; }
    /// <summary>The rows at the top of the first page that are kept for pictures.</summary>
    public int PictureRows { get; }

    private PictureAtlas(GraphicsDevice device, int pageSize, int pictureRows)
    {
        this.device = device;
        PageSize = pageSize;
        PictureRows = pictureRows;
        pages.Add((new Texture2D(device, pageSize, pageSize, false, SurfaceFormat.Color), new ShelfPacker(pageSize, pictureRows, Gap)));
    }

    /// <summary>
    /// An atlas whose first page holds pictures of <paramref name="pixels"/> pixels in all (their gaps
    /// counted) with at least as much room again for pictures added later (lists show pictures at sizes of
    /// their own); the bottom of the page is left to the text's glyphs.
    /// </summary>
    public static PictureAtlas For(GraphicsDevice device, long pixels)
    {
        long wanted = (long)(pixels * 1.15f); // shelves leave some room unused
        int size = SmallestPage;
        while (size < LargestPage && wanted > (long)(size * (long)size * (1 - PictureShare))) size *= 2;
        return new PictureAtlas(device, size, (int)(size * PictureShare));
    }

    /// <summary>Pixels a picture of this size takes on a page, its gap included.</summary>
    public static long Footprint(int width, int height) => (long)(width + Gap) * (height + Gap);

    public Texture2D FirstPage => pages[0].Texture;

    /// <summary>Where the text's glyphs may go: the first page, below the rows kept for pictures.</summary>
    public GlyphSpace GlyphSpace => new(FirstPage, new Rectangle(0, 0, PageSize, PictureRows));

    public int PageCount => pages.Count;

    /// <summary>
    /// Places a picture of <paramref name="width"/> × <paramref name="height"/> pixels on the first page with
    /// room; <paramref name="bordered"/> are its premultiplied RGBA pixels already grown by <see cref="Border"/>.
    /// </summary>
    public (Texture2D Texture, Rectangle Region) Add(int width, int height, byte[] bordered)
    {
        foreach (var (texture, packer) in pages)
            if (packer.TryAdd(width, height, out var at)) return Upload(texture, new Rectangle(at, new Point(width, height)), bordered);
        int size = Math.Max(PageSize, Math.Max(width, height) + 2 * Gap);
        var page = (new Texture2D(device, size, size, false, SurfaceFormat.Color), new ShelfPacker(size, size, Gap));
        pages.Add(page);
        if (!page.Item2.TryAdd(width, height, out var spot))
            throw new InvalidOperationException($"图片（{width} × {height}）放不进新的图集页。");
        return Upload(page.Item1, new Rectangle(spot, new Point(width, height)), bordered);
    }

    private static (Texture2D, Rectangle) Upload(Texture2D texture, Rectangle region, byte[] bordered)
    {
        var area = new Rectangle(region.X - Border, region.Y - Border, region.Width + 2 * Border, region.Height + 2 * Border);
        texture.SetData(0, area, bordered, 0, bordered.Length);
        return (texture, region);
    }

    /// <summary>RGBA pixels grown by <paramref name="border"/> on every side, each new pixel a copy of the nearest edge pixel.</summary>
    public static byte[] WithBorder(byte[] rgba, int width, int height, int border)
    {
        int w = width + 2 * border, h = height + 2 * border;
        var result = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
        {
            int sy = Math.Clamp(y - border, 0, height - 1);
            int row = y * w * 4, source = sy * width * 4;
            Buffer.BlockCopy(rgba, source, result, row + border * 4, width * 4);
            for (int x = 0; x < border; x++)
            {
                Buffer.BlockCopy(rgba, source, result, row + x * 4, 4);
                Buffer.BlockCopy(rgba, source + (width - 1) * 4, result, row + (border + width + x) * 4, 4);
            }
        }
        return result;
    }

    public void Dispose()
    {
        foreach (var (texture, _) in pages) texture.Dispose();
        pages.Clear();
    }
}

/// <summary>A texture the font may draw its glyphs on, and the part of it that is already taken.</summary>
public readonly record struct GlyphSpace(Texture2D Texture, Rectangle Taken);
