namespace Hospital.Desktop;

// What the director's actions refresh. The building view, the department and staff panels and the
// success fanfare come with their own panels; until then nothing on screen shows these.
public sealed partial class GameManager
{
    public void RefreshBuilding(enBuildingType buildingType) { }

    public void DoStaffChangeRefreshPromptFlg() { }

    public void RefreshExpandButtonTexts() { }

    public void PlaySuccessSound() { }
}
