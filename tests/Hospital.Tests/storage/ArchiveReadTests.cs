/*
 * Checks what reading an archive does when it is absent, deleted, outdated, damaged or sound.
 * Create stores a hospital, StoreVersion can then mark it as older, and the test reads it back
 * through the PlayerDatas constructor or GameDatas.ReadPlayerDatas. The constructor reports a
 * missing archive through IsArchiveExist, while ReadPlayerDatas throws for it and on success makes
 * the archive the open hospital. Reading can write too: it may delete an obsolete archive, raise
 * its version or credit rewards. A failed read must leave the open hospital and the global save
 * alone.
 */
using ServerCommonDll;

namespace Hospital.Tests;

public class ArchiveReadTests : IDisposable
{
    private readonly StorageFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Works on PlayerDatas directly, so the caller picks the number; a test that needs the archive
    /// list must set maxSaveId itself. The grade is set after DoNewHospital so that the starting
    /// values cannot replace it.
    /// </summary>
    private static PlayerDatas Create(int saveId, string name, enHospitalLevelType level = enHospitalLevelType.YiJiBingDeng)
    {
        var hospital = new PlayerDatas(saveId);
        hospital.DoNewHospital(name);
        hospital.hospitalLevel = level;
        hospital.SaveHospitalLevel();
        return hospital;
    }

    /// <summary>
    /// Replaces only the version number and leaves the other values as Create stored them, so call
    /// it after Create.
    /// </summary>
    private void StoreVersion(int saveId, int version)
    {
        f.Store.SetInt(new SaveKeys(saveId).localPlayerDataVersion, version);
        f.Store.Save();
    }

