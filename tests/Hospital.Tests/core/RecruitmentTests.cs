/*
 * Checks how GameCore makes candidates, hires them, dismisses them and keeps the staff register
 * consistent. DoGetAuditionStaffList charges for a recruitment and builds its candidates,
 * RandomStaff makes a single one, DoEngageStaff turns a candidate into an employee, and
 * DoFireStaff pays severance and removes him. Scripted draws fix the random choices in the order
 * name, education and, for headhunters, title, so a change in that order shifts the results. The
 * tests read the outcome from the hospital, the key-value store and the prompts, whose flag is
 * true for a refusal and false for a success.
 */
namespace Hospital.Tests;

public class RecruitmentTests : IDisposable
{
    private readonly ManagementFixture f = new();
    public void Dispose() => f.Dispose();

    private PlayerDatas H => f.Hospital;
    private const enDepartmentType IM = enDepartmentType.InternalMedicine;

    /// <summary>
    /// Converts a calendar date into hospitalTime, which counts days from GameStartDateTime, so
    /// tests can state dates instead of day numbers.
    /// </summary>
    private static int Day(int year, int month, int day) => (int)(new DateTime(year, month, day) - GameDatas.GameStartDateTime).TotalDays;

    [Fact]
    public void The_open_market_costs_ten_thousand_and_shows_four_candidates_with_names_nobody_bears()
    {
        LevelTableFixture.AddDoctor(H, IM, enStaffTitle.Title1).name = "王芳";
        H.hospitalFund = 10_000;
        // Free names: 李雷 韩梅梅 张伟 刘洋 陈静. Each candidate draws a name index, then an education.
        using var draws = new ScriptedRandom(4, 1, 0, 500_001, 2, 800_001, 0, 1_000_000);

        var candidates = GameCore.DoGetAuditionStaffList(enRecruitType.Social, enStaffType.Nurse, enDepartmentType.Surgery)!;

        Assert.Equal(0, H.hospitalFund);
        Assert.Equal(new[] { "陈静", "李雷", "刘洋", "韩梅梅" }, candidates.Select(c => c.name));
        Assert.Equal(new[] { enEducation.ZhongZhuan, enEducation.DaZhuan, enEducation.BenKe, enEducation.BenKe }, candidates.Select(c => c.education));
        Assert.All(candidates, c =>
        {
            Assert.IsType<Nurse>(c);
            Assert.Equal((enDepartmentType.Surgery, enStaffTitle.Title1, enStaffTitle.Title1, 25), (c.department, c.initStaffTitle, c.staffTitle, c.entryAge));
            // These values mark somebody not yet hired: no entry date, no training under way and
            // no headhunter's fee due.
            Assert.Equal((DateTime.MinValue, -1, false), (c.entryDateTime, c.fosterStartTime, c.isHeadhunter));
        });
        Assert.Equal(0, draws.Remaining);
        Assert.Empty(H.nurses); // candidates are not employees until hired
    }

    /// <summary>
    /// The price is read from the hospital's grade alone and its steps widen, by 28,000 and then by
    /// 38,400.
    /// </summary>
    [Theory]
    [InlineData(enHospitalLevelType.YiJiBingDeng, 20_000L)]
    [InlineData(enHospitalLevelType.YiJiYiDeng, 48_000L)]
    [InlineData(enHospitalLevelType.YiJiJiaDeng, 86_400L)]
    public void Campus_recruiting_grows_dearer_with_the_grade(enHospitalLevelType level, long cost)
    {
        H.hospitalLevel = level;
        Assert.Equal(cost, GameCore.GetSchoolRecruitCost());
    }

