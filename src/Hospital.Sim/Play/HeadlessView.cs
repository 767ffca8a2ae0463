namespace Hospital.Sim;

/// <summary>
/// The screen of a game nobody watches: dialogs wait in a queue until the bot answers them between two days,
/// as a player would; every refresh is dropped, and only what a report needs is counted.
/// </summary>
public sealed class HeadlessView : IGameView
{
    private readonly Queue<SimDialog> dialogs = new();

    public int PendingDialogs => dialogs.Count;

    /// <summary>The last red prompt, so a refused action can say why.</summary>
    public string LastRefusal { get; private set; } = "";

    public int RefusalCount { get; private set; }

    /// <summary>The rules asked to leave the hospital (after bankruptcy, or a fault).</summary>
    public bool LeftHospital { get; private set; }

    public SimDialog? NextDialog() => dialogs.TryDequeue(out var dialog) ? dialog : null;

    public void RefreshHospitalTime() { }
    public void RefreshHospitalFund(long change) { }
    public void RefreshHospitalPrestige(long change) { }
    public void RefreshHospitalLevel() { }
    public void ShowHospitalUpgradePanel() { }
    public void RefreshArchiveScorePanel() { }
    public void RefreshBuildingPromptFlags() { }
    public void RefreshBuildingPromptTexts(string outpatientWarning, string inpatientWarning) { }
    public void RefreshHRPanelShowDatas() { }
    public void RefreshOutpatientPanel() { }
    public void RefreshInpatientPanel() { }
    public void RefreshDepartmentPanel() { }
    public void RefreshLaboratoryPanel() { }
    public void RefreshPatentPanel() { }
    public void RefreshBuilding(enBuildingType buildingType) { }
    public void DoStaffChangeRefreshPromptFlg() { }
    public void RefreshExpandButtonTexts() { }
    public void PlaySuccessSound() { }
    public void RefreshTodayPatientCount(int todayPatientCount) { }
    public void RefreshHospitalStatus() { }

    public void ShowSelect(string prompt, string leftButton, string rightButton, Action<int>? doClick, bool isClickBkClose) =>
        dialogs.Enqueue(new SimDialog(false, "", prompt, new[] { leftButton, rightButton }, doClick));

    public void ShowSelect(string prompt, string button, Action<int>? doClick, bool isClickBkClose) =>
        dialogs.Enqueue(new SimDialog(false, "", prompt, new[] { button }, doClick));

    public void ShowEventSelect(string prompt, string leftButton, string rightButton, Action<int>? doClick, string title) =>
        dialogs.Enqueue(new SimDialog(true, title, prompt, new[] { leftButton, rightButton }, doClick));

    public void ShowEventSelect(string prompt, string button, Action<int>? doClick, string title) =>
        dialogs.Enqueue(new SimDialog(true, title, prompt, new[] { button }, doClick));

    public void ShowPrompt(string prompt, bool isError, float delayDestoryTime)
    {
        if (!isError) return;
        LastRefusal = prompt;
        RefusalCount++;
    }

    public void ShowWait() { }
    public void HideWait() { }
    public void BackArchivePanel() => LeftHospital = true;
}
