/*
 * Plays hospital incidents from the raised event to their consequences: a medical dispute, an
 * unpaid bill, a donation, a natural disaster and a health inspection. Raise puts the event into
 * the hospital and returns the recorded dialog; tests then press its buttons by index and check
 * the fund, goodness, statuses and prompts. H.hospitalEvent holds the pending event and must be
 * null once the incident is settled, while a choice that leads to a further step leaves it set.
 * Conditions such as staffing, grade or an active status have to be arranged before the step that
 * reads them.
 */
namespace Hospital.Tests;

public class IncidentTests : IDisposable
{
    private readonly ManagementFixture f = new();
    public void Dispose() => f.Dispose();

    private PlayerDatas H => f.Hospital;
    private HospitalStatusManager Statuses => H.hospitalStatusManager;

    /// <summary>
    /// Raises an event with its data as text and returns the dialog shown last. The data's meaning
    /// depends on the type: "True" or "False" for an unpaid bill, a level for a disaster. An event
    /// that is dropped opens no dialog, so the result is then not to be relied on.
    /// </summary>
    private RecordingView.Dialog Raise(enEventType type, string data = "")
    {
        H.randomEventManager.randomEventCounts[type] = int.MaxValue; // raising draws no new date in these tests
        GameCore.SaveHospitalEvent(type, data);
        return f.View.LastDialog!;
    }

    /// <summary>
    /// Creates the fault that a dispute blames on misdiagnosis. The title sum is written directly
    /// instead of being built up from hired doctors, and it must sit under the same department key
    /// as the clinic.
    /// </summary>
    private void CrowdedClinic()
    {
        var clinic = new Outpatient { department = enDepartmentType.Surgery, roomCount = 1 };
        clinic.todayPatientCounts[ManagementFixture.Sprain] = 3;
        H.outpatients[enDepartmentType.Surgery] = clinic;
        H.doctorOutpatientTitleSumEmergencys[enDepartmentType.Surgery] = new() { [enStaffTitle.Title1] = 41 };
    }

    /// <summary>
    /// Creates the fault that a dispute blames on untreated patients: four pneumonia patients are
    /// in a ward, and no staff are added for them.
    /// </summary>
    private void ShortHandedWard()
    {
        var ward = new Inpatient { department = enDepartmentType.InternalMedicine };
        ward.patients.Add(new Patient { diseaseId = ManagementFixture.Pneumonia, patientCount = 4 });
        H.inpatients[enDepartmentType.InternalMedicine] = ward;
    }

    // ---- medical dispute ----

    [Theory]
    [InlineData(enHospitalLevelType.YiJiBingDeng, 20_000)]
    [InlineData(enHospitalLevelType.YiJiYiDeng, 72_000)]
    [InlineData(enHospitalLevelType.ErJiBingDeng, 241_920)]
    [InlineData(enHospitalLevelType.SanJiTeDeng, 1_960_717)]
    public void Damages_grow_with_the_grade(enHospitalLevelType level, long damages)
    {
        // Both amounts are read from the hospital's current grade, so the grade must be set before
        // the calls. The first row, 20,000, is also the amount that applies in the tests below
        // that leave the grade alone.
        H.hospitalLevel = level;
        Assert.Equal(damages, GameCore.GetMedicalDisturbanceDamages());
        Assert.Equal(damages, GameCore.GetFreeTreatmentAmountOwed());
    }

    [Fact]
    public void Paying_the_damages_settles_the_dispute()
    {
        H.hospitalLevel = enHospitalLevelType.YiJiYiDeng;
        var dialog = Raise(enEventType.MedicalDisturbance);
        Assert.Equal("索要赔偿金", dialog.Title);
        Assert.Equal(new[] { "拒  绝", "同  意" }, dialog.Buttons);
        Assert.StartsWith("院长，一位患者家属大闹医院，声称我们医院治死了他的爱人，要求我们支付<color=#dd8800>72,000元</color>赔偿金，是否同意支付？\r\n\r\n特殊事件：", dialog.Prompt);

        // Clicking the same dialog object twice imitates a double press. The second click must not
        // pay again: the fund falls once, to 10,000,000 - 72,000 = 9,928,000.
        dialog.DoClick!(1);
        dialog.DoClick!(1);

        Assert.Equal(10_000_000 - 72_000, H.hospitalFund);
        Assert.Equal("医院支付了赔偿金，事件得到平息。", f.View.LastDialog!.Prompt);
        Assert.False(f.View.LastDialog.IsClickBkClose);
        Assert.Null(H.hospitalEvent);
        Assert.Empty(Statuses.hospitalStatusList);
    }

