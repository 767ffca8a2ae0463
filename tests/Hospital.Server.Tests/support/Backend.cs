using Microsoft.Data.Sqlite;
using Npgsql;

namespace Hospital.Server.Tests;

/// <summary>A database the service can be pointed at: each test gets an empty one of its own.</summary>
public abstract class Backend : IAsyncDisposable
{
    /// <summary>The database setting for a fresh, empty store; several services may be given the same one.</summary>
    public abstract Task<string> CreateDatabaseAsync();

    /// <summary>Skips the calling test, with the reason, when this backend cannot run here.</summary>
    public virtual void SkipUnlessAvailable() { }

    public abstract ValueTask DisposeAsync();
}

public sealed class SqliteBackend : Backend
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "hospital-server-tests", Guid.NewGuid().ToString("N"));

    public override Task<string> CreateDatabaseAsync()
    {
        Directory.CreateDirectory(folder);
        return Task.FromResult("Data Source=" + Path.Combine(folder, Guid.NewGuid().ToString("N") + ".db"));
    }

    public override ValueTask DisposeAsync()
    {
        SqliteConnection.ClearAllPools();
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        return ValueTask.CompletedTask;
    }
}

/// <summary>
/// The server .ci/services starts, reached through the connection string it leaves in its folder (or the one
/// in HOSPITAL_TEST_POSTGRES); every test works in a schema of its own, dropped afterwards.
/// </summary>
public sealed class PostgresBackend : Backend
{
    private static readonly Lazy<string?> connection = new(FindConnection);
    private static readonly Lazy<string?> unavailableReason = new(Probe);
    private readonly List<string> schemas = new();

    private static string Connection => connection.Value ?? throw new InvalidOperationException("no PostgreSQL connection is configured");

    /// <summary>The setting of the environment first, then what .ci/services wrote; null when neither is there.</summary>
    private static string? FindConnection()
    {
        if (Environment.GetEnvironmentVariable("HOSPITAL_TEST_POSTGRES") is { Length: > 0 } configured) return configured;
        string folder = Environment.GetEnvironmentVariable("HOSPITAL_TEST_PG_DIR") is { Length: > 0 } dir ? dir : "/tmp/hospital-test-pg";
        try
        {
            string text = File.ReadAllText(Path.Combine(folder, "connection")).Trim();
            return text.Length > 0 ? text : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public override void SkipUnlessAvailable() => Skip.If(unavailableReason.Value is not null, unavailableReason.Value);

    public override async Task<string> CreateDatabaseAsync()
    {
        SkipUnlessAvailable();
        string schema = "t_" + Guid.NewGuid().ToString("N");
        await ExecuteAsync($"CREATE SCHEMA {schema}");
        schemas.Add(schema);
        return new NpgsqlConnectionStringBuilder(Connection) { SearchPath = schema }.ToString();
    }

    public override async ValueTask DisposeAsync()
    {
        foreach (string schema in schemas) await ExecuteAsync($"DROP SCHEMA {schema} CASCADE");
    }

    private static async Task ExecuteAsync(string sql)
    {
        await using var connection = new NpgsqlConnection(Connection);
        await connection.OpenAsync();
        await using var command = new NpgsqlCommand(sql, connection);
        await command.ExecuteNonQueryAsync();
    }

    private static string? Probe()
    {
        if (connection.Value is null)
            return "no PostgreSQL server is configured (HOSPITAL_TEST_POSTGRES, or the connection file of .ci/services, which starts one)";
        try
        {
            using var open = new NpgsqlConnection(Connection);
            open.Open();
            return null;
        }
        catch (Exception e) when (e is NpgsqlException or InvalidOperationException or ArgumentException or System.Net.Sockets.SocketException or TimeoutException)
        {
            // The password stays out of the reason: it is shown in the test report.
            var shown = new NpgsqlConnectionStringBuilder(Connection) { Password = null };
            return $"no PostgreSQL server answers at {shown.Host}:{shown.Port} ({e.Message}); .ci/services starts one";
        }
    }
}
