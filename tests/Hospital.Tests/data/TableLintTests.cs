/*
 * Runs each rule in TableLint.Rules twice: once on LintFixture.Complete(), where it must find
 * nothing, and once on a copy damaged by the Breakers entry of the same name, where it must find
 * something. Check loads the tables through the fixture before it calls the rule, so a copy that
 * fails to load never reaches the rule. Two further tests pin down the ranking rule's boundaries
 * and a fault that the loader itself reports. xUnit creates a new instance for each case, so each
 * case has its own fixture.
 */
using static Hospital.GameDataLoader;

namespace Hospital.Tests;

/// <summary>Every lint rule keeps on a complete set of tables and catches a copy broken in its own way.</summary>
public class TableLintTests : IDisposable
{
    private readonly GameDataFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    /// <summary>
    /// Both theories take their cases from the rule table, so a rule added without a Breakers entry
    /// of exactly the same name fails with a KeyNotFoundException in the broken-copy test.
    /// </summary>
    public static TheoryData<string> RuleNames() => [.. TableLint.Rules.Keys];

    /// <summary>One deliberate fault per rule; each copy still loads, so only the rule can catch it.</summary>
    private static readonly Dictionary<string, Action<MemoryResources>> Breakers = new()
    {
        ["每个科室每个等级恰好一种病"] = r => r.Edit(DiseaseDatas, rows => rows.Select(row =>
            row == LintFixture.DiseaseRecord(2, 1, 1) ? LintFixture.DiseaseRecord(2, 1, 1).Replace("13,病13,1,", "13,病13,2,") : row)),
        ["编号1到12的病等级等于编号"] = r => r.Edit(DiseaseDatas, rows => rows.Select(row => row.StartsWith("3,病3,3,") ? row.Replace("3,病3,3,", "3,病3,4,") : row)
            .Select(row => row.StartsWith("4,病4,4,") ? row.Replace("4,病4,4,", "4,病4,3,") : row)),
        ["科室内文件顺序即解锁顺序"] = r => r.Edit(DiseaseDatas, rows => rows.Select(row =>
            row == LintFixture.DiseaseRecord(1, 1, 0) ? LintFixture.DiseaseRecord(1, 1, 5)
            : row == LintFixture.DiseaseRecord(1, 2, 5) ? LintFixture.DiseaseRecord(1, 2, 0) : row)),
        ["每个等级每个病种等级都有额外病人比例"] = r => r.Edit(HospitalLevelPatientCountDatas, rows => rows.Where(row => row != "9,12,90")),
        ["招聘概率之和为1且最低等级有行"] = r => r.Edit(RecruitDatas, rows => rows.Select(row => row == "1,0,2,0.5,0.25,0.25,0,0,0" ? "1,0,2,0.5,0.25,0.15,0,0,0" : row)),
        ["规模上限逐级不降且顶级星级上限至少60"] = r => r.Edit(ScaleDatas, rows => rows.Select(row => row == "7,14,14,60,7" ? "7,14,14,55,7" : row)),
        ["排名奖励挂在三级特等"] = r => r.With(ArchiveScoreRankingDatas, "3,30", "1,50"),
        ["故事步骤从1到n"] = r => r.With(DiseaseEventLineDatas, "1,1,0,第一步", "1,3,3,第三步"),
        ["名称和文字不含分隔符"] = r => r.With(DeviceDatas, "1,心电 监护仪,1,1"),
        ["每种楼宇、升级和积分加成都有记录"] = r => r.Edit(BuildingDatas, rows => rows.Where(row => !row.StartsWith("8,"))),
        ["员工能有的职称都有薪资和考试"] = r => r.Edit(NurseTitleEducationDatas, rows => rows.Where(row => row != "4,6,5,2,40")),
        ["年龄段相隔五年"] = r => r.Edit(StaffAgeDatas, rows => rows.Select(row => row.Replace("30,0.5,", "31,0.5,"))),
        ["文件以CRLF分行且不以换行结尾"] = r => r.Texts[PingBiCiKu] += "\r\n",
    };

    private IEnumerable<string> Check(string rule, MemoryResources resources)
    {
        fixture.Load(resources);
        // ToArray runs a lazily produced result to its end here, while the tables just loaded are
        // still the current ones.
        return TableLint.Rules[rule](resources).ToArray();
    }

    [Theory]
    [MemberData(nameof(RuleNames))]
    public void Rule_keeps_on_the_complete_fixture(string rule)
    {
        Assert.Empty(Check(rule, LintFixture.Complete()));
    }

    [Theory]
    [MemberData(nameof(RuleNames))]
    public void Rule_catches_its_broken_copy(string rule)
    {
        var broken = LintFixture.Complete();
        // Breakers are plain actions whose result is discarded, so they must change the resources
        // in place; the fresh Complete() above keeps that damage out of other cases.
        Breakers[rule](broken);

        Assert.NotEmpty(Check(rule, broken));
    }

    /// <summary>Ranking entries cover the places after the previous entry's, so gaps are fine and order is not.</summary>
    [Theory]
    [InlineData(true, "1,100", "3,50", "10,20")]
    [InlineData(true, "5,10")]
    [InlineData(false, "3,30", "1,50")]
    [InlineData(false, "1,30", "3,50")]
    [InlineData(false, "0,30", "3,20")]
    public void Ranking_rule_accepts_rising_places_with_falling_rewards(bool keeps, params string[] records)
    {
        // The last record set has rising places and falling rewards, so only its start at place 0
        // can make it fail.
        var resources = LintFixture.Complete().With(ArchiveScoreRankingDatas, records);

        Assert.Equal(keeps, !Check("排名奖励挂在三级特等", resources).Any());
    }

    [Fact]
    public void Unlock_ids_that_skip_a_place_do_not_load()
    {
        // Department 5, level 12 is disease (5 - 1) * 12 + 12 = 60, and its unlock id is 59.
        // Moving that to 60 leaves 59 unused, and the loader must name record 60.
        var broken = LintFixture.Complete().Edit(DiseaseDatas, rows => rows.Select(row =>
            row == LintFixture.DiseaseRecord(5, 12, 59) ? LintFixture.DiseaseRecord(5, 12, 60) : row));

        var error = fixture.LoadFails(broken);
        Assert.Equal((DiseaseDatas, 60), (error.ResourceName, error.RecordNumber));
    }
}