    [Fact]
    public void A_recruitment_the_fund_cannot_cover_makes_no_candidates_and_takes_nothing()
    {
        // One short of the 20,000 the lowest grade pays. The fund is checked before anything is
        // made or charged, and the caller gets null instead of an empty list.
        H.hospitalFund = 19_999;
        Assert.Null(GameCore.DoGetAuditionStaffList(enRecruitType.School, enStaffType.Doctor, IM));
        Assert.Equal(("资金不足", true), f.LastPrompt);
        Assert.Equal(19_999, H.hospitalFund);
    }

    [Theory]
    [InlineData(enHospitalLevelType.YiJiJiaDeng, enEducation.ZhongZhuan)]
    [InlineData(enHospitalLevelType.ErJiBingDeng, enEducation.BenKe)]
    [InlineData(enHospitalLevelType.SanJiTeDeng, enEducation.BenKe)]
    public void The_education_comes_from_the_last_row_at_or_below_the_grade(enHospitalLevelType level, enEducation education)
    {
        H.hospitalLevel = level;
        // Name index 0, then an education draw of 1, the lowest, which falls on the first
        // education the row gives a chance. The result therefore shows which row was used.
        using (new ScriptedRandom(0, 1))
            Assert.Equal(education, GameCore.RandomStaff(enRecruitType.Social, enStaffType.Doctor, IM, new List<string> { "李雷" }).education);
    }

    /// <summary>
    /// Age follows from the title: 25 years plus 5 for each title above Title1, so Title2 gives 30
    /// and Title5 gives 45. The highest title on offer depends on both the grade and the kind of
    /// staff, as nurses and doctors differ at the same grade.
    /// </summary>
    [Theory]
    [InlineData(enHospitalLevelType.YiJiJiaDeng, enStaffType.Doctor, 2, 2, 30)]
    [InlineData(enHospitalLevelType.ErJiBingDeng, enStaffType.Doctor, 3, 3, 35)]
    [InlineData(enHospitalLevelType.ErJiBingDeng, enStaffType.Nurse, 4, 4, 40)]
    [InlineData(enHospitalLevelType.SanJiBingDeng, enStaffType.Laboratory, 4, 4, 40)]
    [InlineData(enHospitalLevelType.SanJiBingDeng, enStaffType.Nurse, 5, 5, 45)]
    public void Headhunters_bring_higher_titles_with_five_years_of_age_per_title_gained(
        enHospitalLevelType level, enStaffType type, int topTitle, int drawnTitle, int age)
    {
        H.hospitalLevel = level;
        // Name, education (本科: enters as a 25-year-old Title1), then the title from 2 to the grade's top.
        using var draws = new ScriptedRandom(0, 1, drawnTitle);
        // Wraps the script to look at the range asked for, which the script's results alone would
        // not show. The title draw is recognised by its lower bound of 2; each call is then passed
        // on, so the scripted order stays the same. The wrapper has to be set after the script is
        // created to be the source in force.
        ServerCommonDll.ServerCommonDefine.RandomSource = (min, max) =>
        {
            if (min == 2) Assert.Equal(topTitle, max);
            return draws.Take(min, max);
        };

        var candidate = GameCore.RandomStaff(enRecruitType.Headhunter, type, IM, new List<string> { "李雷" });

        Assert.Equal(((enStaffTitle)drawnTitle, (enStaffTitle)drawnTitle, age, true),
            (candidate.initStaffTitle, candidate.staffTitle, candidate.entryAge, candidate.isHeadhunter));
    }

    [Fact]
    public void A_headhunted_candidate_already_above_the_drawn_title_keeps_title_and_age()
    {
        // The row is replaced by one whose only chance lies on BoShi, so any education draw yields
        // that. The title draw is 2, and the candidate must end at Title2 with an entry age of 30
        // and no years beyond that.
        GameDatas.recruitDatas_use[enRecruitType.Headhunter][enStaffType.Doctor][enHospitalLevelType.YiJiBingDeng] = new RecruitData(0, 0, 0, 0, 1, 0);
        using (new ScriptedRandom(0, 1, 2))
        {
            var candidate = GameCore.RandomStaff(enRecruitType.Headhunter, enStaffType.Doctor, IM, new List<string> { "李雷" });
            Assert.Equal((enEducation.BoShi, enStaffTitle.Title2, 30), (candidate.education, candidate.staffTitle, candidate.entryAge));
        }
    }

