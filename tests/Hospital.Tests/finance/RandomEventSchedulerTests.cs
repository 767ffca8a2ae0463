/*
 * Checks when random events are scheduled, raised and dated anew. The tests set day, grade and
 * known dates on the hospital, hand the draws to a ScriptedRandom and call
 * GameCore.DoRandomEventCheck, which returns whether an event was raised. The draws are used in
 * script order, so a test has to know which kinds will draw and give the others a date far ahead.
 * Showers replaced through Records belong to the shared GameCore and are put back in Dispose.
 */
namespace Hospital.Tests;

public class RandomEventSchedulerTests : IDisposable
{
    private readonly HospitalFixture f = new();
    /// <summary>
    /// Keeps the shower each kind had before, null if it had none, so that Dispose can restore it;
    /// otherwise a recorder would live on into other tests.
    /// </summary>
    private readonly List<(enEventType, Action<string>?)> replaced = new();

    public void Dispose()
    {
        foreach (var (type, previous) in replaced) GameCore.ReplaceEventShower(type, previous);
        f.Dispose();
    }

    private RandomEventManager Schedule => f.Hospital.randomEventManager;

    /// <summary>Makes a kind showable for the test: its shower records the data and leaves the event pending.</summary>
    private List<string> Records(enEventType type)
    {
        var shown = new List<string>();
        replaced.Add((type, GameCore.ReplaceEventShower(type, shown.Add)));
        return shown;
    }

    /// <summary>
    /// Chances are compared in parts per million and a draw up to the chance succeeds, so 1 is the
    /// luckiest draw and 1,000,000 the unluckiest.
    /// </summary>
    private const int Hit = 1;
    private const int Miss = 1_000_000;

    [Fact]
    public void A_new_hospital_schedules_only_the_kinds_its_grade_allows_and_whose_dialog_exists()
    {
        // A first date is today plus the draw: 10 + 300 = 310. One draw is enough, as the
        // inspection is the only kind dated at the lowest grade.
        f.Hospital.hospitalTime = 10;
        using (new ScriptedRandom(300))
            Assert.False(GameCore.DoRandomEventCheck());

        Assert.Equal(new[] { enEventType.HealthCommission }, Schedule.nextEventTimes.Keys);
        Assert.Equal(310, Schedule.nextEventTimes[enEventType.HealthCommission]);
        Assert.Equal(1, Schedule.randomEventCounts[enEventType.HealthCommission]);
        Assert.Contains("310", f.Store.GetString(f.Hospital.saveKeys.randomEventManagerKey));

        // A grade higher, the incidents of that grade get their first dates the next day.
        f.Hospital.hospitalLevel = enHospitalLevelType.YiJiYiDeng;
        // The inspection already has a date and draws nothing, so the three values go to the three
        // new kinds, the disturbance taking 265.
        f.Hospital.hospitalTime = 11;
        using (new ScriptedRandom(265, 465, 400))
            Assert.False(GameCore.DoRandomEventCheck());
        Assert.Equal(new[] { enEventType.HealthCommission, enEventType.MedicalDisturbance, enEventType.MysteriousRichDonation, enEventType.NaturalDisaster },
            Schedule.nextEventTimes.Keys); // in the order they were first scheduled
        Assert.Equal(11 + 265, Schedule.nextEventTimes[enEventType.MedicalDisturbance]);
        Assert.False(Schedule.nextEventTimes.ContainsKey(enEventType.FreeTreatment));
    }

    [Fact]
    public void A_kind_waiting_for_its_dialog_is_passed_over_without_a_date()
    {
        // The top grade rules out the grade as the reason for a missing date; what is left is that
        // the kind has no dialog.
        f.Hospital.hospitalLevel = enHospitalLevelType.SanJiTeDeng;
        Assert.False(GameCore.CanShowEvent(enEventType.TicketDealer));
        using (new ScriptedRandom(300, 300, 300, 300, 300))
            GameCore.DoRandomEventCheck();
        Assert.DoesNotContain(enEventType.TicketDealer, Schedule.nextEventTimes.Keys);
        Assert.DoesNotContain(enEventType.GirlFather, Schedule.nextEventTimes.Keys);
    }

    [Fact]
    public void The_first_due_kind_is_raised_with_its_data_and_gets_its_next_date_at_once()
    {
        var disasters = Records(enEventType.NaturalDisaster);
        f.Hospital.hospitalLevel = enHospitalLevelType.SanJiTeDeng;
        f.Hospital.hospitalTime = 500;
        // These kinds are not due until day 900, so they neither fire nor use up the single draw.
        foreach (var type in new[] { enEventType.MedicalDisturbance, enEventType.FreeTreatment, enEventType.MysteriousRichDonation, enEventType.HealthCommission })
            Schedule.nextEventTimes[type] = 900;
        // A date equal to today already counts as due.
        Schedule.nextEventTimes[enEventType.NaturalDisaster] = 500;

        // The only draw sets the next date, 500 + 333 = 833; the disaster itself is not left to
        // chance.
        using (new ScriptedRandom(333))
            Assert.True(GameCore.DoRandomEventCheck());

        Assert.Equal(new[] { "5" }, disasters); // the top grade meets the worst disasters
        Assert.Equal(enEventType.NaturalDisaster, f.Hospital.hospitalEvent!.eventType);
        Assert.Equal(833, Schedule.nextEventTimes[enEventType.NaturalDisaster]);
    }

