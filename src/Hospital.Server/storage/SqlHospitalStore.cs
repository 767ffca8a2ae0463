using System.Data.Common;

namespace Hospital.Server;

/// <summary>
/// The storage rules shared by both databases: one schema, one set of statements (plain SQL that SQLite
/// and PostgreSQL read alike), every value passed as a parameter. The backends add only how a connection
/// is made and how the write lock of one hospital is taken.
/// </summary>
public abstract class SqlHospitalStore : IHospitalStore
{
    /// <summary>Schema steps in order; a database remembers how many it has run.</summary>
    private static readonly string[][] migrations =
    {
        new[]
        {
            """
            CREATE TABLE hospitals (
                save_id TEXT PRIMARY KEY,
                user_id TEXT NOT NULL,
                hospital_name TEXT NOT NULL,
                create_ticks BIGINT NOT NULL,
                game_time INTEGER NOT NULL,
                hospital_level INTEGER NOT NULL,
                last_upload_ticks BIGINT NOT NULL,
                is_job_hopping INTEGER NOT NULL,
                snapshot TEXT NOT NULL)
            """,
            "CREATE INDEX hospitals_by_activity ON hospitals (last_upload_ticks)",
            """
            CREATE TABLE grade_rises (
                save_id TEXT NOT NULL,
                hospital_level INTEGER NOT NULL,
                game_time INTEGER NOT NULL,
                upgrade_ticks BIGINT NOT NULL,
                PRIMARY KEY (save_id, hospital_level))
            """,
            "CREATE INDEX grade_rises_by_speed ON grade_rises (hospital_level, game_time, upgrade_ticks)",
            """
            CREATE TABLE hires (
                save_id TEXT NOT NULL,
                staff_id INTEGER NOT NULL,
                staff_type INTEGER NOT NULL,
                hirer_name TEXT NOT NULL,
                hire_ticks BIGINT NOT NULL,
                PRIMARY KEY (save_id, staff_id))
            """,
        },
    };

    protected abstract ValueTask<DbConnection> OpenConnectionAsync(CancellationToken cancellationToken);

    /// <summary>Begins a transaction that holds the write lock named by the key (a hospital id, or the schema).</summary>
    protected abstract Task<DbTransaction> BeginLockedAsync(DbConnection connection, string lockName, CancellationToken cancellationToken);

    /// <summary>Releases what <see cref="BeginLockedAsync"/> took outside the database, if anything.</summary>
    protected virtual void EndLocked() { }

    /// <summary>Begins a read-only transaction that sees one consistent state and blocks no writer.</summary>
    protected abstract Task<DbTransaction> BeginReadAsync(DbConnection connection, CancellationToken cancellationToken);

    public async Task InitializeAsync(CancellationToken cancellationToken)
    {
        await WriteAsync("schema", async session =>
        {
            var sql = (SqlSession)session;
            await sql.ExecuteAsync("CREATE TABLE IF NOT EXISTS schema_version (version INTEGER NOT NULL)");
            object? current = await sql.ScalarAsync("SELECT MAX(version) FROM schema_version");
            int done = current is null or DBNull ? 0 : Convert.ToInt32(current);
            for (int step = done; step < migrations.Length; step++)
            {
                foreach (string statement in migrations[step]) await sql.ExecuteAsync(statement);
                await sql.ExecuteAsync("INSERT INTO schema_version (version) VALUES (@v)", ("v", step + 1));
            }
            return done;
        }, cancellationToken);
    }

    public async Task<T> WriteAsync<T>(string saveId, Func<IHospitalStoreSession, Task<T>> work, CancellationToken cancellationToken)
    {
        await using var connection = await OpenConnectionAsync(cancellationToken);
        DbTransaction transaction = await BeginLockedAsync(connection, saveId, cancellationToken);
        try
        {
            T result = await work(new SqlSession(connection, transaction));
            await transaction.CommitAsync(cancellationToken);
            return result;
        }
        finally
        {
            await transaction.DisposeAsync();
            EndLocked();
        }
    }

    public async Task<T> ReadAsync<T>(Func<IHospitalStoreSession, Task<T>> work, CancellationToken cancellationToken)
    {
        await using var connection = await OpenConnectionAsync(cancellationToken);
        await using var transaction = await BeginReadAsync(connection, cancellationToken);
        T result = await work(new SqlSession(connection, transaction));
        await transaction.CommitAsync(cancellationToken);
        return result;
    }

    public virtual ValueTask DisposeAsync() => ValueTask.CompletedTask;
}