    /// <summary>
    /// With each pool name borne by an employee, names have to come from elsewhere. The test does
    /// not fix them but holds them to their rules: four different ones, none from the pool, two to
    /// four characters long.
    /// </summary>
    [Fact]
    public void When_the_name_pool_is_used_up_candidates_get_ordinary_names_that_nobody_bears()
    {
        foreach (string name in ManagementFixture.Names) LevelTableFixture.AddDoctor(H, IM, enStaffTitle.Title1).name = name;
        using (new ScriptedRandom(0, 1, 0, 1, 0, 1, 0, 1))
        {
            var candidates = GameCore.DoGetAuditionStaffList(enRecruitType.Social, enStaffType.Doctor, IM)!;
            var names = candidates.Select(c => c.name).ToList();
            Assert.Equal(4, names.Distinct().Count());
            Assert.All(names, name =>
            {
                Assert.DoesNotContain(name, ManagementFixture.Names);
                Assert.InRange(name.Length, 2, 4);
            });
        }
    }

    [Fact]
    public void Hiring_gives_the_next_staff_id_dates_of_today_a_calm_mood_and_a_place_in_the_list()
    {
        H.hospitalTime = Day(2001, 3, 4);
        // The counter holds the last id given out, not the next one, so hiring raises it to 42 and
        // uses that value.
        H.currentStaffId = 41;
        var candidate = NewCandidate(enStaffType.Doctor, isHeadhunter: false);
        // A mood set beforehand shows that hiring resets it and starts its time at today.
        candidate.staffEmotion = enStaffEmotion.Downcast;
        long fund = H.hospitalFund;

        Assert.True(GameCore.DoEngageStaff(candidate));

        Assert.Equal(42, candidate.staffId);
        Assert.Equal(42, H.currentStaffId);
        // The counter is stored along with the doctor list; if it were not, a reloaded game could
        // give the same id again.
        Assert.Equal(42, f.Store.GetInt(H.saveKeys.currentStaffIdKey));
        Assert.Equal((new DateTime(2001, 3, 4), new DateTime(2001, 3, 4)), (candidate.entryDateTime, candidate.positionStartDateTime));
        Assert.Equal((enStaffEmotion.NULL, H.hospitalTime), (candidate.staffEmotion, candidate.emotionStartTime));
        Assert.Same(candidate, H.doctors[IM].Single());
        Assert.Contains("\"staffId\":42", f.Store.GetString(H.saveKeys.doctorKey));
        Assert.Equal(fund, H.hospitalFund);
        Assert.Equal(("成功聘用", false), f.LastPrompt);
    }

    /// <summary>
    /// The fee is tested at its exact limit: one short is refused, the precise sum is accepted and
    /// leaves 0. The refusal must not use up an id or change the candidate, because the same object
    /// is hired afterwards.
    /// </summary>
    [Fact]
    public void A_headhunted_candidate_costs_three_salaries_and_stays_on_the_list_while_that_is_not_affordable()
    {
        var candidate = NewCandidate(enStaffType.Nurse, isHeadhunter: true);
        long fee = 3 * candidate.GetSalary();
        H.hospitalFund = fee - 1;

        Assert.False(GameCore.DoEngageStaff(candidate));
        Assert.Equal(("医院资金不足以支付猎头费", true), f.LastPrompt);
        Assert.Empty(H.nurses);
        Assert.Equal(0, H.currentStaffId);

        H.hospitalFund = fee;
        Assert.True(GameCore.DoEngageStaff(candidate));
        Assert.Equal(0, H.hospitalFund);
        Assert.Same(candidate, H.nurses[IM].Single());
    }

