namespace Hospital;

// The steps of the day whose rules belong to areas of the game that are not in it yet. Each keeps the day
// in its fixed order today and does what the area would do when it has nothing to act on: a timer with
// nothing running, a check that raises nothing. Whoever brings an area in replaces its entries here with
// the real operation in the area's own file.
public static partial class GameCore
{
    /// <summary>Buildings under construction: none can be started yet.</summary>
    private static void DoBuildingTimer() { }

    /// <summary>Trainings and moods: none can be started yet.</summary>
    private static void DoStaffTimer() { }

    /// <summary>The day's patients: nobody arrives until the patient flow is in.</summary>
    private static void DoDayNewPatient() { }

    private static bool DoStatusTimer() => false;
    private static bool DoPatentTimer() => false;
    private static bool DoDiseaseEventCheck(bool isUnlock) => false;
    private static bool DoStaffEmployedByOtherHospital() => false;
    private static bool DoRankingArchiveScore() => false;
    private static bool DoRandomEventCheck() => false;
    private static bool DoRetirementCheck() => false;
    private static bool DoAskForRaiseCheck() => false;
    private static bool DoDoctorBriberyCheck() => false;
    private static bool DoAcademicFraudCheck() => false;
    private static bool DoStaffDutyCheck() => false;
}
