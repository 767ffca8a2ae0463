namespace Hospital.Desktop;

// The building view and the department, staff, laboratory and patent panels come with the interface
// framework; until they exist there is nothing on screen for these refreshes to update.
public sealed partial class GameManager
{
    public void RefreshHospitalLevel() { }

    /// <summary>A grade rise is the biggest moment of a run: never let it pass silently.</summary>
    public void ShowHospitalUpgradePanel()
    {
        var hospital = GameDatas.playerDatas;
        if (hospital is null) return;
        string level = CommonDefine.GetEnumDescription(hospital.hospitalLevel);
        ShowEventSelect("恭喜！医院晋升为" + level + "。", "太好了", null, "医院晋升");
    }

    public void RefreshArchiveScorePanel() { }

    /// <summary>The main screen has no status icons yet; the statuses still act on the hospital.</summary>
    public void RefreshHospitalStatus() { }

    public void RefreshBuildingPromptTexts(string outpatientWarning, string inpatientWarning) { }

    /// <summary>New patients of the current day; −1 until the first day has run. The buildings view reads it.</summary>
    public int TodayPatientCount { get; private set; } = -1;

    public void RefreshTodayPatientCount(int todayPatientCount) => TodayPatientCount = todayPatientCount;

    public void RefreshHRPanelShowDatas() { }

    public void RefreshOutpatientPanel() { }

    public void RefreshInpatientPanel() { }

    public void RefreshDepartmentPanel() { }

    public void RefreshLaboratoryPanel() { }

    public void RefreshPatentPanel() { }
}
