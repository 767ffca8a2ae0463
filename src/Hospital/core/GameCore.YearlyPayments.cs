namespace Hospital;

// The two yearly decisions about money: the year-end bonus on 31 December, paid with the January bill,
// and the logistics budget on 15 January, without which a health inspection fines the hospital.
public static partial class GameCore
{
    public static void ShowYearEndBonus()
    {
        long bonus = GetSalarySum();
        string text = "院长，今天是本年度的最后一天，财务部提交申请，计划给全院员工额外发放" + Highlight(GameDatas.YearEndBonusRate.ToString("0", System.Globalization.CultureInfo.InvariantCulture) + "个月")
            + "工资作为年终奖，共计" + Yuan(bonus) + "，年终奖在下月1日与工资一起支付，请示是否批准？\r\n\r\n发放年终奖可降低员工涨薪和收受红包的概率。";
        ShowEventSelect(text, "拒  绝", "批  准", AnswerOnce(index =>
        {
            var hospital = Hospital;
            hospital.isYearEndBonus = index == 1;
            SaveYearEndBonusGroup(hospital);
            ShowGreenPrompt(hospital.isYearEndBonus ? "批准发放" + CommonDefine.NumberToString2(bonus) + "元年终奖" : "拒绝发放年终奖");
            ClearHospitalEvent();
        }), EventTitle(enEventType.YearEndBonus), GetAutoSelectIndex(enAutoEventType.YearEndBonus, 1));
    }

    /// <summary>The year's logistics budget: (1.2^L) × (L × 20,000 + 10,000), truncated.</summary>
    public static long GetLogisticsFund() => GrowWithLevel(1.2f, 20_000, 10_000);

    public static void ShowLogisticsPay()
    {
        long budget = GetLogisticsFund();
        string text = "院长，后勤部提交了今年的后勤预算，共计" + Yuan(budget) + "，请示是否批准？"
            + "\r\n\r\n特殊事件：每年" + GetLogisticsDateString() + "日触发，当卫健委巡查时发现后勤部未正常工作，医院将被罚款。";
        ShowEventSelect(text, "拒  绝", "批  准", AnswerOnce(index => DoLogisticsPayAnswer(index == 1, budget)),
            EventTitle(enEventType.LogisticsPay), GetAutoSelectIndex(enAutoEventType.LogisticsPay, 1));
    }

    /// <summary>A budget that is refused or cannot be paid leaves the hospital without logistics for a year; it never leads to a loan.</summary>
    private static void DoLogisticsPayAnswer(bool approved, long budget)
    {
        if (approved && Hospital.hospitalFund >= budget)
        {
            DoChangeHospitalFund(-budget, true);
            Statuses.DoRemoveHospitalStatus(enHospitalStatus.NoLogisticsPay);
            gameView.RefreshHospitalStatus();
            ShowGreenPrompt("批准" + CommonDefine.NumberToString2(budget) + "元后勤预设");
        }
        else
        {
            DoAddHospitalStatus(enHospitalStatus.NoLogisticsPay);
            if (approved) ShowRedPrompt("医院资金不足");
            else ShowGreenPrompt("拒绝成功");
        }
        ClearHospitalEvent();
    }

    private static void SaveYearEndBonusGroup(PlayerDatas hospital) => hospital.SaveIsYearEndBonus();
}
