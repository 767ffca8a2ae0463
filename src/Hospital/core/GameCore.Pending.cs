namespace Hospital;

// The steps of the day whose rules belong to areas of the game that are not in it yet. Each keeps the day
// in its fixed order today and does what the area would do when it has nothing to act on: a timer with
// nothing running, a check that raises nothing. Whoever brings an area in replaces its entries here with
// the real operation in the area's own file.
public static partial class GameCore
{
    /// <summary>
    /// Opens the clinic and the ward of every clinical department whose building stands, once the outpatient
    /// (inpatient) building stands too. The patient flow's own version replaces this one.
    /// </summary>
    public static void CheckOutInpatient()
    {
        var hospital = Hospital;
        if (GetCompleteBuilding(enBuildingType.Outpatient) is not null
            && OpenMissing(hospital.outpatients, department => new Outpatient { department = department }))
        {
            SaveOutpatientGroup(hospital);
            gameView.RefreshOutpatientPanel();
        }
        if (GetCompleteBuilding(enBuildingType.Inpatient) is not null
            && OpenMissing(hospital.inpatients, department => new Inpatient { department = department }))
        {
            SaveInpatientGroup(hospital);
            gameView.RefreshInpatientPanel();
        }
    }

    private static bool OpenMissing<T>(Dictionary<enDepartmentType, T> records, Func<enDepartmentType, T> create)
    {
        bool opened = false;
        foreach (var department in GameDatas.outpatientDepartmentList)
        {
            if (records.ContainsKey(department)) continue;
            if (GetCompleteBuilding(DepartmentToBuildingType(department)) is null) continue;
            records[department] = create(department);
            opened = true;
        }
        return opened;
    }

    /// <summary>The day's patients: nobody arrives until the patient flow is in.</summary>
    private static void DoDayNewPatient() { }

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
