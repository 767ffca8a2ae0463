/*
 * Checks the record kept outside a single game: its defaults, its JSON form and its bonus levels.
 * Scores are written twice, scrambled under a name ending in an underscore and plain at the end;
 * on reading, the plain value wins where there is one.
 */
using ServerCommonDll;

namespace Hospital.Tests;

public class GameSaveDataTests
{
    [Fact]
    public void A_new_record_has_the_installation_defaults()
    {
        var data = new GameSaveData();
        Assert.True(data.isFirstOpen);
        Assert.Equal(-1, data.maxSaveId);
        Assert.True(data.isOpenSound);
        Assert.Equal(0, data.sumArchiveScore);
        // A bonus without an entry reads as level 0 and does not throw.
        Assert.Equal(0, data.GetArchiveScoreLevel(enArchiveScoreType.CureRate));
        Assert.Equal(DateTime.MinValue, data.firstCreateArchiveDateTime);
    }

    [Fact]
    public void The_plain_scores_are_written_after_every_field()
    {
        var data = new GameSaveData { sumArchiveScore = 120, enableArchiveScore = 45 };
        string json = JsonConventions.Serialize(data);

        // historyDataList serves as the marker for the end of the ordinary fields, so both plain
        // scores must be found behind it.
        int lastField = json.IndexOf("\"historyDataList\"", StringComparison.Ordinal);
        Assert.True(json.IndexOf("\"sumArchiveScore\":120", StringComparison.Ordinal) > lastField, json);
        Assert.True(json.IndexOf("\"enableArchiveScore\":45", StringComparison.Ordinal) > lastField, json);
        Assert.Contains($"\"sumArchiveScore_\":\"{CommonDefine.EnCrypt("120")}\"", json);
    }

    [Fact]
    public void On_reading_the_plain_scores_decide_over_the_scrambled_ones()
    {
        // The two forms disagree on purpose, 10 against 250 and 3 against 70, so the result shows
        // which one was used.
        string json = $"{{\"sumArchiveScore_\":\"{CommonDefine.EnCrypt("10")}\",\"enableArchiveScore_\":\"{CommonDefine.EnCrypt("3")}\"," +
                      "\"sumArchiveScore\":250,\"enableArchiveScore\":70}";
        var data = JsonConventions.Deserialize<GameSaveData>(json);
        Assert.Equal(250, data.sumArchiveScore);
        Assert.Equal(70, data.enableArchiveScore);
        // Taking over the plain score also rewrites its scrambled twin, so the two agree again
        // after reading.
        Assert.Equal(CommonDefine.EnCrypt("250"), data.sumArchiveScore_);
    }

    [Fact]
    public void A_record_without_plain_scores_reads_the_scrambled_ones()
    {
        string json = $"{{\"sumArchiveScore_\":\"{CommonDefine.EnCrypt("10")}\"}}";
        Assert.Equal(10, JsonConventions.Deserialize<GameSaveData>(json).sumArchiveScore);
    }

    [Fact]
    public void Bonus_levels_and_history_round_trip()
    {
        var data = new GameSaveData
        {
            maxSaveId = 3,
            autoEventTypeList = { enAutoEventType.Expert },
            archiveScoreLevels = { [enArchiveScoreType.CureRate] = Scrambled.Write(4) },
            historyDataList = { new HistoryData { saveId = "AB", completeGameTime = 900 } },
        };
        string json = JsonConventions.Serialize(data);
        // The key is the enum's name, not its number, so renaming a member would change the stored
        // form.
        Assert.Contains("\"archiveScoreLevels\":{\"CureRate\":\"", json);

        var back = JsonConventions.Deserialize<GameSaveData>(json);
        Assert.Equal(4, back.GetArchiveScoreLevel(enArchiveScoreType.CureRate));
        Assert.Equal(0, back.GetArchiveScoreLevel(enArchiveScoreType.DiagnoseRate));
        // The ranking was not set above, so −1 is its default and survives the trip.
        Assert.Equal(-1, Assert.Single(back.historyDataList).ranking);
        Assert.Equal(enAutoEventType.Expert, Assert.Single(back.autoEventTypeList));
    }

    [Fact]
    public void A_damaged_bonus_level_fails_naming_the_entry()
    {
        // A bare number is not scrambled text. The record accepts it, and the error comes when the
        // level is read, with field and key in its message.
        var data = new GameSaveData { archiveScoreLevels = { [enArchiveScoreType.CureRate] = "12" } };
        var error = Assert.Throws<ScrambledValueException>(() => data.GetArchiveScoreLevel(enArchiveScoreType.CureRate));
        Assert.Contains("archiveScoreLevels[CureRate]", error.Message);
    }
}
