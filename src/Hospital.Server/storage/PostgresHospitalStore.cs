using System.Data.Common;
using System.Security.Cryptography;
using System.Text;
using Npgsql;

namespace Hospital.Server;

/// <summary>
/// The shared store for a standalone service: many service processes may use one PostgreSQL database.
/// A hospital's write lock is a transaction-scoped advisory lock, so it holds across processes and goes
/// away with the transaction whatever happens to the process.
/// </summary>
public sealed class PostgresHospitalStore : SqlHospitalStore
{
    private readonly NpgsqlDataSource dataSource;

    public PostgresHospitalStore(string connectionString)
    {
        dataSource = NpgsqlDataSource.Create(connectionString);
    }

    protected override async ValueTask<DbConnection> OpenConnectionAsync(CancellationToken cancellationToken) =>
        await dataSource.OpenConnectionAsync(cancellationToken);

    protected override async Task<DbTransaction> BeginLockedAsync(DbConnection connection, string lockName, CancellationToken cancellationToken)
    {
        var transaction = await connection.BeginTransactionAsync(System.Data.IsolationLevel.ReadCommitted, cancellationToken);
        await using var command = new NpgsqlCommand("SELECT pg_advisory_xact_lock(@key)", (NpgsqlConnection)connection, (NpgsqlTransaction)transaction);
        command.Parameters.AddWithValue("key", LockKey(lockName));
        await command.ExecuteNonQueryAsync(cancellationToken);
        return transaction;
    }

    protected override async Task<DbTransaction> BeginReadAsync(DbConnection connection, CancellationToken cancellationToken) =>
        await connection.BeginTransactionAsync(System.Data.IsolationLevel.RepeatableRead, cancellationToken);

    /// <summary>A stable 64-bit lock number for a name, the same in every process.</summary>
    private static long LockKey(string name) =>
        BitConverter.ToInt64(MD5.HashData(Encoding.UTF8.GetBytes("hospital-lock:" + name)), 0);

    public override ValueTask DisposeAsync() => dataSource.DisposeAsync();
}
