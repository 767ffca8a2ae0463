/*
 * Checks what survives f.Restart(), which hands back the record read again from storage. Each test
 * goes on with the returned record, because objects taken before the restart are no longer the
 * open ones.
 */
namespace Hospital.Tests;

/// <summary>What the player finds after quitting and starting the game again.</summary>
public class RestartTests : IDisposable
{
    private readonly StorageFixture f = new();

    public void Dispose() => f.Dispose();

    [Fact]
    public void A_pending_event_is_shown_again_after_a_restart_until_it_is_answered()
    {
        GameCore.StartHospitalTimeManager();
        GameCore.SaveHospitalEvent(enEventType.PromptMessage, "院长，有位大爷非要给您送锦旗！");
        Assert.False(GameCore.IsHospitalTimeRunning);

        var reopened = f.Restart();
        // With the earlier dialogs cleared, LastDialog below can only be one shown after the
        // restart.
        f.View.Dialogs.Clear();
        Assert.Equal(enEventType.PromptMessage, reopened.hospitalEvent!.eventType);

        GameCore.StartHospitalTimeManager();
        Assert.Equal("院长，有位大爷非要给您送锦旗！", f.View.LastDialog!.Prompt);
        Assert.False(GameCore.IsHospitalTimeRunning);

        f.View.Press(0);
        Assert.True(GameCore.IsHospitalTimeRunning);
        // A second restart proves that the answer was stored, not just applied in memory.
        Assert.Null(f.Restart().hospitalEvent);
    }

    [Fact]
    public void Days_played_on_the_clock_are_there_after_a_restart()
    {
        f.Hospital.doctors[enDepartmentType.Surgery] = new() { new Doctor { staffId = 8, name = "刀哥", department = enDepartmentType.Surgery } };
        GameCore.StartHospitalTimeManager();
        f.RunSeconds(3.5);
        int days = f.Hospital.hospitalTime;
        // The lower bound keeps the equality below from passing on a clock that never moved.
        Assert.True(days >= 3);

        var reopened = f.Restart();

        Assert.Equal(days, reopened.hospitalTime);
        Assert.Equal("刀哥", reopened.doctors[enDepartmentType.Surgery].Single().name);
        Assert.Same(reopened, GameDatas.playerDatas);
    }
}
