/*
 * Checks the figures worked out from an employee's record: years of service, age, energy,
 * retirement chance, pay, training cost and the description line. Every test runs against a fresh
 * HospitalFixture, because the results also depend on the hospital's day and bonuses and on
 * configuration tables in GameDatas. A test sets those inputs first, through SetToday, f.Hospital
 * or a table row, and then calls the method. Expected values are worked by hand, and rounding
 * cases sit exactly on a half.
 */
using static Hospital.Tests.FlowHospital;

namespace Hospital.Tests;

public class StaffDerivedTests : IDisposable
{
    private readonly HospitalFixture f = new();
    private const enDepartmentType IM = enDepartmentType.InternalMedicine;

    public void Dispose() => f.Dispose();

    /// <summary>
    /// The hospital keeps its date as a count of whole days since GameStartDateTime, so a calendar
    /// date has to be converted before the age methods can see it.
    /// </summary>
    private void SetToday(DateTime date) => f.Hospital.hospitalTime = (date - GameDatas.GameStartDateTime).Days;

    /// <summary>
    /// With no entryDateTime the employee counts as not hired. The position date is set on purpose,
    /// to show that it is ignored until then.
    /// </summary>
    [Fact]
    public void A_candidate_not_yet_hired_has_no_years_and_his_entry_age()
    {
        SetToday(new DateTime(2010, 6, 1));
        var candidate = new Doctor { entryAge = 27, positionStartDateTime = new DateTime(2001, 1, 1) };
        Assert.Equal(0, candidate.GetWorkingAge());
        Assert.Equal(0, candidate.GetPositionAge());
        Assert.Equal(27, candidate.GetAge());
    }

    /// <summary>
    /// A calculation based on AddYears would fail the first case, since 29 February 2000 plus one
    /// year gives 28 February 2001. Comparing month and day instead completes the year on 1 March,
    /// and on 29 February itself in a leap year such as 2004.
    /// </summary>
    [Theory]
    [InlineData("2001-02-28", 0)]
    [InlineData("2001-03-01", 1)]
    [InlineData("2004-02-29", 4)]
    [InlineData("2000-12-31", 0)]
    public void A_year_is_completed_on_its_anniversary_and_29_February_completes_on_1_March(string today, int years)
    {
        var doctor = new Doctor { entryAge = 30, entryDateTime = new DateTime(2000, 2, 29), positionStartDateTime = new DateTime(2000, 2, 29) };
        SetToday(DateTime.Parse(today));
        Assert.Equal(years, doctor.GetWorkingAge());
        Assert.Equal(years, doctor.GetPositionAge());
        Assert.Equal(30 + years, doctor.GetAge());
    }

    /// <summary>
    /// In the last case 44 less 5 gives 39, which falls back below band 1 and so earns the 40
    /// energy of band 0.
    /// </summary>
    [Theory]
    [InlineData(39, 0, 40)] // below band 1's age: band 0
    [InlineData(40, 0, 30)] // exactly band 1's age
    [InlineData(45, 0, 20)] // five years on: band 2
    [InlineData(80, 0, 10)] // beyond the table: the last band
    [InlineData(44, 5, 40)] // the archive-score bonus makes everyone five years younger
    public void Energy_follows_the_age_band(int age, int freshAge, int energy)
    {
        f.Hospital.energyFreshAge = freshAge;
        Assert.Equal(energy, new Nurse { entryAge = age }.GetMaxEnergy());
    }

