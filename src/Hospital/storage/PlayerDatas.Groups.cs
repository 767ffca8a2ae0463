/*
 * Moves the member groups of one archive between the fields of PlayerDatas and the key-value
 * store, as plain text, numbers, JSON records or one record per line. Reads that can meet a
 * damaged value run inside ReadGroup, which turns the decoding failure into an
 * ArchiveReadException. Department records are flattened to lines on saving and sorted back into
 * dictionaries on reading, by a member of the record or by the configuration tables of GameDatas.
 * Diseases and devices need those tables, so they must be loaded before an archive is read.
 */
using System.Globalization;
using System.Text.Json;
using ServerCommonDll;
using static Hospital.StoredValues;

namespace Hospital;

// One Read and one Save per member group. A Save writes the group's one key from the members and flushes
// the store; a Read sets the members from the key, or to the group's default when the key is absent. A value
// that does not decode stops the read with an error naming the archive and the group.
public partial class PlayerDatas
{
    // ---- summary groups ----

    public void ReadLocalPlayerDataVersion() => ReadGroup("数据版本（localPlayerDataVersion）", () =>
        localPlayerDataVersion = ReadInt(saveKeys.localPlayerDataVersion, NoArchiveVersion));

    public void SaveLocalPlayerDataVersion() => SaveInt(saveKeys.localPlayerDataVersion, localPlayerDataVersion);

    public void ReadHospitalName() => ReadGroup("医院名称（hospitalNameKey）", () =>
        hospitalName = ReadText(saveKeys.hospitalNameKey) ?? "");

    /// <summary>
    /// Only a missing key gives DateTime.MinValue; a stored text is always parsed, so a bad one is
    /// an error and not a silent default.
    /// </summary>
    public void ReadArchiveCreateDateTime() => ReadGroup("创建时间（archiveCreateDateTimeKey）", () =>
        archiveCreateDateTime = ReadText(saveKeys.archiveCreateDateTimeKey) is { } text ? ParseDateTime(text) : DateTime.MinValue);

    public void ReadHospitalTime() => ReadGroup("医院时间（hospitalTimeKey）", () =>
    {
        hospitalTime_ = ReadText(saveKeys.hospitalTimeKey) ?? "";
        // The value is discarded: reading the property decodes the text just stored, so damage is
        // reported here, inside ReadGroup, and not at the first use during play.
        _ = hospitalTime;
    });

    /// <summary>
    /// Writes the backing text as it stands, the same form that ReadHospitalTime puts back.
    /// </summary>
    public void SaveHospitalTime() => SaveText(saveKeys.hospitalTimeKey, hospitalTime_);

    public void ReadIsBankruptcy() => isBankruptcy = ReadFlag(saveKeys.isBankruptcyKey);

    public void SaveIsBankruptcy() => SaveFlag(saveKeys.isBankruptcyKey, isBankruptcy);

    /// <summary>
    /// A plain cast would accept a number that no grade has, hence ToDefinedConstant.
    /// </summary>
    public void ReadHospitalLevel() => ReadGroup("医院等级（hospitalLevelKey）", () =>
        hospitalLevel = ToDefinedConstant<enHospitalLevelType>(ReadInt(saveKeys.hospitalLevelKey, (int)enHospitalLevelType.YiJiBingDeng)));

    /// <summary>
    /// Grades are stored here by number but in the social awards by name, so changing either the
    /// number or the name of a constant breaks existing archives.
    /// </summary>
    public void SaveHospitalLevel() => SaveInt(saveKeys.hospitalLevelKey, (int)hospitalLevel);

    // ---- money ----

    public void ReadHospitalFund() => ReadGroup("资金（fundKey）", () =>
    {
        // A stored text is already in the backing field's form and goes there directly; the
        // starting fund is a plain number and goes through the property.
        if (ReadText(saveKeys.fundKey) is { } fund) hospitalFund_ = fund;
        else hospitalFund = GameDatas.InitHospitalFund;
        _ = hospitalFund;
    });

    public void SaveHospitalFund() => SaveText(saveKeys.fundKey, hospitalFund_);

    public void ReadHospitalPrestige() => ReadGroup("声望（prestigeKey）", () =>
    {
        hospitalPrestige_ = ReadText(saveKeys.prestigeKey) ?? "";
        _ = hospitalPrestige;
    });

    public void SaveHospitalPrestige() => SaveText(saveKeys.prestigeKey, hospitalPrestige_);

    public void ReadHospitalGoodness() => ReadGroup("善良值（goodnessKey）", () =>
    {
        hospitalGoodness_ = ReadText(saveKeys.goodnessKey) ?? "";
        _ = hospitalGoodness;
    });

