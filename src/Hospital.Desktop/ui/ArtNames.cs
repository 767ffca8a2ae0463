namespace Hospital.Desktop;

/// <summary>
/// The resource names under which the panels look pictures up, made in one place so that the art set
/// and the code that asks for it cannot drift apart (a test walks every name).
/// </summary>
public static class ArtNames
{
    public static string Building(enBuildingType type) => "BuildingImages/" + type;

    /// <summary>The grade badge, by the grade's number (0 to 9).</summary>
    public static string HospitalLevelFlg(enHospitalLevelType level) => "HospitalLevelFlgImages/" + (int)level;

    public static string HospitalStatus(enHospitalStatus status) => "HospitalStatusImages/" + status;

    /// <summary>A digit picture of set 1 or 2; "/" is drawn by the picture "x" and "." by "d".</summary>
    public static string Number(int typeId, char c) => "Numbers/" + typeId + "/" + c switch
    {
        '/' => "x",
        '.' => "d",
        _ => c.ToString(),
    };

    public static string ArchiveScoreType(enArchiveScoreType type) => "ArchiveScoreTypeImages/" + (int)type;

    public static string DepartmentFlg(enDepartmentType department) => "DepartmentFlgImages/" + department;

    /// <summary>The staff picture: 0 doctor, 1 nurse, 2 technician.</summary>
    public static string Staff(enStaffType type) => "StaffImages/" + (int)type;

    public static string PatientWalk(WalkDirection direction, int frame) => $"PatientWalkImages/{direction}/{frame}";

    public const int PatientWalkFrames = 2;

    /// <summary>The picture of what the add/remove dialog adds: rooms, ambulances, laboratory rooms, wards.</summary>
    public static string AddRemoveKind(enBuildingType type) => "AddRemoveImages/" + type;

    public static string Icon(string name) => "Icons/" + name;

    /// <summary>Every picture name the panels ask for, for the art test and the picture page.</summary>
    public static IEnumerable<string> All()
    {
        foreach (var b in Enum.GetValues<enBuildingType>()) yield return Building(b);
        foreach (var l in Enum.GetValues<enHospitalLevelType>()) yield return HospitalLevelFlg(l);
        foreach (var s in Enum.GetValues<enHospitalStatus>().Where(s => s != enHospitalStatus.NULL)) yield return HospitalStatus(s);
        foreach (int set in new[] { 1, 2 })
            foreach (char c in "0123456789/.") yield return Number(set, c);
        foreach (var a in Enum.GetValues<enArchiveScoreType>()) yield return ArchiveScoreType(a);
        foreach (var d in Enum.GetValues<enDepartmentType>().Where(d => d != enDepartmentType.NULL)) yield return DepartmentFlg(d);
        foreach (var s in Enum.GetValues<enStaffType>()) yield return Staff(s);
        foreach (var w in Enum.GetValues<WalkDirection>())
            for (int f = 0; f < PatientWalkFrames; f++) yield return PatientWalk(w, f);
        foreach (var k in SelectAddRemovePanel.Kinds) yield return AddRemoveKind(k);
        foreach (var i in Icons) yield return Icon(i);
        foreach (var f in Frames) yield return f;
    }

    public static readonly string[] Icons =
    {
        "Fund", "Prestige", "Calendar", "Pause", "Play", "Speed", "SoundOn", "SoundOff", "Alarm",
        "StarLit", "StarUnlit", "Add", "Remove", "Info",
    };

    public static readonly string[] Frames =
    {
        UiTheme.PanelFrame, UiTheme.TitledPanelFrame, UiTheme.CardFrame, UiTheme.ChipFrame, UiTheme.ButtonFrame,
        UiTheme.ButtonPressedFrame, UiTheme.ToastFrame, UiTheme.SelectBkFrame, UiTheme.TabFrame, UiTheme.TabSelectedFrame,
        UiTheme.CloseButton, UiTheme.SliderTrack, UiTheme.SliderFill, UiTheme.SliderKnob, UiTheme.RedDotPicture, UiTheme.ScrollKnob,
    };
}

/// <summary>The four ways a walking figure faces.</summary>
public enum WalkDirection
{
    Down,
    Up,
    Left,
    Right,
}
