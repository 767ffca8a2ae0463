namespace Hospital.Sim;

/// <summary>One grade in the report: how many archives reached it and on which hospital day.</summary>
public sealed record GradeRow(enHospitalLevelType Grade, int Reached, int Archives, Spread? Days);
