/*
 * Checks what the monthly bill shows, what paying it changes and what happens when it is paid
 * automatically. Most tests fill the hospital with FinanceHospital.Build, whose salaries of 22,000
 * and upkeep of 5,685 make up MonthlyTotal, then raise the bill for the first of a month and press
 * its only button. Paying takes the money from the fund, records the month's profit in
 * hospitalStatsData and clears the pending event. Results are read from the hospital, the recorded
 * view and the store.
 */
namespace Hospital.Tests;

public class MonthlyBillTests : IDisposable
{
    private readonly HospitalFixture f = new();
    public void Dispose() => f.Dispose();

    private PlayerDatas H => f.Hospital;

    private RecordingView.Dialog RaiseBill(int day) => FinanceHospital.RaiseBill(f, day);

    [Fact]
    public void The_bill_lists_salaries_upkeep_and_the_profit_of_the_month()
    {
        FinanceHospital.Build(H);
        H.hospitalFund = 50_000;
        // The profit is this income less the whole bill: 10,000 - 27,685 = -17,685.
        H.hospitalStatsData.monthlyIncome = 10_000;

        var bill = RaiseBill(FinanceHospital.FirstOf(3));

        Assert.Equal("支付费用", bill.Title);
        Assert.Equal(new[] { "支  付" }, bill.Buttons);
        Assert.Equal(
            "院长，以下为待支付费用：\r\n-----------------------------"
            + "\r\n医生工资：<color=#dd8800>15,000元</color>\r\n护士工资：<color=#dd8800>3,000元</color>\r\n检验师工资：<color=#dd8800>4,000元</color>"
            + "\r\n-----------------------------"
            + "\r\n建筑维护费用：<color=#dd8800>1,666元</color>\r\n诊室维护费用：<color=#dd8800>2,019元</color>\r\n病房维护费用：<color=#dd8800>1,000元</color>"
            + "\r\n检验室维护费用：<color=#dd8800>1,000元</color>\r\n救护车维护费用：<color=#dd8800>0元</color>"
            + "\r\n-----------------------------\r\n合计支付：<color=#dd8800>27,685元</color>"
            + "\r\n-----------------------------\r\n月利润指数：<color=#dd8800>-17,685元</color>\r\n<治愈病人收入-员工工资-维护费用>"
            + "\r\n\r\n程序员批注：【一级丙等】时利润指数为负数属于正常情况，不用担心，初始资金足够你撑到盈利！",
            bill.Prompt);

        f.View.Press(0);

        Assert.Equal(50_000 - FinanceHospital.MonthlyTotal, H.hospitalFund);
        Assert.Null(H.hospitalEvent);
        Assert.Contains(("成功支付27,685元工资", false), f.View.Prompts);
        // Once the bill is paid the month is closed: its profit joins the list, the income starts
        // again at 0 and the figures are stored.
        Assert.Equal(new[] { -17_685L }, H.hospitalStatsData.recentMonthlyProfitList);
        Assert.Equal(0, H.hospitalStatsData.monthlyIncome);
        Assert.Contains("\"recentMonthlyProfitList\":[-17685]", f.Store.GetString(H.saveKeys.HospitalStatsDataKey));
    }

    [Fact]
    public void Above_the_lowest_grade_a_loss_gets_no_comfort()
    {
        // With no income the month is still a loss, so only the higher grade can make the note
        // disappear.
        H.hospitalLevel = enHospitalLevelType.YiJiYiDeng;
        FinanceHospital.Build(H);
        Assert.DoesNotContain("程序员批注", RaiseBill(FinanceHospital.FirstOf(3)).Prompt);
    }

