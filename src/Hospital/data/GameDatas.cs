using System.Globalization;

namespace Hospital;

/// <summary>
/// The game-wide state and every table that is part of the program itself. The configuration tables read
/// from the text resources are in the other parts of this class.
/// </summary>
public static partial class GameDatas
{
    // ---- platform seams, set once by the host (or a test) before anything else runs ----

    /// <summary>The installation's key-value store. Every archive and the global save live here.</summary>
    public static IKeyValueStore store = new MemoryKeyValueStore();

    /// <summary>The device the game runs on (uptime, device id, local time).</summary>
    public static IPlatform platform = new SystemPlatform();

    /// <summary>The settings of this build (addresses, channel, contact numbers, keys).</summary>
    public static BuildSettings? buildSettings;

    // ---- game-wide state ----

    /// <summary>The trusted time obtained at start-up; the smallest date-time until then.</summary>
    public static DateTime serverDateTime = DateTime.MinValue;

    /// <summary>The platform's seconds since boot at the moment <see cref="serverDateTime"/> was obtained.</summary>
    public static long startUpTime;

    /// <summary>Blocked words; the loader fills it and appends the separators that may never appear in a name.</summary>
    public static List<string> pingBiCiList = new();

    public static readonly DateTime GameStartDateTime = new(2000, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    // ---- staff titles ----

    public static readonly Dictionary<enStaffType, Dictionary<enStaffTitle, string>> staffTitleStrings = new()
    {
        [enStaffType.Doctor] = new()
        {
            [enStaffTitle.Title1] = "住院医师",
            [enStaffTitle.Title2] = "主治医师",
            [enStaffTitle.Title3] = "副主任医师",
            [enStaffTitle.Title4] = "主任医师",
        },
        [enStaffType.Nurse] = new()
        {
            [enStaffTitle.Title1] = "护士",
            [enStaffTitle.Title2] = "护师",
            [enStaffTitle.Title3] = "主管护师",
            [enStaffTitle.Title4] = "副主任护师",
            [enStaffTitle.Title5] = "主任护师",
        },
        [enStaffType.Laboratory] = new()
        {
            [enStaffTitle.Title1] = "检验技师",
            [enStaffTitle.Title2] = "主管检验师",
            [enStaffTitle.Title3] = "副主任检验师",
            [enStaffTitle.Title4] = "主任检验师",
        },
    };

    public static readonly Dictionary<enStaffType, enStaffTitle> staffMaxTitles = new()
    {
        [enStaffType.Doctor] = enStaffTitle.Title4,
        [enStaffType.Nurse] = enStaffTitle.Title5,
        [enStaffType.Laboratory] = enStaffTitle.Title4,
    };

    // Filled by the configuration loader: which disease levels each title can treat.
    public static readonly Dictionary<enStaffTitle, List<int>> doctorTitleToDiseaseLevelList = new();
    public static readonly Dictionary<enStaffTitle, List<int>> nurseTitleToDiseaseLevelList = new();
    public static readonly Dictionary<enStaffTitle, List<int>> laboratoryTitleToDiseaseLevelList = new();

    private static readonly Dictionary<enStaffTitle, RgbColor> doctorTitleColors = new()
    {
        [enStaffTitle.Title1] = new(100, 100, 100),
        [enStaffTitle.Title2] = new(131, 255, 110),
        [enStaffTitle.Title3] = new(47, 58, 255),
        [enStaffTitle.Title4] = new(255, 0, 255),
    };

    public static readonly Dictionary<enStaffType, Dictionary<enStaffTitle, RgbColor>> staffTitleBkImageColors = new()
    {
        [enStaffType.Doctor] = doctorTitleColors,
        [enStaffType.Laboratory] = doctorTitleColors,
        [enStaffType.Nurse] = new()
        {
            [enStaffTitle.Title1] = new(100, 100, 100),
            [enStaffTitle.Title2] = new(131, 255, 110),
            [enStaffTitle.Title3] = new(131, 255, 110),
            [enStaffTitle.Title4] = new(47, 58, 255),
            [enStaffTitle.Title5] = new(255, 0, 255),
        },
    };

    /// <summary>The name a title has for this kind of employee.</summary>
    public static string GetStaffTitleString(enStaffType type, enStaffTitle title) =>
        staffTitleStrings[type].TryGetValue(title, out var text) ? text : CommonDefine.GetEnumDescription(title);

    // ---- rich-text colours ----

    public const string RedColor = "<color=#DF1D1D>";
    public const string YellowColor = "<color=#dd8800>";
    public const string GreenColor = "<color=#38D63E>";
    public const string WhiteColor = "<color=#FFFFFF>";
    public const string GreyColor = "<color=#A6A6A6>";
    public const string EndColor = "</color>";

    public static readonly Dictionary<enScale, string> scaleColorStrings = new()
    {
        [enScale.VillageLevel] = "<color=#cbd5e1>",
        [enScale.TownLevel] = "<color=#009900>",
        [enScale.CountyLevel] = "<color=#337FE5>",
        [enScale.CityLevel] = "<color=#FF69F5>",
        [enScale.ProvinceLevel] = "<color=#FF9900>",
        [enScale.StateLevel] = "<color=#E56600>",
        [enScale.GlobalLevel] = "<color=#E53333>",
    };

    // ---- departments and calendar ----

    public static readonly IReadOnlyList<enDepartmentType> outpatientDepartmentList = new[]
    {
        enDepartmentType.InternalMedicine,
        enDepartmentType.Surgery,
        enDepartmentType.Obstetrics,
        enDepartmentType.Pediatrics,
        enDepartmentType.Oncology,
    };

    public static readonly Dictionary<enStaffType, string> staffTestEnrollDateTimes = new()
    {
        [enStaffType.Doctor] = "2/15",
        [enStaffType.Nurse] = "4/15",
        [enStaffType.Laboratory] = "6/15",
    };

    public static readonly Dictionary<enStaffType, string> staffTestDateTimes = new()
    {
        [enStaffType.Doctor] = "3/20",
        [enStaffType.Nurse] = "5/20",
        [enStaffType.Laboratory] = "7/20",
    };

    public const int PaySalaryDay = 1;
    public const string ScrapDevicesDateTime = "7/15";
    public const string LogisticsDateTime = "1/15";
    public const string YearEndBonusDateTime = "12/31";
    public const string PatentFundDateTime = "7/10";
    public const string DeveloperFundDateTime1 = "6/18";
    public const string DeveloperFundDateTime2 = "11/11";
    public const string ExpertDateTime = "12/15";

    // ---- grades that unlock features ----

    public const enHospitalLevelType unlockNurseHospitalLevel = enHospitalLevelType.YiJiYiDeng;
    public const enHospitalLevelType unlockPatentHospitalLevel = enHospitalLevelType.ErJiBingDeng;
    public const enHospitalLevelType unlockFosterHospitalLevel = enHospitalLevelType.YiJiYiDeng;
    public const enHospitalLevelType unlockBuildingExpandHospitalLevel = enHospitalLevelType.YiJiYiDeng;
    public const enHospitalLevelType unlockExpertHospitalLevel = enHospitalLevelType.SanJiJiaDeng;

    // ---- random events: the scheduler walks these in this order ----

    public static readonly Dictionary<enEventType, int> randomTimeEventTypes = new()
    {
        [enEventType.MedicalDisturbance] = int.MaxValue,
        [enEventType.FreeTreatment] = int.MaxValue,
        [enEventType.MysteriousRichDonation] = int.MaxValue,
        [enEventType.NaturalDisaster] = int.MaxValue,
        [enEventType.HealthCommission] = int.MaxValue,
        [enEventType.NoSignature] = int.MaxValue,
        [enEventType.GirlFather] = 1,
        [enEventType.GirlDoctor] = 1,
        [enEventType.IndianGenericDrug] = int.MaxValue,
        [enEventType.TicketDealer] = int.MaxValue,
        [enEventType.ExpertConsultation] = int.MaxValue,
    };

    public static readonly Dictionary<enEventType, enHospitalLevelType> eventHospitalLevels = new()
    {
        [enEventType.MedicalDisturbance] = enHospitalLevelType.YiJiYiDeng,
        [enEventType.FreeTreatment] = enHospitalLevelType.YiJiJiaDeng,
        [enEventType.MysteriousRichDonation] = enHospitalLevelType.YiJiYiDeng,
        [enEventType.NaturalDisaster] = enHospitalLevelType.YiJiYiDeng,
        [enEventType.NoSignature] = enHospitalLevelType.YiJiJiaDeng,
        [enEventType.IndianGenericDrug] = enHospitalLevelType.ErJiBingDeng,
        [enEventType.TicketDealer] = enHospitalLevelType.ErJiBingDeng,
        [enEventType.AcademicFraud] = enHospitalLevelType.ErJiYiDeng,
        [enEventType.ExpertConsultation] = enHospitalLevelType.SanJiBingDeng,
    };

    // ---- durations and small tables ----

    public static readonly Dictionary<enHospitalStatus, int> hospitalStatusDurations = new()
    {
        [enHospitalStatus.ReputationDecline] = 30,
        [enHospitalStatus.NaturalDisaster] = 15,
        [enHospitalStatus.NoLogisticsPay] = 365,
        [enHospitalStatus.GirlFather] = 30,
        [enHospitalStatus.IndianGenericDrug] = 30,
        [enHospitalStatus.Shutdown] = 30,
        [enHospitalStatus.ExpertConsultation] = 30,
    };

    /// <summary>Energy each doctor loses to a natural disaster, by the disaster's level.</summary>
    public static readonly Dictionary<int, int> naturalDisasterCostEnergys = new()
    {
        [1] = 4,
        [2] = 8,
        [3] = 16,
        [4] = 24,
        [5] = 36,
    };

    public static readonly Dictionary<enStaffEmotion, int> staffEmotionDurations = new()
    {
        [enStaffEmotion.NULL] = int.MaxValue,
        [enStaffEmotion.Struggle] = 60,
        [enStaffEmotion.Downcast] = 30,
        [enStaffEmotion.JobHopping] = 100,
    };

    public static readonly Dictionary<enRecruitType, int> recruitTypeAuditionStaffCounts = new()
    {
        [enRecruitType.Social] = 4,
        [enRecruitType.School] = 3,
        [enRecruitType.Headhunter] = 2,
    };

    // ---- constants ----

    public const int CurrentPlayerDataVersion = 4;
    public const string GameSaveDataKey = "GameSaveDataKey";

    public const long InitHospitalFund = 1_000_000;
    public const long roomCostPerMonth = 1_000;
    public const long BuyAmbulanceCost = 200_000;
    public const long SocialRecruitCostFund = 10_000;
    public const int HeadhunterCostRate = 3;
    public const float HeadhunterStaffSalaryRate = 1.5f;

    public const int DoctorEnergyPerRoom = 40;
    public const int CostEnergyPerPatient = 1;
    public const int PatientCountPerWard = 10;
    public const int LaboratoryEnergyPerRoom = 160;
    public const int AddPatientCountPerAmbulance = 20;
    public const int ExtendEmergenyDiseaseStar = 3;
    public const int FosterNeedEnergy = 5;
    public const int DutyEmergeny = 5;
    public const int PrepareTestNeedEnergy = 1;

    public const float StaffTitleRatePlus = 1.1f;
    public const float DevicePromoteCureRate = 0.2f;
    public const float DiseaseStarPrompteRate = 0.05f;
    public const float InitNursePrompteCureRate = 0.5f;
    public const float InitLaboratoryPrompteDiagnoseRate = 0.5f;
    public const float UpgradeDiseaseFailAddSuccessRate = 0.1f;
    public const float MaxTitleDoctorFosterAddRate = 0.2f;
    public const float StruggleAttributeRaiseRate = 0.1f;
    public const float DowncastAttributeReduceRate = 0.2f;

    public const int MaxDiseaseStar = 5;
    public const int CurePatientTime = 30;
    public const int PatentDiseaseStar = 3;
    public const int PatentTerm = 10;

    public const float YearEndBonusRate = 1f;
    public const int LoanMonth = 12;
    public const float LoanInterestRate = 0.24f;
    public const int ProfitMonth = 3;
    public const int BlackMarketRandomCount = 4;

    public const float HealthCommissionRate = 0.5f;
    public const float reputationDeclinePatientRate = 0.5f;
    public const float freeTreatmentPoorRate = 0.7f;
    public const int freeTreatmentAddGoodness = 1;
    public const float NegativeEventRateNoYearEndBouns = 2f / 365f;
    public const float NegativeEventRateYearEndBouns = 0.1f / 365f;
    public const float AskForRaiseRate = 0.2f;
    public const float DoctorBriberyReputationDeclineRate = 0.6f;
    public const float NoSignatureReputationDeclineRate = 0.3f;
    public const int NoSignatureAddGoodness = 1;
    public const int GirlFatherEnergy = 1;
    public const int IndianGenericDrugAddGoodness = 1;
    public const float TicketDealerRate = 0.3f;
    public const float TicketDealerReputationDeclineRate = 0.6f;
    public const enStaffTitle AcademicFraudMinTitle = enStaffTitle.Title3;
    public const float AcademicFraudReputationDeclineRate = 0.6f;
    public const int ExpertConsultationCostEnergy = 3;
    public const int ExpertConsultationFundRate = 60;

    public const int EmergencyDowncastDay = 365;
    public const int EmergencyJobHoppingDay = 500;

    /// <summary>The speed-up factor of the hospital clock, written into every text that names it.</summary>
    public const int speedRate = 3;

    public const int MaxArchiveScoreLevel = 10;

    // ---- services ----

    /// <summary>
    /// The first blocked word whose characters all occur somewhere in the text (any order, not
    /// necessarily together), "空格" for the space entry, or "" when the text is clean.
    /// </summary>
    public static string GetPingBiCi(string text) => ServerCommonDll.ServerCommonDefine.GetPingBiCi(pingBiCiList, text);

    /// <summary>The trusted time: the service's time plus the monotonic time since it was obtained.</summary>
    public static DateTime GetDateTimeNow()
    {
        long elapsed = platform.UptimeMilliseconds / 1000 - startUpTime;
        if (serverDateTime == DateTime.MinValue && elapsed < 0) return serverDateTime;
        return serverDateTime.AddSeconds(elapsed);
    }

    /// <summary>Records the trusted time just obtained, so later reads move with the monotonic clock only.</summary>
    public static void SetServerDateTime(DateTime time)
    {
        serverDateTime = time;
        startUpTime = platform.UptimeMilliseconds / 1000;
    }

    /// <summary>The installation's user id number n: made once from the device id and the time, then kept.</summary>
    public static string GetUserId(int n)
    {
        string key = "UserIdKey" + n.ToString(CultureInfo.InvariantCulture);
        if (!store.HasKey(key))
        {
            string stamp = platform.LocalNow.ToString("yyyy/MM/dd hh:mm:ss fff", CultureInfo.InvariantCulture);
            store.SetString(key, CommonDefine.MD5Code(platform.DeviceId + stamp));
            store.Save();
        }
        return store.GetString(key);
    }
}
