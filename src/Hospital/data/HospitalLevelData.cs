namespace Hospital;

/// <summary>
/// The requirements of reaching one hospital grade. File "GameDatas/HospitalLevelDatas", one record per grade:
/// hospitalLevel (enHospitalLevelType value), unlockDiseaseCount, diseaseStar, starDiseaseCount,
/// hospitalDoctorTitle, departmentDoctorTitle, departmentNurseTitle, laboratoryTitle (enStaffTitle values),
/// monthlyProfit. The extra patient shares by grade are in "GameDatas/HospitalLevelPatientCountDatas": grade
/// (value), disease level, extra share (percent). Records end with "\r\n" (none after the last), fields with ",";
/// no header, no quoting.
/// </summary>
public sealed class HospitalLevelData
{
    public enHospitalLevelType hospitalLevel;
    /// <summary>Diseases unlocked in all departments together.</summary>
    public int unlockDiseaseCount;
    /// <summary>Star rating counted by <see cref="starDiseaseCount"/>.</summary>
    public int diseaseStar;
    /// <summary>Unlocked diseases rated at least <see cref="diseaseStar"/> stars.</summary>
    public int starDiseaseCount;
    /// <summary>Somebody in the hospital holds this doctor title or higher.</summary>
    public enStaffTitle hospitalDoctorTitle;
    /// <summary>Every clinical department has a doctor of this title or higher; NULL asks nothing.</summary>
    public enStaffTitle departmentDoctorTitle;
    /// <summary>Every clinical department has a nurse of this title or higher; NULL asks nothing.</summary>
    public enStaffTitle departmentNurseTitle;
    /// <summary>A laboratory technician of this title or higher; NULL asks nothing.</summary>
    public enStaffTitle laboratoryTitle;
    /// <summary>Profit each of the last three months must reach; 0 asks nothing.</summary>
    public long monthlyProfit;
}
