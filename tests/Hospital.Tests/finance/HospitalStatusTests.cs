/*
 * Checks how timed hospital statuses start, stack, end and are saved. Tests add a status through
 * GameCore, then RunTimerUntil moves the clock day by day and collects the messages raised when
 * statuses end. Assertions then read the status manager, the hospital's funds and goodness, or the
 * text in the store. The clock, the hospital and the static save data are shared state, so the day
 * set before a status is added decides the day it ends.
 */
namespace Hospital.Tests;

public class HospitalStatusTests : IDisposable
{
    private readonly HospitalFixture f = new();
    public void Dispose() => f.Dispose();

    private HospitalStatusManager Statuses => f.Hospital.hospitalStatusManager;

    /// <summary>Runs the status timer on each day up to <paramref name="day"/>, answering every message it raises.</summary>
    private List<string> RunTimerUntil(int day)
    {
        // The day advances before the timer runs, so the starting day is not processed and the
        // target day is. A target that is not later than the current day returns an empty list.
        var messages = new List<string>();
        while (f.Hospital.hospitalTime < day)
        {
            f.Hospital.hospitalTime += 1;
            if (!GameCore.DoStatusTimer()) continue;
            // The prompt is read before the press, because answering may change which dialog is
            // last. A day on which the timer returns false adds nothing, even if a status ended
            // silently.
            messages.Add(f.View.LastDialog!.Prompt);
            f.View.Press(0);
        }
        return messages;
    }

    [Fact]
    public void A_status_added_again_lasts_a_full_duration_longer()
    {
        f.Hospital.hospitalTime = 100;
        GameCore.DoAddHospitalStatus(enHospitalStatus.ReputationDecline);
        RunTimerUntil(110);
        GameCore.DoAddHospitalStatus(enHospitalStatus.ReputationDecline);
        // The first run covers days 100 to 130, so 20 days are left on day 110. Adding the status
        // again gives 20 + 30 = 50, which moves the end to day 160 instead of restarting at 30.
        Assert.Equal(50, Statuses.GetStatusRemainingTime(enHospitalStatus.ReputationDecline));

        // Days 111 to 159 must stay silent, which proves that the first end date, day 130, no
        // longer counts.
        Assert.Empty(RunTimerUntil(159));
        Assert.True(Statuses.IsActive(enHospitalStatus.ReputationDecline));
        Assert.Equal(new[] { "医院声誉恢复正常。" }, RunTimerUntil(160));
        Assert.False(Statuses.IsActive(enHospitalStatus.ReputationDecline));
        Assert.Equal(0, Statuses.GetStatusRemainingTime(enHospitalStatus.ReputationDecline));
    }

    [Fact]
    public void A_second_disaster_relief_takes_the_new_level_for_its_reward()
    {
        GameCore.DoAddHospitalStatus(enHospitalStatus.NaturalDisaster, "2");
        RunTimerUntil(5);
        GameCore.DoAddHospitalStatus(enHospitalStatus.NaturalDisaster, "4");
        Assert.Contains("【4级自然灾害】", GameCore.GetHospitalStatusNoticeString(enHospitalStatus.NaturalDisaster));
        // The notice must already use level 4 for its daily energy figure, although the status
        // began at level 2.
        Assert.Contains("<color=#dd8800>24点</color>", GameCore.GetHospitalStatusNoticeString(enHospitalStatus.NaturalDisaster));

        var messages = RunTimerUntil(30);

        // Two 15-day terms from day 0 end on day 30 with a single message. The reward is the new
        // level's 4, not 2 + 4 = 6.
        Assert.Equal(new[] { "医院参与<color=#dd8800>【4级自然灾害】</color>救援结束，<color=#dd8800>医院善意指数+4</color>" }, messages);
        Assert.Equal(4, f.Hospital.hospitalGoodness);
        Assert.Equal(30, f.Hospital.hospitalTime);
    }

    [Theory]
    [InlineData(false, "医院停业整顿完成，恢复接诊新病人。")]
    [InlineData(true, null)]
    public void The_director_may_silence_the_end_of_a_shutdown(bool silenced, string? expected)
    {
        // Listing the Status type suppresses only the message: the shutdown must be inactive by
        // day 30 in both cases.
        if (silenced) GameDatas.gameSaveData.autoEventTypeList.Add(enAutoEventType.Status);
        GameCore.DoAddHospitalStatus(enHospitalStatus.Shutdown);
        var messages = RunTimerUntil(30);
        Assert.Equal(expected is null ? Array.Empty<string>() : new[] { expected }, messages);
        Assert.False(Statuses.IsActive(enHospitalStatus.Shutdown));
        Assert.Contains("RefreshHospitalStatus", f.View.Calls);
    }

    [Fact]
    public void A_consultation_pays_its_income_and_speaks_even_when_statuses_are_silenced()
    {
        GameDatas.gameSaveData.autoEventTypeList.Add(enAutoEventType.Status);
        f.Hospital.hospitalFund = 1_000;
        // The status string carries the payout as plain digits, and the message formats it with
        // separators. The fund ends at 1,000 + 1,234,567 = 1,235,567.
        GameCore.DoAddHospitalStatus(enHospitalStatus.ExpertConsultation, "1234567");

        var messages = RunTimerUntil(30);

        Assert.Equal(new[] { "专家联合会诊结束，本院获得<color=#dd8800>1,234,567元</color>资金收益。" }, messages);
        Assert.Equal(1_235_567, f.Hospital.hospitalFund);
    }

