namespace Hospital.Sim.Tests;

/// <summary>The strategies on the shipped game, seeded.</summary>
public class StrategyTests
{
    private static ArchiveResult Play(string strategy, int seed, int years) =>
        new ArchiveRunner().Play(ArchivePlan.InMemory(0, seed, years), Strategy.Create(strategy));

    [Fact]
    public void The_idle_strategy_plays_the_guides_opening_and_then_nothing()
    {
        var result = Play("idle", seed: 5, years: 2);

        Assert.Null(result.Error);
        Assert.NotNull(result.OpeningActionCount);
        Assert.Equal(result.OpeningActionCount, result.Actions.Count);
        Assert.Contains(result.Actions, a => a.Name == "解锁疾病" && a.Succeeded);
        Assert.Equal(1, result.Final.Staff);
        Assert.True(result.Final.Fund < GameDatas.InitHospitalFund, "the bills are still paid");
    }

    [Theory]
    [InlineData("careful")]
    [InlineData("greedy")]
    public void A_seeded_director_plays_the_same_year_again(string strategy)
    {
        var first = Play(strategy, seed: 11, years: 1);
        var again = Play(strategy, seed: 11, years: 1);

        Assert.Null(first.Error);
        Assert.True(first.Actions.Count > first.OpeningActionCount, "the director played after the opening");
        Assert.Equal(first.Actions, again.Actions);
        Assert.Equal(first.Samples, again.Samples);
    }

    [Theory]
    // Tiers 1..5 of patients a day, energy by title 1..5, headroom → the worst tier short and by how much.
    [InlineData(new double[] { 0, 30, 0, 0, 0, 0 }, new double[] { 0, 30, 0, 0, 0, 0 }, 1.0, 0, 0)]
    [InlineData(new double[] { 0, 40, 0, 0, 0, 0 }, new double[] { 0, 30, 0, 0, 0, 0 }, 1.0, 1, 10)]
    [InlineData(new double[] { 0, 40, 0, 0, 0, 0 }, new double[] { 0, 30, 0, 0, 0, 0 }, 0.5, 0, 0)]
    // Level-2 patients need a second-title doctor even when first-title doctors have energy to spare.
    [InlineData(new double[] { 0, 10, 20, 0, 0, 0 }, new double[] { 0, 60, 0, 0, 0, 0 }, 1.0, 2, 20)]
    // A senior doctor's spare energy goes down to the juniors' patients.
    [InlineData(new double[] { 0, 30, 10, 0, 0, 0 }, new double[] { 0, 0, 40, 0, 0, 0 }, 1.0, 0, 0)]
    [InlineData(new double[] { 0, 30, 10, 0, 0, 0 }, new double[] { 0, 0, 30, 0, 0, 0 }, 1.0, 1, 10)]
    public void The_shortfall_is_found_at_the_highest_tier_that_lacks_energy(double[] patients, double[] energy, double headroom, int tier, double shortfall)
    {
        var worst = DepartmentDemand.WorstShortfall(patients, energy, headroom);
        Assert.Equal(tier, worst.Tier);
        Assert.Equal(shortfall, worst.Shortfall, 6);
    }
}
