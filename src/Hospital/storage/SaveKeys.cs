/*
 * Computes, once per archive, the strings under which PlayerDatas reads, writes and deletes that
 * archive's groups in the key-value store. The constructor does the work: its local function turns
 * each base name into a key and, in the same call, records it in the list that DeleteArchive
 * walks. The fields are read-only, so an instance stays tied to one archive number.
 */
using System.Globalization;
using ServerCommonDll;

namespace Hospital;

/// <summary>
/// The store keys of one archive, one per member group: the digest of the group's base name, "_" and
/// the archive number, so no two archives share a key and the names cannot be read from the store.
/// </summary>
public sealed class SaveKeys
{
    private readonly int saveId;

    /// <summary>
    /// Holds the store key, not the version itself; PlayerDatas has an int of the same name and
    /// stores it under this key.
    /// </summary>
    public readonly string localPlayerDataVersion;
    public readonly string hospitalNameKey;
    public readonly string archiveCreateDateTimeKey;
    public readonly string hospitalTimeKey;
    public readonly string isBankruptcyKey;
    public readonly string hospitalLevelKey;
    public readonly string fundKey;
    public readonly string prestigeKey;
    public readonly string goodnessKey;
    public readonly string loanKey;
    public readonly string outpatientKey;
    public readonly string buildingKey;
    public readonly string doctorKey;
    public readonly string nurseKey;
    public readonly string diseaseKey;
    public readonly string inpatientKey;
    public readonly string deviceKey;
    public readonly string blackMarketDeviceKey;
    public readonly string hospitalEventKey;
    public readonly string laboratoryManagerKey;
    public readonly string emergenyKey;
    public readonly string randomEventManagerKey;
    public readonly string hospitalStatusManagerKey;
    public readonly string currentStaffIdKey;
    public readonly string yearEndBonusKey;
    public readonly string uploadHospitalDataResponseKey;
    public readonly string socialHospitalAwardsKey;
    public readonly string isSpeedKey;
    public readonly string HospitalStatsDataKey;
    public readonly string currentGuideKey;
    public readonly string weChatGiftKey;

    /// <summary>Every key of the archive, for deleting it.</summary>
    public readonly IReadOnlyList<string> all;

    public SaveKeys(int saveId)
    {
        this.saveId = saveId;
        var keys = new List<string>();
        // Builds a key and registers it for deletion in one step: for archive 3, "fundKey" becomes
        // the digest of "fundKey_3". A key made without this call would be missing from the list,
        // and its entry would outlive DeleteArchive. Base names must differ from one another, or
        // two groups would overwrite the same entry.
        string Key(string baseName)
        {
            // Invariant formatting keeps the digested text, and so the key, independent of the
            // machine's regional settings.
            string key = ServerCommonDefine.MD5Code(baseName + "_" + saveId.ToString(CultureInfo.InvariantCulture));
            keys.Add(key);
            return key;
        }

        // The base names are part of every existing save; several differ from the member names on purpose.
        localPlayerDataVersion = Key("localPlayerDataVersion");
        hospitalNameKey = Key("hospitalNameKey");
        archiveCreateDateTimeKey = Key("archiveCreateDateTimeKey");
        hospitalTimeKey = Key("hospitalTimeKey");
        isBankruptcyKey = Key("isBankruptcyKey");
        hospitalLevelKey = Key("hospitalLevelKey");
        fundKey = Key("fundKey");
        prestigeKey = Key("prestigeKey");
        goodnessKey = Key("goodnessKey");
        // Dropping the 2 to match the field would yield another key, and loans already stored
        // would no longer be found.
        loanKey = Key("loanKey2");
        outpatientKey = Key("outpatientKey");
        buildingKey = Key("buildingKey");
        doctorKey = Key("doctorKey");
        nurseKey = Key("nurseKey");
        diseaseKey = Key("diseaseKey");
        inpatientKey = Key("inpatientKey");
        deviceKey = Key("deviceKey");
        blackMarketDeviceKey = Key("blackMarketDeviceKey");
        hospitalEventKey = Key("hospitalEventKey");
        laboratoryManagerKey = Key("laboratoryManagerKey");
        emergenyKey = Key("emergenyKey2");
        randomEventManagerKey = Key("randomEventManagerKey");
        hospitalStatusManagerKey = Key("hospitalStatusManagerKey");
        currentStaffIdKey = Key("currentStaffIdKey");
        yearEndBonusKey = Key("yearEndBonusKey");
        uploadHospitalDataResponseKey = Key("staffEmployedResponseKey");
        socialHospitalAwardsKey = Key("socialHospitalAwardsKey");
        isSpeedKey = Key("isSpeedKey");
        HospitalStatsDataKey = Key("HospitalStatsDataKey");
        // The capital C counts, since the digest depends on the exact letters.
        currentGuideKey = Key("CurrentGuideKey");
        weChatGiftKey = Key("weChatGiftKey");
        // Exposes the list itself, not a copy; Key is local to the constructor, so it adds nothing
        // after this.
        all = keys;
    }

    /// <summary>The archive number.</summary>
    public int GetSaveId() => saveId;
}
