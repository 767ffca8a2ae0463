using Microsoft.Xna.Framework;
using Myra.Graphics2D;

namespace Hospital.Desktop;

/// <summary>
/// A frame picture of the art set (panel, card, button, tab, toast plate) drawn in nine slices around a
/// widget of any size and tinted with <see cref="Tint"/>. The picture's bleed (its soft shadow) is drawn
/// outside the widget, so the widget's own rectangle is exactly the visible shape.
/// </summary>
public sealed class PictureBrush : IImage
{
    public PictureBrush(Picture picture, Color tint)
    {
        Picture = picture;
        Tint = tint;
    }

    public Picture Picture { get; set; }
    public Color Tint { get; set; }

    /// <summary>As an image (a scroll knob), its size is the picture's.</summary>
    public Point Size => Picture.Size;

    public void Draw(RenderContext context, Rectangle dest, Color color)
    {
        var texture = Picture.Texture;
        if (texture is null || texture.IsDisposed) return;
        var source = Picture.Source;
        int bleed = (int)MathF.Round(source.Bleed);
        dest.Inflate(bleed, bleed);
        var tint = Multiply(Tint, color);
        var slice = source.Slice;
        // The picture's pixels on its atlas page.
        var region = Picture.Region;
        if (slice.IsEmpty)
        {
            context.Draw(texture, dest, region, tint);
            return;
        }
        // How many of the picture's pixels there are per layout unit, across and down.
        float sx = region.Width / source.Width, sy = region.Height / source.Height;
        // A widget smaller than the fixed slices shrinks them in proportion.
        float fit = Math.Min(1f, Math.Min(dest.Width / Math.Max(1f, slice.Left + slice.Right), dest.Height / Math.Max(1f, slice.Top + slice.Bottom)));
        Span<int> dx = stackalloc int[] { dest.Left, dest.Left + (int)(slice.Left * fit), dest.Right - (int)(slice.Right * fit), dest.Right };
        Span<int> dy = stackalloc int[] { dest.Top, dest.Top + (int)(slice.Top * fit), dest.Bottom - (int)(slice.Bottom * fit), dest.Bottom };
        Span<int> tx = stackalloc int[] { region.Left, region.Left + (int)MathF.Round(slice.Left * sx), region.Right - (int)MathF.Round(slice.Right * sx), region.Right };
        Span<int> ty = stackalloc int[] { region.Top, region.Top + (int)MathF.Round(slice.Top * sy), region.Bottom - (int)MathF.Round(slice.Bottom * sy), region.Bottom };
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                var d = new Rectangle(dx[col], dy[row], dx[col + 1] - dx[col], dy[row + 1] - dy[row]);
                var s = new Rectangle(tx[col], ty[row], tx[col + 1] - tx[col], ty[row + 1] - ty[row]);
                if (d.Width <= 0 || d.Height <= 0 || s.Width <= 0 || s.Height <= 0) continue;
                context.Draw(texture, d, s, tint);
            }
        }
    }

    private static Color Multiply(Color a, Color tint) =>
        new((byte)(a.R * tint.R / 255), (byte)(a.G * tint.G / 255), (byte)(a.B * tint.B / 255), (byte)(a.A * tint.A / 255));
}
