/*
 * Tests the methods that change the hospital's fund, prestige and goodness: the running totals,
 * the view calls and what reaches the store. Fund and prestige take a second argument that decides
 * whether the building hints are refreshed as well.
 */
namespace Hospital.Tests;

public class MoneyTests : IDisposable
{
    private readonly HospitalFixture f = new();
    public void Dispose() => f.Dispose();

    /// <summary>
    /// A loss is added to the expenses as a positive amount, so -500 gives 500. Zero moves neither
    /// total but still refreshes the fund display.
    /// </summary>
    [Theory]
    [InlineData(0L, 0L, 0L)]
    [InlineData(-500L, 0L, 500L)]
    [InlineData(1200L, 1200L, 0L)]
    public void Fund_changes_keep_the_totals(long change, long addedIncome, long addedExpend)
    {
        var stats = f.Hospital.hospitalStatsData;
        // Copied before the call because stats is the live object that the change updates.
        long income = stats.totalIncome, expend = stats.totalExpend, fund = f.Hospital.hospitalFund;
        GameCore.DoChangeHospitalFund(change, false);
        Assert.Equal(fund + change, f.Hospital.hospitalFund);
        Assert.Equal(income + addedIncome, stats.totalIncome);
        Assert.Equal(expend + addedExpend, stats.totalExpend);
        Assert.Contains($"RefreshHospitalFund({change})", f.View.Calls);
        Assert.DoesNotContain("RefreshBuildingPromptFlags", f.View.Calls);
    }

    [Fact]
    public void Changes_are_stored_at_once_and_a_negative_fund_survives()
    {
        f.Hospital.hospitalFund = 100;
        GameCore.DoChangeHospitalFund(-2_500, true);
        GameCore.DoChangeHospitalPrestige(-7, true);
        GameCore.DoChangeHospitalGoodness(3);
        var keys = f.Hospital.saveKeys;
        // 100 - 2,500. The balances are encrypted in the store and must be decrypted to compare,
        // while the totals are readable JSON.
        Assert.Equal("-2400", CommonDefine.DeCrypt(f.Store.GetString(keys.fundKey)));
        Assert.Equal("-7", CommonDefine.DeCrypt(f.Store.GetString(keys.prestigeKey)));
        Assert.Equal("3", CommonDefine.DeCrypt(f.Store.GetString(keys.goodnessKey)));
        Assert.Contains("\"totalExpend\":2500", f.Store.GetString(keys.HospitalStatsDataKey));
        // One refresh each for fund and prestige, which passed true; the goodness change adds
        // none.
        Assert.Equal(2, f.View.Calls.Count(c => c == "RefreshBuildingPromptFlags"));
    }
}
