/*
 * Checks the arithmetic by which GameCore hands patients to staff, rounds fractional counts by
 * chance and turns nurses' work into a treatment bonus. DoPatientToStaff takes patients per key
 * and energy per employee and fills two maps, one with the totals assigned and one with each
 * employee's part; Share() supplies these maps and the doctors' title table. One patient costs one
 * point of energy, and titles are served from the highest down, each from its hardest level down.
 * Several tests alter the static tables in GameDatas before calling, so the change has to precede
 * the call.
 */
using static Hospital.Tests.FlowHospital;
using static Hospital.Tests.FlowTableFixture;

namespace Hospital.Tests;

/// <summary>Sharing patients out by title and energy, stochastic rounding and the nurses' support of a treatment.</summary>
public class PatientToStaffTests : IDisposable
{
    private readonly HospitalFixture f = new();
    private const enDepartmentType IM = enDepartmentType.InternalMedicine;
    private const enDepartmentType Surgery = enDepartmentType.Surgery;

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Returns the two maps DoPatientToStaff fills: patients assigned per disease, and the same
    /// patients split by doctor. Both start empty, so a key found in them was put there by this
    /// call.
    /// </summary>
    private static (Dictionary<int, int> byKey, Dictionary<Doctor, Dictionary<int, int>> byDoctor) Share(
        Dictionary<int, int> patients, Dictionary<Doctor, int> energys)
    {
        var byKey = new Dictionary<int, int>();
        var byDoctor = new Dictionary<Doctor, Dictionary<int, int>>();
        GameCore.DoPatientToStaff(GameDatas.doctorTitleToDiseaseLevelList, patients, energys, byKey, byDoctor);
        return (byKey, byDoctor);
    }

    /// <summary>
    /// Shares follow energy within a title: 30 of 40 points give 20 * 30 / 40 = 15 and the second
    /// doctor takes the remaining 5. The figures are whole, so no random draw is involved.
    /// </summary>
    [Fact]
    public void Energies_30_and_10_share_20_patients_15_and_5()
    {
        var first = AddDoctor(f.Hospital, IM, enStaffTitle.Title1);
        var second = AddDoctor(f.Hospital, IM, enStaffTitle.Title1);
        var patients = new Dictionary<int, int> { [Cold] = 20 };
        var energys = new Dictionary<Doctor, int> { [first] = 30, [second] = 10 };

        var (byKey, byDoctor) = Share(patients, energys);

        Assert.Equal(15, byDoctor[first][Cold]);
        Assert.Equal(5, byDoctor[second][Cold]);
        Assert.Equal(20, byKey[Cold]);
        // The inputs are left as they were.
        Assert.Equal(20, patients[Cold]);
        Assert.Equal(30, energys[first]);
    }

    /// <summary>
    /// The total counts assigned patients only. The 15 beyond the doctor's energy appear in neither
    /// map, and a caller finds them by subtracting from its own input.
    /// </summary>
    [Fact]
    public void One_doctor_of_10_energy_registers_10_of_25_and_the_rest_are_not_assigned()
    {
        var doctor = AddDoctor(f.Hospital, IM, enStaffTitle.Title1);
        var (byKey, byDoctor) = Share(new() { [Cold] = 25 }, new() { [doctor] = 10 });
        Assert.Equal(10, byKey[Cold]);
        Assert.Equal(10, byDoctor[doctor][Cold]);
    }

    [Fact]
    public void The_last_of_a_title_takes_only_what_his_energy_allows()
    {
        var first = AddDoctor(f.Hospital, IM, enStaffTitle.Title1);
        var second = AddDoctor(f.Hospital, IM, enStaffTitle.Title1);
        // 4/6 of 10 is 6.67, rounded up to 7 but held to his 4; the second may take all 6 left but has only 2.
        var (byKey, byDoctor) = Share(new() { [Cold] = 10 }, new() { [first] = 4, [second] = 2 });
        Assert.Equal(4, byDoctor[first][Cold]);
        Assert.Equal(2, byDoctor[second][Cold]);
        // The total equals the combined energy, 4 + 2, so 4 of the 10 patients stay unassigned.
        Assert.Equal(6, byKey[Cold]);
    }

