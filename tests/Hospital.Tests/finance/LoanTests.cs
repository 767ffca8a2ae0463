/*
 * Checks bank loans from the moment a monthly bill cannot be paid to the last instalment or to
 * bankruptcy. The tests set fund, loans, grade and day on the hospital of a fresh HospitalFixture,
 * raise a bill through FinanceHospital.RaiseBill or a loan through GameCore.ShowLoan, and answer
 * through f.View, which records dialogs and prompts. Loans live in H.hospitalloans, keyed by the
 * day they were taken, and are mirrored as text in f.Store. A bill has to be raised before it can
 * be pressed, and an unpaid one leads on to the bank's dialog, so the order of presses matters.
 */
namespace Hospital.Tests;

public class LoanTests : IDisposable
{
    private readonly HospitalFixture f = new();
    public void Dispose() => f.Dispose();

    private PlayerDatas H => f.Hospital;

    private RecordingView.Dialog RaiseBill(int day) => FinanceHospital.RaiseBill(f, day);

    /// <summary>
    /// Days count from 1 January 2000 as day 0, so the first of March plus 9 is the tenth.
    /// </summary>
    private static readonly int TenthOfMarch = FinanceHospital.FirstOf(3) + 9;

    [Fact]
    public void A_loan_is_repaid_from_the_month_after_and_paid_off_at_the_twelfth_bill()
    {
        // No staff or buildings are added here, so the bills hold nothing but the loan: April's
        // total is 83,333 + 20,000.
        H.hospitalFund = 2_000_000;
        H.hospitalloans[TenthOfMarch] = 1_000_000;

        var march = RaiseBill(FinanceHospital.FirstOf(3));
        Assert.Contains("本期偿还本金：<color=#dd8800>0元</color>\r\n本期偿还利息：<color=#dd8800>0元</color>", march.Prompt);
        f.View.Press(0);
        Assert.Equal(1_000_000, H.hospitalloans[TenthOfMarch]); // its own month charges nothing

        // A twelfth of 1,000,000 is 83,333.3, shown as 83,333. The interest is 24 % a year, so 2 %
        // a month of the remaining principal: 20,000.
        var april = RaiseBill(FinanceHospital.FirstOf(4));
        Assert.Contains("\r\n-----------------------------\r\n剩余贷款本金：<color=#dd8800>1,000,000元</color>"
            + "\r\n本期偿还本金：<color=#dd8800>83,333元</color>\r\n本期偿还利息：<color=#dd8800>20,000元</color>", april.Prompt);
        Assert.Contains("合计支付：<color=#dd8800>103,333元</color>", april.Prompt);
        f.View.Press(0);
        Assert.Equal(916_666, H.hospitalloans[TenthOfMarch]); // less the instalment rounded up
        Assert.Equal(TenthOfMarch + ",916666", f.Store.GetString(H.saveKeys.loanKey));

        var may = RaiseBill(FinanceHospital.FirstOf(5));
        Assert.Contains("本期偿还本金：<color=#dd8800>83,333元</color>", may.Prompt); // 916,666 over 11
        f.View.Press(0);

        for (int month = 6; month <= 14; month++)
        {
            // Months past 12 wrap into the next year: 13 gives 12 % 12 + 1 = 1 and 2000 + 12 / 12
            // = 2001. April to February make eleven bills, so the loan must survive every pass.
            RaiseBill(FinanceHospital.FirstOf((month - 1) % 12 + 1, 2000 + (month - 1) / 12));
            f.View.Press(0);
            Assert.True(H.hospitalloans.ContainsKey(TenthOfMarch), $"paid off early, in month {month}");
        }
        // An instalment is the remaining principal over the bills still to come, so the twelfth
        // takes the whole rest, whatever the rounding has left.
        long lastPrincipal = H.hospitalloans[TenthOfMarch];
        var lastBill = RaiseBill(FinanceHospital.FirstOf(3, 2001));
        Assert.Contains("本期偿还本金：<color=#dd8800>" + CommonDefine.NumberToString(lastPrincipal) + "元", lastBill.Prompt);
        f.View.Press(0);

        Assert.Empty(H.hospitalloans);
        Assert.False(f.Store.HasKey(H.saveKeys.loanKey));
    }

    [Fact]
    public void A_loan_covers_exactly_the_shortfall_and_the_bill_is_then_paid()
    {
        FinanceHospital.Build(H);
        // The bill of 27,685 exceeds this fund by 26,685, which is exactly what the loan must
        // bring.
        H.hospitalFund = 1_000;
        int day = FinanceHospital.FirstOf(7);
        RaiseBill(day);
        f.View.Press(0);

        Assert.Contains("（根据医院等级，银行当前授信的最大贷款金额为<color=#dd8800>500,000元</color>，本院已贷款<color=#dd8800>0元</color>），"
            + "贷款分<color=#dd8800>12期</color>偿还，年利率为<color=#dd8800>24%</color>，请问是否申请贷款？", f.View.LastDialog!.Prompt);
        // Button 1 applies for the loan, button 0 would declare bankruptcy. The loan only fills
        // the fund; the bill then comes back as a new dialog and needs its own press.
        f.View.Press(1);

        Assert.Contains(("贷款成功", false), f.View.Prompts);
        Assert.Equal(FinanceHospital.MonthlyTotal - 1_000, H.hospitalloans[day]);
        Assert.Equal(FinanceHospital.MonthlyTotal, H.hospitalFund);
        var again = f.View.LastDialog!;
        Assert.Equal("支付费用", again.Title);
        Assert.Contains("本期偿还本金：<color=#dd8800>0元</color>", again.Prompt); // not due in its own month
        f.View.Press(0);

        Assert.Equal(0, H.hospitalFund);
        Assert.Null(H.hospitalEvent);
        Assert.Equal(day + ",26685", f.Store.GetString(H.saveKeys.loanKey));
    }

