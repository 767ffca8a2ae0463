namespace Hospital;

public static partial class GameCore
{
    /// <summary>The disease levels a duty doctor brings extra patients for: every level up to the highest of his title.</summary>
    public static List<int> GetDutyAddDiseaseLevelList(Staff staff)
    {
        var levels = new List<int>();
        if (!GameDatas.doctorTitleToDiseaseLevelList.TryGetValue(staff.staffTitle, out var titleLevels) || titleLevels.Count == 0)
            return levels;
        for (int level = 1; level <= titleLevels[^1]; level++) levels.Add(level);
        return levels;
    }

    /// <summary>How much a duty doctor raises the emergency rate: the better schooled, the more patients he can take in.</summary>
    public static float GetDutyAddRate(Staff staff) => staff.education switch
    {
        enEducation.ZhongZhuan => 0.1f,
        enEducation.DaZhuan => 0.2f,
        enEducation.BenKe => 0.4f,
        enEducation.ShuoShi => 0.6f,
        enEducation.BoShi => 0.8f,
        enEducation.BoShiHou => 1.0f,
        _ => 0f,
    };
}
