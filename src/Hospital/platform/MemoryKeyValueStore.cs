namespace Hospital;

/// <summary>A store that lives in memory only: the fast tests and the headless simulator use it.</summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, object> values = new();

    public int SaveCount { get; private set; }

    public bool HasKey(string key) => values.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) ? v switch
        {
            string s => s,
            Utf8TextValue text => text.ToString(),
            _ => defaultValue,
        } : defaultValue;

    public void SetString(string key, string value) => values[key] = value;

    /// <summary>Keeps the bytes in the key's own buffer, reused by the next write of the key.</summary>
    public void SetUtf8String(string key, ReadOnlySpan<byte> utf8)
    {
        if (!values.TryGetValue(key, out var v) || v is not Utf8TextValue text) values[key] = text = new Utf8TextValue();
        text.Set(utf8);
    }

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public void SetInt(string key, int value) => values[key] = value;

    public void DeleteKey(string key) => values.Remove(key);

    public void Save() => SaveCount++;

    public IReadOnlyCollection<string> Keys => values.Keys;
}
