namespace Hospital;

public static partial class GameCore
{
    /// <summary>
    /// Every employee by staff id: doctors, then nurses, department by department, then the technicians.
    /// An id met twice (only a damaged archive has that) keeps its first holder; the later ones leave the
    /// hospital as retirees do, without a word.
    /// </summary>
    public static Dictionary<int, Staff> GetStaffList()
    {
        var hospital = Hospital;
        var register = new Dictionary<int, Staff>();
        var duplicates = new List<Staff>();
        foreach (var staff in WalkStaff(hospital))
            if (!register.TryAdd(staff.staffId, staff)) duplicates.Add(staff);
        if (duplicates.Count > 0) DoRetirement(duplicates);
        return register;
    }

    private static IEnumerable<Staff> WalkStaff(PlayerDatas hospital)
    {
        foreach (var list in hospital.doctors.Values)
            foreach (var doctor in list) yield return doctor;
        foreach (var list in hospital.nurses.Values)
            foreach (var nurse in list) yield return nurse;
        foreach (var technician in hospital.laboratoryManager.laboratoryList) yield return technician;
    }

    /// <summary>Takes the listed employees out of their lists, stores all three collections and refreshes the staff panels.</summary>
    public static void DoRetirement(List<Staff> list)
    {
        var hospital = Hospital;
        foreach (var staff in list) TakeOutOfList(hospital, staff);
        SaveDoctorGroup(hospital);
        SaveNurseGroup(hospital);
        SaveLaboratoryGroup(hospital);
        gameView.DoStaffChangeRefreshPromptFlg();
        gameView.RefreshHRPanelShowDatas();
    }

    /// <summary>
    /// Removes this very record (not an equal id: a duplicate shares its id with the one that stays) and
    /// drops a department's list with its last member; the laboratory list always stays.
    /// </summary>
    private static void TakeOutOfList(PlayerDatas hospital, Staff staff)
    {
        switch (staff)
        {
            case Doctor doctor: RemoveFromDepartment(hospital.doctors, doctor); break;
            case Nurse nurse: RemoveFromDepartment(hospital.nurses, nurse); break;
            case Laboratory technician: hospital.laboratoryManager.laboratoryList.Remove(technician); break;
        }
    }

    private static void RemoveFromDepartment<T>(Dictionary<enDepartmentType, List<T>> lists, T staff) where T : Staff
    {
        foreach (var (department, list) in lists)
        {
            int index = list.FindIndex(member => ReferenceEquals(member, staff));
            if (index < 0) continue;
            list.RemoveAt(index);
            if (list.Count == 0) lists.Remove(department);
            return;
        }
    }
}
