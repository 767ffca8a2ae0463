/*
 * Covers the start of the game: loading its data, reporting a failed load in a dialog, and fitting
 * the layout to the window. The load tests drive the shared fixture's Manager and break the load
 * on purpose, one through empty resources and one through a failed task. Their finally blocks
 * restore the shared state even when an assertion fails. The layout test needs only a
 * ScreenLayout.
 */
namespace Hospital.Desktop.Tests;

[Collection(GameCollection.Name)]
public sealed class SceneLoadTests
{
    private readonly GameFixture fixture;

    public SceneLoadTests(GameFixture fixture)
    {
        this.fixture = fixture;
    }

    /// <summary>
    /// Answers null for every name, which makes the load fail at whatever it reads first.
    /// </summary>
    private sealed class NoResources : IResources
    {
        public string? ReadText(string name) => null;
    }

    [Fact]
    public void Unusable_game_data_stops_the_start_with_a_dialog_that_names_the_fault()
    {
        fixture.Run(() =>
        {
            fixture.Reset();
            var shipped = GameDatas.resources;
            try
            {
                GameDatas.resources = new NoResources();
                Assert.False(fixture.Manager.LoadGameData());
                var dialog = fixture.Manager.selectPanel;
                Assert.True(dialog.IsVisible);
                Assert.Contains("游戏数据载入失败", dialog.PromptString);
                Assert.Contains(GameDatas.gameDataLoadError!.Message, dialog.PromptString);
                Assert.Equal(new[] { "退出游戏" }, dialog.VisibleButtonStrings);
                // A click on the background must not dismiss this dialog, since quitting is the
                // only choice it offers.
                dialog.OnBkButtonClick();
                Assert.True(dialog.IsVisible);
            }
            finally
            {
                GameDatas.resources = shipped;
                UnreachableGrades.Install();
                fixture.Manager.selectPanel.HidePanel();
            }
        });
    }

    [Fact]
    public void A_load_begun_with_the_program_is_taken_once_and_its_failure_is_a_failed_load()
    {
        fixture.Run(() =>
        {
            fixture.Reset();
            var fault = new GameDataException("GameDatas/DiseaseDatas", 3, "治愈率“2”超出 0 到 1 的范围。");
            var dialog = fixture.Manager.selectPanel;
            try
            {
                // A task that has already failed stands for a load begun earlier. The first
                // LoadGameData uses it up and returns false instead of throwing; were it kept, the
                // second call below would fail as well.
                fixture.Manager.UseStartedLoad(Task.FromException(fault));
                Assert.False(fixture.Manager.LoadGameData());
                Assert.True(dialog.IsVisible);
                Assert.Contains(fault.Message, dialog.PromptString);
                dialog.HidePanel();
                // The next load reads the shipped tables itself.
                Assert.True(fixture.Manager.LoadGameData());
                Assert.False(dialog.IsVisible);
            }
            finally
            {
                UnreachableGrades.Install();
                dialog.HidePanel();
            }
        });
    }

    /// <summary>
    /// 540 × 960 has exactly the layout's 1080 × 1920 shape, so it scales by width with no shift;
    /// wider shapes scale by height.
    /// </summary>
    [Theory]
    [InlineData(540, 960, false, 0f)]
    [InlineData(1080, 2340, false, 100.8f)]
    [InlineData(1536, 2048, true, 0f)]
    [InlineData(1920, 1080, true, 0f)]
    public void The_layout_scales_to_the_narrow_side_and_lowers_the_top_on_tall_windows(int w, int h, bool toHeight, float shift)
    {
        var layout = new ScreenLayout(w, h);
        Assert.Equal(toHeight, layout.ScalesToHeight);
        Assert.Equal(shift, layout.TopDeltaPostionY, 1);
        Assert.Equal(1080f, layout.LayoutWidth);
        // The layout's right edge must land on the window's edge, or, when scaled by height, leave
        // equal margins: at 1536 × 2048 the layout is 1152 wide, so the edge is at (1536 + 1152) /
        // 2 = 1344.
        var corner = layout.ToWindow(new Microsoft.Xna.Framework.Vector2(1080, 0));
        Assert.Equal(toHeight ? (w + 1080 * h / 1920f) / 2 : w, corner.X, 1);
    }
}
