namespace Hospital.Desktop;

/// <summary>
/// Prepared scenes for screenshots of the interface (<c>--scene NAME</c>): a lived-in hospital, paused, with
/// one dialog or page open. They need no game data, so the art and the dialogs can be looked at any time.
/// </summary>
public static class Showcase
{
    public static readonly string[] Scenes = { "pictures", "detail", "select", "notice", "event", "addremove", "toast", "wait", "dataerror" };

    /// <summary>Called before the scene starts: the showcase brings its own hospital instead of the data.</summary>
    public static void Prepare() => GameManager.isInit = true;

    public static void Open(GameManager manager, string scene)
    {
        var hospital = GameDatas.playerDatas;
        if (hospital is not null)
        {
            GameCore.StopHospitalTimeManager();
            hospital.hospitalTime = 137;
            hospital.hospitalFund = 2_345_678;
            hospital.hospitalPrestige = 8_888;
            hospital.isPanuse = true;
            manager.mainPanel.ShowPanel();
        }
        switch (scene)
        {
            case "pictures":
                manager.ArtGallery.ShowPanel(null);
                break;
            case "detail":
                manager.ArtGallery.ShowPanel(null);
                manager.ArtGallery.ScrollView.UpdateArrange();
                manager.ArtGallery.ScrollView.ScrollPosition = new Microsoft.Xna.Framework.Point(0, 540);
                manager.ArtGallery.DoItemClick(manager.ArtGallery.Items[ArtNames.All().ToList().IndexOf("StaffImages/1")]);
                break;
            case "select":
                manager.ShowSelect("扩建<color=#dd8800>内科楼</color>需要花费<color=#dd8800>50万</color>元，\r\n扩建后可以多开<color=#38D63E>2</color>间诊室。\r\n确定要扩建吗？",
                    "取  消", "确  定", null, true);
                break;
            case "notice":
                manager.ShowSelect("医院资金不足，还差<color=#DF1D1D>12,500</color>元。\r\n多治好几位病人再来吧！", "确  定", null, true);
                break;
            case "event":
                manager.ShowEventSelect("一位老人在门诊大厅晕倒了，家属一时联系不上。\r\n是否先垫付<color=#dd8800>3,000</color>元的抢救费用？\r\n\r\n垫付后医院声望<color=#38D63E>+50</color>。",
                    "不垫付", "先救人", null, "突发事件");
                break;
            case "addremove":
                manager.selectAddRemovePanel.ShowPanel(enBuildingType.Outpatient, null);
                break;
            case "toast":
                manager.ShowPrompt("招聘成功：<color=#dd8800>李医生</color>加入了内科", false, 1f);
                break;
            case "wait":
                manager.ShowWait();
                break;
            case "dataerror":
                manager.selectPanel.ShowPanel(GameManager.GameDataErrorText("游戏数据“GameDatas/DiseaseDatas”第 12 条记录有误：治愈率“1.5”超出 0 到 1 的范围。"),
                    "退出游戏", null, false);
                break;
        }
    }
}
