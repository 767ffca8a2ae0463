namespace Hospital.Server;

/// <summary>
/// The blocked words for hospital names: the game's own list, built into the service, so a name the game
/// refuses when it is typed is refused when it arrives here too.
/// </summary>
public sealed class BlockedWords
{
    private const string ResourceName = "Hospital.Server.PingBiCiKu";

    private readonly List<string> words;

    public BlockedWords(List<string> words)
    {
        this.words = words;
    }

    public static BlockedWords LoadShipped()
    {
        using var stream = typeof(BlockedWords).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException($"The blocked-word list {ResourceName} is not built into the service.");
        using var reader = new StreamReader(stream, System.Text.Encoding.UTF8);
        return new BlockedWords(ServerCommonDefine.ReadPingBiCiList(reader.ReadToEnd()));
    }

    /// <summary>Why the name may not be used, or null when it may.</summary>
    public string? GetNameProblem(string name)
    {
        if (name.Length == 0) return "the name is empty";
        if (name.Length > ServerCommonDefine.HospitalNameMaxLength)
            return $"the name has {name.Length} characters, more than {ServerCommonDefine.HospitalNameMaxLength}";
        if (name.Any(char.IsControl)) return "the name holds a control character";
        string word = ServerCommonDefine.GetPingBiCi(words, name);
        return word.Length > 0 ? "the name holds a blocked word" : null;
    }
}
