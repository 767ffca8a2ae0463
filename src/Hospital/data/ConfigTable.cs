namespace Hospital;

/// <summary>
/// Splits a configuration resource into records: "\r\n" ends a record (a bare line feed does not), "," ends
/// a field, there is no header and no quoting, and an empty line is a record like any other.
/// </summary>
internal static class ConfigTable
{
    public const string RecordSeparator = "\r\n";
    public const char FieldSeparator = ',';

    /// <summary>The records of a resource, each with at least <paramref name="minFields"/> fields.</summary>
    public static IEnumerable<ConfigRecord> Read(IResources resources, string name, int minFields)
    {
        string text = ReadText(resources, name);
        string[] lines = text.Split(RecordSeparator);
        for (int i = 0; i < lines.Length; i++)
        {
            var record = new ConfigRecord(name, i + 1, lines[i].Split(FieldSeparator));
            if (record.Fields.Length < minFields)
            {
                string found = lines[i].Length == 0 ? "是空行" : $"只有 {record.Fields.Length} 列";
                string hint = i == lines.Length - 1 && lines[i].Length == 0 ? "（文件不能以换行结尾）" : "";
                throw record.Fault($"{found}，至少需要 {minFields} 列{hint}。");
            }
            yield return record;
        }
    }

    public static string ReadText(IResources resources, string name)
    {
        string? text;
        try
        {
            text = resources.ReadText(name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            throw new GameDataException(name, 0, $"无法读取：{e.Message}", e);
        }
        return text ?? throw new GameDataException(name, 0, "找不到该资源文件。");
    }

    /// <summary>Adds a keyed entry; a key seen before is a fault of this record.</summary>
    public static void AddUnique<TKey, TValue>(Dictionary<TKey, TValue> map, TKey key, TValue value, ConfigRecord record, string what)
        where TKey : notnull
    {
        if (!map.TryAdd(key, value))
            throw record.Fault($"{what}“{key}”重复。");
    }
}
