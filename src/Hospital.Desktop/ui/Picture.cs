using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Myra.Graphics2D;

namespace Hospital.Desktop;

/// <summary>
/// A picture of the art set as widgets draw it: its natural size in layout units and its pixels, rasterised
/// at that size × the window's scale (so it is drawn 1:1 on screen), somewhere on a page of the picture
/// atlas. The place is changed when the window is resized; widgets keep the same picture object. Every
/// picture has a grey copy (<see cref="Grey"/>).
/// </summary>
public sealed class Picture : IImage
{
    internal Picture(PictureSource source, Point size, bool isGrey = false)
    {
        Source = source;
        IsGrey = isGrey;
        Size = size;
        Grey = isGrey ? this : new Picture(source, size, true);
    }

    /// <summary>The picture at its natural size (the SVG's width and height).</summary>
    internal static Picture Natural(PictureSource source) => new(source, NaturalSize(source));

    /// <summary>The SVG's width and height, rounded up to whole layout units.</summary>
    public static Point NaturalSize(PictureSource source) =>
        new((int)MathF.Ceiling(source.Width), (int)MathF.Ceiling(source.Height));

    public string Name => Source.Name;
    public PictureSource Source { get; }
    public bool IsGrey { get; }
    /// <summary>The grey copy of this picture (itself when it is the grey copy).</summary>
    public Picture Grey { get; }

    /// <summary>The size it is drawn at, in layout units: the natural size, or the size it was rasterised for.</summary>
    public Point Size { get; }

    private Texture2D? texture;
    private Rectangle region;
    /// <summary>Pixels made but not yet placed on the atlas, and what places them when first asked for.</summary>
    private (byte[] Pixels, Point Size, Func<Picture, byte[], Point, (Texture2D, Rectangle)> Place)? deferred;

    /// <summary>The atlas page the picture's pixels are on (null until it is rasterised).</summary>
    public Texture2D? Texture
    {
        get
        {
            PlaceDeferred();
            return texture;
        }
    }

    /// <summary>Where on <see cref="Texture"/> the picture's pixels are.</summary>
    public Rectangle Region
    {
        get
        {
            PlaceDeferred();
            return region;
        }
    }

    /// <summary>The size of the rasterised picture in window pixels.</summary>
    public Point PixelSize => Region.Size;

    internal void Place(Texture2D onPage, Rectangle at)
    {
        deferred = null;
        texture = onPage;
        region = at;
    }

    /// <summary>Keeps the pixels the picture is made from and places it only when it is first drawn or looked at.</summary>
    internal void Defer(byte[] pixels, Point size, Func<Picture, byte[], Point, (Texture2D, Rectangle)> place)
    {
        texture = null;
        region = default;
        deferred = (pixels, size, place);
    }

    private void PlaceDeferred()
    {
        if (deferred is not { } d) return;
        var (onPage, at) = d.Place(this, d.Pixels, d.Size);
        Place(onPage, at);
    }

    public void Draw(RenderContext context, Rectangle dest, Color color)
    {
        if (Texture is { IsDisposed: false } page) context.Draw(page, dest, region, color);
    }
}
