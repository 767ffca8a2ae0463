namespace Hospital;

// The schedule of the random events: each kind comes roughly once a year, on a day drawn afresh every
// time it is raised or loses its chance, until it has been scheduled as often as it may.
public partial class RandomEventManager
{
    /// <summary>The day that means "never again".</summary>
    public const int Never = int.MaxValue;

    /// <summary>The earliest and latest number of days to the next time of a kind.</summary>
    public const int MinDaysToNext = 265;
    public const int MaxDaysToNext = 465;

    /// <summary>The girl comes back as a doctor this many calendar years after her father was treated.</summary>
    public const int GirlDoctorReturnYears = 20;

    private static PlayerDatas OpenHospital => GameCore.Hospital;

    /// <summary>
    /// The day a kind is due. A kind the hospital's grade does not allow yet gets no date (it is looked at
    /// again every day), and the grown-up girl only ever comes through her father's treatment.
    /// </summary>
    public int GetRandomEventTime(enEventType eventType)
    {
        if (!nextEventTimes.ContainsKey(eventType))
        {
            if (eventType == enEventType.GirlDoctor || OpenHospital.hospitalLevel < GetLowestLevel(eventType)) return Never;
            RandomTime(eventType);
        }
        return nextEventTimes[eventType];
    }

    /// <summary>Draws the next day of a kind, or "never" once it has been scheduled its most times.</summary>
    public void RandomTime(enEventType eventType)
    {
        randomEventCounts.TryGetValue(eventType, out int count);
        if (count >= GameDatas.randomTimeEventTypes[eventType])
        {
            nextEventTimes[eventType] = Never;
        }
        else
        {
            nextEventTimes[eventType] = OpenHospital.hospitalTime + CommonDefine.RandomInt(MinDaysToNext, MaxDaysToNext);
            randomEventCounts[eventType] = count + 1;
        }
        GameCore.SaveRandomEventManagerGroup(OpenHospital);
    }

    /// <summary>The father treated, his daughter comes back as a doctor twenty years on, once.</summary>
    public void SaveGirlDoctorEventTime()
    {
        var hospital = OpenHospital;
        DateTime today = GameCore.GetHospitalDateTimeNow();
        int days = (int)(today.AddYears(GirlDoctorReturnYears) - today).TotalDays;
        nextEventTimes[enEventType.GirlDoctor] = hospital.hospitalTime + days;
        randomEventCounts[enEventType.GirlDoctor] = GameDatas.randomTimeEventTypes[enEventType.GirlDoctor];
        GameCore.SaveRandomEventManagerGroup(hospital);
    }

    private static enHospitalLevelType GetLowestLevel(enEventType eventType) =>
        GameDatas.eventHospitalLevels.TryGetValue(eventType, out var level) ? level : enHospitalLevelType.YiJiBingDeng;
}
