namespace Hospital;

public static partial class GameCore
{
    /// <summary>Every employee of the hospital: doctors, then nurses, department by department, then the technicians.</summary>
    public static List<Staff> GetStaffList()
    {
        var hospital = Hospital;
        var all = new List<Staff>();
        foreach (var list in hospital.doctors.Values) all.AddRange(list);
        foreach (var list in hospital.nurses.Values) all.AddRange(list);
        all.AddRange(hospital.laboratoryManager.laboratoryList);
        return all;
    }
}