    public void SaveHospitalGoodness() => SaveText(saveKeys.goodnessKey, hospitalGoodness_);

    /// <summary>One line per loan: the day it was taken, a comma, the amount still owed.</summary>
    public void ReadHospitalLoans() => ReadGroup("贷款（loanKey2）", () =>
    {
        hospitalloans = new();
        string? text = ReadText(saveKeys.loanKey);
        // Splitting an empty text would still give one empty line, which the field count below
        // would reject.
        if (string.IsNullOrEmpty(text)) return;
        // The lines "12,50000" and "40,8000" become 50000 owed under day 12 and 8000 under day 40;
        // if a day occurs twice, the later line stands.
        foreach (string line in text.Split(LineSeparator))
        {
            string[] fields = line.Split(',');
            // Exactly one comma is allowed, so an empty line between two loans also fails the
            // group.
            if (fields.Length != 2) throw new FormatException($"贷款记录“{line}”应为“天数,金额”。");
            hospitalloans[ParseInt(fields[0])] = ParseLong(fields[1]);
        }
    });

    /// <summary>
    /// With no loans the key goes away, which reads back as an empty table. The invariant culture
    /// keeps the text independent of the device's language settings.
    /// </summary>
    public void SaveHospitalLoans() => SaveTextOrDelete(saveKeys.loanKey, hospitalloans.Count == 0
        ? null
        : string.Join(LineSeparator, hospitalloans.Select(loan => string.Create(CultureInfo.InvariantCulture, $"{loan.Key},{loan.Value}"))));

    // ---- departments, placed by a member of each record ----

    public void ReadOutpatients() => ReadGroup("门诊（outpatientKey）", () =>
        outpatients = IndexBy(ReadLines<Outpatient>(saveKeys.outpatientKey), clinic => clinic.department));

    /// <summary>
    /// Only the values are written, and the read takes each key from the record's own department; a
    /// clinic filed under another department would change places at the next read.
    /// </summary>
    public void SaveOutpatients() => SaveLines(saveKeys.outpatientKey, outpatients.Values);

    public void ReadBuildings() => ReadGroup("建筑（buildingKey）", () =>
        buildings = IndexBy(ReadLines<Building>(saveKeys.buildingKey), building => building.buildingType));

    public void SaveBuildings() => SaveLines(saveKeys.buildingKey, buildings.Values);

    public void ReadInpatients() => ReadGroup("住院部（inpatientKey）", () =>
        inpatients = IndexBy(ReadLines<Inpatient>(saveKeys.inpatientKey), ward => ward.department));

    public void SaveInpatients() => SaveLines(saveKeys.inpatientKey, inpatients.Values);

    public void ReadDoctors() => ReadGroup("医生（doctorKey）", () =>
        doctors = GroupInLineOrder(ReadLines<Doctor>(saveKeys.doctorKey), doctor => doctor.department));

    /// <summary>
    /// Lists are written one department after another, each in its own order. An empty list leaves
    /// no line, so reading creates no entry for that department.
    /// </summary>
    public void SaveDoctors() => SaveLines(saveKeys.doctorKey, doctors.Values.SelectMany(list => list));

    public void ReadNurses() => ReadGroup("护士（nurseKey）", () =>
        nurses = GroupInLineOrder(ReadLines<Nurse>(saveKeys.nurseKey), nurse => nurse.department));

    public void SaveNurses() => SaveLines(saveKeys.nurseKey, nurses.Values.SelectMany(list => list));

    /// <summary>Diseases go by the department of their configuration record, so the tables must be loaded first.</summary>
    public void ReadDiseases() => ReadGroup("病种（diseaseKey）", () =>
    {
        diseases = new();
        foreach (var disease in ReadLines<Disease>(saveKeys.diseaseKey))
        {
            // The failure stops the read instead of skipping the disease, since the next save
            // would then erase it from the archive.
            if (!GameDatas.diseaseDatas.TryGetValue(disease.diseaseId, out var data))
                throw new FormatException($"病种 {disease.diseaseId} 不在病种表中。");
            // The inner dictionary is made when the first disease of a department turns up, so
            // departments without diseases get none.
            if (!diseases.TryGetValue(data.department, out var byId)) diseases[data.department] = byId = new();
            byId[disease.diseaseId] = disease;
        }
    });

    public void SaveDiseases() => SaveLines(saveKeys.diseaseKey, diseases.Values.SelectMany(byId => byId.Values));