    [Fact]
    public void A_paid_january_bonus_lifts_every_mood_but_striving()
    {
        FinanceHospital.Build(H);
        // The three extra employees raise the salaries from 22,000 to 34,000. Each starts in a
        // different mood so that the one exception can be told from the rest.
        var striving = FinanceHospital.Employ<Doctor>(H, enStaffTitle.Title1, enStaffEmotion.Struggle);
        var downcast = FinanceHospital.Employ<Nurse>(H, enStaffTitle.Title1, enStaffEmotion.Downcast);
        var leaving = FinanceHospital.Employ<Laboratory>(H, enStaffTitle.Title1, enStaffEmotion.JobHopping);
        H.hospitalFund = 1_000_000;
        // The flag stands for an approval given at the year's end; the January bill then adds one
        // more month of salaries: 2 · 34,000 + 5,685 = 73,685.
        H.isYearEndBonus = true;

        var january = RaiseBill(FinanceHospital.FirstOf(1, 2001));
        Assert.Contains("\r\n-----------------------------\r\n员工年终奖：<color=#dd8800>34,000元</color>", january.Prompt);
        Assert.Contains("合计支付：<color=#dd8800>73,685元", january.Prompt); // salaries twice and the upkeep of 5,685
        f.View.Press(0);

        Assert.Equal(enStaffEmotion.Struggle, striving.staffEmotion);
        Assert.Equal(enStaffEmotion.NULL, downcast.staffEmotion);
        Assert.Equal(enStaffEmotion.NULL, leaving.staffEmotion);
        // A lifted mood also gets a new start day, that of the bill.
        Assert.Equal(FinanceHospital.FirstOf(1, 2001), downcast.emotionStartTime);
        Assert.Contains("RefreshHRPanelShowDatas", f.View.Calls);

        // The bonus belongs to January alone, so the next bill must not charge it again.
        Assert.DoesNotContain("年终奖", RaiseBill(FinanceHospital.FirstOf(2, 2001)).Prompt);
    }

    [Fact]
    public void Only_the_last_three_profits_are_kept()
    {
        // Nobody is employed and nothing is built, so the bills cost nothing and each profit
        // equals the income: 100 to 500. The oldest two drop out.
        H.hospitalFund = 1_000_000;
        for (int month = 1; month <= 5; month++)
        {
            H.hospitalStatsData.monthlyIncome = month * 100;
            RaiseBill(FinanceHospital.FirstOf(month));
            f.View.Press(0);
        }
        Assert.Equal(new[] { 300L, 400L, 500L }, H.hospitalStatsData.recentMonthlyProfitList);
    }

    [Fact]
    public void A_double_press_pays_once()
    {
        FinanceHospital.Build(H);
        H.hospitalFund = 100_000;
        var bill = RaiseBill(FinanceHospital.FirstOf(4));
        // The handler is called twice on the same dialog; a second payment would take another
        // 27,685 and add a second profit.
        bill.DoClick!(0);
        bill.DoClick!(0);
        Assert.Equal(100_000 - FinanceHospital.MonthlyTotal, H.hospitalFund);
        Assert.Single(H.hospitalStatsData.recentMonthlyProfitList);
    }

    /// <summary>
    /// 30,000 covers the bill and leaves 2,315; 185 falls short by 27,500, the sum the bank's
    /// dialog must name.
    /// </summary>
    [Theory]
    [InlineData(30_000)]
    [InlineData(185)]
    public void Paid_automatically_the_bill_never_shows_but_without_the_money_the_bank_asks(long fund)
    {
        GameDatas.gameSaveData.autoEventTypeList.Add(enAutoEventType.PaySalary);
        FinanceHospital.Build(H);
        H.hospitalFund = fund;
        RaiseBill(FinanceHospital.FirstOf(6));
        if (fund >= FinanceHospital.MonthlyTotal)
        {
            Assert.Empty(f.View.Dialogs);
            Assert.Null(H.hospitalEvent);
            Assert.True(GameCore.IsHospitalTimeRunning);
            Assert.Equal(fund - FinanceHospital.MonthlyTotal, H.hospitalFund);
            return;
        }

        Assert.Contains(("医院资金不足", true), f.View.Prompts);
        var loan = f.View.LastDialog!;
        Assert.Equal("select", loan.Kind);
        Assert.Equal(new[] { "宣布破产", "申请贷款" }, loan.Buttons);
        Assert.False(loan.IsClickBkClose);
        Assert.StartsWith("院长，不支付此费用将导致医院破产，现可向银行申请<color=#dd8800>27,500元</color>贷款", loan.Prompt);
        // The unpaid bill is still the pending event, so the clock stands until the bank's dialog
        // is answered.
        Assert.Equal(enEventType.PaySalary, H.hospitalEvent!.eventType);
        Assert.False(GameCore.IsHospitalTimeRunning);
    }
}
