namespace Hospital;

/// <summary>
/// The archive score a grade pays when first reached, and for the top grade its ranking rewards. File
/// "GameDatas/ArchiveScoreLevelDatas": hospitalLevel (enHospitalLevelType value), rewardScore. File
/// "GameDatas/ArchiveScoreRankingDatas": ranking place, score; they hang on the SanJiTeDeng record, which must
/// exist. Records end with "\r\n" (none after the last), fields with ","; no header, no quoting.
/// </summary>
public sealed class ArchiveScoreLevelData
{
    public enHospitalLevelType hospitalLevel;
    public string rewardScore_ = "";
    /// <summary>Ranking place → scrambled score, in file order (places rising).</summary>
    public Dictionary<int, string> rankingScoreStrings = new();

    public int rewardScore { get => Scrambled.ReadInt(rewardScore_, nameof(rewardScore_)); set => rewardScore_ = Scrambled.Write(value); }

    /// <summary>The ranking rewards decoded, place → score, in file order.</summary>
    public Dictionary<int, int> GetRankingScores() =>
        rankingScoreStrings.ToDictionary(entry => entry.Key, entry => Scrambled.ReadInt(entry.Value, nameof(rankingScoreStrings)));
}
