using System.Globalization;
using ServerCommonDll;

namespace Hospital;

// The daily end of the hospital's statuses, their end effects and messages, and the texts that describe
// them to the director.
public static partial class GameCore
{
    private static HospitalStatusManager Statuses => Hospital.hospitalStatusManager;

    /// <summary>Puts a status on the hospital (or prolongs it) and shows it on the main screen.</summary>
    public static void DoAddHospitalStatus(enHospitalStatus status, string statusString = "")
    {
        Statuses.DoAddHospitalStatus(status, statusString);
        gameView.RefreshHospitalStatus();
    }

    /// <summary>
    /// Ends the statuses whose time has run out: every end effect applies, and the message of the last one
    /// in the map's order is raised. Returns whether a message was raised.
    /// </summary>
    internal static bool DoStatusTimer()
    {
        var statuses = Statuses;
        var ended = new List<enHospitalStatus>();
        string message = "";
        foreach (var (status, active) in statuses.hospitalStatusList.ToList())
        {
            if (statuses.GetStatusRemainingTime(status) != 0) continue;
            ended.Add(status);
            string endMessage = ApplyStatusEnd(status, active.statusString ?? "");
            if (endMessage.Length > 0 && !IsStatusEndSilenced(status)) message = endMessage;
        }

        if (ended.Count > 0)
        {
            statuses.RemoveAll(ended);
            SaveHospitalStatusGroup(Hospital);
            gameView.RefreshHospitalStatus();
        }
        if (message.Length == 0) return false;
        SaveHospitalEvent(enEventType.PromptMessage, message);
        return true;
    }

    /// <summary>The effect of a status at its end; gives back its message ("" for none).</summary>
    private static string ApplyStatusEnd(enHospitalStatus status, string statusString)
    {
        switch (status)
        {
            case enHospitalStatus.ReputationDecline:
                return "医院声誉恢复正常。";
            case enHospitalStatus.NaturalDisaster:
                int level = ParseStatusNumber<int>(status, statusString);
                DoChangeHospitalGoodness(level);
                return "医院参与" + Highlight("【" + level + "级自然灾害】")
                    + "救援结束，" + Highlight("医院善意指数+" + level);
            case enHospitalStatus.GirlFather:
                Hospital.randomEventManager.SaveGirlDoctorEventTime();
                return "小女孩儿：谢谢你们救了我的爸爸，我长大后也要成为和你们一样救死扶伤的医生！";
            case enHospitalStatus.IndianGenericDrug:
                DoChangeHospitalGoodness(GameDatas.IndianGenericDrugAddGoodness);
                return "使用印度仿制药治疗结束，" + Highlight("医院善意指数+" + GameDatas.IndianGenericDrugAddGoodness);
            case enHospitalStatus.Shutdown:
                return "医院停业整顿完成，恢复接诊新病人。";
            case enHospitalStatus.ExpertConsultation:
                long income = ParseStatusNumber<long>(status, statusString);
                if (income > 0) DoChangeHospitalFund(income, true);
                return "专家联合会诊结束，本院获得" + Yuan(income) + "资金收益。";
            default:
                return "";
        }
    }

    /// <summary>The director may silence the ends of the statuses that only report; the girl's thanks and an income always show.</summary>
    private static bool IsStatusEndSilenced(enHospitalStatus status) =>
        (status is enHospitalStatus.ReputationDecline or enHospitalStatus.NaturalDisaster
            or enHospitalStatus.IndianGenericDrug or enHospitalStatus.Shutdown)
        && GameDatas.gameSaveData.autoEventTypeList.Contains(enAutoEventType.Status);

    /// <summary>A status's number, as its event stored it; anything else is a damaged archive.</summary>
    private static T ParseStatusNumber<T>(enHospitalStatus status, string statusString) where T : IParsable<T>
    {
        if (!T.TryParse(statusString, CultureInfo.InvariantCulture, out T? value))
            throw new FormatException($"Status {status} holds \"{statusString}\", which is not a whole number.");
        return value;
    }

    /// <summary>Appended to every message that damages the reputation.</summary>
    public static string GetHospitalReputationDeclineString() =>
        "\r\n\r\n医院声誉受损：每日病人数降低" + Highlight(GetReputationDeclinePercent() + "%")
        + "，持续" + Highlight(HospitalStatusManager.GetDuration(enHospitalStatus.ReputationDecline) + "天") + "。";

    public static string GetShutdownString() =>
        "\r\n\r\n医院停业整顿：医院不能接诊新病人，持续" + Highlight(HospitalStatusManager.GetDuration(enHospitalStatus.Shutdown) + "天") + "。";

    private static string GetReputationDeclinePercent() =>
        Math.Round(GameDatas.reputationDeclinePatientRate * 100.0, MidpointRounding.ToEven).ToString("0", CultureInfo.InvariantCulture);

    /// <summary>The notice behind a status icon of the main screen: what the status does and the days it has left.</summary>
    public static string GetHospitalStatusNoticeString(enHospitalStatus status)
    {
        var statuses = Statuses;
        string daysLeft = Highlight(CommonDefine.NumberToString((long)statuses.GetStatusRemainingTime(status)) + "天");
        string days = daysLeft + "。";
        switch (status)
        {
            case enHospitalStatus.ReputationDecline:
                return "医院声誉受损：每日病人数降低" + Highlight(GetReputationDeclinePercent() + "%") + "，剩余" + days;
            case enHospitalStatus.NaturalDisaster:
                int level = ParseStatusNumber<int>(status, statuses.GetStatusString(status));
                return "医院参与" + Highlight("【" + level + "级自然灾害】")
                    + "救援中，所有科室的医生每天额外共同平摊消耗" + Highlight(GameDatas.naturalDisasterCostEnergys[level] + "点")
                    + "精力，剩余" + days;
            case enHospitalStatus.NoLogisticsPay:
                return "未批准本年度的后勤预算，后勤部门停止工作，每年" + GetLogisticsDateString() + "日可重新审批后勤预算。";
            case enHospitalStatus.GirlFather:
                return "救治小女孩儿爸爸中，医院所有医生每天额外消耗" + Highlight(GameDatas.GirlFatherEnergy + "点") + "精力值，剩余" + days;
            case enHospitalStatus.IndianGenericDrug:
                return "使用印度仿制药中，若在使用仿制药期间出现卫健委巡视事件，医院将被停业整顿，剩余" + days + GetShutdownString();
            case enHospitalStatus.Shutdown:
                return "医院被要求停业整顿，期间不能接诊新的病人，剩余" + days;
            case enHospitalStatus.ExpertConsultation:
                return "处于专家联合会诊中，期间所有" + GameDatas.GetStaffTitleString(enStaffType.Doctor, enStaffTitle.Title4)
                    + "每天额外消耗" + Highlight(GameDatas.ExpertConsultationCostEnergy + "点") + "精力值，剩余"
                    + daysLeft
                    + "，联合会诊结束后可获得资金收益，每个医生的收益计算公式为：（100,000 - 医生工资）* " + GameDatas.ExpertConsultationFundRate;
            default:
                return "";
        }
    }

    /// <summary>The logistics budget's day as the texts write it: "1/15" → "1月15".</summary>
    private static string GetLogisticsDateString() => GameDatas.LogisticsDateTime.Replace("/", "月");

    internal static void SaveHospitalStatusGroup(PlayerDatas hospital) => hospital.SaveHospitalStatusManager();
}
