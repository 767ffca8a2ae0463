namespace Hospital;

public static partial class GameCore
{
    /// <summary>
    /// Shows the pending event of each kind, given the event's data text. An entry throws
    /// <see cref="FormatException"/> when the data cannot be read; it clears the event itself when the
    /// kind's rules drop it. Each area of the rules registers the kinds it owns.
    /// </summary>
    private static readonly Dictionary<enEventType, Action<string>> eventShowers = new()
    {
        [enEventType.PromptMessage] = ShowPromptMessageEvent,
        [enEventType.PaySalary] = NoData(ShowPaySalary),
        [enEventType.LogisticsPay] = NoData(ShowLogisticsPay),
        [enEventType.YearEndBonus] = NoData(ShowYearEndBonus),
        [enEventType.MedicalDisturbance] = NoData(ShowMedicalDisturbance),
        [enEventType.FreeTreatment] = WithBool(ShowFreeTreatment),
        [enEventType.MysteriousRichDonation] = NoData(ShowMysteriousRichDonation),
        [enEventType.NaturalDisaster] = WithInt(ShowNaturalDisaster),
        [enEventType.HealthCommission] = NoData(ShowHealthCommission),
    };

    /// <summary>Registers how a kind of event is shown; the calendar and the checks raise only known kinds.</summary>
    public static void RegisterEventShower(enEventType eventType, Action<string> show) => eventShowers[eventType] = show;

    public static bool CanShowEvent(enEventType eventType) => eventShowers.ContainsKey(eventType);

    /// <summary>Puts a shower in place (null removes it) and gives back the one it replaced.</summary>
    internal static Action<string>? ReplaceEventShower(enEventType eventType, Action<string>? show)
    {
        eventShowers.TryGetValue(eventType, out var previous);
        if (show is null) eventShowers.Remove(eventType);
        else eventShowers[eventType] = show;
        return previous;
    }

    /// <summary>Raises an event: it replaces any pending one, is stored at once and shown.</summary>
    public static void SaveHospitalEvent(enEventType eventType, string eventDataString)
    {
        var hospital = Hospital;
        hospital.hospitalEvent = new HospitalEvent(eventType, eventDataString);
        SaveHospitalEventGroup(hospital);
        CheckHospitalEvent();
        ScheduleNextRandomTime(eventType);
    }

    /// <summary>Shows the pending event, holding the clock. Nothing pending: the clock is not touched.</summary>
    public static void CheckHospitalEvent()
    {
        var hospital = Hospital;
        var pending = hospital.hospitalEvent;
        if (pending is null) return;
        StopHospitalTimeManager();
        if (!eventShowers.TryGetValue(pending.eventType, out var show))
        {
            DropUnreadableEvent(pending, "no dialog knows this kind");
            return;
        }
        try
        {
            show(pending.eventDataString ?? "");
        }
        catch (FormatException e)
        {
            DropUnreadableEvent(pending, e.Message);
        }
    }

    /// <summary>
    /// A damaged archive can hold an event no dialog can show; keeping it would hold the clock for good,
    /// so it is cleared and the clock runs again.
    /// </summary>
    private static void DropUnreadableEvent(HospitalEvent pending, string reason)
    {
        log($"pending event {(int)pending.eventType} ({pending.eventType}) with data \"{pending.eventDataString}\" dropped: {reason}");
        ClearHospitalEvent();
    }

    /// <summary>Ends the pending event and starts the clock again.</summary>
    public static void ClearHospitalEvent()
    {
        var hospital = Hospital;
        hospital.hospitalEvent = null;
        SaveHospitalEventGroup(hospital);
        StartHospitalTimeManager();
    }

    /// <summary>A finished message as an event: one button, never answered automatically.</summary>
    public static void ShowPromptMessageEvent(string text) =>
        ShowEventSelect(text, "确  定", _ => ClearHospitalEvent(), CommonDefine.GetEnumDescription(enEventType.PromptMessage), -1);

    // ---- the event dialog, with the automatic answer decided here for every caller ----

    /// <summary>The answer the player chose to give this kind automatically, or -1 to ask.</summary>
    public static int GetAutoSelectIndex(enAutoEventType autoType, int answer) =>
        GameDatas.gameSaveData.autoEventTypeList.Contains(autoType) ? answer : -1;

    public static void ShowEventSelect(string prompt, string leftButton, string rightButton, Action<int>? doClick, string title, int autoSelectIndex)
    {
        if (autoSelectIndex != -1)
        {
            doClick?.Invoke(autoSelectIndex);
            return;
        }
        gameView.ShowEventSelect(prompt, leftButton, rightButton, doClick, title);
    }

    public static void ShowEventSelect(string prompt, string button, Action<int>? doClick, string title, int autoSelectIndex)
    {
        if (autoSelectIndex != -1)
        {
            doClick?.Invoke(autoSelectIndex);
            return;
        }
        gameView.ShowEventSelect(prompt, button, doClick, title);
    }
}
