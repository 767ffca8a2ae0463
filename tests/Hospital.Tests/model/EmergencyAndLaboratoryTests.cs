/*
 * Checks how the emergency building and its ambulances raise patient numbers by disease level, and
 * how laboratory technicians turn their energy into diagnosis support. Emergency rates are handed
 * out from the lowest level upwards until the ambulances are full, so a later level may get a
 * reduced rate or no entry. The laboratory tests give DoNewDayExamine patients by level; it
 * records on the technicians whom they examined and returns the support per level.
 */
using static Hospital.Tests.FlowHospital;
using static Hospital.Tests.FlowTableFixture;

namespace Hospital.Tests;

public class EmergencyAndLaboratoryTests : IDisposable
{
    private readonly HospitalFixture f = new();
    private const enDepartmentType IM = enDepartmentType.InternalMedicine;
    private const enDepartmentType Surgery = enDepartmentType.Surgery;

    public void Dispose() => f.Dispose();

    /// <summary>
    /// A building of scale NULL still counts as present, which differs from having no entry in
    /// buildings at all.
    /// </summary>
    private void BuildEmergency(enScale scale, int ambulances)
    {
        f.Hospital.buildings[enBuildingType.Emergency] = new Building { buildingType = enBuildingType.Emergency, scale = scale };
        f.Hospital.emergenyManager.ambulanceCount = ambulances;
    }

    /// <summary>Level 1 expects 500 patients a day and level 2 800.</summary>
    private void UnlockBusyDiseases()
    {
        GameDatas.diseaseDatas[Cold].initDayPatientCount = 500;
        GameDatas.diseaseDatas[Pneumonia].initDayPatientCount = 800;
        Unlock(f.Hospital, Cold);
        Unlock(f.Hospital, Pneumonia);
        Unlock(f.Hospital, Appendicitis);
    }

    [Fact]
    public void One_ambulance_carries_level_1s_ten_and_fills_up_with_level_2_at_the_rate_that_exactly_fills_it()
    {
        BuildEmergency(enScale.VillageLevel, 1);
        UnlockBusyDiseases();
        f.Hospital.RefreshEmergenyAddPatientRates();
        var rates = f.Hospital.emergencyAddPatientRates;
        Assert.Equal(new[] { 1, 2 }, rates.Keys); // level 3 comes after the ambulances are full
        Assert.Equal(0.02f, rates[1]);
        // Level 1 takes 500 · 0.02 = 10 of the ambulance's 20 places. Level 2 would need 800 ·
        // 0.02 = 16 but finds 10, so its rate is cut to 10 / 800 = 0.0125.
        Assert.Equal(0.0125f, rates[2], 6);
        Assert.Equal(1f, f.Hospital.emergenyManager.GetAmbulanceUseRate());
    }

    [Fact]
    public void Without_ambulances_the_first_level_gets_nothing_and_no_other_level_an_entry()
    {
        BuildEmergency(enScale.NULL, 0); // still being built for the first time
        UnlockBusyDiseases();
        f.Hospital.RefreshEmergenyAddPatientRates();
        // With a capacity of 0, level 1 is cut to 0 / 500 = 0 and the ambulances already count as
        // full, so the walk ends there. Its entry remains, unlike in a hospital without the
        // building.
        Assert.Equal(new Dictionary<int, float> { [1] = 0f }, f.Hospital.emergencyAddPatientRates);
    }

    [Fact]
    public void A_level_without_expected_patients_keeps_the_full_rate_even_without_ambulances()
    {
        BuildEmergency(enScale.TownLevel, 0);
        // No expected patients need no places, so the full rate of 0.03 fits even a capacity of 0,
        // and no rate has to be worked out by dividing by 0 patients.
        GameDatas.diseaseDatas[Cold].initDayPatientCount = 0;
        Unlock(f.Hospital, Cold);
        Unlock(f.Hospital, Pneumonia);
        f.Hospital.RefreshEmergenyAddPatientRates();
        // The empty ambulances are used up exactly, so no later level gets an entry.
        Assert.Equal(new Dictionary<int, float> { [1] = 0.03f }, f.Hospital.emergencyAddPatientRates);
    }

    [Fact]
    public void A_postdoctoral_doctor_on_duty_doubles_the_rate_of_every_level_his_title_handles()
    {
        BuildEmergency(enScale.GlobalLevel, 20);
        Unlock(f.Hospital, Cold);
        Unlock(f.Hospital, Appendicitis);
        Unlock(f.Hospital, Sprain);
        AddDoctor(f.Hospital, Surgery, enStaffTitle.Title1, education: enEducation.BoShiHou).isDuty = true; // levels 1 to 3
        AddDoctor(f.Hospital, IM, enStaffTitle.Title1, education: enEducation.ZhongZhuan).isDuty = true;
        AddDoctor(f.Hospital, IM, enStaffTitle.Title2, education: enEducation.BoShi); // not on duty
        f.Hospital.RefreshEmergenyAddPatientRates();
        // The two doctors on duty bring bonuses that sum to 1.1, so 0.08 is multiplied by 2.1,
        // whatever their departments. Level 4 is beyond Title1 and stays at 0.08; the Title2
        // doctor could reach it but is not on duty.
        Assert.Equal(0.08f * 2.1f, f.Hospital.emergencyAddPatientRates[1], 6);
        Assert.Equal(0.08f * 2.1f, f.Hospital.emergencyAddPatientRates[3], 6);
        Assert.Equal(0.08f, f.Hospital.emergencyAddPatientRates[4], 6);
    }

