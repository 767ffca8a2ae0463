/*
 * Checks the yearly decisions, the logistics budget of 15 January and the bonus of 31 December,
 * together with the sums that depend on the hospital's grade. Raise sets the day and saves the
 * event, which either opens a dialog or, if its kind is set to answer itself, is approved at once.
 * Answers are then checked on the fund, the statuses, the stored bonus flag and the last prompt.
 */
namespace Hospital.Tests;

public class YearlyPaymentTests : IDisposable
{
    private readonly HospitalFixture f = new();
    public void Dispose() => f.Dispose();

    private PlayerDatas H => f.Hospital;

    /// <summary>
    /// The budgets fit (10,000 + 20,000 · level) · 1.2^level: level 3 gives 70,000 · 1.728 =
    /// 120,960. Damages are twice that before rounding, so level 9 has 1,960,717 and not 2 ·
    /// 980,358. The limits grow by 1.6 a level from 500,000, with small deviations at the upper
    /// levels.
    /// </summary>
    [Theory]
    [InlineData(0, 10_000, 500_000, 20_000)]
    [InlineData(1, 36_000, 800_000, 72_000)]
    [InlineData(3, 120_960, 2_048_000, 241_920)]
    [InlineData(6, 388_178, 8_388_608, 776_356)]
    [InlineData(7, 537_477, 13_421_774, 1_074_954)]
    [InlineData(9, 980_358, 34_359_742, 1_960_717)]
    public void Budgets_limits_and_damages_follow_the_grade(int level, long logistics, long loanLimit, long damages)
    {
        H.hospitalLevel = (enHospitalLevelType)level;
        Assert.Equal(logistics, GameCore.GetLogisticsFund());
        Assert.Equal(loanLimit, GameCore.GetMaxLoanFund());
        Assert.Equal(damages, GameCore.GetMedicalDisturbanceDamages());
    }

    /// <summary>
    /// The day is set first because the event is raised on it. Where the event answers itself no
    /// dialog exists, so such callers must ignore the result.
    /// </summary>
    private RecordingView.Dialog Raise(enEventType type, int day)
    {
        H.hospitalTime = day;
        GameCore.SaveHospitalEvent(type, "");
        return f.View.LastDialog!;
    }

    [Fact]
    public void An_approved_budget_is_paid_and_brings_the_logistics_back()
    {
        H.hospitalLevel = enHospitalLevelType.YiJiYiDeng;
        H.hospitalFund = 100_000;
        // The hospital starts without logistics, so the test can see the payment end that status.
        GameCore.DoAddHospitalStatus(enHospitalStatus.NoLogisticsPay);
        var dialog = Raise(enEventType.LogisticsPay, 14);
        Assert.Equal("后勤预算", dialog.Title);
        Assert.Equal(new[] { "拒  绝", "批  准" }, dialog.Buttons);
        Assert.Equal("院长，后勤部提交了今年的后勤预算，共计<color=#dd8800>36,000元</color>，请示是否批准？\r\n\r\n特殊事件：每年1月15日触发，当卫健委巡查时发现后勤部未正常工作，医院将被罚款。", dialog.Prompt);

        // A second press must not pay again: 100,000 - 36,000 leaves 64,000, twice would leave
        // 28,000.
        dialog.DoClick!(1);
        dialog.DoClick!(1);

        Assert.Equal(64_000, H.hospitalFund);
        Assert.False(H.hospitalStatusManager.IsActive(enHospitalStatus.NoLogisticsPay));
        Assert.Equal(("批准36,000元后勤预设", false), f.View.Prompts[^1]);
        Assert.Null(H.hospitalEvent);
    }

    /// <summary>
    /// The lowest grade's budget is 10,000, so 9,999 is one short; approving it then has the same
    /// effect as refusing.
    /// </summary>
    [Theory]
    [InlineData(0, 100_000, "拒绝成功", false)]
    [InlineData(1, 9_999, "医院资金不足", true)]
    public void A_refused_or_unaffordable_budget_leaves_the_hospital_without_logistics_for_a_year(int answer, long fund, string prompt, bool isError)
    {
        H.hospitalFund = fund;
        Raise(enEventType.LogisticsPay, 14);
        f.View.Press(answer);

        Assert.Equal(fund, H.hospitalFund);
        Assert.Equal(365, H.hospitalStatusManager.GetStatusRemainingTime(enHospitalStatus.NoLogisticsPay));
        Assert.Equal((prompt, isError), f.View.Prompts[^1]);
        Assert.Empty(f.View.Dialogs); // never a loan
        Assert.Null(H.hospitalEvent);
    }

    [Theory]
    [InlineData(1, true, "批准发放22,000元年终奖")]
    [InlineData(0, false, "拒绝发放年终奖")]
    public void The_bonus_decision_is_stored_for_the_january_bill(int answer, bool approved, string prompt)
    {
        FinanceHospital.Build(H);
        // Starting from the opposite value proves that the answer itself sets the flag. No money
        // moves here; the January bill pays.
        H.isYearEndBonus = !approved;
        var dialog = Raise(enEventType.YearEndBonus, 365);
        Assert.Equal("年终奖", dialog.Title);
        Assert.Equal("院长，今天是本年度的最后一天，财务部提交申请，计划给全院员工额外发放<color=#dd8800>1个月</color>工资作为年终奖，共计<color=#dd8800>22,000元</color>，"
            + "年终奖在下月1日与工资一起支付，请示是否批准？\r\n\r\n发放年终奖可降低员工涨薪和收受红包的概率。", dialog.Prompt);

        f.View.Press(answer);

        Assert.Equal(approved, H.isYearEndBonus);
        Assert.Equal(approved ? 1 : 0, f.Store.GetInt(H.saveKeys.yearEndBonusKey));
        Assert.Equal((prompt, false), f.View.Prompts[^1]);
        Assert.Null(H.hospitalEvent);
    }

    [Fact]
    public void Set_to_answer_themselves_the_bonus_and_the_budget_are_approved_without_a_dialog()
    {
        GameDatas.gameSaveData.autoEventTypeList.AddRange(new[] { enAutoEventType.YearEndBonus, enAutoEventType.LogisticsPay });
        H.isYearEndBonus = false;
        H.hospitalFund = 50_000;
        Raise(enEventType.YearEndBonus, 365);
        // 2000 is a leap year, so 366 + 14 is 15 January 2001.
        Raise(enEventType.LogisticsPay, 366 + 14);
        Assert.Empty(f.View.Dialogs);
        Assert.True(H.isYearEndBonus);
        Assert.Equal(40_000, H.hospitalFund);
        Assert.True(GameCore.IsHospitalTimeRunning);
    }
}
