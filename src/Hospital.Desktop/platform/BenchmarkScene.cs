namespace Hospital.Desktop;

/// <summary>
/// The scripted scene of the frame benchmark: the clock runs at speed while dialogs open and toasts
/// animate every so often.
/// </summary>
public sealed class BenchmarkScene
{
    private readonly GameManager manager;

    public BenchmarkScene(GameManager manager)
    {
        this.manager = manager;
    }

    public void BeforeFrame(int frame)
    {
        if (frame % 120 == 0)
            manager.ShowPrompt("收到一笔捐款：<color=#dd8800>" + CommonDefine.NumberToString(frame * 100L) + "</color>元", frame % 240 == 0, 1f);
        if (frame % 300 == 30)
            manager.ShowSelect("第" + frame + "帧的确认：是否扩建门诊楼？\r\n需要花费<color=#dd8800>50万</color>元。", "取  消", "确  定", null, true);
        if (frame % 300 == 200 && manager.selectPanel.IsVisible)
            manager.selectPanel.OnSelectButtonClick(1);
    }
}
