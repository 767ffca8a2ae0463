using System.Globalization;
using ServerCommonDll;

namespace Hospital;

// The daily look at the random events: the first kind in the table's order that is due is raised. A kind
// whose dialog is not in the game yet is passed over without being scheduled, so it starts its year like
// any other kind once its dialog arrives.
public static partial class GameCore
{
    /// <summary>
    /// What a due kind carries as data, or null when it lost its chance today and only gets a new date.
    /// Kinds not listed carry no data. Other areas add the kinds they bring (the grown-up girl's doctor record).
    /// </summary>
    private static readonly Dictionary<enEventType, Func<string?>> randomEventDataMakers = new()
    {
        [enEventType.FreeTreatment] = () => CommonDefine.RandomHit(GameDatas.freeTreatmentPoorRate) ? bool.TrueString : bool.FalseString,
        [enEventType.MysteriousRichDonation] = () => CommonDefine.RandomHit(GetMysteriousRichDonationRate()) ? "" : null,
        [enEventType.NaturalDisaster] = () => GetNaturalDisasterLevel().ToString(CultureInfo.InvariantCulture),
        [enEventType.HealthCommission] = () => CommonDefine.RandomHit(GameDatas.HealthCommissionRate) ? "" : null,
        [enEventType.TicketDealer] = () => CommonDefine.RandomHit(GameDatas.TicketDealerRate) ? "" : null,
    };

    internal static void RegisterRandomEventData(enEventType eventType, Func<string?> makeData) => randomEventDataMakers[eventType] = makeData;

    /// <summary>The day's random event, if one is due; true when one was raised.</summary>
    internal static bool DoRandomEventCheck()
    {
        var hospital = Hospital;
        var schedule = hospital.randomEventManager;
        foreach (var eventType in GameDatas.randomTimeEventTypes.Keys)
        {
            if (!CanShowEvent(eventType)) continue;
            if (hospital.hospitalTime < schedule.GetRandomEventTime(eventType)) continue;

            string? data = randomEventDataMakers.TryGetValue(eventType, out var makeData) ? makeData() : "";
            if (data is null)
            {
                schedule.RandomTime(eventType);
                continue;
            }
            SaveHospitalEvent(eventType, data);
            return true;
        }
        return false;
    }

    /// <summary>Each point of goodness makes the donor 5 % likelier; at 20 points the donor always comes.</summary>
    public static float GetMysteriousRichDonationRate() => Hospital.hospitalGoodness * 0.05f;

    /// <summary>Disasters grow with the hospital: level 1 for the lowest two grades, up to 5 at the top.</summary>
    private static int GetNaturalDisasterLevel() => (int)Hospital.hospitalLevel / 2 + 1;

    /// <summary>A random-time kind raised gets its next date at once, answered or not.</summary>
    private static void ScheduleNextRandomTime(enEventType eventType)
    {
        if (GameDatas.randomTimeEventTypes.ContainsKey(eventType))
            Hospital.randomEventManager.RandomTime(eventType);
    }

    internal static void SaveRandomEventManagerGroup(PlayerDatas hospital) => hospital.SaveRandomEventManager();
}