    public void ReadDevices() => ReadGroup("设备（deviceKey）", () =>
        devices = GroupInLineOrder(ReadLines<Device>(saveKeys.deviceKey), device => DeviceDepartment(device.deviceId)));

    public void SaveDevices() => SaveLines(saveKeys.deviceKey, devices.Values.SelectMany(list => list));

    public void ReadBlackMarketDevices() => ReadGroup("黑市设备（blackMarketDeviceKey）", () =>
        blackMarketDevices = GroupInLineOrder(ReadLines<BlackMarketDevice>(saveKeys.blackMarketDeviceKey), offer => DeviceDepartment(offer.deviceId)));

    public void SaveBlackMarketDevices() => SaveLines(saveKeys.blackMarketDeviceKey, blackMarketDevices.Values.SelectMany(list => list));

    /// <summary>
    /// Throws FormatException on purpose: the KeyNotFoundException of a plain dictionary lookup
    /// would pass through ReadGroup's filter without the archive and group being named.
    /// </summary>
    private static enDepartmentType DeviceDepartment(int deviceId) =>
        GameDatas.deviceDatas.TryGetValue(deviceId, out var data)
            ? data.department
            : throw new FormatException($"设备 {deviceId} 不在设备表中。");

    /// <summary>Places each record under its own member; of two lines for one place the later stands.</summary>
    private static Dictionary<TKey, T> IndexBy<TKey, T>(IEnumerable<T> records, Func<T, TKey> keyOf) where TKey : notnull
    {
        var byKey = new Dictionary<TKey, T>();
        // The indexer overwrites, where Add would throw an ArgumentException on a repeated key,
        // which ReadGroup does not convert.
        foreach (var record in records) byKey[keyOf(record)] = record;
        return byKey;
    }

    /// <summary>Appends each record to its department's list, keeping the order of the lines.</summary>
    private static Dictionary<enDepartmentType, List<T>> GroupInLineOrder<T>(IEnumerable<T> records, Func<T, enDepartmentType> departmentOf)
    {
        var byDepartment = new Dictionary<enDepartmentType, List<T>>();
        foreach (var record in records)
        {
            var department = departmentOf(record);
            // Lines for departments A, B, A give A the first and third record and B the second.
            if (!byDepartment.TryGetValue(department, out var list)) byDepartment[department] = list = new();
            list.Add(record);
        }
        return byDepartment;
    }

    // ---- single records ----

    public void ReadHospitalEvent() => ReadGroup("待处理事件（hospitalEventKey）", () =>
        hospitalEvent = ReadJson<HospitalEvent>(saveKeys.hospitalEventKey));

    /// <summary>No pending event: no key.</summary>
    public void SaveHospitalEvent() => SaveTextOrDelete(saveKeys.hospitalEventKey, hospitalEvent is null ? null : JsonConventions.Serialize(hospitalEvent));

    /// <summary>
    /// A null result is replaced by a fresh manager, unlike in ReadHospitalEvent, where null is
    /// kept to mean that no event is pending.
    /// </summary>
    public void ReadLaboratoryManager() => ReadGroup("检验科（laboratoryManagerKey）", () =>
        laboratoryManager = ReadJson<LaboratoryManager>(saveKeys.laboratoryManagerKey) ?? new());

    public void SaveLaboratoryManager() => SaveJson(saveKeys.laboratoryManagerKey, laboratoryManager);

    public void ReadEmergenyManager() => ReadGroup("急诊科（emergenyKey2）", () =>
        emergenyManager = ReadJson<EmergenyManager>(saveKeys.emergenyKey) ?? new());

    public void SaveEmergenyManager() => SaveJson(saveKeys.emergenyKey, emergenyManager);

    public void ReadRandomEventManager() => ReadGroup("随机事件（randomEventManagerKey）", () =>
        randomEventManager = ReadJson<RandomEventManager>(saveKeys.randomEventManagerKey) ?? new());

    public void SaveRandomEventManager() => SaveJson(saveKeys.randomEventManagerKey, randomEventManager);

    public void ReadHospitalStatusManager() => ReadGroup("医院状态（hospitalStatusManagerKey）", () =>
        hospitalStatusManager = ReadJson<HospitalStatusManager>(saveKeys.hospitalStatusManagerKey) ?? new());

    public void SaveHospitalStatusManager() => SaveJson(saveKeys.hospitalStatusManagerKey, hospitalStatusManager);

    public void ReadUploadHospitalDataResponse() => ReadGroup("服务器回复（staffEmployedResponseKey）", () =>
        uhdr = ReadJson<UploadHospitalDataResponse>(saveKeys.uploadHospitalDataResponseKey) ?? new());

