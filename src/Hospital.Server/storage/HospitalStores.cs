namespace Hospital.Server;

/// <summary>Chooses the store from the configured database: a PostgreSQL connection string, or SQLite.</summary>
public static class HospitalStores
{
    public const string DefaultFileName = "hospital-server.db";

    /// <param name="database">
    /// Empty: the SQLite file in the data folder. A text naming a Host: PostgreSQL. "Data Source=…": a SQLite
    /// connection string. Anything else: the path of a SQLite file.
    /// </param>
    public static IHospitalStore Create(string database, string dataFolder)
    {
        if (string.IsNullOrWhiteSpace(database))
            return new SqliteHospitalStore("Data Source=" + Path.Combine(dataFolder, DefaultFileName));
        if (IsPostgres(database)) return new PostgresHospitalStore(database);
        if (database.Contains("Data Source=", StringComparison.OrdinalIgnoreCase)) return new SqliteHospitalStore(database);
        return new SqliteHospitalStore("Data Source=" + database);
    }

    public static bool IsPostgres(string database) =>
        database.Contains("Host=", StringComparison.OrdinalIgnoreCase)
        || database.StartsWith("postgres://", StringComparison.OrdinalIgnoreCase)
        || database.StartsWith("postgresql://", StringComparison.OrdinalIgnoreCase);
}
