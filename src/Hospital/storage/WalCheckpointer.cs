using Microsoft.Data.Sqlite;

namespace Hospital;

/// <summary>
/// Copies the store's write-ahead log back into the database file on a thread of its own, so the game's
/// saves only ever append to the log. A passive checkpoint never waits for the game's connection and
/// never blocks it; the log simply grows a little until the next one catches up. Nothing is lost if a
/// checkpoint is cut short: the committed pages are still in the log and SQLite replays them on open.
/// </summary>
internal sealed class WalCheckpointer : IDisposable
{
    /// <summary>Commits between checkpoints: a day makes one, so the log holds a few days at most.</summary>
    private const int CommitsPerCheckpoint = 8;

    private readonly string connectionString;
    private readonly SemaphoreSlim due = new(0);
    private readonly Thread thread;
    private volatile bool stopping;
    private int commitsSinceCheckpoint;

    public WalCheckpointer(string connectionString)
    {
        this.connectionString = connectionString;
        thread = new Thread(Run) { IsBackground = true, Name = "save checkpoints", Priority = ThreadPriority.BelowNormal };
        thread.Start();
    }

    /// <summary>Called after every commit on the game's connection.</summary>
    public void NoteCommit()
    {
        if (++commitsSinceCheckpoint < CommitsPerCheckpoint) return;
        commitsSinceCheckpoint = 0;
        due.Release();
    }

    private void Run()
    {
        using var connection = new SqliteConnection(connectionString);
        connection.Open();
        using var checkpoint = connection.CreateCommand();
        checkpoint.CommandText = "PRAGMA wal_checkpoint(PASSIVE)";
        while (true)
        {
            due.Wait();
            if (stopping) return;
            try
            {
                checkpoint.ExecuteNonQuery();
            }
            catch (SqliteException e)
            {
                // A busy or failed checkpoint costs only log size; the next one tries again.
                GameCore.log("save checkpoint skipped: " + e.Message);
            }
        }
    }

    /// <summary>Stops the thread; SQLite checkpoints the log itself when the last connection closes.</summary>
    public void Dispose()
    {
        stopping = true;
        due.Release();
        thread.Join();
        due.Dispose();
    }
}