    public void SaveUploadHospitalDataResponse() => SaveJson(saveKeys.uploadHospitalDataResponseKey, uhdr);

    public void ReadHospitalStatsData() => ReadGroup("统计数据（HospitalStatsDataKey）", () =>
    {
        hospitalStatsData = ReadJson<HospitalStatsData>(saveKeys.HospitalStatsDataKey) ?? new();
        // Reads the property only to have its stored form decoded now, as with the fund above;
        // valid JSON alone does not prove that this member decodes.
        _ = hospitalStatsData.monthlyIncome;
    });

    public void SaveHospitalStatsData() => SaveJson(saveKeys.HospitalStatsDataKey, hospitalStatsData);

    // ---- counters and flags ----

    public void ReadCurrentStaffId() => currentStaffId = ReadInt(saveKeys.currentStaffIdKey, 0);

    public void SaveCurrentStaffId() => SaveInt(saveKeys.currentStaffIdKey, currentStaffId);

    /// <summary>1 is true, any other stored number false; no key is true.</summary>
    public void ReadIsYearEndBonus() => isYearEndBonus = ReadInt(saveKeys.yearEndBonusKey, 1) == 1;

    /// <summary>
    /// False has to be written out as 0, because a missing key reads as true.
    /// </summary>
    public void SaveIsYearEndBonus() => SaveInt(saveKeys.yearEndBonusKey, isYearEndBonus ? 1 : 0);

    public void ReadIsSpeed() => isSpeed = ReadFlag(saveKeys.isSpeedKey);

    public void SaveIsSpeed() => SaveFlag(saveKeys.isSpeedKey, isSpeed);

    /// <summary>One comma-separated run: save id, grade name, save id, grade name…</summary>
    public void ReadSocialHospitalAwards() => ReadGroup("社交医院奖励（socialHospitalAwardsKey）", () =>
    {
        socialHospitalAwards = new();
        string? text = ReadText(saveKeys.socialHospitalAwardsKey);
        if (string.IsNullOrEmpty(text)) return;
        string[] fields = text.Split(',');
        // An even count also guarantees that the loop's fields[i + 1] exists:
        // "7,YiJiBingDeng,9,YiJiBingDeng" has four fields, read at i = 0 and i = 2.
        if (fields.Length % 2 != 0) throw new FormatException($"奖励记录“{text}”应为成对的“存档号,等级”。");
        for (int i = 0; i < fields.Length; i += 2)
            socialHospitalAwards[fields[i]] = ParseConstantName<enHospitalLevelType>(fields[i + 1]);
    });

    /// <summary>
    /// A key must not contain a comma, or the pairs would shift when read back.
    /// </summary>
    public void SaveSocialHospitalAwards() => SaveTextOrDelete(saveKeys.socialHospitalAwardsKey, socialHospitalAwards.Count == 0
        ? null
        : string.Join(",", socialHospitalAwards.Select(award => award.Key + "," + award.Value)));

    public void ReadCurrentGuide() => ReadGroup("新手引导（CurrentGuideKey）", () =>
        currentGuide = ReadText(saveKeys.currentGuideKey) is { } name ? ParseConstantName<enGuide>(name) : enGuide.ClickOutpatient);

    /// <summary>
    /// Stored by name, so guide steps can be reordered without harm, but renaming one makes
    /// archives that stand at it unreadable.
    /// </summary>
    public void SaveCurrentGuide() => SaveText(saveKeys.currentGuideKey, currentGuide.ToString());

    // ---- the gift code: a flag of the archive, not a member of the record ----

    public bool ReadWeChatGift() => ReadFlag(saveKeys.weChatGiftKey);

    public void SaveWeChatGift() => SaveFlag(saveKeys.weChatGiftKey, true);

    /// <summary>Runs one group's read; a value that does not decode becomes an error naming this archive and the group.</summary>
    private void ReadGroup(string group, Action read)
    {
        try
        {
            // Nothing is rolled back on failure: a bad third loan line leaves the first two loans
            // in place. An object whose read failed must be dropped, and GameDatas.ReadPlayerDatas
            // replaces the open hospital only after the new one is constructed.
            read();
        }
        catch (Exception e) when (e is FormatException or JsonException or OverflowException)
        {
            // Only format, JSON and overflow errors count as damage; other exceptions pass through
            // unchanged, so a programming error is not reported as a broken save.
            throw new ArchiveReadException(saveKeys.GetSaveId(), group, e);
        }
    }
}