    [Fact]
    public void Training_study_duty_and_statuses_take_energy_but_not_on_the_day_a_training_starts()
    {
        f.Hospital.hospitalTime = 20;
        var doctor = new Doctor { staffId = 7, fosterStartTime = 20, isPrepareTest = true, isDuty = true };
        // This map is keyed by staffId and supplies the 3. Passing an empty map to the other
        // overload takes just that part away.
        f.Hospital.otherUseEnergys[7] = 3;
        Assert.Equal(1 + 5 + 3, doctor.GetOtherUseEnergy());
        Assert.Equal(1 + 5, doctor.GetOtherUseEnergy(new Dictionary<int, int>()));

        // One day after its start the training begins to cost 5, which lifts the total from 9 to
        // 14.
        f.Hospital.hospitalTime = 21;
        Assert.Equal(5 + 1 + 5 + 3, doctor.GetOtherUseEnergy());
        // entryAge is not set yet, so the doctor falls in the youngest band, with 40 energy.
        Assert.Equal(40 - 14, doctor.GetEnableEnergy());

        doctor.entryAge = 50; // 10 energy, 14 taken: nothing is left, never less
        Assert.Equal(0, doctor.GetEnableEnergy());
    }

    /// <summary>
    /// The title takes years off the age before the band is looked up, and the amount depends on
    /// the kind: Title2 takes 2 from a doctor but 1 from a nurse. An academician loses 2 more, so
    /// 52 becomes 48 and drops from the 0.73 band to the 0.1 band.
    /// </summary>
    [Theory]
    [InlineData(enStaffType.Doctor, 52, enStaffTitle.Title2, false, 0.73f)] // 52 - 2 = 50: last band
    [InlineData(enStaffType.Doctor, 52, enStaffTitle.Title2, true, 0.1f)]   // an academician two years younger
    [InlineData(enStaffType.Nurse, 52, enStaffTitle.Title2, false, 0.73f)]  // 52 - 1 = 51
    [InlineData(enStaffType.Nurse, 51, enStaffTitle.Title3, false, 0.1f)]   // 51 - 2 = 49
    [InlineData(enStaffType.Laboratory, 41, enStaffTitle.Title1, false, 0.01f)]
    [InlineData(enStaffType.Doctor, 41, enStaffTitle.Title2, false, 0f)]    // 39: below band 1, never retires
    public void The_daily_retirement_chance_is_the_yearly_rate_of_the_band_after_title_years(
        enStaffType type, int age, enStaffTitle title, bool expert, float yearly)
    {
        Staff staff = type switch { enStaffType.Doctor => new Doctor(), enStaffType.Nurse => new Nurse(), _ => new Laboratory() };
        staff.entryAge = age;
        staff.staffTitle = title;
        staff.isExpert = expert;
        // The comparison is exact, so the yearly rate has to be divided by 365 in float
        // arithmetic, as it is here.
        Assert.Equal(yearly / 365f, staff.GetRetirementRate());
    }

    /// <summary>
    /// 12345 times 1.5 is 18517.5, a tie that goes to the even neighbour 18518.
    /// </summary>
    [Fact]
    public void A_headhunted_employee_on_12345_is_paid_18518_rounded_to_even()
    {
        GameDatas.staffTitleLineDatas[enStaffType.Doctor][enStaffTitle.Title1].salary = 12345;
        var doctor = new Doctor { staffTitle = enStaffTitle.Title1, initStaffTitle = enStaffTitle.Title1, isHeadhunter = true };
        Assert.Equal(18518, doctor.GetSalary());
        // A month's severance for every year begun.
        doctor.entryDateTime = GameDatas.GameStartDateTime;
        SetToday(new DateTime(2002, 6, 1));
        // Severance is built on the rounded monthly salary, not on 18517.5. The factor 3 shows
        // that a year only partly served counts in full.
        Assert.Equal(18518 * 3, doctor.GetFireStaffCost());
    }

    [Fact]
    public void Two_promotions_in_the_hospital_and_one_raise_on_a_table_salary_of_5000_pay_4860()
    {
        GameDatas.staffTitleLineDatas[enStaffType.Nurse][enStaffTitle.Title3].salary = 5000;
        var nurse = new Nurse { staffTitle = enStaffTitle.Title3, initStaffTitle = enStaffTitle.Title1, askForRaiseCount = 1 };
        // Two promotions and one raise combine to a factor of 0.972 on the table salary, and 5000
        // times 0.972 is 4860.
        Assert.Equal(4860, nurse.GetSalary());
    }

