namespace Hospital.Bench;

/// <summary>What the day cycle does for the patients: the three daily refreshes, then the day's flow.</summary>
internal static class FlowDay
{
    public static void Run(PlayerDatas hospital)
    {
        hospital.hospitalTime += 1;
        hospital.RefreshOtherUseEnergys();
        hospital.RefreshDoctorEmergencySet();
        hospital.RefreshLaboratoryRoomUseRate();
        GameCore.DoDayNewPatient();
    }
}
