/*
 * Checks the rates at which doctors diagnose and cure, and the support that nurses and laboratory
 * technicians add. A doctor's rate starts from the disease table, grows with titles above the
 * disease's minimum, and then takes bonuses and penalties. Clinic energies and device bonuses are
 * written straight into the hospital's caches, while the laboratory's use rate has to be refreshed
 * after its rooms and staff are set.
 */
using ServerCommonDll;
using static Hospital.Tests.FlowHospital;
using static Hospital.Tests.FlowTableFixture;

namespace Hospital.Tests;

/// <summary>The doctors' diagnose and cure rates and the support of nurses and technicians.</summary>
public class ClinicalRatesTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so a hospital changed by one
    /// case is not seen by the next.
    /// </summary>
    private readonly HospitalFixture f = new();
    private const enDepartmentType IM = enDepartmentType.InternalMedicine;

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Gives the disease the same diagnose and cure rate and returns a doctor one title above the
    /// minimum. Tests that need the plain table rate as base lower him to Title2 afterwards.
    /// </summary>
    private Doctor SeniorDoctor(float tableRate)
    {
        var data = GameDatas.diseaseDatas[Pneumonia];
        data.minDoctorTitle = enStaffTitle.Title2;
        data.initDiagnoseRate = tableRate;
        data.initCureRate = tableRate;
        return AddDoctor(f.Hospital, IM, enStaffTitle.Title3);
    }

    [Fact]
    public void A_title_above_the_minimum_is_a_tenth_better_in_double_precision_from_the_single_base()
    {
        var doctor = SeniorDoctor(0.5f);
        // 0.5 times the single-precision 1.1 widened to double, 1.100000023841858. With a double
        // 1.1 the result would be 0.55 and fail at 15 decimals.
        Assert.Equal(0.55000001192092896, doctor.GetInitDiagnoseRate(Pneumonia), 15);
        Assert.Equal(0.55000001192092896, doctor.GetDiagnoseRate(Pneumonia), 15);

        doctor.staffTitle = enStaffTitle.Title1; // below the minimum: nothing helps
        doctor.isExpert = true;
        doctor.staffEmotion = enStaffEmotion.Struggle;
        f.Hospital.archiveScoreDiagnoseRate = 0.5f;
        // The bonuses are shares of the title-adjusted base, so on a base of 0 the mood, isExpert
        // and the score add nothing.
        Assert.Equal(0f, doctor.GetDiagnoseRate(Pneumonia));
        Assert.Equal(0f, doctor.GetCureRate(Pneumonia));
    }

    [Fact]
    public void The_table_rate_never_grows_past_certainty()
    {
        var doctor = SeniorDoctor(0.95f);
        doctor.staffTitle = enStaffTitle.Title4;
        // A single title step would already give 0.95 · 1.1 = 1.045, so the cap at 1 decides.
        Assert.Equal(1f, doctor.GetInitCureRate(Pneumonia));
    }

    [Fact]
    public void Stars_archive_score_mood_and_academician_add_to_the_diagnose_rate()
    {
        var doctor = SeniorDoctor(0.5f);
        doctor.staffTitle = enStaffTitle.Title2; // I = 0.5
        // The score, the two stars and the mood add 0.05 apiece and isExpert adds 0.1, summed on
        // the same base rather than multiplied in turn.
        Unlock(f.Hospital, Pneumonia, star: 2);
        f.Hospital.archiveScoreDiagnoseRate = 0.1f;
        doctor.staffEmotion = enStaffEmotion.Struggle;
        doctor.isExpert = true;
        // a = 0.1·0.5 + 0.5·2·0.05 + 0.5·0.1 + 0.5·0.2 = 0.25
        Assert.Equal(0.25f, doctor.GetChangeDiagnoseRate(Pneumonia, null), 6);
        Assert.Equal(0.75f, doctor.GetDiagnoseRate(Pneumonia), 6);
    }

    [Theory]
    [InlineData(60, 1.5f, 0.25f)]  // load 1.5: half of I + a is lost
    [InlineData(80, 2f, 0f)]       // twice the rooms' capacity: nothing is left
    [InlineData(120, 3f, 0f)]      // never below nothing
    [InlineData(40, 1f, 0.5f)]     // a full clinic is not overcrowded
    public void An_overcrowded_clinic_lowers_diagnosis_in_proportion_to_its_overload(int clinicEnergy, float load, float rate)
    {
        var doctor = SeniorDoctor(0.5f);
        doctor.staffTitle = enStaffTitle.Title2;
        var clinic = OpenClinic(f.Hospital, IM);
        // Set by hand, so the load does not depend on this doctor's energy. The clinic holds 40:
        // 60 gives a load of 1.5, whose excess of 0.5 leaves 0.5 · (1 − 0.5) = 0.25.
        f.Hospital.doctorOutpatientTitleSumEmergencys[IM] = new() { [enStaffTitle.Title2] = clinicEnergy };
        Assert.Equal(load, clinic.GetRoomDoctor());
        Assert.Equal(rate, doctor.GetDiagnoseRate(Pneumonia), 6);
        Assert.Equal(0.5f, doctor.GetCureRate(Pneumonia), 6); // curing knows no crowding
    }

    [Fact]
    public void A_downcast_doctor_loses_a_fifth_and_the_load_penalty_adds_to_it()
    {
        var doctor = SeniorDoctor(0.5f);
        doctor.staffTitle = enStaffTitle.Title2;
        doctor.staffEmotion = enStaffEmotion.Downcast;
        Assert.Equal(0.4f, doctor.GetDiagnoseRate(Pneumonia), 6);
        Assert.Equal(0.4f, doctor.GetCureRate(Pneumonia), 6);
        OpenClinic(f.Hospital, IM);
        f.Hospital.doctorOutpatientTitleSumEmergencys[IM] = new() { [enStaffTitle.Title2] = 50 }; // load 1.25
        // The two losses are added before they are applied: 0.5 · 0.55 = 0.275. One after the
        // other they would give 0.5 · 0.8 · 0.75 = 0.3.
        Assert.Equal(0.5f * (1 - 0.2f - 0.25f), doctor.GetDiagnoseRate(Pneumonia), 6);
    }

    [Fact]
    public void Devices_and_stars_raise_the_cure_rate()
    {
        var doctor = SeniorDoctor(0.5f);
        doctor.staffTitle = enStaffTitle.Title2;
        Unlock(f.Hospital, Pneumonia, star: 1);
        f.Hospital.devicePromoteCureRates[Pneumonia] = 0.4f;
        f.Hospital.archiveScoreCureRate = 0.1f;
        // a = 0.1·0.5 + 0.5·(0.4 + 0.05) = 0.275
        Assert.Equal(0.775f, doctor.GetCureRate(Pneumonia), 6);
    }

    [Fact]
    public void A_social_hospitals_doctor_is_rated_with_that_hospitals_figures_and_no_clinic_load()
    {
        var doctor = SeniorDoctor(0.5f);
        doctor.staffTitle = enStaffTitle.Title2;
        Unlock(f.Hospital, Pneumonia, star: 5); // the own hospital's stars do not count for the other one
        OpenClinic(f.Hospital, IM);
        f.Hospital.doctorOutpatientTitleSumEmergencys[IM] = new() { [enStaffTitle.Title2] = 80 };
        // With a response passed in, stars, devices and scores come from it. Its two stars add 0.5
        // · 2 · 0.05 = 0.05, where the own hospital's five would add 0.125.
        var other = new SocialHospitalStaffDataResponse
        {
            diseaseStringList = { JsonConventions.Serialize(new Disease { diseaseId = Pneumonia, diseaseStar = 2 }) },
            devicePromoteCureRates = { [Pneumonia] = 0.2f },
            archiveScoreDiagnoseRate = 0.2f,
            archiveScoreCureRate = 0f,
        };
        Assert.Equal(0.2f * 0.5f + 0.5f * 2 * 0.05f, doctor.GetChangeDiagnoseRate(Pneumonia, other), 6);
        Assert.Equal(0.5f * (0.2f + 2 * 0.05f), doctor.GetChangeCureRate(Pneumonia, other), 6);
    }

    [Theory]
    [InlineData(enStaffEmotion.NULL, 1f)]
    [InlineData(enStaffEmotion.Downcast, 0.8f)]
    [InlineData(enStaffEmotion.JobHopping, 0.8f)]
    [InlineData(enStaffEmotion.Struggle, 1.1f)]
    public void A_nurses_mood_scales_her_support(enStaffEmotion mood, float factor)
    {
        var nurse = AddNurse(f.Hospital, IM, enStaffTitle.Title1);
        nurse.staffEmotion = mood;
        Assert.Equal(0.5f * factor, nurse.GetRatePlus(Cold), 6);
    }

    [Fact]
    public void Nurse_support_grows_from_the_diseases_doctor_title_not_her_own_minimum()
    {
        var data = GameDatas.diseaseDatas[Sprain]; // doctors from Title2, nurses from Title1
        var nurse = AddNurse(f.Hospital, IM, enStaffTitle.Title1);
        // She stands one title below the doctors' minimum, so the base of 0.5 is divided by 1.1
        // once. At Title4 the distance is +2, which gives about 0.605.
        Assert.Equal(0.5 / 1.100000023841858, nurse.GetInitRatePlus(Sprain), 6);
        nurse.staffTitle = enStaffTitle.Title4;
        Assert.Equal((float)(0.5 * Math.Pow(1.100000023841858, 2)), nurse.GetInitRatePlus(Sprain));
        // Her own minimum is a gate, not a step: Title4 under Title5 gives 0, not a smaller share.
        data.minNurseTitle = enStaffTitle.Title5;
        Assert.Equal(0f, nurse.GetRatePlus(Sprain));
    }

    [Theory]
    [InlineData(1, 160, 0.5f)]     // rooms not full
    [InlineData(2, 400, 0.375f)]   // 400 over 320: a quarter of the support is lost
    [InlineData(1, 400, 0f)]       // 2.5 times the capacity: nothing is left
    public void Crowded_laboratory_rooms_cut_a_technicians_support(int rooms, int energy, float support)
    {
        f.Hospital.laboratoryManager.roomCount = rooms;
        var technician = AddTechnician(f.Hospital, enStaffTitle.Title1);
        // One technician of 40 energy is already there, so the count starts at 40; an energy of
        // 160 makes four technicians.
        for (int i = 40; i < energy; i += 40) AddTechnician(f.Hospital, enStaffTitle.Title1);
        f.Hospital.RefreshLaboratoryRoomUseRate();
        Assert.Equal(energy / (rooms * 160f), f.Hospital.laboratoryRoomUseRate);
        Assert.Equal(support, technician.GetRatePlus(1), 6);
    }

    [Fact]
    public void A_laboratory_without_rooms_or_technicians_imposes_no_penalty_but_one_without_rooms_cancels_support()
    {
        var technician = new Laboratory { staffTitle = enStaffTitle.Title1 };
        f.Hospital.RefreshLaboratoryRoomUseRate();
        // No energy over no rooms is 0 / 0, which is NaN. Ordered comparisons with NaN are false,
        // so no overload is found.
        Assert.True(float.IsNaN(f.Hospital.laboratoryRoomUseRate));
        Assert.Equal(0.5f, technician.GetRatePlus(1));

        // Now there is energy but still no room, so the use rate becomes infinite and the penalty
        // takes the whole support.
        f.Hospital.laboratoryManager.laboratoryList.Add(technician);
        f.Hospital.RefreshLaboratoryRoomUseRate();
        Assert.Equal(0f, technician.GetRatePlus(1));
    }
}