    [Fact]
    public void Training_costs_double_per_entry_title_less_the_archive_score_discount()
    {
        GameDatas.staffTitleLineDatas[enStaffType.Doctor][enStaffTitle.Title3].fosterCost = 1235;
        var doctor = new Doctor { staffTitle = enStaffTitle.Title3, initStaffTitle = enStaffTitle.Title2 };
        Assert.Equal(2470, doctor.GetFosterCost());
        f.Hospital.trainPreferentialRate = 0.25f;
        // 2470 less a quarter is 1852.5. This tie goes down, because 1852 is the even neighbour;
        // rounding halves up would give 1853.
        Assert.Equal(1852, doctor.GetFosterCost()); // 1852.5 to even
    }

    /// <summary>
    /// The whole text is compared, so order and punctuation count. The nurse is not on duty, and
    /// her line ends after the mood, with no word in place of duty.
    /// </summary>
    [Fact]
    public void The_description_line_names_kind_department_title_age_education_training_mood_and_duty()
    {
        var doctor = new Doctor
        {
            name = "张三", department = IM, staffTitle = enStaffTitle.Title4, entryAge = 50, education = enEducation.BoShi,
            fosterCount = 1, isExpert = true, staffEmotion = enStaffEmotion.Struggle, isDuty = true,
        };
        Assert.Equal("张三医生（内科主任医师、50岁、博士、院士、奋进情绪、值班）", doctor.GetStaffInfoString());

        var nurse = new Nurse { name = "李四", department = IM, staffTitle = enStaffTitle.Title1, entryAge = 22, education = enEducation.DaZhuan };
        Assert.Equal("李四护士（内科护士、22岁、大专、未培训、正常情绪）", nurse.GetStaffInfoString());
    }

    [Theory]
    [InlineData(enStaffType.Doctor, enStaffTitle.Title2, 0, -1, false, "未培训")]
    [InlineData(enStaffType.Doctor, enStaffTitle.Title2, 0, 5, false, "已培训")] // in training counts as trained
    [InlineData(enStaffType.Doctor, enStaffTitle.Title4, 2, -1, false, "院士评选")]
    [InlineData(enStaffType.Doctor, enStaffTitle.Title4, 2, -1, true, "院士")]
    [InlineData(enStaffType.Nurse, enStaffTitle.Title5, 1, -1, true, "已培训")] // never the academician words for a nurse
    [InlineData(enStaffType.Laboratory, enStaffTitle.Title4, 1, -1, false, "已培训")]
    public void The_training_word(enStaffType type, enStaffTitle title, int fosterCount, int fosterStart, bool expert, string word)
    {
        Staff staff = type switch { enStaffType.Doctor => new Doctor(), enStaffType.Nurse => new Nurse(), _ => new Laboratory() };
        staff.staffTitle = title;
        staff.fosterCount = fosterCount;
        staff.fosterStartTime = fosterStart;
        staff.isExpert = expert;
        // The separators on both sides make the match cover a whole word. Without them the
        // expected "院士" would also be found inside "院士评选", and a wrong result would pass.
        Assert.Contains("、" + word + "、", staff.GetStaffInfoString());
    }

    [Fact]
    public void Work_use_is_one_energy_per_patient_of_the_day()
    {
        var doctor = AddDoctor(f.Hospital, IM, enStaffTitle.Title1);
        doctor.todayRegisterPatientCounts[1] = 4;
        doctor.todayDiagnosePatientCounts[1] = 3; // diagnosing the registered costs nothing more
        doctor.todayTreatPatientCounts[2] = 5;
        // Counts are summed over the map's keys, so 6 and 1 make 7 for the nurse.
        var nurse = new Nurse { todayNursePatientCounts = { [2] = 6, [3] = 1 } };
        var technician = new Laboratory { todayLaboratoryLevelPatientCounts = { [1] = 9 } };
        Assert.Equal(9, doctor.GetWorkUseEnergy());
        Assert.Equal(7, nurse.GetWorkUseEnergy());
        Assert.Equal(9, technician.GetWorkUseEnergy());
    }
}
