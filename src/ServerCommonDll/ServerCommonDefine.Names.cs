namespace ServerCommonDll;

/// <summary>
/// The blocked-word rule for names players type. The game refuses such a name when it is typed and the
/// service refuses it when it arrives, so both read the same list the same way.
/// </summary>
public static partial class ServerCommonDefine
{
    /// <summary>
    /// Characters that would break the stored comma lists and the service's form, so no name may hold
    /// them; they follow the file's words in this order.
    /// </summary>
    public static readonly IReadOnlyList<string> AlwaysBlockedWords = [",", "*", "\r\n", " ", "&", "="];

    /// <summary>Every non-empty field of every "\r\n" record of the blocked-word file, then the separators.</summary>
    public static List<string> ReadPingBiCiList(string fileText)
    {
        var words = fileText.Split("\r\n").SelectMany(record => record.Split(',')).Where(word => word.Length > 0).ToList();
        words.AddRange(AlwaysBlockedWords);
        return words;
    }

    /// <summary>
    /// The first blocked word whose characters all occur somewhere in the text (any order, not
    /// necessarily together), "空格" for the space entry, or "" when the text is clean.
    /// </summary>
    public static string GetPingBiCi(IEnumerable<string> words, string text)
    {
        foreach (string word in words)
        {
            if (word.Length == 0) continue;
            if (word.All(c => text.Contains(c)))
                return word == " " ? "空格" : word;
        }
        return string.Empty;
    }
}
