namespace Hospital;

/// <summary>Age and title of a new recruit with one education.</summary>
public sealed record EducationLineData(int initAge, enStaffTitle initStaffTitle);
