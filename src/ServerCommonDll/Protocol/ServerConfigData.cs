namespace ServerCommonDll;

/// <summary>
/// What the service tells every game at start-up (its ServerConfig.txt). The game keeps a default record
/// with no maps until the file arrives, and keeps it when the fetch fails.
/// </summary>
public class ServerConfigData
{
    /// <summary>Whether the gift-code button is offered, per channel and from which build version.</summary>
    public Dictionary<enChannelId, VersionSetData>? weChatChannelVersionDatas;
    /// <summary>Whether the real-name check is required, per channel and from which build version.</summary>
    public Dictionary<enChannelId, VersionSetData>? antiAddictionChannelVersionDatas;
    /// <summary>The players' chat-group number shown under the rankings.</summary>
    public string qqQun = "";

    /// <summary>
    /// The real-name check may be skipped only where the service says so explicitly for this channel from a
    /// version this build has reached; anything missing keeps the check on.
    /// </summary>
    public bool IsAntiAddiction(enChannelId channel, int buildVersion)
    {
        if (antiAddictionChannelVersionDatas is null) return true;
        if (!antiAddictionChannelVersionDatas.TryGetValue(channel, out var entry) || entry is null) return true;
        return !(buildVersion >= entry.version && entry.setData == 0);
    }
}

public class VersionSetData
{
    public int version;
    public int setData;

    public VersionSetData() { }

    public VersionSetData(int version, int setData)
    {
        this.version = version;
        this.setData = setData;
    }
}
