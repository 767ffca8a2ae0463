/*
 * Plays whole hospital days through GameCore.DoDayNewPatient and checks what they leave in the
 * hospital, its staff and the calls recorded by the fixture's view. Day() moves the clock,
 * refreshes the day's state and plays the day on scripted draws. BusyDay() only prepares a
 * hospital, so a test calls it first, sets the prestige it needs and then calls Day(). PlayYear()
 * repeats the daily steps 365 times on a seeded generator and returns the totals as one record.
 * Disease tables and the random source are static, so tests change them for all code in the
 * process, not for one object.
 */
using ServerCommonDll;
using static Hospital.Tests.FlowHospital;
using static Hospital.Tests.FlowTableFixture;

namespace Hospital.Tests;

/// <summary>The day's patients from arrival to the booked income and prestige.</summary>
public class PatientFlowTests : IDisposable
{
    private readonly HospitalFixture f = new();
    private const enDepartmentType IM = enDepartmentType.InternalMedicine;

    public void Dispose() => f.Dispose();

    private PlayerDatas H => f.Hospital;

    /// <summary>
    /// Takes the random results the day is expected to use, in order. The clock moves before the
    /// refresh and the refresh comes before the patients, the same order PlayYear follows.
    /// </summary>
    private void Day(params int[] draws)
    {
        H.hospitalTime += 1;
        RefreshDay(H);
        using var random = new ScriptedRandom(draws);
        GameCore.DoDayNewPatient();
        // A draw left over means the day rounded fewer fractions than the test planned, so its
        // figures would rest on other chances than the ones scripted.
        Assert.Equal(0, random.Remaining);
    }

    /// <summary>
    /// 85 colds and 15 pneumonias arrive; the doctors' 70 clinic energy registers every pneumonia and 55
    /// colds; the ward has just discharged 10 patients cured worth 2 prestige each and has 10 beds for the 15
    /// diagnosed pneumonias. Every figure is whole, so the day draws nothing.
    /// </summary>
    private void BusyDay()
    {
        var cold = GameDatas.diseaseDatas[Cold];
        cold.initDayPatientCount = 85;
        cold.initDiagnoseRate = 1;
        cold.initCureRate = 0;
        var pneumonia = GameDatas.diseaseDatas[Pneumonia];
        pneumonia.initDayPatientCount = 15;
        pneumonia.initDiagnoseRate = 1;
        pneumonia.curePrestige = 2;
        pneumonia.cureFund = 2500;
        AddDoctor(H, IM, enStaffTitle.Title1);
        AddDoctor(H, IM, enStaffTitle.Title1, age: 40);
        OpenClinic(H, IM, 2, (enStaffTitle.Title1, 1f));
        var ward = OpenWard(H, IM);
        // Day() adds one before playing, so the day under test is 21, three days after the
        // admission on 18 of the patients added below. Their discharge on that day yields the 10
        // cures.
        H.hospitalTime = 20;
        ward.patients.Add(new Patient { diseaseId = Pneumonia, patientCount = 10, admittTime = 18, treatEnergy = 30 });
        Unlock(H, Cold);
        Unlock(H, Pneumonia);
    }

    /// <summary>
    /// Prestige moves by one point per patient lost and by curePrestige per patient cured. The 30
    /// unregistered colds cost 30, the 5 pneumonias without a bed cost 5 and 10 cures at 2 points
    /// bring 20, so 100 - 30 - 5 + 20 = 85.
    /// </summary>
    [Fact]
    public void Seventy_of_100_registered_5_turned_away_and_cures_worth_20_change_prestige_by_minus_15()
    {
        BusyDay();
        H.hospitalPrestige = 100;
        Day();

        Assert.Equal(85, H.hospitalPrestige);
        Assert.Equal(100, f.View.TodayPatientCount);
        Assert.Equal(10, H.inpatients[IM].todayAdmittCounts[Pneumonia]);
        // 10 ward cures at a cureFund of 2500. The colds add nothing because their cure rate is 0,
        // and the same sum has to reach both the fund and the month's income.
        Assert.Equal(25_000, H.hospitalFund);
        Assert.Equal(25_000, H.hospitalStatsData.monthlyIncome);
        Assert.Contains("RefreshHospitalFund(25000)", f.View.Calls);
        Assert.Contains("RefreshHospitalPrestige(-15)", f.View.Calls);
        Assert.Equal(new[] { 10 }, H.diseases[IM][Pneumonia].curePatientCountList);
        Assert.Equal(new[] { 0 }, H.diseases[IM][Cold].curePatientCountList);
    }

    /// <summary>
    /// The same day would take 15 points from a hospital that has 10. The balance stops at 0 and
    /// the view is told the change really applied, -10, not the computed -15.
    /// </summary>
    [Fact]
    public void Prestige_never_falls_below_nothing()
    {
        BusyDay();
        H.hospitalPrestige = 10;
        Day();
        Assert.Equal(0, H.hospitalPrestige);
        Assert.Contains("RefreshHospitalPrestige(-10)", f.View.Calls);
    }

