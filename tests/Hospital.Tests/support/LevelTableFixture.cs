/*
 * Swaps the two static grade tables in GameDatas for small ones and prepares hospitals that meet,
 * or nearly meet, a grade's requirements. Install copies both tables before filling them, and
 * Remove puts the copies back, so the two calls belong in pairs around a test. A second Install
 * before Remove would save the fixture's own rows as the ones to restore. The Add methods change
 * only the hospital passed in and the shared id counter.
 */
namespace Hospital.Tests;

/// <summary>
/// A small grade table in place of the shipped one, so the grade rules can be tested on figures the test
/// chooses. What the table held before is put back afterwards.
/// </summary>
internal static class LevelTableFixture
{
    private static Dictionary<enHospitalLevelType, HospitalLevelData>? savedLevels;
    private static Dictionary<enHospitalLevelType, ArchiveScoreLevelData>? savedScores;

    public static void Install()
    {
        // The copies must come before the Clear calls: each is a separate dictionary, so emptying
        // the game table leaves the saved entries in place.
        savedLevels = new(GameDatas.hospitalLevelDatas);
        savedScores = new(GameDatas.archiveScoreLevelDatas);
        GameDatas.hospitalLevelDatas.Clear();
        GameDatas.archiveScoreLevelDatas.Clear();
        for (var level = enHospitalLevelType.YiJiYiDeng; level <= enHospitalLevelType.SanJiTeDeng; level++)
            GameDatas.hospitalLevelDatas[level] = new HospitalLevelData
            {
                hospitalLevel = level,
                unlockDiseaseCount = 1,
                hospitalDoctorTitle = enStaffTitle.Title1,
                departmentDoctorTitle = enStaffTitle.NULL,
                departmentNurseTitle = enStaffTitle.NULL,
                laboratoryTitle = enStaffTitle.NULL,
            };
        // Only two grades get a score row, so a lookup for any other grade finds nothing while the
        // fixture is installed.
        GameDatas.archiveScoreLevelDatas[enHospitalLevelType.YiJiJiaDeng] = new ArchiveScoreLevelData { hospitalLevel = enHospitalLevelType.YiJiJiaDeng, rewardScore = 30 };
        GameDatas.archiveScoreLevelDatas[enHospitalLevelType.SanJiTeDeng] = new ArchiveScoreLevelData { hospitalLevel = enHospitalLevelType.SanJiTeDeng, rewardScore = 500 };
    }

    public static void Remove()
    {
        Restore(GameDatas.hospitalLevelDatas, savedLevels);
        Restore(GameDatas.archiveScoreLevelDatas, savedScores);
    }

    private static void Restore<TKey, TValue>(Dictionary<TKey, TValue> table, Dictionary<TKey, TValue>? saved) where TKey : notnull
    {
        // Clearing first drops rows that exist only in the fixture. With nothing saved, the table
        // is left empty.
        table.Clear();
        if (saved is null) return;
        foreach (var (key, value) in saved) table[key] = value;
    }

    /// <summary>The requirements of the grade after the hospital's present one.</summary>
    public static HospitalLevelData Next(PlayerDatas hospital) => GameDatas.hospitalLevelDatas[hospital.hospitalLevel + 1];

    /// <summary>One doctor and one unlocked disease: all the fixture table asks by default.</summary>
    public static void MakeReadyForNextGrade(PlayerDatas hospital)
    {
        AddDoctor(hospital, enDepartmentType.InternalMedicine, enStaffTitle.Title1);
        // This replaces the department's whole disease dictionary, whereas the doctor above is
        // appended to those already there.
        hospital.diseases[enDepartmentType.InternalMedicine] = new() { [1] = new Disease { diseaseId = 1 } };
    }

    /// <summary>
    /// Doctors and nurses draw from this one counter, and neither Install nor Remove resets it. The
    /// first employee gets 100 and the next 101, whichever kind they are, so a test should read
    /// staffId from the returned object.
    /// </summary>
    private static int nextStaffId = 100;

    public static Doctor AddDoctor(PlayerDatas hospital, enDepartmentType department, enStaffTitle title)
    {
        var doctor = new Doctor { staffId = nextStaffId++, department = department, staffTitle = title };
        // On a miss the new list goes into both the hospital's dictionary and the local variable,
        // so the Add below reaches the hospital.
        if (!hospital.doctors.TryGetValue(department, out var list)) hospital.doctors[department] = list = new();
        list.Add(doctor);
        return doctor;
    }

    public static Nurse AddNurse(PlayerDatas hospital, enDepartmentType department, enStaffTitle title)
    {
        var nurse = new Nurse { staffId = nextStaffId++, department = department, staffTitle = title };
        if (!hospital.nurses.TryGetValue(department, out var list)) hospital.nurses[department] = list = new();
        list.Add(nurse);
        return nurse;
    }
}
