using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using System.Text.Unicode;

namespace ServerCommonDll;

/// <summary>
/// The one JSON configuration of everything the game stores and the game and the service exchange.
/// Stored archives, the global save and the protocol must all agree byte for byte on member names,
/// enumeration forms and date-time texts, so nobody builds options of their own.
/// </summary>
public static class JsonConventions
{
    /// <summary>
    /// Public fields are the members; properties only take part when they carry [JsonInclude] (the
    /// plain score copies of the global save). Enumeration values are integers, enumeration map keys
    /// are constant names (read back as name or decimal number), nulls are written, unknown members are
    /// skipped, missing members keep what the constructor gave them, members are applied as they come.
    /// </summary>
    public static readonly JsonSerializerOptions Options = CreateOptions();

    private static JsonSerializerOptions CreateOptions()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            PropertyNamingPolicy = null,
            DictionaryKeyPolicy = null,
            PropertyNameCaseInsensitive = false,
            DefaultIgnoreCondition = JsonIgnoreCondition.Never,
            UnmappedMemberHandling = JsonUnmappedMemberHandling.Skip,
            NumberHandling = JsonNumberHandling.Strict,
            // Hospital and staff names are Chinese; keep them readable in the stored text.
            Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
            WriteIndented = false,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { FieldsOnly } },
        };
        options.Converters.Add(new EnumJsonConverterFactory());
        options.MakeReadOnly();
        return options;
    }

    /// <summary>
    /// Numeric accessors beside scrambled fields are properties; writing them would store the clear
    /// value next to the scrambled one, so properties are dropped unless they opt in.
    /// </summary>
    private static void FieldsOnly(JsonTypeInfo info)
    {
        if (info.Kind != JsonTypeInfoKind.Object) return;
        for (int i = info.Properties.Count - 1; i >= 0; i--)
        {
            if (info.Properties[i].AttributeProvider is PropertyInfo property && !property.IsDefined(typeof(JsonIncludeAttribute), inherit: true))
                info.Properties.RemoveAt(i);
        }
    }

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, Options);

    public static string Serialize(object value, Type type) => JsonSerializer.Serialize(value, type, Options);

    /// <summary>
    /// Reads one record. Text that does not parse, or that is JSON null, is an error naming the record,
    /// so a damaged save says which part of it is broken.
    /// </summary>
    public static T Deserialize<T>(string json) => (T)Deserialize(json, typeof(T));

    public static object Deserialize(string json, Type type)
    {
        object? value;
        try
        {
            value = JsonSerializer.Deserialize(json, type, Options);
        }
        catch (JsonException e)
        {
            throw new JsonRecordException(type, e.Message, e);
        }
        return value ?? throw new JsonRecordException(type, "内容为 null", null);
    }
}

/// <summary>Stored or received JSON that could not be read as the record it should hold.</summary>
public sealed class JsonRecordException : FormatException
{
    public Type RecordType { get; }

    public JsonRecordException(Type recordType, string detail, Exception? inner)
        : base($"{recordType.Name} 数据无法解析：{detail}", inner)
    {
        RecordType = recordType;
    }
}
