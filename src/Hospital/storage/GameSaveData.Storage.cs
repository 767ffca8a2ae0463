namespace Hospital;

public partial class GameSaveData
{
    /// <summary>Replaces the bonus's level with its scrambled form and saves the global save at once.</summary>
    public void SetArchiveScoreLevel(enArchiveScoreType type, int level)
    {
        archiveScoreLevels[type] = Scrambled.Write(level);
        GameDatas.SaveGameSaveData();
    }

    /// <summary>Decodes every scrambled member once, so a damaged record is found when it is read, not mid-game.</summary>
    internal void CheckScrambledMembers()
    {
        _ = sumArchiveScore;
        _ = enableArchiveScore;
        foreach (var type in archiveScoreLevels.Keys) _ = GetArchiveScoreLevel(type);
    }
}
