/*
 * Drives the manager's dialogs by calling their click handlers directly, or through scripted keys
 * for Esc, and checks what is visible and which answers arrive. The choice dialog and the event
 * dialog depend on each other: only one shows at a time, and isShowEventSelectPanel on the choice
 * dialog remembers that an event dialog must come back when it closes. Each test runs as one step
 * on the game thread and starts with Reset, since the panels are shared. Time passes only where a
 * test plays frames.
 */
using Microsoft.Xna.Framework;

namespace Hospital.Desktop.Tests;

[Collection(GameCollection.Name)]
public sealed class DialogTests
{
    private readonly GameFixture fixture;

    public DialogTests(GameFixture fixture)
    {
        this.fixture = fixture;
    }

    private GameManager M => fixture.Manager;

    [Fact]
    public void A_choice_dialog_over_an_event_dialog_gives_the_event_dialog_back_unchanged()
    {
        fixture.Run(() =>
        {
            fixture.Reset();
            var answers = new List<string>();
            M.ShowEventSelect("暴雨冲坏了门诊楼的屋顶。", "不修", "马上修", i => answers.Add("event " + i), "天灾");
            // Opening the choice dialog hides the event dialog and sets the flag that will bring
            // it back.
            M.ShowSelect("确定要花<color=#dd8800>5万</color>元吗？", "取  消", "确  定", i => answers.Add("choice " + i), true);
            Assert.False(M.eventSelectPanel.IsVisible);
            Assert.True(M.selectPanel.isShowEventSelectPanel);

            M.selectPanel.OnSelectButtonClick(1);
            // Only the choice handler has run; the event is still waiting for its own answer.
            Assert.Equal(new[] { "choice 1" }, answers);
            Assert.False(M.selectPanel.IsVisible);
            // The flag has to be cleared, or a later choice dialog would bring back an event that
            // was already answered.
            Assert.False(M.selectPanel.isShowEventSelectPanel);
            var ev = M.eventSelectPanel;
            Assert.True(ev.IsVisible);
            Assert.True(ev.IsOpening);
            Assert.Equal(("天灾", "暴雨冲坏了门诊楼的屋顶。"), (ev.TitleString, ev.PromptString));
            Assert.Equal(new[] { "不修", "马上修" }, ev.VisibleButtonStrings);

            // The event's handler survived being hidden. The index counts the buttons from 0, so
            // this is the first one, 不修.
            ev.OnSelectButtonClick(0);
            Assert.Equal(new[] { "choice 1", "event 0" }, answers);
        });
    }

    [Fact]
    public void An_event_dialog_raised_while_a_choice_dialog_is_open_waits_behind_it()
    {
        fixture.Run(() =>
        {
            fixture.Reset();
            M.ShowSelect("先看这条消息。", "确  定", null, true);
            // The reverse order of the test above: the event arrives second but must not cover the
            // open choice dialog, so it only sets the flag.
            M.ShowEventSelect("有位记者想采访你。", "接受采访", null, "采访");
            Assert.False(M.eventSelectPanel.IsVisible);
            Assert.True(M.selectPanel.isShowEventSelectPanel);
            // This dialog was given a null handler, so the click must close it and show the event
            // without calling anything.
            M.selectPanel.OnSelectButtonClick(0);
            Assert.True(M.eventSelectPanel.IsVisible);
            Assert.Equal("有位记者想采访你。", M.eventSelectPanel.PromptString);
        });
    }

    [Fact]
    public void A_callback_may_open_the_choice_dialog_again()
    {
        fixture.Run(() =>
        {
            fixture.Reset();
            // The handler reopens the very panel that is calling it. A panel that hid itself after
            // running the handler would take the second question down with it.
            M.ShowSelect("第一问", "取  消", "确  定", _ => M.ShowSelect("第二问", "确  定", null, true), true);
            M.selectPanel.OnSelectButtonClick(1);
            Assert.True(M.selectPanel.IsVisible);
            Assert.Equal("第二问", M.selectPanel.PromptString);
        });
    }

    [Fact]
    public void An_automatic_answer_runs_the_handler_at_once_and_never_draws_the_dialog()
    {
        fixture.Run(() =>
        {
            fixture.Reset();
            var before = Pixels.Render(fixture.Game);
            int answer = -1;
            // The last argument is the automatic answer. The handler gets it before ShowPanel
            // returns, so the result can be checked without playing a frame.
            M.eventSelectPanel.ShowPanel("每月发工资。", "发", "不发", i => answer = i, "工资", 1);
            Assert.Equal(1, answer);
            // An automatic answer must also work when there is no handler to receive it.
            M.eventSelectPanel.ShowPanel("无人处理。", "好", null, "通知", 0);
            Assert.False(M.eventSelectPanel.IsVisible);
            var after = Pixels.Render(fixture.Game);
            // No frame is played between the two renders, so the pixels must match exactly. The
            // strip compared spans the full width of 540, from 300 down to 700.
            Assert.Equal(before.Cut(new Rectangle(0, 300, 540, 400)), after.Cut(new Rectangle(0, 300, 540, 400)));
        });
    }

    [Fact]
    public void The_background_closes_only_dialogs_that_allow_it_and_always_clicks()
    {
        fixture.Run(() =>
        {
            fixture.Reset();
            int called = 0;
            M.ShowEventSelect("事件", "好", _ => called++, "标题");
            // The counter is static and keeps growing across tests, so only the difference is
            // checked.
            int clicks = SoundController.ButtonSoundsPlayed;
            M.eventSelectPanel.OnBkButtonClick();
            Assert.True(M.eventSelectPanel.IsVisible);
            Assert.Equal(clicks + 1, SoundController.ButtonSoundsPlayed);
            fixture.Seconds(0.2);

            M.ShowSelect("消息", "确  定", null, true);
            // Closing by the background is not an answer: the choice dialog goes and the event
            // dialog returns, but the event's handler has still not been called.
            M.selectPanel.OnBkButtonClick();
            Assert.False(M.selectPanel.IsVisible);
            Assert.Equal(0, called);
            Assert.True(M.eventSelectPanel.IsVisible);
        });
    }

