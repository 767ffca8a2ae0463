/*
 * Covers the scrambled text in which numbers are held, from CommonDefine.EnCrypt and DeCrypt up to
 * the numeric accessors of PlayerDatas and HospitalStatsData. A scrambled text has three decimal
 * digits for each character. A wrong length unscrambles to an empty text, while a bad group throws
 * a FormatException. The accessors turn such failures into a ScrambledValueException that names
 * the stored member.
 */
using System.Globalization;
using CsCheck;

namespace Hospital.Tests;

public class ScramblingTests
{
    [Theory]
    [InlineData("0")]
    [InlineData("-1")]
    [InlineData("7")]
    [InlineData("1000000")]
    [InlineData("-2147483648")]
    [InlineData("9223372036854775807")]
    [InlineData("-9223372036854775808")]
    public void DeCrypt_undoes_EnCrypt_for_integer_texts(string text)
    {
        // Three digits per character make the length predictable: "-1" gives 6 digits and
        // "-2147483648", with 11 characters, gives 33.
        string scrambled = CommonDefine.EnCrypt(text);
        Assert.Equal(text.Length * 3, scrambled.Length);
        Assert.All(scrambled, c => Assert.InRange(c, '0', '9'));
        Assert.NotEqual(text, scrambled);
        Assert.Equal(text, CommonDefine.DeCrypt(scrambled));
    }

    [Fact]
    public void DeCrypt_undoes_EnCrypt_for_every_long()
    {
        // Sample draws random longs and fails on the first one for which the function returns
        // false.
        Gen.Long.Sample(n =>
        {
            string text = n.ToString(CultureInfo.InvariantCulture);
            return CommonDefine.DeCrypt(CommonDefine.EnCrypt(text)) == text;
        });
    }

    [Fact]
    public void The_empty_text_stays_empty_both_ways()
    {
        Assert.Equal("", CommonDefine.EnCrypt(""));
        Assert.Equal("", CommonDefine.DeCrypt(""));
    }

    [Theory]
    [InlineData("1234")]
    [InlineData("12")]
    [InlineData("0000000")]
    public void DeCrypt_of_a_length_that_is_not_a_multiple_of_three_is_empty(string digits) =>
        Assert.Equal("", CommonDefine.DeCrypt(digits));

    /// <summary>
    /// The group "-01" would pass a parser that allows a sign, and 256 is the first value above a
    /// byte. In "100999" the first group is good, so later groups must be checked too.
    /// </summary>
    [Theory]
    [InlineData("12a")]
    [InlineData("000-01")]
    [InlineData("256")]
    [InlineData("100999")]
    public void DeCrypt_of_a_bad_group_is_a_format_error(string digits) =>
        Assert.Throws<FormatException>(() => CommonDefine.DeCrypt(digits));

    /// <summary>
    /// Each entry damages one stored member and leaves the other three empty, which read as zero.
    /// </summary>
    public static TheoryData<string, Action<PlayerDatas>> DamagedMembers() => new()
    {
        { "hospitalTime_", p => p.hospitalTime_ = "1234" },          // wrong length unscrambles to nothing
        { "hospitalFund_", p => p.hospitalFund_ = "12a045" },         // not all digits
        { "hospitalPrestige_", p => p.hospitalPrestige_ = "999" },    // group above 255
        { "hospitalGoodness_", p => p.hospitalGoodness_ = Scrambled.Write(3.5f) }, // not an integer
    };

    [Theory]
    [MemberData(nameof(DamagedMembers))]
    public void An_accessor_over_a_damaged_member_fails_naming_the_member(string member, Action<PlayerDatas> damage)
    {
        var record = new PlayerDatas(0);
        damage(record);
        var error = Assert.Throws<ScrambledValueException>(() =>
        {
            // The sum exists only to call all four accessors. The undamaged ones return zero, so
            // whichever throws must be the damaged one.
            _ = record.hospitalTime + record.hospitalFund + record.hospitalPrestige + record.hospitalGoodness;
        });
        Assert.Equal(member, error.Member);
        Assert.Contains(member, error.Message);
    }

    [Fact]
    public void An_overflowing_number_fails_naming_the_member()
    {
        // 3000000000 unscrambles without trouble but lies above int.MaxValue, 2147483647, so the
        // failure comes from turning the text into a number.
        var record = new PlayerDatas(0) { hospitalTime_ = CommonDefine.EnCrypt("3000000000") };
        var error = Assert.Throws<ScrambledValueException>(() => record.hospitalTime);
        Assert.Equal("hospitalTime_", error.Member);
    }

    /// <summary>
    /// Empty means never set and reads as zero, but setting zero stores the scrambled "0". The two
    /// states stay distinct in storage although the accessor returns the same number.
    /// </summary>
    [Fact]
    public void An_empty_member_reads_as_zero_and_zero_is_stored_scrambled()
    {
        var record = new PlayerDatas(0);
        Assert.Equal(0L, record.hospitalFund);
        record.hospitalFund = 0;
        Assert.NotEqual("", record.hospitalFund_);
        Assert.Equal(CommonDefine.EnCrypt("0"), record.hospitalFund_);
    }

    [Theory]
    [InlineData(-1L)]
    [InlineData(-2_500_000L)]
    [InlineData(long.MinValue)]
    [InlineData(long.MaxValue)]
    public void A_fund_round_trips_through_its_scrambled_form(long fund)
    {
        var record = new PlayerDatas(0) { hospitalFund = fund };
        // Only the scrambled text moves to the second record, so the number cannot come from
        // anything the first one remembers.
        Assert.Equal(fund, new PlayerDatas(0) { hospitalFund_ = record.hospitalFund_ }.hospitalFund);
    }

    /// <summary>
    /// The comparison is exact, so the written text must carry enough digits to restore the same
    /// float, even for 0.1, which has no exact binary form.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(-2.75f)]
    [InlineData(1.1f)]
    public void A_float_round_trips_through_its_scrambled_form(float value) =>
        Assert.Equal(value, Scrambled.ReadFloat(Scrambled.Write(value), "rate_"));

    [Fact]
    public void The_monthly_income_of_the_statistics_is_scrambled()
    {
        var stats = new HospitalStatsData { monthlyIncome = -42 };
        Assert.Equal(CommonDefine.EnCrypt("-42"), stats.monthlyIncome_);
        Assert.Equal(-42L, stats.monthlyIncome);
    }
}
