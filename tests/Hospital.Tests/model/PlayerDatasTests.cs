/*
 * Checks the starting values of a PlayerDatas record and the digests that name an archive and its
 * stored groups. The save id depends on the static GameDatas.store and GameDatas.platform, so that
 * test swaps in fakes. The fields capture the previous objects before each test body runs, and
 * Dispose puts them back afterwards.
 */
namespace Hospital.Tests;

public class PlayerDatasTests : IDisposable
{
    private readonly IKeyValueStore savedStore = GameDatas.store;
    private readonly IPlatform savedPlatform = GameDatas.platform;

    public void Dispose()
    {
        GameDatas.store = savedStore;
        GameDatas.platform = savedPlatform;
    }

    [Fact]
    public void An_empty_record_has_the_defaults_of_a_record_before_reading()
    {
        var record = new PlayerDatas(2);
        Assert.Equal(PlayerDatas.NoArchiveVersion, record.localPlayerDataVersion);
        // The version marker is the lowest int, so it cannot be mistaken for a real version number
        // such as 0 or 1.
        Assert.Equal(int.MinValue, record.localPlayerDataVersion);
        Assert.Equal("", record.hospitalName);
        Assert.Equal("", record.hospitalFund_);
        Assert.Equal(0L, record.hospitalFund);
        Assert.True(record.isYearEndBonus);
        Assert.Equal(enGuide.ClickOutpatient, record.currentGuide);
        Assert.Empty(record.doctors);
        Assert.Empty(record.diseases);
        Assert.Null(record.hospitalEvent);
        Assert.Equal("", record.promptString);
        Assert.Equal(2, record.saveKeys.GetSaveId());
    }

    [Fact]
    public void The_save_id_is_the_digest_of_the_user_id_and_the_archive_number()
    {
        GameDatas.store = new MemoryKeyValueStore();
        GameDatas.platform = new FakePlatform();
        // The user id is fetched after both fakes are in place, so the expected digest is built
        // from the same id that GetSaveId uses.
        string userId = GameDatas.GetUserId(-1);

        string id = new PlayerDatas(3).GetSaveId();

        Assert.Equal(CommonDefine.MD5Code(userId + "3"), id);
        Assert.Matches("^[0-9A-F]{32}$", id);
        Assert.Equal(id, new PlayerDatas(3).GetSaveId());
        // Archives 3 and 13 end in the same digit, so this catches a number that is cut short.
        Assert.NotEqual(id, new PlayerDatas(13).GetSaveId());
    }

    /// <summary>
    /// The literal texts are what stored archives are found by, so changing one would make existing
    /// data unreachable. Some differ from the field they fill: uploadHospitalDataResponseKey, for
    /// example, comes from "staffEmployedResponseKey".
    /// </summary>
    [Theory]
    [InlineData("fundKey_3", nameof(SaveKeys.fundKey))]
    [InlineData("loanKey2_3", nameof(SaveKeys.loanKey))]
    [InlineData("emergenyKey2_3", nameof(SaveKeys.emergenyKey))]
    [InlineData("staffEmployedResponseKey_3", nameof(SaveKeys.uploadHospitalDataResponseKey))]
    [InlineData("CurrentGuideKey_3", nameof(SaveKeys.currentGuideKey))]
    [InlineData("localPlayerDataVersion_3", nameof(SaveKeys.localPlayerDataVersion))]
    public void Archive_keys_are_digests_of_the_base_name_and_the_archive_number(string text, string member)
    {
        var keys = new SaveKeys(3);
        string key = (string)typeof(SaveKeys).GetField(member)!.GetValue(keys)!;
        Assert.Equal(CommonDefine.MD5Code(text), key);
    }

    [Fact]
    public void No_two_groups_or_archives_share_a_key()
    {
        var three = new SaveKeys(3);
        var thirty = new SaveKeys(30);
        // The count is fixed on purpose: a new key must be added to SaveKeys.all and this number
        // raised with it.
        Assert.Equal(31, three.all.Count);
        Assert.Equal(three.all.Count, three.all.Distinct().Count());
        Assert.Empty(three.all.Intersect(thirty.all));
    }
}
