/*
 * Checks how GameCore creates, lists, names and deletes archives, and how the global save behind
 * them is kept. Each test acts through GameCore or GameDatas on the store of a StorageFixture,
 * then compares the static GameDatas.gameSaveData with the JSON stored under GameSaveDataKey. Old,
 * leftover or damaged archives are made by writing through PlayerDatas or straight to a SaveKeys
 * key before the list is built. GameDatas is static, so Dispose must undo what a test changed.
 */
using ServerCommonDll;

namespace Hospital.Tests;

public class ArchiveListTests : IDisposable
{
    private readonly StorageFixture f = new();
    /// <summary>
    /// A copy, because the tests clear the static list itself. xUnit builds a new instance for each
    /// test, so this is taken before each test body runs.
    /// </summary>
    private readonly List<string> savedBlocked = new(GameDatas.pingBiCiList);

    public void Dispose()
    {
        GameDatas.pingBiCiList.Clear();
        GameDatas.pingBiCiList.AddRange(savedBlocked);
        f.Dispose();
    }

    /// <summary>
    /// Looked up on each use rather than held in a field, so a test sees whichever object GameDatas
    /// has after a ReadGameSaveData.
    /// </summary>
    private static GameSaveData Global => GameDatas.gameSaveData;

    /// <summary>
    /// Parses the stored text into a separate object, so an assertion on it proves the value was
    /// written and not just changed in memory.
    /// </summary>
    private GameSaveData StoredGlobal() => JsonConventions.Deserialize<GameSaveData>(f.Store.GetString(GameDatas.GameSaveDataKey));

    [Fact]
    public void On_a_fresh_installation_the_first_archive_is_number_0()
    {
        GameDatas.ReadGameSaveData();
        // -1 means no archive was ever made. The next number is maxSaveId + 1, so the first one is
        // 0.
        Assert.Equal(-1, Global.maxSaveId);
        Assert.True(GameCore.IsOpenNewArchiveFirst(isFirstShowing: true));
        Assert.False(GameCore.IsOpenNewArchiveFirst(isFirstShowing: false));

        Assert.Equal(0, GameCore.DoNewArchive("第一医院"));

        Assert.Equal(0, StoredGlobal().maxSaveId);
        Assert.Equal(StorageFixture.Now, StoredGlobal().firstCreateArchiveDateTime);
        Assert.False(GameCore.IsOpenNewArchiveFirst(isFirstShowing: true));
        Assert.Equal("第一医院", Assert.Single(GameCore.GetArchiveList()).GetHospitalNameString());
    }

    [Fact]
    public void Deleted_numbers_are_skipped_and_never_reused()
    {
        for (int i = 0; i < 3; i++) GameCore.DoNewArchive("医院" + i);
        // Deleting does not lower maxSaveId: it stays 2, so the next archive gets 3 and the gap at
        // 1 remains.
        GameCore.DoDeleteArchive(1);

        Assert.Equal(new[] { 0, 2 }, GameCore.GetArchiveList().Select(e => e.saveId));
        Assert.Equal(3, GameCore.DoNewArchive("新来的医院"));
        Assert.Equal(new[] { 0, 2, 3 }, GameCore.GetArchiveList().Select(e => e.saveId));
    }

    [Fact]
    public void A_new_archive_starts_from_the_defaults_whatever_its_number_held_before()
    {
        // Plants a fund, a time and a doctor under number 0 before DoNewArchive hands out that
        // same number. A creation that skipped one of these groups would let the old value show
        // through.
        var leftover = new PlayerDatas(0) { hospitalFund = 3, hospitalTime = 700 };
        leftover.doctors[enDepartmentType.Surgery] = new() { new Doctor { staffId = 1, department = enDepartmentType.Surgery } };
        leftover.SaveHospitalFund();
        leftover.SaveHospitalTime();
        leftover.SaveDoctors();
        f.Store.SetString(leftover.saveKeys.prestigeKey, "12");
        f.Store.Save();

        var fresh = GameDatas.ReadPlayerDatas(GameCore.DoNewArchive("新开张医院"));

        Assert.Equal(GameDatas.InitHospitalFund, fresh.hospitalFund);
        Assert.Equal(0, fresh.hospitalTime);
        Assert.Empty(fresh.doctors);
    }

    [Fact]
    public void An_obsolete_archive_disappears_from_storage_when_the_list_is_built()
    {
        GameCore.DoNewArchive("老医院");
        GameCore.DoNewArchive("新医院");
        var keys = new SaveKeys(0);
        // Version 1 is the obsolete format. The list reads each archive, and that read deletes
        // this one, so building the list changes the store.
        f.Store.SetInt(keys.localPlayerDataVersion, 1);
        f.Store.Save();

        Assert.Equal(new[] { 1 }, GameCore.GetArchiveList().Select(e => e.saveId));
        Assert.DoesNotContain(keys.all, f.Store.HasKey);
    }

