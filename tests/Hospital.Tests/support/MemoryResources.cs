namespace Hospital.Tests;

/// <summary>Text resources held in memory: a resource is present exactly when it has been given a text.</summary>
internal sealed class MemoryResources : IResources
{
    public Dictionary<string, string> Texts { get; } = new();

    public MemoryResources() { }

    public MemoryResources(IReadOnlyDictionary<string, string> texts)
    {
        foreach (var (name, text) in texts) Texts[name] = text;
    }

    public string? ReadText(string name) => Texts.GetValueOrDefault(name);

    /// <summary>Sets a table from its records, joined the way the files join them.</summary>
    public MemoryResources With(string name, params string[] records)
    {
        Texts[name] = string.Join("\r\n", records);
        return this;
    }

    public MemoryResources Without(string name)
    {
        Texts.Remove(name);
        return this;
    }
}
