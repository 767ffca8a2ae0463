namespace Hospital;

// The short messages the rules give the director: the toasts and the one-button notices.
public static partial class GameCore
{
    /// <summary>How long a red or green toast stays.</summary>
    public const float ToastSeconds = 1f;

    public static void ShowRedPrompt(string text) => gameView.ShowPrompt(text, true, ToastSeconds);

    public static void ShowGreenPrompt(string text) => gameView.ShowPrompt(text, false, ToastSeconds);

    /// <summary>A one-button message that stays until pressed; only the press closes it.</summary>
    public static void ShowNotice(string text, string button = "确  定", Action<int>? doClick = null) =>
        gameView.ShowSelect(text, button, doClick, false);

    /// <summary>
    /// A dialog's answer that acts once: a second press of the same dialog, or a press after its event has
    /// been answered some other way, does nothing, so no answer pays or is paid twice.
    /// </summary>
    internal static Action<int> AnswerOnce(Action<int> answer)
    {
        var shown = Hospital.hospitalEvent;
        return PressOnce(index =>
        {
            if (ReferenceEquals(GameDatas.playerDatas?.hospitalEvent, shown)) answer(index);
        });
    }

    /// <summary>A button that acts on its first press only (a collect button after its event was cleared).</summary>
    internal static Action<int> PressOnce(Action<int> press)
    {
        bool pressed = false;
        return index =>
        {
            if (pressed) return;
            pressed = true;
            press(index);
        };
    }

    // ---- pieces of the event texts ----

    /// <summary>The event dialog's title: the display text of the event kind.</summary>
    internal static string EventTitle(enEventType eventType) => CommonDefine.GetEnumDescription(eventType);

    /// <summary>A figure or name set off in the highlight colour.</summary>
    internal static string Highlight(string text) => GameDatas.YellowColor + text + GameDatas.EndColor;

    /// <summary>An amount of money, grouped and highlighted: "<color=#dd8800>72,000元</color>".</summary>
    internal static string Yuan(long amount) => Highlight(CommonDefine.NumberToString(amount) + "元");
}
