using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Hospital;

/// <summary>
/// The installation's store on disk: one SQLite file, one table of keys to text or integer values.
/// Writes wait in memory until <see cref="Save"/>, which commits all of them in one transaction, so a
/// group that writes several keys lands whole or not at all. The file runs in WAL mode with
/// synchronous=NORMAL: a killed game process loses nothing it had saved; a power cut may lose the
/// last few commits but leaves the file readable. A lock file beside the store keeps a second game
/// process from sharing it.
/// </summary>
public sealed class SqliteKeyValueStore : IKeyValueStore, IDisposable
{
    /// <summary>The store's file name inside the data folder.</summary>
    public const string FileName = "saves.db";

    /// <summary>Log pages (4 KiB each) after which a save checkpoints on the game's own connection.</summary>
    internal const int BackstopCheckpointPages = 4096;

    private readonly SqliteConnection connection;
    private readonly FileStream instanceLock;
    private readonly SqliteCommand select;
    private readonly SqliteCommand upsert;
    private readonly SqliteCommand delete;
    private readonly WalCheckpointer checkpointer;

    /// <summary>Written or deleted (null) since the last save, in the order the rules touched them.</summary>
    private readonly Dictionary<string, object?> pending = new();

    /// <summary>
    /// The bytes last committed for keys written as UTF-8, so a group saved unchanged is not written again,
    /// and the spare buffer of each such key, which the next write fills and a commit swaps in.
    /// </summary>
    private readonly Dictionary<string, Utf8TextValue> committedUtf8 = new();
    private readonly Dictionary<string, Utf8TextValue> spareUtf8 = new();

    /// <summary>The upsert bound straight from UTF-8 bytes, which Microsoft.Data.Sqlite's parameters can only bind as a blob.</summary>
    private readonly sqlite3_stmt upsertUtf8;

    private bool disposed;

    public string Path { get; }

    /// <summary>Opens (or creates) the store file of the data folder <paramref name="dataFolder"/>.</summary>
    public static SqliteKeyValueStore OpenInFolder(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        return new SqliteKeyValueStore(System.IO.Path.Combine(dataFolder, FileName));
    }

    /// <exception cref="StoreInUseException">another process has the store open.</exception>
    public SqliteKeyValueStore(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
        instanceLock = TakeInstanceLock(Path);
        try
        {
            connection = new SqliteConnection(ConnectionString(Path));
            connection.Open();
            Prepare();
            select = Command("SELECT value FROM kv WHERE key = $key");
            upsert = Command("INSERT INTO kv (key, value) VALUES ($key, $value) ON CONFLICT (key) DO UPDATE SET value = excluded.value");
            delete = Command("DELETE FROM kv WHERE key = $key");
            upsertUtf8 = RawStatement("INSERT INTO kv (key, value) VALUES (?1, ?2) ON CONFLICT (key) DO UPDATE SET value = excluded.value");
            checkpointer = new WalCheckpointer(ConnectionString(Path));
        }
        catch
        {
            connection?.Dispose();
            instanceLock.Dispose();
            throw;
        }
    }