    [Fact]
    public void A_damaged_archive_keeps_its_place_and_every_other_archive_still_shows()
    {
        for (int i = 0; i < 3; i++) GameCore.DoNewArchive("医院" + i);
        // This text cannot be read as a stored hospital time, so only archive 1 fails. Its entry
        // stays in the list with damage set, instead of the exception ending the whole list.
        f.Store.SetString(new SaveKeys(1).hospitalTimeKey, "12345");
        f.Store.Save();
        string globalBefore = f.Store.GetString(GameDatas.GameSaveDataKey);

        var list = GameCore.GetArchiveList();

        Assert.Equal(new[] { 0, 1, 2 }, list.Select(e => e.saveId));
        Assert.Equal(new[] { false, true, false }, list.Select(e => e.IsDamaged));
        Assert.Contains("存档 1 ", list[1].damage!.Message);
        Assert.Contains(f.Log, line => line.Contains("hospitalTimeKey"));
        Assert.Equal(globalBefore, f.Store.GetString(GameDatas.GameSaveDataKey));
        // Has no assertion: ReadPlayerDatas throws for a missing or damaged archive, so returning
        // at all shows that archive 2 still opens.
        GameDatas.ReadPlayerDatas(2);
    }

    [Fact]
    public void An_entry_shows_the_name_the_hospital_date_the_creation_date_and_the_grade()
    {
        int saveId = GameCore.DoNewArchive("星星医院");
        var hospital = new PlayerDatas(saveId);
        // Day 400 counted from 1: 400 − 365 = 35 falls in year 2, and 35 − 31 = 4 gives the 4th of
        // the second month.
        hospital.hospitalTime = 400;
        hospital.SaveHospitalTime();
        hospital.hospitalLevel = enHospitalLevelType.ErJiYiDeng;
        hospital.SaveHospitalLevel();

        var entry = Assert.Single(GameCore.GetArchiveList());

        Assert.Equal("星星医院", entry.GetHospitalNameString());
        Assert.Equal("第2年2月4日", entry.GetHospitalTimeString());
        Assert.Equal("2026年03月14日", entry.GetCreateDateString());
        Assert.Equal("二级乙等", entry.GetHospitalLevelString());
    }

    [Fact]
    public void An_installation_that_never_noted_its_first_archive_takes_the_earliest_creation_time()
    {
        GameCore.DoNewArchive("早医院");
        f.AdvanceClock(TimeSpan.FromDays(3));
        GameCore.DoNewArchive("晚医院");
        // DateTime.MinValue stands for "never noted". Building the list then takes the smallest
        // creation time, here the one from before the clock moved three days, and saves it.
        Global.firstCreateArchiveDateTime = DateTime.MinValue;
        GameDatas.SaveGameSaveData();

        GameCore.GetArchiveList();

        Assert.Equal(StorageFixture.Now, Global.firstCreateArchiveDateTime);
        Assert.Equal(StorageFixture.Now, StoredGlobal().firstCreateArchiveDateTime);
    }

    /// <summary>
    /// An empty result means the name is accepted. The limit is inclusive: 15 characters pass and
    /// 16 fail. Swapping the characters of a blocked word does not help: 心黑 is refused too, and the
    /// message names the listed word 黑心.
    /// </summary>
    [Theory]
    [InlineData("", "医院名称不能为空")]
    [InlineData("一二三四五六七八九十一二三四五", "")]
    [InlineData("一二三四五六七八九十一二三四五六", "医院名称长度不能超过15个字符")]
    [InlineData("黑心诊所", "医院名称不能包含黑心")]
    [InlineData("心黑诊所", "医院名称不能包含黑心")]
    [InlineData("阳光 医院", "医院名称不能包含空格")]
    [InlineData("阳光医院", "")]
    public void New_archive_names_follow_the_rules(string name, string error)
    {
        GameDatas.pingBiCiList.Clear();
        GameDatas.pingBiCiList.AddRange(new[] { "黑心", " " });
        Assert.Equal(error, GameCore.GetNewArchiveNameError(name));
    }

    [Fact]
    public void A_refused_name_gets_a_red_prompt_and_makes_no_archive()
    {
        // -1 reports the refusal, and the true in the prompt marks it red. No number is used up,
        // so the next valid name still gets 0.
        Assert.Equal(-1, GameCore.DoConfirmNewArchive(""));
        Assert.Equal(("医院名称不能为空", true), Assert.Single(f.View.Prompts));
        Assert.Equal(-1, Global.maxSaveId);

        Assert.Equal(0, GameCore.DoConfirmNewArchive("好名字医院"));
    }

