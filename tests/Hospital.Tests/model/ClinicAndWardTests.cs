/*
 * Checks a clinic's day, a ward's day and the opening of both, each step run directly.
 * Registration shares the arriving patients among the doctors by clinic energy and returns the
 * shares, which diagnosis then takes as input; clinic diseases are cured there, while ward
 * diseases stay in todayDiagnosePatientCounts, where the ward of the same department looks for
 * admissions. A ward's day discharges first, then admits, then treats. Fractions of patients are
 * settled by a draw, which the tests supply through ScriptedRandom.
 */
using static Hospital.Tests.FlowHospital;
using static Hospital.Tests.FlowTableFixture;

namespace Hospital.Tests;

/// <summary>A clinic's registration and diagnosis, and a ward's discharges, admissions and treatment.</summary>
public class ClinicAndWardTests : IDisposable
{
    private readonly HospitalFixture f = new();
    private const enDepartmentType IM = enDepartmentType.InternalMedicine;

    public void Dispose() => f.Dispose();

    // ---- clinic ----

    [Fact]
    public void A_clinic_whose_doctors_give_it_no_energy_registers_nobody()
    {
        AddDoctor(f.Hospital, IM, enStaffTitle.Title1);
        var clinic = OpenClinic(f.Hospital, IM); // no shares
        RefreshDay(f.Hospital);
        var registered = clinic.DoNewDayRegister(new() { [Cold] = 9 });
        Assert.Empty(registered);
        Assert.Empty(clinic.todayRegisterPatientCounts);
        // The arrivals are still recorded although nobody could be registered.
        Assert.Equal(9, clinic.todayPatientCounts[Cold]);
    }

    [Fact]
    public void Registration_gives_each_doctor_his_patients_and_clears_yesterdays_figures()
    {
        var first = AddDoctor(f.Hospital, IM, enStaffTitle.Title1);
        var second = AddDoctor(f.Hospital, IM, enStaffTitle.Title1, age: 45);
        // Both doctors give half their energy, but the older one has only half as much to give, so
        // 30 patients can be seen in all.
        var clinic = OpenClinic(f.Hospital, IM, 2, (enStaffTitle.Title1, 0.5f)); // 20 and 10 clinic energy
        clinic.todayDiagnosePatientCounts[Cold] = 99;
        clinic.todayOutpatientCurePatientCounts[Cold] = 99;
        RefreshDay(f.Hospital);

        var registered = clinic.DoNewDayRegister(new() { [Cold] = 12, [Pneumonia] = 30 });

        // Pneumonia (level 2) is served before the colds: 20·30/30 = 20 and 10 of the rest; no energy is left for colds.
        Assert.Equal(new Dictionary<int, int> { [Pneumonia] = 20 }, registered[first]);
        // The returned share and the doctor's own figures are one dictionary, so a change to one
        // shows in the other.
        Assert.Same(registered[first], first.todayRegisterPatientCounts);
        Assert.Equal(10, second.todayRegisterPatientCounts[Pneumonia]);
        Assert.Equal(new Dictionary<int, int> { [Pneumonia] = 30 }, clinic.todayRegisterPatientCounts);
        Assert.Empty(clinic.todayDiagnosePatientCounts);
        Assert.Empty(clinic.todayOutpatientCurePatientCounts);
    }

    [Fact]
    public void Diagnosis_is_raised_by_the_laboratory_and_clinic_diseases_are_cured_at_once()
    {
        var doctor = AddDoctor(f.Hospital, IM, enStaffTitle.Title1);
        var clinic = OpenClinic(f.Hospital, IM, 1, (enStaffTitle.Title1, 1f));
        RefreshDay(f.Hospital);
        var registered = clinic.DoNewDayRegister(new() { [Cold] = 10, [Pneumonia] = 5 });

        // Pneumonia first: 0.6 · 5 = 3 exactly. Colds: 0.8 · 1.2 = 0.96 · 10 = 9.6 → draw → 10; cures 0.9 · 10 = 9.
        using (new ScriptedRandom(600_000))
            clinic.DoNewDayDiagnose(registered, new Dictionary<int, float> { [1] = 0.2f });

        Assert.Equal(new Dictionary<int, int> { [Pneumonia] = 3, [Cold] = 10 }, clinic.todayDiagnosePatientCounts);
        Assert.Equal(clinic.todayDiagnosePatientCounts, doctor.todayDiagnosePatientCounts);
        Assert.Equal(new Dictionary<int, int> { [Cold] = 9 }, clinic.todayOutpatientCurePatientCounts); // ward diseases wait for a bed
    }