    /// <summary>
    /// Staff, a clinic and a ward are all present, so only the lack of unlocked diseases keeps
    /// patients away. With nothing earned or lost, the view gets no fund or prestige refresh at
    /// all, not even one with a zero.
    /// </summary>
    [Fact]
    public void A_hospital_without_unlocked_diseases_has_a_quiet_day()
    {
        AddDoctor(H, IM, enStaffTitle.Title1);
        OpenClinic(H, IM, 1, (enStaffTitle.Title1, 1f));
        OpenWard(H, IM);
        H.hospitalPrestige = 5;
        Day();
        Assert.Equal(0, f.View.TodayPatientCount);
        Assert.Equal(5, H.hospitalPrestige);
        Assert.DoesNotContain(f.View.Calls, c => c.StartsWith("RefreshHospitalFund") || c.StartsWith("RefreshHospitalPrestige"));
    }

    [Fact]
    public void A_day_without_cures_books_no_income_but_every_disease_a_zero()
    {
        GameDatas.diseaseDatas[Cold].initDayPatientCount = 3;
        Unlock(H, Cold);
        OpenClinic(H, IM); // nobody works there: the three go home and cost a point each
        H.hospitalPrestige = 50;
        // A starting value other than 0 shows that the day leaves earlier income of the month
        // alone and does not reset it.
        H.hospitalStatsData.monthlyIncome = 700;
        Day();
        Assert.Equal(700, H.hospitalStatsData.monthlyIncome);
        Assert.Equal(0, H.hospitalFund);
        Assert.Equal(47, H.hospitalPrestige);
        // The list gets an entry for the day even when nobody was cured, so it keeps one figure
        // per day played.
        Assert.Equal(new[] { 0 }, H.diseases[IM][Cold].curePatientCountList);
    }

    /// <summary>
    /// No clinic is opened, so the 4 arrivals cannot be registered and each costs a point: 10 - 4 =
    /// 6.
    /// </summary>
    [Fact]
    public void Arrivals_of_a_department_without_a_clinic_are_lost()
    {
        GameDatas.diseaseDatas[Appendicitis].initDayPatientCount = 4;
        Unlock(H, Appendicitis);
        H.hospitalPrestige = 10;
        Day();
        Assert.Equal(6, H.hospitalPrestige);
    }

    [Fact]
    public void A_doctor_taken_off_duty_after_3_duty_days_is_back_to_0_three_days_later()
    {
        var doctor = AddDoctor(H, IM, enStaffTitle.Title1);
        var other = AddDoctor(H, IM, enStaffTitle.Title1);
        doctor.isDuty = true;
        for (int i = 0; i < 3; i++) Day();
        Assert.Equal(3, doctor.dutyDays);
        // Only the doctor on duty is listed; the second one, never put on duty, serves as the
        // control for both the list and the count.
        Assert.Equal(new Staff[] { doctor }, GameCore.dutyStaffList);

        doctor.isDuty = false;
        for (int i = 0; i < 3; i++) Day();
        Assert.Equal(0, doctor.dutyDays);
        // One more day off duty checks that the count stays at 0 and does not run below it.
        Day();
        Assert.Equal(0, doctor.dutyDays);
        Assert.Equal(0, other.dutyDays);
        Assert.Empty(GameCore.dutyStaffList);
    }

    /// <summary>
    /// Stale counts are planted for each kind of work, then a day without patients is played. They
    /// must be gone once RefreshDay and DoDayNewPatient have both run, since Day() calls the two
    /// together.
    /// </summary>
    [Fact]
    public void Each_day_starts_from_clean_work_maps()
    {
        var doctor = AddDoctor(H, IM, enStaffTitle.Title1);
        var nurse = AddNurse(H, IM, enStaffTitle.Title1);
        var technician = AddTechnician(H, enStaffTitle.Title1);
        doctor.todayRegisterPatientCounts[Cold] = 5;
        doctor.todayDiagnosePatientCounts[Cold] = 5;
        doctor.todayTreatPatientCounts[Pneumonia] = 5;
        nurse.todayNursePatientCounts[Pneumonia] = 5;
        technician.todayLaboratoryLevelPatientCounts[1] = 5;
        Day();
        // Counts cannot be negative, so a sum of 0 proves that each term is 0. The diagnose map is
        // added on its own, next to the doctor's GetWorkUseEnergy.
        Assert.Equal(0, doctor.GetWorkUseEnergy() + doctor.todayDiagnosePatientCounts.Count + nurse.GetWorkUseEnergy() + technician.GetWorkUseEnergy());
    }

    [Fact]
    public void An_unlocked_disease_missing_from_the_tables_stops_the_day_with_a_data_fault()
    {
        // Id 77 is put straight into the hospital's diseases with no row in the tables.
        // DoDayNewPatient is called directly, so the fault has to come from it and not from
        // RefreshDay, and the message must name the id.
        H.diseases[IM] = new() { [77] = new Disease { diseaseId = 77 } };
        var fault = Assert.Throws<GameDataException>(() => GameCore.DoDayNewPatient());
        Assert.Contains("77", fault.Message);
    }

