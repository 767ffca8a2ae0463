/*
 * Rebuilds the game's configuration tables, which live as static fields on GameDatas and are
 * reached here by bare name through the static using. LoadAll is the single way in: it empties the
 * tables and then runs one step per resource, with a few steps between that compute tables from
 * those already filled. A reading step asks ConfigTable for the records of one resource, turns
 * each into a data object by column position and adds it to a map or list. Maps of one level go
 * through ReadKeyed, while nested maps get their inner level from Inner on first use. Nothing is
 * returned, so a step that needs earlier results finds them in the shared tables or, for the
 * stories, in a map handed on by LoadAll.
 */
using static Hospital.GameDatas;

namespace Hospital;

/// <summary>
/// Fills the configuration tables of <see cref="GameDatas"/> from the text resources. The resource names, the
/// column order of every table and the order of the steps are a stored format: the shipped files are written
/// against them, so a change here is a change of every file.
/// </summary>
internal static class GameDataLoader
{
    /// <summary>
    /// Each of these names is also listed in ResourceNames, so a new table needs its constant, an
    /// entry there and a step in LoadAll. GameDatas spells out the disease and patient-count names
    /// again as literals for its own error messages, and a rename has to reach those too.
    /// </summary>
    public const string BuildingDatas = "GameDatas/BuildingDatas";
    public const string DiseaseDatas = "GameDatas/DiseaseDatas";
    public const string DiseaseEventDatas = "GameDatas/DiseaseEventDatas";
    public const string DiseaseEventLineDatas = "GameDatas/DiseaseEventLineDatas";
    public const string ClinicalTitleEducationDatas = "GameDatas/ClinicalTitleEducationDatas";
    public const string DeviceDatas = "GameDatas/DeviceDatas";
    public const string BlackMarketDatas = "GameDatas/BlackMarketDatas";
    public const string StaffAgeDatas = "GameDatas/StaffAgeDatas";
    public const string DoctorTitleLineData = "GameDatas/DoctorTitleLineData";
    public const string NurseTitleLineData = "GameDatas/NurseTitleLineData";
    public const string LaboratoryTitleLineDatas = "GameDatas/LaboratoryTitleLineDatas";
    public const string NurseTitleEducationDatas = "GameDatas/NurseTitleEducationDatas";
    public const string LaboratoryTitleEducationDatas = "GameDatas/LaboratoryTitleEducationDatas";
    public const string StaffEducationLineDatas = "GameDatas/StaffEducationLineDatas";
    public const string HospitalLevelDatas = "GameDatas/HospitalLevelDatas";
    public const string HospitalLevelPatientCountDatas = "GameDatas/HospitalLevelPatientCountDatas";
    public const string ScaleDatas = "GameDatas/ScaleDatas";
    public const string StaffNameDatas = "GameDatas/StaffNameDatas";
    public const string RecruitDatas = "GameDatas/RecruitDatas";
    public const string ArchiveScoreLevelDatas = "GameDatas/ArchiveScoreLevelDatas";
    public const string ArchiveScoreRankingDatas = "GameDatas/ArchiveScoreRankingDatas";
    public const string ArchiveScoreDatas = "GameDatas/ArchiveScoreDatas";
    /// <summary>
    /// Has no folder prefix and is not a table of records: ReadBlockedWords takes it as one whole
    /// text.
    /// </summary>
    public const string PingBiCiKu = "PingBiCiKu";

    /// <summary>Every resource the game reads, in the order it reads them.</summary>
    public static readonly IReadOnlyList<string> ResourceNames =
    [
        BuildingDatas, DiseaseDatas, DiseaseEventDatas, DiseaseEventLineDatas, ClinicalTitleEducationDatas,
        DeviceDatas, BlackMarketDatas, StaffAgeDatas, DoctorTitleLineData, NurseTitleLineData,
        LaboratoryTitleLineDatas, NurseTitleEducationDatas, LaboratoryTitleEducationDatas, StaffEducationLineDatas,
        HospitalLevelDatas, HospitalLevelPatientCountDatas, ScaleDatas, StaffNameDatas, RecruitDatas,
        ArchiveScoreLevelDatas, ArchiveScoreRankingDatas, ArchiveScoreDatas, PingBiCiKu,
    ];

