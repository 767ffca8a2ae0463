/*
 * Checks a single disease's daily patients, cure history, and the chance and price of its next
 * star. The tests unlock the disease in a hospital, set the table row, statuses or rates it
 * depends on, and compare its answers with worked figures.
 */
using static Hospital.Tests.FlowHospital;
using static Hospital.Tests.FlowTableFixture;

namespace Hospital.Tests;

public class DiseaseFlowTests : IDisposable
{
    private readonly HospitalFixture f = new();

    public void Dispose() => f.Dispose();

    private void AddStatus(enHospitalStatus status, string text = "") =>
        f.Hospital.hospitalStatusManager.hospitalStatusList[status] = new HospitalStatus { statusString = text };

    [Fact]
    public void Daily_patients_grow_with_the_grade_and_the_ambulances()
    {
        var cold = Unlock(f.Hospital, Cold);
        f.Hospital.hospitalLevel = enHospitalLevelType.YiJiJiaDeng; // the fixture's share: 0.1 per grade above the first
        // Two grades above the first give 1 + 2 · 0.1 = 1.2. The initial count leaves the
        // ambulances out; GetDayPatientCount multiplies their rate of the disease's level on top.
        Assert.Equal(14f * 1.2f, cold.GetInitDayPatientCount(), 5);
        f.Hospital.emergencyAddPatientRates[1] = 0.5f;
        Assert.Equal(14f * 1.2f * 1.5f, cold.GetDayPatientCount(), 5);
        f.Hospital.emergencyAddPatientRates.Remove(1);
        f.Hospital.emergencyAddPatientRates[2] = 0.5f; // another level's rate does nothing for level 1
        Assert.Equal(14f * 1.2f, cold.GetDayPatientCount(), 5);
    }

    [Fact]
    public void A_damaged_reputation_halves_the_patients_and_a_shutdown_stops_them()
    {
        var cold = Unlock(f.Hospital, Cold);
        f.Hospital.emergencyAddPatientRates[1] = 1f;
        AddStatus(enHospitalStatus.ReputationDecline);
        // The ambulance rate doubles 14 to 28 before the reputation halves it. The decline stays
        // in force when the shutdown is added, and the shutdown still brings the count to 0.
        Assert.Equal(14f, cold.GetDayPatientCount());
        AddStatus(enHospitalStatus.Shutdown);
        Assert.Equal(0f, cold.GetDayPatientCount());
    }

    [Fact]
    public void A_grade_without_a_share_for_the_level_is_a_data_fault()
    {
        var cold = Unlock(f.Hospital, Cold);
        GameDatas.hospitalLevelPatientCounts[enHospitalLevelType.YiJiBingDeng].Remove(1);
        Assert.Throws<GameDataException>(() => cold.GetDayPatientCount());
    }

    [Fact]
    public void The_cure_history_keeps_30_days_and_every_cure_is_experience()
    {
        var cold = Unlock(f.Hospital, Cold);
        for (int day = 1; day <= 31; day++) cold.DoCurePatientCount(day);
        Assert.Equal(30, cold.curePatientCountList.Count);
        // Day 1 has dropped off the front, so the history sums to 495, while the experience keeps
        // that cure too and reaches 496.
        Assert.Equal(2, cold.curePatientCountList[0]);
        Assert.Equal(Enumerable.Range(2, 30).Sum(), cold.GetCurePatientCount());
        Assert.Equal(Enumerable.Range(1, 31).Sum(), cold.diseaseExp);
    }

    [Theory]
    [InlineData(0, 0, 25, 0.5)]       // no star yet: the table's 50 cures
    [InlineData(0, 0, 80, 1.0)]       // never more than certain
    [InlineData(1, 0, 50, 0.0723)]    // F = ((−1/3 + 20)/20 + 0.3)·10 + 1 = 13.8333…: 50/(50·F)
    [InlineData(2, 5, 100, 0.08)]     // F = ((−6/3 + 20)/20 + 0.3)·20 + 1 = 25
    public void The_star_chance_is_experience_over_the_requirement_to_four_decimals(int star, int unlockId, int exp, double rate)
    {
        // In the cases below F = ((20 − (unlockId + 1) / 3) / 20 + 0.3) · 10 · star + 1, so
        // without stars F is 1 and the requirement is the plain 50. A higher unlockId lowers it.
        GameDatas.diseaseDatas[Cold].unlockId = unlockId;
        var cold = Unlock(f.Hospital, Cold, star);
        cold.diseaseExp = exp;
        Assert.Equal(rate, cold.GetUpgradeRate(), 10);
    }

    [Theory]
    [InlineData(0, 0f, 20_000)]   // 20,000 × 1 rounds to 2 ten-thousands
    [InlineData(1, 0f, 140_000)]  // × 7
    [InlineData(1, 0.25f, 100_000)] // 14 × 0.75 = 10.5 → 10 (to even)
    [InlineData(2, 0f, 260_000)]  // × 13
    public void The_star_price_is_whole_ten_thousands(int star, float discount, long price)
    {
        var cold = Unlock(f.Hospital, Cold, star);
        // The discount applies before the rounding: 140,000 · 0.75 = 105,000 becomes 100,000,
        // where rounding halves up would give 110,000. The factors 1, 7 and 13 grow by 6 per star.
        f.Hospital.diseaseStarPreferentialRate = discount;
        Assert.Equal(price, cold.GetUpgradeFund());
    }
}
