using ServerCommonDll;

namespace Hospital;

// The monthly bill on the first of every month: salaries, the January bonus, the upkeep of buildings,
// rooms and ambulances, and the instalments of the loans. Paying it closes the month's profit.
public static partial class GameCore
{
    private const string BillSeparator = "\r\n-----------------------------";

    /// <summary>One loan's part of this month's bill.</summary>
    private sealed record LoanInstalment(int loanDay, long principal, bool isDueThisMonth, int monthsElapsed);

    /// <summary>Everything the bill shows and charges, worked out once when it is shown.</summary>
    private sealed record MonthlyBill(
        long doctorSalary, long nurseSalary, long laboratorySalary, long? bonus, UpkeepCosts upkeep,
        IReadOnlyList<LoanInstalment> loans, long principalDue, long interestDue)
    {
        public long Salaries => doctorSalary + nurseSalary + laboratorySalary;
        public long Total => Salaries + (bonus ?? 0) + upkeep.total + principalDue + interestDue;
        public long PrincipalOwed => loans.Sum(loan => loan.principal);
    }

    public static long GetDoctorSalarySum() => SumSalaries(Hospital.doctors.Values.SelectMany(list => list));

    public static long GetNurseSalarySum() => SumSalaries(Hospital.nurses.Values.SelectMany(list => list));

    public static long GetLaboratorySalarySum() => SumSalaries(Hospital.laboratoryManager.laboratoryList);

    /// <summary>What the whole staff earns in a month.</summary>
    public static long GetSalarySum() => GetDoctorSalarySum() + GetNurseSalarySum() + GetLaboratorySalarySum();

    private static long SumSalaries(IEnumerable<Staff> staff) => staff.Sum(employee => employee.GetSalary());

    private static bool IsYearEndBonusMonth(DateTime today) => today.Month == 1 && Hospital.isYearEndBonus;

    private static MonthlyBill GetMonthlyBill()
    {
        var hospital = Hospital;
        DateTime today = GetHospitalDateTimeNow();
        long doctors = GetDoctorSalarySum(), nurses = GetNurseSalarySum(), laboratories = GetLaboratorySalarySum();
        var loans = hospital.hospitalloans.Select(loan => GetLoanInstalment(loan.Key, loan.Value, today)).ToList();

        double interest = 0;
        long principal = 0;
        foreach (var loan in loans.Where(loan => loan.isDueThisMonth))
        {
            // Interest is a single-precision month's share of the yearly rate; the instalment is the owed
            // principal spread over the months left.
            interest += (float)((float)loan.principal * GameDatas.LoanInterestRate / 12f);
            principal += (long)Math.Round(loan.principal / (double)(GameDatas.LoanMonth + 1 - loan.monthsElapsed), MidpointRounding.ToEven);
        }

        return new MonthlyBill(doctors, nurses, laboratories,
            IsYearEndBonusMonth(today) ? doctors + nurses + laboratories : null, GetUpkeepCosts(), loans, principal, (long)Math.Round(interest, MidpointRounding.ToEven));
    }

    /// <summary>
    /// A loan is first repaid in the month after it was taken and for the last time twelve months on. A
    /// loan older than that (only a damaged archive holds one) is charged in full, never divided by zero.
    /// </summary>
    private static LoanInstalment GetLoanInstalment(int loanDay, long principal, DateTime today)
    {
        DateTime taken = GameDatas.GameStartDateTime.AddDays(loanDay);
        if (taken.Year == today.Year && taken.Month == today.Month) return new(loanDay, principal, false, 0);
        int elapsed = today.Month - taken.Month + (today.Year > taken.Year ? 12 : 0);
        return new(loanDay, principal, true, Math.Clamp(elapsed, 1, GameDatas.LoanMonth));
    }

    /// <summary>The month's profit index: cure income less salaries and upkeep (the bonus and the loans are not counted).</summary>
    private static long GetProfitIndex(MonthlyBill bill) => Hospital.hospitalStatsData.monthlyIncome - bill.Salaries - bill.upkeep.total;

    public static void ShowPaySalary()
    {
        var bill = GetMonthlyBill();
        ShowEventSelect(GetMonthlyBillString(bill), "支  付", AnswerOnce(_ => DoPaySalary(bill)), EventTitle(enEventType.PaySalary),
            GetAutoSelectIndex(enAutoEventType.PaySalary, 0));
    }

