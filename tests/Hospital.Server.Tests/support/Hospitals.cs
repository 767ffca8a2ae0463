/*
 * Builds upload requests for the tests: StaffJson makes one employee as a JSON string, Upload
 * wraps such strings in a complete hospital record, and Large generates many employees and passes
 * them to Upload. Each call returns a new request, so a test may change its fields before sending
 * it.
 */
using Hospital;

namespace Hospital.Server.Tests;

/// <summary>Snapshots as the game uploads them, with employees written by the game's own staff records.</summary>
public static class Hospitals
{
    /// <summary>
    /// Types other than Doctor and Nurse fall to Laboratory. The fields not taken as parameters are
    /// fixed, so equal arguments describe equal employees.
    /// </summary>
    public static string StaffJson(int staffId, enStaffType type, enStaffEmotion emotion = enStaffEmotion.NULL, string name = "李明")
    {
        Staff staff = type switch
        {
            enStaffType.Doctor => new Doctor(),
            enStaffType.Nurse => new Nurse(),
            _ => new Laboratory(),
        };
        staff.staffId = staffId;
        staff.name = name;
        staff.staffEmotion = emotion;
        staff.staffTitle = enStaffTitle.Title2;
        staff.education = enEducation.BenKe;
        staff.entryAge = 28;
        staff.entryDateTime = new DateTime(2000, 3, 1);
        staff.positionStartDateTime = new DateTime(2000, 3, 1);
        return JsonConventions.Serialize<Staff>(staff);
    }

    /// <summary>
    /// Leaving out staff gives an empty list, not null. lastDateTime is not set here; a test that
    /// cares about it sets it on the result.
    /// </summary>
    public static UploadHospitalDataRequest Upload(string saveId, string userId = "USERA", string name = "仁心医院",
        enHospitalLevelType level = enHospitalLevelType.YiJiBingDeng, int gameTime = 120, params string[] staff) => new()
    {
        userId = userId,
        saveId = saveId,
        hospitalName = name,
        createDateTime = new DateTime(2026, 11, 20, 9, 30, 0),
        gameTime = gameTime,
        hospitalLevel = level,
        lastUpgradeDateTime = new DateTime(2026, 11, 30, 21, 0, 0),
        staffStringList = staff.ToList(),
        diseaseStringList = new() { """{"diseaseId":101,"star":2}""", """{"diseaseId":205,"star":1}""" },
        devicePromoteCureRates = new() { [3] = 0.05f, [7] = 0.12f },
        archiveScoreDiagnoseRate = 0.02f,
        archiveScoreCureRate = 0.03f,
        otherUseEnergys = new() { [1] = 4 },
        totalIncome = 1_250_000,
        totalExpend = 980_000,
        balanceFund = 270_000,
        hospitalPrestige = 3_400,
        channelId = nameof(enChannelId.Steam),
    };

    /// <summary>A big hospital: the number of employees of a late game, a tenth of them wanting to leave.</summary>
    public static UploadHospitalDataRequest Large(string saveId, string userId, int employees)
    {
        // Ids run from 1 to employees, and id % 3 spreads them over the enum values 0 to 2. With
        // 30 employees, ids 10, 20 and 30 get JobHopping and the other 27 Struggle.
        var staff = Enumerable.Range(1, employees)
            .Select(id => StaffJson(id, (enStaffType)(id % 3), id % 10 == 0 ? enStaffEmotion.JobHopping : enStaffEmotion.Struggle, "员工" + id))
            .ToArray();
        return Upload(saveId, userId, "大型综合医院", enHospitalLevelType.ErJiJiaDeng, 900, staff);
    }
}
