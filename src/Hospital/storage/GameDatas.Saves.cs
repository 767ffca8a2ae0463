using ServerCommonDll;

namespace Hospital;

// The installation's global save and the opening of an archive for play.
public static partial class GameDatas
{
    /// <summary>
    /// Reads the global save from its plain key, or makes a fresh default record when there is none. A
    /// record that does not decode stops the start with an error and is left in the store as it is: the
    /// archive score in it is worth more than a fresh start.
    /// </summary>
    /// <exception cref="InvalidDataException">the stored record is damaged.</exception>
    public static partial void ReadGameSaveData()
    {
        string? json = store.HasKey(GameSaveDataKey) ? store.GetString(GameSaveDataKey) : null;
        if (json is null)
        {
            gameSaveData = new GameSaveData();
            return;
        }
        try
        {
            var record = JsonConventions.Deserialize<GameSaveData>(json);
            record.CheckScrambledMembers();
            gameSaveData = record;
        }
        catch (FormatException e)
        {
            throw new InvalidDataException($"全局存档（{GameSaveDataKey}）已损坏，无法读取：{e.Message}", e);
        }
    }

    /// <summary>Writes the whole global save under its plain key and flushes the store.</summary>
    public static void SaveGameSaveData()
    {
        store.SetString(GameSaveDataKey, JsonConventions.Serialize(gameSaveData));
        store.Save();
    }

    /// <summary>
    /// Opens archive <paramref name="saveId"/> for play: reads it whole, makes it the open hospital, rebuilds
    /// the caches, and shows once the message its reading left (the archive-score credit of an old archive).
    /// </summary>
    /// <exception cref="ArchiveReadException">the archive does not exist or a stored value is damaged; the
    /// hospital that was open stays open.</exception>
    public static PlayerDatas ReadPlayerDatas(int saveId)
    {
        var hospital = new PlayerDatas(saveId, false);
        if (!hospital.IsArchiveExist()) throw ArchiveReadException.Missing(saveId);
        playerDatas = hospital;
        hospital.RefreshPlayerDatas();
        if (hospital.promptString.Length > 0)
        {
            GameCore.gameView.ShowSelect(hospital.promptString, "确  定", null, true);
            hospital.promptString = "";
        }
        return hospital;
    }
}
