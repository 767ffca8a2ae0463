namespace Hospital.Sim;

/// <summary>The requirements of a grade as the level panel names them, indexed by the keys the grade check reports them under.</summary>
public static class GradeRequirements
{
    public static readonly string[] Names = Build();

    private static string[] Build()
    {
        var names = new string[7];
        names[GameCore.ReachUnlockDiseases] = "解锁疾病数";
        names[GameCore.ReachStarDiseases] = "星级疾病数";
        names[GameCore.ReachHospitalDoctor] = "医生职称";
        names[GameCore.ReachDepartmentDoctors] = "各科医生职称";
        names[GameCore.ReachDepartmentNurses] = "各科护士职称";
        names[GameCore.ReachLaboratory] = "检验师职称";
        names[GameCore.ReachProfitMonths] = "月利润";
        return names;
    }
}