    /// <summary>The disease levels each title can treat, by staff type.</summary>
    private static readonly (Dictionary<enStaffTitle, List<int>> lists, int[][] levels)[] titleDiseaseLevels =
    [
        (doctorTitleToDiseaseLevelList, [[1, 2, 3], [4, 5, 6], [7, 8, 9], [10, 11, 12]]),
        (nurseTitleToDiseaseLevelList, [[1, 2, 3], [4, 5, 6], [7, 8], [9, 10], [11, 12]]),
        (laboratoryTitleToDiseaseLevelList, [[1, 2, 3], [4, 5, 6], [7, 8, 9], [10, 11, 12]]),
    ];

    /// <summary>
    /// Some steps lean on earlier ones. Thresholds need the diseases, story steps need the stories,
    /// the working recruitment table needs the shipped one, and ranking rewards need the
    /// archive-score grades. An exception from a step passes straight through, which leaves the
    /// tables filled up to that point.
    /// </summary>
    public static void LoadAll(IResources resources)
    {
        ClearAll();
        ReadBuildings(resources);
        ReadDiseases(resources);
        DeriveUnlockPrestige();
        // The returned map holds the same story objects as diseaseEventDatas, so the steps that
        // the next call adds through it show up in the public table as well.
        var eventsById = ReadDiseaseEvents(resources);
        ReadDiseaseEventLines(resources, eventsById);
        IndexDiseaseEvents();
        ReadTitleEducations(resources, ClinicalTitleEducationDatas, enStaffType.Doctor);
        ReadDevices(resources);
        ReadBlackMarket(resources);
        ReadStaffAges(resources);
        ReadTitleLines(resources, DoctorTitleLineData, enStaffType.Doctor);
        ReadTitleLines(resources, NurseTitleLineData, enStaffType.Nurse);
        ReadTitleLines(resources, LaboratoryTitleLineDatas, enStaffType.Laboratory);
        ReadTitleEducations(resources, NurseTitleEducationDatas, enStaffType.Nurse);
        ReadTitleEducations(resources, LaboratoryTitleEducationDatas, enStaffType.Laboratory);
        ReadEducationLines(resources);
        ReadHospitalLevels(resources);
        ReadHospitalLevelPatientCounts(resources);
        FillTitleDiseaseLevels();
        ReadScales(resources);
        ReadStaffNames(resources);
        ReadRecruits(resources);
        CopyRecruitsForUse();
        ReadArchiveScoreLevels(resources);
        ReadArchiveScoreRankings(resources);
        ReadArchiveScores(resources);
        ReadBlockedWords(resources);
    }

    /// <summary>Empties every table, so a second load (a test, a reload) starts from nothing.</summary>
    private static void ClearAll()
    {
        // The dictionaries are emptied in place because their fields are readonly, so a reference
        // taken before a reload sees the new contents afterwards. Story steps and ranking rewards
        // need no line of their own, since they sit inside records that are dropped here.
        buildingDatas.Clear();
        diseaseDatas.Clear();
        diseaseEventDatas.Clear();
        diseaseEventDatasById.Clear();
        staffTitleEducationDatas.Clear();
        deviceDatas.Clear();
        blackMarketDiscountRateList.Clear();
        staffAgeDatas.Clear();
        staffTitleLineDatas.Clear();
        staffEducationLineDatas.Clear();
        hospitalLevelDatas.Clear();
        hospitalLevelPatientCounts.Clear();
        // The tuples hold references to the three public title dictionaries, so this empties the
        // fields on GameDatas, while the level arrays beside them stay for FillTitleDiseaseLevels.
        foreach (var (lists, _) in titleDiseaseLevels) lists.Clear();
        scaleDatas.Clear();
        staffNameList.Clear();
        recruitDatas_base.Clear();
        recruitDatas_use.Clear();
        archiveScoreLevelDatas.Clear();
        archiveScoreDatas.Clear();
        // This one is replaced, not emptied: code that kept the old list goes on seeing the old
        // words.
        pingBiCiList = new List<string>();
    }

    // ---- 1: buildings ----