    [Theory]
    [InlineData(0, true, false, "医院拒绝支付赔偿金，患者家属指出这次事故是由于本院医生<color=#dd8800>误诊</color>造成并请来了媒体报道，医院声誉受损。")]
    [InlineData(0, true, true, "医院拒绝支付赔偿金，患者家属指出这次事故是由于本院医生<color=#dd8800>误诊</color>造成并请来了媒体报道，医院声誉受损。")]
    [InlineData(1, false, true, "医院资金不足以支付赔偿金，患者家属指出这次事故是由于本院医生<color=#dd8800>未投入精力治疗</color>造成并请来了媒体报道，医院声誉受损。")]
    [InlineData(0, false, false, "医院拒绝支付赔偿金，患者并未找到本院的过失之处，此事件对医院无影响。")]
    [InlineData(1, false, false, "医院资金不足以支付赔偿金，患者并未找到本院的过失之处，此事件对医院无影响。")]
    public void Refused_or_unpaid_damages_hurt_only_a_hospital_at_fault(int answer, bool crowded, bool shortHanded, string notice)
    {
        // One yuan below the 20,000 demanded, so agreeing to pay (answer 1) takes the unpaid path
        // while the fund stays untouched.
        H.hospitalFund = 19_999;
        if (crowded) CrowdedClinic();
        if (shortHanded) ShortHandedWard();
        // Either fault is enough. When both are present, the second row expects the misdiagnosis
        // text, so that reason takes precedence over the untreated patients.
        bool fault = crowded || shortHanded;

        Raise(enEventType.MedicalDisturbance);
        f.View.Press(answer);

        // The text about the reputation loss is appended only when the hospital is at fault, and
        // the status must agree with it.
        Assert.Equal(fault ? notice + GameCore.GetHospitalReputationDeclineString() : notice, f.View.LastDialog!.Prompt);
        Assert.Equal(fault, Statuses.IsActive(enHospitalStatus.ReputationDecline));
        Assert.Equal(19_999, H.hospitalFund);
        Assert.Null(H.hospitalEvent);
    }

    [Fact]
    public void A_second_dispute_at_fault_lengthens_the_damage_by_thirty_days()
    {
        CrowdedClinic();
        GameCore.DoAddHospitalStatus(enHospitalStatus.ReputationDecline);
        H.hospitalTime = 20;
        Raise(enEventType.MedicalDisturbance);
        f.View.Press(0);
        // The clock jumps to day 20 without running the timer, leaving 10 of the first 30 days.
        // The lost dispute adds 30, which gives 40.
        Assert.Equal(40, Statuses.GetStatusRemainingTime(enHospitalStatus.ReputationDecline));
        Assert.Contains("RefreshHospitalStatus", f.View.Calls);
    }

    // ---- unpaid bill ----

    private const string GoodnessLine = "\r\n\r\n<color=#dd8800>医院善意指数+1</color>（善意指数影响神秘富豪捐赠医疗设备的概率，每次捐赠后善意指数清零）。";

    [Theory]
    [InlineData(true, "你直接免除了这名患者的医药费，这名患者家庭非常贫困，因此他对你的善心非常的感激！" + GoodnessLine, 1)]
    [InlineData(false, "你直接免除了这名患者的医药费，然而这名患者其实是个无赖，他原本有能力支付医药费但就是不想交，医院白白损失了一笔收入。", 0)]
    public void Forgiving_at_once_earns_goodness_only_from_the_poor(bool isPoor, string notice, int goodness)
    {
        // bool.ToString gives "True" or "False", and the event carries that text as its data to
        // decide whether the patient is poor.
        var dialog = Raise(enEventType.FreeTreatment, isPoor.ToString());
        Assert.Equal("病人逃费", dialog.Title);
        Assert.Equal("院长，有一位病人入院时情况紧急需要抢救，因此我们就在他还没交费的情况下进行了手术，但现在他手术完了却不想承担费用了（共欠费<color=#dd8800>20,000元</color>），请示该如何处理？", dialog.Prompt);
        Assert.Equal(new[] { "直接免费", "找他谈谈" }, dialog.Buttons);

        f.View.Press(0);

        Assert.Equal(notice, f.View.LastDialog!.Prompt);
        Assert.Equal(goodness, H.hospitalGoodness);
        Assert.Null(H.hospitalEvent);
    }

