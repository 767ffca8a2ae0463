/*
 * Turns a picture's resource name, in the forms ArtNames builds, into a short Chinese caption. Of
 * first tries the whole name as a frame name, then splits it at the slashes and lets the first
 * part choose how the others are read. Enum groups take their words from CommonDefine's
 * descriptions, the rest from the tables here, which are filled once and then only read.
 */
namespace Hospital.Desktop;

/// <summary>What the picture book calls each picture, in the player's words.</summary>
public static class ArtCaptions
{
    /// <summary>
    /// Keyed by enum member name because ArtNames.HospitalStatus puts that name, not the number,
    /// after the slash; a status missing here is captioned with its member name.
    /// </summary>
    private static readonly Dictionary<string, string> statusNames = new()
    {
        [nameof(enHospitalStatus.ReputationDecline)] = "声誉下滑",
        [nameof(enHospitalStatus.NaturalDisaster)] = "自然灾害",
        [nameof(enHospitalStatus.NoLogisticsPay)] = "后勤停摆",
        [nameof(enHospitalStatus.GirlFather)] = "女孩的父亲",
        [nameof(enHospitalStatus.IndianGenericDrug)] = "仿制药",
        [nameof(enHospitalStatus.Shutdown)] = "停业整顿",
        [nameof(enHospitalStatus.ExpertConsultation)] = "专家会诊",
    };

    private static readonly Dictionary<string, string> iconNames = new()
    {
        ["Fund"] = "资金", ["Prestige"] = "声望", ["Calendar"] = "日历", ["Pause"] = "暂停", ["Play"] = "继续",
        ["Speed"] = "加速", ["SoundOn"] = "声音开", ["SoundOff"] = "静音", ["Alarm"] = "警示", ["StarLit"] = "亮星",
        ["StarUnlit"] = "暗星", ["Add"] = "增加", ["Remove"] = "减少", ["Info"] = "说明",
    };

    /// <summary>
    /// Keys are whole resource names, not last parts, so Of must look here before it splits.
    /// </summary>
    private static readonly Dictionary<string, string> frameNames = new()
    {
        [UiTheme.PanelFrame] = "面板", [UiTheme.TitledPanelFrame] = "标题面板", [UiTheme.CardFrame] = "卡片",
        [UiTheme.ChipFrame] = "数值底板", [UiTheme.ButtonFrame] = "按钮", [UiTheme.ButtonPressedFrame] = "按下的按钮",
        [UiTheme.ToastFrame] = "提示条", [UiTheme.SelectBkFrame] = "选中框", [UiTheme.TabFrame] = "页签",
        [UiTheme.TabSelectedFrame] = "选中页签", [UiTheme.CloseButton] = "关闭", [UiTheme.SliderTrack] = "滑轨",
        [UiTheme.SliderFill] = "滑轨进度", [UiTheme.SliderKnob] = "滑块", [UiTheme.RedDotPicture] = "红点", [UiTheme.ScrollKnob] = "滚动条",
    };

    private static readonly Dictionary<string, string> directions = new()
    {
        [nameof(WalkDirection.Down)] = "向前", [nameof(WalkDirection.Up)] = "向后",
        [nameof(WalkDirection.Left)] = "向左", [nameof(WalkDirection.Right)] = "向右",
    };

    public static string Of(string name)
    {
        if (frameNames.TryGetValue(name, out var frame)) return frame;
        var parts = name.Split('/');
        string group = parts[0], last = parts[^1];
        // Groups that ArtNames numbers go through int.Parse, so a last part that is not a number
        // throws. "PatientWalkImages/Down/0" gives 病人向前1, as frames count from 0, and
        // "Numbers/1/x" gives 数字1·/.
        return group switch
        {
            "BuildingImages" => Describe<enBuildingType>(last),
            "HospitalLevelFlgImages" => CommonDefine.GetEnumDescription((enHospitalLevelType)int.Parse(last)),
            "HospitalStatusImages" => statusNames.GetValueOrDefault(last, last),
            "Numbers" => $"数字{parts[1]}·{(last == "x" ? "/" : last == "d" ? "." : last)}",
            "ArchiveScoreTypeImages" => CommonDefine.GetEnumDescription((enArchiveScoreType)int.Parse(last)),
            "DepartmentFlgImages" => Describe<enDepartmentType>(last) + "旗",
            "StaffImages" => CommonDefine.GetEnumDescription((enStaffType)int.Parse(last)),
            "PatientWalkImages" => $"病人{directions.GetValueOrDefault(parts[1], parts[1])}{int.Parse(last) + 1}",
            "AddRemoveImages" => Describe<enBuildingType>(last) + "单位",
            "Icons" => iconNames.GetValueOrDefault(last, last),
            _ => last,
        };
    }

    /// <summary>
    /// The match is case-sensitive, and a name that does not parse comes back unchanged instead of
    /// throwing.
    /// </summary>
    private static string Describe<T>(string name) where T : struct, Enum =>
        Enum.TryParse<T>(name, out var value) ? CommonDefine.GetEnumDescription(value) : name;
}