    /// <summary>
    /// An expected height of 0 stands for a box between the limits, whose height is worked out from
    /// the measured text instead.
    /// </summary>
    [Theory]
    [InlineData(1, 650)]
    [InlineData(8, 0)]
    [InlineData(60, 1500)]
    public void The_box_grows_with_the_message_between_650_and_1500(int lines, int expected)
    {
        fixture.Run(() =>
        {
            fixture.Reset();
            string message = string.Join("\r\n", Enumerable.Range(1, lines).Select(i => $"第{i}行：门诊楼的病人越来越多。"));
            M.ShowSelect(message, "确  定", null, true);
            var panel = M.selectPanel;
            float preferred = panel.MessagePreferredHeight;
            int h = panel.BoxHeight;
            Assert.InRange(h, SelectPanel.MinBoxHeight, SelectPanel.MaxBoxHeight);
            // Eight lines fall between the limits, so the box is the text height rounded up plus
            // BoxChrome, with no clamping.
            if (expected != 0) Assert.Equal(expected, h);
            else Assert.Equal((int)MathF.Ceiling(preferred) + SelectPanel.BoxChrome, h);
            // The view is one unit taller than the space the chrome leaves. For a box that fits
            // its text, this is the rounded text height plus 1.
            Assert.Equal(h - SelectPanel.BoxChrome + 1, panel.MessageViewHeight);
        });
    }

    [Fact]
    public void A_second_toast_replaces_the_first_and_pops_from_scale_four_again()
    {
        fixture.Run(() =>
        {
            fixture.Reset();
            var toast = M.promptPanel;
            M.ShowPrompt("招聘成功", false, 1f);
            fixture.Seconds(0.5);
            Assert.InRange(toast.PlateScale.X, 0.99f, 1.01f);
            Assert.True(toast.Plate.Top < 0);

            M.ShowPrompt("资金不足", true, 1f);
            // Checked before any frame is played: the new toast must start over at scale 4 and
            // offset 0, not go on from the settled and risen plate of the first.
            Assert.Equal(4f, toast.PlateScale.X);
            Assert.Equal(0, toast.Plate.Top);
            // Passing true wraps the message in a red colour tag, which PromptString keeps.
            Assert.Equal("<color=#DF1D1D>资金不足</color>", toast.PromptString);
            fixture.Seconds(0.3);
            Assert.True(toast.IsVisible);
            // 2.8 seconds after the second toast began, it must be gone by itself.
            fixture.Seconds(2.5);
            Assert.False(toast.IsVisible);
        });
    }

    [Fact]
    public void The_waiting_screen_counts_the_seconds()
    {
        fixture.Run(() =>
        {
            fixture.Reset();
            M.ShowWait();
            Assert.Equal("数据加载中\r\n00:00:00", M.waitPanel.LoadingString);
            // 183 frames, a little past the third second, so rounding in the added frame times
            // cannot leave the counter at 2.
            fixture.Seconds(3.05);
            Assert.Equal("数据加载中\r\n00:00:03", M.waitPanel.LoadingString);
            M.HideWait();
            Assert.False(M.waitPanel.IsVisible);
        });
    }

    [Fact]
    public void The_add_remove_dialog_answers_one_for_add_zero_for_remove_and_nothing_when_closed()
    {
        fixture.Run(() =>
        {
            fixture.Reset();
            var answers = new List<int>();
            var panel = M.selectAddRemovePanel;
            panel.ShowPanel(enBuildingType.Inpatient, i => answers.Add(i));
            Assert.Equal(("增加病房", "减少病房"), (panel.AddString, panel.RemoveString));
            panel.OnButtonClick(1);
            Assert.False(panel.IsVisible);
            panel.ShowPanel(enBuildingType.Emergency, i => answers.Add(i));
            Assert.Equal("增加救护车", panel.AddString);
            panel.OnButtonClick(0);
            panel.ShowPanel(enBuildingType.Laboratory, i => answers.Add(i));
            panel.OnCloseButtonClick();
            // The third opening was closed without a press, so it adds no entry.
            Assert.Equal(new[] { 1, 0 }, answers);
            // Surgery is a building type the dialog has no texts for, and it is refused with an
            // exception rather than shown empty.
            Assert.Throws<ArgumentOutOfRangeException>(() => panel.ShowPanel(enBuildingType.Surgery, null));
        });
    }

    [Fact]
    public void Esc_closes_the_top_dialog_as_its_background_would()
    {
        fixture.Run(() =>
        {
            fixture.Reset();
            var keys = new Microsoft.Xna.Framework.Input.KeyboardState();
            // The script reads the variable each time it is called, so assigning keys below
            // changes what the next frame sees.
            fixture.Game.Input.KeyboardScript = () => keys;
            M.ShowEventSelect("事件", "好", null, "标题");
            M.ShowSelect("消息", "确  定", null, true);
            keys = new Microsoft.Xna.Framework.Input.KeyboardState(Microsoft.Xna.Framework.Input.Keys.Escape);
            // One frame with the key down and one with it up make a single press. It may close
            // only the top dialog; the event dialog that then returns must stay.
            fixture.Frames(1);
            keys = new Microsoft.Xna.Framework.Input.KeyboardState();
            fixture.Frames(1);
            Assert.False(M.selectPanel.IsVisible);
            Assert.True(M.eventSelectPanel.IsVisible);
        });
    }
}
