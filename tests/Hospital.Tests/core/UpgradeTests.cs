/*
 * Tests the conditions for rising to the next hospital grade and the effects of the rise itself.
 * CheckHospitalUpgrade judges the hospital against the next grade's row and can fill a dictionary
 * with the needed and present count of each condition; DoHospitalUpgrade then moves the hospital
 * up one grade, pays score and notifies the platform. Most tests start from a hospital that
 * LevelTableFixture has made ready and alter one condition, so that the result hangs on it alone.
 * GameDatas.platform and the server time are static, so they are put back after each test.
 */
namespace Hospital.Tests;

public class UpgradeTests : IDisposable
{
    private readonly HospitalFixture f = new();
    private readonly FakePlatform platform = new();
    /// <summary>
    /// Read by the field initializer, which runs before the constructor body replaces the platform;
    /// reading it later would save the fake.
    /// </summary>
    private readonly IPlatform savedPlatform = GameDatas.platform;

    public UpgradeTests()
    {
        GameDatas.platform = platform;
    }

    public void Dispose()
    {
        GameDatas.platform = savedPlatform;
        // The server time set by the rating test is static as well and would otherwise carry over
        // into later tests.
        GameDatas.serverDateTime = DateTime.MinValue;
        f.Dispose();
    }

    private static readonly enDepartmentType[] clinical =
    {
        enDepartmentType.InternalMedicine, enDepartmentType.Surgery, enDepartmentType.Obstetrics,
        enDepartmentType.Pediatrics, enDepartmentType.Oncology,
    };

    [Fact]
    public void A_grade_that_asks_for_no_nurse_and_no_technician_needs_neither()
    {
        LevelTableFixture.MakeReadyForNextGrade(f.Hospital);
        var reach = new Dictionary<int, HospitalUpgradReachData>();
        Assert.True(GameCore.CheckHospitalUpgrade(reach));
        // The first number is the need and the second what the hospital has. With no nurse title
        // asked, all five departments count as met although none was given a nurse here.
        Assert.Equal(new HospitalUpgradReachData(5, 5), reach[GameCore.ReachDepartmentNurses]);
        Assert.Equal(new HospitalUpgradReachData(1, 1), reach[GameCore.ReachLaboratory]);
        Assert.Equal(7, reach.Count);
    }

    /// <summary>
    /// Doctors differ from nurses: when no title is asked, a department without any doctor still
    /// counts as 0, so the rise stays blocked.
    /// </summary>
    [Fact]
    public void A_hospital_without_doctors_never_rises_even_when_no_department_title_is_asked()
    {
        f.Hospital.diseases[enDepartmentType.InternalMedicine] = new() { [1] = new Disease { diseaseId = 1 } };
        var reach = new Dictionary<int, HospitalUpgradReachData>();
        Assert.False(GameCore.CheckHospitalUpgrade(reach));
        Assert.Equal(0, reach[GameCore.ReachDepartmentDoctors].nowCount);
        Assert.Equal(0, reach[GameCore.ReachHospitalDoctor].nowCount);
    }

    /// <summary>
    /// The newest month is last in the list, and counting stops at the first month below 30,000. In
    /// the first case 60,000 counts and 20,000 ends the run, giving 1; in the second, exactly
    /// 30,000 still counts, giving 2 of the 3 months needed.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 50_000, 20_000, 60_000 }, 1)] // the newest counts, the one before fails
    [InlineData(new long[] { 40_000, 30_000 }, 2)]          // two closed months can never be three
    [InlineData(new long[] { 30_000, 31_000, 90_000 }, 3)]
    [InlineData(new long[] { }, 0)]
    public void Profit_months_count_back_from_the_newest(long[] profits, int months)
    {
        LevelTableFixture.MakeReadyForNextGrade(f.Hospital);
        LevelTableFixture.Next(f.Hospital).monthlyProfit = 30_000;
        f.Hospital.hospitalStatsData.recentMonthlyProfitList = profits.ToList();
        var reach = new Dictionary<int, HospitalUpgradReachData>();
        // Every other condition is already met, so the result must be true in exactly the case
        // with three months.
        Assert.Equal(months == 3, GameCore.CheckHospitalUpgrade(reach));
        Assert.Equal(new HospitalUpgradReachData(3, months), reach[GameCore.ReachProfitMonths]);
    }

    [Fact]
    public void Losing_the_only_senior_doctor_of_one_department_blocks_the_rise()
    {
        LevelTableFixture.Next(f.Hospital).departmentDoctorTitle = enStaffTitle.Title2;
        LevelTableFixture.Next(f.Hospital).departmentNurseTitle = enStaffTitle.Title1;
        f.Hospital.diseases[enDepartmentType.Surgery] = new() { [2] = new Disease { diseaseId = 2 } };
        foreach (var department in clinical)
        {
            LevelTableFixture.AddDoctor(f.Hospital, department, enStaffTitle.Title1);
            LevelTableFixture.AddDoctor(f.Hospital, department, enStaffTitle.Title2);
            LevelTableFixture.AddNurse(f.Hospital, department, enStaffTitle.Title1);
        }
        // A null collector is accepted when the caller wants just the yes or no.
        Assert.True(GameCore.CheckHospitalUpgrade(null));

        // Pediatrics keeps its Title1 doctor, so the count falls from 5 to 4 because of the
        // missing title and not for lack of staff.
        f.Hospital.doctors[enDepartmentType.Pediatrics].RemoveAll(d => d.staffTitle == enStaffTitle.Title2);
        var reach = new Dictionary<int, HospitalUpgradReachData>();
        Assert.False(GameCore.CheckHospitalUpgrade(reach));
        Assert.Equal(4, reach[GameCore.ReachDepartmentDoctors].nowCount);
    }

