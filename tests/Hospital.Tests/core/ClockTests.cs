/*
 * Drives the hospital clock and checks when days pass and what stops them: a pause, bankruptcy, a
 * pending event or a fault. Time comes from the fixture's RunSeconds, so a test starts the clock,
 * runs some seconds and reads the day reached. Day 0 is 1 January 2000, shown as year 1, and the
 * dated events depend on that calendar. Tests that need an event to stay open replace its shower
 * in GameCore, which is shared static state and is put back in Dispose.
 */
namespace Hospital.Tests;

public class ClockTests : IDisposable
{
    private readonly HospitalFixture f = new();
    /// <summary>
    /// The kinds replaced in this test, with the shower each had before; null where there was none.
    /// </summary>
    private readonly List<(enEventType, Action<string>?)> replaced = new();

    public void Dispose()
    {
        foreach (var (type, previous) in replaced) GameCore.ReplaceEventShower(type, previous);
        f.Dispose();
    }

    /// <summary>Makes a kind showable for the test: the shower records the event and leaves it pending.</summary>
    private List<string> ShowsPending(enEventType type, Action<string>? also = null)
    {
        var shown = new List<string>();
        replaced.Add((type, GameCore.ReplaceEventShower(type, data => { shown.Add(data); also?.Invoke(data); })));
        return shown;
    }

    /// <summary>
    /// Year 1 is 2000, a leap year, so day 59 (31 + 28) is 29 February and year 2 starts at day
    /// 366. Year 5 starts at 366 + 3 × 365 = 1461, and 59 days later is 29 February again.
    /// </summary>
    [Theory]
    [InlineData(0, "第1年1月1日")]
    [InlineData(59, "第1年2月29日")]
    [InlineData(365, "第1年12月31日")]
    [InlineData(366, "第2年1月1日")]
    [InlineData(424, "第2年2月28日")]
    [InlineData(425, "第2年3月1日")]   // 2001 has no 29 February
    [InlineData(1520, "第5年2月29日")] // 2004 does
    public void Date_text_follows_the_gregorian_calendar(int day, string expected) =>
        Assert.Equal(expected, GameCore.HospitalDateTimeToString(day));

    [Fact]
    public void The_clock_runs_one_day_per_second_and_three_per_second_with_the_speed_up()
    {
        // The bills and the budget of these months answer themselves, so only the pace is measured.
        GameDatas.gameSaveData.autoEventTypeList.AddRange(new[] { enAutoEventType.PaySalary, enAutoEventType.LogisticsPay });
        GameCore.StartHospitalTimeManager();
        f.RunSeconds(10);
        Assert.Equal(10, f.Hospital.hospitalTime);

        f.Hospital.isSpeed = true; // read when the next wait begins
        f.RunSeconds(1.0 + 34);
        // The wait already running still takes its full second and gives one day. The other 34
        // seconds give 99 or 100 days instead of 102, about 0.34 seconds per day, hence the range.
        Assert.InRange(f.Hospital.hospitalTime, 10 + 1 + 99, 10 + 1 + 100);
    }

    [Fact]
    public void Pausing_holds_the_clock_and_says_so_under_the_date()
    {
        GameCore.StartHospitalTimeManager();
        f.RunSeconds(3);
        GameCore.DoSwitchPause();
        Assert.Equal("\r\n时间暂停中…", GameCore.GetClockStateString());
        f.RunSeconds(5);
        Assert.Equal(3, f.Hospital.hospitalTime);

        GameCore.DoSwitchPause();
        Assert.Equal("", GameCore.GetClockStateString());
        f.RunSeconds(2);
        Assert.Equal(5, f.Hospital.hospitalTime);
    }

    /// <summary>
    /// Only switching the speed on gives a notice; switching it off is silent.
    /// </summary>
    [Fact]
    public void Pressing_speed_twice_gives_one_notice_and_normal_days_again()
    {
        GameCore.DoSwitchSpeed();
        Assert.True(f.Hospital.isSpeed);
        Assert.Equal("加速中", GameCore.GetSpeedButtonString());
        GameCore.DoSwitchSpeed();
        Assert.False(f.Hospital.isSpeed);
        Assert.Equal(new[] { ("启动3倍加速", false) }, f.View.Prompts);
    }