    private static void ReadBuildings(IResources resources)
    {
        // The number passed is the highest column read plus one, here columns 0 to 4 and so 5. The
        // other tables follow the same rule, so a column added at the end means raising the count
        // together with the parser.
        ReadKeyed(resources, BuildingDatas, 5, buildingDatas, data => data.buildingType, "楼宇", r => new BuildingData
        {
            buildingType = r.Enum<enBuildingType>(0, "楼宇"),
            buildNeedPrestige = r.Int(1, "所需声望"),
            buildCostFund = r.Long(2, "建造费用"),
            unlockHospitalLevel = r.Enum<enHospitalLevelType>(3, "解锁等级"),
            buildTime = r.Int(4, "建造天数"),
        });
    }

    // ---- 2: diseases and their unlock thresholds ----

    private static void ReadDiseases(IResources resources)
    {
        // At this stage unlockPrestige still holds the increment from the file.
        // DeriveUnlockPrestige overwrites the same field with the threshold, so nothing may use it
        // as a threshold before that step.
        ReadKeyed(resources, DiseaseDatas, 18, diseaseDatas, data => data.diseaseId, "病种编号", r => new DiseaseData
        {
            diseaseId = r.Int(0, "病种编号"),
            diseaseName = r.Text(1),
            diseaseLevel = r.Int(2, "病种等级"),
            unlockId = r.Int(3, "解锁顺序"),
            department = r.Enum<enDepartmentType>(4, "科室"),
            inpatientTime = r.Int(5, "住院天数"),
            initDiagnoseRate = r.PercentFloat(6, "初始诊断率"),
            initCureRate = r.PercentFloat(7, "初始治愈率"),
            cureFund = r.Long(8, "治愈收入"),
            curePrestige = r.Int(9, "治愈声望"),
            minDoctorTitle = r.Enum<enStaffTitle>(10, "医生最低职称"),
            minNurseTitle = r.Enum<enStaffTitle>(11, "护士最低职称"),
            minLaboratoryTitle = r.Enum<enStaffTitle>(12, "检验师最低职称"),
            unlockPrestige = r.Int(13, "解锁声望增量"),
            initDayPatientCount = r.Float(14, "每日病人数"),
            initUpgradeCurePatientCount = r.Int(15, "升星治愈人数"),
            initUpgradeCost = r.Long(16, "升星费用"),
            patentCurePatientCount = r.Int(17, "专利治愈人数"),
        });
    }

    /// <summary>
    /// The file gives each disease the prestige the next unlock adds; the game wants the threshold itself,
    /// the running sum in unlock order, rounded to hundreds (tens of thousands from 10,000 on) so that the
    /// figures read well. The sum goes on unrounded.
    /// </summary>
    private static void DeriveUnlockPrestige()
    {
        // With n diseases the unlock ids have to be exactly 0 to n - 1, each used once. The slot
        // array gives unlock order without sorting: n records, all in range and none repeated,
        // must fill all n slots. With no diseases both loops do nothing.
        int n = diseaseDatas.Count;
        var byUnlockId = new DiseaseData?[n];
        int number = 0;
        foreach (var disease in diseaseDatas.Values)
        {
            // Counts from 1 in the order the table is enumerated, and serves only to name a record
            // in the two errors below.
            number++;
            if (disease.unlockId < 0 || disease.unlockId >= n)
                throw new GameDataException(DiseaseDatas, number, $"解锁顺序 {disease.unlockId} 不在 0 到 {n - 1} 之间（共 {n} 种病）。");
            if (byUnlockId[disease.unlockId] is not null)
                throw new GameDataException(DiseaseDatas, number, $"解锁顺序“{disease.unlockId}”重复。");
            byUnlockId[disease.unlockId] = disease;
        }
        long sum = 0;
        foreach (var disease in byUnlockId)
        {
            // The null-forgiving mark rests on the checks above, which leave no slot empty.
            // Increments of 130 and 130 give sums of 130 and 260, stored as 100 and 300; adding to
            // the rounded 100 would have given 230 and so 200. The step may run only once per
            // read, because a second run would add up thresholds as if they were increments.
            sum += disease!.unlockPrestige;
            disease.unlockPrestige = RoundThreshold(sum);
        }
    }

