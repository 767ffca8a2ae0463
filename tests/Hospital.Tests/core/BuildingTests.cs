/*
 * Tests the life of a building: its prices and upkeep, ordering it, waiting for the work to end,
 * expanding it, and the clinics, wards, rooms and ambulances that come with it. Each test sets up
 * the hospital held by ManagementFixture, calls the static GameCore, then reads the hospital, the
 * store and the recorded view back. Works in progress are a start day in startBuildTime, with -1
 * for none, and the size changes only when enough days have been run. xUnit makes a new instance
 * per test, so each one gets its own fixture and disposes it.
 */
namespace Hospital.Tests;

public class BuildingTests : IDisposable
{
    private readonly ManagementFixture f = new();
    public void Dispose() => f.Dispose();

    private PlayerDatas H => f.Hospital;

    /// <summary>
    /// The price is the type's base times 2.5 for each size above the village: surgery at county
    /// level costs 500,000 × 2.5² = 3,125,000. At state level the exact 48,828,125 does not fit a
    /// float, whose steps are 4 wide there, so 48,828,124 comes out. Computing in double or decimal
    /// would change these prices.
    /// </summary>
    [Theory]
    [InlineData(enBuildingType.Outpatient, enScale.VillageLevel, 0f, 500_000L)]
    [InlineData(enBuildingType.Emergency, enScale.VillageLevel, 0f, 1_500_000L)]
    [InlineData(enBuildingType.Laboratory, enScale.VillageLevel, 0f, 1_000_000L)]
    [InlineData(enBuildingType.Surgery, enScale.CountyLevel, 0f, 3_125_000L)]
    [InlineData(enBuildingType.Inpatient, enScale.StateLevel, 0f, 48_828_124L)]
    [InlineData(enBuildingType.Emergency, enScale.StateLevel, 0f, 146_484_368L)]
    [InlineData(enBuildingType.Laboratory, enScale.StateLevel, 0f, 97_656_248L)]
    [InlineData(enBuildingType.Outpatient, enScale.VillageLevel, 0.1f, 450_000L)]
    public void Expansion_prices_grow_two_and_a_half_fold_and_end_in_single_precision(enBuildingType type, enScale scale, float discount, long expected)
    {
        H.archiveScoreExpandPreferentialRate = discount;
        Assert.Equal(expected, new Building { buildingType = type, scale = scale }.GetExpandCost());
    }

    /// <summary>
    /// Upkeep is 1000 × 1.5^(size − 1) with the fraction cut off, so province level pays 5062 of
    /// 5062.5. A site not yet built has size 0 and still pays 1000 / 1.5, cut to 666.
    /// </summary>
    [Theory]
    [InlineData(enScale.NULL, 666L)]
    [InlineData(enScale.VillageLevel, 1000L)]
    [InlineData(enScale.TownLevel, 1500L)]
    [InlineData(enScale.CountyLevel, 2250L)]
    [InlineData(enScale.CityLevel, 3375L)]
    [InlineData(enScale.ProvinceLevel, 5062L)]
    [InlineData(enScale.StateLevel, 7593L)]
    [InlineData(enScale.GlobalLevel, 11390L)]
    public void Building_upkeep_by_size(enScale scale, long expected) =>
        Assert.Equal(expected, new Building { scale = scale }.GetUpkeepCostPerMonth());

    /// <summary>
    /// Rooms cost count × 1000 × 1.01^(count − 1), ambulances the same with 1.02, and the fraction
    /// is dropped. Two rooms would be 2020 exactly, but single precision lands just below it and
    /// the cut gives 2019.
    /// </summary>
    [Theory]
    [InlineData(0, 0L, 0L)]
    [InlineData(1, 1000L, 1000L)]
    [InlineData(2, 2019L, 2039L)]
    [InlineData(3, 3060L, 3121L)]
    [InlineData(4, 4121L, 4244L)]
    [InlineData(5, 5203L, 5412L)]
    public void Room_and_ambulance_upkeep_grow_with_their_count(int count, long rooms, long ambulances)
    {
        Assert.Equal(rooms, GameCore.GetKeepRoomCost(count));
        Assert.Equal(ambulances, GameCore.GetKeepAmbulanceCost(count));
    }

    [Fact]
    public void Build_times_are_the_table_days_first_then_sixty_days_per_size()
    {
        Assert.Equal(ManagementFixture.BuildDays, new Building { buildingType = enBuildingType.Surgery, scale = enScale.NULL }.GetBuildTime());
        // County level is size 3, so 3 × 60 days.
        Assert.Equal(180, new Building { buildingType = enBuildingType.Surgery, scale = enScale.CountyLevel }.GetBuildTime());
    }

