namespace Hospital;

// The daily caches of the patient flow, which is not in the game yet. With no flow there are no clinic or
// ward energies to share out and no laboratory load, so there is nothing to rebuild. Whoever brings the
// patient flow in replaces these with the real rebuilds in the flow's own files.
public partial class PlayerDatas
{
    public void RefreshOtherUseEnergys() { }
    public void RefreshDoctorEmergencySet() { }
    public void RefreshLaboratoryRoomUseRate() { }
    public void RefreshEmergenyAddPatientRates() { }

    /// <summary>The rebuild of every cache after an archive is read; the patient flow brings the full one.</summary>
    public void RefreshPlayerDatas()
    {
        RefreshOtherUseEnergys();
        RefreshDoctorEmergencySet();
        RefreshLaboratoryRoomUseRate();
        RefreshEmergenyAddPatientRates();
    }
}
