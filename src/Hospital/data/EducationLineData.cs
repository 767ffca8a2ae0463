namespace Hospital;

/// <summary>
/// Age and title of a new recruit with one education. File "GameDatas/StaffEducationLineDatas", one record per
/// education: education (enEducation value), initAge, then the initial enStaffTitle value for doctors, nurses and
/// laboratory technicians. Records end with "\r\n" (none after the last), fields with ","; no header, no quoting.
/// </summary>
public sealed record EducationLineData(int initAge, enStaffTitle initStaffTitle);
