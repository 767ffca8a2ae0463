using Microsoft.Xna.Framework;
using Myra.Graphics2D;

namespace Hospital.Desktop;

/// <summary>A filled rounded rectangle (optionally a soft shadow under it), drawn as nine slices.</summary>
public sealed class RoundedBrush : IBrush
{
    public Color Fill { get; set; }
    public float Radius { get; }
    /// <summary>Offset and softness of the shadow in layout units; no shadow when <see cref="ShadowSoftness"/> is 0.</summary>
    public float ShadowSoftness { get; init; }
    public Vector2 ShadowOffset { get; init; } = new(0, 8);
    public Color ShadowColor { get; init; } = UiTheme.Shadow;

    public RoundedBrush(Color fill, float radius)
    {
        Fill = fill;
        Radius = radius;
    }

    public void Draw(RenderContext context, Rectangle dest, Color color)
    {
        var shapes = Ui.Shapes;
        if (ShadowSoftness > 0)
        {
            var shadow = dest;
            shadow.Offset((int)ShadowOffset.X, (int)ShadowOffset.Y);
            shadow.Inflate((int)(ShadowSoftness / 2), (int)(ShadowSoftness / 2));
            DrawSlices(context, shapes, shadow, Multiply(ShadowColor, color), Radius + ShadowSoftness / 2, ShadowSoftness);
        }
        DrawSlices(context, shapes, dest, Multiply(Fill, color), Radius, 0.5f);
    }

    private static Color Multiply(Color a, Color tint) =>
        new((byte)(a.R * tint.R / 255), (byte)(a.G * tint.G / 255), (byte)(a.B * tint.B / 255), (byte)(a.A * tint.A / 255));

    private static void DrawSlices(RenderContext context, ShapeTextures shapes, Rectangle dest, Color color, float radius, float feather)
    {
        var (texture, cornerPx) = shapes.Get(radius, feather);
        // The corner's size in layout units; never more than half the rectangle.
        int corner = (int)MathF.Ceiling(cornerPx / shapes.Scale);
        corner = Math.Min(corner, Math.Min(dest.Width, dest.Height) / 2);
        if (corner <= 0) { context.FillRectangle(dest, color); return; }
        int c = cornerPx, size = texture.Width;
        int[] dx = { dest.Left, dest.Left + corner, dest.Right - corner, dest.Right };
        int[] dy = { dest.Top, dest.Top + corner, dest.Bottom - corner, dest.Bottom };
        // Source slices: the corner, the one middle column/row that stretches, the other corner.
        int[] sx = { 0, c, c + 1, size };
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                var d = new Rectangle(dx[col], dy[row], dx[col + 1] - dx[col], dy[row + 1] - dy[row]);
                if (d.Width <= 0 || d.Height <= 0) continue;
                var s = new Rectangle(sx[col], sx[row], sx[col + 1] - sx[col], sx[row + 1] - sx[row]);
                context.Draw(texture, d, s, color);
            }
        }
    }
}