    /// <summary>
    /// Halves go to the even neighbour: 250 is 2.5 hundreds and becomes 200, while 350 becomes 400.
    /// The unit changes at 10,000, so 9,960 gives 10,000, 14,000 also gives 10,000, and 15,000
    /// gives 20,000. Sums from 0 to 50 give 0, and neighbouring diseases can end up with the same
    /// threshold.
    /// </summary>
    internal static int RoundThreshold(long sum) =>
        sum < 10_000
            ? (int)MathF.Round(sum / 100f, MidpointRounding.ToEven) * 100
            : (int)MathF.Round(sum / 10_000f, MidpointRounding.ToEven) * 10_000;

    // ---- 3 and 4: disease stories and their steps ----

    private static Dictionary<int, DiseaseEventData> ReadDiseaseEvents(IResources resources)
    {
        // Every story goes into two maps under two different keys: its event id across the whole
        // file, and its star within its disease. The same star may therefore appear again under
        // another disease, but an event id may not appear again anywhere.
        var byId = new Dictionary<int, DiseaseEventData>();
        foreach (var r in ConfigTable.Read(resources, DiseaseEventDatas, 5))
        {
            var data = new DiseaseEventData
            {
                eventId = r.Int(0, "事件编号"),
                diseaseId = r.Int(1, "病种编号"),
                diseaseStar = r.Int(2, "星级"),
                creatorString = r.Text(3),
                eventFund = r.Long(4, "奖励"),
            };
            ConfigTable.AddUnique(byId, data.eventId, data, r, "事件编号");
            ConfigTable.AddUnique(Inner(diseaseEventDatas, data.diseaseId), data.diseaseStar, data, r, $"病种 {data.diseaseId} 的星级");
        }
        return byId;
    }

    /// <summary>Steps of a story the table does not have are dropped: a story can be cut without its lines.</summary>
    private static void ReadDiseaseEventLines(IResources resources, Dictionary<int, DiseaseEventData> eventsById)
    {
        foreach (var r in ConfigTable.Read(resources, DiseaseEventLineDatas, 4))
        {
            int eventId = r.Int(0, "事件编号");
            var line = new DiseaseEventLineData
            {
                lineId = r.Int(1, "步骤编号"),
                duration = r.Int(2, "间隔天数"),
                promptString = r.Text(3),
            };
            // The fields are read before this lookup, so a step of a dropped story is still
            // parsed; it only misses the check for a repeated step number. Step numbers count
            // within one story, so two stories can both have a step 1.
            if (eventsById.TryGetValue(eventId, out var story))
                ConfigTable.AddUnique(story.diseaseEventLineDatas, line.lineId, line, r, $"事件 {eventId} 的步骤编号");
        }
    }

    /// <summary>
    /// Builds the public index by event id from the nested table. It relies on the ids being
    /// distinct, which is why ReadDiseaseEvents keys them in a map of its own first: Add throws an
    /// ArgumentException on a repeat, and LoadGameDatas catches only GameDataException.
    /// </summary>
    private static void IndexDiseaseEvents()
    {
        foreach (var byStar in diseaseEventDatas.Values)
            foreach (var story in byStar.Values)
                diseaseEventDatasById.Add(story.eventId, story);
    }

    // ---- 5 and 10: title examinations ----

    private static void ReadTitleEducations(IResources resources, string name, enStaffType staffType)
    {
        // The map is hung into the public table before any record is read and then filled through
        // the same reference. Each call replaces only the map of its own staff type, so the three
        // resources can be read at different points of the load.
        var byTitle = new Dictionary<enStaffTitle, Dictionary<enEducation, TitleEducationData>>();
        staffTitleEducationDatas[staffType] = byTitle;
        foreach (var r in ConfigTable.Read(resources, name, 5))
        {
            var data = new TitleEducationData
            {
                staffTitle = r.Enum<enStaffTitle>(0, "职称"),
                education = r.Enum<enEducation>(1, "学历", byNameToo: true),
                fosterAddTestProb = r.PercentDouble(2, "每次培训增加的通过率"),
                minPositionAge = r.Int(3, "任职年限"),
                initTestProb = r.PercentDouble(4, "初始通过率"),
            };
            ConfigTable.AddUnique(Inner(byTitle, data.staffTitle), data.education, data, r, $"职称 {data.staffTitle} 的学历");
        }
    }

