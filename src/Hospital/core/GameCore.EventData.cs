using System.Globalization;
using ServerCommonDll;

namespace Hospital;

// How the dispatch reads each kind's data text before the kind's own dialog sees it. A text that cannot be
// read throws FormatException, which the dispatch turns into dropping the event; an employee who has left
// since the event was raised drops it too, as the player could not act on it any more.
public static partial class GameCore
{
    /// <summary>For kinds that need no data: the text is ignored.</summary>
    internal static Action<string> NoData(Action show) => _ => show();

    internal static Action<string> WithInt(Action<int> show) => data => show(ParseInt(data));

    internal static Action<string> WithBool(Action<bool> show) => data =>
    {
        if (!bool.TryParse(data, out bool value)) throw new FormatException($"\"{data}\" is not True or False.");
        show(value);
    };

    /// <summary>The staff type by its constant name, as the enrolment event writes it.</summary>
    internal static Action<string> WithStaffType(Action<enStaffType> show) => data =>
    {
        if (!Enum.TryParse(data, ignoreCase: false, out enStaffType type) || !Enum.IsDefined(type))
            throw new FormatException($"\"{data}\" is not a staff type.");
        show(type);
    };

    /// <summary>One employee by id; the event is dropped when nobody of that id works here any more.</summary>
    internal static Action<string> WithStaff(Action<Staff> show) => data =>
    {
        var staff = FindStaff(ParseInt(data));
        if (staff is null) ClearHospitalEvent();
        else show(staff);
    };

    /// <summary>One doctor by id; dropped when no doctor of that id works here any more.</summary>
    internal static Action<string> WithDoctor(Action<Doctor> show) => data =>
    {
        if (FindStaff(ParseInt(data)) is Doctor doctor) show(doctor);
        else ClearHospitalEvent();
    };

    /// <summary>Employees by ids joined with ","; those who left are skipped, and with nobody left the event is dropped.</summary>
    internal static Action<string> WithStaffList(Action<List<Staff>> show) => data =>
    {
        var found = new List<Staff>();
        foreach (string id in data.Split(','))
            if (FindStaff(ParseInt(id)) is { } staff) found.Add(staff);
        if (found.Count == 0) ClearHospitalEvent();
        else show(found);
    };

    /// <summary>A doctor record carried whole in the data, in the archive's own form.</summary>
    internal static Action<string> WithDoctorRecord(Action<Doctor> show) => data => show(JsonConventions.Deserialize<Doctor>(data));

    private static int ParseInt(string data)
    {
        if (!int.TryParse(data, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value))
            throw new FormatException($"\"{data}\" is not a whole number.");
        return value;
    }

    private static Staff? FindStaff(int staffId) => GetStaffList().GetValueOrDefault(staffId);
}
