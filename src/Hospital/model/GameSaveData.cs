using System.Text.Json.Serialization;

namespace Hospital;

/// <summary>What belongs to the installation rather than to one hospital: archive numbering, settings,
/// the archive score and its bonus levels, and the hospitals that reached the top grade.</summary>
public partial class GameSaveData
{
    /// <summary>The user-agreement consent has not been given yet.</summary>
    public bool isFirstOpen = true;
    /// <summary>Highest archive number ever created; numbers start at 0 and are never reused.</summary>
    public int maxSaveId = -1;
    public bool isOpenSound = true;
    /// <summary>Recurring events answered automatically.</summary>
    public List<enAutoEventType> autoEventTypeList = new();
    /// <summary>The rating request has been shown.</summary>
    public bool isShowComment;
    public string sumArchiveScore_ = "";
    public string enableArchiveScore_ = "";
    /// <summary>Scrambled level bought for each bonus; a missing entry is level 0.</summary>
    public Dictionary<enArchiveScoreType, string> archiveScoreLevels = new();
    public DateTime firstCreateArchiveDateTime = DateTime.MinValue;
    /// <summary>Oldest first.</summary>
    public List<HistoryData> historyDataList = new();

    // The plain copies are written after every field. Members are applied in document order, so on
    // reading they come last and decide, whatever the scrambled copies say.

    /// <summary>Archive score earned in total.</summary>
    [JsonInclude, JsonPropertyOrder(1)]
    public int sumArchiveScore
    {
        get => Scrambled.ReadInt(sumArchiveScore_, nameof(sumArchiveScore_));
        set => sumArchiveScore_ = Scrambled.Write(value);
    }

    /// <summary>Archive score not yet spent.</summary>
    [JsonInclude, JsonPropertyOrder(1)]
    public int enableArchiveScore
    {
        get => Scrambled.ReadInt(enableArchiveScore_, nameof(enableArchiveScore_));
        set => enableArchiveScore_ = Scrambled.Write(value);
    }

    public int GetArchiveScoreLevel(enArchiveScoreType type) =>
        archiveScoreLevels.TryGetValue(type, out string? level)
            ? Scrambled.ReadInt(level, $"{nameof(archiveScoreLevels)}[{type}]")
            : 0;
}
