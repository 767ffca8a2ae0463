namespace Hospital.Desktop;

/// <summary>
/// Rasterised pictures kept in the data folder, keyed by the SVG's hash and the pixel size, so that a
/// second start needs no rasterising. A damaged or foreign file is simply rasterised again.
/// </summary>
public sealed class PictureCache
{
    public const string FolderName = "picture-cache";
    private const int KeepPerPicture = 3;

    private readonly string folder;

    public PictureCache(string dataDir)
    {
        folder = Path.Combine(dataDir, FolderName);
    }

    public static string Key(PictureSource source, int width, int height) => source.Hash + $"-{width}x{height}";

    public byte[]? TryRead(string key, int expectedLength)
    {
        string path = PathOf(key);
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists || info.Length != expectedLength) return null;
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>Writes through a temporary file so a cut-off write never leaves a short picture behind.</summary>
    public void Write(string key, byte[] pixels)
    {
        try
        {
            Directory.CreateDirectory(folder);
            string path = PathOf(key), temp = path + "." + Environment.CurrentManagedThreadId + ".tmp";
            File.WriteAllBytes(temp, pixels);
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A read-only or full disk only costs the next start its speed.
        }
    }

    /// <summary>Keeps the cache from growing with every window size tried: the newest files stay.</summary>
    public void Prune(int pictureCount)
    {
        try
        {
            if (!Directory.Exists(folder)) return;
            var files = new DirectoryInfo(folder).GetFiles("*.rgba").OrderByDescending(f => f.LastWriteTimeUtc).ToList();
            foreach (var old in files.Skip(pictureCount * KeepPerPicture)) old.Delete();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    private string PathOf(string key) => Path.Combine(folder, key + ".rgba");
}
