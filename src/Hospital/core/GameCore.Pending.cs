namespace Hospital;

// The steps of the day whose rules belong to areas of the game that are not in it yet. Each keeps the day
// in its fixed order today and does what the area would do when it has nothing to act on: a timer with
// nothing running, a check that raises nothing. Whoever brings an area in replaces its entries here with
// the real operation in the area's own file.
public static partial class GameCore
{
    private static bool DoPatentTimer() => false;
    private static bool DoDiseaseEventCheck(bool isUnlock) => false;
    private static bool DoStaffEmployedByOtherHospital() => false;
    private static bool DoRankingArchiveScore() => false;
    private static bool DoRetirementCheck() => false;
    private static bool DoAskForRaiseCheck() => false;
    private static bool DoDoctorBriberyCheck() => false;
    private static bool DoAcademicFraudCheck() => false;
    private static bool DoStaffDutyCheck() => false;
}
