using System.Text.Json;
using System.Text.Json.Serialization;

namespace Hospital;

/// <summary>
/// Everything that differs from build to build: addresses, channel, contact numbers, keys.
/// Committed defaults live in the Desktop project's settings.json; a player's own settings.json in the
/// data folder overrides them, and command-line flags override both.
/// </summary>
public sealed class BuildSettings
{
    /// <summary>Base address of the online service; empty starts the embedded service.</summary>
    public string serviceBaseUrl { get; set; } = "";
    /// <summary>Addresses probed to decide whether the network is up; empty entries are skipped.</summary>
    public List<string> networkProbeUrls { get; set; } = new();
    /// <summary>The public XML time service; empty skips it (the game's own service gives the time).</summary>
    public string timeServiceUrl { get; set; } = "";
    public string channel { get; set; } = nameof(enChannelId.Steam);
    public int buildVersion { get; set; } = 1;
    public string supportContact { get; set; } = "";
    public string playerGroupNumber { get; set; } = "";
    public Dictionary<string, string> storePages { get; set; } = new();
    public string userAgreementUrl { get; set; } = "";
    public string privacyUrl { get; set; } = "";
    public string analyticsId { get; set; } = "";
    public string clientId { get; set; } = "";
    public string giftCode { get; set; } = "";
    public string CryptKey { get; set; } = "";
    public string Md5Key { get; set; } = "";

    /// <summary>The file name of the committed defaults and of a player's overrides.</summary>
    public const string FileName = "settings.json";

    private static readonly JsonSerializerOptions options = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.Never,
    };

    public enChannelId ChannelId =>
        Enum.TryParse(channel, ignoreCase: false, out enChannelId id) && Enum.IsDefined(id)
            ? id
            : throw new InvalidDataException($"设置中的渠道“{channel}”不存在。");

    /// <summary>
    /// Reads the committed defaults, then a player's file over them (only the keys it names), then the flags.
    /// A broken file is an error that names the file: silently ignoring it would hide a typo for good.
    /// </summary>
    public static BuildSettings Load(string defaultsPath, string? userPath = null, IReadOnlyDictionary<string, string>? flags = null)
    {
        if (!File.Exists(defaultsPath))
            throw new FileNotFoundException($"找不到默认设置文件：{defaultsPath}", defaultsPath);
        var settings = new BuildSettings();
        Overlay(settings, defaultsPath);
        if (userPath is not null && File.Exists(userPath)) Overlay(settings, userPath);
        if (flags is not null) ApplyFlags(settings, flags);
        settings.Validate();
        return settings;
    }

    /// <summary>Loads the defaults shipped beside the running program.</summary>
    public static BuildSettings LoadShipped() => Load(Path.Combine(AppContext.BaseDirectory, FileName));

    private static void Overlay(BuildSettings target, string path)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"设置文件 {path} 无法解析：{e.Message}", e);
        }
        using (document)
        {
            foreach (var member in document.RootElement.EnumerateObject())
            {
                var property = typeof(BuildSettings).GetProperty(member.Name);
                if (property is null || !property.CanWrite) continue;
                try
                {
                    property.SetValue(target, member.Value.Deserialize(property.PropertyType, options));
                }
                catch (JsonException e)
                {
                    throw new InvalidDataException($"设置文件 {path} 中的“{member.Name}”格式不对：{e.Message}", e);
                }
            }
        }
    }

    private static void ApplyFlags(BuildSettings settings, IReadOnlyDictionary<string, string> flags)
    {
        foreach (var (name, value) in flags)
        {
            switch (name)
            {
                case "service": settings.serviceBaseUrl = value; break;
                case "channel": settings.channel = value; break;
                case "time-service": settings.timeServiceUrl = value; break;
                // CryptKey deliberately has no flag: a different key makes every save unreadable.
            }
        }
    }

    private void Validate()
    {
        _ = ChannelId;
        if (CryptKey.Length != 16 || CryptKey.Any(c => c < 0x20 || c > 0x7E))
            throw new InvalidDataException("设置中的 CryptKey 必须是 16 个可打印 ASCII 字符。");
        if (Md5Key.Length != 32 || Md5Key.Any(c => !Uri.IsHexDigit(c) || char.IsLower(c)))
            throw new InvalidDataException("设置中的 Md5Key 必须是 32 位大写十六进制数字。");
        if (serviceBaseUrl.Length > 0 && !serviceBaseUrl.EndsWith('/')) serviceBaseUrl += "/";
    }

    /// <summary>Hands the shared keys to the protocol library, where signing and scrambling need them.</summary>
    public void Apply()
    {
        ServerCommonDll.ServerCommonDefine.CryptKey = CryptKey;
        ServerCommonDll.ServerCommonDefine.Md5Key = Md5Key;
    }
}
