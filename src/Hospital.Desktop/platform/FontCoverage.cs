/*
 * Parses a font's raw bytes just far enough to tell which characters have a glyph. Read finds the
 * cmap table, picks one Unicode subtable and lets the matching format reader fill two collections:
 * covered ranges, and the exceptions inside them. HasGlyph answers from those alone, so the font
 * bytes are not needed afterwards. A font without a usable map raises InvalidDataException.
 */
using System.Buffers.Binary;

namespace Hospital.Desktop;

/// <summary>
/// Which code points a TrueType/OpenType face maps to a glyph, read from its character map (formats 4
/// and 12). A character outside the map would be drawn as nothing, so the game checks its texts against it.
/// </summary>
public sealed class FontCoverage
{
    /// <summary>
    /// Both ends are inclusive.
    /// </summary>
    private readonly List<(uint First, uint Last, bool Mapped)> ranges = new();
    /// <summary>
    /// Code points that lie inside a range yet lead to glyph 0; HasGlyph must check these before
    /// the ranges.
    /// </summary>
    private readonly HashSet<uint> unmapped = new();

    private FontCoverage() { }

    public static FontCoverage Read(byte[] font)
    {
        var coverage = new FontCoverage();
        var data = font.AsSpan();
        int numTables = BinaryPrimitives.ReadUInt16BigEndian(data[4..]);
        int cmap = -1;
        for (int t = 0; t < numTables; t++)
        {
            // Table records of 16 bytes follow a 12-byte header, so the third starts at 12 + 32 =
            // 44.
            var record = data[(12 + 16 * t)..];
            if (record[..4].SequenceEqual("cmap"u8)) cmap = (int)BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
        }
        if (cmap < 0) throw new InvalidDataException("字体文件没有字符映射表（cmap）。");
        int subtables = BinaryPrimitives.ReadUInt16BigEndian(data[(cmap + 2)..]);
        int best = -1, bestFormat = 0;
        for (int s = 0; s < subtables; s++)
        {
            var rec = data[(cmap + 4 + 8 * s)..];
            int platform = BinaryPrimitives.ReadUInt16BigEndian(rec);
            int encoding = BinaryPrimitives.ReadUInt16BigEndian(rec[2..]);
            // The stored offset counts from the start of cmap, not of the file.
            int offset = cmap + (int)BinaryPrimitives.ReadUInt32BigEndian(rec[4..]);
            int format = BinaryPrimitives.ReadUInt16BigEndian(data[offset..]);
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode) continue;
            // Format 12 wins wherever it stands in the list, because format 4 holds only 16-bit
            // code points.
            if (format == 12 || (format == 4 && bestFormat != 12)) { best = offset; bestFormat = format; }
        }
        if (best < 0) throw new InvalidDataException("字体文件没有 Unicode 字符映射。");
        if (bestFormat == 12) coverage.ReadFormat12(data[best..]);
        else coverage.ReadFormat4(data[best..]);
        return coverage;
    }

    public bool HasGlyph(int codePoint)
    {
        uint cp = (uint)codePoint;
        if (unmapped.Contains(cp)) return false;
        foreach (var (first, last, mapped) in ranges)
            if (cp >= first && cp <= last) return mapped;
        return false;
    }

    private void ReadFormat12(ReadOnlySpan<byte> table)
    {
        uint groups = BinaryPrimitives.ReadUInt32BigEndian(table[12..]);
        for (int g = 0; g < groups; g++)
        {
            var group = table[(16 + 12 * g)..];
            uint first = BinaryPrimitives.ReadUInt32BigEndian(group);
            uint last = BinaryPrimitives.ReadUInt32BigEndian(group[4..]);
            uint glyph = BinaryPrimitives.ReadUInt32BigEndian(group[8..]);
            // A group starting at glyph 0 maps its first code point to the missing-glyph box.
            if (glyph == 0) unmapped.Add(first);
            // Glyph numbers rise by one through a group, so only its first code point can have
            // glyph 0.
            ranges.Add((first, last, true));
        }
    }

    private void ReadFormat4(ReadOnlySpan<byte> table)
    {
        int segCount = BinaryPrimitives.ReadUInt16BigEndian(table[6..]) / 2;
        // The extra 2 skips a padding word after the end codes. With 3 segments the arrays start
        // at 14, 22, 28 and 34.
        int ends = 14, starts = ends + 2 * segCount + 2, deltas = starts + 2 * segCount, offsets = deltas + 2 * segCount;
        for (int s = 0; s < segCount; s++)
        {
            uint end = BinaryPrimitives.ReadUInt16BigEndian(table[(ends + 2 * s)..]);
            uint start = BinaryPrimitives.ReadUInt16BigEndian(table[(starts + 2 * s)..]);
            int delta = BinaryPrimitives.ReadInt16BigEndian(table[(deltas + 2 * s)..]);
            int rangeOffset = BinaryPrimitives.ReadUInt16BigEndian(table[(offsets + 2 * s)..]);
            // 0xFFFF is left out because it marks the closing segment.
            for (uint c = start; c <= end && c != 0xFFFF; c++)
            {
                int glyph;
                if (rangeOffset == 0) glyph = (int)((c + delta) & 0xFFFF);
                else
                {
                    // The range offset counts from its own place in the offsets array: with
                    // offsets 34, s 1, rangeOffset 4 and the segment's third character, 34 + 2 + 4
                    // + 4 = 44.
                    int at = offsets + 2 * s + rangeOffset + 2 * (int)(c - start);
                    glyph = BinaryPrimitives.ReadUInt16BigEndian(table[at..]);
                    // A stored 0 means no glyph, so delta must not be added to it.
                    if (glyph != 0) glyph = (glyph + delta) & 0xFFFF;
                }
                if (glyph == 0) unmapped.Add(c);
            }
            if (end != 0xFFFF || start != 0xFFFF) ranges.Add((start, end, true));
        }
    }
}
