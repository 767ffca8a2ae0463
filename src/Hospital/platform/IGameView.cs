namespace Hospital;

/// <summary>
/// How the rules reach the screen. The desktop's GameManager draws it; tests record it.
/// Members are grouped by the panel that shows them. A member whose panel is not open has nothing to do.
/// </summary>
public interface IGameView
{
    // ---- main screen ----

    /// <summary>The date line and, while the clock does not run, the reason under it.</summary>
    void RefreshHospitalTime();

    /// <summary>The fund figure, with the change floating up beside it (0: no floating text).</summary>
    void RefreshHospitalFund(long change);

    /// <summary>The prestige figure, with the change floating up beside it (0: no floating text).</summary>
    void RefreshHospitalPrestige(long change);

    /// <summary>The grade line, after the hospital rose a grade.</summary>
    void RefreshHospitalLevel();

    /// <summary>The celebration panel of a new grade.</summary>
    void ShowHospitalUpgradePanel();

    /// <summary>The status icons, after a status was added, prolonged or ended.</summary>
    void RefreshHospitalStatus();

    /// <summary>The archive-score figures, after score was earned or spent.</summary>
    void RefreshArchiveScorePanel();

    // ---- buildings view and department panel ----

    /// <summary>The hint flags over the buildings and the open department panel, after fund or prestige moved.</summary>
    void RefreshBuildingPromptFlags();

    /// <summary>The warnings over the outpatient and the inpatient building; an empty text hides one.</summary>
    void RefreshBuildingPromptTexts(string outpatientWarning, string inpatientWarning);

    /// <summary>The day's new patients, which set how many walking figures the buildings view sends out.</summary>
    void RefreshTodayPatientCount(int todayPatientCount);

    /// <summary>One building's picture, size badge and construction progress.</summary>
    void RefreshBuilding(enBuildingType buildingType);

    /// <summary>After the staff changed: the hint flags of the main screen, the doctor panel, the buildings and the department panel.</summary>
    void DoStaffChangeRefreshPromptFlg();

    /// <summary>The expand and size texts of the outpatient, inpatient and department panels, if open.</summary>
    void RefreshExpandButtonTexts();

    /// <summary>The success fanfare (a star won).</summary>
    void PlaySuccessSound();

    // ---- panels refreshed at the end of every day, if open ----

    /// <summary>The doctor, nurse and laboratory lists and the emergency duty list.</summary>
    void RefreshHRPanelShowDatas();

    void RefreshOutpatientPanel();

    void RefreshInpatientPanel();

    void RefreshDepartmentPanel();

    void RefreshLaboratoryPanel();

    void RefreshPatentPanel();

    // ---- dialogs ----

    /// <summary>The choice dialog with two buttons: the callback gets 0 for the left, 1 for the right.</summary>
    void ShowSelect(string prompt, string leftButton, string rightButton, Action<int>? doClick, bool isClickBkClose);

    /// <summary>The choice dialog with one button: the callback gets 0.</summary>
    void ShowSelect(string prompt, string button, Action<int>? doClick, bool isClickBkClose);

    /// <summary>The event dialog with two buttons. Automatic answers never reach the view.</summary>
    void ShowEventSelect(string prompt, string leftButton, string rightButton, Action<int>? doClick, string title);

    /// <summary>The event dialog with one button. Automatic answers never reach the view.</summary>
    void ShowEventSelect(string prompt, string button, Action<int>? doClick, string title);

    /// <summary>The toast: red when <paramref name="isError"/>, green otherwise; a new one replaces the old.</summary>
    void ShowPrompt(string prompt, bool isError, float delayDestoryTime);

    void ShowWait();

    void HideWait();

    /// <summary>Leaves the hospital and returns to the start screen.</summary>
    void BackArchivePanel();
}
