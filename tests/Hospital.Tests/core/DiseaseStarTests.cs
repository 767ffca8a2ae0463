/*
 * Tests GameCore.UpgradeDisease, which spends money on a chance to raise a disease by one star.
 * The constructor opens the buildings and puts two starless diseases into internal medicine with a
 * fund of one million; each test then sets stars, experience, fund or building scale.
 * ScriptedRandom supplies the roll, so experience alone decides between a win and a loss. A return
 * of true means that an attempt was made and paid for, not that it was won.
 */
namespace Hospital.Tests;

public class DiseaseStarTests : IDisposable
{
    private readonly ManagementFixture f = new();
    public void Dispose() => f.Dispose();

    private PlayerDatas H => f.Hospital;
    private const enDepartmentType IM = enDepartmentType.InternalMedicine;

    private Disease Cold => H.diseases[IM][ManagementFixture.Cold];
    private Disease Pneumonia => H.diseases[IM][ManagementFixture.Pneumonia];

    public DiseaseStarTests()
    {
        f.Open(enBuildingType.Outpatient, enBuildingType.InternalMedicine, enBuildingType.Inpatient);
        H.diseases[IM] = new()
        {
            [ManagementFixture.Cold] = new Disease { diseaseId = ManagementFixture.Cold },
            [ManagementFixture.Pneumonia] = new Disease { diseaseId = ManagementFixture.Pneumonia },
        };
        H.hospitalFund = 1_000_000;
    }

    [Fact]
    public void A_department_at_its_star_cap_refuses_every_disease_until_its_building_grows()
    {
        Cold.diseaseStar = 3;
        Pneumonia.diseaseStar = 2; // 5 stars: the cap of a size-1 building in the fixture

        // The cap counts the stars of the whole department, so both are refused although neither
        // has reached the five stars a single disease may have.
        foreach (var disease in new[] { Cold, Pneumonia })
        {
            Assert.False(GameCore.UpgradeDisease(disease));
            Assert.Equal("内科疾病评级星级达到上限，可通过【扩建大楼】提升疾病评级星级上限。", f.View.LastDialog!.Prompt);
            Assert.Equal(("评级受限", true), f.LastPrompt);
        }
        Assert.Equal(1_000_000, H.hospitalFund);

        H.buildings[enBuildingType.InternalMedicine].scale = enScale.TownLevel;
        Cold.diseaseExp = 1_000; // well past what a fourth star needs
        // The same roll loses in the lost-attempt test below, so the win comes from the experience
        // set above.
        using (new ScriptedRandom(1_000_000))
            Assert.True(GameCore.UpgradeDisease(Cold));
        // Four stars on the cold and two on pneumonia make six, one more than the old cap.
        Assert.Equal(6, GameCore.GetDepartmentStar(IM));
    }

    [Fact]
    public void A_won_attempt_adds_a_star_clears_the_experience_and_plays_the_fanfare()
    {
        Cold.diseaseExp = 10; // the whole requirement at 0 stars: chance 1
        using (new ScriptedRandom(1_000_000))
            Assert.True(GameCore.UpgradeDisease(Cold));

        Assert.Equal((1, 0), (Cold.diseaseStar, Cold.diseaseExp));
        // At 0 stars the price is (0 × 6 + 1) × 20,000.
        Assert.Equal(1_000_000 - 20_000, H.hospitalFund);
        Assert.Equal(("升星成功", false), f.LastPrompt);
        Assert.Contains("PlaySuccessSound", f.View.Calls);
        Assert.Contains("\"diseaseStar\":1", f.Store.GetString(H.saveKeys.diseaseKey));
    }

    /// <summary>
    /// The added tenth is cut to a whole number: 25 gains 2 and becomes 27, while 9 gains nothing
    /// because 0.9 is dropped.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(25, 27)]
    [InlineData(9, 9)]
    public void A_lost_attempt_keeps_its_price_and_adds_a_tenth_to_the_experience(int exp, int after)
    {
        Cold.diseaseStar = 1;
        Cold.diseaseExp = exp;
        using (new ScriptedRandom(1_000_000))
            Assert.True(GameCore.UpgradeDisease(Cold));

        Assert.Equal((1, after), (Cold.diseaseStar, Cold.diseaseExp));
        Assert.Equal(1_000_000 - 140_000, H.hospitalFund); // (1 × 6 + 1) × 20,000
        Assert.Equal(("升星失败，成功概率增加", true), f.LastPrompt);
    }

    [Fact]
    public void An_attempt_the_fund_cannot_cover_or_a_sixth_star_is_refused()
    {
        // One short of the 20,000 that a first star costs.
        H.hospitalFund = 19_999;
        Assert.False(GameCore.UpgradeDisease(Cold));
        Assert.Equal(("医院资金不足", true), f.LastPrompt);

        // The largest scale keeps the department cap from refusing first. The fund is still
        // 19,999, so the prompt below also shows that the star limit is checked before the money.
        H.buildings[enBuildingType.InternalMedicine].scale = enScale.GlobalLevel;
        Cold.diseaseStar = 5;
        Assert.False(GameCore.UpgradeDisease(Cold));
        Assert.Equal(("该疾病已达最大星级", true), f.LastPrompt);
        Assert.Equal(19_999, H.hospitalFund);
    }
}
