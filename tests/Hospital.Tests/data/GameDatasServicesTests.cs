/*
 * Exercises the GameDatas helpers that need no loaded tables: blocked words, the server-based
 * clock, the user id, the start date and title names. The helpers read static fields, which the
 * tests replace with a short word list and fakes. Those fields are saved on construction and
 * restored by Dispose.
 */
namespace Hospital.Tests;

public class GameDatasServicesTests : IDisposable
{
    private readonly List<string> savedWords = GameDatas.pingBiCiList;
    private readonly IKeyValueStore savedStore = GameDatas.store;
    private readonly IPlatform savedPlatform = GameDatas.platform;

    public void Dispose()
    {
        GameDatas.pingBiCiList = savedWords;
        GameDatas.store = savedStore;
        GameDatas.platform = savedPlatform;
        // The clock fields are reset to their zero state rather than restored from a saved value.
        GameDatas.serverDateTime = DateTime.MinValue;
        GameDatas.startUpTime = 0;
    }

    /// <summary>
    /// A word is hit when all its characters occur somewhere in the text, and the word itself is
    /// returned, with a space reported as 空格. The word \r\n therefore needs both characters, and a
    /// lone \r passes.
    /// </summary>
    [Theory]
    [InlineData("仁爱 医院", "空格")]
    [InlineData("A&B", "&")]
    [InlineData("a=b", "=")]
    [InlineData("坏蛋医院", "坏蛋")]
    [InlineData("蛋坏医院", "坏蛋")]     // any order
    [InlineData("坏人笨蛋", "坏蛋")]     // apart
    [InlineData("阳光社区医院", "")]
    [InlineData("甲\r乙\n丙", "\r\n")]
    [InlineData("甲\r乙", "")]
    public void GetPingBiCi_matches_words_by_their_characters(string text, string expected)
    {
        GameDatas.pingBiCiList = new List<string> { "坏蛋", ",", "*", "\r\n", " ", "&", "=" };
        Assert.Equal(expected, GameDatas.GetPingBiCi(text));
    }

    [Fact]
    public void GetDateTimeNow_follows_the_monotonic_clock_not_the_wall_clock()
    {
        var platform = new FakePlatform { UptimeMilliseconds = 5_000 };
        GameDatas.platform = platform;
        var server = new DateTime(2026, 12, 23, 8, 0, 0);
        GameDatas.SetServerDateTime(server);
        // 65,900 - 5,000 is 60,900 ms, of which only the 60 whole seconds count.
        platform.UptimeMilliseconds = 65_900;
        platform.LocalNow = new DateTime(1999, 1, 1); // the player moved the device clock
        Assert.Equal(server.AddSeconds(60), GameDatas.GetDateTimeNow());
    }

    [Fact]
    public void GetUserId_is_made_once_and_kept()
    {
        var store = new MemoryKeyValueStore();
        var platform = new FakePlatform { LocalNow = new DateTime(2026, 12, 23, 15, 4, 5, 678) };
        GameDatas.store = store;
        GameDatas.platform = platform;

        string first = GameDatas.GetUserId(-1);
        platform.LocalNow = platform.LocalNow.AddHours(1);
        Assert.Equal(first, GameDatas.GetUserId(-1));
        Assert.True(store.HasKey("UserIdKey-1"));
        // The id is the MD5 of device id and creation time; the format has a 12-hour clock, so
        // 15:04 appears as 03:04.
        Assert.Equal(CommonDefine.MD5Code("device-1" + "2026/12/23 03:04:05 678"), first);
        // The second call read the stored id and saved nothing.
        Assert.Equal(1, store.SaveCount);
    }

    [Fact]
    public void Day_zero_is_the_first_of_January_2000()
    {
        Assert.Equal(new DateTime(2000, 1, 1), GameDatas.GameStartDateTime);
        Assert.Equal(new DateTime(2001, 1, 1), GameDatas.GameStartDateTime.AddDays(366));
    }

    [Fact]
    public void Title_names_depend_on_the_staff_type()
    {
        Assert.Equal("主治医师", GameDatas.GetStaffTitleString(enStaffType.Doctor, enStaffTitle.Title2));
        Assert.Equal("护师", GameDatas.GetStaffTitleString(enStaffType.Nurse, enStaffTitle.Title2));
        Assert.Equal("主任护师", GameDatas.GetStaffTitleString(enStaffType.Nurse, GameDatas.staffMaxTitles[enStaffType.Nurse]));
    }
}