    /// <summary>
    /// Each key names the one condition the test breaks, next to the prompt that must answer it.
    /// </summary>
    public static TheoryData<string, string> BuildRefusals => new()
    {
        { "level", "需要医院达到一级乙等" },
        { "prestige", "医院声望不足" },
        { "fund", "医院资金不足" },
        { "twice", "【外科楼】已经建造" },
    };

    [Theory]
    [MemberData(nameof(BuildRefusals))]
    public void A_building_the_hospital_cannot_afford_or_reach_is_refused_and_nothing_changes(string lack, string prompt)
    {
        // The starting state meets each requirement exactly: equal grade, equal prestige and a
        // fund equal to the price are enough, so a refusal comes from the case below alone.
        var data = GameDatas.buildingDatas[enBuildingType.Surgery];
        data.unlockHospitalLevel = enHospitalLevelType.YiJiYiDeng;
        data.buildNeedPrestige = 50;
        H.hospitalLevel = enHospitalLevelType.YiJiYiDeng;
        H.hospitalPrestige = 50;
        H.hospitalFund = ManagementFixture.BuildCost;
        // The level case also empties prestige and fund, and the prestige case empties the fund,
        // which pins the order of the checks: grade first, then prestige, then money. Only the
        // first lack is reported.
        switch (lack)
        {
            case "level": H.hospitalLevel = enHospitalLevelType.YiJiBingDeng; H.hospitalPrestige = 0; H.hospitalFund = 0; break;
            case "prestige": H.hospitalPrestige = 49; H.hospitalFund = 0; break;
            case "fund": H.hospitalFund = ManagementFixture.BuildCost - 1; break;
            case "twice": f.Complete(enBuildingType.Surgery); break;
        }
        // Taken after the switch, because the "twice" case adds a building record of its own.
        long fund = H.hospitalFund;
        int records = H.buildings.Count;

        Assert.False(GameCore.DoBuildBuilding(enBuildingType.Surgery));

        Assert.Equal((prompt, true), f.LastPrompt);
        Assert.Equal(fund, H.hospitalFund);
        Assert.Equal(records, H.buildings.Count);
        // A refusal must not write either; the key would exist if the buildings had been saved.
        Assert.False(f.Store.HasKey(H.saveKeys.buildingKey));
    }

    [Fact]
    public void Ordering_a_building_pays_for_it_and_stores_a_site_that_opens_after_its_days()
    {
        H.hospitalTime = 5;
        H.hospitalFund = ManagementFixture.BuildCost;

        Assert.True(GameCore.DoBuildBuilding(enBuildingType.Laboratory));

        var site = H.buildings[enBuildingType.Laboratory];
        Assert.Equal((5, enScale.NULL), (site.startBuildTime, site.scale));
        Assert.Equal(0, H.hospitalFund);
        Assert.Equal(("开始建造【检验楼】", false), f.LastPrompt);
        Assert.Contains("\"startBuildTime\":5", f.Store.GetString(H.saveKeys.buildingKey));

        // One day before the end nothing has opened yet, neither the building nor its first
        // laboratory room.
        RunDaysUntil(5 + ManagementFixture.BuildDays - 1);
        Assert.Equal(enScale.NULL, site.scale);
        Assert.Equal(0, H.laboratoryManager.roomCount);

        RunDaysUntil(5 + ManagementFixture.BuildDays);
        // Completion resets the start day to -1 and lifts the size from 0 to 1 on the same object,
        // so the reference taken at the order stays valid.
        Assert.Equal((-1, enScale.VillageLevel), (site.startBuildTime, site.scale));
        Assert.Equal(1, H.laboratoryManager.roomCount);
        Assert.Contains("\"roomCount\":1", f.Store.GetString(H.saveKeys.laboratoryManagerKey));
        Assert.Contains("\"scale\":1", f.Store.GetString(H.saveKeys.buildingKey));
        Assert.Contains("RefreshBuilding(Laboratory)", f.View.Calls);
        Assert.Contains("RefreshExpandButtonTexts", f.View.Calls);
    }

    /// <summary>
    /// Calls DoNewDay directly instead of running the clock, so no waiting, pause or pending event
    /// holds the days back. It does nothing if the day has already been reached.
    /// </summary>
    private void RunDaysUntil(int day)
    {
        while (H.hospitalTime < day) GameCore.DoNewDay();
    }

