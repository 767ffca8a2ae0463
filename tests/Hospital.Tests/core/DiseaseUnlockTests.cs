/*
 * Tests the conditions GameCore.UnLockDisease sets before a disease becomes available, and what a
 * successful unlock changes. The constructor opens the outpatient building and two departments but
 * no inpatient building, so the ward condition fails unless a test completes it. A refusal returns
 * null and leaves a prompt; a success returns the same Disease object that the player data then
 * holds.
 */
namespace Hospital.Tests;

public class DiseaseUnlockTests : IDisposable
{
    private readonly ManagementFixture f = new();
    public void Dispose() => f.Dispose();

    private PlayerDatas H => f.Hospital;
    private const enDepartmentType IM = enDepartmentType.InternalMedicine;

    public DiseaseUnlockTests()
    {
        f.Open(enBuildingType.Outpatient, enBuildingType.InternalMedicine, enBuildingType.Surgery);
    }

    public static TheoryData<string, string> Refusals => new()
    {
        { "prestige", "医院声望不足" },
        { "doctor", "需要内科至少拥有一名主治医师" },
        { "clinic", "建立内科门诊后才能解锁" },
        { "ward", "建立内科住院部后才能解锁" },
    };

    /// <summary>Each case lacks everything from its own condition on, so the order of the checks shows.</summary>
    [Theory]
    [MemberData(nameof(Refusals))]
    public void The_first_missing_condition_is_named_and_nothing_changes(string lack, string prompt)
    {
        // Exactly 100 is enough for pneumonia; the prestige case lowers it to 99 to fail by one.
        H.hospitalPrestige = 100;
        LevelTableFixture.AddDoctor(H, IM, enStaffTitle.Title2);
        switch (lack)
        {
            case "prestige": H.hospitalPrestige = 99; H.doctors.Clear(); H.outpatients.Clear(); break;
            // One title below the Title2 that pneumonia asks for.
            case "doctor": H.doctors[IM][0].staffTitle = enStaffTitle.Title1; H.outpatients.Clear(); break;
            case "clinic": H.outpatients.Clear(); break;
            // Nothing to take away, since the inpatient building was never opened.
            case "ward": break;
        }

        Assert.Null(GameCore.UnLockDisease(ManagementFixture.Pneumonia));
        Assert.Equal((prompt, true), f.LastPrompt);
        // Not even an empty entry for the department may be left behind by a refusal.
        Assert.Empty(H.diseases);
        Assert.False(f.Store.HasKey(H.saveKeys.diseaseKey));
    }

    [Fact]
    public void Unlocking_keeps_the_prestige_stores_the_disease_and_refreshes_the_hints()
    {
        H.hospitalPrestige = 100;
        // Title3 also meets the doctor condition, which sets a minimum and not an exact title.
        LevelTableFixture.AddDoctor(H, IM, enStaffTitle.Title3);
        // The building must be complete before CheckOutInpatient is called; after both steps the
        // ward condition that refused above is met.
        f.Complete(enBuildingType.Inpatient);
        GameCore.CheckOutInpatient();

        var disease = GameCore.UnLockDisease(ManagementFixture.Pneumonia);

        Assert.NotNull(disease);
        Assert.Equal((0, 0), (disease!.diseaseStar, disease.diseaseExp));
        Assert.Same(disease, H.diseases[IM][ManagementFixture.Pneumonia]);
        // Prestige is a threshold to reach, not a price that is paid.
        Assert.Equal(100, H.hospitalPrestige);
        Assert.Equal(("解锁成功", false), f.LastPrompt);
        Assert.Contains("\"diseaseId\":2", f.Store.GetString(H.saveKeys.diseaseKey));
        Assert.Contains("RefreshBuildingPromptFlags", f.View.Calls);
    }

    [Fact]
    public void A_disease_already_unlocked_keeps_its_stars()
    {
        // The cold asks for less than pneumonia: a Title1 doctor is enough, and no ward is needed.
        LevelTableFixture.AddDoctor(H, IM, enStaffTitle.Title1);
        GameCore.UnLockDisease(ManagementFixture.Cold)!.diseaseStar = 2;
        // The second call returns null instead of putting a fresh disease with 0 stars over the
        // entry.
        Assert.Null(GameCore.UnLockDisease(ManagementFixture.Cold));
        Assert.Equal(2, H.diseases[IM][ManagementFixture.Cold].diseaseStar);
    }
}
