using System.Diagnostics;
using Microsoft.Xna.Framework;

namespace Hospital.Desktop;

/// <summary>
/// The pixels of a list of pictures at one scale, made on worker threads (rasterised, or read from the
/// cache): each already bordered for the atlas (<see cref="PictureAtlas.WithBorder"/>), with its grey copy,
/// or without one when the grey copy is to be made the first time it is shown. Touches no game state and no
/// graphics device, so it can be made before the window exists.
/// </summary>
public sealed class PictureRaster
{
    private PictureRaster(int count, float scale)
    {
        Scale = scale;
        Bordered = new byte[count][];
        Grey = new byte[]?[count];
        PixelSizes = new Point[count];
    }

    public float Scale { get; }
    public byte[][] Bordered { get; }
    public byte[]?[] Grey { get; }
    /// <summary>Each picture's size in window pixels, its border not counted.</summary>
    public Point[] PixelSizes { get; }
    public int FromCache { get; private set; }
    public double Milliseconds { get; private set; }

    /// <summary>Pixels the pictures and their grey copies take on the atlas, gaps counted.</summary>
    public long Footprint =>
        PixelSizes.Select((s, i) => PictureAtlas.Footprint(s.X, s.Y) * (Grey[i] is null ? 1 : 2)).Sum();

    /// <summary>The pictures of these sources drawn at these sizes (layout units) at the window's scale.</summary>
    public static PictureRaster Make(IReadOnlyList<(PictureSource Source, Point Size)> items, float scale, PictureCache? cache, bool withGrey)
    {
        var clock = Stopwatch.StartNew();
        var raster = new PictureRaster(items.Count, scale);
        int fromCache = 0;
        Parallel.For(0, items.Count, i =>
        {
            var (source, size) = items[i];
            int w = Math.Max(1, (int)MathF.Ceiling(size.X * scale));
            int h = Math.Max(1, (int)MathF.Ceiling(size.Y * scale));
            raster.PixelSizes[i] = new Point(w, h);
            string key = PictureCache.Key(source, w, h);
            var pixels = cache?.TryRead(key, w * h * 4);
            if (pixels is not null)
            {
                Interlocked.Increment(ref fromCache);
            }
            else
            {
                pixels = SvgRasteriser.Rasterise(source, w, h);
                cache?.Write(key, pixels);
            }
            raster.Bordered[i] = PictureAtlas.WithBorder(pixels, w, h, PictureAtlas.Border);
            if (withGrey) raster.Grey[i] = SvgRasteriser.GreyCopy(raster.Bordered[i]);
        });
        raster.FromCache = fromCache;
        raster.Milliseconds = clock.Elapsed.TotalMilliseconds;
        return raster;
    }
}
