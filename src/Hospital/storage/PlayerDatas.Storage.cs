using System.Globalization;

namespace Hospital;

// Opening, creating and deleting an archive as a whole, and the upgrades of archives stored by older
// versions of the game.
public partial class PlayerDatas
{
    /// <summary>The version that marks an archive as obsolete: it is deleted on any read.</summary>
    public const int ObsoleteVersion = 1;

    /// <summary>
    /// The record of archive <paramref name="saveId"/>, read from the store: with <paramref name="isArchive"/>
    /// only the summary the archive list shows, otherwise everything (and the upgrades of older versions).
    /// </summary>
    /// <exception cref="ArchiveReadException">a stored value does not decode.</exception>
    public PlayerDatas(int saveId, bool isArchive) : this(saveId)
    {
        if (isArchive) ReadArchiveSummary();
        else ReadAllGroups();
    }

    /// <summary>Whether the read found an archive under this number (absent, deleted and obsolete ones are not).</summary>
    public bool IsArchiveExist() => localPlayerDataVersion != NoArchiveVersion && localPlayerDataVersion != ObsoleteVersion;

    /// <summary>The summary groups; false when there is no archive to read further.</summary>
    private bool ReadArchiveSummary()
    {
        ReadLocalPlayerDataVersion();
        if (localPlayerDataVersion == NoArchiveVersion) return false;
        if (localPlayerDataVersion == ObsoleteVersion)
        {
            DeleteArchive();
            return false;
        }
        ReadHospitalName();
        ReadArchiveCreateDateTime();
        ReadHospitalTime();
        ReadIsBankruptcy();
        ReadHospitalLevel();
        return true;
    }

    private void ReadAllGroups()
    {
        if (!ReadArchiveSummary()) return;
        ReadHospitalFund();
        ReadHospitalPrestige();
        ReadHospitalGoodness();
        ReadHospitalLoans();
        ReadOutpatients();
        ReadBuildings();
        ReadDoctors();
        ReadDiseases();
        ReadInpatients();
        ReadNurses();
        ReadDevices();
        ReadBlackMarketDevices();
        ReadHospitalEvent();
        ReadCurrentStaffId();
        ReadIsSpeed();
        ReadHospitalStatsData();
        SetMissingLastUpgradeDateTime();
        ReadLaboratoryManager();
        ReadEmergenyManager();
        ReadRandomEventManager();
        ReadHospitalStatusManager();
        ReadIsYearEndBonus();
        ReadUploadHospitalDataResponse();
        ReadSocialHospitalAwards();
        ReadCurrentGuide();
        CreditArchiveScoreOfReachedGrades();
        localPlayerDataVersion = GameDatas.CurrentPlayerDataVersion;
        SaveLocalPlayerDataVersion();
    }

    /// <summary>
    /// Archives of version 3 and older did not record when the hospital last rose a grade; one that has
    /// risen gets the time it is first opened by this version.
    /// </summary>
    private void SetMissingLastUpgradeDateTime()
    {
        if (localPlayerDataVersion > 3) return;
        if (hospitalLevel <= enHospitalLevelType.YiJiBingDeng || hospitalStatsData.lastUpgradeDateTime != DateTime.MinValue) return;
        hospitalStatsData.lastUpgradeDateTime = GameDatas.GetDateTimeNow();
        SaveHospitalStatsData();
    }

    /// <summary>
    /// Archives of version 2 and older were played before the archive score existed: the grades they had
    /// reached pay their reward once, and the player is told so after the archive opens.
    /// </summary>
    private void CreditArchiveScoreOfReachedGrades()
    {
        if (localPlayerDataVersion > 2) return;
        var global = GameDatas.gameSaveData;
        var lines = new List<string>();
        if (promptString.Length > 0) lines.Add(promptString);
        foreach (var entry in GameDatas.archiveScoreLevelDatas.Values)
        {
            if (entry.hospitalLevel > hospitalLevel) continue;
            int reward = entry.rewardScore;
            global.sumArchiveScore += reward;
            global.enableArchiveScore += reward;
            lines.Add("医院升级到" + GameDatas.YellowColor + CommonDefine.GetEnumDescription(entry.hospitalLevel) + GameDatas.EndColor
                + "奖励：存档积分" + GameDatas.YellowColor + "+" + reward.ToString(CultureInfo.InvariantCulture) + GameDatas.EndColor);
        }
        promptString = string.Join(StoredValues.LineSeparator, lines);
        // The credit and the new version go to the store in one flush: an interrupted opening must neither
        // lose the credit nor pay it a second time.
        localPlayerDataVersion = GameDatas.CurrentPlayerDataVersion;
        GameDatas.store.SetInt(saveKeys.localPlayerDataVersion, localPlayerDataVersion);
        GameDatas.SaveGameSaveData();
    }

    /// <summary>
    /// Marks a new archive in the store: its name, its creation time and the current data version, in one
    /// flush. Every other group reads as its default until the rules save it.
    /// </summary>
    public void DoNewHospital(string hospitalName)
    {
        this.hospitalName = hospitalName;
        archiveCreateDateTime = GameDatas.GetDateTimeNow();
        localPlayerDataVersion = GameDatas.CurrentPlayerDataVersion;
        var store = GameDatas.store;
        store.SetString(saveKeys.hospitalNameKey, hospitalName);
        store.SetString(saveKeys.archiveCreateDateTimeKey, StoredValues.FormatDateTime(archiveCreateDateTime));
        store.SetInt(saveKeys.localPlayerDataVersion, localPlayerDataVersion);
        store.Save();
    }

    /// <summary>Deletes every key of the archive and flushes; the global save and the other archives stay.</summary>
    public void DeleteArchive()
    {
        foreach (string key in saveKeys.all) GameDatas.store.DeleteKey(key);
        GameDatas.store.Save();
    }

    /// <summary>
    /// Writes every member group from memory, as if each had just been changed. The rules never need it
    /// (each change saves its own group); tools and tests use it to store a hospital built in memory.
    /// </summary>
    public void SaveAllGroups()
    {
        var store = GameDatas.store;
        store.SetString(saveKeys.hospitalNameKey, hospitalName);
        store.SetString(saveKeys.archiveCreateDateTimeKey, StoredValues.FormatDateTime(archiveCreateDateTime));
        if (!IsArchiveExist()) localPlayerDataVersion = GameDatas.CurrentPlayerDataVersion;
        SaveLocalPlayerDataVersion();
        SaveHospitalTime();
        SaveIsBankruptcy();
        SaveHospitalLevel();
        SaveHospitalFund();
        SaveHospitalPrestige();
        SaveHospitalGoodness();
        SaveHospitalLoans();
        SaveOutpatients();
        SaveBuildings();
        SaveDoctors();
        SaveDiseases();
        SaveInpatients();
        SaveNurses();
        SaveDevices();
        SaveBlackMarketDevices();
        SaveHospitalEvent();
        SaveCurrentStaffId();
        SaveIsSpeed();
        SaveHospitalStatsData();
        SaveLaboratoryManager();
        SaveEmergenyManager();
        SaveRandomEventManager();
        SaveHospitalStatusManager();
        SaveIsYearEndBonus();
        SaveUploadHospitalDataResponse();
        SaveSocialHospitalAwards();
        SaveCurrentGuide();
    }
}
