using ServerCommonDll;

namespace Hospital.Tests;

/// <summary>
/// A small hospital played by the clock for three hospital years, the way the window plays it: frames of
/// real time, the calendar raising its events and a director answering them.
/// </summary>
public class ThreeYearRunTests : IDisposable
{
    private readonly HospitalFixture f = new();
    private readonly List<(enEventType, Action<string>?)> replaced = new();
    private readonly List<DateTime> salaryDays = new();

    public ThreeYearRunTests()
    {
        var draws = new Random(20261223);
        ServerCommonDefine.RandomSource = (min, max) => draws.Next(min, max + 1);
        // The director answers the monthly bill at once; the payment itself belongs to the finance rules.
        replaced.Add((enEventType.PaySalary, GameCore.ReplaceEventShower(enEventType.PaySalary, _ =>
        {
            salaryDays.Add(GameCore.GetHospitalDateTimeNow());
            GameCore.ClearHospitalEvent();
        })));
        f.Hospital.hospitalFund = GameDatas.InitHospitalFund;
        BuildInternalMedicine();
        LevelTableFixture.Next(f.Hospital).hospitalDoctorTitle = enStaffTitle.Title3;
        GameDatas.hospitalLevelDatas[enHospitalLevelType.YiJiJiaDeng].unlockDiseaseCount = 99;
        // Stored as a new archive would be, so the run can quit and come back to it.
        f.Hospital.DoNewHospital("仁心医院");
        f.Hospital.SaveAllGroups();
    }

    public void Dispose()
    {
        foreach (var (type, previous) in replaced) GameCore.ReplaceEventShower(type, previous);
        f.Dispose();
    }

    private void BuildInternalMedicine()
    {
        var h = f.Hospital;
        var department = enDepartmentType.InternalMedicine;
        h.outpatients[department] = new Outpatient
        {
            department = department,
            roomCount = 2,
            outpatientDoctorEnergyRates = { [enStaffTitle.Title1] = 0.5f, [enStaffTitle.Title2] = 0.5f, [enStaffTitle.Title3] = 0.5f },
        };
        h.inpatients[department] = new Inpatient { department = department, wardCount = 1 };
        foreach (var title in new[] { enStaffTitle.Title1, enStaffTitle.Title1, enStaffTitle.Title2 })
            LevelTableFixture.AddDoctor(h, department, title);
        LevelTableFixture.AddNurse(h, department, enStaffTitle.Title1);
        LevelTableFixture.AddNurse(h, department, enStaffTitle.Title2);
        h.diseases[department] = new() { [1] = new Disease { diseaseId = 1 }, [2] = new Disease { diseaseId = 2 } };
    }

    /// <summary>Plays until the given hospital day has passed, one frame of 1/60 s at a time.</summary>
    private void PlayUntilDay(int day)
    {
        while (f.Hospital.hospitalTime < day)
        {
            Routines.Update(1f / 60f);
            AnswerLikeADirector();
        }
    }

    /// <summary>Plays on from the given day until something holds the clock, and leaves it unanswered.</summary>
    private void PlayUntilHeldFrom(int day)
    {
        PlayUntilDay(day);
        while (GameCore.IsHospitalTimeRunning) Routines.Update(1f / 60f);
    }

    /// <summary>
    /// The director answers whatever holds the clock with its right-hand button (pay, approve, join, take
    /// the loan); a held clock with nothing to answer is a fault.
    /// </summary>
    private void AnswerLikeADirector()
    {
        for (int presses = 0; !GameCore.IsHospitalTimeRunning; presses++)
        {
            var dialog = f.View.LastDialog;
            Assert.True(dialog is not null && presses < 5, dialog?.Prompt ?? $"the clock stopped on day {f.Hospital.hospitalTime} with {f.Hospital.hospitalEvent?.eventType}: {string.Join(" / ", f.Log)}");
            f.View.Press(dialog!.Buttons.Length - 1);
        }
    }

    [Fact]
    public void Three_years_pass_with_a_bill_every_month_and_a_grade_rise_on_the_day_it_is_earned()
    {
        GameCore.StartHospitalTimeManager();

        PlayUntilDay(400);
        Assert.Equal(enHospitalLevelType.YiJiBingDeng, f.Hospital.hospitalLevel);

        // Day 400: the senior doctor the next grade asks for is promoted; the rise comes with the next day.
        f.Hospital.doctors[enDepartmentType.InternalMedicine][2].staffTitle = enStaffTitle.Title3;
        PlayUntilDay(401);
        Assert.Equal(enHospitalLevelType.YiJiYiDeng, f.Hospital.hospitalLevel);
        Assert.Equal((int)enHospitalLevelType.YiJiYiDeng, f.Store.GetInt(f.Hospital.saveKeys.hospitalLevelKey));

        // The player quits with a dialog open: the same dialog is waiting when the game starts again.
        PlayUntilHeldFrom(700);
        var held = f.View.LastDialog!;
        var heldEvent = f.Hospital.hospitalEvent!.eventType;
        int heldDay = f.Hospital.hospitalTime;
        long heldFund = f.Hospital.hospitalFund;
        f.Restart();
        f.View.Dialogs.Clear();
        Assert.Equal((heldDay, heldFund, heldEvent), (f.Hospital.hospitalTime, f.Hospital.hospitalFund, f.Hospital.hospitalEvent?.eventType));
        GameCore.StartHospitalTimeManager();
        Assert.False(GameCore.IsHospitalTimeRunning);
        Assert.Equal((held.Title, held.Prompt), (f.View.LastDialog?.Title, f.View.LastDialog?.Prompt));
        AnswerLikeADirector();

        PlayUntilDay(366 + 365 + 365);
        Assert.Equal("第4年1月1日", GameCore.HospitalDateTimeToString(f.Hospital.hospitalTime));
        // The clock's first day is 2 January 2000: 35 first-of-months follow in three years, and 1 January 2003.
        Assert.Equal(36, salaryDays.Count);
        Assert.All(salaryDays, day => Assert.Equal(1, day.Day));
        Assert.Equal(salaryDays.Distinct().Count(), salaryDays.Count);
        Assert.Equal(enHospitalLevelType.YiJiYiDeng, f.Hospital.hospitalLevel); // the next grade wants 99 diseases
        Assert.True(f.Store.HasKey(f.Hospital.saveKeys.doctorKey));
        Assert.True(f.Store.HasKey(f.Hospital.saveKeys.diseaseKey));

        // Three years of colds and pneumonias: about 17.5 arrivals a day, most of them cured, and nothing but
        // cures has brought money in (the bills are answered without being paid here; the director's other
        // answers only spend).
        var diseases = f.Hospital.diseases[enDepartmentType.InternalMedicine].Values.ToList();
        int cured = diseases.Sum(d => d.diseaseExp);
        Assert.InRange(cured, 1096 * 17.5 * 0.5, 1096 * 17.5);
        Assert.All(diseases, d => Assert.Equal(30, d.curePatientCountList.Count));
        var stats = f.Hospital.hospitalStatsData;
        long cureIncome = stats.totalIncome - GameDatas.InitHospitalFund;
        Assert.Equal(GameDatas.InitHospitalFund + cureIncome - stats.totalExpend, f.Hospital.hospitalFund);
        Assert.InRange(cureIncome, 300L * cured, 2500L * cured);
        Assert.True(f.Hospital.hospitalPrestige > cured / 2, "cures earn more prestige than lost patients cost");
        Assert.True(f.Store.HasKey(f.Hospital.saveKeys.outpatientKey));
        Assert.True(f.Store.HasKey(f.Hospital.saveKeys.inpatientKey));
    }
}