    [Fact]
    public void The_first_emergency_brings_its_first_ambulance()
    {
        GameCore.DoBuildBuilding(enBuildingType.Emergency);
        RunDaysUntil(ManagementFixture.BuildDays);
        Assert.Equal(1, H.emergenyManager.ambulanceCount);
        Assert.True(f.Store.HasKey(H.saveKeys.emergenyKey));
    }

    /// <summary>
    /// Each department needs its own building plus a shared one: the outpatient building for a
    /// clinic, the inpatient building for a ward. The first half has the department waiting for the
    /// shared building, the second half has the shared buildings waiting for surgery.
    /// </summary>
    [Fact]
    public void Clinics_open_when_both_their_building_and_the_outpatient_building_stand_in_either_order()
    {
        f.Complete(enBuildingType.InternalMedicine);
        f.Complete(enBuildingType.Inpatient);
        // Complete only puts finished buildings in place; this call opens the wards that they
        // allow.
        GameCore.CheckOutInpatient();
        Assert.Empty(H.outpatients);
        Assert.Equal(new[] { enDepartmentType.InternalMedicine }, H.inpatients.Keys);

        GameCore.DoBuildBuilding(enBuildingType.Outpatient);
        RunDaysUntil(ManagementFixture.BuildDays);
        Assert.Equal(1, H.outpatients[enDepartmentType.InternalMedicine].roomCount);

        GameCore.DoBuildBuilding(enBuildingType.Surgery);
        // Surgery was ordered on day BuildDays, so it is finished after twice that.
        RunDaysUntil(2 * ManagementFixture.BuildDays);
        Assert.Equal(new[] { enDepartmentType.InternalMedicine, enDepartmentType.Surgery }, H.outpatients.Keys);
        Assert.Equal(1, H.inpatients[enDepartmentType.Surgery].wardCount);
        Assert.True(f.Store.HasKey(H.saveKeys.outpatientKey));
    }

    /// <summary>
    /// Too low a grade is answered by a dialog, not by the short prompt the other refusals use, and
    /// no work starts.
    /// </summary>
    [Fact]
    public void Expansion_waits_for_the_first_grade_with_a_notice()
    {
        var building = f.Complete(enBuildingType.Outpatient);
        Assert.False(GameCore.DoExpandBuilding(building));
        Assert.StartsWith("医院等级达到【一级乙等】后才能使用扩建功能。", f.View.LastDialog!.Prompt);
        Assert.Equal(-1, building.startBuildTime);
    }

    /// <summary>
    /// A start day other than -1 means work is under way. The last case is a building still on its
    /// first construction, which gets the same answer as a running expansion.
    /// </summary>
    [Theory]
    [InlineData(enScale.GlobalLevel, -1, "已达最大规模")]
    [InlineData(enScale.TownLevel, 3, "正处于扩建中")]
    [InlineData(enScale.NULL, 3, "正处于扩建中")]
    public void No_building_grows_past_the_largest_size_or_twice_at_once(enScale scale, int startBuildTime, string prompt)
    {
        H.hospitalLevel = enHospitalLevelType.YiJiYiDeng;
        var building = f.Complete(enBuildingType.Surgery, scale);
        building.startBuildTime = startBuildTime;
        long fund = H.hospitalFund;

        Assert.False(GameCore.DoExpandBuilding(building));
        Assert.Equal((prompt, true), f.LastPrompt);
        Assert.Equal(fund, H.hospitalFund);
    }

    [Fact]
    public void An_expansion_is_paid_at_once_and_the_new_size_comes_after_sixty_days_per_size()
    {
        H.hospitalLevel = enHospitalLevelType.YiJiYiDeng;
        var building = f.Complete(enBuildingType.Surgery, enScale.TownLevel);
        // The exact price from town level, 500,000 × 2.5, so paying leaves zero.
        H.hospitalFund = 1_250_000;
        H.hospitalTime = 1;

        Assert.True(GameCore.DoExpandBuilding(building));
        Assert.Equal(0, H.hospitalFund);
        Assert.Equal(("开始扩建【外科楼】", false), f.LastPrompt);
        Assert.Equal(enScale.TownLevel, building.scale);

        // The days follow the size before the expansion: town level is 2, so 120 days from day 1,
        // ending on day 121. On day 120 the old size still holds.
        RunDaysUntil(1 + 119);
        Assert.Equal(enScale.TownLevel, building.scale);
        RunDaysUntil(1 + 120);
        Assert.Equal((enScale.CountyLevel, -1), (building.scale, building.startBuildTime));
    }

