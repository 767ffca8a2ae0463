/*
 * Checks which single warning is shown for the outpatient building and which for the inpatient
 * building. Clinic and the ward test write the day's energy, arrivals and treated counts straight
 * into the hospital, with no day being played. Warnings then has GameCore recompute both texts and
 * returns what the view received. An empty string means there is nothing to warn about.
 */
namespace Hospital.Tests;

public class BuildingWarningTests : IDisposable
{
    private readonly HospitalFixture f = new();

    public void Dispose() => f.Dispose();

    private const string Crowded = "门诊诊室拥挤度超过100%，科室所有医生诊断率下降。";
    private const string NoDoctor = "门诊未分配坐诊医生，可通过门诊中的医生配置进行分配。";
    private const string LowTreat = "住院部治疗率低于100%，请合理分配住院部医生精力";

    /// <summary>A clinic with this much doctor energy today, one room, and arrivals if asked.</summary>
    private void Clinic(enDepartmentType department, int energy, bool arrivals, bool unlocked = true)
    {
        var clinic = new Outpatient { department = department };
        if (arrivals) clinic.todayPatientCounts[1] = 5;
        f.Hospital.outpatients[department] = clinic;
        f.Hospital.doctorOutpatientTitleSumEmergencys[department] = new() { [enStaffTitle.Title1] = energy };
        if (unlocked) f.Hospital.diseases[department] = new() { [1] = new Disease { diseaseId = 1 } };
    }

    private (string Outpatient, string Inpatient) Warnings()
    {
        GameCore.RefreshBuildingPromptTexts();
        return f.View.BuildingWarnings;
    }

    /// <summary>
    /// Internal medicine is crowded but has nobody arriving, so it is skipped. Surgery wins over
    /// pediatrics although 50 is less than 90: the first match is named, not the worst.
    /// </summary>
    [Fact]
    public void A_crowded_clinic_without_arrivals_is_passed_over_for_the_first_crowded_one_with_them()
    {
        Clinic(enDepartmentType.InternalMedicine, energy: 60, arrivals: false);
        Clinic(enDepartmentType.Surgery, energy: 50, arrivals: true);
        Clinic(enDepartmentType.Pediatrics, energy: 90, arrivals: true);

        Assert.Equal("外科" + Crowded, Warnings().Outpatient);
    }

    [Theory]
    [InlineData(enHospitalLevelType.YiJiBingDeng, 40, "内科" + NoDoctor)] // a full clinic (load exactly 1) is not crowded
    [InlineData(enHospitalLevelType.YiJiYiDeng, 40, "")]                // past the first grade the player is trusted
    public void An_unstaffed_clinic_is_pointed_out_only_in_the_first_grade(enHospitalLevelType level, int surgeryEnergy, string expected)
    {
        f.Hospital.hospitalLevel = level;
        Clinic(enDepartmentType.Surgery, energy: surgeryEnergy, arrivals: true);
        // This is the clinic to be named: no energy, but a disease to treat. Oncology also has no
        // energy, but with no diseases it is not a candidate.
        Clinic(enDepartmentType.InternalMedicine, energy: 0, arrivals: false);
        Clinic(enDepartmentType.Oncology, energy: 0, arrivals: false, unlocked: false);

        Assert.Equal(expected, Warnings().Outpatient);
    }

    /// <summary>
    /// Oncology stands alone here, so no other clinic's warning can hide one about it.
    /// </summary>
    [Fact]
    public void A_clinic_with_no_diseases_needs_no_doctor()
    {
        Clinic(enDepartmentType.Oncology, energy: 0, arrivals: false, unlocked: false);
        Assert.Equal("", Warnings().Outpatient);
    }

    /// <summary>
    /// The rate compares patients treated today with those in the ward: 3 of 4 is 75% and warns, 4
    /// of 4 does not.
    /// </summary>
    [Theory]
    [InlineData(4, 3, "妇产科" + LowTreat)]
    [InlineData(4, 4, "")]
    [InlineData(0, 0, "")] // a group of nobody leaves the ward empty: there is no rate to fall short
    public void A_ward_treating_fewer_than_it_holds_is_pointed_out(int inWard, int treated, string expected)
    {
        var department = enDepartmentType.Obstetrics;
        f.Hospital.inpatients[department] = new Inpatient { department = department, patients = { new Patient { diseaseId = 1, patientCount = inWard } } };
        var doctor = LevelTableFixture.AddDoctor(f.Hospital, department, enStaffTitle.Title1);
        // Treated patients are counted on the doctor, under the same disease id as the patient
        // group.
        doctor.todayTreatPatientCounts[1] = treated;

        Assert.Equal(expected, Warnings().Inpatient);
    }
}
