using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Hospital.Desktop;

/// <summary>
/// Every picture of the game, looked up by resource name ("HospitalLevelFlgImages/3", "Numbers/2/x").
/// All are ready before the first frame: rasterised in parallel on worker threads (or read from the
/// cache in the data folder), with their grey copies, then placed on the pages of one picture atlas on the
/// game thread. The worker part can start before the window exists (<see cref="Prepare"/>). A resize
/// rasterises them again at the new scale, so nothing is drawn blurred by scaling.
/// </summary>
public sealed class PictureLibrary : IDisposable
{
    public const string FolderName = "Art";

    private readonly GraphicsDevice device;
    private readonly PictureCache? cache;
    private readonly Dictionary<string, Picture> pictures;
    /// <summary>The pictures at their natural size, in the order of their sources.</summary>
    private readonly Picture[] natural;
    /// <summary>Pictures rasterised for a size other than their natural one (drawn smaller in a list, say).</summary>
    private readonly Dictionary<(string Name, int W, int H), Picture> sized = new();
    private PictureAtlas? atlas;

    public float Scale { get; private set; }
    /// <summary>Where the font may put the text's glyphs, so text and pictures share one texture.</summary>
    public GlyphSpace GlyphSpace => (atlas ?? throw new InvalidOperationException("图片尚未栅格化。")).GlyphSpace;
    /// <summary>How many textures the pictures are on.</summary>
    public int AtlasPages => atlas?.PageCount ?? 0;
    /// <summary>What the last (re)load did: for the start-up figures in the benchmark.</summary>
    public PictureLoadStats LastLoad { get; private set; }