    [Fact]
    public void A_bankrupt_hospital_never_advances()
    {
        f.Hospital.isBankruptcy = true;
        GameCore.StartHospitalTimeManager();
        f.RunSeconds(5);
        Assert.Equal(0, f.Hospital.hospitalTime);
        Assert.False(GameCore.IsHospitalTimeRunning);
        Assert.Equal("<color=#DF1D1D>\r\n已宣布破产</color>", GameCore.GetClockStateString());
        // The date is still drawn, though the clock does not run.
        Assert.True(f.View.TimeRefreshes > 0);
    }

    /// <summary>
    /// An event saved in the archive comes before the first day, and is shown once however long it
    /// waits. Clearing it is enough to let the days go on, with no second start.
    /// </summary>
    [Fact]
    public void A_stored_event_is_shown_when_the_clock_starts_and_no_day_passes()
    {
        var shown = ShowsPending(enEventType.PaySalary);
        f.Hospital.hospitalEvent = new HospitalEvent(enEventType.PaySalary, "");
        GameCore.StartHospitalTimeManager();
        f.RunSeconds(3);
        Assert.Single(shown);
        Assert.Equal(0, f.Hospital.hospitalTime);
        Assert.Equal("\r\n事件处理中…", GameCore.GetClockStateString());

        GameCore.ClearHospitalEvent();
        f.RunSeconds(1);
        Assert.Equal(1, f.Hospital.hospitalTime);
    }

    [Fact]
    public void The_first_of_a_month_raises_the_salary_and_nothing_else()
    {
        var salary = ShowsPending(enEventType.PaySalary);
        var logistics = ShowsPending(enEventType.LogisticsPay);
        // Logistics falls due on the 15th, so on the 1st only the salary may come up.
        f.Hospital.hospitalTime = 365; // next day is 1 January of year 2
        GameCore.StartHospitalTimeManager();
        f.RunSeconds(1);
        Assert.Equal(366, f.Hospital.hospitalTime);
        Assert.Single(salary);
        Assert.Empty(logistics);
        Assert.Equal(enEventType.PaySalary, f.Hospital.hospitalEvent!.eventType);
        f.RunSeconds(3);
        Assert.Equal(366, f.Hospital.hospitalTime); // held until answered
    }

    /// <summary>
    /// FixedTimer looks at the current day without advancing it, and returns true when it has
    /// raised an event. Day 169 is 18 June because 1 June of a leap year is day 152.
    /// </summary>
    [Theory]
    [InlineData(14, enEventType.LogisticsPay)]   // 1/15
    [InlineData(169, enEventType.DeveloperFund)] // 6/18 of a leap year
    [InlineData(315, enEventType.DeveloperFund)] // 11/11
    [InlineData(365, enEventType.YearEndBonus)]  // 12/31
    public void Dated_rows_raise_their_events(int day, enEventType expected)
    {
        ShowsPending(expected);
        f.Hospital.hospitalTime = day;
        Assert.True(GameCore.FixedTimer());
        Assert.Equal(expected, f.Hospital.hospitalEvent!.eventType);
    }

    /// <summary>
    /// False means no event was raised. The first three are dates with a row in the calendar whose
    /// condition is not met; day 100 is 10 April, with no row.
    /// </summary>
    [Theory]
    [InlineData(349)] // 12/15 below 三级甲等
    [InlineData(191)] // 7/10 with nothing to pay
    [InlineData(196)] // 7/15 with nothing to scrap
    [InlineData(100)] // an ordinary day
    public void Dates_without_anything_to_do_let_the_other_checks_run(int day)
    {
        f.Hospital.hospitalTime = day;
        Assert.False(GameCore.FixedTimer());
        Assert.Null(f.Hospital.hospitalEvent);
    }

    [Fact]
    public void Calendar_keys_have_no_leading_zeros()
    {
        Assert.Equal("7/15", GameCore.GetCalendarKey(new DateTime(2000, 7, 15)));
        Assert.Equal("12/31", GameCore.GetCalendarKey(new DateTime(2000, 12, 31)));
        Assert.Equal("1/5", GameCore.GetCalendarKey(new DateTime(2000, 1, 5)));
    }