    /// <summary>
    /// Three points give 3 · 5 % = 15 %, so 150,000 is the last draw that succeeds. Twenty points
    /// reach 100 %, where even the worst draw does.
    /// </summary>
    [Theory]
    [InlineData(0, Hit, false)]    // no goodness: the donor never comes, however lucky the draw
    [InlineData(3, 150_000, true)]  // 15 %
    [InlineData(3, 150_001, false)]
    [InlineData(20, Miss, true)]    // 20 points: always
    public void The_donor_comes_with_five_percent_a_point_of_goodness(int goodness, int draw, bool comes)
    {
        var donations = Records(enEventType.MysteriousRichDonation);
        f.Hospital.hospitalLevel = enHospitalLevelType.YiJiYiDeng;
        f.Hospital.hospitalGoodness = goodness;
        f.Hospital.hospitalTime = 400;
        foreach (var type in new[] { enEventType.MedicalDisturbance, enEventType.NaturalDisaster, enEventType.HealthCommission })
            Schedule.nextEventTimes[type] = 900;
        Schedule.nextEventTimes[enEventType.MysteriousRichDonation] = 400;

        // The chance is drawn first and the date second, whether or not the donor comes: 400 + 265
        // = 665 in each row.
        using (new ScriptedRandom(draw, 265))
            Assert.Equal(comes, GameCore.DoRandomEventCheck());

        Assert.Equal(comes ? 1 : 0, donations.Count);
        Assert.Equal(665, Schedule.nextEventTimes[enEventType.MysteriousRichDonation]);
    }

    [Theory]
    [InlineData(699_999, "True")]
    [InlineData(700_000, "False")] // the single-precision 0.7 is a hair below 0.7
    public void Seven_of_ten_patients_who_do_not_pay_are_poor(int draw, string data)
    {
        var bills = Records(enEventType.FreeTreatment);
        f.Hospital.hospitalLevel = enHospitalLevelType.YiJiJiaDeng;
        // Without this date the disturbance would be scheduled in the same check and take a value
        // meant for the patient.
        Schedule.nextEventTimes[enEventType.MedicalDisturbance] = 900;
        Schedule.nextEventTimes[enEventType.FreeTreatment] = 0;
        // The first value decides whether the patient is poor, the second is for the next date.
        using (new ScriptedRandom(draw, 300))
            GameCore.DoRandomEventCheck();
        Assert.Equal(new[] { data }, bills);
    }

    [Fact]
    public void An_inspection_that_loses_its_chance_only_draws_a_new_date()
    {
        Schedule.nextEventTimes[enEventType.HealthCommission] = 0;
        // 500,001 is just too high for the inspection's chance, and 280 becomes the new date from
        // day 0.
        using (new ScriptedRandom(500_001, 280))
            Assert.False(GameCore.DoRandomEventCheck());
        Assert.Null(f.Hospital.hospitalEvent);
        Assert.Equal(280, Schedule.nextEventTimes[enEventType.HealthCommission]);
        // The date set by hand above was not counted; the count goes up only when a date is drawn.
        Assert.Equal(1, Schedule.randomEventCounts[enEventType.HealthCommission]);
    }

    [Fact]
    public void A_kind_scheduled_its_most_times_never_comes_again()
    {
        // This kind may be scheduled once: the first call uses the draw, the second finds the
        // limit reached and stores Never.
        using (new ScriptedRandom(300))
            Schedule.RandomTime(enEventType.GirlFather);
        Assert.Equal(300, Schedule.nextEventTimes[enEventType.GirlFather]);
        Schedule.RandomTime(enEventType.GirlFather); // no draw is left in any script: none is needed
        Assert.Equal(RandomEventManager.Never, Schedule.nextEventTimes[enEventType.GirlFather]);
        // Asking for a kind that has no date here answers Never and adds no entry.
        Assert.Equal(RandomEventManager.Never, Schedule.GetRandomEventTime(enEventType.GirlDoctor));
        Assert.False(Schedule.nextEventTimes.ContainsKey(enEventType.GirlDoctor));
    }

    [Fact]
    public void Raising_a_random_kind_by_hand_also_draws_its_next_date()
    {
        Records(enEventType.MedicalDisturbance);
        f.Hospital.hospitalTime = 50;
        // Saving the event draws the date itself, 50 + 300 = 350, without any scheduled check.
        using (new ScriptedRandom(300))
            GameCore.SaveHospitalEvent(enEventType.MedicalDisturbance, "");
        Assert.Equal(350, Schedule.nextEventTimes[enEventType.MedicalDisturbance]);
        Assert.NotNull(f.Hospital.hospitalEvent); // drawn although not answered yet
    }
}
