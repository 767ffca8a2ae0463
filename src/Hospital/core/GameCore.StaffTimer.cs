namespace Hospital;

public static partial class GameCore
{
    /// <summary>
    /// Ends the trainings whose days are up and the moods that have run their course. Runs every day right
    /// after the building timer; the day's saves store the employees.
    /// </summary>
    private static void DoStaffTimer()
    {
        var hospital = Hospital;
        int today = hospital.hospitalTime;
        foreach (var staff in GetStaffList().Values)
        {
            if (staff.fosterStartTime != -1 && today - staff.fosterStartTime >= GetFosterTime(staff))
            {
                staff.fosterStartTime = -1;
                staff.fosterCount += 1;
            }
            if (staff.staffEmotion != enStaffEmotion.NULL
                && (long)today - staff.emotionStartTime >= GameDatas.staffEmotionDurations[staff.staffEmotion])
            {
                staff.staffEmotion = enStaffEmotion.NULL;
                staff.emotionStartTime = today;
            }
        }
    }

    private static int GetFosterTime(Staff staff) => GameDatas.staffTitleLineDatas[staff.staffType][staff.staffTitle].fosterTime;
}