    [Fact]
    public void Higher_titles_serve_their_hardest_level_first_and_lower_titles_get_what_is_left()
    {
        var senior = AddDoctor(f.Hospital, Surgery, enStaffTitle.Title2); // levels up to 6
        var junior = AddDoctor(f.Hospital, Surgery, enStaffTitle.Title1); // levels up to 3
        var patients = new Dictionary<int, int> { [Appendicitis] = 6, [Sprain] = 8 };

        // The junior comes first in the energy map on purpose: the order of service must come from
        // the titles, not from the order of the input.
        var (_, byDoctor) = Share(patients, new() { [junior] = 20, [senior] = 10 });

        // The senior spends 8 on the level-4 sprains, then his last 2 on level 3; the junior takes the other 4.
        Assert.Equal(new Dictionary<int, int> { [Sprain] = 8, [Appendicitis] = 2 }, byDoctor[senior]);
        Assert.Equal(new Dictionary<int, int> { [Appendicitis] = 4 }, byDoctor[junior]);
        Assert.Equal(new[] { Sprain, Appendicitis }, byDoctor[senior].Keys); // worked from the highest level down
    }

    /// <summary>
    /// The sole doctor's title is cut down to levels 1 and 2, which puts the level-3 appendicitis
    /// out of reach. He uses 3 of his 40 points on the colds, and the disease nobody may treat gets
    /// no entry at all instead of a zero.
    /// </summary>
    [Fact]
    public void A_title_with_energy_left_after_its_levels_keeps_it_and_nobody_serves_a_level_above_all_titles()
    {
        GameDatas.doctorTitleToDiseaseLevelList[enStaffTitle.Title1] = new() { 1, 2 };
        var doctor = AddDoctor(f.Hospital, Surgery, enStaffTitle.Title1);
        var (byKey, byDoctor) = Share(new() { [Appendicitis] = 5, [Cold] = 3 }, new() { [doctor] = 40 });
        Assert.Equal(new Dictionary<int, int> { [Cold] = 3 }, byKey);
        Assert.Equal(3, byDoctor[doctor].Values.Sum());
    }

    /// <summary>
    /// Two ways for a title to have no usable level: a list holding only 0, and no list in the
    /// table. Both doctors have plenty of energy, so only the titles keep them from the patients,
    /// and neither case may throw.
    /// </summary>
    [Fact]
    public void A_title_without_levels_or_with_levels_ending_at_zero_serves_nobody()
    {
        GameDatas.doctorTitleToDiseaseLevelList[enStaffTitle.Title1] = new() { 0 };
        GameDatas.doctorTitleToDiseaseLevelList.Remove(enStaffTitle.Title2);
        var junior = AddDoctor(f.Hospital, IM, enStaffTitle.Title1);
        var senior = AddDoctor(f.Hospital, IM, enStaffTitle.Title2);
        var (byKey, byDoctor) = Share(new() { [Cold] = 5 }, new() { [junior] = 40, [senior] = 40 });
        Assert.Empty(byKey);
        Assert.Empty(byDoctor);
    }

    /// <summary>
    /// With no energy the first doctor's share is 0 and the other's is 9 of 9, which gives him all
    /// 7 patients. An idle employee gets no entry, so callers cannot count on finding every
    /// employee in the result.
    /// </summary>
    [Fact]
    public void Employees_without_energy_take_nothing_and_shift_no_share()
    {
        var idle = AddDoctor(f.Hospital, IM, enStaffTitle.Title1);
        var busy = AddDoctor(f.Hospital, IM, enStaffTitle.Title1);
        var (_, byDoctor) = Share(new() { [Cold] = 7 }, new() { [idle] = 0, [busy] = 9 });
        Assert.False(byDoctor.ContainsKey(idle));
        Assert.Equal(7, byDoctor[busy][Cold]);
    }

    /// <summary>
    /// Here the keys are laboratory levels, looked up as if they were disease ids. The technician
    /// spends 2 of his 5 points on level 3 and the last 3 on level 1, where one of the 4 samples is
    /// left over.
    /// </summary>
    [Fact]
    public void The_laboratory_shares_by_level_through_the_diseases_whose_ids_are_the_levels()
    {
        var technician = AddTechnician(f.Hospital, enStaffTitle.Title1);
        var byLevel = new Dictionary<int, int>();
        var byTechnician = new Dictionary<Laboratory, Dictionary<int, int>>();
        GameCore.DoPatientToStaff(GameDatas.laboratoryTitleToDiseaseLevelList, new() { [1] = 4, [3] = 2 },
            new Dictionary<Laboratory, int> { [technician] = 5 }, byLevel, byTechnician);
        Assert.Equal(new Dictionary<int, int> { [3] = 2, [1] = 3 }, byTechnician[technician]);
    }

