namespace Hospital.Desktop.Tests;

/// <summary>
/// A grade table no test hospital can meet, so the window tests watch days pass without a grade rise
/// getting in the way, whatever the shipped tables hold.
/// </summary>
internal static class UnreachableGrades
{
    public static void Install()
    {
        GameDatas.hospitalLevelDatas.Clear();
        for (var level = enHospitalLevelType.YiJiYiDeng; level <= enHospitalLevelType.SanJiTeDeng; level++)
            GameDatas.hospitalLevelDatas[level] = new HospitalLevelData { hospitalLevel = level, unlockDiseaseCount = int.MaxValue };
    }
}
