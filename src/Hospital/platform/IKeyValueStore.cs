using System.Text;

namespace Hospital;

/// <summary>The platform's key-value store of strings and integers. <see cref="Save"/> makes writes durable.</summary>
public interface IKeyValueStore
{
    bool HasKey(string key);
    string GetString(string key, string defaultValue = "");
    void SetString(string key, string value);

    /// <summary>
    /// Stores the same text as <see cref="SetString"/> of the decoded <paramref name="utf8"/> (valid UTF-8);
    /// a store may keep the bytes instead of building the string. The bytes are copied before it returns.
    /// </summary>
    void SetUtf8String(string key, ReadOnlySpan<byte> utf8) => SetString(key, Encoding.UTF8.GetString(utf8));
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    void DeleteKey(string key);
    void Save();
}
