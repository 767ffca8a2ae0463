using FontStashSharp;
using FontStashSharp.RichText;
using Microsoft.Xna.Framework;

namespace Hospital.Desktop;

/// <summary>
/// The game's one CJK face. Sizes are asked for in layout units; the glyphs are rasterised at size × the
/// window's scale (the resolution factor) and drawn 1:1 on screen, so text stays sharp at any window size.
/// A resize rebuilds the font system and hands every bound widget its new font.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const string RelativePath = "Fonts/NotoSansSC-Regular.ttf";

    private readonly byte[] fontData;
    private readonly List<Binding> bindings = new();
    private FontSystem system;

    private sealed record Binding(WeakReference<object> Target, float Size, Action<object, SpriteFontBase> Assign);

    public float ResolutionFactor { get; private set; }

    public FontLibrary(byte[] fontData, float resolutionFactor)
    {
        this.fontData = fontData;
        ResolutionFactor = Sanitise(resolutionFactor);
        system = Create(fontData, ResolutionFactor);
        // "<size=N>" of the rules arrives as "/f[N]": resolve it against the current system.
        RichTextDefaults.FontResolver = name =>
            float.TryParse(name, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float size)
                ? Get(size)
                : Get(UiTheme.BodySize);
    }

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, RelativePath);

    public static FontLibrary LoadShipped(float resolutionFactor)
    {
        if (!File.Exists(DefaultPath))
            throw new FileNotFoundException($"找不到字体文件 {DefaultPath}：请重新构建游戏（构建时会下载字体）。", DefaultPath);
        return new FontLibrary(File.ReadAllBytes(DefaultPath), resolutionFactor);
    }

    public SpriteFontBase Get(float size) => system.GetFont(size);

    /// <summary>Gives <paramref name="target"/> the font of <paramref name="size"/> now and after every rebuild.</summary>
    public void Bind<T>(T target, float size, Action<T, SpriteFontBase> assign) where T : class
    {
        bindings.Add(new Binding(new WeakReference<object>(target), size, (o, f) => assign((T)o, f)));
        assign(target, Get(size));
    }

    /// <summary>Called when the window's scale changed.</summary>
    public void SetResolution(float factor)
    {
        factor = Sanitise(factor);
        if (Math.Abs(factor - ResolutionFactor) < 0.001f) return;
        var old = system;
        ResolutionFactor = factor;
        system = Create(fontData, factor);
        bindings.RemoveAll(b => !b.Target.TryGetTarget(out _));
        foreach (var b in bindings)
            if (b.Target.TryGetTarget(out var target)) b.Assign(target, Get(b.Size));
        old.Dispose();
    }

    /// <summary>Preferred size, in layout units, of game rich text at a font size, wrapped at a width if given.</summary>
    public Point Measure(string gameText, float size, int? wrapWidth = null)
    {
        var layout = new RichTextLayout
        {
            Font = Get(size),
            Text = RichText.ToFontStash(gameText),
            Width = wrapWidth,
        };
        return layout.Size;
    }

    private static float Sanitise(float factor) => float.IsFinite(factor) ? Math.Clamp(factor, 0.1f, 8f) : 1f;

    private static FontSystem Create(byte[] data, float factor)
    {
        var fs = new FontSystem(new FontSystemSettings
        {
            FontResolutionFactor = factor,
            KernelWidth = 1,
            KernelHeight = 1,
            TextureWidth = 2048,
            TextureHeight = 2048,
        });
        fs.AddFont(data);
        return fs;
    }

    public void Dispose() => system.Dispose();
}
