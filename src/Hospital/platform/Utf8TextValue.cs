using System.Text;

namespace Hospital;

/// <summary>
/// A stored text kept as its UTF-8 bytes in a buffer that is reused from one write of the key to the next.
/// The day's staff lists run to a few hundred kilobytes; as .NET strings each save put a new object on the
/// large-object heap, and every collection of the saves became a gen-2 one.
/// </summary>
public sealed class Utf8TextValue
{
    private byte[] bytes = Array.Empty<byte>();
    private int length;

    public ReadOnlySpan<byte> Bytes => bytes.AsSpan(0, length);

    /// <summary>Replaces the text with <paramref name="utf8"/>, growing the buffer only when it is too small.</summary>
    public void Set(ReadOnlySpan<byte> utf8)
    {
        if (bytes.Length < utf8.Length) bytes = new byte[Math.Max(utf8.Length, bytes.Length * 2)];
        utf8.CopyTo(bytes);
        length = utf8.Length;
    }

    public bool SameAs(ReadOnlySpan<byte> utf8) => Bytes.SequenceEqual(utf8);

    public override string ToString() => Encoding.UTF8.GetString(Bytes);
}