    [Fact]
    public void The_laboratory_never_makes_diagnosis_more_than_certain()
    {
        AddDoctor(f.Hospital, IM, enStaffTitle.Title1);
        var clinic = OpenClinic(f.Hospital, IM, 1, (enStaffTitle.Title1, 1f));
        RefreshDay(f.Hospital);
        var registered = clinic.DoNewDayRegister(new() { [Cold] = 10 });
        // 0.8 · 1.5 would be 1.2, so the rate has to stop at 1, which diagnoses all 10.
        using (new ScriptedRandom()) // 10 diagnosed and 9 cured: whole numbers, no draw
            clinic.DoNewDayDiagnose(registered, new Dictionary<int, float> { [1] = 0.5f });
        Assert.Equal(10, clinic.todayDiagnosePatientCounts[Cold]);
    }

    // ---- ward ----

    private (Outpatient clinic, Inpatient ward) WardWithDoctor(int wards = 1)
    {
        AddDoctor(f.Hospital, IM, enStaffTitle.Title1);
        var clinic = OpenClinic(f.Hospital, IM);
        var ward = OpenWard(f.Hospital, IM, wards);
        RefreshDay(f.Hospital);
        return (clinic, ward);
    }

    /// <summary>
    /// Runs one ward day and returns how many patients found no bed. The check on the remaining
    /// draws makes sure that the day used every scripted value, so a test that lists none expects
    /// whole numbers.
    /// </summary>
    private int RunWardDay(Inpatient ward, int day, params int[] draws)
    {
        f.Hospital.hospitalTime = day;
        using var random = new ScriptedRandom(draws);
        int turnedAway = ward.DoNewDay();
        Assert.Equal(0, random.Remaining);
        return turnedAway;
    }

    [Fact]
    public void A_three_day_stay_admitted_on_day_10_is_treated_on_days_10_to_12_and_leaves_at_the_start_of_day_13()
    {
        var (clinic, ward) = WardWithDoctor();
        clinic.todayDiagnosePatientCounts[Pneumonia] = 4;

        RunWardDay(ward, 10);
        Assert.Equal(new Dictionary<int, int> { [Pneumonia] = 4 }, ward.todayAdmittCounts);
        // Without this the same four patients would be admitted again the next day.
        clinic.todayDiagnosePatientCounts.Clear();
        RunWardDay(ward, 11);
        RunWardDay(ward, 12);
        var group = Assert.Single(ward.patients);
        // Each day adds 0.7 · 4 = 2.8 to the group, 8.4 after three days. At discharge this is
        // averaged over the stay, giving 2.8 cures.
        Assert.Equal(3 * 0.7f * 4, group.treatEnergy, 5); // three days of 2.8 expected cures
        Assert.Equal(1f, ward.GetTreatRate());

        // Discharge comes at admission day plus three. The fraction 0.8 succeeds for draws up to
        // 800,000, so 1 makes it 3 cures.
        RunWardDay(ward, 13, 1); // 2.8 cures: the draw decides 2 or 3

        Assert.Empty(ward.patients);
        Assert.Equal(4, ward.todayLeaveCounts[Pneumonia]);
        Assert.Equal(3, ward.todayCureCounts[Pneumonia]);
        Assert.Equal(-1f, ward.GetTreatRate()); // empty: no rate
    }

    [Fact]
    public void A_group_nobody_treated_leaves_without_cures()
    {
        var ward = OpenWard(f.Hospital, IM);
        // Admitted on day 1, the group is due on day 4. Its treatEnergy is still 0, and then no
        // cure entry is written, not even a zero.
        ward.patients.Add(new Patient { diseaseId = Pneumonia, patientCount = 5, admittTime = 1 });
        RunWardDay(ward, 4);
        Assert.Equal(5, ward.todayLeaveCounts[Pneumonia]);
        Assert.Empty(ward.todayCureCounts);
    }

    [Fact]
    public void A_ward_of_one_room_with_8_patients_admits_2_of_5_and_turns_3_away()
    {
        var (clinic, ward) = WardWithDoctor();
        // A room has 10 beds, so 2 are free. The group came on day 10 and does not leave on day
        // 11, which would free more.
        ward.patients.Add(new Patient { diseaseId = Pneumonia, patientCount = 8, admittTime = 10 });
        clinic.todayDiagnosePatientCounts[Pneumonia] = 5;
        Assert.Equal(3, RunWardDay(ward, 11));
        Assert.Equal(2, ward.todayAdmittCounts[Pneumonia]);
        Assert.Equal(0, ward.GetSurplusBedCount());
        // The old group of 8 and the new one of 2 are added up by disease.
        Assert.Equal(new Dictionary<int, int> { [Pneumonia] = 10 }, ward.GetPatientCounts());
    }

