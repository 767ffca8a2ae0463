using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;

namespace Hospital.Desktop.Tests;

/// <summary>A frame read back from a render target, and questions about its pixels.</summary>
public sealed class Pixels
{
    private readonly Color[] data;

    public int Width { get; }
    public int Height { get; }

    private Pixels(Color[] data, int width, int height)
    {
        this.data = data;
        Width = width;
        Height = height;
    }

    /// <summary>Draws the scene as it stands into an off-screen target and reads it back.</summary>
    public static Pixels Render(HospitalGame game)
    {
        var data = game.RenderToPixels(out int w, out int h);
        return new Pixels(data, w, h);
    }

    public Color this[int x, int y] => data[y * Width + x];

    /// <summary>The window rectangle in which a widget is drawn.</summary>
    public static Rectangle WindowBounds(HospitalGame game, Widget widget)
    {
        // ToGlobal already applies the desktop's scale; the widget's own size is in layout units.
        var b = widget.ActualBounds;
        var topLeft = widget.ToGlobal(new Vector2(0, 0));
        var bottomRight = widget.ToGlobal(new Vector2(b.Width, b.Height));
        int left = (int)MathF.Floor(topLeft.X), top = (int)MathF.Floor(topLeft.Y);
        return new Rectangle(left, top, (int)MathF.Ceiling(bottomRight.X) - left, (int)MathF.Ceiling(bottomRight.Y) - top);
    }

    /// <summary>How many pixels inside the rectangle are within <paramref name="tolerance"/> of a colour.</summary>
    public int Count(Rectangle area, Color colour, int tolerance = 40)
    {
        area = Rectangle.Intersect(area, new Rectangle(0, 0, Width, Height));
        int n = 0;
        for (int y = area.Top; y < area.Bottom; y++)
            for (int x = area.Left; x < area.Right; x++)
                if (Near(this[x, y], colour, tolerance)) n++;
        return n;
    }

    public static bool Near(Color a, Color b, int tolerance) =>
        Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance && Math.Abs(a.B - b.B) <= tolerance;

    /// <summary>The pixels of one rectangle, to compare two frames.</summary>
    public Color[] Cut(Rectangle area)
    {
        area = Rectangle.Intersect(area, new Rectangle(0, 0, Width, Height));
        var cut = new Color[area.Width * area.Height];
        for (int y = 0; y < area.Height; y++)
            for (int x = 0; x < area.Width; x++)
                cut[y * area.Width + x] = this[area.Left + x, area.Top + y];
        return cut;
    }
}

/// <summary>
/// The pixels of pictures, cut from a copy of their atlas page. Reading a page back copies all of it, so a
/// copy is kept per page; after the pages changed (a picture or glyph placed later) call <see cref="Forget"/>
/// or ask with <c>fresh: true</c>.
/// </summary>
public static class PicturePixels
{
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Microsoft.Xna.Framework.Graphics.Texture2D, Color[]> pages = new();

    public static void Forget() => pages.Clear();

    public static Color[] Of(Picture picture, bool fresh = false)
    {
        var texture = picture.Texture!;
        if (fresh || !pages.TryGetValue(texture, out var page))
        {
            page = new Color[texture.Width * texture.Height];
            texture.GetData(page);
            pages.AddOrUpdate(texture, page);
        }
        var r = picture.Region;
        var pixels = new Color[r.Width * r.Height];
        for (int y = 0; y < r.Height; y++) Array.Copy(page, (r.Y + y) * texture.Width + r.X, pixels, y * r.Width, r.Width);
        return pixels;
    }
}