    // ---- a year of a small hospital ----

    private sealed record YearFigures(int Arrived, int Registered, int Diagnosed, int ClinicCured, int Admitted, int WardCured,
        long Fund, long Prestige, int Experience, int InWard);

    /// <summary>Internal medicine with three doctors and two nurses, a laboratory of one room and one technician, a year long.</summary>
    private YearFigures PlayYear(int seed)
    {
        var h = H;
        AddDoctor(h, IM, enStaffTitle.Title1);
        AddDoctor(h, IM, enStaffTitle.Title1, age: 40);
        AddDoctor(h, IM, enStaffTitle.Title2);
        AddNurse(h, IM, enStaffTitle.Title1);
        AddNurse(h, IM, enStaffTitle.Title2, age: 45);
        AddTechnician(h, enStaffTitle.Title1);
        h.laboratoryManager.roomCount = 1;
        OpenClinic(h, IM, 1, (enStaffTitle.Title1, 0.5f), (enStaffTitle.Title2, 0.5f));
        var ward = OpenWard(h, IM);
        var clinic = h.outpatients[IM];
        Unlock(h, Cold);
        Unlock(h, Pneumonia);
        // Prestige is set to 0 here, so a caller that plays a second year need not reset it.
        h.hospitalPrestige = 0;

        var draws = new Random(seed);
        // The game's source includes max in its range while Random.Next excludes its upper bound,
        // hence the + 1. Without it the highest value would never be drawn.
        ServerCommonDefine.RandomSource = (min, max) => draws.Next(min, max + 1);
        int arrived = 0, registered = 0, diagnosed = 0, clinicCured = 0, admitted = 0, wardCured = 0;
        for (int day = 0; day < 365; day++)
        {
            h.hospitalTime += 1;
            RefreshDay(h);
            GameCore.DoDayNewPatient();
            // The today figures cover a single day and are cleared for the next one, so they have
            // to be added up inside the loop, after the day is played.
            arrived += f.View.TodayPatientCount;
            registered += clinic.todayRegisterPatientCounts.Values.Sum();
            diagnosed += clinic.todayDiagnosePatientCounts.Values.Sum();
            clinicCured += clinic.todayOutpatientCurePatientCounts.Values.Sum();
            admitted += ward.todayAdmittCounts.Values.Sum();
            wardCured += ward.todayCureCounts.Values.Sum();
        }
        // The source is static; left in place, the seeded generator would go on feeding code that
        // runs after this method.
        ServerCommonDefine.RandomSource = null;
        int experience = h.diseases[IM].Values.Sum(d => d.diseaseExp);
        return new YearFigures(arrived, registered, diagnosed, clinicCured, admitted, wardCured, h.hospitalFund, h.hospitalPrestige,
            experience, ward.GetPatientSum());
    }

    [Fact]
    public void A_small_hospital_plays_a_year_with_plausible_figures()
    {
        var year = PlayYear(seed: 365);

        // 14 colds and 3.5 pneumonias a day for 365 days, rounded by chance.
        Assert.InRange(year.Arrived, 17.5 * 365 * 0.95, 17.5 * 365 * 1.05);
        // The figures form a chain in which each step can hold at most what the one before it
        // passed on. The upper bounds are therefore strict rules, while the lower ones are loose
        // estimates of how much a hospital of this size manages.
        Assert.InRange(year.Registered, year.Arrived * 0.9, year.Arrived);
        Assert.InRange(year.Diagnosed, year.Registered * 0.6, year.Registered);
        Assert.InRange(year.ClinicCured, year.Diagnosed * 0.5, year.Diagnosed);
        Assert.InRange(year.Admitted, 3.5 * 365 * 0.5, 3.5 * 365);
        // Admitted patients are either cured, still in their beds on the last day or lost, so
        // cured and remaining together cannot exceed the admissions.
        Assert.InRange(year.WardCured + year.InWard, year.Admitted * 0.6, year.Admitted);
        // An exact check despite the random draws: colds are cured in the clinic at 300 each and
        // pneumonias in the ward at 2500 each, and nothing else touches the fund in this year.
        Assert.Equal(300L * year.ClinicCured + 2500L * year.WardCured, year.Fund);
        Assert.Equal(year.ClinicCured + year.WardCured, year.Experience);
        Assert.True(year.Prestige > 0, "a year of cures earns prestige");
    }

    [Fact]
    public void The_same_draws_give_the_same_year()
    {
        var first = PlayYear(seed: 7);
        // PlayYear adds staff and diseases to what is there and returns the fund as it stands, so
        // whatever the first year left must be cleared or the second would start with double
        // staff, old experience and old money.
        f.Hospital.doctors.Clear();
        f.Hospital.nurses.Clear();
        f.Hospital.laboratoryManager.laboratoryList.Clear();
        f.Hospital.diseases.Clear();
        f.Hospital.hospitalFund = 0;
        f.Hospital.hospitalTime = 0;
        // Records compare member by member, so one differing total is enough to fail.
        Assert.Equal(first, PlayYear(seed: 7));
    }
}
