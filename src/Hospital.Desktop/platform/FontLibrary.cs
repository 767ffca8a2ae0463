using FontStashSharp;
using FontStashSharp.Interfaces;
using FontStashSharp.RichText;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Hospital.Desktop;

/// <summary>
/// The game's one CJK face. Sizes are asked for in layout units; the glyphs are rasterised at size × the
/// window's scale (the resolution factor) and drawn 1:1 on screen, so text stays sharp at any window size.
/// The glyphs go on the picture atlas's first page when one is given, so text and pictures are drawn
/// without switching textures. A resize rebuilds the font system and hands every bound widget its new font.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const string RelativePath = "Fonts/NotoSansSC-Regular.ttf";

    private readonly byte[] fontData;
    private readonly List<Binding> bindings = new();
    private readonly Func<GlyphSpace?> glyphSpace;
    private GlyphSpace? sharedSpace;
    private FontSystem system;

    private sealed record Binding(WeakReference<object> Target, float Size, Action<object, SpriteFontBase> Assign);

    /// <summary>
    /// The characters of every figure the game shows (fund, prestige, dates, counts), drawn onto the atlas
    /// before the first frame. A glyph added later changes a texture that the frames in flight still read,
    /// and a software renderer then waits for them to finish: figures change all the time, so theirs are
    /// made up front.
    /// </summary>
    public const string FigureCharacters = "0123456789+-.,:/%×（）：，。！？万元年月日第天个人";

    private (GraphicsDevice Device, string Characters, float[] Sizes)? prepared;
    public float ResolutionFactor { get; private set; }

    public FontLibrary(byte[] fontData, float resolutionFactor, Func<GlyphSpace?>? glyphSpace = null)
    {
        this.fontData = fontData;
        this.glyphSpace = glyphSpace ?? (() => null);
        ResolutionFactor = Sanitise(resolutionFactor);
        sharedSpace = this.glyphSpace();
        system = Create(fontData, ResolutionFactor, sharedSpace);
        // "<size=N>" of the rules arrives as "/f[N]": resolve it against the current system.
        RichTextDefaults.FontResolver = name =>
            float.TryParse(name, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float size)
                ? Get(size)
                : Get(UiTheme.BodySize);
    }

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, RelativePath);

    public static FontLibrary LoadShipped(float resolutionFactor, Func<GlyphSpace?>? glyphSpace = null)
    {
        if (!File.Exists(DefaultPath))
            throw new FileNotFoundException($"找不到字体文件 {DefaultPath}：请重新构建游戏（构建时会下载字体）。", DefaultPath);
        return new FontLibrary(File.ReadAllBytes(DefaultPath), resolutionFactor, glyphSpace);
    }

    public SpriteFontBase Get(float size) => system.GetFont(size);

    /// <summary>Gives <paramref name="target"/> the font of <paramref name="size"/> now and after every rebuild.</summary>
    public void Bind<T>(T target, float size, Action<T, SpriteFontBase> assign) where T : class
    {
        bindings.Add(new Binding(new WeakReference<object>(target), size, (o, f) => assign((T)o, f)));
        assign(target, Get(size));
    }

    /// <summary>Called when the window's scale changed (after the pictures were placed anew).</summary>
    public void SetResolution(float factor)
    {
        factor = Sanitise(factor);
        var space = glyphSpace();
        // A new atlas page means the glyphs on the old one are gone with it.
        if (Math.Abs(factor - ResolutionFactor) < 0.001f && space == sharedSpace) return;
        var old = system;
        ResolutionFactor = factor;
        sharedSpace = space;
        system = Create(fontData, factor, space);
        bindings.RemoveAll(b => !b.Target.TryGetTarget(out _));
        foreach (var b in bindings)
            if (b.Target.TryGetTarget(out var target)) b.Assign(target, Get(b.Size));
        old.Dispose();
        PrepareGlyphs();
    }

    /// <summary>Rasterises these characters at these sizes now, and again whenever the font is rebuilt.</summary>
    public void Prepare(GraphicsDevice device, string characters, params float[] sizes)
    {
        prepared = (device, characters, sizes);
        PrepareGlyphs();
    }

    private void PrepareGlyphs()
    {
        if (prepared is not { } p) return;
        var renderer = new GlyphOnlyRenderer(p.Device);
        foreach (float size in p.Sizes) Get(size).DrawText(renderer, p.Characters, Vector2.Zero, Color.White);
    }

    /// <summary>Asks the font for glyphs as drawing does, and draws nothing.</summary>
    private sealed class GlyphOnlyRenderer(GraphicsDevice device) : IFontStashRenderer
    {
        public GraphicsDevice GraphicsDevice => device;

        public void Draw(Texture2D texture, Vector2 pos, Rectangle? src, Color color, float rotation, Vector2 scale, float depth)
        {
        }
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

    private static FontSystem Create(byte[] data, float factor, GlyphSpace? space)
    {
        var fs = new FontSystem(new FontSystemSettings
        {
            FontResolutionFactor = factor,
            KernelWidth = 1,
            KernelHeight = 1,
            TextureWidth = 2048,
            TextureHeight = 2048,
            // When the first page fills up, the font opens pages of its own as before.
            ExistingTexture = space?.Texture,
            ExistingTextureUsedSpace = space?.Taken ?? Rectangle.Empty,
        });
        fs.AddFont(data);
        return fs;
    }

    public void Dispose() => system.Dispose();
}