    // ---- 6 and 7: devices and the black market ----

    private static void ReadDevices(IResources resources)
    {
        ReadKeyed(resources, DeviceDatas, 4, deviceDatas, data => data.deviceId, "设备编号", r => new DeviceData
        {
            deviceId = r.Int(0, "设备编号"),
            deviceName = r.Text(1),
            department = r.Enum<enDepartmentType>(2, "科室"),
            deviceLevel = r.Int(3, "设备等级"),
        });
    }

    private static void ReadBlackMarket(IResources resources)
    {
        foreach (var r in ConfigTable.Read(resources, BlackMarketDatas, 2))
        {
            // The number in the first column is read and discarded. A rate's place in the list
            // comes from file order alone.
            r.Int(0, "编号");
            blackMarketDiscountRateList.Add(r.Double(1, "概率"));
        }
    }

    // ---- 8: age bands ----

    private static void ReadStaffAges(IResources resources)
    {
        // Gives each staff type its list up front, because AddAgeBand indexes the table directly
        // and would throw on a missing type.
        foreach (var type in Enum.GetValues<enStaffType>()) staffAgeDatas[type] = new List<StaffAgeData>();
        foreach (var r in ConfigTable.Read(resources, StaffAgeDatas, 5))
        {
            // One record becomes three bands, one per staff type, with the same age and retirement
            // rate and only the energy differing. Bands are told apart by their position in the
            // list and nothing is sorted here, so the records have to stand in ascending age.
            int age = r.Int(0, "年龄");
            float retireRate = r.Float(1, "退休概率");
            AddAgeBand(enStaffType.Doctor, age, r.Int(2, "医生精力"), retireRate);
            AddAgeBand(enStaffType.Nurse, age, r.Int(3, "护士精力"), retireRate);
            AddAgeBand(enStaffType.Laboratory, age, r.Int(4, "检验师精力"), retireRate);
        }
    }

    private static void AddAgeBand(enStaffType type, int age, int energy, float retireRate) =>
        staffAgeDatas[type].Add(new StaffAgeData { age = age, energy = energy, retireRate = retireRate });

    // ---- 9: pay and training by title ----

    private static void ReadTitleLines(IResources resources, string name, enStaffType staffType)
    {
        // Same pattern as the examinations: the map is registered under its staff type first, and
        // ReadKeyed then fills it by title.
        var byTitle = new Dictionary<enStaffTitle, TitleLineData>();
        staffTitleLineDatas[staffType] = byTitle;
        ReadKeyed(resources, name, 4, byTitle, data => data.staffTitle, "职称", r => new TitleLineData
        {
            staffTitle = r.Enum<enStaffTitle>(0, "职称"),
            salary = r.Long(1, "月薪"),
            fosterCost = r.Long(2, "培训费用"),
            fosterTime = r.Int(3, "培训天数"),
        });
    }

    // ---- 11: new recruits by education ----

    private static void ReadEducationLines(IResources resources)
    {
        // The inner maps are made for each staff type beforehand, so the loop below can index them
        // without a check.
        foreach (var type in Enum.GetValues<enStaffType>()) staffEducationLineDatas[type] = new();
        foreach (var r in ConfigTable.Read(resources, StaffEducationLineDatas, 5))
        {
            var education = r.Enum<enEducation>(0, "学历");
            int initAge = r.Int(1, "入职年龄");
            var titles = new[]
            {
                (enStaffType.Doctor, r.Enum<enStaffTitle>(2, "医生初始职称")),
                (enStaffType.Nurse, r.Enum<enStaffTitle>(3, "护士初始职称")),
                (enStaffType.Laboratory, r.Enum<enStaffTitle>(4, "检验师初始职称")),
            };
            // One record gives three entries with a shared starting age and a title for each staff
            // type. Education is the key in all three maps, so a repeated education already
            // collides at the first of them, Doctor.
            foreach (var (type, title) in titles)
                ConfigTable.AddUnique(staffEducationLineDatas[type], education, new EducationLineData(initAge, title), r, "学历");
        }
    }

    // ---- 12 and 13: grades ----

