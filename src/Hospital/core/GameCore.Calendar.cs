namespace Hospital;

public static partial class GameCore
{
    /// <summary>
    /// One dated row of the hospital calendar. <see cref="Run"/> answers whether the day's checks end here;
    /// a row whose rules are not in the game yet has no operation and never ends them.
    /// </summary>
    private sealed record CalendarRow(string Key, Func<bool> Condition, Func<bool>? Run);

    private static bool Always() => true;

    /// <summary>Raises a calendar event, if the game knows how to show that kind.</summary>
    private static bool RaiseCalendarEvent(enEventType eventType)
    {
        if (!CanShowEvent(eventType)) return false;
        SaveHospitalEvent(eventType, "");
        return true;
    }

    /// <summary>The dated rows in their fixed order; the first whose key matches today applies.</summary>
    private static readonly CalendarRow[] calendarRows =
    {
        new(GameDatas.LogisticsDateTime, Always, () => RaiseCalendarEvent(enEventType.LogisticsPay)),
        new(GameDatas.DeveloperFundDateTime1, Always, () => RaiseCalendarEvent(enEventType.DeveloperFund)),
        new(GameDatas.DeveloperFundDateTime2, Always, () => RaiseCalendarEvent(enEventType.DeveloperFund)),
        new(GameDatas.PatentFundDateTime, Always, () => patentFundCheck?.Invoke() ?? false),
        new(GameDatas.ScrapDevicesDateTime, Always, DoCheckScrapDevices),
        new(GameDatas.ExpertDateTime, () => Hospital.hospitalLevel >= GameDatas.unlockExpertHospitalLevel,
            () => { if (expertDateTimeCheck is null) return false; expertDateTimeCheck(); return true; }),
        new(GameDatas.YearEndBonusDateTime, Always, () => RaiseCalendarEvent(enEventType.YearEndBonus)),
    };

    // The dated checks of other areas, wired in by those areas.
    internal static Func<bool>? patentFundCheck;
    internal static Func<bool>? expertDateTimeCheck;
    internal static Func<enStaffType, bool>? staffTestEnrollCheck;
    internal static Func<enStaffType, bool>? staffTestCheck;

    private static readonly enStaffType[] staffTypeOrder = { enStaffType.Doctor, enStaffType.Nurse, enStaffType.Laboratory };

    /// <summary>Today's calendar check; true ends the day's event checks.</summary>
    public static bool FixedTimer()
    {
        DateTime today = GetHospitalDateTimeNow();
        if (today.Day == GameDatas.PaySalaryDay)
            return RaiseCalendarEvent(enEventType.PaySalary);

        string key = GetCalendarKey(today);
        var row = calendarRows.FirstOrDefault(r => r.Key == key && r.Condition());
        if (row is not null && row.Run is not null && row.Run()) return true;

        foreach (var type in staffTypeOrder)
            if (GameDatas.staffTestEnrollDateTimes[type] == key && staffTestEnrollCheck is not null && staffTestEnrollCheck(type))
                return true;
        foreach (var type in staffTypeOrder)
            if (GameDatas.staffTestDateTimes[type] == key && staffTestCheck is not null && staffTestCheck(type))
                return true;
        return false;
    }
}
