namespace Hospital;

public static partial class GameDatas
{
    /// <summary>The archive being played; null until one is opened.</summary>
    public static PlayerDatas? playerDatas;

    /// <summary>The installation's global save; a fresh default record until it has been read.</summary>
    public static GameSaveData gameSaveData = new();
}
