using System.Text.Json;

namespace Hospital.Server;

/// <summary>
/// What the service needs of one employee's JSON text. The rest of the record is the game's business and
/// is kept exactly as it came, so the service never has to know every member of a staff record.
/// </summary>
public readonly record struct StaffEntry(int StaffId, enStaffType StaffType, enStaffEmotion StaffEmotion, string Json)
{
    public bool IsJobHopping => StaffEmotion == enStaffEmotion.JobHopping;

    /// <summary>Reads the id, kind and mood; null when the text is not an employee object.</summary>
    public static StaffEntry? TryRead(string json)
    {
        try
        {
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) return null;
            if (!TryGetInt(root, "staffId", out int id) || !TryGetInt(root, "staffType", out int type)) return null;
            int emotion = 0;
            if (root.TryGetProperty("staffEmotion", out _) && !TryGetInt(root, "staffEmotion", out emotion)) return null;
            if (type is < 0 or > byte.MaxValue || !Enum.IsDefined((enStaffType)type)) return null;
            if (emotion is < 0 or > byte.MaxValue || !Enum.IsDefined((enStaffEmotion)emotion)) return null;
            return new StaffEntry(id, (enStaffType)type, (enStaffEmotion)emotion, json);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static bool TryGetInt(JsonElement root, string name, out int value)
    {
        value = 0;
        return root.TryGetProperty(name, out var element) && element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out value);
    }
}