    /// <summary>
    /// The exception must not escape the clock: it stops, and a dialog shows the type and message.
    /// The only way on is the exit button, since a click on the background does not close it.
    /// </summary>
    [Fact]
    public void A_fault_inside_a_day_ends_the_clock_with_the_error_dialog()
    {
        ShowsPending(enEventType.PaySalary, _ => throw new InvalidOperationException("坏了"));
        f.Hospital.hospitalTime = 30; // the next day is 1 February
        GameCore.StartHospitalTimeManager();
        f.RunSeconds(1);
        Assert.False(GameCore.IsHospitalTimeRunning);
        var dialog = f.View.LastDialog!;
        Assert.StartsWith("游戏发生异常，请将此处显示的异常代码截图发给程序员（QQ", dialog.Prompt);
        Assert.Contains("InvalidOperationException: 坏了", dialog.Prompt);
        Assert.Equal(new[] { "退出游戏" }, dialog.Buttons);
        Assert.False(dialog.IsClickBkClose);
        f.View.Press(0);
        Assert.Equal(1, f.View.BackToArchiveCount);
        f.RunSeconds(3);
        // Day 30 had already become 31 when the shower threw, and that is not rolled back.
        Assert.Equal(31, f.Hospital.hospitalTime); // what the day did before the fault stays
    }

    /// <summary>
    /// Without this, a stored event that nothing can show would hold the clock forever. It is
    /// dropped inside the start call, before any time has run, and a log line is left.
    /// </summary>
    [Theory]
    [InlineData((enEventType)0)]
    [InlineData((enEventType)200)]
    public void An_event_no_dialog_knows_is_dropped_and_the_clock_runs(enEventType type)
    {
        f.Hospital.hospitalEvent = new HospitalEvent(type, "x");
        GameCore.StartHospitalTimeManager();
        Assert.Null(f.Hospital.hospitalEvent);
        Assert.True(GameCore.IsHospitalTimeRunning);
        Assert.Contains(f.Log, line => line.Contains("dropped"));
        f.RunSeconds(1);
        Assert.Equal(1, f.Hospital.hospitalTime);
    }

    [Fact]
    public void A_prompt_message_event_is_shown_and_cleared_by_its_button()
    {
        GameCore.StartHospitalTimeManager();
        // Saving an event shows it and halts the running clock within the same call; its button
        // clears the event and starts the clock again.
        GameCore.SaveHospitalEvent(enEventType.PromptMessage, "院长，<color=#dd8800>好消息</color>！");
        Assert.False(GameCore.IsHospitalTimeRunning);
        var dialog = f.View.LastDialog!;
        Assert.Equal("医院事件", dialog.Title);
        Assert.Equal(new[] { "确  定" }, dialog.Buttons);
        f.View.Press(0);
        Assert.Null(f.Hospital.hospitalEvent);
        Assert.True(GameCore.IsHospitalTimeRunning);
    }

    [Fact]
    public void An_automatic_answer_never_reaches_the_screen()
    {
        GameDatas.gameSaveData.autoEventTypeList.Add(enAutoEventType.PaySalary);
        int answered = -1;
        // A kind on the automatic list yields the given index, here 0, and the callback is called
        // with it right away. A kind not listed yields -1, which leaves the choice to the player.
        GameCore.ShowEventSelect("x", "确  定", i => answered = i, "支付费用", GameCore.GetAutoSelectIndex(enAutoEventType.PaySalary, 0));
        Assert.Equal(0, answered);
        Assert.Empty(f.View.Dialogs);
        Assert.Equal(-1, GameCore.GetAutoSelectIndex(enAutoEventType.YearEndBonus, 1));
    }
}

/// <summary>
/// Checks what reaches the store while the clock runs, reading the raw keys and not the hospital's
/// own fields.
/// </summary>
public class ClockStorageTests : IDisposable
{
    private readonly HospitalFixture f = new();
    public void Dispose() => f.Dispose();

    [Fact]
    public void Each_day_and_each_event_are_written_through_at_once()
    {
        GameCore.StartHospitalTimeManager();
        f.RunSeconds(2);
        var keys = f.Hospital.saveKeys;
        // The day is stored encrypted, while the event below is plain JSON with its kind as a
        // number.
        Assert.Equal("2", CommonDefine.DeCrypt(f.Store.GetString(keys.hospitalTimeKey)));

        GameCore.SaveHospitalEvent(enEventType.PromptMessage, "消息");
        Assert.Equal("{\"eventType\":6,\"eventDataString\":\"消息\"}", f.Store.GetString(keys.hospitalEventKey));
        f.View.Press(0);
        // An answered event removes its key, so a later load finds nothing to show.
        Assert.False(f.Store.HasKey(keys.hospitalEventKey));

        GameCore.DoSwitchSpeed();
        Assert.True(f.Store.HasKey(keys.isSpeedKey));
        GameCore.DoSwitchSpeed();
        // The key exists only while the speed-up is on; off is stored as no key at all.
        Assert.False(f.Store.HasKey(keys.isSpeedKey));
    }
}
