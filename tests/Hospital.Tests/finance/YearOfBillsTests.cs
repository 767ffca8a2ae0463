using ServerCommonDll;

namespace Hospital.Tests;

/// <summary>
/// A year of the small hospital on the clock: the bills, the budget and the bonus answer themselves, and
/// the director takes the bank's loan whenever a bill cannot be paid.
/// </summary>
public class YearOfBillsTests : IDisposable
{
    private readonly HospitalFixture f = new();
    private readonly TableSwap tables = new();
    private int loansOffered;

    public YearOfBillsTests()
    {
        var draws = new Random(8);
        ServerCommonDefine.RandomSource = (min, max) => draws.Next(min, max + 1);
        tables.Empty(GameDatas.buildingDatas)[enBuildingType.Surgery] = new BuildingData { buildingType = enBuildingType.Surgery, buildTime = 1000 };
        GameDatas.gameSaveData.autoEventTypeList.AddRange(new[] { enAutoEventType.PaySalary, enAutoEventType.LogisticsPay, enAutoEventType.YearEndBonus });
        FinanceHospital.Build(f.Hospital);
    }

    public void Dispose()
    {
        tables.Dispose();
        f.Dispose();
    }

    /// <summary>Plays through 1 January 2001, taking every loan offered and answering anything else with its right-hand button.</summary>
    private void PlayOneYear()
    {
        GameCore.StartHospitalTimeManager();
        while (f.Hospital.hospitalTime < FinanceHospital.FirstOf(1, 2001))
        {
            Routines.Update(1f / 60f);
            for (int presses = 0; !GameCore.IsHospitalTimeRunning; presses++)
            {
                var dialog = f.View.LastDialog;
                Assert.True(dialog is not null && presses < 3, dialog?.Prompt ?? string.Join(" / ", f.Log));
                if (dialog!.Prompt.Contains("申请贷款")) loansOffered++;
                f.View.Press(dialog.Buttons.Length - 1);
            }
        }
    }

    [Fact]
    public void With_enough_money_every_bill_is_paid_without_a_word()
    {
        f.Hospital.hospitalFund = 1_000_000;
        PlayOneYear();

        // Eleven bills in 2000 and the January bill with the approved bonus; the budget of 15 January.
        Assert.Equal(1_000_000 - 12 * FinanceHospital.MonthlyTotal - 22_000 - 10_000, f.Hospital.hospitalFund);
        Assert.Equal(0, loansOffered);
        Assert.Empty(f.Hospital.hospitalloans);
        Assert.Equal(new[] { -22_000L - 5_685, -22_000L - 5_685, -22_000L - 5_685 }, f.Hospital.hospitalStatsData.recentMonthlyProfitList);
        Assert.True(GameCore.IsHospitalTimeRunning);
    }

    [Fact]
    public void Short_of_money_each_bill_is_paid_with_a_loan_that_the_next_bills_repay()
    {
        f.Hospital.hospitalFund = 60_000;
        PlayOneYear();

        // 60,000 less the budget covers the February bill; from March on every bill borrows its shortfall.
        Assert.Equal(11, loansOffered);
        Assert.Equal(0, f.Hospital.hospitalFund);
        Assert.False(f.Hospital.isBankruptcy);
        var loans = f.Hospital.hospitalloans;
        Assert.Equal(11, loans.Count);
        Assert.All(loans.Keys, day => Assert.Equal(1, GameDatas.GameStartDateTime.AddDays(day).Day));
        Assert.True(loans[FinanceHospital.FirstOf(3)] < 5_370, "the March loan has been repaid ten times");
        Assert.Equal(loans.Count, f.Store.GetString(f.Hospital.saveKeys.loanKey).Split("\r\n").Length);
        Assert.True(GameCore.IsHospitalTimeRunning);
    }
}