    /// <summary>
    /// Patients are looked up by level, so two diseases sharing one level could not be told apart.
    /// Pneumonia is moved to the level of the cold to force the clash, which must stop the call
    /// rather than drop one of them.
    /// </summary>
    [Fact]
    public void Two_diseases_of_one_level_in_the_patients_are_a_data_fault()
    {
        GameDatas.diseaseDatas[Pneumonia].diseaseLevel = 1;
        var doctor = AddDoctor(f.Hospital, IM, enStaffTitle.Title1);
        var fault = Assert.Throws<GameDataException>(() => Share(new() { [Cold] = 1, [Pneumonia] = 1 }, new() { [doctor] = 10 }));
        Assert.Contains("同为 1 级", fault.Message);
        // An id with no row in the disease table has no level to go by and is refused in the same
        // way.
        Assert.Throws<GameDataException>(() => Share(new() { [99] = 1 }, new() { [doctor] = 10 }));
    }

    /// <summary>
    /// The fraction is scaled to a million and compared with the draw: 2.25 gives 250,000, so a
    /// draw up to and including that rounds up to 3 and the next one leaves 2. Both fractions are
    /// exact in binary, which keeps the boundary sharp.
    /// </summary>
    [Theory]
    [InlineData(2.25f, 250_000, 3)]  // the fraction's million covers the draw
    [InlineData(2.25f, 250_001, 2)]
    [InlineData(0.5f, 1, 1)]
    [InlineData(0.5f, 1_000_000, 0)]
    public void Stochastic_rounding_goes_up_with_the_chance_of_the_fraction(float x, int draw, int result)
    {
        using var random = new ScriptedRandom(draw);
        Assert.Equal(result, GameCore.StochasticRound(x));
        Assert.Equal(0, random.Remaining);
    }

    /// <summary>
    /// The script holds no draws, so a whole number has to come back without asking for one. Days
    /// made of whole figures rely on this to be predictable.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(7f, 7)]
    public void A_whole_count_is_kept_without_a_draw(float x, int result)
    {
        using var random = new ScriptedRandom();
        Assert.Equal(result, GameCore.StochasticRound(x));
    }

    /// <summary>
    /// The bonus is the nurse's support weighted by the part of the patients she covers: 0.5 * 4 /
    /// 10 = 0.2. The call uses up the pool it is given, and a disease whose nurses are spent loses
    /// its entry, so a repeated call finds no support and returns 0.
    /// </summary>
    [Fact]
    public void Nurses_covering_4_of_10_patients_with_support_half_give_a_fifth()
    {
        var nurse = AddNurse(f.Hospital, IM, enStaffTitle.Title1);
        var pool = new Dictionary<int, Dictionary<Nurse, int>> { [Pneumonia] = new() { [nurse] = 4 } };
        Assert.Equal(0.2f, GameCore.GetPlusRate(Pneumonia, 10, pool), 6);
        Assert.Empty(pool); // her patients are used up
        Assert.Equal(0f, GameCore.GetPlusRate(Pneumonia, 10, pool));
    }

    /// <summary>
    /// The first nurse covers 3 of the 6 patients and the second the other 3 out of her 5, leaving
    /// her 2. The third is not needed and keeps her 4 for a later treatment.
    /// </summary>
    [Fact]
    public void Nurse_support_is_taken_in_order_until_the_treatment_is_covered()
    {
        var first = AddNurse(f.Hospital, IM, enStaffTitle.Title1);
        var second = AddNurse(f.Hospital, IM, enStaffTitle.Title2);
        var third = AddNurse(f.Hospital, IM, enStaffTitle.Title1);
        var pool = new Dictionary<int, Dictionary<Nurse, int>> { [Pneumonia] = new() { [first] = 3, [second] = 5, [third] = 4 } };

        float plus = GameCore.GetPlusRate(Pneumonia, 6, pool);

        // Read from the nurse instead of written as a number, so the expected value follows the
        // table of her title.
        float secondSupport = second.GetRatePlus(Pneumonia);
        Assert.Equal(0.5f * 3 / 6 + secondSupport * 3 / 6, plus, 6);
        Assert.Equal(new Dictionary<Nurse, int> { [second] = 2, [third] = 4 }, pool[Pneumonia]);
    }
}
