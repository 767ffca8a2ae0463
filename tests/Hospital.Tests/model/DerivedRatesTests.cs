/*
 * Checks the figures the hospital derives from its members and keeps in dictionaries: energy taken
 * by statuses, the split of doctors' energy between clinic and ward, device bonuses and emergency
 * rates. The tests change the members, call the matching Refresh method and read the dictionary.
 * Order counts between them: the clinic and ward split works on the energy left after the
 * statuses, so those must be refreshed first.
 */
using static Hospital.Tests.FlowHospital;
using static Hospital.Tests.FlowTableFixture;

namespace Hospital.Tests;

/// <summary>The caches the day rebuilds before its patients: status energies, the clinic/ward split, devices, emergency rates.</summary>
public class DerivedRatesTests : IDisposable
{
    private readonly HospitalFixture f = new();
    private const enDepartmentType IM = enDepartmentType.InternalMedicine;
    private const enDepartmentType Surgery = enDepartmentType.Surgery;

    public void Dispose() => f.Dispose();

    private void AddStatus(enHospitalStatus status, string text = "") =>
        f.Hospital.hospitalStatusManager.hospitalStatusList[status] = new HospitalStatus { statusString = text };

    /// <summary>
    /// Select runs lazily, so ToList is what actually adds the doctors, once and in a fixed order.
    /// </summary>
    private List<Doctor> Doctors(enDepartmentType department, int count, enStaffTitle title = enStaffTitle.Title1) =>
        Enumerable.Range(0, count).Select(_ => AddDoctor(f.Hospital, department, title)).ToList();

    /// <summary>
    /// A doctor without an entry shows as 0, and the result follows the order of the given list,
    /// not that of the dictionary.
    /// </summary>
    private int[] TakenEnergies(List<Doctor> doctors) =>
        doctors.Select(d => f.Hospital.otherUseEnergys.GetValueOrDefault(d.staffId)).ToArray();

    [Fact]
    public void A_level_2_disaster_takes_3_3_and_2_of_three_doctors_and_1_of_each_of_the_first_8_of_ten()
    {
        var three = Doctors(IM, 3);
        var ten = Doctors(Surgery, 10);
        AddStatus(enHospitalStatus.NaturalDisaster, "2");
        f.Hospital.RefreshOtherUseEnergys();
        // Level 2 takes 8 points from each of the two departments, dealt out one at a time in list
        // order. Three doctors get two full rounds and the remaining 2 points go to the first two;
        // with ten doctors the last two are not reached.
        Assert.Equal(new[] { 3, 3, 2 }, TakenEnergies(three));
        Assert.Equal(new[] { 1, 1, 1, 1, 1, 1, 1, 1, 0, 0 }, TakenEnergies(ten));
        Assert.Equal(11, f.Hospital.otherUseEnergys.Count); // nobody without a taken point has an entry
    }

    [Fact]
    public void The_girls_father_costs_every_doctor_one_and_a_joint_consultation_three_of_the_top_title()
    {
        var doctors = Doctors(IM, 2);
        doctors[1].staffTitle = enStaffTitle.Title4;
        AddStatus(enHospitalStatus.GirlFather);
        AddStatus(enHospitalStatus.ExpertConsultation, "500000");
        AddStatus(enHospitalStatus.NaturalDisaster, "1"); // 4 over 2 doctors
        f.Hospital.RefreshOtherUseEnergys();
        // The statuses add up per doctor: 4 / 2 = 2 for the disaster and 1 for the girl's father.
        // The consultation's 3 fall on the Title4 doctor alone, which leaves him 34 of his 40.
        Assert.Equal(new[] { 2 + 1, 2 + 1 + 3 }, TakenEnergies(doctors));
        Assert.Equal(40 - 6, doctors[1].GetEnableEnergy());
    }

    [Fact]
    public void An_unreadable_disaster_level_stops_the_day()
    {
        Doctors(IM, 1);
        AddStatus(enHospitalStatus.NaturalDisaster, "九");
        // A level that cannot be read as a number throws instead of counting as a disaster that
        // costs nothing.
        Assert.Throws<InvalidDataException>(() => f.Hospital.RefreshOtherUseEnergys());
    }

    [Fact]
    public void Two_doctors_of_free_energy_10_and_20_at_a_half_share_give_the_clinic_5_and_10()
    {
        var first = AddDoctor(f.Hospital, IM, enStaffTitle.Title1, age: 50); // 10
        var second = AddDoctor(f.Hospital, IM, enStaffTitle.Title1, age: 45); // 20
        OpenClinic(f.Hospital, IM, 1, (enStaffTitle.Title1, 0.5f));
        f.Hospital.RefreshDoctorEmergencySet();

        Assert.Equal(15, f.Hospital.doctorOutpatientTitleSumEmergencys[IM][enStaffTitle.Title1]);
        // The title's 30 free points at a half share give the clinic 15, divided in proportion to
        // free energy: 10 · 15 / 30 = 5, then the remaining 10 for the second doctor. The ward
        // gets what the clinic leaves.
        Assert.Equal(new Dictionary<Doctor, int> { [first] = 5, [second] = 10 }, f.Hospital.doctorOutpatientEmergencys[IM]);
        Assert.Equal(new Dictionary<Doctor, int> { [first] = 5, [second] = 10 }, f.Hospital.doctorInpatientEmergencys[IM]);
    }