    [Theory]
    [InlineData(true, "你免除了这名贫困患者的医药费，他对你的善心非常的感激！" + GoodnessLine, 1)]
    [InlineData(false, "你免除了这名无赖患者的医药费，医院白白损失了一笔收入。", 0)]
    public void Forgiving_after_the_talk_earns_goodness_only_from_the_poor(bool isPoor, string notice, int goodness)
    {
        Raise(enEventType.FreeTreatment, isPoor.ToString());
        // Talking is only an intermediate step: it opens a second dialog and must leave the event
        // pending, as the check for a non-null hospitalEvent shows.
        f.View.Press(1);
        var talk = f.View.LastDialog!;
        Assert.Equal("病人逃费", talk.Title);
        Assert.StartsWith("你：这位患者你为什么不愿意承担医药费呢？\r\n\r\n患者：" + (isPoor ? "院长，非常感谢你们救了我" : "谁让你们多管闲事救我的"), talk.Prompt);
        Assert.Equal(new[] { "报  警", "免  费" }, talk.Buttons);
        Assert.NotNull(H.hospitalEvent);

        // Button order differs between the two dialogs: forgiving is index 0 in the first, but
        // index 1 in the talk, where index 0 calls the police.
        f.View.Press(1);

        Assert.Equal(notice, f.View.LastDialog!.Prompt);
        Assert.Equal(goodness, H.hospitalGoodness);
        Assert.Null(H.hospitalEvent);
    }

    [Fact]
    public void The_police_bring_a_rogues_money_only_when_it_is_collected_and_only_once()
    {
        // Starting from zero makes any early or repeated payment visible in the final balance.
        H.hospitalFund = 0;
        Raise(enEventType.FreeTreatment, "False");
        f.View.Press(1);
        f.View.Press(0);

        var notice = f.View.LastDialog!;
        Assert.Equal("院长，在警察的帮助下，患者补齐了<color=#dd8800>20,000元</color>欠款。", notice.Prompt);
        Assert.Equal(new[] { "领  取" }, notice.Buttons);
        // The event is already closed while the money is still uncollected, so from here the
        // payment depends only on the notice's button.
        Assert.Null(H.hospitalEvent);
        Assert.Equal(0, H.hospitalFund);

        // The handler is called twice on the same dialog and must pay once, leaving 20,000 and not
        // 40,000.
        notice.DoClick!(0);
        notice.DoClick!(0);
        Assert.Equal(20_000, H.hospitalFund);
        // The second value of a recorded prompt is false for a success such as this one and true
        // for a refusal such as insufficient funds.
        Assert.Equal(("领取成功", false), f.LastPrompt);
    }

    [Fact]
    public void The_police_called_on_a_poor_patient_make_the_papers()
    {
        Raise(enEventType.FreeTreatment, "True");
        f.View.Press(1);
        f.View.Press(0);

        var notice = f.View.LastDialog!;
        Assert.Equal(new[] { "我去…" }, notice.Buttons);
        Assert.EndsWith("医院声誉受损。" + GameCore.GetHospitalReputationDeclineString(), notice.Prompt);
        Assert.True(Statuses.IsActive(enHospitalStatus.ReputationDecline));
        // Calling the police on a poor patient recovers nothing: the fund keeps its starting
        // amount, and the only lasting effect checked is the reputation loss.
        Assert.Equal(10_000_000, H.hospitalFund);
    }

    // ---- rich donor ----

