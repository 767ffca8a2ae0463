namespace Hospital;

// Adding, prolonging, ending and reading the hospital's statuses. Every change is stored at once; the
// callers refresh the status icons on the main screen.
public partial class HospitalStatusManager
{
    private static PlayerDatas OpenHospital => GameCore.Hospital;

    public bool IsActive(enHospitalStatus status) => hospitalStatusList.ContainsKey(status);

    /// <summary>
    /// Puts a status on the hospital from today. An active one lasts one full duration longer and takes the
    /// new data, so a second disaster relief uses the new level for its cost and its reward.
    /// </summary>
    public void DoAddHospitalStatus(enHospitalStatus status, string statusString)
    {
        if (hospitalStatusList.TryGetValue(status, out var active))
        {
            active.startTime += GetDuration(status);
            active.statusString = statusString;
        }
        else
        {
            hospitalStatusList[status] = new HospitalStatus { startTime = OpenHospital.hospitalTime, statusString = statusString };
        }
        GameCore.SaveHospitalStatusGroup(OpenHospital);
    }

    /// <summary>Ends a status before its time (a paid logistics budget); an inactive one is left alone.</summary>
    public void DoRemoveHospitalStatus(enHospitalStatus status)
    {
        if (!IsActive(status)) return;
        RemoveAll(new[] { status });
        GameCore.SaveHospitalStatusGroup(OpenHospital);
    }

    /// <summary>Days left of an active status, never below 0; 0 for an inactive one.</summary>
    public int GetStatusRemainingTime(enHospitalStatus status)
    {
        if (!hospitalStatusList.TryGetValue(status, out var active)) return 0;
        return Math.Max(0, GetDuration(status) + active.startTime - OpenHospital.hospitalTime);
    }

    /// <summary>The data of an active status (the disaster level, the promised income); empty when inactive.</summary>
    public string GetStatusString(enHospitalStatus status) =>
        hospitalStatusList.TryGetValue(status, out var active) ? active.statusString ?? "" : "";

    /// <summary>
    /// Removes statuses while keeping the others in the order they were added: the map's order decides
    /// which of several same-day end messages is shown, and removing from a dictionary in place would let
    /// the next status added take an earlier place.
    /// </summary>
    internal void RemoveAll(IReadOnlyCollection<enHospitalStatus> ended)
    {
        var kept = hospitalStatusList.Where(entry => !ended.Contains(entry.Key)).ToList();
        hospitalStatusList.Clear();
        foreach (var (status, value) in kept) hospitalStatusList[status] = value;
    }

    public static int GetDuration(enHospitalStatus status) => GameDatas.hospitalStatusDurations[status];
}
