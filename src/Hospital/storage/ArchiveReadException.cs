namespace Hospital;

/// <summary>
/// An archive that cannot be opened: a stored value of one member group does not decode (broken JSON, a
/// scrambled number of the wrong length, a grade or tutorial name that is no constant), or the archive is
/// not there at all. The message names the archive number and the group, so a player's report says which
/// part of which save is broken; the other archives and the global save are not touched by the failure.
/// </summary>
public sealed class ArchiveReadException : Exception
{
    /// <summary>The archive number.</summary>
    public int SaveId { get; }

    /// <summary>The member group whose value did not decode, e.g. "医生（doctorKey）"; empty for a missing archive.</summary>
    public string Group { get; }

    public ArchiveReadException(int saveId, string group, Exception inner)
        : base($"存档 {saveId} 的{group}数据已损坏，无法打开：{inner.Message}", inner)
    {
        SaveId = saveId;
        Group = group;
    }

    private ArchiveReadException(int saveId, string message)
        : base(message)
    {
        SaveId = saveId;
        Group = "";
    }

    public static ArchiveReadException Missing(int saveId) => new(saveId, $"存档 {saveId} 不存在或已删除。");
}
