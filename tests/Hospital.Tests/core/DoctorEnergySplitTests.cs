/*
 * Tests how the energy of a department's doctors is divided between clinic and ward. A rate kept
 * per title in the Outpatient gives the clinic's share, and the ward receives the rest.
 * DoSetOutpatientDoctorEnergyRate checks a rate, stores it and recomputes the day's energies per
 * doctor; DoResetIdleDoctorEnergyRates removes rates of titles that have no energy left. The tests
 * compare the clinic in memory with the one read back from the store, since both must agree.
 */
namespace Hospital.Tests;

public class DoctorEnergySplitTests : IDisposable
{
    private readonly ManagementFixture f = new();
    public void Dispose() => f.Dispose();

    private PlayerDatas H => f.Hospital;
    private const enDepartmentType IM = enDepartmentType.InternalMedicine;
    private Outpatient Clinic => H.outpatients[IM];

    /// <summary>
    /// The order of hiring matters: the tests read the doctors by position, two of Title1 first and
    /// the one of Title2 last.
    /// </summary>
    public DoctorEnergySplitTests()
    {
        f.Open(enBuildingType.Outpatient, enBuildingType.InternalMedicine, enBuildingType.Inpatient);
        LevelTableFixture.AddDoctor(H, IM, enStaffTitle.Title1);
        LevelTableFixture.AddDoctor(H, IM, enStaffTitle.Title1);
        LevelTableFixture.AddDoctor(H, IM, enStaffTitle.Title2);
    }

    /// <summary>The internal-medicine clinic as the archive holds it now.</summary>
    private Outpatient StoredClinic() =>
        f.Store.GetString(H.saveKeys.outpatientKey).Split("\r\n")
            .Select(ServerCommonDll.JsonConventions.Deserialize<Outpatient>)
            .Single(clinic => clinic.department == IM);

    [Fact]
    public void Energy_by_title_sums_what_the_department_doctors_have_for_patients()
    {
        // Each doctor brings 40, so the two of Title1 sum to 80. A department without doctors
        // gives an empty result, not zeros.
        Assert.Equal(new Dictionary<enStaffTitle, int> { [enStaffTitle.Title1] = 80, [enStaffTitle.Title2] = 40 }, GameCore.GetDoctorSumEnergyByClinical(IM));
        Assert.Empty(GameCore.GetDoctorSumEnergyByClinical(enDepartmentType.Surgery));
    }

    [Fact]
    public void A_share_is_stored_and_the_day_energies_are_split_again_at_once()
    {
        Assert.True(GameCore.DoSetOutpatientDoctorEnergyRate(IM, enStaffTitle.Title1, 0.75f));

        Assert.Equal(0.75f, Clinic.outpatientDoctorEnergyRates[enStaffTitle.Title1]);
        Assert.Equal(0.75f, StoredClinic().outpatientDoctorEnergyRates[enStaffTitle.Title1]);
        // 0.75 of the 80 is 60, shared as 30 for each Title1 doctor, which leaves each 10 for the
        // ward. Title2 has no rate, so its doctor gives the clinic 0 and the ward all 40.
        Assert.Equal(60, H.doctorOutpatientTitleSumEmergencys[IM][enStaffTitle.Title1]);
        Assert.Equal(new[] { 30, 30, 0 }, H.doctors[IM].Select(d => H.doctorOutpatientEmergencys[IM][d]));
        Assert.Equal(new[] { 10, 10, 40 }, H.doctors[IM].Select(d => H.doctorInpatientEmergencys[IM][d]));
        Assert.Contains("RefreshOutpatientPanel", f.View.Calls);
        Assert.Contains("RefreshInpatientPanel", f.View.Calls);
    }

    [Fact]
    public void A_share_of_nothing_removes_the_title_and_sends_all_its_energy_to_the_ward()
    {
        // A full share is set first so that the zero has an entry to remove.
        GameCore.DoSetOutpatientDoctorEnergyRate(IM, enStaffTitle.Title2, 1f);
        Assert.True(GameCore.DoSetOutpatientDoctorEnergyRate(IM, enStaffTitle.Title2, 0f));

        Assert.Empty(Clinic.outpatientDoctorEnergyRates);
        Assert.Equal(40, H.doctorInpatientEmergencys[IM][H.doctors[IM][2]]);
        // A title without an entry reads as a rate of 0, so removing it loses nothing.
        Assert.Equal(0f, GameCore.GetOutpatientDoctorEnergyRate(IM, enStaffTitle.Title2));
    }

    /// <summary>
    /// Surgery was never opened and has no clinic, and nobody holds Title3. NaN needs its own case
    /// because it compares false with both bounds, so a test for below 0 or above 1 would let it
    /// pass.
    /// </summary>
    [Theory]
    [InlineData(enDepartmentType.Surgery, enStaffTitle.Title1, 0.5f, "建立外科门诊后才能分配精力")]
    [InlineData(IM, enStaffTitle.Title1, 1.5f, "门诊精力比例需在0%到100%之间")]
    [InlineData(IM, enStaffTitle.Title1, float.NaN, "门诊精力比例需在0%到100%之间")]
    [InlineData(IM, enStaffTitle.Title3, 0.5f, "该职称医生暂无可分配的精力")]
    public void A_share_that_cannot_be_set_is_refused_and_nothing_is_stored(enDepartmentType department, enStaffTitle title, float rate, string prompt)
    {
        Assert.False(GameCore.DoSetOutpatientDoctorEnergyRate(department, title, rate));
        Assert.Equal((prompt, true), f.LastPrompt);
        Assert.Empty(Clinic.outpatientDoctorEnergyRates);
        Assert.Empty(StoredClinic().outpatientDoctorEnergyRates);
    }

    [Fact]
    public void Shares_of_titles_without_energy_are_cleared_when_the_split_is_opened()
    {
        // Written directly, because the setter refuses a title without energy. Neither rate is in
        // the store yet, so finding Title1 there later proves that the reset saved the clinic.
        Clinic.outpatientDoctorEnergyRates[enStaffTitle.Title1] = 0.5f;
        Clinic.outpatientDoctorEnergyRates[enStaffTitle.Title3] = 0.8f; // the 副主任医师 has left

        Assert.True(GameCore.DoResetIdleDoctorEnergyRates(IM));
        Assert.Equal(new[] { enStaffTitle.Title1 }, Clinic.outpatientDoctorEnergyRates.Keys);
        Assert.Equal(new[] { enStaffTitle.Title1 }, StoredClinic().outpatientDoctorEnergyRates.Keys);

        // Nothing is left to clear, so the second call reports no change.
        Assert.False(GameCore.DoResetIdleDoctorEnergyRates(IM));
    }
}
