using System.Globalization;

namespace Hospital;

// The bank: a bill or a fine the hospital cannot pay may be covered by a loan, repaid over twelve monthly
// bills with interest, up to a limit that grows with the grade. Beyond it, or by the director's choice,
// the hospital goes bankrupt, which ends the archive for good.
public static partial class GameCore
{
    /// <summary>The bank's limit for all loans together: 500,000 × 1.6^L.</summary>
    public static long GetMaxLoanFund() => GrowWithLevel(1.6f, 0, 500_000);

    /// <summary>The principal still owed on all loans.</summary>
    public static long GetLoanSum() => Hospital.hospitalloans.Values.Sum();

    /// <summary>
    /// Offers a loan of exactly the shortfall. The event that needed the money stays pending; after a
    /// granted loan <paramref name="doAfterLoan"/> shows it again, so the director pays it with the new money.
    /// </summary>
    public static void ShowLoan(long loanFund, Action doAfterLoan)
    {
        long limit = GetMaxLoanFund();
        long owed = GetLoanSum();
        string text = "院长，不支付此费用将导致医院破产，现可向银行申请" + Yuan(loanFund) + "贷款（根据医院等级，银行当前授信的最大贷款金额为" + Yuan(limit)
            + "，本院已贷款" + Yuan(owed) + "），贷款分" + Highlight(GameDatas.LoanMonth + "期") + "偿还，年利率为"
            + Highlight(Math.Round(GameDatas.LoanInterestRate * 100.0).ToString("0", CultureInfo.InvariantCulture) + "%") + "，请问是否申请贷款？"
            + "\r\n\r\n" + GameDatas.RedColor + "请注意：当本次贷款金额+已贷款金额大于授信的最大贷款金额时，医院将被强制宣布破产！" + GameDatas.EndColor;
        gameView.ShowSelect(text, "宣布破产", "申请贷款", AnswerOnce(index =>
        {
            if (index == 1) DoApplyLoan(loanFund, doAfterLoan);
            else DoHospitalBankruptcy("");
        }), false);
    }

    private static void DoApplyLoan(long loanFund, Action doAfterLoan)
    {
        if (loanFund + GetLoanSum() > GetMaxLoanFund())
        {
            DoHospitalBankruptcy("本次贷款金额+已贷款金额超过银行授信的最大贷款金额，银行拒绝了本院的贷款申请，");
            return;
        }
        var hospital = Hospital;
        DoChangeHospitalFund(loanFund, true);
        // Loans taken on one day are one loan.
        hospital.hospitalloans.TryGetValue(hospital.hospitalTime, out long taken);
        hospital.hospitalloans[hospital.hospitalTime] = taken + loanFund;
        SaveLoanGroup(hospital);
        ShowGreenPrompt("贷款成功");
        doAfterLoan();
    }

    /// <summary>
    /// Ends the hospital: the flag is stored, so the clock never starts again and the unpaid event is never
    /// shown again; the only way on is back to the archive list.
    /// </summary>
    public static void DoHospitalBankruptcy(string bankruptcyString)
    {
        var hospital = Hospital;
        hospital.isBankruptcy = true;
        SaveBankruptcyGroup(hospital);
        StopHospitalTimeManager();
        gameView.RefreshHospitalTime();
        gameView.ShowSelect(bankruptcyString + "医院宣布破产！\r\n\r\n苦逼的程序员：你这个存档已经废了，返回存档界面重新创建一个存档吧！",
            "确  定", PressOnce(_ => gameView.BackArchivePanel()), false);
    }

    private static void SaveLoanGroup(PlayerDatas hospital) => hospital.SaveHospitalLoans();

    private static void SaveBankruptcyGroup(PlayerDatas hospital) => hospital.SaveIsBankruptcy();
}
