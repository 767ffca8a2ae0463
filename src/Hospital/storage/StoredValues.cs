using System.Buffers;
using System.Globalization;
using System.Text.Json;
using ServerCommonDll;

namespace Hospital;

/// <summary>
/// The value encodings of the archive keys, shared by every member group. Each Save writes one key and
/// flushes the store at once, so a group is either stored whole or keeps its previous value. Each Read
/// gives the group's stored value, or says that the key is absent so the caller takes its default.
/// </summary>
internal static class StoredValues
{
    public const string LineSeparator = "\r\n";

    private static IKeyValueStore Store => GameDatas.store;

    public static void SaveText(string key, string value)
    {
        Store.SetString(key, value);
        Store.Save();
    }

    public static void SaveInt(string key, int value)
    {
        Store.SetInt(key, value);
        Store.Save();
    }

    /// <summary>A flag is the key's presence: an empty text when set, no key when clear.</summary>
    public static void SaveFlag(string key, bool isSet) => SaveTextOrDelete(key, isSet ? "" : null);

    /// <summary>Writes the text, or deletes the key when there is nothing to store.</summary>
    public static void SaveTextOrDelete(string key, string? value)
    {
        if (value is null) Store.DeleteKey(key);
        else Store.SetString(key, value);
        Store.Save();
    }

    /// <summary>The record as one JSON object, written to the store as UTF-8 without an intermediate string.</summary>
    public static void SaveJson<T>(string key, T record)
    {
        var buffer = StartEncoding(out var writer);
        WriteRecord(writer, record);
        Store.SetUtf8String(key, buffer.WrittenSpan);
        Store.Save();
    }

    /// <summary>One JSON object a line; a group with no records has no key at all.</summary>
    public static void SaveLines<T>(string key, IEnumerable<T> records)
    {
        var buffer = StartEncoding(out var writer);
        bool any = false;
        foreach (var record in records)
        {
            if (any) buffer.Write(LineSeparatorBytes);
            EncodedLineCache.Write(buffer, writer, record, WriteRecord);
            any = true;
        }
        if (any) Store.SetUtf8String(key, buffer.WrittenSpan);
        else Store.DeleteKey(key);
        Store.Save();
    }

    // The day saves every staff list: the records are written as UTF-8 straight into one reused buffer and
    // handed to the store as bytes, instead of one string per record, a builder, and a large joined string.
    [ThreadStatic] private static ArrayBufferWriter<byte>? encodingBuffer;
    [ThreadStatic] private static Utf8JsonWriter? encodingWriter;

    private static ArrayBufferWriter<byte> StartEncoding(out Utf8JsonWriter writer)
    {
        var buffer = encodingBuffer ??= new ArrayBufferWriter<byte>(64 * 1024);
        buffer.ResetWrittenCount();
        writer = encodingWriter ??= new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = JsonConventions.Options.Encoder, SkipValidation = true });
        return buffer;
    }

    private static void WriteRecord<T>(Utf8JsonWriter writer, T record)
    {
        writer.Reset(encodingBuffer!);
        JsonSerializer.Serialize(writer, record, JsonConventions.Options);
        writer.Flush();
    }

    private static ReadOnlySpan<byte> LineSeparatorBytes => "\r\n"u8;

    public static bool ReadFlag(string key) => Store.HasKey(key);

    /// <summary>The stored text, or null when the key is absent.</summary>
    public static string? ReadText(string key) => Store.HasKey(key) ? Store.GetString(key) : null;

    public static int ReadInt(string key, int absent) => Store.HasKey(key) ? Store.GetInt(key, absent) : absent;

    /// <summary>The stored record, or null when the key is absent.</summary>
    public static T? ReadJson<T>(string key) where T : class =>
        ReadText(key) is { } json ? JsonConventions.Deserialize<T>(json) : null;

    /// <summary>The records of a lines group in line order; none when the key is absent.</summary>
    public static IEnumerable<T> ReadLines<T>(string key)
    {
        string? text = ReadText(key);
        if (string.IsNullOrEmpty(text)) yield break;
        foreach (string line in text.Split(LineSeparator))
            yield return JsonConventions.Deserialize<T>(line);
    }

    /// <summary>The constant of <typeparamref name="T"/> with exactly this name; a number or an unknown name is an error.</summary>
    public static T ParseConstantName<T>(string name) where T : struct, Enum =>
        Enum.GetNames<T>().Contains(name, StringComparer.Ordinal)
            ? Enum.Parse<T>(name)
            : throw new FormatException($"“{name}”不是 {typeof(T).Name} 的常量名。");

    /// <summary>A stored number that must be one of the constants of <typeparamref name="T"/>.</summary>
    public static T ToDefinedConstant<T>(int value) where T : struct, Enum
    {
        var constant = (T)Enum.ToObject(typeof(T), value);
        return Enum.IsDefined(constant) ? constant : throw new FormatException($"{value} 不是 {typeof(T).Name} 的取值。");
    }

    /// <summary>The creation time's stored form: the invariant general form, 24-hour clock.</summary>
    public static string FormatDateTime(DateTime time) => time.ToString("MM/dd/yyyy HH:mm:ss", CultureInfo.InvariantCulture);

    public static DateTime ParseDateTime(string text) => DateTime.Parse(text, CultureInfo.InvariantCulture);

    public static long ParseLong(string text) => long.Parse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    public static int ParseInt(string text) => int.Parse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
}