    [Fact]
    public void Without_an_emergency_building_the_rates_are_empty()
    {
        UnlockBusyDiseases();
        // A leftover rate is planted to show that the refresh clears old entries and does not
        // merely add none.
        f.Hospital.emergencyAddPatientRates[1] = 0.5f;
        f.Hospital.RefreshEmergenyAddPatientRates();
        Assert.Empty(f.Hospital.emergencyAddPatientRates);
        Assert.Equal(0f, f.Hospital.emergenyManager.GetInitAddPatientRate());
    }

    /// <summary>
    /// The result 0 for the largest scale is no disease level; it says that there is nothing to
    /// fulfil.
    /// </summary>
    [Theory]
    [InlineData(enScale.VillageLevel, 1)]
    [InlineData(enScale.StateLevel, 11)]
    [InlineData(enScale.GlobalLevel, 0)]
    public void The_level_that_must_be_fully_rated_before_the_emergency_building_grows(enScale scale, int level)
    {
        BuildEmergency(scale, 1);
        Assert.Equal(level, f.Hospital.emergenyManager.GetExtendFullStarDiseaseLevel());
    }

    [Theory]
    [InlineData(enEducation.NULL, 0f)]
    [InlineData(enEducation.DaZhuan, 0.2f)]
    [InlineData(enEducation.ShuoShi, 0.6f)]
    public void The_duty_bonus_follows_education(enEducation education, float rate)
    {
        var doctor = AddDoctor(f.Hospital, IM, enStaffTitle.Title2, education: education);
        Assert.Equal(rate, GameCore.GetDutyAddRate(doctor));
        // The levels follow from the title alone: the list is the same for the three educations.
        Assert.Equal(new[] { 1, 2, 3, 4, 5, 6 }, GameCore.GetDutyAddDiseaseLevelList(doctor));
    }

    // ---- laboratory ----

    [Fact]
    public void A_striving_technician_examining_20_of_30_level_2_patients_gives_two_thirds_of_his_support()
    {
        f.Hospital.laboratoryManager.roomCount = 1;
        var technician = AddTechnician(f.Hospital, enStaffTitle.Title1, age: 45); // 20 energy
        technician.staffEmotion = enStaffEmotion.Struggle;
        f.Hospital.RefreshLaboratoryRoomUseRate();
        // The mood lifts 0.5 by a tenth. With 20 energy in a room for 160 there is no crowding
        // penalty.
        Assert.Equal(0.55f, technician.GetRatePlus(2), 6);

        var support = f.Hospital.laboratoryManager.DoNewDayExamine(new() { [2] = 30 });

        Assert.Equal(new Dictionary<int, int> { [2] = 20 }, technician.todayLaboratoryLevelPatientCounts);
        // One patient costs one energy, so 10 of the 30 go unexamined and the support is spread
        // over all who registered: 0.55 · 20 / 30 is about 0.367.
        Assert.Equal(0.55f * 20 / 30, support[2], 6);
    }

    [Fact]
    public void A_technician_of_support_06_examining_20_of_30_level_2_patients_gives_04()
    {
        f.Hospital.laboratoryManager.roomCount = 1;
        // Entry at 45 gives 20 energy. The use rate needs no refresh here, since the fixed support
        // does not read it.
        var technician = new SupportTechnician(0.6f) { staffId = 1, staffTitle = enStaffTitle.Title1, entryAge = 45 };
        f.Hospital.laboratoryManager.laboratoryList.Add(technician);
        var support = f.Hospital.laboratoryManager.DoNewDayExamine(new() { [2] = 30 });
        Assert.Equal(0.4f, support[2], 6);
    }

    [Fact]
    public void Without_technicians_there_is_no_support()
    {
        var support = f.Hospital.laboratoryManager.DoNewDayExamine(new() { [1] = 12 });
        // The level is left out altogether rather than entered with 0, so readers must cope with a
        // missing key.
        Assert.Empty(support);
    }

    [Fact]
    public void The_last_days_support_can_be_worked_out_again_from_what_was_stored()
    {
        f.Hospital.laboratoryManager.roomCount = 1;
        AddTechnician(f.Hospital, enStaffTitle.Title1, age: 50); // 10 energy
        var clinic = OpenClinic(f.Hospital, IM);
        clinic.todayRegisterPatientCounts[Cold] = 8;
        clinic.todayRegisterPatientCounts[Pneumonia] = 12;
        // Sums the clinics' registrations by the level of each disease, which turns 8 and 12
        // patients into levels 1 and 2.
        var registered = LaboratoryManager.GetRegisterLevelPatientCounts(f.Hospital);
        Assert.Equal(new Dictionary<int, int> { [1] = 8, [2] = 12 }, registered);

        var support = f.Hospital.laboratoryManager.DoNewDayExamine(registered);

        Assert.Equal(10, f.Hospital.laboratoryManager.GetTodayLaboratoryPatientCount());
        // Takes no argument: the support is rebuilt from the clinic's registrations and the
        // technicians' counts, so both must still hold that day's figures. 10 energy covers 10 of
        // the 20 patients.
        Assert.Equal(support, f.Hospital.laboratoryManager.GetLevelDiagnoseRatePlus());
    }

    /// <summary>A technician whose support is set by the test, for the figures of a worked example.</summary>
    private sealed class SupportTechnician : Laboratory
    {
        private readonly float support;
        public SupportTechnician(float support) => this.support = support;
        /// <summary>
        /// The level is ignored, which keeps title, mood and crowding out of the worked example.
        /// </summary>
        public override float GetRatePlus(int key) => support;
    }
}