    private PictureLibrary(GraphicsDevice device, IEnumerable<PictureSource> sources, PictureCache? cache)
    {
        this.device = device;
        this.cache = cache;
        natural = sources.Select(Picture.Natural).ToArray();
        pictures = natural.ToDictionary(p => p.Name, StringComparer.Ordinal);
    }

    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, FolderName);

    /// <summary>The art shipped beside the program, rasterised for the given scale.</summary>
    public static PictureLibrary LoadShipped(GraphicsDevice device, float scale, string? dataDir) =>
        Load(device, PrepareShipped(scale, dataDir), scale);

    public static PictureLibrary Load(GraphicsDevice device, IReadOnlyList<PictureSource> sources, float scale, PictureCache? cache) =>
        Load(device, new PreparedPictures(sources, cache, null), scale);

    /// <summary>
    /// The pictures with the work done on worker threads beforehand; rasterised again here only if the
    /// window came out at another scale than the one they were prepared for.
    /// </summary>
    public static PictureLibrary Load(GraphicsDevice device, PreparedPictures prepared, float scale)
    {
        var library = new PictureLibrary(device, prepared.Sources, prepared.Cache);
        library.Rasterise(scale, prepared.Raster is { } r && Math.Abs(r.Scale - scale) < 0.001f ? r : null);
        return library;
    }

    /// <summary>Reads and rasterises the shipped art for a scale; needs no window, so it can run while one is made.</summary>
    public static PreparedPictures PrepareShipped(float scale, string? dataDir)
    {
        var sources = ReadFolder(DefaultFolder);
        var cache = dataDir is null ? null : new PictureCache(dataDir);
        return new PreparedPictures(sources, cache, PictureRaster.Make(NaturalSizes(sources), scale, cache, withGrey: true));
    }

    private static (PictureSource, Point)[] NaturalSizes(IEnumerable<PictureSource> sources) =>
        sources.Select(s => (s, Picture.NaturalSize(s))).ToArray();

    /// <summary>Reads every SVG under the folder; a picture's name is its relative path without ".svg".</summary>
    public static IReadOnlyList<PictureSource> ReadFolder(string folder)
    {
        if (!Directory.Exists(folder))
            throw new DirectoryNotFoundException($"找不到图片文件夹 {folder}：请重新构建游戏。");
        var files = Directory.GetFiles(folder, "*.svg", SearchOption.AllDirectories);
        var sources = new PictureSource[files.Length];
        Parallel.For(0, files.Length, i =>
        {
            string relative = Path.GetRelativePath(folder, files[i]).Replace(Path.DirectorySeparatorChar, '/');
            sources[i] = PictureSource.Read(relative[..^".svg".Length], File.ReadAllBytes(files[i]));
        });
        return sources;
    }

    public IReadOnlyCollection<string> Names => pictures.Keys;

    public bool TryGet(string name, out Picture picture) => pictures.TryGetValue(name, out picture!);

    /// <summary>A picture by resource name; a name the art set lacks is a fault of the code that asks.</summary>
    public Picture Get(string name) =>
        pictures.TryGetValue(name, out var picture) ? picture : throw new KeyNotFoundException($"找不到图片“{name}”。");

    /// <summary>
    /// The picture rasterised to be drawn at <paramref name="width"/> × <paramref name="height"/> layout units,
    /// so a picture shown smaller or larger than its natural size stays as sharp as at its own.
    /// </summary>
    public Picture GetSized(string name, int width, int height)
    {
        var natural = Get(name);
        if (natural.Size.X == width && natural.Size.Y == height) return natural;
        if (!sized.TryGetValue((name, width, height), out var picture))
        {
            picture = new Picture(natural.Source, new Point(width, height));
            sized[(name, width, height)] = picture;
            RasteriseMore(new[] { picture });
        }
        return picture;
    }

    /// <summary>Rasterises many sized pictures at once, in parallel, before a page that shows them opens.</summary>
    public void PrepareSized(IEnumerable<(string Name, int Width, int Height)> wanted)
    {
        var fresh = new List<Picture>();
        foreach (var (name, w, h) in wanted)
        {
            var natural = Get(name);
            if (natural.Size.X == w && natural.Size.Y == h || sized.ContainsKey((name, w, h))) continue;
            var picture = new Picture(natural.Source, new Point(w, h));
            sized[(name, w, h)] = picture;
            fresh.Add(picture);
        }
        if (fresh.Count > 0) RasteriseMore(fresh);
    }

    /// <summary>Called when the window's scale changed.</summary>
    public void SetScale(float scale)
    {
        if (Math.Abs(scale - Scale) < 0.001f) return;
        Rasterise(scale);
    }

    private void Rasterise(float scale, PictureRaster? prepared = null)
    {
        var clock = Stopwatch.StartNew();
        Scale = scale;
        var more = sized.Values.ToArray();
        var first = prepared ?? PictureRaster.Make(NaturalSizes(natural.Select(p => p.Source)), scale, cache, withGrey: true);
        var second = PictureRaster.Make(more.Select(p => (p.Source, p.Size)).ToArray(), scale, cache, withGrey: false);
        // The old pages go only once every picture has its new place.
        var old = atlas;
        atlas = PictureAtlas.For(device, first.Footprint + second.Footprint);
        Place(natural, first);
        Place(more, second);
        old?.Dispose();
        cache?.Prune(pictures.Count + sized.Count);
        LastLoad = new PictureLoadStats(pictures.Count, first.FromCache, first.Milliseconds + second.Milliseconds, clock.Elapsed.TotalMilliseconds);
    }

    /// <summary>
    /// Rasterises pictures added after the load and places them on the current atlas; their grey copies,
    /// seldom shown, take a place only when first drawn, so they do not crowd the first page.
    /// </summary>
    private void RasteriseMore(IReadOnlyList<Picture> list) =>
        Place(list, PictureRaster.Make(list.Select(p => (p.Source, p.Size)).ToArray(), Scale, cache, withGrey: false));

    /// <summary>
    /// Places the pictures on the atlas: the pictures themselves first and their grey copies after, each group
    /// tallest first, so the pictures most drawn share the first page and the shelves pack tightly.
    /// </summary>
    private void Place(IReadOnlyList<Picture> list, PictureRaster raster)
    {
        var order = Enumerable.Range(0, list.Count).OrderByDescending(i => raster.PixelSizes[i].Y).ToList();
        foreach (int i in order) Place(list[i], raster.PixelSizes[i], raster.Bordered[i]);
        foreach (int i in order)
        {
            if (raster.Grey[i] is { } grey) Place(list[i].Grey, raster.PixelSizes[i], grey);
            else list[i].Grey.Defer(raster.Bordered[i], raster.PixelSizes[i], PlaceGreyOnAtlas);
        }
    }

    private void Place(Picture picture, Point size, byte[] bordered)
    {
        var (texture, region) = atlas!.Add(size.X, size.Y, bordered);
        picture.Place(texture, region);
    }

    /// <summary>Makes a grey copy from its picture's pixels and places it: for the grey copies left until first shown.</summary>
    private (Texture2D, Rectangle) PlaceGreyOnAtlas(Picture grey, byte[] bordered, Point size) =>
        atlas!.Add(size.X, size.Y, SvgRasteriser.GreyCopy(bordered));

    public void Dispose()
    {
        atlas?.Dispose();
        atlas = null;
    }
}

/// <summary>The art read from its folder, the cache it was read through, and its pixels if they were made already.</summary>
public sealed record PreparedPictures(IReadOnlyList<PictureSource> Sources, PictureCache? Cache, PictureRaster? Raster);

public readonly record struct PictureLoadStats(int Pictures, int FromCache, double RasterMilliseconds, double TotalMilliseconds);