    [Fact]
    public void Deleting_asks_first_then_deletes_rebuilds_and_says_so()
    {
        GameCore.DoNewArchive("甲医院");
        GameCore.DoNewArchive("乙医院");
        int rebuilds = 0;

        // Showing the dialog deletes nothing; the work waits for a button. Press takes the index
        // into Buttons, so 0 cancels and 1 confirms. A final count of 1 after two dialogs shows
        // that cancelling does not run the callback.
        GameCore.ShowDeleteArchive(0, () => rebuilds++);
        Assert.Equal(GameCore.DeleteArchiveConfirmText, f.View.LastDialog!.Prompt);
        Assert.Equal(new[] { "取  消", "确  定" }, f.View.LastDialog.Buttons);
        f.View.Press(0);
        Assert.Equal(2, GameCore.GetArchiveList().Count);

        GameCore.ShowDeleteArchive(0, () => rebuilds++);
        f.View.Press(1);
        Assert.Equal(new[] { 1 }, GameCore.GetArchiveList().Select(e => e.saveId));
        Assert.Equal(1, rebuilds);
        Assert.Equal(("删除存档成功", false), f.View.Prompts[^1]);
    }

    [Fact]
    public void Deleting_every_archive_keeps_the_score_the_levels_and_the_history()
    {
        GameCore.DoNewArchive("一号医院");
        // These assignments change memory only. They reach the store with the next save of the
        // global data, which SetArchiveScoreLevel does below; the later ReadGameSaveData makes the
        // assertions check stored values.
        Global.sumArchiveScore = 300;
        Global.enableArchiveScore = 120;
        Global.historyDataList.Add(new HistoryData { saveId = "ABC", completeGameTime = 999, ranking = 3 });
        Global.SetArchiveScoreLevel(enArchiveScoreType.CureRate, 4);
        GameCore.DoDeleteArchive(0);

        GameCore.DoNewArchive("二号医院");
        GameDatas.ReadGameSaveData();

        Assert.Equal(1, Global.maxSaveId);
        Assert.Equal(300, Global.sumArchiveScore);
        Assert.Equal(120, Global.enableArchiveScore);
        Assert.Equal(4, Global.GetArchiveScoreLevel(enArchiveScoreType.CureRate));
        Assert.Equal(999, Assert.Single(Global.historyDataList).completeGameTime);
    }

    [Fact]
    public void A_bonus_level_is_stored_scrambled_at_once()
    {
        Global.SetArchiveScoreLevel(enArchiveScoreType.CureRate, 3);
        string json = f.Store.GetString(GameDatas.GameSaveDataKey);
        // The test calls no save itself, so SetArchiveScoreLevel must write at once. The level is
        // kept as encrypted text under the enum name, and a level never set reads as 0.
        Assert.Contains($"\"CureRate\":\"{CommonDefine.EnCrypt("3")}\"", json);
        Assert.Equal(3, StoredGlobal().GetArchiveScoreLevel(enArchiveScoreType.CureRate));
        Assert.Equal(0, StoredGlobal().GetArchiveScoreLevel(enArchiveScoreType.DiagnoseRate));
    }

    [Fact]
    public void A_stored_global_save_reads_with_its_plain_scores()
    {
        // Holds the score twice, encrypted 10 under sumArchiveScore_ and plain 250 under
        // sumArchiveScore; the plain one must win. Members missing from the text keep their
        // defaults, as isFirstOpen shows.
        f.Store.SetString(GameDatas.GameSaveDataKey,
            $"{{\"maxSaveId\":6,\"isOpenSound\":false,\"sumArchiveScore_\":\"{CommonDefine.EnCrypt("10")}\",\"sumArchiveScore\":250}}");
        GameDatas.ReadGameSaveData();
        Assert.Equal(250, Global.sumArchiveScore);
        Assert.Equal(6, Global.maxSaveId);
        Assert.False(Global.isOpenSound);
        Assert.True(Global.isFirstOpen);
    }

    [Fact]
    public void A_damaged_global_save_stops_the_start_and_is_left_as_it_is()
    {
        // The level "12" is not readable as an encrypted number. The read must fail before it
        // replaces the object in memory or writes to the store, so both are compared with their
        // earlier state.
        string damaged = $"{{\"maxSaveId\":2,\"archiveScoreLevels\":{{\"CureRate\":\"12\"}}}}";
        f.Store.SetString(GameDatas.GameSaveDataKey, damaged);
        var before = Global;

        var error = Assert.Throws<InvalidDataException>(GameDatas.ReadGameSaveData);

        Assert.Contains("GameSaveDataKey", error.Message);
        Assert.Same(before, Global);
        Assert.Equal(damaged, f.Store.GetString(GameDatas.GameSaveDataKey));
    }

    [Fact]
    public void The_sound_switch_flips_and_saves_the_setting()
    {
        // The return value is the new setting, not the old one; sound starts switched on.
        Assert.False(GameCore.DoSwitchSound());
        Assert.False(StoredGlobal().isOpenSound);
        Assert.True(GameCore.DoSwitchSound());
        Assert.True(StoredGlobal().isOpenSound);
    }
}
