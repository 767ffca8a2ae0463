using System.Text;

namespace Hospital.Desktop;

/// <summary>
/// The only place where the game's rich text ("&lt;color=#dd8800&gt;…&lt;/color&gt;", "&lt;size=N&gt;…&lt;/size&gt;",
/// "\r\n") becomes FontStashSharp's command form ("/c[#dd8800]…/cd", "/f[N]…/fd", "/n"). Tags nest; a
/// closing tag restores the enclosing colour or size. Text that is not one of these tags stays as written,
/// and a literal "/" is escaped so it can never be read as a command.
/// </summary>
public static class RichText
{
    private static readonly Dictionary<string, string> cache = new();

    public static string ToFontStash(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        lock (cache)
        {
            if (cache.TryGetValue(text, out var hit)) return hit;
        }
        string converted = Convert(text);
        lock (cache)
        {
            if (cache.Count > 4096) cache.Clear(); // texts with live figures would otherwise pile up
            cache[text] = converted;
        }
        return converted;
    }

    /// <summary>The text a player reads, with every tag removed and line breaks kept as "\n".</summary>
    public static string ToPlain(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var sb = new StringBuilder(text.Length);
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryReadTag(text, i, out var tag, out int end))
            {
                _ = tag;
                i = end;
                continue;
            }
            if (text[i] == '\r' && i + 1 < text.Length && text[i + 1] == '\n') { sb.Append('\n'); i += 2; continue; }
            sb.Append(text[i]);
            i++;
        }
        return sb.ToString();
    }

    private static string Convert(string text)
    {
        var sb = new StringBuilder(text.Length + 16);
        var colours = new Stack<string>();
        var sizes = new Stack<string>();
        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            if (c == '<' && TryReadTag(text, i, out var tag, out int end))
            {
                Apply(tag, sb, colours, sizes);
                i = end;
                continue;
            }
            switch (c)
            {
                case '\r' when i + 1 < text.Length && text[i + 1] == '\n':
                    sb.Append("/n");
                    i += 2;
                    continue;
                case '\n':
                    sb.Append("/n");
                    break;
                case '/':
                    sb.Append("//");
                    break;
                default:
                    sb.Append(c);
                    break;
            }
            i++;
        }
        return sb.ToString();
    }

    private readonly record struct Tag(string Name, bool Closing, string Value);

    private static void Apply(Tag tag, StringBuilder sb, Stack<string> colours, Stack<string> sizes)
    {
        switch (tag.Name, tag.Closing)
        {
            case ("color", false):
                colours.Push(tag.Value);
                sb.Append("/c[").Append(tag.Value).Append(']');
                break;
            case ("color", true):
                if (colours.Count == 0) break; // a stray closing tag changes nothing
                colours.Pop();
                sb.Append(colours.Count > 0 ? $"/c[{colours.Peek()}]" : "/cd");
                break;
            case ("size", false):
                sizes.Push(tag.Value);
                sb.Append("/f[").Append(tag.Value).Append(']');
                break;
            case ("size", true):
                if (sizes.Count == 0) break;
                sizes.Pop();
                sb.Append(sizes.Count > 0 ? $"/f[{sizes.Peek()}]" : "/fd");
                break;
            // Bold and italic have no face of their own in the one CJK font: the text is kept plain.
        }
    }

    /// <summary>Recognises &lt;color=#RGB(A)&gt;, &lt;size=N&gt;, &lt;b&gt;, &lt;i&gt; and their closing forms.</summary>
    private static bool TryReadTag(string text, int start, out Tag tag, out int end)
    {
        tag = default;
        end = text.IndexOf('>', start + 1);
        if (end < 0) return false;
        string body = text.Substring(start + 1, end - start - 1).Trim();
        end++;
        bool closing = body.StartsWith('/');
        if (closing) body = body[1..].Trim();
        string name = body, value = "";
        int eq = body.IndexOf('=');
        if (eq >= 0)
        {
            name = body[..eq].Trim();
            value = body[(eq + 1)..].Trim().Trim('"', '\'');
        }
        name = name.ToLowerInvariant();
        bool ok = (name, closing) switch
        {
            ("color", false) => IsHexColour(value),
            ("size", false) => float.TryParse(value, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out float size) && size > 0 && size < 1000,
            ("color" or "size", true) => value.Length == 0,
            ("b" or "i", _) => value.Length == 0,
            _ => false,
        };
        if (!ok) return false;
        tag = new Tag(name, closing, value);
        return true;
    }

    private static bool IsHexColour(string value) =>
        value.Length is 7 or 9 && value[0] == '#' && value.Skip(1).All(Uri.IsHexDigit);
}
