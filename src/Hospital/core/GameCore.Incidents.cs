using System.Globalization;

namespace Hospital;

// The five incidents every hospital meets at random: a family demanding damages, a patient who will not
// pay, a rich donor, a natural disaster and the health inspection. Amounts are worked out when the
// dialog is shown, from the hospital as it is then.
public static partial class GameCore
{
    private const string GoodnessNote = "（善意指数影响神秘富豪捐赠医疗设备的概率，每次捐赠后善意指数清零）";

    // ---- medical dispute ----

    /// <summary>What the family asks: grows with the grade, 20,000 at the lowest.</summary>
    public static long GetMedicalDisturbanceDamages() => GrowWithLevel(1.2f, 40_000, 20_000);

    /// <summary>(base^L) × (L × perLevel + start), truncated, with the single-precision base raised in double precision.</summary>
    private static long GrowWithLevel(float factor, long perLevel, long start)
    {
        int level = (int)Hospital.hospitalLevel;
        return (long)(Math.Pow(factor, level) * (level * perLevel + start));
    }

    public static void ShowMedicalDisturbance()
    {
        long damages = GetMedicalDisturbanceDamages();
        string text = "院长，一位患者家属大闹医院，声称我们医院治死了他的爱人，要求我们支付" + Yuan(damages) + "赔偿金，是否同意支付？"
            + "\r\n\r\n特殊事件：每年随机发生，若该事件发生时医院由于门诊部诊室拥挤度" + Highlight("超过100%")
            + "导致医生诊断率降低或住院部分配医生精力不足导致住院病人治疗率" + Highlight("低于100%")
            + "则为医疗事故，拒绝赔偿将导致医院声誉受损；反之则为医闹，拒绝无影响。";
        ShowEventSelect(text, "拒  绝", "同  意", AnswerOnce(index => DoMedicalDisturbanceAnswer(index == 1, damages)),
            EventTitle(enEventType.MedicalDisturbance), -1);
    }

    private static void DoMedicalDisturbanceAnswer(bool agreed, long damages)
    {
        var hospital = Hospital;
        if (agreed && hospital.hospitalFund >= damages)
        {
            DoChangeHospitalFund(-damages, true);
            ShowNotice("医院支付了赔偿金，事件得到平息。");
            ClearHospitalEvent();
            return;
        }

        string prefix = agreed ? "医院资金不足以支付赔偿金，" : "医院拒绝支付赔偿金，";
        string? fault = GetHospitalFault(hospital);
        if (fault is null)
        {
            ShowNotice(prefix + "患者并未找到本院的过失之处，此事件对医院无影响。");
        }
        else
        {
            ShowNotice(prefix + "患者家属指出这次事故是由于本院医生" + Highlight(fault) + "造成并请来了媒体报道，医院声誉受损。"
                + GetHospitalReputationDeclineString());
            DoAddHospitalStatus(enHospitalStatus.ReputationDecline);
        }
        ClearHospitalEvent();
    }

    /// <summary>What the family can blame on the hospital today: crowded clinics first, then wards short of care; null for nothing.</summary>
    private static string? GetHospitalFault(PlayerDatas hospital)
    {
        if (FindCrowdedClinic(hospital) is not null) return "误诊";
        if (FindUndertreatedWard(hospital) is not null) return "未投入精力治疗";
        return null;
    }

    /// <summary>The first clinic that saw patients today with more doctor energy than its rooms hold.</summary>
    internal static Outpatient? FindCrowdedClinic(PlayerDatas hospital) =>
        hospital.outpatients.Values.FirstOrDefault(clinic => clinic.todayPatientCounts.Count > 0 && clinic.GetRoomDoctor() > 1);

    /// <summary>The first ward with patients whom today's doctors could not all treat.</summary>
    internal static Inpatient? FindUndertreatedWard(PlayerDatas hospital) =>
        hospital.inpatients.Values.FirstOrDefault(ward => ward.GetPatientSum() > 0 && ward.GetTreatRate() < 1);

    // ---- unpaid bill ----

    /// <summary>The patient owes as much as a family would claim in damages.</summary>
    public static long GetFreeTreatmentAmountOwed() => GetMedicalDisturbanceDamages();

