using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace ServerCommonDll;

/// <summary>
/// The signed form a game posts and the signed body the service answers with. Both sides compute the
/// same digests from these functions, so the service and the game cannot drift apart.
/// </summary>
public static partial class ServerCommonDefine
{
    /// <summary>
    /// The check of a form: name, value and salt of every field in order, run together, then digested.
    /// The salt after every pair (not only at the end) is what the deployed games compute.
    /// </summary>
    public static string GetFormCheck(IEnumerable<KeyValuePair<string, string>> fields, string? salt = null)
    {
        salt ??= Md5Key;
        var text = new StringBuilder();
        foreach (var (name, value) in fields)
            text.Append(name).Append(value).Append(salt);
        return MD5Code(text.ToString());
    }

    /// <summary>The fields of one request in the order they are signed and sent, ending with the check.</summary>
    public static List<KeyValuePair<string, string>> BuildRequestForm(enRequestType requestType, string signature, string? data, string? salt = null)
    {
        var fields = new List<KeyValuePair<string, string>>
        {
            new(RequestTypeString, ((int)requestType).ToString(System.Globalization.CultureInfo.InvariantCulture)),
            new(VersionString, version.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            new(SignatureString, signature),
        };
        if (data is not null) fields.Add(new(DataString, data));
        AppendCheck(fields, salt);
        return fields;
    }

    /// <summary>Appends the check over the fields already in the list.</summary>
    public static void AppendCheck(List<KeyValuePair<string, string>> fields, string? salt = null)
    {
        fields.Add(new(CheckString, GetFormCheck(fields, salt)));
    }

    /// <summary>The URL-encoded body of a form: values percent-encoded as UTF-8, pairs joined by "&amp;".</summary>
    public static string EncodeForm(IEnumerable<KeyValuePair<string, string>> fields) =>
        string.Join("&", fields.Select(f => f.Key + "=" + Uri.EscapeDataString(f.Value)));

    /// <summary>
    /// Reads a posted form. A part that is not exactly one name and one value, or a name given twice,
    /// spoils the whole form (null): a half-read form must never be signed off as a whole one.
    /// </summary>
    public static IReadOnlyList<KeyValuePair<string, string>>? PostInput(string body)
    {
        var fields = new List<KeyValuePair<string, string>>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (string part in body.Split('&'))
        {
            string[] pieces = part.Split('=');
            if (pieces.Length != 2 || !names.Add(pieces[0])) return null;
            fields.Add(new(pieces[0], WebUtility.UrlDecode(pieces[1])));
        }
        return fields;
    }

    /// <summary>Whether the form carries a check that matches its other fields (compared in constant time).</summary>
    public static bool CheckMd5Code(IReadOnlyList<KeyValuePair<string, string>> fields, string? salt = null)
    {
        string? check = null;
        var signed = new List<KeyValuePair<string, string>>(fields.Count);
        foreach (var field in fields)
        {
            if (field.Key == CheckString) check = field.Value;
            else signed.Add(field);
        }
        return check is not null && FixedTimeEquals(GetFormCheck(signed, salt), check);
    }

    /// <summary>
    /// The signed body of an answer: data=JSON&amp;check=digest. Reply fields are read back without any
    /// decoding, so "&amp;", "=" and "&lt;" (the page cut) are written as JSON escapes; they can only occur
    /// inside JSON strings, where the escape reads back as the same character.
    /// </summary>
    public static string BuildResponseBody(WebDataBase response, string? salt = null)
    {
        string json = JsonSerializer.Serialize(response, response.GetType(), JsonConventions.Options)
            .Replace("&", "\\u0026").Replace("=", "\\u003D").Replace("<", "\\u003C");
        return DataString + "=" + json + "&" + CheckString + "=" + GetResponseCheck(json, salt);
    }

    /// <summary>A reply's check: the digest of its data followed directly by the salt.</summary>
    public static string GetResponseCheck(string data, string? salt = null) => MD5Code(data + (salt ?? Md5Key));

    /// <summary>
    /// Splits a reply into its fields the way the game reads it: whatever follows an HTML page start is
    /// dropped, blank lines go, and the rest must be unique name=value pairs. Null when it is malformed.
    /// </summary>
    public static IReadOnlyDictionary<string, string>? ParseResponseFields(string text)
    {
        int page = text.IndexOf("<!DOCTYPE html>", StringComparison.Ordinal);
        if (page >= 0) text = text[..page];
        text = string.Join("\r\n", text.Split("\r\n").Where(line => line.Length > 0));
        var fields = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (string part in text.Split('&'))
        {
            string[] pieces = part.Split('=');
            if (pieces.Length != 2 || !fields.TryAdd(pieces[0], pieces[1])) return null;
        }
        return fields;
    }

    /// <summary>The data of a reply whose check holds, or null when it is malformed, unsigned or forged.</summary>
    public static string? ReadCheckedResponseData(string text, string? salt = null)
    {
        var fields = ParseResponseFields(text);
        if (fields is null
            || !fields.TryGetValue(DataString, out string? data)
            || !fields.TryGetValue(CheckString, out string? check))
            return null;
        return FixedTimeEquals(GetResponseCheck(data, salt), check) ? data : null;
    }

    /// <summary>
    /// Reads a reply's record: an update notice whatever was asked (type 0), otherwise the record the
    /// request expects.
    /// </summary>
    public static WebDataBase ReadResponseRecord(string data, Type responseType)
    {
        var head = JsonConventions.Deserialize<WebDataBase>(data);
        if (head.requestOrResponseType == (int)enResponseType.NeedUpdateVersion)
            return JsonConventions.Deserialize<NeedUpdateVersionResponse>(data);
        return (WebDataBase)JsonConventions.Deserialize(data, responseType);
    }

    /// <summary>Equality of two texts in time that does not depend on where they first differ.</summary>
    public static bool FixedTimeEquals(string a, string b) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(a), Encoding.UTF8.GetBytes(b));
}
