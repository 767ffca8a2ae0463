namespace Hospital.Desktop;

/// <summary>Where saves and a player's own settings live.</summary>
public static class DataFolder
{
    public const string AppFolderName = "hospital";

    /// <summary>The flag's folder, else $XDG_DATA_HOME/hospital, else ~/.local/share/hospital; created if missing.</summary>
    public static string Resolve(string? flag, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        string path;
        if (!string.IsNullOrWhiteSpace(flag))
        {
            path = Path.GetFullPath(flag);
        }
        else
        {
            string? xdg = environment("XDG_DATA_HOME");
            // The XDG rules say a relative value is to be ignored.
            string root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
                ? xdg
                : Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
            path = Path.Combine(root, AppFolderName);
        }
        Directory.CreateDirectory(path);
        return path;
    }
}