    [Fact]
    public void Truncation_remainders_pass_to_later_doctors_of_the_title_and_the_title_total_is_kept()
    {
        var doctors = new[] { 0, 40, 45 }.Select(age => AddDoctor(f.Hospital, IM, enStaffTitle.Title1, age)).ToList(); // 40, 30, 20
        var senior = AddDoctor(f.Hospital, IM, enStaffTitle.Title2);
        OpenClinic(f.Hospital, IM, 1, (enStaffTitle.Title1, 0.33f));
        f.Hospital.RefreshDoctorEmergencySet();

        var clinic = f.Hospital.doctorOutpatientEmergencys[IM];
        int title1Clinic = (int)Math.Round(90 * 0.33f, MidpointRounding.ToEven); // 30
        // Truncating each share separately would give 13 + 10 + 6 = 29 and lose a point. Dividing
        // what is left by the energy still to come makes the last doctor take the exact rest.
        Assert.Equal(title1Clinic, doctors.Sum(d => clinic[d]));
        Assert.Equal(new[] { 13, 10, 7 }, doctors.Select(d => clinic[d])); // 40·30/90 = 13; 30·17/50 = 10; the last takes 7
        // A title without a clinic share sends all its free energy to the ward.
        Assert.Equal(0, clinic[senior]);
        Assert.Equal(40, f.Hospital.doctorInpatientEmergencys[IM][senior]);
        // The sums hold titles with a clinic share, whereas the per-doctor dictionary still lists
        // the senior with 0.
        Assert.False(f.Hospital.doctorOutpatientTitleSumEmergencys[IM].ContainsKey(enStaffTitle.Title2));
    }

    [Fact]
    public void A_department_without_doctors_or_without_a_clinic()
    {
        // An empty list and a missing clinic behave differently: the first leaves the department
        // out of the three dictionaries, the second keeps it, with an empty title sum and the
        // whole energy in the ward.
        f.Hospital.doctors[Surgery] = new();
        var doctor = AddDoctor(f.Hospital, IM, enStaffTitle.Title1); // no clinic for internal medicine
        f.Hospital.RefreshDoctorEmergencySet();

        // The dictionaries have different value types, so they share one loop through the
        // non-generic interface.
        foreach (var map in new System.Collections.IDictionary[]
                 { f.Hospital.doctorOutpatientEmergencys, f.Hospital.doctorInpatientEmergencys, f.Hospital.doctorOutpatientTitleSumEmergencys })
            Assert.False(map.Contains(Surgery));
        Assert.Equal(40, f.Hospital.doctorInpatientEmergencys[IM][doctor]);
        Assert.Empty(f.Hospital.doctorOutpatientTitleSumEmergencys[IM]);
    }

    [Fact]
    public void The_days_status_energies_come_out_of_the_clinic_and_ward_energies()
    {
        var doctors = Doctors(IM, 2);
        OpenClinic(f.Hospital, IM, 1, (enStaffTitle.Title1, 1f));
        AddStatus(enHospitalStatus.NaturalDisaster, "5"); // 36: 18 each
        RefreshDay(f.Hospital);
        // 40 − 18 = 22, and the share of 1 sends it all to the clinic. Had the split run before
        // the status energies, it would show 40.
        Assert.Equal(new[] { 22, 22 }, doctors.Select(d => f.Hospital.doctorOutpatientEmergencys[IM][d]));
    }

    [Fact]
    public void Each_device_model_of_the_level_adds_a_fifth_once()
    {
        Unlock(f.Hospital, Cold); // the bonus does not depend on the unlock
        // Two devices of the same model count once, so the bonus is 0.2 and not 0.4. A second
        // model of the level raises it, while a model of level 2 leaves the level 1 disease alone.
        f.Hospital.devices[IM] = new() { new Device { deviceId = 1 }, new Device { deviceId = 1 } };
        f.Hospital.RefreshDevicePromoteCureRates();
        Assert.Equal(new Dictionary<int, float> { [Cold] = 0.2f }, f.Hospital.devicePromoteCureRates);

        f.Hospital.devices[IM].Add(new Device { deviceId = 2 });
        f.Hospital.devices[IM].Add(new Device { deviceId = 3 }); // level 2: pneumonia
        f.Hospital.RefreshDevicePromoteCureRates();
        Assert.Equal(new Dictionary<int, float> { [Cold] = 0.4f, [Pneumonia] = 0.2f }, f.Hospital.devicePromoteCureRates);
    }

    [Fact]
    public void Reading_an_archive_rebuilds_every_cache_from_the_stored_members()
    {
        var doctor = AddDoctor(f.Hospital, IM, enStaffTitle.Title1);
        OpenClinic(f.Hospital, IM, 1, (enStaffTitle.Title1, 0.5f));
        Unlock(f.Hospital, Cold);
        f.Hospital.devices[IM] = new() { new Device { deviceId = 1 } };
        f.Hospital.buildings[enBuildingType.Emergency] = new Building { buildingType = enBuildingType.Emergency, scale = enScale.VillageLevel };
        f.Hospital.emergenyManager.ambulanceCount = 1;
        f.Hospital.laboratoryManager.roomCount = 1;
        AddTechnician(f.Hospital, enStaffTitle.Title1);
        AddStatus(enHospitalStatus.GirlFather);

        // This one call has to fill the dictionaries below; no single Refresh method is called
        // beforehand.
        f.Hospital.RefreshPlayerDatas();

        Assert.Equal(0.2f, f.Hospital.devicePromoteCureRates[Cold]);
        Assert.Equal(1, f.Hospital.otherUseEnergys[doctor.staffId]);
        Assert.Equal(20, f.Hospital.doctorOutpatientEmergencys[IM][doctor]); // 39 · 0.5 rounds to even
        // One technician's 40 energy over the 160 of one room.
        Assert.Equal(0.25f, f.Hospital.laboratoryRoomUseRate);
        Assert.Equal(0.02f, f.Hospital.emergencyAddPatientRates[1]);
    }
}