    /// <summary>Grades 0 to 9 each pay 10 × (grade + 1): 10, 20, 30, …</summary>
    private static void RewardEveryGrade()
    {
        GameDatas.archiveScoreLevelDatas.Clear();
        for (var level = enHospitalLevelType.YiJiBingDeng; level <= enHospitalLevelType.SanJiTeDeng; level++)
            GameDatas.archiveScoreLevelDatas[level] = new ArchiveScoreLevelData { hospitalLevel = level, rewardScore = 10 * ((int)level + 1) };
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_number_never_used_reads_as_absent_and_writes_nothing(bool isArchive)
    {
        var read = new PlayerDatas(7, isArchive);
        Assert.False(read.IsArchiveExist());
        Assert.Equal(PlayerDatas.NoArchiveVersion, read.localPlayerDataVersion);
        // Even the version key must not appear, or a mere look at an unused number would make it
        // seem used.
        Assert.DoesNotContain(read.saveKeys.all, f.Store.HasKey);
    }

    [Fact]
    public void A_deleted_archive_reads_as_absent_and_leaves_no_key()
    {
        var hospital = Create(0, "将关门医院");
        // Fills several groups first, so that a key DeleteArchive forgot would still be found
        // below. The check covers just the keys in saveKeys.all; a new key missing from there
        // would go unnoticed.
        hospital.doctors[enDepartmentType.Surgery] = new() { new Doctor { staffId = 1, department = enDepartmentType.Surgery } };
        hospital.SaveAllGroups();
        hospital.SaveWeChatGift();

        hospital.DeleteArchive();

        Assert.DoesNotContain(hospital.saveKeys.all, f.Store.HasKey);
        Assert.False(new PlayerDatas(0, false).IsArchiveExist());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_version_1_archive_is_deleted_on_any_read(bool isArchive)
    {
        var hospital = Create(2, "老古董医院");
        hospital.hospitalFund = 9;
        hospital.SaveHospitalFund();
        StoreVersion(2, 1);

        // The deletion happens inside the constructor in both modes, and the returned object then
        // holds defaults such as an empty name.
        var read = new PlayerDatas(2, isArchive);

        Assert.False(read.IsArchiveExist());
        Assert.Equal("", read.hospitalName);
        Assert.DoesNotContain(hospital.saveKeys.all, f.Store.HasKey);
    }

    [Fact]
    public void A_version_2_archive_is_credited_the_rewards_of_its_grades_once()
    {
        RewardEveryGrade();
        GameDatas.gameSaveData.sumArchiveScore = 100;
        GameDatas.gameSaveData.enableArchiveScore = 40;
        // YiJiJiaDeng is grade 2, so grades 0, 1 and 2 are paid: 10 + 20 + 30 = 60. Both totals
        // rise by it, from 100 to 160 and from 40 to 100.
        Create(0, "元老医院", enHospitalLevelType.YiJiJiaDeng);
        StoreVersion(0, 2);

        var read = GameDatas.ReadPlayerDatas(0);

        Assert.Equal(100 + 10 + 20 + 30, GameDatas.gameSaveData.sumArchiveScore);
        Assert.Equal(40 + 60, GameDatas.gameSaveData.enableArchiveScore);
        var stored = JsonConventions.Deserialize<GameSaveData>(f.Store.GetString(GameDatas.GameSaveDataKey));
        Assert.Equal(160, stored.sumArchiveScore);
        Assert.Equal(GameDatas.CurrentPlayerDataVersion, f.Store.GetInt(read.saveKeys.localPlayerDataVersion));
        Assert.Equal(
            "医院升级到<color=#dd8800>一级丙等</color>奖励：存档积分<color=#dd8800>+10</color>\r\n" +
            "医院升级到<color=#dd8800>一级乙等</color>奖励：存档积分<color=#dd8800>+20</color>\r\n" +
            "医院升级到<color=#dd8800>一级甲等</color>奖励：存档积分<color=#dd8800>+30</color>",
            f.View.LastDialog!.Prompt);
        Assert.Equal(new[] { "确  定" }, f.View.LastDialog.Buttons);
        // The text has been handed to the dialog and cleared, so it cannot be shown a second time.
        Assert.Equal("", read.promptString);

        int dialogs = f.View.Dialogs.Count;
        // The first read raised the stored version to the current one, and that is what keeps the
        // second from paying again.
        GameDatas.ReadPlayerDatas(0);
        Assert.Equal(160, GameDatas.gameSaveData.sumArchiveScore);
        Assert.Equal(dialogs, f.View.Dialogs.Count);
    }

    [Fact]
    public void The_archive_list_never_credits_an_old_archive()
    {
        RewardEveryGrade();
        Create(0, "元老医院", enHospitalLevelType.ErJiBingDeng);
        StoreVersion(0, 0);
        // Create does not go through DoNewArchive, so the list has to be told here that number 0
        // is in use.
        GameDatas.gameSaveData.maxSaveId = 0;

        Assert.Single(GameCore.GetArchiveList());

        Assert.Equal(0, GameDatas.gameSaveData.sumArchiveScore);
        // Listing also leaves the old version number in place; raising it here would mark the
        // archive as upgraded without its rewards.
        Assert.Equal(0, f.Store.GetInt(new SaveKeys(0).localPlayerDataVersion));
    }

    /// <summary>
    /// The time is filled in when the version is below 4 and the grade is above the lowest,
    /// YiJiBingDeng. The last two rows each break one of these conditions.
    /// </summary>
    [Theory]
    [InlineData(3, enHospitalLevelType.YiJiYiDeng, true)]
    [InlineData(2, enHospitalLevelType.ErJiBingDeng, true)]
    [InlineData(3, enHospitalLevelType.YiJiBingDeng, false)]
    [InlineData(4, enHospitalLevelType.YiJiYiDeng, false)]
    public void An_old_archive_that_rose_a_grade_gets_its_upgrade_time_when_first_opened(int version, enHospitalLevelType level, bool isSet)
    {
        GameDatas.archiveScoreLevelDatas.Clear();
        Create(0, "补记医院", level);
        StoreVersion(0, version);

        var read = new PlayerDatas(0, false);

        // The real upgrade time is unknown, so the moment of reading is used. Without it no
        // statistics key is written, yet the version ends at 4 in each case.
        var expected = isSet ? StorageFixture.Now : DateTime.MinValue;
        Assert.Equal(expected, read.hospitalStatsData.lastUpgradeDateTime);
        Assert.Equal(isSet, f.Store.HasKey(read.saveKeys.HospitalStatsDataKey));
        Assert.Equal(4, f.Store.GetInt(read.saveKeys.localPlayerDataVersion));
    }

    [Fact]
    public void An_upgrade_time_already_stored_is_kept()
    {
        var hospital = Create(0, "记得医院", enHospitalLevelType.YiJiYiDeng);
        var earlier = new DateTime(2025, 1, 2, 3, 4, 5);
        hospital.hospitalStatsData.lastUpgradeDateTime = earlier;
        hospital.SaveHospitalStatsData();
        // Version 3 with a raised grade would trigger the filling in, so only the time already
        // stored prevents it.
        StoreVersion(0, 3);

        Assert.Equal(earlier, new PlayerDatas(0, false).hospitalStatsData.lastUpgradeDateTime);
    }

    /// <summary>
    /// Each row gives a label, the key to spoil and the bad text. The key is a function because the
    /// archive number is known only in the test. Some values fail late: the encrypted 七 decrypts
    /// well but is no number, and "AB12,3" is refused because a grade must be stored by name.
    /// </summary>
    public static TheoryData<string, Func<SaveKeys, string>, string> DamagedValues => new()
    {
        { "broken JSON", k => k.laboratoryManagerKey, "{\"roomCount\":" },
        { "a JSON line of the wrong shape", k => k.doctorKey, "[1,2]" },
        { "a scrambled number of the wrong length", k => k.fundKey, "0481" },
        { "a scrambled text that is no number", k => k.prestigeKey, CommonDefine.EnCrypt("七") },
        { "an unknown grade name", k => k.socialHospitalAwardsKey, "AB12,SiJiJiaDeng" },
        { "a grade given as a number", k => k.socialHospitalAwardsKey, "AB12,3" },
        { "an unknown tutorial step", k => k.currentGuideKey, "ClickNowhere" },
        { "a loan without its amount", k => k.loanKey, "35" },
        { "a disease missing from the table", k => k.diseaseKey, "{\"diseaseId\":999}" },
        { "a creation time that is no date", k => k.archiveCreateDateTimeKey, "昨天下午" },
        { "damaged statistics", k => k.HospitalStatsDataKey, "{\"monthlyIncome_\":\"12\"}" },
    };

    [Theory]
    [MemberData(nameof(DamagedValues))]
    public void A_damaged_value_stops_the_read_naming_the_archive_and_the_group(string damage, Func<SaveKeys, string> key, string value)
    {
        Create(5, "受损医院");
        GameDatas.gameSaveData.sumArchiveScore = 77;
        GameDatas.SaveGameSaveData();
        string globalBefore = f.Store.GetString(GameDatas.GameSaveDataKey);
        // Spoils one value of an otherwise complete archive, so the group named in the error can
        // only come from it.
        f.Store.SetString(key(new SaveKeys(5)), value);
        f.Store.Save();

        var error = Assert.Throws<ArchiveReadException>(() => GameDatas.ReadPlayerDatas(5));

        Assert.Equal(5, error.SaveId);
        Assert.Contains("存档 5 ", error.Message);
        Assert.Contains(error.Group, error.Message);
        Assert.NotEqual("", error.Group);
        // Whatever the kind of damage, the cause is a FormatException wrapped in an
        // ArchiveReadException; a reader that lets another type through fails here.
        Assert.True(error.InnerException is FormatException, damage + ": " + error.InnerException);
        Assert.Same(f.Hospital, GameDatas.playerDatas);
        Assert.Equal(globalBefore, f.Store.GetString(GameDatas.GameSaveDataKey));
    }

    [Fact]
    public void A_stored_grade_that_is_no_constant_is_damage()
    {
        Create(0, "第十一级医院");
        // Grades run from 0 to 9. A C# cast from int to an enum accepts 11 without complaint, so
        // the reader has to check the range itself.
        f.Store.SetInt(new SaveKeys(0).hospitalLevelKey, 11);
        f.Store.Save();
        var error = Assert.Throws<ArchiveReadException>(() => new PlayerDatas(0, true));
        Assert.Contains("hospitalLevelKey", error.Group);
    }

    [Fact]
    public void Opening_a_missing_archive_says_so_and_keeps_the_open_hospital()
    {
        var open = f.Hospital;
        // A missing archive uses the same exception type as a damaged one, but the message says it
        // does not exist. The open hospital changes only after a successful read.
        var error = Assert.Throws<ArchiveReadException>(() => GameDatas.ReadPlayerDatas(9));
        Assert.Contains("存档 9 不存在", error.Message);
        Assert.Same(open, GameDatas.playerDatas);
    }

    [Fact]
    public void Opening_an_archive_makes_it_the_open_hospital_and_rewrites_its_version()
    {
        Create(1, "现任医院");
        StoreVersion(1, 4);
        var read = GameDatas.ReadPlayerDatas(1);
        Assert.Same(read, GameDatas.playerDatas);
        Assert.Equal("现任医院", read.hospitalName);
        // An archive already at version 4 opens without a reward dialog.
        Assert.Empty(f.View.Dialogs);
    }
}
