namespace Hospital;

/// <summary>One permanent bonus bought with archive score: the effect of one level.</summary>
public sealed class ArchiveScoreData
{
    public enArchiveScoreType archiveScoreType;
    public string increaseRate_ = "";

    public float increaseRate { get => Scrambled.ReadFloat(increaseRate_, nameof(increaseRate_)); set => increaseRate_ = Scrambled.Write(value); }
}
