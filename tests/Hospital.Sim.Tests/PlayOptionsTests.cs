/*
 * Feeds argument arrays to PlayOptions.Parse and compares either the whole parsed result or part
 * of the refusal text, so a changed default or message shows up here.
 */
namespace Hospital.Sim.Tests;

public class PlayOptionsTests
{
    [Fact]
    public void Without_options_twenty_archives_of_thirty_years_are_played_carefully()
    {
        var options = PlayOptions.Parse(new[] { "--strategy", "idle" });
        Assert.Equal(new PlayOptions(20, 30, "idle", 1, Path.Combine("sim-report", "idle")), options);
    }

    [Theory]
    [InlineData("--archives", "0", "必须大于 0")]
    [InlineData("--years", "十", "不是整数")]
    [InlineData("--years", "500", "最多 200 年")]
    [InlineData("--strategy", "lazy", "没有名为“lazy”的策略")]
    [InlineData("--speed", "3", "不认识的选项")]
    [InlineData("--seed", null, "缺少取值")]
    public void A_bad_option_is_refused_with_what_was_wrong(string name, string? value, string message)
    {
        // A null value leaves the option name as the last argument, which is how --seed ends up
        // without a value.
        var args = value is null ? new[] { name } : new[] { name, value };
        var e = Assert.Throws<ArgumentException>(() => PlayOptions.Parse(args));
        Assert.Contains(message, e.Message);
    }
}
