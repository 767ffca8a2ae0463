using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Hospital.Desktop;

/// <summary>
/// White rounded-corner masks (for nine-slice drawing) made at the window's pixel scale, so that corners
/// and soft shadows stay smooth at any window size. Remade when the scale changes.
/// </summary>
public sealed class ShapeTextures : IDisposable
{
    private readonly GraphicsDevice device;
    private readonly Dictionary<(int Radius, int FeatherQuarters), Texture2D> cache = new();

    public ShapeTextures(GraphicsDevice device, float scale)
    {
        this.device = device;
        Scale = scale;
    }

    public float Scale { get; private set; }

    public void SetScale(float scale)
    {
        if (Math.Abs(scale - Scale) < 0.001f) return;
        Scale = scale;
        Clear();
    }

    /// <summary>A mask whose corner radius and edge softness are given in layout units.</summary>
    public (Texture2D Texture, int CornerPixels) Get(float radius, float feather)
    {
        int r = Math.Max(1, (int)MathF.Round(radius * Scale));
        float f = Math.Clamp(feather * Scale, 1f, r);
        int fKey = (int)MathF.Round(f * 4);
        if (!cache.TryGetValue((r, fKey), out var texture))
        {
            texture = Make(device, r, f);
            cache[(r, fKey)] = texture;
        }
        return (texture, r);
    }

    /// <summary>
    /// Pixels of a (2r+1)-square mask: a rounded square reaching the texture's border with a quarter circle
    /// of radius r in each corner, fading out over the last f pixels (premultiplied white).
    /// </summary>
    public static Color[] MaskPixels(int r, float f, out int size)
    {
        size = 2 * r + 1;
        var pixels = new Color[size * size];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float u = Math.Abs(x - r), v = Math.Abs(y - r);
                float d = MathF.Sqrt(u * u + v * v);
                float alpha = f <= 1f
                    ? Math.Clamp(r + 0.5f - d, 0f, 1f)
                    : SmoothFall((d - (r - f)) / f);
                pixels[y * size + x] = Color.White * alpha;
            }
        }
        return pixels;
    }

    private static float SmoothFall(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return 1f - t * t * (3f - 2f * t);
    }

    private static Texture2D Make(GraphicsDevice device, int r, float f)
    {
        var pixels = MaskPixels(r, f, out int size);
        var texture = new Texture2D(device, size, size);
        texture.SetData(pixels);
        return texture;
    }

    private void Clear()
    {
        foreach (var t in cache.Values) t.Dispose();
        cache.Clear();
    }

    public void Dispose() => Clear();
}
