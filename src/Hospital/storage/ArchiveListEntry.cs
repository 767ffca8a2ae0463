using System.Globalization;

namespace Hospital;

/// <summary>
/// One line of the archive list: an archive's summary, or, when its summary does not decode, the error,
/// so the player still sees the archive (and can delete it) while every other archive opens as usual.
/// </summary>
public sealed class ArchiveListEntry
{
    public int saveId { get; }

    /// <summary>The summary record; null for a damaged archive.</summary>
    public PlayerDatas? summary { get; }

    /// <summary>Why the summary could not be read; null for a sound archive.</summary>
    public ArchiveReadException? damage { get; }

    public ArchiveListEntry(int saveId, PlayerDatas summary)
    {
        this.saveId = saveId;
        this.summary = summary;
    }

    public ArchiveListEntry(int saveId, ArchiveReadException damage)
    {
        this.saveId = saveId;
        this.damage = damage;
    }

    public bool IsDamaged => damage is not null;

    public string GetHospitalNameString() => summary?.hospitalName ?? "存档已损坏";

    /// <summary>The hospital date, "第Y年M月D日".</summary>
    public string GetHospitalTimeString() => summary is null ? "" : GameCore.HospitalDateTimeToString(summary.hospitalTime);

    public string GetCreateDateString() =>
        summary?.archiveCreateDateTime.ToString("yyyy年MM月dd日", CultureInfo.InvariantCulture) ?? "";

    public string GetHospitalLevelString() => summary is null ? "" : CommonDefine.GetEnumDescription(summary.hospitalLevel);
}
