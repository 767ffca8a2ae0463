/*
 * Checks the key-value store's contract: typed values, Save as the commit point, one open store
 * per file, and survival of a killed process. xUnit creates a new instance for each test, so each
 * starts with its own folder and no store file. What was persisted is judged after the writing
 * store is closed, through a reopened store or a plain connection. The last two tests share the
 * file with a child process started through StoreChildProcess.
 */
using Hospital.StoreChild;
using Microsoft.Data.Sqlite;

namespace Hospital.Tests;

public class SqliteKeyValueStoreTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private string StorePath => folder.File(SqliteKeyValueStore.FileName);

    public static TheoryData<string> Stores => new() { "memory", "sqlite" };

    /// <summary>
    /// Anything but "memory" gives the SQLite store. The caller owns the result and has to dispose
    /// it if it is disposable.
    /// </summary>
    private IKeyValueStore MakeStore(string kind) =>
        kind == "memory" ? new MemoryKeyValueStore() : new SqliteKeyValueStore(StorePath);

    [Theory]
    [MemberData(nameof(Stores))]
    public void Both_stores_keep_texts_and_integers_apart_and_honour_deletes(string kind)
    {
        var store = MakeStore(kind);
        try
        {
            store.SetString("name", "仁心医院");
            // An empty text is a stored value: HasKey must find it, and GetString must return it
            // instead of the given default.
            store.SetString("flag", "");
            store.SetInt("version", 4);
            store.SetInt("negative", int.MinValue);
            store.SetString("gone", "x");
            // The key is deleted before its first save, so the pending write has to be cancelled
            // too.
            store.DeleteKey("gone");
            store.Save();
            // Writing a key that is already saved must replace its value, not fail or add a second
            // one.
            store.SetString("name", "仁爱医院");
            store.Save();

            Assert.Equal("仁爱医院", store.GetString("name"));
            Assert.True(store.HasKey("flag"));
            Assert.Equal("", store.GetString("flag", "default"));
            Assert.Equal(4, store.GetInt("version"));
            Assert.Equal(int.MinValue, store.GetInt("negative"));
            Assert.False(store.HasKey("gone"));
            Assert.False(store.HasKey("never"));
            // A value of the other kind reads as the default, as it does on the platform stores.
            Assert.Equal("fallback", store.GetString("version", "fallback"));
            Assert.Equal(-7, store.GetInt("name", -7));
        }
        finally
        {
            (store as IDisposable)?.Dispose();
        }
    }

    [Fact]
    public void Saved_values_survive_reopening_and_unsaved_ones_do_not()
    {
        using (var store = new SqliteKeyValueStore(StorePath))
        {
            store.SetString("saved", "一级丙等");
            store.SetInt("count", 12);
            store.SetString("doomed", "x");
            store.Save();
            // This delete and the write after it come after the last Save, and Dispose must not
            // commit them. After reopening, "doomed" is therefore back and "unsaved" is missing.
            store.DeleteKey("doomed");
            store.SetString("unsaved", "lost");
            // Before the save the rules already see their own writes.
            Assert.Equal("lost", store.GetString("unsaved"));
            Assert.False(store.HasKey("doomed"));
        }

        using (var reopened = new SqliteKeyValueStore(StorePath))
        {
            Assert.Equal("一级丙等", reopened.GetString("saved"));
            Assert.Equal(12, reopened.GetInt("count"));
            Assert.True(reopened.HasKey("doomed"));
            Assert.False(reopened.HasKey("unsaved"));
            Assert.Equal(new[] { "count", "doomed", "saved" }, reopened.StoredKeys());
        }
    }

    [Fact]
    public void Saves_read_back_whole_while_the_log_is_copied_into_the_file_behind_them()
    {
        // A day's doctor group is about this size; dozens of checkpoints run while the saves go on.
        string Day(int day) => day + ":" + new string((char)('甲' + day % 10), 60_000);
        using (var store = new SqliteKeyValueStore(StorePath))
        {
            // Day 119 is "119:" followed by 60,000 copies of the character nine places after '甲',
            // about 180 KB in UTF-8. Neighbouring days use different characters, so a value mixed
            // from two saves would not compare equal.
            for (int day = 0; day < 120; day++)
            {
                store.SetString("doctors", Day(day));
                store.SetInt("day", day);
                store.Save();
                Assert.Equal(Day(day), store.GetString("doctors"));
            }
        }

        // The loop read through the store that wrote; this one shows what the file holds once that
        // store is closed.
        using var reopened = new SqliteKeyValueStore(StorePath);
        Assert.Equal(119, reopened.GetInt("day"));
        Assert.Equal(Day(119), reopened.GetString("doctors"));
    }

    [Fact]
    public void The_file_is_in_wal_mode_with_plain_typed_values()
    {
        using (var store = new SqliteKeyValueStore(StorePath))
        {
            store.SetString("text", "{\"roomCount\":2}");
            store.SetInt("number", 3);
            store.Save();
        }

        using var connection = new SqliteConnection($"Data Source={StorePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        // WAL mode is recorded in the database file itself, so a separate connection reports what
        // the store set.
        command.CommandText = "PRAGMA journal_mode";
        Assert.Equal("wal", command.ExecuteScalar());
        // Each row becomes one string with its storage class in the middle. The integer 3 gives
        // "number:integer:3", while a 3 saved as text would give "number:text:3".
        command.CommandText = "SELECT key || ':' || typeof(value) || ':' || value FROM kv ORDER BY key";
        using var reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read()) rows.Add(reader.GetString(0));
        Assert.Equal(new[] { "number:integer:3", "text:text:{\"roomCount\":2}" }, rows);
    }

    [Fact]
    public void Keys_that_look_like_sql_are_only_keys()
    {
        // Spliced into a statement, this key or the value below would end the quoted literal and
        // run a command of its own. An exact round trip and the surviving "other" row show that
        // both are handled as data.
        const string key = "x'); DROP TABLE kv; --";
        using (var store = new SqliteKeyValueStore(StorePath))
        {
            store.SetString(key, "'; DELETE FROM kv; --");
            store.SetString("other", "kept");
            store.Save();
        }
        using var reopened = new SqliteKeyValueStore(StorePath);
        Assert.Equal("'; DELETE FROM kv; --", reopened.GetString(key));
        Assert.Equal("kept", reopened.GetString("other"));
    }

    [Fact]
    public void A_second_store_on_the_same_file_is_refused_until_the_first_closes()
    {
        var first = new SqliteKeyValueStore(StorePath);
        var refused = Assert.Throws<StoreInUseException>(() => new SqliteKeyValueStore(StorePath));
        Assert.Contains(StorePath, refused.Message);
        // Only this Dispose frees the file; the second store then writes and saves to show that it
        // is fully usable.
        first.Dispose();

        using var second = new SqliteKeyValueStore(StorePath);
        second.SetInt("ok", 1);
        second.Save();
    }

    [Fact]
    public void A_second_game_process_is_refused_with_a_clear_message()
    {
        using var held = new SqliteKeyValueStore(StorePath);

        using var child = StoreChildProcess.Start("open", StorePath);
        // Output is read to its end before waiting, since a child blocked on a full pipe would
        // never exit.
        string output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();

        Assert.Equal(StoreChurn.InUseExitCode, child.ExitCode);
        Assert.Contains("另一个游戏进程正在使用存档文件", output);
    }

    [Fact]
    public void A_killed_process_loses_no_committed_save_and_leaves_no_half_written_value()
    {
        // The fixed seed repeats the round counts and pauses, but where a kill lands still depends
        // on process timing.
        var random = new Random(20260101);
        // The static store is remembered here and put back in the finally block, so a failed round
        // does not affect later tests.
        var savedStore = GameDatas.store;
        int finishedBefore = 0;
        try
        {
            for (int kill = 0; kill < 50; kill++)
            {
                // All 50 children work on the same file, so each carries on from what the killed
                // one before it left.
                using var child = StoreChildProcess.Start("churn", StorePath);
                // Let it finish a random number of rounds, then kill it wherever it is in a later one.
                int rounds = random.Next(1, 6), reported = 0;
                for (int i = 0; i < rounds; i++)
                {
                    string? line = child.StandardOutput.ReadLine();
                    // Only read the child's errors once it has stopped: before that ReadToEnd waits forever.
                    if (line is null) Assert.Fail("the child stopped: " + child.StandardError.ReadToEnd());
                    reported = int.Parse(line);
                }
                // Next excludes its upper bound, so the pause is 0 to 11 ms and the kill lands at
                // varying points.
                Thread.Sleep(random.Next(0, 12));
                child.Kill();
                // Kill does not wait for the process to end, and until it has, the file may still
                // be in use and opening it below would be refused.
                child.WaitForExit();

                using var store = new SqliteKeyValueStore(StorePath);
                int finished = StoreChurn.Verify(store);
                // The store may be ahead of the report but never behind it. If round 3 was the
                // last line read and round 4 was committed during the pause, finished is 4; a 2
                // would mean a lost save.
                Assert.True(finished >= reported, $"round {reported} was reported saved, the store has {finished}");
                // Each child reports at least one finished round before it is killed, so the count
                // has to grow strictly.
                Assert.True(finished > finishedBefore);
                finishedBefore = finished;
            }
        }
        finally
        {
            GameDatas.store = savedStore;
        }
    }
}