    internal static string ConnectionString(string path) => new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = SqliteOpenMode.ReadWriteCreate,
        // Closing the store must really close the file, so its lock and the test folders go with it.
        Pooling = false,
    }.ToString();

    private static FileStream TakeInstanceLock(string path)
    {
        string lockPath = path + ".lock";
        try
        {
            // On Linux and macOS .NET takes an advisory whole-file lock for FileShare.None, which the
            // kernel drops when the process dies, so a crash never leaves the folder locked.
            return new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (File.Exists(lockPath))
        {
            throw new StoreInUseException(path, e);
        }
    }

    private void Prepare()
    {
        string mode = Scalar("PRAGMA journal_mode = WAL")?.ToString() ?? "";
        if (!mode.Equals("wal", StringComparison.OrdinalIgnoreCase))
            throw new IOException($"存档文件 {Path} 无法切换到 WAL 日志模式（当前为 {mode}）。");
        Scalar("PRAGMA synchronous = NORMAL");
        // Copying the log back into the file took up to tens of milliseconds inside a save, a visible
        // hitch on the game thread; the checkpointer does it on its own thread instead. Its passive
        // checkpoints can never finish while commits follow each other without a pause (a tool playing
        // days back to back), and the log would grow without end; so the game's own connection still
        // checkpoints once the log passes a size no paced game reaches, and the file is cut back after.
        Scalar($"PRAGMA wal_autocheckpoint = {BackstopCheckpointPages}");
        Scalar($"PRAGMA journal_size_limit = {BackstopCheckpointPages * 4096L}");
        // No declared type: a text stays a text and an integer an integer, as the rules wrote them.
        Scalar("CREATE TABLE IF NOT EXISTS kv (key TEXT PRIMARY KEY NOT NULL, value) WITHOUT ROWID");
    }

    private object? Scalar(string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private SqliteCommand Command(string sql)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        command.Parameters.Add("$key", SqliteType.Text);
        if (sql.Contains("$value", StringComparison.Ordinal)) command.Parameters.Add(new SqliteParameter { ParameterName = "$value" });
        command.Prepare();
        return command;
    }

    private sqlite3_stmt RawStatement(string sql)
    {
        int rc = raw.sqlite3_prepare_v2(connection.Handle, sql, out var statement);
        if (rc != raw.SQLITE_OK) throw new SqliteException($"存档文件 {Path} 无法准备语句：{raw.sqlite3_errmsg(connection.Handle).utf8_to_string()}", rc);
        return statement;
    }

    public bool HasKey(string key) => Lookup(key) is not null;

    public string GetString(string key, string defaultValue = "") => Lookup(key) is string s ? s : defaultValue;

    public int GetInt(string key, int defaultValue = 0) => Lookup(key) switch
    {
        int i => i,
        long l when l is >= int.MinValue and <= int.MaxValue => (int)l,
        _ => defaultValue,
    };

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        pending[key] = value;
    }

    /// <summary>Keeps the bytes in the key's spare buffer until the save binds them as text.</summary>
    public void SetUtf8String(string key, ReadOnlySpan<byte> utf8)
    {
        if (!spareUtf8.TryGetValue(key, out var text)) spareUtf8[key] = text = new Utf8TextValue();
        text.Set(utf8);
        pending[key] = text;
    }

    public void SetInt(string key, int value) => pending[key] = value;

    public void DeleteKey(string key) => pending[key] = null;

    /// <summary>
    /// Commits every write and delete since the last save in one transaction. A UTF-8 write of exactly the
    /// bytes this store last committed under its key is left out; a save with nothing else opens no transaction.
    /// </summary>
    public void Save()
    {
        if (pending.Count == 0) return;
        if (AllUnchanged())
        {
            pending.Clear();
            return;
        }
        try
        {
            Commit();
        }
        catch
        {
            // What the file holds is no longer certain: compare nothing against it.
            committedUtf8.Clear();
            throw;
        }
        RememberCommittedUtf8();
        pending.Clear();
        checkpointer.NoteCommit();
    }

    private bool AllUnchanged()
    {
        foreach (var (key, value) in pending)
            if (!IsUnchangedUtf8(key, value)) return false;
        return true;
    }

    private bool IsUnchangedUtf8(string key, object? value) =>
        value is Utf8TextValue text && committedUtf8.TryGetValue(key, out var committed) && committed.SameAs(text.Bytes);

    private void Commit()
    {
        using var transaction = connection.BeginTransaction();
        upsert.Transaction = transaction;
        delete.Transaction = transaction;
        try
        {
            foreach (var (key, value) in pending)
            {
                if (value is Utf8TextValue text)
                {
                    if (!IsUnchangedUtf8(key, value)) UpsertUtf8(key, text.Bytes);
                    continue;
                }
                var command = value is null ? delete : upsert;
                command.Parameters["$key"].Value = key;
                if (value is not null) command.Parameters["$value"].Value = value;
                command.ExecuteNonQuery();
            }
            transaction.Commit();
        }
        finally
        {
            upsert.Transaction = null;
            delete.Transaction = null;
        }
    }

    private void UpsertUtf8(string key, ReadOnlySpan<byte> utf8)
    {
        try
        {
            Check(raw.sqlite3_bind_text(upsertUtf8, 1, key));
            Check(raw.sqlite3_bind_text(upsertUtf8, 2, utf8));
            int rc = raw.sqlite3_step(upsertUtf8);
            if (rc != raw.SQLITE_DONE) Check(rc);
        }
        finally
        {
            raw.sqlite3_reset(upsertUtf8);
            raw.sqlite3_clear_bindings(upsertUtf8);
        }
    }

    private void Check(int rc)
    {
        if (rc != raw.SQLITE_OK)
            throw new SqliteException($"存档文件 {Path} 写入失败：{raw.sqlite3_errmsg(connection.Handle).utf8_to_string()}", rc);
    }

    /// <summary>The committed UTF-8 writes become the bytes to compare against; their old buffers become the spares.</summary>
    private void RememberCommittedUtf8()
    {
        foreach (var (key, value) in pending)
        {
            if (value is Utf8TextValue text)
            {
                if (committedUtf8.Remove(key, out var previous)) spareUtf8[key] = previous;
                else spareUtf8.Remove(key);
                committedUtf8[key] = text;
            }
            else
            {
                committedUtf8.Remove(key);
            }
        }
    }

    /// <summary>The value the rules see: an unsaved write wins over the file.</summary>
    private object? Lookup(string key)
    {
        if (pending.TryGetValue(key, out var value)) return value is Utf8TextValue text ? text.ToString() : value;
        select.Parameters["$key"].Value = key;
        return select.ExecuteScalar() switch
        {
            null or DBNull => null,
            var stored => stored,
        };
    }

    /// <summary>Every key in the file (unsaved writes are not counted), for tools and tests.</summary>
    public IReadOnlyList<string> StoredKeys()
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key FROM kv ORDER BY key";
        using var reader = command.ExecuteReader();
        var keys = new List<string>();
        while (reader.Read()) keys.Add(reader.GetString(0));
        return keys;
    }

    /// <summary>Closes the file. Writes not yet saved are dropped, as they would be by a crash.</summary>
    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        checkpointer.Dispose();
        select.Dispose();
        upsert.Dispose();
        delete.Dispose();
        upsertUtf8.Dispose();
        connection.Dispose();
        instanceLock.Dispose();
    }
}

/// <summary>The store file is held by another game process.</summary>
public sealed class StoreInUseException : IOException
{
    public string StorePath { get; }

    public StoreInUseException(string storePath, Exception inner)
        : base($"另一个游戏进程正在使用存档文件 {storePath}，请先关闭那个游戏再启动。", inner)
    {
        StorePath = storePath;
    }
}