    [Fact]
    public void Loans_of_one_day_are_one_loan_and_a_double_press_borrows_once()
    {
        H.hospitalloans[300] = 5_000;
        H.hospitalTime = 300;
        GameCore.SaveHospitalEvent(enEventType.HealthCommission, ""); // any pending event will do
        GameCore.ShowLoan(2_000, () => { });
        // The handler is called on the kept dialog because the same dialog has to be answered
        // twice. A second borrowing would show as 9,000 owed and a fund of 4,000.
        var loan = f.View.LastDialog!;
        loan.DoClick!(1);
        loan.DoClick!(1);
        Assert.Equal(new Dictionary<int, long> { [300] = 7_000 }, H.hospitalloans);
        Assert.Equal(2_000, H.hospitalFund);
    }

    /// <summary>
    /// Old and new loans count together: 400,000 + 100,000 meets the limit of 500,000 and is lent,
    /// while one more is refused and ruins the hospital.
    /// </summary>
    [Theory]
    [InlineData(enHospitalLevelType.YiJiBingDeng, 0, 600_000, true)]
    [InlineData(enHospitalLevelType.YiJiBingDeng, 400_000, 100_000, false)] // exactly the limit is still lent
    [InlineData(enHospitalLevelType.YiJiBingDeng, 400_001, 100_000, true)]
    [InlineData(enHospitalLevelType.YiJiYiDeng, 0, 600_000, false)]        // 800,000 at the next grade
    public void The_bank_lends_up_to_its_limit_for_all_loans_together(enHospitalLevelType level, long owed, long shortfall, bool bankrupt)
    {
        H.hospitalLevel = level;
        if (owed > 0) H.hospitalloans[1] = owed;
        H.hospitalTime = 40;
        GameCore.SaveHospitalEvent(enEventType.HealthCommission, "");
        GameCore.ShowLoan(shortfall, () => { });
        f.View.Press(1);

        Assert.Equal(bankrupt, H.isBankruptcy);
        Assert.Equal(bankrupt ? 0 : shortfall, H.hospitalFund);
        if (bankrupt)
            Assert.Equal("本次贷款金额+已贷款金额超过银行授信的最大贷款金额，银行拒绝了本院的贷款申请，医院宣布破产！\r\n\r\n苦逼的程序员：你这个存档已经废了，返回存档界面重新创建一个存档吧！",
                f.View.LastDialog!.Prompt);
    }

    [Fact]
    public void An_unpaid_bill_ends_in_bankruptcy_and_the_way_back_to_the_archives()
    {
        using var tables = new TableSwap();
        tables.Empty(GameDatas.buildingDatas)[enBuildingType.Surgery] = new BuildingData { buildingType = enBuildingType.Surgery, buildTime = 400 };
        FinanceHospital.Build(H);
        H.hospitalFund = 0;
        // The budget of 15 January answers itself, so its dialog cannot stop the clock before the
        // bill; without money it just stays unpaid.
        GameDatas.gameSaveData.autoEventTypeList.Add(enAutoEventType.LogisticsPay);
        GameCore.StartHospitalTimeManager();
        f.RunSeconds(31.5); // 1 February
        Assert.Equal(FinanceHospital.FirstOf(2), H.hospitalTime);
        // Paying fails for lack of money and brings up the bank's dialog, whose button 0 declares
        // bankruptcy.
        f.View.Press(0);
        Assert.Contains(("医院资金不足", true), f.View.Prompts);

        f.View.Press(0); // 宣布破产
        Assert.True(H.isBankruptcy);
        Assert.True(f.Store.HasKey(H.saveKeys.isBankruptcyKey));
        var notice = f.View.LastDialog!;
        Assert.Equal("医院宣布破产！\r\n\r\n苦逼的程序员：你这个存档已经废了，返回存档界面重新创建一个存档吧！", notice.Prompt);
        Assert.Equal(new[] { "确  定" }, notice.Buttons);
        Assert.False(notice.IsClickBkClose);
        Assert.Equal("<color=#DF1D1D>\r\n已宣布破产</color>", GameCore.GetClockStateString());

        notice.DoClick!(0);
        notice.DoClick!(0);
        Assert.Equal(1, f.View.BackToArchiveCount);

        // The unpaid bill stays stored, but the bankrupt hospital's clock never starts to show it again.
        Assert.True(f.Store.HasKey(H.saveKeys.hospitalEventKey));
        int dialogs = f.View.Dialogs.Count;
        GameCore.StartHospitalTimeManager();
        f.RunSeconds(5);
        Assert.False(GameCore.IsHospitalTimeRunning);
        Assert.Equal(FinanceHospital.FirstOf(2), H.hospitalTime);
        Assert.Equal(dialogs, f.View.Dialogs.Count);
    }
}