    [Fact]
    public void Statuses_ending_together_all_act_and_the_last_added_speaks()
    {
        f.Hospital.hospitalTime = 40;
        GameCore.DoAddHospitalStatus(enHospitalStatus.GirlFather);
        GameCore.DoAddHospitalStatus(enHospitalStatus.ReputationDecline);
        GameCore.DoAddHospitalStatus(enHospitalStatus.IndianGenericDrug);

        var messages = RunTimerUntil(70);

        // All three statuses start on day 40 and end on day 70, but the timer raises one dialog.
        // The effects of the earlier ones must still happen, which the assertions below check
        // through the emptied list and the daughter's event.
        Assert.Equal(new[] { "使用印度仿制药治疗结束，<color=#dd8800>医院善意指数+1</color>" }, messages);
        Assert.Empty(Statuses.hospitalStatusList);
        Assert.Equal(1, f.Hospital.hospitalGoodness);
        // The father treated on day 40 is thanked by his daughter, a doctor 20 years after day 70 (5 leap days between).
        Assert.Equal(70 + 7305, f.Hospital.randomEventManager.nextEventTimes[enEventType.GirlDoctor]);
        Assert.Equal(1, f.Hospital.randomEventManager.randomEventCounts[enEventType.GirlDoctor]);
    }

    [Fact]
    public void A_status_removed_early_lets_a_later_one_keep_its_place_behind_the_others()
    {
        GameCore.DoAddHospitalStatus(enHospitalStatus.NoLogisticsPay);
        GameCore.DoAddHospitalStatus(enHospitalStatus.Shutdown);
        Statuses.DoRemoveHospitalStatus(enHospitalStatus.NoLogisticsPay);
        Statuses.DoRemoveHospitalStatus(enHospitalStatus.NoLogisticsPay); // nothing left to remove
        GameCore.DoAddHospitalStatus(enHospitalStatus.ReputationDecline);

        // Order matters because the last status added speaks when several end on one day. A plain
        // Dictionary can reuse the slot freed by a removal, which would list ReputationDecline
        // before Shutdown and change the message on day 30.
        Assert.Equal(new[] { enHospitalStatus.Shutdown, enHospitalStatus.ReputationDecline }, Statuses.hospitalStatusList.Keys);
        Assert.Equal(new[] { "医院声誉恢复正常。" }, RunTimerUntil(30));
    }

    [Fact]
    public void Missing_logistics_ends_silently_after_a_year()
    {
        GameCore.DoAddHospitalStatus(enHospitalStatus.NoLogisticsPay);
        // The helper collects only raised messages, so an empty result shows silence; the empty
        // list afterwards shows that the status really ended.
        Assert.Empty(RunTimerUntil(365));
        Assert.Empty(Statuses.hospitalStatusList);
    }

    [Fact]
    public void Statuses_are_stored_as_they_change()
    {
        f.Hospital.hospitalTime = 12;
        GameCore.DoAddHospitalStatus(enHospitalStatus.NaturalDisaster, "3");
        string stored = f.Store.GetString(f.Hospital.saveKeys.hospitalStatusManagerKey);
        Assert.Contains("\"startTime\":12", stored);
        Assert.Contains("\"statusString\":\"3\"", stored);

        // The start day 12 plus 15 days gives day 27. The stored text must lose the entry then,
        // without an explicit save call from the test.
        RunTimerUntil(27);
        Assert.DoesNotContain("startTime", f.Store.GetString(f.Hospital.saveKeys.hospitalStatusManagerKey));
    }

    [Fact]
    public void The_texts_name_the_effect_and_the_days_left()
    {
        Assert.Equal("\r\n\r\n医院声誉受损：每日病人数降低<color=#dd8800>50%</color>，持续<color=#dd8800>30天</color>。", GameCore.GetHospitalReputationDeclineString());
        Assert.Equal("\r\n\r\n医院停业整顿：医院不能接诊新病人，持续<color=#dd8800>30天</color>。", GameCore.GetShutdownString());

        f.Hospital.hospitalTime = 10;
        GameCore.DoAddHospitalStatus(enHospitalStatus.Shutdown);
        f.Hospital.hospitalTime = 18;
        // Started on day 10, the shutdown runs to day 40, so 40 - 18 = 22 days remain.
        Assert.Equal("医院被要求停业整顿，期间不能接诊新的病人，剩余<color=#dd8800>22天</color>。", GameCore.GetHospitalStatusNoticeString(enHospitalStatus.Shutdown));
        // This status was not added here, yet its notice can be built, since the text gives a
        // yearly date and no remaining days.
        Assert.Equal("未批准本年度的后勤预算，后勤部门停止工作，每年1月15日可重新审批后勤预算。", GameCore.GetHospitalStatusNoticeString(enHospitalStatus.NoLogisticsPay));
    }
}