    [Fact]
    public void The_donor_gives_a_device_the_hospital_can_use_and_spends_the_goodness()
    {
        // The donor chooses among devices that help diseases the hospital treats, so pneumonia has
        // to be present for the X-ray machine to be given.
        H.diseases[enDepartmentType.InternalMedicine] = new() { [ManagementFixture.Pneumonia] = new Disease { diseaseId = ManagementFixture.Pneumonia } };
        H.hospitalGoodness = 7;
        var dialog = Raise(enEventType.MysteriousRichDonation);
        Assert.Equal(new[] { "接  受" }, dialog.Buttons);
        Assert.Equal("院长，一位神秘富豪听闻我院经常做公益，特为本院捐献了一批医疗设备。\r\n\r\n特殊事件：接受捐赠后随机获得一件不重复的医疗设备。", dialog.Prompt);

        // The device is drawn when the gift is accepted, not when the event is raised, so the
        // scripted random source has to surround the press.
        using (new ScriptedRandom(0))
            f.View.Press(0);

        Assert.Equal("神秘富豪向本院内科捐赠了【X光机】，本院所有医生对【肺炎】的治愈率得到提升！", f.View.LastDialog!.Prompt);
        Assert.Equal(ManagementFixture.XRay, Assert.Single(H.devices[enDepartmentType.InternalMedicine]).deviceId);
        Assert.Equal(0.2f, H.devicePromoteCureRates[ManagementFixture.Pneumonia]);
        // Goodness drops to zero whatever it was before; the 7 points are not spent in proportion
        // to the gift.
        Assert.Equal(0, H.hospitalGoodness);
        Assert.Null(H.hospitalEvent);
    }

    [Fact]
    public void With_nothing_left_to_give_the_donor_still_spends_the_goodness()
    {
        H.diseases[enDepartmentType.Surgery] = new() { [ManagementFixture.Sprain] = new Disease { diseaseId = ManagementFixture.Sprain } };
        // The hospital already owns the splint for its only disease, which leaves no device that
        // would not be a duplicate.
        GameCore.DoAddDevice(GameDatas.deviceDatas[ManagementFixture.Splint]);
        H.hospitalGoodness = 20;
        Raise(enEventType.MysteriousRichDonation);
        int dialogs = f.View.Dialogs.Count;

        f.View.Press(0);

        Assert.Equal(("无可用医疗设备", true), f.LastPrompt);
        // The answered dialog leaves the list and no result dialog replaces it, so the count falls
        // by one; the outcome appears only as a prompt.
        Assert.Equal(dialogs - 1, f.View.Dialogs.Count);
        Assert.Single(H.devices[enDepartmentType.Surgery]);
        Assert.Equal(0, H.hospitalGoodness);
    }

    // ---- natural disaster ----

    [Fact]
    public void Joining_the_relief_costs_the_doctors_energy_for_fifteen_days_and_earns_goodness_after()
    {
        RecordingView.Dialog dialog;
        // The kind of disaster is drawn while the event is being raised, so the scripted value
        // must be in place before Raise. Here 3 selects the typhoon, and the event data "5" sets
        // the level.
        using (new ScriptedRandom(3))
            dialog = Raise(enEventType.NaturalDisaster, "5");
        Assert.Equal("自然灾害", dialog.Title);
        Assert.Equal(new[] { "拒绝参与", "参与救援" }, dialog.Buttons);
        Assert.Equal("院长，本市突发<color=#dd8800>【16级台风（5级自然灾害）】</color>，现在有大量伤者需要治疗，我们医院是否参与到本次救援队伍中？"
            + "\r\n\r\n特殊事件：每年随机发生自然灾害。参与救援后，所有科室的医生将每天额外共同平摊消耗<color=#dd8800>36点</color>精力，持续<color=#dd8800>15天</color>。"
            + "救援结束后，<color=#dd8800>医院善意指数+5</color>（善意指数影响神秘富豪捐赠医疗设备的概率，每次捐赠后善意指数清零）。"
            + "\r\n\r\n请根据本院医生的精力消耗情况选择是否参与救援，拒绝参与不触发其它事件。", dialog.Prompt);

        f.View.Press(1);

        Assert.Equal(("参与救援成功", false), f.LastPrompt);
        // The level is kept as the status string, because the goodness reward is paid only when
        // the 15 days are over.
        Assert.Equal("5", Statuses.GetStatusString(enHospitalStatus.NaturalDisaster));
        Assert.Equal(15, Statuses.GetStatusRemainingTime(enHospitalStatus.NaturalDisaster));
        Assert.Null(H.hospitalEvent);
    }

    [Fact]
    public void Refusing_the_relief_changes_nothing()
    {
        // A scripted 0 selects the earthquake, and level 1 makes it magnitude 4. The text is read
        // inside the using block, as the draw belongs to raising the event.
        using (new ScriptedRandom(0))
            Assert.Contains("【4级地震（1级自然灾害）】", Raise(enEventType.NaturalDisaster, "1").Prompt);
        f.View.Press(0);
        Assert.Equal(("拒绝成功", false), f.LastPrompt);
        Assert.Empty(Statuses.hospitalStatusList);
    }

