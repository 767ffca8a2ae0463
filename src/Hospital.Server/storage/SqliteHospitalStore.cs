using System.Data.Common;
using Microsoft.Data.Sqlite;

namespace Hospital.Server;

/// <summary>
/// The default store: one SQLite file. Writers of this process queue on a semaphore (SQLite lets one
/// writer in at a time anyway, and queueing here is cheaper than retrying on a busy file); other processes
/// on the same file wait through SQLite's own busy timeout.
/// </summary>
public sealed class SqliteHospitalStore : SqlHospitalStore
{
    private readonly string connectionString;
    private readonly SemaphoreSlim writer = new(1, 1);

    public SqliteHospitalStore(string connectionString)
    {
        var builder = new SqliteConnectionStringBuilder(connectionString) { Pooling = true };
        if (builder.Mode is SqliteOpenMode.ReadWriteCreate or SqliteOpenMode.ReadWrite && builder.DataSource.Length > 0)
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(builder.DataSource));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        this.connectionString = builder.ToString();
    }

    public string ConnectionString => connectionString;

    protected override async ValueTask<DbConnection> OpenConnectionAsync(CancellationToken cancellationToken)
    {
        var connection = new SqliteConnection(connectionString);
        await connection.OpenAsync(cancellationToken);
        await using var command = connection.CreateCommand();
        // WAL lets readers go on while one hospital is written; NORMAL sync is durable across a crash of the
        // service (only a power loss can drop the last commits).
        command.CommandText = "PRAGMA busy_timeout = 30000; PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL;";
        await command.ExecuteNonQueryAsync(cancellationToken);
        return connection;
    }

    protected override async Task<DbTransaction> BeginLockedAsync(DbConnection connection, string lockName, CancellationToken cancellationToken)
    {
        await writer.WaitAsync(cancellationToken);
        try
        {
            // Not deferred: BEGIN IMMEDIATE takes the file's write lock now, so the reads inside see what
            // the writes will be based on.
            return ((SqliteConnection)connection).BeginTransaction(deferred: false);
        }
        catch
        {
            writer.Release();
            throw;
        }
    }

    protected override void EndLocked() => writer.Release();

    protected override Task<DbTransaction> BeginReadAsync(DbConnection connection, CancellationToken cancellationToken) =>
        Task.FromResult<DbTransaction>(((SqliteConnection)connection).BeginTransaction(deferred: true));

    public override ValueTask DisposeAsync()
    {
        writer.Dispose();
        return ValueTask.CompletedTask;
    }
}
