/*
 * Plays one long game through GameCore without a clock: build, hire, unlock a disease, treat
 * patients, win a star, rise a grade and expand. The steps form one chain, each relying on the
 * state left by those before it, so they can't be reordered or split. The constructor seeds the
 * random source and adjusts the tables so that each early refusal has its own cause and the first
 * grade is soon within reach. Refused checks calls that return false with a warning prompt, and
 * RunDays moves time on.
 */
using ServerCommonDll;

namespace Hospital.Tests;

/// <summary>The first weeks of a game played headless, the way a new director plays them.</summary>
public class OpeningGameTests : IDisposable
{
    private readonly ManagementFixture f = new();
    public void Dispose() => f.Dispose();

    private PlayerDatas H => f.Hospital;
    private const enDepartmentType IM = enDepartmentType.InternalMedicine;

    public OpeningGameTests()
    {
        var random = new Random(20260101);
        // The fixed seed makes each run repeat the same game. Random.Next leaves out its upper
        // bound while this source includes max, hence the + 1.
        ServerCommonDefine.RandomSource = (min, max) => random.Next(min, max + 1);
        H.hospitalFund = GameDatas.InitHospitalFund;
        H.hospitalPrestige = 0;
        // One building each is held back by grade, by prestige and by cost, which gives the three
        // different refusals at the start of the test.
        GameDatas.buildingDatas[enBuildingType.Surgery].unlockHospitalLevel = enHospitalLevelType.YiJiYiDeng;
        GameDatas.buildingDatas[enBuildingType.Emergency].buildNeedPrestige = 50;
        GameDatas.buildingDatas[enBuildingType.Oncology].buildCostFund = 5_000_000;
        // The first grade asks for one disease at one star, so the rise follows the first cures.
        var first = GameDatas.hospitalLevelDatas[enHospitalLevelType.YiJiYiDeng];
        first.diseaseStar = 1;
        first.starDiseaseCount = 1;
    }

    private void Refused(bool done, string prompt)
    {
        Assert.False(done);
        Assert.Equal((prompt, true), f.LastPrompt);
    }

    private void RunDays(int days)
    {
        for (int i = 0; i < days; i++) GameCore.DoNewDay();
    }

    [Fact]
    public void Build_hire_unlock_cure_rise_and_expand()
    {
        // What a new hospital cannot have yet.
        Refused(GameCore.DoBuildBuilding(enBuildingType.Surgery), "需要医院达到一级乙等");
        Refused(GameCore.DoBuildBuilding(enBuildingType.Emergency), "医院声望不足");
        Refused(GameCore.DoBuildBuilding(enBuildingType.Oncology), "医院资金不足");

        Assert.True(GameCore.DoBuildBuilding(enBuildingType.Outpatient));
        Assert.True(GameCore.DoBuildBuilding(enBuildingType.InternalMedicine));
        Assert.Equal(800_000, H.hospitalFund);

        var candidates = GameCore.DoGetAuditionStaffList(enRecruitType.Social, enStaffType.Doctor, IM)!;
        Assert.Equal(4, candidates.Select(c => c.name).Distinct().Count());
        Assert.True(GameCore.DoEngageStaff(candidates[0]));
        // Auditioning and engaging together cost 10,000.
        Assert.Equal(790_000, H.hospitalFund);

        // The department is paid for but still being built; its clinic exists only after the build
        // days below have passed.
        Assert.Null(GameCore.UnLockDisease(ManagementFixture.Cold));
        Assert.Equal(("建立内科门诊后才能解锁", true), f.LastPrompt);

        RunDays(ManagementFixture.BuildDays);
        var clinic = H.outpatients[IM];
        Assert.Equal(1, clinic.roomCount);

        Assert.Null(GameCore.UnLockDisease(ManagementFixture.Pneumonia));
        Assert.Equal(("医院声望不足", true), f.LastPrompt);
        var cold = GameCore.UnLockDisease(ManagementFixture.Cold)!;
        // There is no ward yet, so all Title1 energy goes to the clinic to bring the first cures
        // sooner.
        Assert.True(GameCore.DoSetOutpatientDoctorEnergyRate(IM, enStaffTitle.Title1, 1f));

        Assert.True(GameCore.DoNewRoom(clinic));
        Assert.True(GameCore.DoNewRoom(clinic));
        // The first room and the two added make three, which is all the building holds at this
        // scale.
        Refused(GameCore.DoNewRoom(clinic), "新建诊室失败");
        Assert.False(GameCore.DoExpandBuilding(H.buildings[enBuildingType.Outpatient]));
        // This refusal opens a dialog instead of a prompt, so Refused can't check it.
        Assert.StartsWith("医院等级达到【一级乙等】", f.View.LastDialog!.Prompt);

        long fundBeforeCures = H.hospitalFund;
        // The loop below ends after sixty days at the latest, so a clinic that cures nobody fails
        // the next assertion instead of running on. Ten experience is the full requirement for a
        // first star, which makes the upgrade certain whatever the random source gives.
        int day = 0;
        while (cold.diseaseExp < 10 && day++ < 60) GameCore.DoNewDay();
        Assert.True(cold.diseaseExp >= 10, "the clinic cured nobody in sixty days");
        Assert.True(H.hospitalFund > fundBeforeCures && H.hospitalPrestige > 0);

        Assert.True(GameCore.UpgradeDisease(cold));
        Assert.Equal(1, cold.diseaseStar);
        // The grade is checked as part of a new day, so the star counts only after one more day.
        RunDays(1);
        Assert.Equal(enHospitalLevelType.YiJiYiDeng, H.hospitalLevel);

        Assert.True(GameCore.DoExpandBuilding(H.buildings[enBuildingType.Outpatient]));
        Refused(GameCore.DoExpandBuilding(H.buildings[enBuildingType.Outpatient]), "正处于扩建中");
        RunDays(Building.ExpandDaysPerScale);
        Assert.Equal(enScale.TownLevel, H.buildings[enBuildingType.Outpatient].scale);
        // The fourth room, refused before the expansion, now fits.
        Assert.True(GameCore.DoNewRoom(clinic));

        // A hospital that has spent everything is told so, and keeps what it has.
        H.hospitalFund = 0;
        // With a fund of 0 even an audition and a dismissal are refused, since both cost money.
        Refused(GameCore.DoExpandBuilding(H.buildings[enBuildingType.InternalMedicine]), "医院资金不足");
        Assert.Null(GameCore.DoGetAuditionStaffList(enRecruitType.Social, enStaffType.Nurse, IM));
        Refused(GameCore.UpgradeDisease(cold), "医院资金不足");
        Refused(GameCore.DoNewRoom(clinic), "资金不足");
        Refused(GameCore.DoFireStaff(H.doctors[IM][0]), "医院资金不足");
        // The refused calls changed nothing: still four rooms and the one doctor.
        Assert.Equal(4, clinic.roomCount);
        Assert.Single(H.doctors[IM]);
    }
}
