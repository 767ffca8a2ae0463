namespace Hospital.Server;

/// <summary>
/// The service's settings: the "Hospital" section of appsettings.json, command-line flags over it. The
/// embedded service gets the game's own values instead.
/// </summary>
public sealed class ServiceOptions
{
    public const string SectionName = "Hospital";

    /// <summary>A PostgreSQL connection string, a SQLite connection string or file, or empty for the default SQLite file.</summary>
    public string Database { get; set; } = "";

    /// <summary>Where the default SQLite file lives.</summary>
    public string DataFolder { get; set; } = "data";

    /// <summary>The signing salt shared with every game: 32 uppercase hexadecimal digits.</summary>
    public string Md5Key { get; set; } = "";

    /// <summary>What a game of a version the service no longer serves is told the new version brings.</summary>
    public string UpdateLog { get; set; } = "";

    /// <summary>Served as ServerConfig.txt.</summary>
    public ServerConfigOptions ServerConfig { get; set; } = new();

    public RequestLimits Limits { get; set; } = new();

    /// <summary>Refuses settings the service cannot run with, naming the setting.</summary>
    public void Validate()
    {
        if (Md5Key.Length != 32 || Md5Key.Any(c => !Uri.IsHexDigit(c) || char.IsLower(c)))
            throw new InvalidOperationException($"{SectionName}:Md5Key must be 32 uppercase hexadecimal digits.");
        if (Limits.MaxBodyBytes <= 0 || Limits.MaxStaffCount <= 0 || Limits.MaxRecordChars <= 0)
            throw new InvalidOperationException($"{SectionName}:Limits must all be positive.");
        _ = ServerConfig.ToRecord();
    }
}

/// <summary>Sizes past which input is refused unread; generous for any hospital the game can build.</summary>
public sealed class RequestLimits
{
    /// <summary>A 300-employee upload is about 0.5 MB once form-encoded; four times that is still sane.</summary>
    public int MaxBodyBytes { get; set; } = 2 * 1024 * 1024;
    public int MaxStaffCount { get; set; } = 1000;
    public int MaxDiseaseCount { get; set; } = 300;
    public int MaxMapEntries { get; set; } = 300;
    /// <summary>Longest single employee or disease JSON text.</summary>
    public int MaxRecordChars { get; set; } = 8192;
    public int MaxIdChars { get; set; } = 64;
    public int MaxSignatureChars { get; set; } = 256;
}

/// <summary>The served configuration in a form the settings binder can fill (it binds properties and text keys).</summary>
public sealed class ServerConfigOptions
{
    public Dictionary<string, VersionSetOptions>? weChatChannelVersionDatas { get; set; }
    public Dictionary<string, VersionSetOptions>? antiAddictionChannelVersionDatas { get; set; }
    public string qqQun { get; set; } = "";

    /// <summary>The record the games read; an unknown channel name is a settings error.</summary>
    public ServerConfigData ToRecord() => new()
    {
        weChatChannelVersionDatas = ToChannelMap(weChatChannelVersionDatas, nameof(weChatChannelVersionDatas)),
        antiAddictionChannelVersionDatas = ToChannelMap(antiAddictionChannelVersionDatas, nameof(antiAddictionChannelVersionDatas)),
        qqQun = qqQun,
    };

    private static Dictionary<enChannelId, VersionSetData>? ToChannelMap(Dictionary<string, VersionSetOptions>? source, string name)
    {
        if (source is null) return null;
        var map = new Dictionary<enChannelId, VersionSetData>();
        foreach (var (channel, entry) in source)
        {
            if (!Enum.TryParse(channel, ignoreCase: false, out enChannelId id) || !Enum.IsDefined(id))
                throw new InvalidOperationException($"{ServiceOptions.SectionName}:ServerConfig:{name} names the unknown channel \"{channel}\".");
            map[id] = new VersionSetData(entry.version, entry.setData);
        }
        return map;
    }
}

public sealed class VersionSetOptions
{
    public int version { get; set; }
    public int setData { get; set; }
}
