namespace Hospital.Tests;

/// <summary>
/// A small pay table in place of the shipped one: round salaries a test can add up by hand. What the
/// table held before is put back afterwards.
/// </summary>
internal static class SalaryTableFixture
{
    private static Dictionary<enStaffType, Dictionary<enStaffTitle, TitleLineData>>? saved;

    /// <summary>Monthly salary of a title: 1,000 for the first title, 2,000 for the second, and so on; nurses half.</summary>
    public static long Salary(enStaffType type, enStaffTitle title) => (type == enStaffType.Nurse ? 500 : 1000) * (int)title;

    public static void Install()
    {
        saved = new(GameDatas.staffTitleLineDatas);
        GameDatas.staffTitleLineDatas.Clear();
        foreach (var type in new[] { enStaffType.Doctor, enStaffType.Nurse, enStaffType.Laboratory })
        {
            var titles = new Dictionary<enStaffTitle, TitleLineData>();
            for (var title = enStaffTitle.Title1; title <= GameDatas.staffMaxTitles[type]; title++)
                titles[title] = new TitleLineData { staffTitle = title, salary = Salary(type, title), fosterCost = 10_000, fosterTime = 30 };
            GameDatas.staffTitleLineDatas[type] = titles;
        }
    }

    public static void Remove()
    {
        GameDatas.staffTitleLineDatas.Clear();
        if (saved is null) return;
        foreach (var (type, titles) in saved) GameDatas.staffTitleLineDatas[type] = titles;
    }
}
