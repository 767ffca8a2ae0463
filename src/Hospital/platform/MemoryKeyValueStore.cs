namespace Hospital;

/// <summary>A store that lives in memory only: the fast tests and the headless simulator use it.</summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, object> values = new();

    public int SaveCount { get; private set; }

    public bool HasKey(string key) => values.ContainsKey(key);

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetString(string key, string value) => values[key] = value;

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public void SetInt(string key, int value) => values[key] = value;

    public void DeleteKey(string key) => values.Remove(key);

    public void Save() => SaveCount++;

    public IReadOnlyCollection<string> Keys => values.Keys;
}
