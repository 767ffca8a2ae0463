/*
 * Tests what one game day does: the chain of daily event checks, the storing of records, the panel
 * refreshes and the stop on an error. GameCore.dayEventChecks is a static array, so RecordChecks
 * overwrites its entries with recorders that write their index to ran, and Dispose puts the saved
 * entries back. The tests then drive the chain through DoEventTimer, through a whole DoNewDay, or
 * through the running clock, and compare ran, the store and the recorded view calls.
 */
namespace Hospital.Tests;

public class DayCycleTests : IDisposable
{
    private readonly HospitalFixture f = new();
    /// <summary>
    /// A clone is needed because RecordChecks writes into the array itself; a plain reference would
    /// end up holding the recorders.
    /// </summary>
    private readonly Func<bool>[] savedChecks = (Func<bool>[])GameCore.dayEventChecks.Clone();
    private readonly List<int> ran = new();

    public void Dispose()
    {
        savedChecks.CopyTo(GameCore.dayEventChecks, 0);
        f.Dispose();
    }

    /// <summary>Puts recorders in place of the day's checks; the check at <paramref name="raisingIndex"/> reports an event.</summary>
    private void RecordChecks(int raisingIndex = -1, Exception? fault = null)
    {
        for (int i = 0; i < GameCore.dayEventChecks.Length; i++)
        {
            // A for loop has one variable shared by all its closures, so without this copy each
            // recorder would report the final value of i.
            int index = i;
            GameCore.dayEventChecks[i] = () =>
            {
                // Recording comes before the throw, so a failing check still appears in ran. With
                // the default raisingIndex of -1 no index matches and the day stays quiet.
                ran.Add(index);
                if (index == raisingIndex && fault is not null) throw fault;
                return index == raisingIndex;
            };
        }
    }

    [Fact]
    public void A_quiet_day_runs_all_twelve_checks_in_order_with_the_duty_check_last()
    {
        Assert.Equal(12, GameCore.dayEventChecks.Length);
        RecordChecks();
        GameCore.DoEventTimer();
        Assert.Equal(Enumerable.Range(0, 12), ran);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    [InlineData(11)]
    public void The_first_check_that_raises_ends_the_chain(int raising)
    {
        RecordChecks(raising);
        GameCore.DoEventTimer();
        // The raising check itself runs: for 6 the expected list is 0 to 6, seven entries.
        Assert.Equal(Enumerable.Range(0, raising + 1), ran);
    }

    [Fact]
    public void A_day_refreshes_the_open_panels_after_storing_its_records()
    {
        f.Hospital.doctors[enDepartmentType.Surgery] = new() { new Doctor { staffId = 4, department = enDepartmentType.Surgery } };
        GameCore.DoNewDay();

        Assert.Equal(1, f.Hospital.hospitalTime);
        Assert.True(f.Store.HasKey(f.Hospital.saveKeys.doctorKey));
        // Everything from the first flag refresh to the end is compared, so an extra view call
        // after the panels also fails the test.
        var dayEnd = f.View.Calls.SkipWhile(c => c != "RefreshBuildingPromptFlags").ToList();
        Assert.Equal(new[]
        {
            "RefreshBuildingPromptFlags", "RefreshBuildingPromptTexts", "RefreshHRPanelShowDatas", "RefreshOutpatientPanel",
            "RefreshInpatientPanel", "RefreshDepartmentPanel", "RefreshLaboratoryPanel", "RefreshPatentPanel",
        }, dayEnd);
    }

    [Fact]
    public void A_day_that_raises_an_event_still_stores_its_records_and_checks_the_grade()
    {
        RecordChecks(raisingIndex: 0);
        LevelTableFixture.MakeReadyForNextGrade(f.Hospital);
        GameCore.DoNewDay();

        // The chain ended at check 0, yet the storing and the grade check below still happened.
        Assert.Equal(new[] { 0 }, ran);
        Assert.True(f.Store.HasKey(f.Hospital.saveKeys.doctorKey));
        Assert.Equal(enHospitalLevelType.YiJiYiDeng, f.Hospital.hospitalLevel);
    }

    [Fact]
    public void A_failing_check_stops_the_clock_and_keeps_only_what_was_stored_before_it()
    {
        RecordChecks(raisingIndex: 4, fault: new InvalidOperationException("查房出错"));
        f.Hospital.doctors[enDepartmentType.Surgery] = new() { new Doctor { staffId = 4, department = enDepartmentType.Surgery } };
        GameCore.StartHospitalTimeManager();
        f.RunSeconds(1.5);

        Assert.False(GameCore.IsHospitalTimeRunning);
        Assert.Contains("查房出错", f.View.LastDialog!.Prompt);
        // Check 4 records itself and then throws, which leaves 0 to 4, five entries.
        Assert.Equal(Enumerable.Range(0, 5), ran);
        var reopened = new PlayerDatas(0);
        Assert.Equal(f.Store.GetString(f.Hospital.saveKeys.hospitalTimeKey), f.Hospital.hospitalTime_);
        Assert.Equal(1, f.Hospital.hospitalTime);
        Assert.False(f.Store.HasKey(reopened.saveKeys.doctorKey)); // the day's records come after the checks
    }
}
