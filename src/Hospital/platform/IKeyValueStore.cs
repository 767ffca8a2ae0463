namespace Hospital;

/// <summary>The platform's key-value store of strings and integers. <see cref="Save"/> makes writes durable.</summary>
public interface IKeyValueStore
{
    bool HasKey(string key);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    void DeleteKey(string key);
    void Save();
}
