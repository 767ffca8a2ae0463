/*
 * Checks that staff training and moods end on the exact day, by setting a start day directly on a
 * staff member, stepping the calendar with DoNewDay and looking both on the day before the end and
 * on the end day.
 */
namespace Hospital.Tests;

public class StaffTimerTests : IDisposable
{
    private readonly ManagementFixture f = new();
    public void Dispose() => f.Dispose();

    private PlayerDatas H => f.Hospital;

    /// <summary>
    /// Does nothing when the day is already reached, so calls must go forward in time, as with 129
    /// and then 130.
    /// </summary>
    private void RunUntil(int day)
    {
        while (H.hospitalTime < day) GameCore.DoNewDay();
    }

    [Fact]
    public void A_thirty_day_training_begun_on_day_100_ends_on_day_130()
    {
        H.hospitalTime = 99;
        var doctor = LevelTableFixture.AddDoctor(H, enDepartmentType.InternalMedicine, enStaffTitle.Title1);
        doctor.fosterStartTime = 100;

        RunUntil(129);
        Assert.Equal((100, 0), (doctor.fosterStartTime, doctor.fosterCount));
        RunUntil(130);
        Assert.Equal((-1, 1), (doctor.fosterStartTime, doctor.fosterCount));
    }

    /// <summary>
    /// Durations are 30, 100 and 60 days, so a start on day 50 gives 80, 150 and 110. When a mood
    /// ends, emotionStartTime takes the end day instead of being cleared to -1 as fosterStartTime
    /// is.
    /// </summary>
    [Theory]
    [InlineData(enStaffEmotion.Downcast, 80)]
    [InlineData(enStaffEmotion.JobHopping, 150)]
    [InlineData(enStaffEmotion.Struggle, 110)]
    public void A_mood_set_on_day_50_ends_after_its_duration(enStaffEmotion emotion, int endDay)
    {
        H.hospitalTime = 49;
        var nurse = LevelTableFixture.AddNurse(H, enDepartmentType.Surgery, enStaffTitle.Title1);
        nurse.staffEmotion = emotion;
        nurse.emotionStartTime = 50;

        RunUntil(endDay - 1);
        Assert.Equal(emotion, nurse.staffEmotion);
        RunUntil(endDay);
        Assert.Equal((enStaffEmotion.NULL, endDay), (nurse.staffEmotion, nurse.emotionStartTime));
    }
}
