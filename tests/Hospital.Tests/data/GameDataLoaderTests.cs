/*
 * Loads small in-memory tables through GameDatas.LoadGameDatas and checks either what lands in the
 * static tables or which exception stops the load. Each loading test starts from
 * GameDataFixture.Valid(), and the failure cases replace or remove one resource by its
 * GameDataLoader name. Results stay in static fields, so assertions come after the fixture's Load
 * or LoadFails. Disposing the fixture puts back the resources, the blocked words and the log,
 * while the other tables keep what the last load left in them.
 */
using static Hospital.GameDataLoader;

namespace Hospital.Tests;

public class GameDataLoaderTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so this initializer captures
    /// the current statics before that case loads anything.
    /// </summary>
    private readonly GameDataFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    [Fact]
    public void Fields_are_read_by_their_kind_and_scrambled_values_are_not_held_plain()
    {
        fixture.Load(GameDataFixture.Valid());

        var cold = GameDatas.diseaseDatas[1];
        Assert.Equal("感冒", cold.diseaseName);
        Assert.Equal(enDepartmentType.InternalMedicine, cold.department);
        // The record holds 60 and then 85: diagnosis rate first, cure rate second, both as whole
        // percents that load as fractions, so 85 becomes 0.85.
        Assert.Equal(0.85f, cold.initCureRate);
        Assert.Equal(0.6f, cold.initDiagnoseRate);
        Assert.Equal(500L, cold.cureFund);
        // The amount reads back as 500 through cureFund, while cureFund_ must not show the plain
        // digits.
        Assert.NotEqual("500", cold.cureFund_);
        Assert.Equal(3.5f, cold.initDayPatientCount);
        Assert.Equal(7, GameDatas.diseaseDatas[2].inpatientTime);
        Assert.Equal(enStaffTitle.Title1, GameDatas.diseaseDatas[2].minLaboratoryTitle);

        Assert.Equal(200_000L, GameDatas.buildingDatas[enBuildingType.InternalMedicine].buildCostFund);
        // The record 1,1,10 means grade 1, disease level 1 and 10 percent, so the stored share is
        // 0.1.
        Assert.Equal(0.1f, GameDatas.hospitalLevelPatientCounts[enHospitalLevelType.YiJiYiDeng][1]);
        Assert.Equal(60, GameDatas.scaleDatas[enScale.GlobalLevel].maxDiseaseStarCount);
        Assert.Equal([0.5, 0.25], GameDatas.blackMarketDiscountRateList);
        Assert.Equal(["张伟", "李娜"], GameDatas.staffNameList);
        Assert.Equal(0.1f, GameDatas.archiveScoreDatas[enArchiveScoreType.CureRate].increaseRate);
        Assert.Null(GameDatas.gameDataLoadError);
    }

    [Fact]
    public void Unlock_thresholds_are_running_sums_in_unlock_order_rounded_half_to_even()
    {
        fixture.Load(GameDataFixture.Valid());

        // Increments 50, 30, 9,950 in unlock order give sums 50, 80, 10,030.
        Assert.Equal(0, GameDatas.diseaseDatas[1].unlockPrestige);
        // Id 3 is last in the file but second in unlock order, so its sum is 50 + 30 = 80, which
        // is nearer to 100 than to 0. Summing in file order would give it 10,030 instead.
        Assert.Equal(100, GameDatas.diseaseDatas[3].unlockPrestige);
        Assert.Equal(10_000, GameDatas.diseaseDatas[2].unlockPrestige);
    }

    /// <summary>
    /// Below 10,000 the step is 100, from there on it is 10,000, and an exact half goes to the even
    /// multiple. So 150 is 1.5 hundreds and gives 200, 250 is 2.5 hundreds and also gives 200, and
    /// both 15,000 and 25,000 give 20,000.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(149, 100)]
    [InlineData(150, 200)]
    [InlineData(250, 200)]
    [InlineData(9_949, 9_900)]
    [InlineData(9_999, 10_000)]
    [InlineData(15_000, 20_000)]
    [InlineData(25_000, 20_000)]
    [InlineData(123_456, 120_000)]
    public void Thresholds_round_to_hundreds_then_to_ten_thousands(long sum, int threshold)
    {
        // Calls the loader's rounding directly through the static using, so this test needs no
        // tables.
        Assert.Equal(threshold, RoundThreshold(sum));
    }

    [Fact]
    public void Story_steps_join_their_story_and_a_step_without_one_is_dropped()
    {
        fixture.Load(GameDataFixture.Valid());

        // The first key is the disease id and the second the star: record 11,1,1 is story 11 of
        // disease 1 at star 1, and 12,3,2 is story 12 of disease 3 at star 2.
        var first = GameDatas.diseaseEventDatas[1][1];
        Assert.Equal([1, 2], first.diseaseEventLineDatas.Keys);
        Assert.Equal(3, first.diseaseEventLineDatas[2].duration);
        Assert.Equal("第二步", first.diseaseEventLineDatas[2].promptString);
        Assert.Equal(8000L, GameDatas.diseaseEventDatas[3][2].eventFund);
        Assert.Equal([11, 12], GameDatas.diseaseEventDatasById.Keys);
        // Both indexes must hold the same object, so that steps joined through one are seen
        // through the other.
        Assert.Same(first, GameDatas.diseaseEventDatasById[11]);
        // The step of story 99 must not stop the load either: Load above would have thrown. Its
        // text is searched for in every story, in case it was joined to the wrong one.
        Assert.DoesNotContain(GameDatas.diseaseEventDatasById.Values.SelectMany(e => e.diseaseEventLineDatas.Values),
            line => line.promptString == "无主的一步");
    }

    [Fact]
    public void Staff_tables_fan_out_per_staff_type()
    {
        fixture.Load(GameDataFixture.Valid());

        var educations = GameDatas.staffTitleEducationDatas[enStaffType.Doctor][enStaffTitle.Title1];
        // The clinical table accepts an education by name or by number, and its last field is a
        // percent: 50 becomes 0.5.
        Assert.Equal(0.5, educations[enEducation.BoShi].initTestProb);     // named
        Assert.Equal(0.05, educations[enEducation.BenKe].fosterAddTestProb); // by value
        Assert.Equal(0.4, GameDatas.staffTitleEducationDatas[enStaffType.Laboratory][enStaffTitle.Title1][enEducation.ShuoShi].initTestProb);

        // One age record serves three staff types: after age and retirement rate come the energies
        // of doctor, nurse and laboratory. So 20,0,100,90,80 gives the doctor 100 and the
        // laboratory 80 for the same band.
        Assert.Equal([100, 50], GameDatas.staffAgeDatas[enStaffType.Doctor].Select(a => a.energy));
        Assert.Equal([80, 30], GameDatas.staffAgeDatas[enStaffType.Laboratory].Select(a => a.energy));
        Assert.Equal(0.3f, GameDatas.staffAgeDatas[enStaffType.Nurse][1].retireRate);

        // Record 5,28,2,2,2 is education 5 (BoShi), age 28 and one starting title per staff type.
        // The expected object is newly made, so the comparison goes by value.
        Assert.Equal(new EducationLineData(28, enStaffTitle.Title2), GameDatas.staffEducationLineDatas[enStaffType.Nurse][enEducation.BoShi]);
        // Title 0 is accepted and loads as NULL; only the doctor has it in the record 1,18,0,1,1.
        Assert.Equal(enStaffTitle.NULL, GameDatas.staffEducationLineDatas[enStaffType.Doctor][enEducation.ZhongZhuan].initStaffTitle);
        Assert.Equal(15, GameDatas.staffTitleLineDatas[enStaffType.Doctor][enStaffTitle.Title2].fosterTime);
        Assert.Equal(2500L, GameDatas.staffTitleLineDatas[enStaffType.Nurse][enStaffTitle.Title1].salary);
    }

    [Fact]
    public void Title_lists_say_which_disease_levels_each_title_treats()
    {
        fixture.Load(GameDataFixture.Valid());
        fixture.Load(GameDataFixture.Valid()); // a second load must not double them

        Assert.Equal([10, 11, 12], GameDatas.doctorTitleToDiseaseLevelList[enStaffTitle.Title4]);
        Assert.False(GameDatas.doctorTitleToDiseaseLevelList.ContainsKey(enStaffTitle.Title5));
        Assert.Equal([7, 8], GameDatas.nurseTitleToDiseaseLevelList[enStaffTitle.Title3]);
        Assert.Equal([11, 12], GameDatas.nurseTitleToDiseaseLevelList[enStaffTitle.Title5]);
        Assert.Equal([7, 8, 9], GameDatas.laboratoryTitleToDiseaseLevelList[enStaffTitle.Title3]);
        // Assert.Single fails on no match as well as on two, so each level belongs to exactly one
        // doctor title and one nurse title. It counts lists rather than entries; a level doubled
        // inside one list shows up in the exact comparisons above.
        for (int level = 1; level <= 12; level++)
        {
            Assert.Single(GameDatas.doctorTitleToDiseaseLevelList.Values, list => list.Contains(level));
            Assert.Single(GameDatas.nurseTitleToDiseaseLevelList.Values, list => list.Contains(level));
        }
    }

    [Fact]
    public void The_working_recruitment_table_is_a_copy_the_bonus_can_rewrite()
    {
        fixture.Load(GameDataFixture.Valid());

        // Record 1,0,0 is channel, grade and staff type; the six numbers after it are the
        // probabilities by education, so index 2 holds 0.6.
        var use = GameDatas.recruitDatas_use[enRecruitType.School][enStaffType.Doctor][enHospitalLevelType.YiJiBingDeng];
        var baseData = GameDatas.recruitDatas_base[enRecruitType.School][enStaffType.Doctor][enHospitalLevelType.YiJiBingDeng];
        Assert.Equal([0, 0, 0.6, 0.3, 0.1, 0], use.educationRats);
        Assert.NotSame(baseData.educationRats, use.educationRats);
        // Writes to the working row only. If the two tables shared an array, the base value would
        // be lost with the first rewrite.
        use.educationRats[2] = 0;
        Assert.Equal(0.6, baseData.educationRats[2]);
    }

    [Fact]
    public void Ranking_scores_hang_on_the_top_grade()
    {
        fixture.Load(GameDataFixture.Valid());

        // The ranking table has no grade column; the loader attaches all its rows to this grade,
        // which is why record 9 must exist in the grade table.
        var top = GameDatas.archiveScoreLevelDatas[enHospitalLevelType.SanJiTeDeng];
        Assert.Equal(100, top.rewardScore);
        Assert.Equal(new Dictionary<int, int> { [1] = 50, [2] = 30 }, top.GetRankingScores());
        Assert.DoesNotContain("50", top.rankingScoreStrings.Values);
        // Other grades hold an empty collection, not null.
        Assert.Empty(GameDatas.archiveScoreLevelDatas[enHospitalLevelType.YiJiYiDeng].rankingScoreStrings);
    }

    [Theory]
    [InlineData(new[] { "坏蛋,,笨蛋", "", "傻瓜", "" }, new[] { "坏蛋", "笨蛋", "傻瓜" })]
    [InlineData(new[] { "" }, new string[0])]
    public void Blocked_words_skip_empty_fields_and_always_end_with_the_separators(string[] records, string[] fileWords)
    {
        // Words of all records go into one list in file order. An empty record is allowed here,
        // though in the disease table it is an error, and the six separators follow even when the
        // file gives no word.
        fixture.Load(GameDataFixture.Valid().With(PingBiCiKu, records));

        Assert.Equal([.. fileWords, ",", "*", "\r\n", " ", "&", "="], GameDatas.pingBiCiList);
    }

    /// <summary>
    /// Each row replaces one table of the valid set. Record numbers count from 1, and the word
    /// names the field, the enum or the kind of fault. Some rows fail only at record 2, which also
    /// proves that record 1 is accepted: the fund 99999999999 does not fit 32 bits and still loads.
    /// BenKe and 3 collide because duplicates are judged on the parsed key. A bare line feed does
    /// not separate records, so that age row is reported as record 1.
    /// </summary>
    public static TheoryData<string, string[], int, string> BrokenTables() => new()
    {
        // resource, its records, the record named in the error, a word of the message
        { DiseaseDatas, ["1,感冒,1,0,1,0,60,85,500,2,1,0,0,50,3.5,20,10000,100", ""], 2, "换行" },
        { DiseaseDatas, ["1,感冒,1,0,1,0,60,85,500,2,1,0,0,50,3.5,20,10000"], 1, "18" },
        { DiseaseDatas, ["1,感冒,1,0,1,0,60,8.5,500,2,1,0,0,50,3.5,20,10000,100"], 1, "初始治愈率" },
        { DiseaseDatas, ["1,感冒,1,0,9,0,60,85,500,2,1,0,0,50,3.5,20,10000,100"], 1, "enDepartmentType" },
        { DiseaseDatas, ["1,感冒,1,0,1,0,60,85,500,2,1,0,0,50,1e2,20,10000,100"], 1, "每日病人数" },
        { DiseaseDatas, ["1,感冒,1,0,1,0,60,85,500,2,1,0,0,50, 3.5,20,10000,100"], 1, "每日病人数" },
        { DiseaseDatas, ["1,甲,1,0,1,0,60,85,500,2,1,0,0,50,3.5,20,10000,100", "1,乙,2,1,1,0,60,85,500,2,1,0,0,50,3.5,20,10000,100"], 2, "重复" },
        { DiseaseDatas, ["1,甲,1,0,1,0,60,85,500,2,1,0,0,50,3.5,20,10000,100", "2,乙,2,2,1,0,60,85,500,2,1,0,0,50,3.5,20,10000,100"], 2, "解锁顺序" },
        { DiseaseDatas, ["1,甲,1,1,1,0,60,85,500,2,1,0,0,50,3.5,20,10000,100", "2,乙,2,1,1,0,60,85,500,2,1,0,0,50,3.5,20,10000,100"], 2, "重复" },
        { BuildingDatas, ["Outpatient,0,100000,0,3"], 1, "enBuildingType" },
        { BuildingDatas, ["0,0,100000,0,3", "0,5,100000,0,3"], 2, "重复" },
        { BuildingDatas, ["0,0,99999999999,0,3", "2,0,100000,x,3"], 2, "解锁等级" },
        { DiseaseEventDatas, ["11,1,1,甲,5000", "12,1,1,乙,5000"], 2, "星级" },
        { DiseaseEventDatas, ["11,1,1,甲,5000", "11,3,2,乙,5000"], 2, "事件编号" },
        { DiseaseEventLineDatas, ["11,1,0,一", "11,1,0,又一"], 2, "步骤编号" },
        { ClinicalTitleEducationDatas, ["1,Boshi,10,2,50"], 1, "学历" },
        { NurseTitleEducationDatas, ["1,BenKe,10,2,50", "1,3,10,2,50"], 2, "重复" },
        { StaffAgeDatas, ["20,0,100,90,80\n60,0.3,50,40,30"], 1, "检验师精力" },
        { StaffEducationLineDatas, ["BoShi,28,2,2,2"], 1, "学历" },
        { HospitalLevelPatientCountDatas, ["0,1,0", "0,1,5"], 2, "重复" },
        { RecruitDatas, ["0,0,0,0.5,0.3,0.2,0,0,0", "0,0,0,0.5,0.3,0.2,0,0,0"], 2, "重复" },
        { ArchiveScoreDatas, ["0,0.05", "8,0.1"], 2, "enArchiveScoreType" },
    };

    [Theory]
    [MemberData(nameof(BrokenTables))]
    public void A_broken_table_stops_the_load_naming_the_resource_and_record(string resource, string[] records, int recordNumber, string word)
    {
        var error = fixture.LoadFails(GameDataFixture.Valid().With(resource, records));

        Assert.Equal(resource, error.ResourceName);
        Assert.Equal(recordNumber, error.RecordNumber);
        Assert.Contains(resource, error.Message);
        Assert.Contains(word, error.Message);
        // The exception thrown is also kept for later readers, as the same object.
        Assert.Same(error, GameDatas.gameDataLoadError);
        // Compares the whole log, so the failure must be reported exactly once and nothing else
        // may be logged.
        Assert.Equal([error.Message], fixture.Log);
    }

    [Fact]
    public void Ranking_scores_without_a_top_grade_record_stop_at_the_first_ranking()
    {
        // The grade table is valid in itself without grade 9. The fault appears only when the
        // first ranking row looks for its grade, so the error names the ranking table.
        var error = fixture.LoadFails(GameDataFixture.Valid().With(ArchiveScoreLevelDatas, "1,10", "8,80"));

        Assert.Equal((ArchiveScoreRankingDatas, 1), (error.ResourceName, error.RecordNumber));
        Assert.Contains("SanJiTeDeng", error.Message);
    }

    [Theory]
    [InlineData(BuildingDatas)]
    [InlineData(LaboratoryTitleLineDatas)]
    [InlineData(ArchiveScoreDatas)]
    [InlineData(PingBiCiKu)]
    public void A_missing_resource_stops_the_load(string resource)
    {
        var error = fixture.LoadFails(GameDataFixture.Valid().Without(resource));

        Assert.Equal(resource, error.ResourceName);
        // Record numbers start at 1, so 0 says that the resource as a whole is at fault.
        Assert.Equal(0, error.RecordNumber);
    }

    [Fact]
    public void Tables_before_the_fault_stay_filled_and_those_after_it_stay_empty()
    {
        // The full load comes first so that every table holds data; only then do the empty tables
        // below prove that a new load clears the old contents.
        fixture.Load(GameDataFixture.Valid());
        fixture.LoadFails(GameDataFixture.Valid().With(DeviceDatas, "1,心电监护仪,1"));

        Assert.NotEmpty(GameDatas.diseaseDatas);
        Assert.NotEmpty(GameDatas.diseaseEventDatasById);
        Assert.NotEmpty(GameDatas.staffTitleEducationDatas[enStaffType.Doctor]);
        Assert.Empty(GameDatas.deviceDatas);
        Assert.Empty(GameDatas.blackMarketDiscountRateList);
        Assert.Empty(GameDatas.staffNameList);
        Assert.Empty(GameDatas.recruitDatas_use);
        // The title lists are cleared too and not rebuilt, since the load stopped before reaching
        // them.
        Assert.Empty(GameDatas.doctorTitleToDiseaseLevelList);
        Assert.Empty(GameDatas.pingBiCiList);
    }

    [Fact]
    public void A_successful_load_clears_the_previous_error()
    {
        // Leaves an error behind first; without it the null check below would prove nothing.
        fixture.LoadFails(GameDataFixture.Valid().Without(ScaleDatas));
        fixture.Load(GameDataFixture.Valid());

        Assert.Null(GameDatas.gameDataLoadError);
    }
}