    [Fact]
    public void Stars_count_only_unlocked_diseases_at_or_above_the_grade()
    {
        LevelTableFixture.MakeReadyForNextGrade(f.Hospital);
        var need = LevelTableFixture.Next(f.Hospital);
        need.diseaseStar = 2;
        need.starDiseaseCount = 2;
        // The grade wants two diseases of at least 2 stars. Here the one with 3 stars counts and
        // the one with 1 star does not, so the check fails at one of two.
        f.Hospital.diseases[enDepartmentType.Surgery] = new()
        {
            [2] = new Disease { diseaseId = 2, diseaseStar = 3 },
            [3] = new Disease { diseaseId = 3, diseaseStar = 1 },
        };
        Assert.False(GameCore.CheckHospitalUpgrade(null));
        // Exactly 2 stars is enough, which brings the count to two and lets the check pass.
        f.Hospital.diseases[enDepartmentType.Surgery][3].diseaseStar = 2;
        Assert.True(GameCore.CheckHospitalUpgrade(null));
    }

    [Fact]
    public void The_top_grade_checks_nothing_and_fills_no_collector()
    {
        // No grade follows this one, so there is nothing to compare with: the check returns false
        // and must leave the collector untouched.
        f.Hospital.hospitalLevel = enHospitalLevelType.SanJiTeDeng;
        var reach = new Dictionary<int, HospitalUpgradReachData>();
        Assert.False(GameCore.CheckHospitalUpgrade(reach));
        Assert.Empty(reach);
    }

    [Fact]
    public void A_rise_pays_its_archive_score_and_asks_for_a_rating_once_from_the_third_grade()
    {
        GameDatas.SetServerDateTime(new DateTime(2026, 12, 23, 9, 0, 0));
        // DoHospitalUpgrade raises the grade without the conditions being prepared here, so
        // checking them is up to its caller.
        GameCore.DoHospitalUpgrade(); // to 一级乙等: no score in the table, too early to ask for a rating
        Assert.Equal(0, platform.AppRatingRequests);
        Assert.Equal(0, GameDatas.gameSaveData.sumArchiveScore);

        GameCore.DoHospitalUpgrade(); // to 一级甲等
        Assert.Equal(enHospitalLevelType.YiJiJiaDeng, f.Hospital.hospitalLevel);
        Assert.Equal((int)enHospitalLevelType.YiJiJiaDeng, f.Store.GetInt(f.Hospital.saveKeys.hospitalLevelKey));
        // The 30 points go both to the running sum and to the spendable enableArchiveScore; the
        // two are equal as nothing has been spent.
        Assert.Equal(30, GameDatas.gameSaveData.sumArchiveScore);
        Assert.Equal(30, GameDatas.gameSaveData.enableArchiveScore);
        Assert.Contains(("存档积分+30", false), f.View.Prompts);
        Assert.Equal(1, platform.AppRatingRequests);
        Assert.True(GameDatas.gameSaveData.isShowComment);
        Assert.NotEqual(DateTime.MinValue, f.Hospital.hospitalStatsData.lastUpgradeDateTime);
        Assert.Contains("ShowHospitalUpgradePanel", f.View.Calls);

        GameCore.DoHospitalUpgrade();
        // The third rise finds isShowComment already set, so the request count stays at 1.
        Assert.Equal(1, platform.AppRatingRequests);
        // Ordinary rises leave the history alone; an entry is added on reaching the top grade.
        Assert.Empty(GameDatas.gameSaveData.historyDataList);
    }

    [Fact]
    public void Reaching_the_top_records_the_hospital_in_the_history_and_still_pays_its_score()
    {
        f.Hospital.hospitalLevel = enHospitalLevelType.SanJiJiaDeng;
        f.Hospital.hospitalTime = 5_000;
        int uploads = 0;
        // The upload hook is a static delegate. It is swapped for a counter and restored in the
        // finally block, so a rise that throws cannot leave the counter behind for other tests.
        var savedUpload = GameCore.uploadHospitalDataNow;
        GameCore.uploadHospitalDataNow = () => uploads++;
        try
        {
            GameCore.DoHospitalUpgrade();
        }
        finally
        {
            GameCore.uploadHospitalDataNow = savedUpload;
        }

        var entry = Assert.Single(GameDatas.gameSaveData.historyDataList);
        Assert.Equal(f.Hospital.GetSaveId(), entry.saveId);
        // The finishing time is the hospital day at the moment of the rise, and the ranking is -1
        // at this point.
        Assert.Equal(5_000, entry.completeGameTime);
        Assert.Equal(-1, entry.ranking);
        Assert.Equal(500, GameDatas.gameSaveData.sumArchiveScore);
        Assert.Equal(1, uploads);
        Assert.True(f.Store.HasKey(GameDatas.GameSaveDataKey));
    }
}