    private static void ReadHospitalLevels(IResources resources)
    {
        ReadKeyed(resources, HospitalLevelDatas, 9, hospitalLevelDatas, data => data.hospitalLevel, "医院等级", r => new HospitalLevelData
        {
            hospitalLevel = r.Enum<enHospitalLevelType>(0, "医院等级"),
            unlockDiseaseCount = r.Int(1, "解锁病种数"),
            diseaseStar = r.Int(2, "星级"),
            starDiseaseCount = r.Int(3, "达到星级的病种数"),
            hospitalDoctorTitle = r.Enum<enStaffTitle>(4, "全院医生职称"),
            departmentDoctorTitle = r.Enum<enStaffTitle>(5, "科室医生职称"),
            departmentNurseTitle = r.Enum<enStaffTitle>(6, "科室护士职称"),
            laboratoryTitle = r.Enum<enStaffTitle>(7, "检验师职称"),
            monthlyProfit = r.Long(8, "月利润"),
        });
    }

    private static void ReadHospitalLevelPatientCounts(IResources resources)
    {
        foreach (var r in ConfigTable.Read(resources, HospitalLevelPatientCountDatas, 3))
        {
            var level = r.Enum<enHospitalLevelType>(0, "医院等级");
            int diseaseLevel = r.Int(1, "病种等级");
            float share = r.PercentFloat(2, "额外病人比例");
            // A disease level has to be unique only within its grade. GetHospitalLevelPatientCount
            // throws for a pair that is not here, so a new grade or disease level also needs its
            // rows in this table.
            ConfigTable.AddUnique(Inner(hospitalLevelPatientCounts, level), diseaseLevel, share, r, $"等级 {level} 的病种等级");
        }
    }

    private static void FillTitleDiseaseLevels()
    {
        // Row i belongs to the title whose numeric value is i + 1: the first nurse row, 1 to 3,
        // goes under value 1 and the fifth, 11 and 12, under value 5. The order of the rows is
        // therefore the mapping. The spread makes a new list, so changing a public list leaves the
        // array behind it intact for the next load.
        foreach (var (lists, levels) in titleDiseaseLevels)
            for (int i = 0; i < levels.Length; i++)
                lists[(enStaffTitle)(i + 1)] = [.. levels[i]];
    }

    // ---- 14 and 15: scales and names ----

    private static void ReadScales(IResources resources)
    {
        ReadKeyed(resources, ScaleDatas, 5, scaleDatas, data => data.scale, "规模", r => new ScaleData
        {
            scale = r.Enum<enScale>(0, "规模"),
            maxOutpatientRoomCount = r.Int(1, "诊室上限"),
            maxInpatientRoomCount = r.Int(2, "病房上限"),
            maxDiseaseStarCount = r.Int(3, "星级上限"),
            maxLaboratoryRoomCount = r.Int(4, "检验室上限"),
        });
    }

    private static void ReadStaffNames(IResources resources)
    {
        // The names form a plain list with no uniqueness check, so a name that stands twice in the
        // file is in the list twice.
        foreach (var r in ConfigTable.Read(resources, StaffNameDatas, 1))
            staffNameList.Add(r.Text(0));
    }

    // ---- 16: recruitment and its working copy ----

    private static void ReadRecruits(IResources resources)
    {
        foreach (var r in ConfigTable.Read(resources, RecruitDatas, 9))
        {
            var channel = r.Enum<enRecruitType>(0, "招聘方式");
            var level = r.Enum<enHospitalLevelType>(1, "医院等级");
            var staffType = r.Enum<enStaffType>(2, "员工类型");
            var data = new RecruitData(
                r.Double(3, "中专概率"), r.Double(4, "大专概率"), r.Double(5, "本科概率"),
                r.Double(6, "硕士概率"), r.Double(7, "博士概率"), r.Double(8, "博士后概率"));
            // The columns run channel, grade, staff type, but the map nests channel, staff type,
            // grade. The grade is the innermost key, so it has to be unique for each pair of
            // channel and staff type.
            var byLevel = Inner(Inner(recruitDatas_base, channel), staffType);
            ConfigTable.AddUnique(byLevel, level, data, r, $"{channel} {staffType} 的医院等级");
        }
    }