    /// <summary>
    /// Unlike a fresh candidate he arrives with an entry date, a position date and a title, and
    /// these survive. Duty is ended, and training under way is dropped by setting its start to -1
    /// while the count of past training stays. His old id 7 gives way to this hospital's next, 1,
    /// and no fee is due as he is not marked as headhunted.
    /// </summary>
    [Fact]
    public void An_employee_poached_from_another_hospital_keeps_its_history_but_not_its_duty_or_training()
    {
        var poached = new Doctor
        {
            staffId = 7, name = "周医生", department = IM, staffTitle = enStaffTitle.Title3, entryAge = 30,
            entryDateTime = new DateTime(1999, 5, 1), positionStartDateTime = new DateTime(2000, 2, 1),
            isDuty = true, dutyDays = 40, fosterStartTime = 3, fosterCount = 1,
        };
        long fund = H.hospitalFund;
        Assert.True(GameCore.DoEngageStaff(poached));

        Assert.Equal((new DateTime(1999, 5, 1), new DateTime(2000, 2, 1), enStaffTitle.Title3), (poached.entryDateTime, poached.positionStartDateTime, poached.staffTitle));
        Assert.Equal((false, -1, 1), (poached.isDuty, poached.fosterStartTime, poached.fosterCount));
        Assert.Equal(1, poached.staffId);
        Assert.Equal(fund, H.hospitalFund);
    }

    /// <summary>
    /// Technicians are kept in the laboratory manager's single list, not in lists per department.
    /// The hospital holds the room use rate as a stored figure, which must match a fresh
    /// calculation after each change of that list.
    /// </summary>
    [Fact]
    public void A_hired_technician_joins_the_laboratory_and_its_load_is_recomputed()
    {
        H.laboratoryManager.roomCount = 1;
        Assert.True(GameCore.DoEngageStaff(NewCandidate(enStaffType.Laboratory, isHeadhunter: false)));
        Assert.Single(H.laboratoryManager.laboratoryList);
        Assert.True(f.Store.HasKey(H.saveKeys.laboratoryManagerKey));
        Assert.Equal(H.laboratoryManager.GetRoomUseRate(), H.laboratoryRoomUseRate);
    }

    [Fact]
    public void Firing_after_three_full_years_costs_four_salaries_and_the_last_doctor_takes_the_department_list_along()
    {
        GameDatas.staffTitleLineDatas[enStaffType.Doctor][enStaffTitle.Title1].salary = 8_000;
        H.hospitalTime = Day(2003, 6, 1);
        var doctor = NewCandidate(enStaffType.Doctor, isHeadhunter: false);
        GameCore.DoEngageStaff(doctor);
        // Hiring sets the entry date to today, so it can be moved back only afterwards. From 31
        // May 2000 to 1 June 2003 is three full years and a day; severance is one salary per full
        // year plus one, 4 * 8,000 = 32,000, exactly the fund.
        doctor.entryDateTime = new DateTime(2000, 5, 31);
        H.hospitalFund = 32_000;
        // Cleared so that the refresh asserted below comes from the dismissal and not from the
        // hiring before it.
        f.View.Calls.Clear();

        Assert.True(GameCore.DoFireStaff(doctor));

        Assert.Equal(0, H.hospitalFund);
        // The department's entry goes with its last doctor, and with no departments left the
        // stored key is deleted as well, rather than kept with an empty list.
        Assert.Empty(H.doctors);
        Assert.False(f.Store.HasKey(H.saveKeys.doctorKey));
        Assert.Equal(("解雇成功", false), f.LastPrompt);
        Assert.Contains("DoStaffChangeRefreshPromptFlg", f.View.Calls);
    }

