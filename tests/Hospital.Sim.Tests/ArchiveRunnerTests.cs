/*
 * Plays whole archives in memory with the passive strategy and checks how a run ends: at the full
 * year, or early with a reason in Error. Each fact installs an EventFixture whose monthly bill
 * behaves in a chosen way, then calls Play. The fixture changes static game tables, so it must be
 * in place before Play and disposed afterwards.
 */
namespace Hospital.Sim.Tests;

public class ArchiveRunnerTests
{
    private static ArchiveResult Play(int seed, int years = 1, IStrategy? strategy = null) =>
        new ArchiveRunner().Play(ArchivePlan.InMemory(0, seed, years), strategy ?? new PassiveStrategy());

    [Fact]
    public void A_seeded_archive_plays_the_same_game_again_and_another_seed_plays_another()
    {
        // The random bill is what makes the seed visible: its amounts come from the game's random
        // numbers, so equal seeds must give equal samples and actions, and another seed another
        // final fund.
        using var bills = new EventFixture(EventFixture.RandomBill);

        var first = Play(seed: 7);
        var again = Play(seed: 7);
        var other = Play(seed: 8);

        Assert.Null(first.Error);
        Assert.Equal(first.Samples, again.Samples);
        Assert.Equal(first.Actions, again.Actions);
        Assert.NotEqual(first.Final.Fund, other.Final.Fund);
    }

    [Fact]
    public void Every_bill_is_answered_between_days_so_a_year_runs_to_its_end()
    {
        int bills = 0;
        using var fixture = new EventFixture(text => { bills++; EventFixture.RandomBill(text); });

        var result = Play(seed: 1);

        Assert.Null(result.Error);
        // 2000 has 366 days; the first of each month from 1 February to 1 January of the next year.
        Assert.Equal(366, result.DaysPlayed);
        Assert.Equal(12, bills);
        Assert.True(result.Final.Fund < GameDatas.InitHospitalFund);
        // The run must also clear the static player data, or one archive would leak into the next.
        Assert.Null(GameDatas.playerDatas);
    }

    [Fact]
    public void An_event_that_opens_no_dialog_stops_the_archive_with_the_reason()
    {
        // The bill handler opens nothing, leaving the event with no button to press. January's 31
        // days are played, and the first bill, on 1 February, stops the run.
        using var fixture = new EventFixture(_ => { });

        var result = Play(seed: 1);

        Assert.Equal(31, result.DaysPlayed); // 1 February
        Assert.Contains("PaySalary", result.Error);
        Assert.Equal(31, result.Final.Day);
    }

    [Fact]
    public void A_fault_of_the_rules_inside_a_day_ends_the_archive_and_keeps_the_fault()
    {
        using var fixture = new EventFixture(_ => throw new InvalidOperationException("账单坏了"));

        // Play returns normally: the exception thrown by the bill ends up as text in Error, with
        // the days played so far kept.
        var result = Play(seed: 1);

        Assert.Equal(31, result.DaysPlayed);
        Assert.Contains("账单坏了", result.Error);
    }

    [Fact]
    public void A_dialog_that_reopens_itself_for_ever_is_reported_instead_of_hanging()
    {
        // Pressing the only button opens the same dialog again, so answering never finishes, and
        // the runner has to give up by itself.
        void ShowAgain(string _) => GameCore.gameView.ShowSelect("再来一次", "确  定", _ => ShowAgain(""), false);
        using var fixture = new EventFixture(ShowAgain);

        var result = Play(seed: 1);

        Assert.Contains("答不完", result.Error);
    }
}
