/*
 * Compares UTF-8 writes with the string encoding at two levels. The first test saves a furnished
 * hospital with SaveAllGroups and checks each group against StringEncoding, through the store and,
 * for SQLite, in the raw rows as well. The other two drive one key of a SQLite store through
 * repeated, replaced and deleted values, where skipping an apparently unchanged write could leave
 * the wrong text. ReadRows shows what was committed, independently of the store's own reading.
 */
using System.Text;
using Microsoft.Data.Sqlite;
using ServerCommonDll;

namespace Hospital.Tests;

/// <summary>
/// The groups are encoded straight to UTF-8 and handed to the store as bytes; what the store holds must be
/// exactly the text the string encoding of the same records gave, which every stored archive was written with.
/// </summary>
public class Utf8SavesTests : IDisposable
{
    private readonly StorageFixture f = new(saveId: 3);
    private readonly TempFolder folder = new();

    /// <summary>
    /// Whichever store the test left in GameDatas is closed first, as its file may lie in the
    /// folder removed last.
    /// </summary>
    public void Dispose()
    {
        (GameDatas.store as IDisposable)?.Dispose();
        f.Dispose();
        folder.Dispose();
    }

    private string StorePath => folder.File(SqliteKeyValueStore.FileName);

    public static TheoryData<string> Stores => new() { "memory", "sqlite" };

    /// <summary>
    /// The separator stands only between records: an empty group gives an empty string, and a
    /// single record has no line break.
    /// </summary>
    private static string Lines<T>(IEnumerable<T> records) => string.Join("\r\n", records.Select(r => JsonConventions.Serialize(r)));

    /// <summary>Each JSON group of the furnished hospital as the string encoding writes it.</summary>
    private static Dictionary<string, string> StringEncoding(PlayerDatas h)
    {
        var k = h.saveKeys;
        return new()
        {
            [k.outpatientKey] = Lines(h.outpatients.Values),
            [k.buildingKey] = Lines(h.buildings.Values),
            [k.inpatientKey] = Lines(h.inpatients.Values),
            [k.doctorKey] = Lines(h.doctors.Values.SelectMany(list => list)),
            [k.nurseKey] = Lines(h.nurses.Values.SelectMany(list => list)),
            [k.diseaseKey] = Lines(h.diseases.Values.SelectMany(byId => byId.Values)),
            [k.deviceKey] = Lines(h.devices.Values.SelectMany(list => list)),
            [k.blackMarketDeviceKey] = Lines(h.blackMarketDevices.Values.SelectMany(list => list)),
            [k.hospitalEventKey] = JsonConventions.Serialize(h.hospitalEvent),
            [k.laboratoryManagerKey] = JsonConventions.Serialize(h.laboratoryManager),
            [k.emergenyKey] = JsonConventions.Serialize(h.emergenyManager),
            [k.randomEventManagerKey] = JsonConventions.Serialize(h.randomEventManager),
            [k.hospitalStatusManagerKey] = JsonConventions.Serialize(h.hospitalStatusManager),
            [k.uploadHospitalDataResponseKey] = JsonConventions.Serialize(h.uhdr),
            [k.HospitalStatsDataKey] = JsonConventions.Serialize(h.hospitalStatsData),
        };
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Every_json_group_is_stored_as_the_text_the_string_encoding_gave(string kind)
    {
        if (kind == "sqlite") GameDatas.store = new SqliteKeyValueStore(StorePath);
        var h = f.Hospital;
        ArchiveGroupsTests.Furnish(h);
        h.SaveAllGroups();

        var expected = StringEncoding(h);
        foreach (var (key, text) in expected)
            Assert.Equal(text, GameDatas.store.GetString(key));
        // The memory store has no file behind it, so the raw rows are checked for SQLite alone.
        if (kind != "sqlite") return;

        ((IDisposable)GameDatas.store).Dispose();
        // The closed store is replaced so that Dispose does not meet it again.
        GameDatas.store = new MemoryKeyValueStore();
        var rows = ReadRows();
        foreach (var (key, text) in expected)
            Assert.Equal(("text", text), rows[key]);
    }

    [Fact]
    public void A_utf8_write_lands_as_text_after_any_mix_of_writes_deletes_and_unchanged_saves()
    {
        // A null Expected means that no text may remain under the key: the row is gone after
        // DeleteKey, or has another type after SetInt. The steps build on each other. In the
        // seventh, the last commit is "仁心", then "回春" and "仁心" are written before one Save; if the
        // second write were dropped as unchanged, the pending "回春" would be committed.
        var steps = new (Action<IKeyValueStore> Write, string? Expected)[]
        {
            (s => s.SetUtf8String("k", "仁心"u8), "仁心"),
            (s => s.SetUtf8String("k", "仁心"u8), "仁心"),
            (s => s.SetString("k", "妙手"), "妙手"),
            (s => s.SetUtf8String("k", "仁心"u8), "仁心"),
            (s => s.DeleteKey("k"), null),
            (s => s.SetUtf8String("k", "仁心"u8), "仁心"),
            (s => { s.SetUtf8String("k", "回春"u8); s.SetUtf8String("k", "仁心"u8); }, "仁心"),
            (s => { s.SetUtf8String("k", "仁心"u8); s.SetUtf8String("k", "回春"u8); }, "回春"),
            (s => s.SetInt("k", 7), null),
            (s => s.SetUtf8String("k", ""u8), ""),
        };
        // One store throughout: what it remembers of its last commit must never hide a write.
        using var store = new SqliteKeyValueStore(StorePath);
        foreach (var (write, expected) in steps)
        {
            write(store);
            store.Save();
            // The rows are read over a second connection while the store stays open, so they show
            // what Save committed and not what is merely pending.
            var rows = ReadRows();
            if (expected is null) Assert.True(!rows.TryGetValue("k", out var row) || row.Type != "text");
            else Assert.Equal(("text", expected), rows["k"]);
        }
    }

    [Fact]
    public void A_utf8_write_unchanged_since_the_last_save_of_the_same_store_still_reads_back()
    {
        var store = new SqliteKeyValueStore(StorePath);
        byte[] doctors = Encoding.UTF8.GetBytes(new string('医', 100_000));
        // The first pass commits 300,000 bytes; the next two hand over the same bytes, and the
        // full text must still be readable after each save.
        for (int i = 0; i < 3; i++)
        {
            store.SetUtf8String("doctors", doctors);
            store.Save();
            Assert.Equal(new string('医', 100_000), store.GetString("doctors"));
        }
        // A changed value has to be visible at once, before it is saved.
        store.SetUtf8String("doctors", "护士"u8);
        Assert.Equal("护士", store.GetString("doctors"));
        store.Save();
        // Two writes precede one Save, and the later one must win over both the pending string and
        // the committed "护士".
        store.SetString("doctors", "妙手");
        store.SetUtf8String("doctors", doctors);
        store.Save();
        store.Dispose();
        Assert.Equal(new string('医', 100_000), ReadRows()["doctors"].Text);
    }

    /// <summary>
    /// Reads the table past the store, giving each key its SQLite type and its value as text. The
    /// type is needed because a blob of the same bytes would cast to the same text, and only typeof
    /// tells the two apart.
    /// </summary>
    private Dictionary<string, (string Type, string Text)> ReadRows()
    {
        var rows = new Dictionary<string, (string, string)>();
        using var connection = new SqliteConnection($"Data Source={StorePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, typeof(value), CAST(value AS TEXT) FROM kv";
        using var reader = command.ExecuteReader();
        while (reader.Read()) rows[reader.GetString(0)] = (reader.GetString(1), reader.GetString(2));
        return rows;
    }
}
