using System.Text.Json.Serialization;

namespace Hospital;

/// <summary>
/// An employee. Every employee is a doctor, a nurse or a laboratory technician; a stored employee
/// of unknown kind is read through <see cref="StaffJsonConverter"/>, which looks at
/// <see cref="staffType"/> first.
/// </summary>
[JsonConverter(typeof(StaffJsonConverter))]
public abstract partial class Staff
{
    /// <summary>Unique within the archive, given out from the archive's staff counter.</summary>
    public int staffId;
    public enStaffType staffType;
    public string name = "";
    public enStaffTitle initStaffTitle;
    public enStaffTitle staffTitle;
    /// <summary>Age in years on the day of hiring.</summary>
    public int entryAge;
    /// <summary>Hospital date of hiring; not set for a candidate who has not been hired.</summary>
    public DateTime entryDateTime = DateTime.MinValue;
    /// <summary>Hospital date from which the current title is held.</summary>
    public DateTime positionStartDateTime = DateTime.MinValue;
    public enDepartmentType department;
    public enEducation education;
    /// <summary>Hospital day on which the current training began; -1 when none runs.</summary>
    public int fosterStartTime = -1;
    /// <summary>Trainings completed at the current title.</summary>
    public int fosterCount;
    /// <summary>Enrolled for the next title examination.</summary>
    public bool isPrepareTest;
    public enStaffEmotion staffEmotion;
    /// <summary>Hospital day on which the current mood began.</summary>
    public int emotionStartTime;
    public int askForRaiseCount;
    public bool isHeadhunter;
    public bool isExpert;
    /// <summary>On emergency duty.</summary>
    public bool isDuty;
    public int dutyDays;

    protected Staff(enStaffType staffType)
    {
        this.staffType = staffType;
    }
}
