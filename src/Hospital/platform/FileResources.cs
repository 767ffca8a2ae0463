using System.Text;

namespace Hospital;

/// <summary>Text resources stored as files under one folder, a resource name being its path below it.</summary>
public sealed class FileResources : IResources
{
    /// <summary>The folder the build copies the text resources to, below the program's own folder.</summary>
    public const string FolderName = "Resources";

    private static readonly UTF8Encoding strictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public string Root { get; }

    public FileResources(string root)
    {
        Root = Path.GetFullPath(root);
    }

    /// <summary>The resources shipped with the running program.</summary>
    public static FileResources Shipped() => new(Path.Combine(AppContext.BaseDirectory, FolderName));

    public string? ReadText(string name)
    {
        string path = PathOf(name);
        if (!File.Exists(path)) return null;
        byte[] bytes = File.ReadAllBytes(path);
        // An editor may have added a byte-order mark; it is not part of the first record.
        int start = bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? 3 : 0;
        try
        {
            return strictUtf8.GetString(bytes, start, bytes.Length - start);
        }
        catch (DecoderFallbackException e)
        {
            throw new InvalidDataException($"资源文件 {path} 不是有效的 UTF-8 文本。", e);
        }
    }

    private string PathOf(string name)
    {
        if (name.Length == 0 || Path.IsPathRooted(name) || name.Split('/', '\\').Any(part => part is "" or "." or ".."))
            throw new ArgumentException($"资源名“{name}”不是有效的相对名称。", nameof(name));
        return Path.Combine(Root, name.Replace('/', Path.DirectorySeparatorChar));
    }
}
