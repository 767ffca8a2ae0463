/*
 * Checks incoming records against the configured limits and the blocked words before the rules see
 * them. A caller first turns the data text into a typed record with ReadRecord, then runs the
 * checks for the fields it uses; an upload goes through CheckUpload, which also returns the parsed
 * employees. Failures leave as a RequestRefusedException with status 400, so a method that returns
 * has accepted its input. The object keeps only its two constructor arguments and carries nothing
 * from one request to the next.
 */
using System.Text.Json;

namespace Hospital.Server;

/// <summary>
/// Everything a request must be before the service acts on it. Each check throws a refusal that says what
/// was wrong, and none of them touches storage.
/// </summary>
public sealed class RequestValidator
{
    private readonly RequestLimits limits;
    private readonly BlockedWords blockedWords;

    public RequestValidator(RequestLimits limits, BlockedWords blockedWords)
    {
        this.limits = limits;
        this.blockedWords = blockedWords;
    }

    /// <summary>Reads the data field as the record of the request; text that does not parse is refused.</summary>
    public static T ReadRecord<T>(string? data) where T : WebDataBase
    {
        if (data is null) throw RequestRefusedException.BadInput("the form has no data");
        try
        {
            // Only JsonRecordException becomes a refusal; another exception type would pass
            // through to the caller.
            return JsonConventions.Deserialize<T>(data);
        }
        catch (JsonRecordException e)
        {
            throw RequestRefusedException.BadInput($"the data is not a {typeof(T).Name}: {e.Message}");
        }
    }

    public void CheckSignature(string signature)
    {
        if (signature.Length > limits.MaxSignatureChars) throw RequestRefusedException.BadInput("the signature is too long");
    }

    /// <summary>User and archive ids are digests the game makes: letters and digits only.</summary>
    public void CheckId(string? id, string field)
    {
        // Emptiness has to be tested separately, because All is true for a string with no
        // characters and would let "" through the last check.
        if (string.IsNullOrEmpty(id)) throw RequestRefusedException.BadInput($"{field} is empty");
        if (id.Length > limits.MaxIdChars) throw RequestRefusedException.BadInput($"{field} is longer than {limits.MaxIdChars}");
        if (!id.All(char.IsAsciiLetterOrDigit)) throw RequestRefusedException.BadInput($"{field} holds characters other than letters and digits");
    }

    public void CheckName(string? name, string field)
    {
        // Null is handled here since GetNameProblem reads the name's length at once.
        string? problem = name is null ? "the name is missing" : blockedWords.GetNameProblem(name);
        if (problem is not null) throw RequestRefusedException.BadInput($"{field}: {problem}");
    }

    public static void CheckDefined<TEnum>(TEnum value, string field) where TEnum : struct, Enum
    {
        // An enum variable can hold a number that no member has, so a successfully read record
        // does not prove that the value is known.
        if (!Enum.IsDefined(value)) throw RequestRefusedException.BadInput($"{field} is not a known {typeof(TEnum).Name}");
    }

    /// <summary>Checks a whole snapshot and reads its employees; ids must be unique within the hospital.</summary>
    public List<StaffEntry> CheckUpload(UploadHospitalDataRequest upload)
    {
        CheckId(upload.userId, nameof(upload.userId));
        CheckId(upload.saveId, nameof(upload.saveId));
        CheckName(upload.hospitalName, nameof(upload.hospitalName));
        CheckDefined(upload.hospitalLevel, nameof(upload.hospitalLevel));
        if (upload.gameTime < 0) throw RequestRefusedException.BadInput("gameTime is negative");
        // Only presence and length matter here; the id is not compared with the known channels,
        // and an empty text passes.
        if (upload.channelId is null || upload.channelId.Length > limits.MaxIdChars)
            throw RequestRefusedException.BadInput("channelId is missing or too long");
        CheckMap(upload.devicePromoteCureRates, nameof(upload.devicePromoteCureRates));
        CheckMap(upload.otherUseEnergys, nameof(upload.otherUseEnergys));
        // Must come before the loop, which would fail on a null list. It also bounds the length
        // and number of the texts that are parsed next.
        CheckRecords(upload.diseaseStringList, limits.MaxDiseaseCount, nameof(upload.diseaseStringList));
        foreach (string disease in upload.diseaseStringList)
        {
            if (!IsJsonObject(disease)) throw RequestRefusedException.BadInput("a disease is not a JSON object");
        }
        return CheckStaff(upload.staffStringList);
    }

    private List<StaffEntry> CheckStaff(List<string> staffTexts)
    {
        // Count and lengths are checked before TryRead parses the first employee, so an oversized
        // list costs no parsing.
        CheckRecords(staffTexts, limits.MaxStaffCount, "staffStringList");
        var staff = new List<StaffEntry>(staffTexts.Count);
        // Add returns false for an id already in the set: staff ids 7, 8, 7 are refused at the
        // third record.
        var ids = new HashSet<int>();
        foreach (string text in staffTexts)
        {
            var entry = StaffEntry.TryRead(text) ?? throw RequestRefusedException.BadInput("an employee is not a staff record");
            if (!ids.Add(entry.StaffId)) throw RequestRefusedException.BadInput($"the staff id {entry.StaffId} occurs twice");
            staff.Add(entry);
        }
        return staff;
    }

    private void CheckRecords(List<string>? records, int maxCount, string field)
    {
        // The nulls are tested despite the non-null element type, because JSON can put null where
        // the declaration does not expect it. Limits are inclusive: with the default of 8192
        // characters, a record of 8192 passes and one of 8193 is refused.
        if (records is null) throw RequestRefusedException.BadInput($"{field} is missing");
        if (records.Count > maxCount) throw RequestRefusedException.BadInput($"{field} has {records.Count} entries, more than {maxCount}");
        foreach (string? record in records)
        {
            if (record is null) throw RequestRefusedException.BadInput($"{field} holds a null entry");
            if (record.Length > limits.MaxRecordChars) throw RequestRefusedException.BadInput($"an entry of {field} is longer than {limits.MaxRecordChars}");
        }
    }

    private void CheckMap<TKey, TValue>(Dictionary<TKey, TValue>? map, string field) where TKey : notnull
    {
        if (map is null) throw RequestRefusedException.BadInput($"{field} is missing");
        // Compares the number of entries only; with the default limit 300 pass and 301 are
        // refused.
        if (map.Count > limits.MaxMapEntries) throw RequestRefusedException.BadInput($"{field} has more than {limits.MaxMapEntries} entries");
    }

    private static bool IsJsonObject(string text)
    {
        try
        {
            // Parses the whole text, so malformed JSON after a valid start also counts as no
            // object. The document is disposed on return, after its root kind has been read.
            using var document = JsonDocument.Parse(text);
            return document.RootElement.ValueKind == JsonValueKind.Object;
        }
        catch (JsonException)
        {
            // Broken JSON is an ordinary "no" here, which lets the caller give the refusal its
            // wording.
            return false;
        }
    }
}
