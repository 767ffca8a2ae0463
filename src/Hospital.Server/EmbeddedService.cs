namespace Hospital.Server;

/// <summary>
/// The service inside the game's own process, for a player without a shared service: loopback only, a
/// free port, its own SQLite file in the game's data folder, the game's own signing salt.
/// </summary>
public static class EmbeddedService
{
    public const string FileName = "online-service.db";

    /// <param name="dataFolder">The game's data folder.</param>
    /// <param name="md5Key">The game's signing salt, so its requests verify and its replies check.</param>
    /// <param name="serverConfig">What ServerConfig.txt tells the game (its player group number, for one).</param>
    public static Task<RunningService> StartAsync(string dataFolder, string md5Key, ServerConfigOptions? serverConfig = null,
        CancellationToken cancellationToken = default)
    {
        var options = new ServiceOptions
        {
            Database = "Data Source=" + Path.Combine(dataFolder, FileName),
            DataFolder = dataFolder,
            Md5Key = md5Key,
            ServerConfig = serverConfig ?? new ServerConfigOptions(),
        };
        var app = HospitalService.Build(options, "http://127.0.0.1:0",
            logging: logs => logs.SetMinimumLevel(LogLevel.Warning));
        return HospitalService.StartAsync(app, cancellationToken);
    }
}
