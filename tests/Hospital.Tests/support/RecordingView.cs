/*
 * Stands in for the screen and turns each request into data a test can inspect. Most refreshes
 * append their method name to Calls, in the order they arrive, while dialogs and prompts go to
 * lists of their own. Dialogs acts as a stack: the Show methods push, LastDialog reads the top,
 * and Press pops it and runs its callback. Nothing is drawn and no callback runs until a test
 * calls Press.
 */
namespace Hospital.Tests;

/// <summary>A screen that remembers what the rules asked of it, and lets a test press dialog buttons.</summary>
internal sealed class RecordingView : IGameView
{
    /// <summary>
    /// Kind is "select" or "event". Select dialogs carry an empty Title, and event dialogs have
    /// IsClickBkClose set to false, because their Show methods take no such argument.
    /// </summary>
    public sealed record Dialog(string Kind, string Prompt, string[] Buttons, Action<int>? DoClick, string Title, bool IsClickBkClose);

    /// <summary>
    /// Dialogs, prompts and the daily patient count leave no entry here, so this list can't show
    /// their order relative to the refreshes.
    /// </summary>
    public List<string> Calls { get; } = new();
    public List<Dialog> Dialogs { get; } = new();
    public List<(string Text, bool IsError)> Prompts { get; } = new();
    public int TimeRefreshes { get; private set; }
    public int BackToArchiveCount { get; private set; }

    public Dialog? LastDialog => Dialogs.Count > 0 ? Dialogs[^1] : null;

    /// <summary>Presses a button of the last dialog, as the player would.</summary>
    public void Press(int index)
    {
        var dialog = LastDialog ?? throw new InvalidOperationException("No dialog is open.");
        // The dialog is removed before its callback runs, because the callback may open another.
        // With A open, the list becomes empty, the callback adds B, and B stays as the last
        // dialog; removing afterwards would take B away instead.
        Dialogs.RemoveAt(Dialogs.Count - 1);
        // The index is passed on without a check against Buttons, and a dialog without a callback
        // simply closes.
        dialog.DoClick?.Invoke(index);
    }

    /// <summary>
    /// The counter is separate from the log, so clearing Calls leaves TimeRefreshes as it was.
    /// </summary>
    public void RefreshHospitalTime() { TimeRefreshes++; Calls.Add(nameof(RefreshHospitalTime)); }
    /// <summary>
    /// The amount becomes part of the entry: a change of 250 is logged as RefreshHospitalFund(250),
    /// and a test must match that whole text.
    /// </summary>
    public void RefreshHospitalFund(long change) => Calls.Add($"{nameof(RefreshHospitalFund)}({change})");
    public void RefreshHospitalPrestige(long change) => Calls.Add($"{nameof(RefreshHospitalPrestige)}({change})");

    public void RefreshBuildingPromptFlags() => Calls.Add(nameof(RefreshBuildingPromptFlags));
    public (string Outpatient, string Inpatient) BuildingWarnings { get; private set; } = ("", "");
    public void RefreshBuildingPromptTexts(string outpatientWarning, string inpatientWarning)
    {
        // Only the latest pair of warnings is kept. The log entry below holds the name without the
        // texts.
        BuildingWarnings = (outpatientWarning, inpatientWarning);
        Calls.Add(nameof(RefreshBuildingPromptTexts));
    }

    /// <summary>The day's new patients as last handed to the buildings view; −1 before any day.</summary>
    public int TodayPatientCount { get; private set; } = -1;
    public void RefreshTodayPatientCount(int todayPatientCount) => TodayPatientCount = todayPatientCount;

    public void RefreshBuilding(enBuildingType buildingType) => Calls.Add($"{nameof(RefreshBuilding)}({buildingType})");
    public void DoStaffChangeRefreshPromptFlg() => Calls.Add(nameof(DoStaffChangeRefreshPromptFlg));
    public void RefreshExpandButtonTexts() => Calls.Add(nameof(RefreshExpandButtonTexts));
    public void PlaySuccessSound() => Calls.Add(nameof(PlaySuccessSound));

    public void RefreshHospitalLevel() => Calls.Add(nameof(RefreshHospitalLevel));
    public void ShowHospitalUpgradePanel() => Calls.Add(nameof(ShowHospitalUpgradePanel));
    public void RefreshHospitalStatus() => Calls.Add(nameof(RefreshHospitalStatus));
    public void RefreshArchiveScorePanel() => Calls.Add(nameof(RefreshArchiveScorePanel));
    public void RefreshHRPanelShowDatas() => Calls.Add(nameof(RefreshHRPanelShowDatas));
    public void RefreshOutpatientPanel() => Calls.Add(nameof(RefreshOutpatientPanel));
    public void RefreshInpatientPanel() => Calls.Add(nameof(RefreshInpatientPanel));
    public void RefreshDepartmentPanel() => Calls.Add(nameof(RefreshDepartmentPanel));
    public void RefreshLaboratoryPanel() => Calls.Add(nameof(RefreshLaboratoryPanel));
    public void RefreshPatentPanel() => Calls.Add(nameof(RefreshPatentPanel));

    public void ShowSelect(string prompt, string leftButton, string rightButton, Action<int>? doClick, bool isClickBkClose) =>
        Dialogs.Add(new("select", prompt, new[] { leftButton, rightButton }, doClick, "", isClickBkClose));

    public void ShowSelect(string prompt, string button, Action<int>? doClick, bool isClickBkClose) =>
        Dialogs.Add(new("select", prompt, new[] { button }, doClick, "", isClickBkClose));

    public void ShowEventSelect(string prompt, string leftButton, string rightButton, Action<int>? doClick, string title) =>
        Dialogs.Add(new("event", prompt, new[] { leftButton, rightButton }, doClick, title, false));

    public void ShowEventSelect(string prompt, string button, Action<int>? doClick, string title) =>
        Dialogs.Add(new("event", prompt, new[] { button }, doClick, title, false));

    /// <summary>
    /// The display time is dropped, so tests can't check it here.
    /// </summary>
    public void ShowPrompt(string prompt, bool isError, float delayDestoryTime) => Prompts.Add((prompt, isError));
    public void ShowWait() => Calls.Add(nameof(ShowWait));
    public void HideWait() => Calls.Add(nameof(HideWait));
    public void BackArchivePanel() { BackToArchiveCount++; Calls.Add(nameof(BackArchivePanel)); }
}