    private static string GetMonthlyBillString(MonthlyBill bill)
    {
        static string Line(string label, long amount) => "\r\n" + label + "：" + Yuan(amount);

        var text = new System.Text.StringBuilder("院长，以下为待支付费用：" + BillSeparator);
        text.Append(Line("医生工资", bill.doctorSalary)).Append(Line("护士工资", bill.nurseSalary)).Append(Line("检验师工资", bill.laboratorySalary));
        if (bill.bonus is long bonus) text.Append(BillSeparator).Append(Line("员工年终奖", bonus));
        var upkeep = bill.upkeep;
        text.Append(BillSeparator)
            .Append(Line("建筑维护费用", upkeep.buildings)).Append(Line("诊室维护费用", upkeep.outpatientRooms)).Append(Line("病房维护费用", upkeep.wards))
            .Append(Line("检验室维护费用", upkeep.laboratoryRooms)).Append(Line("救护车维护费用", upkeep.ambulances));
        if (bill.loans.Count > 0)
            text.Append(BillSeparator).Append(Line("剩余贷款本金", bill.PrincipalOwed))
                .Append(Line("本期偿还本金", bill.principalDue)).Append(Line("本期偿还利息", bill.interestDue));
        text.Append(BillSeparator).Append(Line("合计支付", bill.Total));
        long profit = GetProfitIndex(bill);
        text.Append(BillSeparator).Append(Line("月利润指数", profit)).Append("\r\n<治愈病人收入-员工工资-维护费用>");
        if (profit < 0 && Hospital.hospitalLevel == enHospitalLevelType.YiJiBingDeng)
            text.Append("\r\n\r\n程序员批注：【一级丙等】时利润指数为负数属于正常情况，不用担心，初始资金足够你撑到盈利！");
        return text.ToString();
    }

    private static void DoPaySalary(MonthlyBill bill)
    {
        var hospital = Hospital;
        long total = bill.Total;
        if (hospital.hospitalFund < total)
        {
            ShowRedPrompt("医院资金不足");
            ShowLoan(total - hospital.hospitalFund, ShowPaySalary);
            return;
        }

        DoChangeHospitalFund(-total, true);
        if (bill.loans.Count > 0) DoRepayLoans(bill.loans);
        if (bill.bonus is not null) DoCheerUpAfterBonus();
        ClearHospitalEvent();
        ShowGreenPrompt("成功支付" + CommonDefine.NumberToString2(total) + "元工资");
        DoCloseMonthProfit(GetProfitIndex(bill));
    }

    /// <summary>
    /// Lowers each loan due this month by its instalment, rounded up in single precision, and drops the
    /// loans paid off. The owed principal may thus fall a unit faster than the bill charged.
    /// </summary>
    private static void DoRepayLoans(IReadOnlyList<LoanInstalment> instalments)
    {
        var hospital = Hospital;
        var loans = new Dictionary<int, long>();
        foreach (var loan in instalments)
        {
            long owed = loan.principal;
            if (loan.isDueThisMonth)
                owed -= (long)MathF.Ceiling((float)loan.principal / (GameDatas.LoanMonth + 1 - loan.monthsElapsed));
            if (owed > 0) loans[loan.loanDay] = owed;
        }
        hospital.hospitalloans = loans;
        SaveLoanGroup(hospital);
    }

    /// <summary>A paid bonus lifts every low mood back to normal; those already striving stay striving.</summary>
    private static void DoCheerUpAfterBonus()
    {
        foreach (var employee in GetStaffList().Values.Where(s => s.staffEmotion != enStaffEmotion.Struggle))
            employee.ChangeEmotion(enStaffEmotion.NULL);
        var hospital = Hospital;
        SaveDoctorGroup(hospital);
        SaveNurseGroup(hospital);
        SaveLaboratoryGroup(hospital);
        gameView.RefreshHRPanelShowDatas();
    }

    /// <summary>Keeps the profits of the last three bills for the grade rise and starts the new month's income.</summary>
    private static void DoCloseMonthProfit(long profit)
    {
        var stats = Hospital.hospitalStatsData;
        stats.recentMonthlyProfitList.Add(profit);
        while (stats.recentMonthlyProfitList.Count > GameDatas.ProfitMonth) stats.recentMonthlyProfitList.RemoveAt(0);
        stats.monthlyIncome = 0;
        SaveStatsGroup(Hospital);
    }
}