    public static void ShowFreeTreatment(bool isPoor)
    {
        long owed = GetFreeTreatmentAmountOwed();
        string text = "院长，有一位病人入院时情况紧急需要抢救，因此我们就在他还没交费的情况下进行了手术，但现在他手术完了却不想承担费用了（共欠费"
            + Yuan(owed) + "），请示该如何处理？";
        ShowEventSelect(text, "直接免费", "找他谈谈", AnswerOnce(index =>
        {
            if (index == 1) ShowFreeTreatmentTalk(isPoor, owed);
            else DoForgiveBill(isPoor,
                "你直接免除了这名患者的医药费，这名患者家庭非常贫困，因此他对你的善心非常的感激！",
                "你直接免除了这名患者的医药费，然而这名患者其实是个无赖，他原本有能力支付医药费但就是不想交，医院白白损失了一笔收入。");
        }), EventTitle(enEventType.FreeTreatment), -1);
    }

    /// <summary>The talk with the patient: the event stays pending until the director forgives or calls the police.</summary>
    private static void ShowFreeTreatmentTalk(bool isPoor, long owed)
    {
        string answer = isPoor
            ? "院长，非常感谢你们救了我，但我家里面实在是太困难了，我上有80岁的父母要养，下有5岁的小孩要养，实在是负担不起这笔医药费…"
            : "谁让你们多管闲事救我的，我让你们救了吗？我就是不给钱，你们能拿我怎么样？";
        ShowEventSelect("你：这位患者你为什么不愿意承担医药费呢？\r\n\r\n患者：" + answer, "报  警", "免  费", AnswerOnce(index =>
        {
            if (index == 1) DoForgiveBill(isPoor, "你免除了这名贫困患者的医药费，他对你的善心非常的感激！", "你免除了这名无赖患者的医药费，医院白白损失了一笔收入。");
            else DoCallPolice(isPoor, owed);
        }), EventTitle(enEventType.FreeTreatment), -1);
    }

    /// <summary>Forgiving a poor patient earns goodness; forgiving a rogue only loses the money.</summary>
    private static void DoForgiveBill(bool isPoor, string poorText, string rogueText)
    {
        if (isPoor)
        {
            DoChangeHospitalGoodness(GameDatas.freeTreatmentAddGoodness);
            ShowNotice(poorText + "\r\n\r\n" + Highlight("医院善意指数+" + GameDatas.freeTreatmentAddGoodness) + GoodnessNote + "。");
        }
        else
        {
            ShowNotice(rogueText);
        }
        ClearHospitalEvent();
    }

    private static void DoCallPolice(bool isPoor, long owed)
    {
        if (isPoor)
        {
            ShowNotice("院长，那名患者听说你报警了，所以欲在医院楼顶轻生，还好被警察救下来了。这个事件被媒体报道，标题为【医院逼得患者自杀，是救人还是害人？】，医院声誉受损。"
                + GetHospitalReputationDeclineString(), "我去…");
            DoAddHospitalStatus(enHospitalStatus.ReputationDecline);
        }
        else
        {
            // The money comes with the press of the collect button, once.
            ShowNotice("院长，在警察的帮助下，患者补齐了" + Yuan(owed) + "欠款。", "领  取", PressOnce(_ =>
            {
                DoChangeHospitalFund(owed, true);
                ShowGreenPrompt("领取成功");
            }));
        }
        ClearHospitalEvent();
    }

    // ---- rich donor ----

    public static void ShowMysteriousRichDonation()
    {
        string text = "院长，一位神秘富豪听闻我院经常做公益，特为本院捐献了一批医疗设备。\r\n\r\n特殊事件：接受捐赠后随机获得一件不重复的医疗设备。";
        ShowEventSelect(text, "接  受", AnswerOnce(_ => DoAcceptDonation()), EventTitle(enEventType.MysteriousRichDonation), -1);
    }

    private static void DoAcceptDonation()
    {
        var gift = GetRandomDeviceDataList(1).FirstOrDefault();
        if (gift is null)
        {
            ShowRedPrompt("无可用医疗设备");
        }
        else
        {
            var disease = GameDatas.diseaseDatas.Values.First(d => d.department == gift.department && d.diseaseLevel == gift.deviceLevel);
            ShowNotice("神秘富豪向本院" + CommonDefine.GetEnumDescription(gift.department) + "捐赠了【" + gift.deviceName
                + "】，本院所有医生对【" + disease.diseaseName + "】的治愈率得到提升！");
            DoAddDevice(gift);
        }
        // The donor's favour is spent either way: goodness starts again from nothing.
        DoChangeHospitalGoodness(-Hospital.hospitalGoodness);
        ClearHospitalEvent();
    }

    // ---- natural disaster ----

