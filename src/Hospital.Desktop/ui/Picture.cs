using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Myra.Graphics2D;

namespace Hospital.Desktop;

/// <summary>
/// A picture of the art set as widgets draw it: its natural size in layout units and a texture rasterised
/// at that size × the window's scale, so it is drawn 1:1 on screen. The texture is swapped when the window
/// is resized; widgets keep the same picture object. Every picture has a grey copy (<see cref="Grey"/>).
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
    internal static Picture Natural(PictureSource source) =>
        new(source, new Point((int)MathF.Ceiling(source.Width), (int)MathF.Ceiling(source.Height)));

    public string Name => Source.Name;
    public PictureSource Source { get; }
    public bool IsGrey { get; }
    /// <summary>The grey copy of this picture (itself when it is the grey copy).</summary>
    public Picture Grey { get; }

    /// <summary>The size it is drawn at, in layout units: the natural size, or the size it was rasterised for.</summary>
    public Point Size { get; }

    public Texture2D? Texture { get; internal set; }

    public void Draw(RenderContext context, Rectangle dest, Color color)
    {
        if (Texture is { IsDisposed: false } texture) context.Draw(texture, dest, color);
    }
}
