using System.Buffers;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Hospital;

/// <summary>
/// The last encoded line of each record of a lines group, with a snapshot of its stored members. Most
/// employees end a day exactly as they began it (a quarter of the doctors of a big hospital change in a
/// day), so their line is copied instead of encoded again; a record whose members differ in anything the
/// text is made of, or whose type has no exact snapshot, is encoded afresh.
/// </summary>
internal static class EncodedLineCache
{
    private sealed class CachedLine
    {
        public RecordSnapshot? Snapshot;
        public byte[] Bytes = Array.Empty<byte>();
        public int Length;
    }

    private static class ShapeOf<T>
    {
        public static readonly RecordSnapshotShape? Value = RecordSnapshotShape.For(typeof(T));
    }

    private static readonly ConditionalWeakTable<object, CachedLine> lines = new();

    /// <summary>Writes the record's line to <paramref name="buffer"/>, through <paramref name="encode"/> with <paramref name="writer"/> unless it is unchanged since it was last encoded.</summary>
    public static void Write<T>(ArrayBufferWriter<byte> buffer, Utf8JsonWriter writer, T record, Action<Utf8JsonWriter, T> encode)
    {
        var shape = ShapeOf<T>.Value;
        if (shape is null || record is null || record.GetType() != typeof(T))
        {
            encode(writer, record);
            return;
        }
        var line = lines.GetValue(record, static _ => new CachedLine());
        if (line.Snapshot is { } snapshot && shape.Matches(record, snapshot))
        {
            buffer.Write(line.Bytes.AsSpan(0, line.Length));
            return;
        }
        int start = buffer.WrittenCount;
        encode(writer, record);
        var written = buffer.WrittenSpan[start..];
        if (line.Bytes.Length < written.Length) line.Bytes = new byte[written.Length * 2];
        written.CopyTo(line.Bytes);
        line.Length = written.Length;
        line.Snapshot = shape.Capture(record, line.Snapshot);
    }
}
