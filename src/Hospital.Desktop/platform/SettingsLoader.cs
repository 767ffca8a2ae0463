namespace Hospital.Desktop;

/// <summary>Loads the build settings the way the game starts: shipped defaults, the player's file, the flags.</summary>
public static class SettingsLoader
{
    public static BuildSettings Load(string dataDir, IReadOnlyDictionary<string, string> flags)
    {
        var settings = BuildSettings.Load(
            Path.Combine(AppContext.BaseDirectory, BuildSettings.FileName),
            Path.Combine(dataDir, BuildSettings.FileName),
            flags);
        settings.Apply();
        GameDatas.buildSettings = settings;
        return settings;
    }
}
