namespace Hospital;

/// <summary>
/// One permanent bonus bought with archive score: the effect of one level. File "GameDatas/ArchiveScoreDatas",
/// one record per bonus: archiveScoreType (enArchiveScoreType value), increaseRate (decimal). Records end with
/// "\r\n" (none after the last), fields with ","; no header, no quoting.
/// </summary>
public sealed class ArchiveScoreData
{
    public enArchiveScoreType archiveScoreType;
    public string increaseRate_ = "";

    public float increaseRate { get => Scrambled.ReadFloat(increaseRate_, nameof(increaseRate_)); set => increaseRate_ = Scrambled.Write(value); }
}
