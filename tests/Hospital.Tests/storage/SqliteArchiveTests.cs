/*
 * Takes one archive through the real SQLite file in three phases: the game's own methods write it,
 * a plain connection reads the raw rows, and a newly opened store loads it again. GameDatas.store
 * is static and holds whichever store is current. It has to be disposed before the next OpenStore,
 * because the file admits one store at a time.
 */
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;

namespace Hospital.Tests;

/// <summary>Archives in the real store file, as the game keeps them between runs.</summary>
public class SqliteArchiveTests : IDisposable
{
    private readonly StorageFixture f = new();
    private readonly TempFolder folder = new();

    /// <summary>
    /// The store closes before the folder is removed, since its file lies in that folder.
    /// </summary>
    public void Dispose()
    {
        (GameDatas.store as IDisposable)?.Dispose();
        f.Dispose();
        folder.Dispose();
    }

    private string StorePath => folder.File(SqliteKeyValueStore.FileName);

    private void OpenStore() => GameDatas.store = new SqliteKeyValueStore(StorePath);

    [Fact]
    public void The_file_holds_hexadecimal_keys_and_readable_json_and_a_new_process_reads_it_back()
    {
        OpenStore();
        int saveId = GameCore.DoNewArchive("晨光医院");
        var hospital = GameDatas.ReadPlayerDatas(saveId);
        hospital.laboratoryManager.laboratoryList.Add(new Laboratory { staffId = 1, name = "显微镜小王" });
        hospital.SaveLaboratoryManager();
        hospital.hospitalFund = 4_321;
        hospital.SaveHospitalFund();
        ((IDisposable)GameDatas.store).Dispose();

        var rows = new Dictionary<string, string>();
        // Without pooling, disposing the connection really closes the file, so no idle handle is
        // left for the next store.
        using (var connection = new SqliteConnection($"Data Source={StorePath};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT key, CAST(value AS TEXT) FROM kv";
            using var reader = command.ExecuteReader();
            while (reader.Read()) rows[reader.GetString(0)] = reader.GetString(1);
        }
        // The global save has a readable key and is left out of the pattern check. Assert.All
        // passes on an empty list, hence the NotEmpty check before it.
        var archiveKeys = rows.Keys.Where(k => k != GameDatas.GameSaveDataKey).ToList();
        Assert.NotEmpty(archiveKeys);
        Assert.All(archiveKeys, key => Assert.Matches(new Regex("^[0-9A-F]{32}$"), key));
        Assert.Contains("\"name\":\"显微镜小王\"", rows[new SaveKeys(saveId).laboratoryManagerKey]);
        Assert.Contains("\"maxSaveId\":0", rows[GameDatas.GameSaveDataKey]);

        OpenStore();
        GameDatas.ReadGameSaveData();
        var reopened = GameDatas.ReadPlayerDatas(saveId);
        Assert.Equal("晨光医院", reopened.hospitalName);
        Assert.Equal(4_321, reopened.hospitalFund);
        Assert.Equal("显微镜小王", reopened.laboratoryManager.laboratoryList.Single().name);
    }
}