    [Fact]
    public void A_disaster_of_a_level_that_does_not_exist_is_dropped()
    {
        // Level 6 has no disaster, so the event must be cleared and logged instead of staying
        // pending. The return value is ignored because no dialog is expected.
        Raise(enEventType.NaturalDisaster, "6");
        Assert.Null(H.hospitalEvent);
        Assert.Contains(f.Log, line => line.Contains("dropped"));
    }

    // ---- health inspection ----

    [Fact]
    public void An_inspection_of_a_hospital_in_order_finds_nothing_and_costs_nothing()
    {
        var dialog = Raise(enEventType.HealthCommission);
        Assert.Equal("卫健委巡视", dialog.Title);
        Assert.Equal("院长，卫健委巡视组进驻我院审查，医院各项审查数据正常。\r\n\r\n特殊事件：每年<color=#dd8800>50%</color>的概率触发卫健委巡视事件，卫健委会审查医院的各项数据，若出现问题将给予医院处罚。", dialog.Prompt);
        f.View.Press(0);
        Assert.Equal(10_000_000, H.hospitalFund);
        Assert.Empty(Statuses.hospitalStatusList);
        Assert.Null(H.hospitalEvent);
    }

    [Fact]
    public void Without_logistics_and_with_generic_drugs_the_hospital_is_fined_and_shut_down()
    {
        // The fine depends on the grade: 108,000 here against 30,000 in the loan test below, which
        // leaves the grade unchanged. Both are one and a half times the damages for the same
        // grade, 72,000 and 20,000.
        H.hospitalLevel = enHospitalLevelType.YiJiYiDeng;
        GameCore.DoAddHospitalStatus(enHospitalStatus.NoLogisticsPay);
        GameCore.DoAddHospitalStatus(enHospitalStatus.IndianGenericDrug);

        var dialog = Raise(enEventType.HealthCommission);
        Assert.Contains("发现以下问题：\r\n1、医院环境脏乱差，后勤工作没做到位，罚款<color=#dd8800>108,000元</color>。"
            + "\r\n2、违规使用未经国家药监局批准的印度仿制药，医院被勒令停业整顿<color=#dd8800>30天</color>。", dialog.Prompt);
        // A single press applies both penalties: the fine is deducted and the shutdown status is
        // added.
        f.View.Press(0);

        Assert.Equal(10_000_000 - 108_000, H.hospitalFund);
        Assert.Contains(("支付罚款成功", false), f.View.Prompts);
        Assert.True(Statuses.IsActive(enHospitalStatus.Shutdown));
        Assert.True(Statuses.IsActive(enHospitalStatus.NoLogisticsPay)); // the inspection ends neither
        Assert.True(Statuses.IsActive(enHospitalStatus.IndianGenericDrug));
        Assert.Null(H.hospitalEvent);
    }

    [Fact]
    public void A_fine_the_hospital_cannot_pay_waits_for_a_loan_and_is_then_paid()
    {
        GameCore.DoAddHospitalStatus(enHospitalStatus.NoLogisticsPay);
        // The fine is 30,000, so a fund of 5,000 is short by exactly the 25,000 that the loan
        // dialog offers.
        H.hospitalFund = 5_000;
        Raise(enEventType.HealthCommission);
        f.View.Press(0);

        Assert.Contains(("医院资金不足", true), f.View.Prompts);
        Assert.Contains("申请<color=#dd8800>25,000元</color>贷款", f.View.LastDialog!.Prompt);
        // The event must stay pending while the loan is offered, otherwise the inspection could
        // not come back and the fine would be lost.
        Assert.Equal(enEventType.HealthCommission, H.hospitalEvent!.eventType);

        // Taking the loan raises the fund to 30,000 and shows the inspection again; it does not
        // pay the fine by itself. The second press pays it and leaves 0.
        f.View.Press(1);
        Assert.Equal("卫健委巡视", f.View.LastDialog!.Title);
        f.View.Press(0);

        Assert.Equal(0, H.hospitalFund);
        // The loan is recorded under the day it was taken, and the clock has not moved since, so
        // the current day finds it.
        Assert.Equal(25_000, H.hospitalloans[H.hospitalTime]);
        Assert.Null(H.hospitalEvent);
    }
}
