using Microsoft.Xna.Framework;

namespace Hospital.Desktop;

/// <summary>
/// The scripted scene of the frame benchmark: a 50-item list scrolling up and down under the clock, while a
/// choice dialog opens and closes and toasts pop every so often.
/// </summary>
public sealed class BenchmarkScene
{
    public const int ListItems = 50;

    private readonly GameManager manager;

    public BenchmarkScene(GameManager manager)
    {
        this.manager = manager;
    }

    public void BeforeFrame(int frame)
    {
        var list = manager.ArtGallery;
        if (frame == 0) list.ShowPanel(ArtNames.All().Take(ListItems));
        // A slow scroll to the bottom and back, as a player reading the list would.
        int max = Math.Max(1, list.ScrollView.ScrollMaximum.Y);
        int phase = frame % 480;
        int y = (int)(max * (phase < 240 ? phase / 240f : (480 - phase) / 240f));
        list.ScrollView.ScrollPosition = new Point(0, y);
        if (frame % 120 == 0)
            manager.ShowPrompt("收到一笔捐款：<color=#dd8800>" + CommonDefine.NumberToString(frame * 100L) + "</color>元", frame % 240 == 0, 1f);
        if (frame % 300 == 30)
            manager.ShowSelect("第" + frame + "帧的确认：是否扩建门诊楼？\r\n需要花费<color=#dd8800>50万</color>元。", "取  消", "确  定", null, true);
        if (frame % 300 == 200 && manager.selectPanel.IsVisible)
            manager.selectPanel.OnSelectButtonClick(1);
    }
}
