/*
 * Turns enums into JSON and back for the serializer: a value becomes its integer, and a map key
 * becomes its constant's name. The factory claims each enum type and builds the closed converter
 * for it, whose static tables are filled once per enum type. Both reading paths end in FromNumber,
 * which checks the range, and both writing paths can use ToNumber, so a number without a constant
 * survives a round trip.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace ServerCommonDll;

/// <summary>
/// Enumeration values as their integers; enumeration map keys as constant names, read back as a name or
/// a decimal number. Written by hand so that neither form depends on the serializer's defaults.
/// </summary>
public sealed class EnumJsonConverterFactory : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) => typeToConvert.IsEnum;

    /// <summary>
    /// The enum type is known only at run time, so the generic converter is closed over it by
    /// reflection.
    /// </summary>
    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(EnumJsonConverter<>).MakeGenericType(typeToConvert))!;
}

public sealed class EnumJsonConverter<T> : JsonConverter<T> where T : struct, Enum
{
    private static readonly Dictionary<string, T> byName = Enum.GetNames<T>().ToDictionary(n => n, Enum.Parse<T>, StringComparer.Ordinal);
    /// <summary>
    /// Two constants may share one number; DistinctBy keeps one of them, since ToDictionary throws
    /// on a repeated key.
    /// </summary>
    private static readonly Dictionary<T, string> nameOf = Enum.GetValues<T>().DistinctBy(v => v).ToDictionary(v => v, v => Enum.GetName(v)!);
    private static readonly TypeCode underlying = Type.GetTypeCode(Enum.GetUnderlyingType(typeof(T)));

    public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // The token type is tested first because TryGetInt64 throws InvalidOperationException on a
        // non-number token; a fraction such as 1.5 makes it return false.
        if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt64(out long number))
            throw new JsonException($"{typeof(T).Name} 的取值应为整数。");
        return FromNumber(number);
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        writer.WriteNumberValue(ToNumber(value));

    public override T ReadAsPropertyName(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        string text = reader.GetString() ?? "";
        // Names match by exact case. A constant's name cannot start with a digit or a sign, so
        // trying names first never hides a number: for enStaffType both "Nurse" and "1" give
        // Nurse.
        if (byName.TryGetValue(text, out T value)) return value;
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long number))
            return FromNumber(number);
        throw new JsonException($"“{text}”不是 {typeof(T).Name} 的常量名或数值。");
    }

    /// <summary>
    /// A value with no constant is written as its decimal text, which ReadAsPropertyName accepts.
    /// </summary>
    public override void WriteAsPropertyName(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        writer.WritePropertyName(nameOf.TryGetValue(value, out string? name) ? name : ToNumber(value).ToString(CultureInfo.InvariantCulture));

    private static T FromNumber(long number)
    {
        // Enum.ToObject drops the high bits without an error, so 256 in a byte enum would turn
        // into 0. Only the range is checked: 200 passes even if no constant has it.
        bool fits = underlying switch
        {
            TypeCode.Byte => number is >= byte.MinValue and <= byte.MaxValue,
            TypeCode.SByte => number is >= sbyte.MinValue and <= sbyte.MaxValue,
            TypeCode.Int16 => number is >= short.MinValue and <= short.MaxValue,
            TypeCode.UInt16 => number is >= ushort.MinValue and <= ushort.MaxValue,
            TypeCode.Int32 => number is >= int.MinValue and <= int.MaxValue,
            TypeCode.UInt32 => number is >= uint.MinValue and <= uint.MaxValue,
            _ => true,
        };
        if (!fits) throw new JsonException($"{number} 超出 {typeof(T).Name} 的范围。");
        return (T)Enum.ToObject(typeof(T), number);
    }

    /// <summary>
    /// Reinterprets the value at its exact underlying width, which avoids boxing; the 64-bit types
    /// go through Convert.
    /// </summary>
    private static long ToNumber(T value) => underlying switch
    {
        TypeCode.Byte => Unsafe.As<T, byte>(ref value),
        TypeCode.SByte => Unsafe.As<T, sbyte>(ref value),
        TypeCode.Int16 => Unsafe.As<T, short>(ref value),
        TypeCode.UInt16 => Unsafe.As<T, ushort>(ref value),
        TypeCode.Int32 => Unsafe.As<T, int>(ref value),
        TypeCode.UInt32 => Unsafe.As<T, uint>(ref value),
        _ => Convert.ToInt64(value, CultureInfo.InvariantCulture),
    };
}