    /// <summary>
    /// Builds separate outer and inner maps and calls Copy for each record, so that the bonus which
    /// rewrites the working table does not reach the shipped one. Plain assignment is enough, as
    /// the keys come from maps that already hold each one once.
    /// </summary>
    private static void CopyRecruitsForUse()
    {
        foreach (var (channel, byType) in recruitDatas_base)
            foreach (var (staffType, byLevel) in byType)
                foreach (var (level, data) in byLevel)
                    Inner(Inner(recruitDatas_use, channel), staffType)[level] = data.Copy();
    }

    // ---- 17 to 19: archive score ----

    private static void ReadArchiveScoreLevels(IResources resources)
    {
        ReadKeyed(resources, ArchiveScoreLevelDatas, 2, archiveScoreLevelDatas, data => data.hospitalLevel, "医院等级", r => new ArchiveScoreLevelData
        {
            hospitalLevel = r.Enum<enHospitalLevelType>(0, "医院等级"),
            rewardScore = r.Int(1, "奖励积分"),
        });
    }

    /// <summary>Ranking rewards are only paid at the top grade, so they hang on its record.</summary>
    private static void ReadArchiveScoreRankings(IResources resources)
    {
        foreach (var r in ConfigTable.Read(resources, ArchiveScoreRankingDatas, 2))
        {
            int place = r.Int(0, "排名");
            int score = r.Int(1, "积分");
            // The lookup sits inside the loop, so the top grade is demanded only when there is a
            // ranking record to attach; an empty ranking table passes without it. The grades must
            // have been read by then, or the first record fails here.
            if (!archiveScoreLevelDatas.TryGetValue(enHospitalLevelType.SanJiTeDeng, out var top))
                throw r.Fault($"“{ArchiveScoreLevelDatas}”中没有 {nameof(enHospitalLevelType.SanJiTeDeng)} 的记录，排名奖励无处可挂。");
            // What is kept is the text Scrambled.Write makes of the score, not the number, so code
            // that reads these rewards must not expect a plain int.
            ConfigTable.AddUnique(top.rankingScoreStrings, place, Scrambled.Write(score), r, "排名");
        }
    }

    private static void ReadArchiveScores(IResources resources)
    {
        ReadKeyed(resources, ArchiveScoreDatas, 2, archiveScoreDatas, data => data.archiveScoreType, "积分加成", r => new ArchiveScoreData
        {
            archiveScoreType = r.Enum<enArchiveScoreType>(0, "积分加成"),
            increaseRate = r.Float(1, "每级提升"),
        });
    }

    // ---- 20: blocked words ----

    /// <summary>
    /// Empty records and fields are allowed here (the file may even end with a line break). The service
    /// checks names against the same file, so both read it with one shared reader.
    /// </summary>
    private static void ReadBlockedWords(IResources resources) =>
        pingBiCiList = ServerCommonDll.ServerCommonDefine.ReadPingBiCiList(ConfigTable.ReadText(resources, PingBiCiKu));

    /// <summary>Reads a table whose every record is one entry of a map, keyed by one of its own fields.</summary>
    private static void ReadKeyed<TKey, TValue>(IResources resources, string name, int minFields, Dictionary<TKey, TValue> map,
        Func<TValue, TKey> keyOf, string what, Func<ConfigRecord, TValue> parse) where TKey : notnull
    {
        // An entry is added only once its whole record has been parsed, because the key is taken
        // from the finished object. If a later record fails, the entries before it stay in the
        // map.
        foreach (var r in ConfigTable.Read(resources, name, minFields))
        {
            var data = parse(r);
            ConfigTable.AddUnique(map, keyOf(data), data, r, what);
        }
    }

    /// <summary>
    /// Returns the live inner map for a key, creating and storing an empty one on first use, so
    /// whatever the caller adds lands in the outer table. Calls can be nested for deeper tables, as
    /// the recruitment steps do.
    /// </summary>
    private static Dictionary<TInner, TValue> Inner<TOuter, TInner, TValue>(Dictionary<TOuter, Dictionary<TInner, TValue>> map, TOuter key)
        where TOuter : notnull where TInner : notnull
    {
        if (!map.TryGetValue(key, out var inner)) map[key] = inner = new Dictionary<TInner, TValue>();
        return inner;
    }
}
