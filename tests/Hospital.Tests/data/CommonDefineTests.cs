/*
 * Pins the exact results of the CommonDefine helpers for number and time text, hashing, random
 * draws, time stamps and enum names. The cases sit on the edges where rounding, unit or bound
 * changes. The random tests put a ScriptedRandom in place for their own duration, so that the draw
 * is known and the outcome can be worked out by hand.
 */
namespace Hospital.Tests;

public class CommonDefineTests
{
    /// <summary>
    /// The smallest long has no positive counterpart, so a version that negates the number before
    /// grouping would overflow on the last case.
    /// </summary>
    [Theory]
    [InlineData(0L, "0")]
    [InlineData(999L, "999")]
    [InlineData(1000L, "1,000")]
    [InlineData(-1000L, "-1,000")]
    [InlineData(1234567L, "1,234,567")]
    [InlineData(long.MinValue, "-9,223,372,036,854,775,808")]
    public void NumberToString_groups_thousands(long n, string expected) =>
        Assert.Equal(expected, CommonDefine.NumberToString(n));

    /// <summary>
    /// Rounding comes before grouping, so 999.999 becomes 1,000. An exact half goes to the even
    /// digit, 0.125 to 0.12, and a negative that rounds to zero loses its sign.
    /// </summary>
    [Theory]
    [InlineData(1234.5, "1,234.5")]
    [InlineData(3.0, "3")]
    [InlineData(-0.126, "-0.13")]
    [InlineData(0.25, "0.25")]
    [InlineData(-0.001, "0")]
    [InlineData(0.125, "0.12")]
    [InlineData(999.999, "1,000")]
    public void NumberToString_double_keeps_two_decimals(double x, string expected) =>
        Assert.Equal(expected, CommonDefine.NumberToString(x));

    /// <summary>
    /// From 100,000 the number is divided by 10,000 and from 1,000,000,000 by 100,000,000, dropping
    /// the rest: 123456 gives 12万. Negative numbers keep the plain grouped form whatever their
    /// size.
    /// </summary>
    [Theory]
    [InlineData(99999L, "99,999")]
    [InlineData(100000L, "10万")]
    [InlineData(123456L, "12万")]
    [InlineData(999999999L, "99,999万")]
    [InlineData(1000000000L, "10亿")]
    [InlineData(1234567890L, "12亿")]
    [InlineData(-5000000L, "-5,000,000")]
    public void NumberToString2_uses_wan_and_yi(long n, string expected) =>
        Assert.Equal(expected, CommonDefine.NumberToString2(n));

    [Theory]
    [InlineData(7, 2, "07")]
    [InlineData(123, 2, "123")]
    [InlineData(0, 3, "000")]
    public void IntToString_pads_left(int number, int len, string expected) =>
        Assert.Equal(expected, CommonDefine.IntToString(number, len));

    /// <summary>
    /// Hours are not wrapped into days, so 360000 / 3600 gives 100 hours. 3725 is 3600 + 2 x 60 +
    /// 5.
    /// </summary>
    [Theory]
    [InlineData(3725, "01:02:05")]
    [InlineData(307, "00:05:07")]
    [InlineData(0, "00:00:00")]
    [InlineData(360000, "100:00:00")]
    public void TimeToString_joins_hours_minutes_seconds(double seconds, string expected) =>
        Assert.Equal(expected, CommonDefine.TimeToString(seconds));

    [Fact]
    public void MD5Code_is_uppercase_hex_of_utf8()
    {
        Assert.Equal("900150983CD24FB0D6963F7D28E17F72", CommonDefine.MD5Code("abc"));
        Assert.Equal(32, CommonDefine.MD5Code("医院").Length);
    }

    /// <summary>
    /// Draws run from 1 to 1,000,000 and hit when they are at most rate x 1,000,000. Starting at 1
    /// is what makes a rate of 0 miss even on the lowest draw.
    /// </summary>
    [Theory]
    [InlineData(0.0, 1, false)]
    [InlineData(0.0, 1000000, false)]
    [InlineData(1.0, 1000000, true)]
    [InlineData(2.0, 1000000, true)]
    [InlineData(0.5, 500000, true)]
    [InlineData(0.5, 500001, false)]
    public void RandomHit_compares_the_rate_with_a_millionth_draw(double rate, int draw, bool expected)
    {
        using var script = new ScriptedRandom(draw);
        Assert.Equal(expected, CommonDefine.RandomHit(rate));
    }

    /// <summary>
    /// The rates add up to bounds of 500,000 and 1,000,000; a draw belongs to the first bound it
    /// does not exceed.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(500000, 0)]
    [InlineData(500001, 1)]
    [InlineData(1000000, 1)]
    public void RandomHit_over_rates_walks_running_bounds(int draw, int expected)
    {
        using var script = new ScriptedRandom(draw);
        Assert.Equal(expected, CommonDefine.RandomHit(new[] { 0.5, 0.5 }));
    }

    [Fact]
    public void RandomHit_over_rates_leaves_the_remainder_on_index_zero()
    {
        // The bounds are 200,000 and 500,000, so 900,000 lies past both and falls back to index 0.
        using var script = new ScriptedRandom(900000);
        Assert.Equal(0, CommonDefine.RandomHit(new[] { 0.2, 0.3 }));
    }

    [Fact]
    public void RandomInt_includes_both_ends_without_overflow()
    {
        var seen = new HashSet<int>();
        for (int i = 0; i < 200; i++) seen.Add(CommonDefine.RandomInt(1, 2));
        Assert.Equal(new HashSet<int> { 1, 2 }, seen);
        // Turning the inclusive top into an exclusive one by adding 1 would overflow an int here.
        int top = CommonDefine.RandomInt(int.MaxValue, int.MaxValue);
        Assert.Equal(int.MaxValue, top);
    }

    [Fact]
    public void Time_stamps_round_trip_without_time_zones()
    {
        var t = new DateTime(2026, 12, 23, 6, 30, 15);
        long s = CommonDefine.GetTimeStamp(t);
        Assert.Equal(t, CommonDefine.GetTime(s));
        Assert.Equal(0, CommonDefine.GetTimeStamp(new DateTime(1970, 1, 1)));
        Assert.Equal(2, CommonDefine.GetTimeStamp(new DateTime(1970, 1, 1).AddMilliseconds(2500))); // halves to even
    }

    /// <summary>
    /// A member without a text of its own yields its name, so NULL reads differently from one enum
    /// to another.
    /// </summary>
    [Theory]
    [InlineData(enStaffTitle.Title3, "Title3")]
    [InlineData(enHospitalStatus.Shutdown, "Shutdown")]
    [InlineData(enDepartmentType.NULL, "NULL")]
    [InlineData(enEducation.NULL, "无学历")]
    [InlineData(enStaffEmotion.NULL, "正常")]
    [InlineData(enHospitalLevelType.SanJiTeDeng, "三级特等")]
    [InlineData(enBuildingType.Inpatient, "住院部")]
    public void GetEnumDescription_reads_the_text_or_the_name(Enum value, string expected) =>
        Assert.Equal(expected, CommonDefine.GetEnumDescription(value));
}