    [Fact]
    public void Expansion_that_the_fund_cannot_cover_is_refused()
    {
        H.hospitalLevel = enHospitalLevelType.YiJiYiDeng;
        var building = f.Complete(enBuildingType.Outpatient);
        // One short of the village-level price of 500,000.
        H.hospitalFund = 499_999;
        Assert.False(GameCore.DoExpandBuilding(building));
        Assert.Equal(("医院资金不足", true), f.LastPrompt);
        Assert.Equal(-1, building.startBuildTime);
    }

    [Fact]
    public void The_emergency_grows_only_when_every_disease_up_to_its_level_has_three_stars_and_names_the_first_that_has_not()
    {
        H.hospitalLevel = enHospitalLevelType.YiJiYiDeng;
        var emergency = f.Complete(enBuildingType.Emergency, enScale.TownLevel);
        // At size 2 every disease up to level 3 counts: the cold has 3 stars, pneumonia only 2, the sprain is locked.
        H.diseases[enDepartmentType.InternalMedicine] = new()
        {
            [ManagementFixture.Cold] = new Disease { diseaseId = ManagementFixture.Cold, diseaseStar = 3 },
            [ManagementFixture.Pneumonia] = new Disease { diseaseId = ManagementFixture.Pneumonia, diseaseStar = 2 },
        };

        Assert.False(GameCore.DoExpandBuilding(emergency));
        Assert.Equal(("内科的肺炎评级低于3星", true), f.LastPrompt);

        // With pneumonia raised, the check moves on to the next department. The sprain has no
        // entry at all, and a locked disease is refused like one with too few stars.
        H.diseases[enDepartmentType.InternalMedicine][ManagementFixture.Pneumonia].diseaseStar = 3;
        Assert.False(GameCore.DoExpandBuilding(emergency));
        Assert.Equal(("外科的扭伤评级低于3星", true), f.LastPrompt);

        H.diseases[enDepartmentType.Surgery] = new() { [ManagementFixture.Sprain] = new Disease { diseaseId = ManagementFixture.Sprain, diseaseStar = 4 } };
        Assert.True(GameCore.DoExpandBuilding(emergency));
    }

    /// <summary>
    /// Pneumonia has no entry here and yet the expansion goes ahead, so diseases above level one
    /// are not looked at for this size.
    /// </summary>
    [Fact]
    public void The_emergency_at_size_one_looks_only_at_level_one_diseases()
    {
        H.hospitalLevel = enHospitalLevelType.YiJiYiDeng;
        var emergency = f.Complete(enBuildingType.Emergency);
        H.diseases[enDepartmentType.InternalMedicine] = new() { [ManagementFixture.Cold] = new Disease { diseaseId = ManagementFixture.Cold, diseaseStar = 3 } };
        H.diseases[enDepartmentType.Surgery] = new() { [ManagementFixture.Sprain] = new Disease { diseaseId = ManagementFixture.Sprain, diseaseStar = 3 } };
        Assert.True(GameCore.DoExpandBuilding(emergency));
    }

    [Fact]
    public void The_monthly_upkeep_counts_sites_rooms_wards_laboratory_rooms_and_ambulances_each_on_its_own()
    {
        f.Open(enBuildingType.Outpatient, enBuildingType.InternalMedicine, enBuildingType.Surgery, enBuildingType.Inpatient,
            enBuildingType.Laboratory, enBuildingType.Emergency);
        H.buildings[enBuildingType.Outpatient].scale = enScale.TownLevel;
        // A site under construction already costs upkeep: 666.
        H.buildings[enBuildingType.Oncology] = new Building { buildingType = enBuildingType.Oncology, startBuildTime = 0, scale = enScale.NULL };
        H.outpatients[enDepartmentType.Surgery].roomCount = 2;
        H.emergenyManager.ambulanceCount = 3;

        var upkeep = GameCore.GetUpkeepCosts();

        // The outpatient building at town level pays 1500, the other five finished ones 1000 each
        // and the site 666, together 7166.
        Assert.Equal(1500 + 5 * 1000 + 666, upkeep.buildings);
        // The growth runs over the hospital's total, not per department: one internal medicine
        // room and two in surgery are charged as three, 3060, where separate bills would give 1000
        // + 2019.
        Assert.Equal(3060, upkeep.outpatientRooms);
        Assert.Equal(2019, upkeep.wards);
        Assert.Equal(1000, upkeep.laboratoryRooms);
        Assert.Equal(3121, upkeep.ambulances);
        Assert.Equal(7166 + 3060 + 2019 + 1000 + 3121, upkeep.total);
    }
}
