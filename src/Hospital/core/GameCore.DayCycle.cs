namespace Hospital;

public static partial class GameCore
{
    /// <summary>
    /// One hospital day, in its fixed order. Called only by the clock routine; a fault ends the day where
    /// it happened, and what was stored before it stays stored.
    /// </summary>
    public static void DoNewDay()
    {
        var hospital = Hospital;
        hospital.hospitalTime += 1;
        SaveHospitalTimeGroup(hospital);
        gameView.RefreshHospitalTime();

        hospital.RefreshOtherUseEnergys();
        hospital.RefreshDoctorEmergencySet();
        hospital.RefreshLaboratoryRoomUseRate();

        DoDayNewPatient();

        // An event raised here holds the next day, but this one still finishes: its records are stored
        // and the level is checked as on any other day.
        DoEventTimer();

        SaveDayRecords(hospital);

        if (CheckHospitalUpgrade(null)) DoHospitalUpgrade();

        RefreshAfterDay();
    }

    /// <summary>The staff and patient records a day changes without storing them as it goes.</summary>
    private static void SaveDayRecords(PlayerDatas hospital)
    {
        SaveOutpatientGroup(hospital);
        SaveInpatientGroup(hospital);
        SaveDoctorGroup(hospital);
        SaveNurseGroup(hospital);
        SaveLaboratoryGroup(hospital);
        SaveDiseaseGroup(hospital);
    }

    private static void RefreshAfterDay()
    {
        gameView.RefreshBuildingPromptFlags();
        RefreshBuildingPromptTexts();
        gameView.RefreshHRPanelShowDatas();
        gameView.RefreshOutpatientPanel();
        gameView.RefreshInpatientPanel();
        gameView.RefreshDepartmentPanel();
        gameView.RefreshLaboratoryPanel();
        gameView.RefreshPatentPanel();
    }

    /// <summary>
    /// The day's event checks in their fixed order; the first that raises an event (or otherwise ends the
    /// day's checks) stops the chain, so a day raises at most one.
    /// </summary>
    internal static readonly Func<bool>[] dayEventChecks =
    {
        FixedTimer,
        DoStatusTimer,
        DoPatentTimer,
        () => DoDiseaseEventCheck(false),
        DoStaffEmployedByOtherHospital,
        DoRankingArchiveScore,
        DoRandomEventCheck,
        DoRetirementCheck,
        DoAskForRaiseCheck,
        DoDoctorBriberyCheck,
        DoAcademicFraudCheck,
        DoStaffDutyCheck,
    };

    /// <summary>The day's timers, which run every day, then its checks up to the first that raises.</summary>
    public static void DoEventTimer()
    {
        DoBuildingTimer();
        DoStaffTimer();
        foreach (var check in dayEventChecks)
            if (check()) return;
    }
}
