using System.Text.Json;
using System.Text.Json.Serialization;
using ServerCommonDll;

namespace Hospital;

/// <summary>
/// Reads an employee whose kind is not known in advance (the staff lists exchanged with the service, the
/// staff register): the kind comes from <c>staffType</c>, then the whole object is read as that kind.
/// Writing writes the employee's own kind with all its members.
/// </summary>
public sealed class StaffJsonConverter : JsonConverter<Staff>
{
    public override bool CanConvert(Type typeToConvert) => typeToConvert == typeof(Staff);

    public override Staff Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        using var document = JsonDocument.ParseValue(ref reader);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw new JsonException("员工数据应为 JSON 对象。");
        var staffType = root.TryGetProperty(nameof(Staff.staffType), out var typeElement)
            ? typeElement.Deserialize<enStaffType>(options)
            : enStaffType.Doctor;
        Type kind = KindOf(staffType);
        return (Staff)root.Deserialize(kind, options)!;
    }

    public override void Write(Utf8JsonWriter writer, Staff value, JsonSerializerOptions options) =>
        JsonSerializer.Serialize(writer, value, value.GetType(), options);

    public static Type KindOf(enStaffType staffType) => staffType switch
    {
        enStaffType.Doctor => typeof(Doctor),
        enStaffType.Nurse => typeof(Nurse),
        enStaffType.Laboratory => typeof(Laboratory),
        _ => throw new JsonException($"未知的员工类型 {(int)staffType}。"),
    };

    /// <summary>Reads one stored employee of any kind.</summary>
    public static Staff ReadStaff(string json) => JsonConventions.Deserialize<Staff>(json);
}
