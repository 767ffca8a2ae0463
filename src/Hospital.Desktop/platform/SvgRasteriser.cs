using System.Runtime.InteropServices;
using SkiaSharp;
using Svg.Skia;

namespace Hospital.Desktop;

/// <summary>
/// Turns an SVG into premultiplied RGBA pixels at a given pixel size. Touches no game state, so pictures
/// are rasterised on worker threads; the textures are made on the game thread afterwards.
/// </summary>
public static class SvgRasteriser
{
    public static byte[] Rasterise(PictureSource source, int pixelWidth, int pixelHeight)
    {
        using var svg = new SKSvg();
        using (var stream = new MemoryStream(source.Svg, writable: false)) svg.Load(stream);
        var picture = svg.Picture ?? throw new InvalidDataException($"图片“{source.Name}”无法解析。");
        var pixels = new byte[pixelWidth * pixelHeight * 4];
        var info = new SKImageInfo(pixelWidth, pixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
        var pin = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            using var surface = SKSurface.Create(info, pin.AddrOfPinnedObject(), info.RowBytes)
                ?? throw new InvalidOperationException($"无法为图片“{source.Name}”创建画布。");
            var canvas = surface.Canvas;
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(pixelWidth / source.Width, pixelHeight / source.Height);
            canvas.DrawPicture(picture);
            canvas.Flush();
        }
        finally
        {
            pin.Free();
        }
        return pixels;
    }

    /// <summary>
    /// The grey copy that stands for a disabled or unbuilt thing: the luminance, lifted a little toward a
    /// light grey so it reads as "not yet" rather than as dirt. Stays premultiplied (never above alpha).
    /// </summary>
    public static byte[] GreyCopy(byte[] rgba)
    {
        var grey = new byte[rgba.Length];
        for (int i = 0; i < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            int l = (rgba[i] * 77 + rgba[i + 1] * 150 + rgba[i + 2] * 29) >> 8;
            byte g = (byte)Math.Min(a, (l * 3 + a * 3 / 4) / 4 + a / 16);
            grey[i] = grey[i + 1] = grey[i + 2] = g;
            grey[i + 3] = (byte)a;
        }
        return grey;
    }
}