    [Fact]
    public void A_full_ward_admits_nobody_and_counts_nobody_turned_away()
    {
        var (clinic, ward) = WardWithDoctor();
        ward.patients.Add(new Patient { diseaseId = Pneumonia, patientCount = 10, admittTime = 10 });
        clinic.todayDiagnosePatientCounts[Pneumonia] = 5;
        // With no bed free the result is 0, not 5, unlike a ward that fills up during admission.
        Assert.Equal(0, RunWardDay(ward, 11));
        Assert.Empty(ward.todayAdmittCounts);
    }

    [Fact]
    public void Clinic_diseases_never_enter_the_ward_and_a_department_without_clinic_admits_nobody()
    {
        var (clinic, ward) = WardWithDoctor();
        clinic.todayDiagnosePatientCounts[Cold] = 6;
        RunWardDay(ward, 5);
        Assert.Empty(ward.patients);

        // This department has a ward but no clinic, so there are no diagnosed patients to look
        // for; the day must still run through.
        var surgery = OpenWard(f.Hospital, enDepartmentType.Surgery);
        Assert.Equal(0, RunWardDay(surgery, 5));
        Assert.Empty(surgery.patients);
    }

    [Fact]
    public void Nurses_raise_the_treatment_and_the_days_cures_are_spread_over_the_groups_by_size()
    {
        var (_, ward) = WardWithDoctor();
        // The nurse has energy for all 8 patients, so her full bonus of 0.5 applies.
        var nurse = AddNurse(f.Hospital, IM, enStaffTitle.Title1, age: 50); // 10 energy for 8 patients
        ward.patients.Add(new Patient { diseaseId = Pneumonia, patientCount = 2, admittTime = 9 });
        ward.patients.Add(new Patient { diseaseId = Pneumonia, patientCount = 6, admittTime = 10 });

        RunWardDay(ward, 10);

        Assert.Equal(8, nurse.todayNursePatientCounts[Pneumonia]);
        // 0.7 · (1 + 0.5) is more than certain: all 8 count as cured by today's care.
        Assert.Equal(2f, ward.patients[0].treatEnergy, 5);
        Assert.Equal(6f, ward.patients[1].treatEnergy, 5);
        Assert.Equal(8, f.Hospital.doctors[IM][0].todayTreatPatientCounts[Pneumonia]);
    }

    [Fact]
    public void Opening_clinics_and_wards_follows_the_buildings_that_stand()
    {
        void Build(enBuildingType type, enScale scale) => f.Hospital.buildings[type] = new Building { buildingType = type, scale = scale };
        Build(enBuildingType.InternalMedicine, enScale.VillageLevel);
        // A building with scale NULL does not count as standing, whatever its type.
        Build(enBuildingType.Surgery, enScale.NULL); // still under construction
        Build(enBuildingType.Inpatient, enScale.NULL);

        // The department's own building stands, but without the outpatient building no clinic
        // opens.
        GameCore.CheckOutInpatient();
        Assert.Empty(f.Hospital.outpatients);

        Build(enBuildingType.Outpatient, enScale.VillageLevel);
        GameCore.CheckOutInpatient();
        var clinic = Assert.Single(f.Hospital.outpatients).Value;
        Assert.Equal((IM, 1), (clinic.department, clinic.roomCount));
        Assert.True(f.Store.HasKey(f.Hospital.saveKeys.outpatientKey));
        Assert.Contains("RefreshOutpatientPanel", f.View.Calls);
        Assert.Empty(f.Hospital.inpatients);

        f.View.Calls.Clear();
        // One call now opens the surgery clinic and both wards. The view is refreshed once for
        // each sort, clinics before wards, not once per department.
        Build(enBuildingType.Inpatient, enScale.VillageLevel);
        Build(enBuildingType.Surgery, enScale.VillageLevel);
        GameCore.CheckOutInpatient();
        Assert.Equal(new[] { IM, enDepartmentType.Surgery }, f.Hospital.outpatients.Keys);
        Assert.Same(clinic, f.Hospital.outpatients[IM]); // an existing clinic is kept as it is
        Assert.Equal(new[] { IM, enDepartmentType.Surgery }, f.Hospital.inpatients.Keys);
        Assert.All(f.Hospital.inpatients.Values, w => Assert.Equal((1, 0), (w.wardCount, w.patients.Count)));
        Assert.Equal(new[] { "RefreshOutpatientPanel", "RefreshInpatientPanel" }, f.View.Calls);

        f.View.Calls.Clear();
        GameCore.CheckOutInpatient();
        Assert.Empty(f.View.Calls); // nothing new: nothing stored or refreshed
    }
}
