using System.Globalization;
using System.Xml;

namespace Hospital.Desktop;

/// <summary>
/// One SVG of the art set: its resource name (its path under Art/ without ".svg"), its natural size in
/// layout units (the SVG's width and height) and, for frames drawn in nine slices, the slice insets and how
/// far the picture bleeds (a soft shadow) beyond the rectangle it frames.
/// </summary>
public sealed record PictureSource(string Name, byte[] Svg, float Width, float Height, SliceInsets Slice, float Bleed)
{
    private string? hash;

    /// <summary>The SVG's hash, which keys its rasterised copies in the cache; worked out once.</summary>
    public string Hash => hash ??= Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(Svg), 0, 16);

    /// <summary>Reads the art file's root element; a file without a usable size is an error that names it.</summary>
    public static PictureSource Read(string name, byte[] svg)
    {
        using var reader = XmlReader.Create(new MemoryStream(svg), new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null });
        reader.MoveToContent();
        if (reader.LocalName != "svg") throw new InvalidDataException($"图片“{name}”不是 SVG 文件。");
        float width = Length(reader.GetAttribute("width"), name, "width");
        float height = Length(reader.GetAttribute("height"), name, "height");
        var slice = SliceInsets.Parse(reader.GetAttribute("data-slice"), name);
        float bleed = reader.GetAttribute("data-bleed") is { } b ? Length(b, name, "data-bleed", allowZero: true) : 0f;
        return new PictureSource(name, svg, width, height, slice, bleed);
    }

    private static float Length(string? text, string name, string attribute, bool allowZero = false)
    {
        if (text is not null && float.TryParse(text.Trim().TrimEnd('p', 'x'), NumberStyles.Float, CultureInfo.InvariantCulture, out float v)
            && (v > 0 || allowZero && v == 0) && v < 4096)
            return v;
        throw new InvalidDataException($"图片“{name}”的 {attribute} 属性缺失或无效（“{text}”）。");
    }
}

/// <summary>Nine-slice insets in layout units, in the CSS order top, right, bottom, left.</summary>
public readonly record struct SliceInsets(float Top, float Right, float Bottom, float Left)
{
    public bool IsEmpty => Top == 0 && Right == 0 && Bottom == 0 && Left == 0;

    public static SliceInsets Parse(string? text, string name)
    {
        if (string.IsNullOrWhiteSpace(text)) return default;
        var parts = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var values = new float[parts.Length];
        for (int i = 0; i < parts.Length; i++)
            if (!float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out values[i]) || values[i] < 0)
                throw new InvalidDataException($"图片“{name}”的 data-slice 属性无效（“{text}”）。");
        return values.Length switch
        {
            1 => new SliceInsets(values[0], values[0], values[0], values[0]),
            4 => new SliceInsets(values[0], values[1], values[2], values[3]),
            _ => throw new InvalidDataException($"图片“{name}”的 data-slice 属性应有 1 或 4 个数（“{text}”）。"),
        };
    }
}
