using System.Collections;
using System.Globalization;

namespace Hospital;

public static partial class GameCore
{
    public const float DayLengthSeconds = 1.0f;
    public const float SpeedDayLengthSeconds = 0.34f;
    /// <summary>The speed-up is offered from this hospital day on.</summary>
    public const int SpeedOfferedFromDay = 60;

    /// <summary>Owns the clock routine, so leaving a hospital can stop everything it started.</summary>
    private static readonly object clockOwner = new();
    private static RoutineHandle? hospitalTimeRoutine;

    public static bool IsHospitalTimeRunning => hospitalTimeRoutine is { IsRunning: true };

    public static void StartHospitalTimeManager()
    {
        var hospital = Hospital;
        if (hospital.isBankruptcy)
        {
            gameView.RefreshHospitalTime();
            return;
        }
        if (hospitalTimeRoutine is not null) StopHospitalTimeManager();
        hospitalTimeRoutine = Routines.Start(clockOwner, HospitalTimeRoutine());
        gameView.RefreshHospitalTime();
        CheckHospitalEvent();
    }

    public static void StopHospitalTimeManager()
    {
        if (hospitalTimeRoutine is not null)
        {
            Routines.Stop(hospitalTimeRoutine);
            hospitalTimeRoutine = null;
        }
        view?.RefreshHospitalTime();
    }

    private static IEnumerator HospitalTimeRoutine()
    {
        while (true)
        {
            yield return Wait.Seconds(CurrentDayLength());
            try
            {
                DoNewDay();
            }
            catch (Exception e)
            {
                ShowDayError(e);
                yield break;
            }
        }
    }

    private static float CurrentDayLength() => Hospital.isSpeed ? SpeedDayLengthSeconds : DayLengthSeconds;

    /// <summary>
    /// A fault inside a day ends the clock: the player gets the error text to send us and the only way on
    /// is back to the start screen, because the hospital may be half-way through a day.
    /// </summary>
    private static void ShowDayError(Exception e)
    {
        hospitalTimeRoutine = null;
        log("hospital day failed: " + e);
        string contact = GameDatas.buildSettings?.supportContact ?? "";
        string text = "游戏发生异常，请将此处显示的异常代码截图发给程序员（QQ" + contact + "）：\r\n" + e;
        gameView.RefreshHospitalTime();
        gameView.ShowSelect(text, "退出游戏", _ => gameView.BackArchivePanel(), false);
    }

    // ---- the calendar ----

    public static DateTime GetHospitalDateTimeNow()
    {
        // Every employee's age asks for today's date, many times a day: unscramble the day once per new value.
        string dayText = Hospital.hospitalTime_;
        if (!ReferenceEquals(dayText, todayText))
        {
            today = GameDatas.GameStartDateTime.AddDays(Hospital.hospitalTime);
            todayText = dayText;
        }
        return today;
    }

    private static string? todayText;
    private static DateTime today;

    public static string HospitalDateTimeToString(int dayTime)
    {
        DateTime date = GameDatas.GameStartDateTime.AddDays(dayTime);
        return string.Create(CultureInfo.InvariantCulture, $"第{date.Year - 2000 + 1}年{date.Month}月{date.Day}日");
    }

    public static string GetHospitalDateTimeNowString() => HospitalDateTimeToString(Hospital.hospitalTime);

    /// <summary>The month/day key of a date as the calendar rows name it: "7/15", "12/31".</summary>
    public static string GetCalendarKey(DateTime date) =>
        string.Create(CultureInfo.InvariantCulture, $"{date.Month}/{date.Day}");

    /// <summary>The second line under the date while the clock does not run; empty while it runs.</summary>
    public static string GetClockStateString()
    {
        if (IsHospitalTimeRunning) return "";
        var hospital = Hospital;
        if (hospital.isPanuse) return "\r\n时间暂停中…";
        if (hospital.isBankruptcy) return "<color=#DF1D1D>\r\n已宣布破产</color>";
        return "\r\n事件处理中…";
    }

    // ---- player controls ----

    public static bool IsSpeedOffered => Hospital.hospitalTime >= SpeedOfferedFromDay;

    /// <summary>The speed control: flips the three-fold speed, which takes effect from the next day.</summary>
    public static void DoSwitchSpeed()
    {
        var hospital = Hospital;
        hospital.isSpeed = !hospital.isSpeed;
        SaveIsSpeed(hospital);
        if (hospital.isSpeed)
            gameView.ShowPrompt("启动" + GameDatas.speedRate + "倍加速", false, 1f);
    }

    /// <summary>The pause control: a paused clock starts, a running one stops.</summary>
    public static void DoSwitchPause()
    {
        var hospital = Hospital;
        bool wasPaused = hospital.isPanuse;
        hospital.isPanuse = !hospital.isPanuse;
        if (wasPaused) StartHospitalTimeManager();
        else StopHospitalTimeManager();
    }

    public static string GetSpeedButtonString() => Hospital.isSpeed ? "加速中" : "加速";
}
