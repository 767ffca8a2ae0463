using System.Globalization;
using System.Text.Json.Serialization;
using ServerCommonDll;

namespace Hospital;

/// <summary>
/// The whole state of one hospital archive. The rules change members directly and then save the member
/// group they changed; derived members are rebuilt from the stored ones and never stored.
/// </summary>
public partial class PlayerDatas
{
    /// <summary>The version a record keeps when no archive exists under its number.</summary>
    public const int NoArchiveVersion = int.MinValue;

    [JsonIgnore] public SaveKeys saveKeys;
    public int localPlayerDataVersion = NoArchiveVersion;
    public string hospitalName = "";
    public DateTime archiveCreateDateTime = DateTime.MinValue;
    public string hospitalTime_ = "";
    public bool isBankruptcy;
    public enHospitalLevelType hospitalLevel;
    public string hospitalFund_ = "";
    public string hospitalPrestige_ = "";
    public string hospitalGoodness_ = "";
    /// <summary>Hospital day on which each loan was taken → the amount still owed.</summary>
    public Dictionary<int, long> hospitalloans = new();
    public Dictionary<enDepartmentType, Outpatient> outpatients = new();
    public Dictionary<enBuildingType, Building> buildings = new();
    public Dictionary<enDepartmentType, List<Doctor>> doctors = new();
    /// <summary>Unlocked diseases by department, then by disease id.</summary>
    public Dictionary<enDepartmentType, Dictionary<int, Disease>> diseases = new();
    public Dictionary<enDepartmentType, Inpatient> inpatients = new();
    /// <summary>Devices by the department of their configuration record.</summary>
    public Dictionary<enDepartmentType, List<Device>> devices = new();
    public Dictionary<enDepartmentType, List<BlackMarketDevice>> blackMarketDevices = new();
    /// <summary>The event waiting for the player's answer, if any.</summary>
    public HospitalEvent? hospitalEvent;
    public Dictionary<enDepartmentType, List<Nurse>> nurses = new();
    public RandomEventManager randomEventManager = new();
    public LaboratoryManager laboratoryManager = new();
    public EmergenyManager emergenyManager = new();
    public HospitalStatusManager hospitalStatusManager = new();
    /// <summary>The last staff id given out; the first employee gets 1.</summary>
    public int currentStaffId;
    public bool isYearEndBonus = true;
    /// <summary>What the service reported to the uploads and the game has not applied yet.</summary>
    public UploadHospitalDataResponse uhdr = new();
    /// <summary>Awards taken from other players' hospitals: their save id → the grade.</summary>
    public Dictionary<string, enHospitalLevelType> socialHospitalAwards = new();
    public bool isSpeed;
    public HospitalStatsData hospitalStatsData = new();
    public enGuide currentGuide = enGuide.ClickOutpatient;

    // Derived members: rebuilt after loading and whenever their inputs change.

    /// <summary>Disease id → cure-rate bonus of the hospital's devices.</summary>
    [JsonIgnore] public Dictionary<int, float> devicePromoteCureRates = new();
    /// <summary>Staff id → energy used today outside clinic work.</summary>
    [JsonIgnore] public Dictionary<int, int> otherUseEnergys = new();
    [JsonIgnore] public Dictionary<enDepartmentType, Dictionary<Doctor, int>> doctorOutpatientEmergencys = new();
    [JsonIgnore] public Dictionary<enDepartmentType, Dictionary<Doctor, int>> doctorInpatientEmergencys = new();
    [JsonIgnore] public Dictionary<enDepartmentType, Dictionary<enStaffTitle, int>> doctorOutpatientTitleSumEmergencys = new();
    [JsonIgnore] public float laboratoryRoomUseRate;
    /// <summary>The player has paused the clock.</summary>
    [JsonIgnore] public bool isPanuse;
    /// <summary>Disease level → extra arrival rate from the emergency department.</summary>
    [JsonIgnore] public Dictionary<int, float> emergencyAddPatientRates = new();
    [JsonIgnore] public float archiveScoreDiagnoseRate;
    [JsonIgnore] public float archiveScoreCureRate;
    [JsonIgnore] public float archiveScoreExpandPreferentialRate;
    [JsonIgnore] public float diseaseStarPreferentialRate;
    [JsonIgnore] public float trainPreferentialRate;
    [JsonIgnore] public int energyFreshAge;
    /// <summary>Shown once after the archive has been loaded, then cleared.</summary>
    [JsonIgnore] public string promptString = "";

    /// <summary>An empty record for archive <paramref name="saveId"/>; nothing is read from storage.</summary>
    public PlayerDatas(int saveId)
    {
        saveKeys = new SaveKeys(saveId);
    }

    /// <summary>Whole hospital days since the game's start date.</summary>
    [JsonIgnore]
    public int hospitalTime
    {
        get => Scrambled.ReadInt(hospitalTime_, nameof(hospitalTime_));
        set => hospitalTime_ = Scrambled.Write(value);
    }

    /// <summary>Money in yuan; negative after a payment the hospital could not cover.</summary>
    [JsonIgnore]
    public long hospitalFund
    {
        get => Scrambled.ReadLong(hospitalFund_, nameof(hospitalFund_));
        set => hospitalFund_ = Scrambled.Write(value);
    }

    [JsonIgnore]
    public long hospitalPrestige
    {
        get => Scrambled.ReadLong(hospitalPrestige_, nameof(hospitalPrestige_));
        set => hospitalPrestige_ = Scrambled.Write(value);
    }

    [JsonIgnore]
    public int hospitalGoodness
    {
        get => Scrambled.ReadInt(hospitalGoodness_, nameof(hospitalGoodness_));
        set => hospitalGoodness_ = Scrambled.Write(value);
    }

    /// <summary>The archive's identity for the online service: the same on every start of this installation.</summary>
    public string GetSaveId() =>
        CommonDefine.MD5Code(GameDatas.GetUserId(-1) + saveKeys.GetSaveId().ToString(CultureInfo.InvariantCulture));
}