    /// <summary>
    /// Both actions check the present state of the list before acting, so repeating one changes
    /// nothing: the second hiring leaves one doctor and the counter at 1, and the second dismissal
    /// takes no money.
    /// </summary>
    [Fact]
    public void A_second_press_neither_hires_twice_nor_pays_severance_twice()
    {
        var candidate = NewCandidate(enStaffType.Doctor, isHeadhunter: false);
        Assert.True(GameCore.DoEngageStaff(candidate));
        Assert.False(GameCore.DoEngageStaff(candidate));
        Assert.Equal(("该员工已经聘用", true), f.LastPrompt);
        Assert.Equal((1, 1), (H.doctors[IM].Count, H.currentStaffId));

        Assert.True(GameCore.DoFireStaff(candidate));
        long fund = H.hospitalFund;
        Assert.False(GameCore.DoFireStaff(candidate));
        Assert.Equal(("该员工已不在本院", true), f.LastPrompt);
        Assert.Equal(fund, H.hospitalFund);
    }

    [Fact]
    public void Severance_the_fund_cannot_cover_keeps_the_employee()
    {
        var nurse = LevelTableFixture.AddNurse(H, IM, enStaffTitle.Title2);
        // One below the severance, so the dismissal must be refused before the nurse is taken off
        // the list.
        H.hospitalFund = nurse.GetFireStaffCost() - 1;
        Assert.False(GameCore.DoFireStaff(nurse));
        Assert.Equal(("医院资金不足", true), f.LastPrompt);
        Assert.Same(nurse, H.nurses[IM].Single());
    }

    [Fact]
    public void Removing_a_technician_leaves_the_laboratory_list_in_place_and_recomputes_the_load()
    {
        H.laboratoryManager.roomCount = 1;
        var technician = new Laboratory { staffId = 3, department = enDepartmentType.Laboratory };
        H.laboratoryManager.laboratoryList.Add(technician);
        // A figure no calculation here is expected to give, planted so that the comparison below
        // shows the rate was worked out anew.
        H.laboratoryRoomUseRate = 99f;

        GameCore.RemoveStaff(technician);

        Assert.Empty(H.laboratoryManager.laboratoryList);
        Assert.Equal(H.laboratoryManager.GetRoomUseRate(), H.laboratoryRoomUseRate);
        // RemoveStaff works without a word to the player; the prompts belong to DoFireStaff.
        Assert.Empty(f.View.Prompts);
    }

    /// <summary>
    /// GetStaffList builds a map by staff id and also repairs the lists it reads. The doctor is met
    /// before the nurse, so he keeps the shared id and she is taken out of the hospital. Her
    /// department was the only one with nurses, which leaves nothing to store under the nurse key.
    /// </summary>
    [Fact]
    public void The_register_drops_a_later_employee_with_a_staff_id_already_taken_and_stores_the_lists()
    {
        var first = LevelTableFixture.AddDoctor(H, IM, enStaffTitle.Title1);
        var copy = LevelTableFixture.AddNurse(H, enDepartmentType.Surgery, enStaffTitle.Title1);
        copy.staffId = first.staffId;

        var register = GameCore.GetStaffList();

        Assert.Same(first, register[first.staffId]);
        Assert.Single(register);
        Assert.Empty(H.nurses);
        Assert.True(f.Store.HasKey(H.saveKeys.doctorKey));
        Assert.False(f.Store.HasKey(H.saveKeys.nurseKey));
        Assert.Empty(f.View.Prompts);
    }

    private static Staff NewCandidate(enStaffType type, bool isHeadhunter)
    {
        // Draws for the name, the education and the title. Only a headhunted candidate uses the
        // third one, so the script serves both channels, and such a candidate is asked for as
        // Title2.
        using (new ScriptedRandom(0, 1, 2))
        {
            var channel = isHeadhunter ? enRecruitType.Headhunter : enRecruitType.Social;
            var department = type == enStaffType.Laboratory ? enDepartmentType.Laboratory : IM;
            return GameCore.RandomStaff(channel, type, department, new List<string> { "李雷" });
        }
    }
}
