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

    /// <summary>The records of a table, as the loader splits them.</summary>
    public string[] Records(string name) => Texts[name].Split("\r\n");

    /// <summary>Rewrites one table record by record.</summary>
    public MemoryResources Edit(string name, Func<string[], IEnumerable<string>> edit) => With(name, [.. edit(Records(name))]);

    public MemoryResources Without(string name)
    {
        Texts.Remove(name);
        return this;
    }
}