    /// <summary>Each kind of disaster names its five levels.</summary>
    private static readonly string[][] naturalDisasterNames =
    {
        new[] { "4级地震", "5级地震", "6级地震", "7级地震", "8级地震" },
        new[] { "小型火灾", "一般火灾", "较大火灾", "重大火灾", "特别重大火灾" },
        new[] { "小型洪灾", "一般洪灾", "较大洪灾", "重大洪灾", "特别重大洪灾" },
        new[] { "12级台风", "13级台风", "14级台风", "15级台风", "16级台风" },
        new[] { "小型泥石流", "一般泥石流", "较大泥石流", "重大泥石流", "特别重大泥石流" },
    };

    public static void ShowNaturalDisaster(int level)
    {
        if (!GameDatas.naturalDisasterCostEnergys.TryGetValue(level, out int energy))
            throw new FormatException($"There is no natural disaster of level {level}.");
        string[] kind = naturalDisasterNames[CommonDefine.RandomInt(0, naturalDisasterNames.Length - 1)];
        string name = kind[level - 1];
        int days = HospitalStatusManager.GetDuration(enHospitalStatus.NaturalDisaster);
        string text = "院长，本市突发" + Highlight("【" + name + "（" + level + "级自然灾害）】") + "，现在有大量伤者需要治疗，我们医院是否参与到本次救援队伍中？"
            + "\r\n\r\n特殊事件：每年随机发生自然灾害。参与救援后，所有科室的医生将每天额外共同平摊消耗" + Highlight(energy + "点")
            + "精力，持续" + Highlight(days + "天") + "。救援结束后，" + Highlight("医院善意指数+" + level) + GoodnessNote + "。"
            + "\r\n\r\n请根据本院医生的精力消耗情况选择是否参与救援，拒绝参与不触发其它事件。";
        ShowEventSelect(text, "拒绝参与", "参与救援", AnswerOnce(index =>
        {
            if (index == 1)
            {
                DoAddHospitalStatus(enHospitalStatus.NaturalDisaster, level.ToString(CultureInfo.InvariantCulture));
                ShowGreenPrompt("参与救援成功");
            }
            else
            {
                ShowGreenPrompt("拒绝成功");
            }
            ClearHospitalEvent();
        }), EventTitle(enEventType.NaturalDisaster), -1);
    }

    // ---- health inspection ----

    public static void ShowHealthCommission()
    {
        var statuses = Statuses;
        var findings = new List<string>();
        long fine = 0;
        if (statuses.IsActive(enHospitalStatus.NoLogisticsPay))
        {
            fine = 3 * GetLogisticsFund();
            findings.Add("医院环境脏乱差，后勤工作没做到位，罚款" + Yuan(fine) + "。");
        }
        bool shutdown = statuses.IsActive(enHospitalStatus.IndianGenericDrug);
        if (shutdown)
            findings.Add("违规使用未经国家药监局批准的印度仿制药，医院被勒令停业整顿" + Highlight(HospitalStatusManager.GetDuration(enHospitalStatus.Shutdown) + "天") + "。");

        string report = findings.Count == 0
            ? "医院各项审查数据正常。"
            : "发现以下问题：\r\n" + string.Join("\r\n", findings.Select((line, i) => (i + 1).ToString(CultureInfo.InvariantCulture) + "、" + line));
        string text = "院长，卫健委巡视组进驻我院审查，" + report
            + "\r\n\r\n特殊事件：每年" + Highlight(Math.Round(GameDatas.HealthCommissionRate * 100.0).ToString("0", CultureInfo.InvariantCulture) + "%")
            + "的概率触发卫健委巡视事件，卫健委会审查医院的各项数据，若出现问题将给予医院处罚。";
        ShowEventSelect(text, "确  定", AnswerOnce(_ => DoHealthCommissionAnswer(fine, shutdown)), EventTitle(enEventType.HealthCommission), -1);
    }

    private static void DoHealthCommissionAnswer(long fine, bool shutdown)
    {
        var hospital = Hospital;
        if (fine > 0)
        {
            if (hospital.hospitalFund < fine)
            {
                ShowRedPrompt("医院资金不足");
                ShowLoan(fine - hospital.hospitalFund, ShowHealthCommission);
                return;
            }
            DoChangeHospitalFund(-fine, true);
            ShowGreenPrompt("支付罚款成功");
        }
        if (shutdown) DoAddHospitalStatus(enHospitalStatus.Shutdown);
        ClearHospitalEvent();
    }
}
