/*
 * Holds named checks that each return one message per violation, so an empty result means the rule
 * is kept. A caller loads the tables first, picks a rule from Rules and enumerates it; all rules
 * but the last ignore the resources passed in and read the static GameDatas. Missing keys are
 * looked up softly and reported, so that one gap does not end the check with an exception.
 */
using System.Text.RegularExpressions;
using static Hospital.GameDataLoader;

namespace Hospital.Tests;

/// <summary>
/// What the rules assume of the configuration tables and nothing checks while playing: each rule looks at the
/// loaded <see cref="GameDatas"/> (and, for the file form, at the resources themselves) and lists what breaks it.
/// </summary>
internal static partial class TableLint
{
    /// <summary>
    /// The key is the text by which a rule is looked up and shown, so renaming one changes the
    /// lookup. The values produce their findings lazily: most of the work happens only when the
    /// result is enumerated, against the tables as they are then.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<IResources, IEnumerable<string>>> Rules =
        new Dictionary<string, Func<IResources, IEnumerable<string>>>
        {
            ["每个科室每个等级恰好一种病"] = _ => OneDiseasePerLevelPerDepartment(),
            ["编号1到12的病等级等于编号"] = _ => LaboratoryLevelsAreDiseaseIds(),
            ["科室内文件顺序即解锁顺序"] = _ => FileOrderFollowsUnlockOrder(),
            ["每个等级每个病种等级都有额外病人比例"] = _ => EveryGradeHasItsExtraShares(),
            ["招聘概率之和为1且最低等级有行"] = _ => RecruitRowsAreCompleteAndSumToOne(),
            ["规模上限逐级不降且顶级星级上限至少60"] = _ => ScaleCapsRise(),
            ["排名奖励挂在三级特等"] = _ => RankingTableOnTopGrade(),
            ["故事步骤从1到n"] = _ => StoryLinesRunOneToN(),
            ["名称和文字不含分隔符"] = _ => TextsHoldNoSeparators(),
            ["每种楼宇、升级和积分加成都有记录"] = _ => EveryKeyHasItsRecord(),
            ["员工能有的职称都有薪资和考试"] = _ => EveryHoldableTitleIsConfigured(),
            ["年龄段相隔五年"] = _ => AgeBandsAreFiveYearsApart(),
            ["文件以CRLF分行且不以换行结尾"] = FilesUseCrlfAndNoFinalBreak,
        };

    /// <summary>
    /// Evaluated on each use, so it follows the table loaded last.
    /// </summary>
    private static IEnumerable<DiseaseData> Diseases => GameDatas.diseaseDatas.Values;

    private static IEnumerable<string> OneDiseasePerLevelPerDepartment()
    {
        foreach (var department in GameDatas.outpatientDepartmentList)
            for (int level = 1; level <= 12; level++)
            {
                // Both 0 (a gap) and 2 or more (a duplicate) are findings.
                int count = Diseases.Count(d => d.department == department && d.diseaseLevel == level);
                if (count != 1) yield return $"{department} 等级 {level} 有 {count} 种病";
            }
        // The loop above asks only for listed departments and levels 1 to 12. A disease outside
        // them would never be counted, so it is looked for separately.
        foreach (var d in Diseases.Where(d => !GameDatas.outpatientDepartmentList.Contains(d.department) || d.diseaseLevel is < 1 or > 12))
            yield return $"病 {d.diseaseId} {d.diseaseName}：科室 {d.department}、等级 {d.diseaseLevel} 不可用";
    }

    // The laboratory looks a disease level up as a disease id.
    private static IEnumerable<string> LaboratoryLevelsAreDiseaseIds()
    {
        for (int id = 1; id <= 12; id++)
        {
            // A missing id is reported before its level is read, since d is null in that case.
            if (!GameDatas.diseaseDatas.TryGetValue(id, out var d)) yield return $"没有编号 {id} 的病";
            else if (d.diseaseLevel != id) yield return $"病 {id} {d.diseaseName} 的等级是 {d.diseaseLevel}";
        }
    }

    // The panels walk the table in file order, the thresholds follow the unlock order.
    private static IEnumerable<string> FileOrderFollowsUnlockOrder() =>
        Diseases.GroupBy(d => d.department)
            .SelectMany(g => g.Zip(g.Skip(1)))
            .Where(pair => pair.Second.unlockId < pair.First.unlockId)
            .Select(pair => $"{pair.First.department}：{pair.Second.diseaseName}（解锁 {pair.Second.unlockId}）排在 {pair.First.diseaseName}（解锁 {pair.First.unlockId}）之后");

    /// <summary>
    /// Pairs every grade with every level; a grade without any shares therefore gives twelve
    /// findings, one per level.
    /// </summary>
    private static IEnumerable<string> EveryGradeHasItsExtraShares() =>
        from grade in Enum.GetValues<enHospitalLevelType>()
        from level in Enumerable.Range(1, 12)
        where !(GameDatas.hospitalLevelPatientCounts.TryGetValue(grade, out var shares) && shares.ContainsKey(level))
        select $"{grade} 缺少病种等级 {level} 的额外病人比例";

    private static IEnumerable<string> RecruitRowsAreCompleteAndSumToOne()
    {
        foreach (var channel in Enum.GetValues<enRecruitType>())
            foreach (var staffType in Enum.GetValues<enStaffType>())
            {
                // A missing channel or staff type becomes null here and is reported below as a
                // missing lowest row.
                var rows = GameDatas.recruitDatas_base.GetValueOrDefault(channel)?.GetValueOrDefault(staffType);
                if (rows is null || !rows.ContainsKey(enHospitalLevelType.YiJiBingDeng))
                {
                    yield return $"{channel} {staffType} 没有 {enHospitalLevelType.YiJiBingDeng} 的行";
                    // The checks below need rows, which may be null at this point.
                    continue;
                }
                // Recruitment walks the rows in stored order and stops at the first grade above the hospital's.
                if (!rows.Keys.SequenceEqual(rows.Keys.Order()))
                    yield return $"{channel} {staffType} 的行没有按等级升序排列";
                foreach (var (grade, row) in rows)
                {
                    // Sums such as 0.6 + 0.3 + 0.1 may miss 1 by a rounding error in double, hence
                    // the tolerance. Negative shares are tested apart, because 1.5 and -0.5 also
                    // add up to 1.
                    double sum = row.educationRats.Sum();
                    if (Math.Abs(sum - 1) > 1e-9 || row.educationRats.Any(p => p < 0))
                        yield return $"{channel} {staffType} {grade} 的概率之和是 {sum}";
                }
            }
    }

    /// <summary>
    /// 12 diseases times 5 stars.
    /// </summary>
    private const int TopScaleMinStarCap = 60;

    private static IEnumerable<string> ScaleCapsRise()
    {
        // Enum.GetValues sorts by value, so neighbours in this array are neighbouring scales; NULL
        // is no scale and needs no record.
        var scales = Enum.GetValues<enScale>().Where(s => s != enScale.NULL).ToArray();
        foreach (var missing in scales.Where(s => !GameDatas.scaleDatas.ContainsKey(s)))
            yield return $"没有规模 {missing}";
        // Each cap is paired with the name used in its message, so a new cap needs only a line
        // here.
        var caps = new (string name, Func<ScaleData, int> cap)[]
        {
            ("诊室", s => s.maxOutpatientRoomCount), ("病房", s => s.maxInpatientRoomCount),
            ("星级", s => s.maxDiseaseStarCount), ("检验室", s => s.maxLaboratoryRoomCount),
        };
        // Scales without a record were reported above and are left out, which compares the scales
        // on either side of a gap with each other.
        var present = scales.Where(GameDatas.scaleDatas.ContainsKey).Select(s => GameDatas.scaleDatas[s]).ToArray();
        // Zip with Skip(1) pairs each scale with the next. Equal caps pass; only a drop is a
        // finding.
        foreach (var (name, cap) in caps)
            foreach (var (lower, higher) in present.Zip(present.Skip(1)))
                if (cap(higher) < cap(lower)) yield return $"{higher.scale} 的{name}上限 {cap(higher)} 低于 {lower.scale} 的 {cap(lower)}";
        // At the top scale a department's twelve diseases can all reach five stars.
        if (GameDatas.scaleDatas.TryGetValue(enScale.GlobalLevel, out var top) && top.maxDiseaseStarCount < TopScaleMinStarCap)
            yield return $"顶级规模的星级上限 {top.maxDiseaseStarCount} 小于 {TopScaleMinStarCap}";
    }

    private static IEnumerable<string> RankingTableOnTopGrade()
    {
        if (!GameDatas.archiveScoreLevelDatas.TryGetValue(enHospitalLevelType.SanJiTeDeng, out var top))
        {
            yield return "没有三级特等的存档积分记录";
            // Without the top grade there are no rankings to examine.
            yield break;
        }
        // The reward walks the entries in file order and takes the first whose place is the hospital's or
        // worse, so each entry covers the places after the one before it: places must rise, and a better
        // place must never earn less than a worse one.
        var scores = top.GetRankingScores().ToArray();
        if (scores.Length == 0) yield return "三级特等没有排名奖励";
        if (scores.Length > 0 && scores[0].Key < 1) yield return $"排名从第 {scores[0].Key} 名起，应从第1名或之后起";
        foreach (var (better, worse) in scores.Zip(scores.Skip(1)))
        {
            // With the entries 1,50 and 2,30 both tests pass. The same place twice, or a lower
            // place after a higher one, is a finding; equal rewards are not. Rewards are compared
            // only when the places rise.
            if (worse.Key <= better.Key) yield return $"第 {worse.Key} 名排在第 {better.Key} 名之后";
            else if (worse.Value > better.Value) yield return $"第 {worse.Key} 名的奖励 {worse.Value} 高于第 {better.Key} 名的 {better.Value}";
        }
    }

    private static IEnumerable<string> StoryLinesRunOneToN()
    {
        foreach (var story in GameDatas.diseaseEventDatasById.Values)
        {
            var lines = story.diseaseEventLineDatas.Keys.ToArray();
            // Sorted first, so the order of the steps in the file does not matter. Steps 1, 2, 4
            // are compared with 1, 2, 3 and fail. The empty case is asked for on its own because
            // no steps would equal an empty range.
            if (lines.Length == 0 || !lines.Order().SequenceEqual(Enumerable.Range(1, lines.Length)))
                yield return $"故事 {story.eventId} 的步骤是 {string.Join(",", lines)}";
            // Loading does not depend on this link being valid, so a story of an unknown disease
            // is caught only here.
            if (!GameDatas.diseaseDatas.ContainsKey(story.diseaseId))
                yield return $"故事 {story.eventId} 属于不存在的病 {story.diseaseId}";
            if (story.diseaseStar is < 1 or > GameDatas.MaxDiseaseStar)
                yield return $"故事 {story.eventId} 的星级 {story.diseaseStar} 不在 1 到 {GameDatas.MaxDiseaseStar} 之间";
        }
    }

    /// <summary>The characters the game refuses in names: they would break the stored lists and the server form.</summary>
    private static readonly char[] Separators = [',', '*', '\r', '\n', ' ', '&', '='];

    /// <summary>
    /// Matches opening and closing color and size tags, with or without a value, such as
    /// &lt;color=#dd8800&gt; and &lt;/color&gt;. They are removed before the search because the =
    /// inside a tag would count as a separator.
    /// </summary>
    [GeneratedRegex("</?(color|size)(=[^>]*)?>")]
    private static partial Regex RichTextTag();

    private static IEnumerable<string> TextsHoldNoSeparators()
    {
        // Names are checked as they stand, without removing tags, and carry their kind for the
        // message.
        var names = Diseases.Select(d => ("病名", d.diseaseName))
            .Concat(GameDatas.deviceDatas.Values.Select(d => ("设备名", d.deviceName)))
            .Concat(GameDatas.staffNameList.Select(n => ("人名", n)));
        foreach (var (kind, name) in names)
            if (name.Length == 0 || name.IndexOfAny(Separators) >= 0)
                yield return $"{kind}“{name}”为空或含分隔符";
        // A story contributes its step texts and the name of its creator, all held to the same
        // test.
        var texts = GameDatas.diseaseEventDatasById.Values
            .SelectMany(e => e.diseaseEventLineDatas.Values.Select(l => l.promptString).Append(e.creatorString));
        foreach (string text in texts)
            if (text.Length == 0 || RichTextTag().Replace(text, "").IndexOfAny(Separators) >= 0)
                yield return $"故事文字“{text}”为空或含分隔符";
    }

    private static IEnumerable<string> EveryKeyHasItsRecord()
    {
        // Runs over the enum, so a newly added building type is reported until the table has a
        // record for it.
        foreach (var building in Enum.GetValues<enBuildingType>().Where(b => !GameDatas.buildingDatas.ContainsKey(b)))
            yield return $"没有楼宇 {building}";
        // The grade check reads the requirements of the next grade; the lowest grade is never risen to.
        foreach (var grade in Enum.GetValues<enHospitalLevelType>().Where(g => g > 0 && !GameDatas.hospitalLevelDatas.ContainsKey(g)))
            yield return $"没有医院等级 {grade} 的升级条件";
        // No bonus of the NoAdRate type is offered.
        foreach (var bonus in Enum.GetValues<enArchiveScoreType>().Where(t => t != enArchiveScoreType.NoAdRate && !GameDatas.archiveScoreDatas.ContainsKey(t)))
            yield return $"没有积分加成 {bonus}";
    }

    private static IEnumerable<string> EveryHoldableTitleIsConfigured()
    {
        // NULL is no education a person can have, so it needs no records.
        var drawable = Enum.GetValues<enEducation>().Where(e => e != enEducation.NULL).ToArray();
        foreach (var staffType in Enum.GetValues<enStaffType>())
        {
            // A staff type without entries gets an empty dictionary, which reports every education
            // as missing instead of throwing.
            var entries = GameDatas.staffEducationLineDatas.GetValueOrDefault(staffType) ?? new();
            foreach (var education in drawable.Where(e => !entries.ContainsKey(e)))
                yield return $"{staffType} 没有学历 {education} 的入职条件";
            // Min throws on an empty sequence of enum values.
            if (entries.Count == 0) continue;
            // The walk starts at the lowest title any education begins with and climbs to the
            // maximum of the staff type. Each title on the way needs a salary, and each below the
            // top needs an exam for every education. An entry with title 0 makes the walk start at
            // NULL.
            var lowest = entries.Values.Min(e => e.initStaffTitle);
            var top = GameDatas.staffMaxTitles[staffType];
            for (var title = lowest; title <= top; title++)
            {
                if (!(GameDatas.staffTitleLineDatas.GetValueOrDefault(staffType)?.ContainsKey(title) ?? false))
                    yield return $"{staffType} 没有职称 {title} 的薪资";
                // The top title has a salary but no exam to a higher one.
                if (title == top) continue;
                // Null when the staff type or the title has no exams at all; every education is
                // then reported.
                var exams = GameDatas.staffTitleEducationDatas.GetValueOrDefault(staffType)?.GetValueOrDefault(title);
                foreach (var education in drawable.Where(e => !(exams?.ContainsKey(e) ?? false)))
                    yield return $"{staffType} 职称 {title} 学历 {education} 没有职称考试";
            }
        }
    }

    // Only the second band's age is used as a bound; every later band covers the next five years.
    private static IEnumerable<string> AgeBandsAreFiveYearsApart()
    {
        foreach (var staffType in Enum.GetValues<enStaffType>())
        {
            var bands = GameDatas.staffAgeDatas.GetValueOrDefault(staffType) ?? new();
            if (bands.Count < 2)
            {
                yield return $"{staffType} 只有 {bands.Count} 个年龄段";
                // The checks below read bands[1].
                continue;
            }
            if (bands[0].age >= bands[1].age) yield return $"{staffType} 第一个年龄段不在第二个之前";
            // With a second band from 20, index 2 must start at 20 + 5 = 25 and index 3 at 30. The
            // message counts bands from 1, hence k + 1.
            for (int k = 2; k < bands.Count; k++)
                if (bands[k].age != bands[1].age + 5 * (k - 1))
                    yield return $"{staffType} 第 {k + 1} 个年龄段从 {bands[k].age} 岁起，应为 {bands[1].age + 5 * (k - 1)} 岁";
            // Energy must be above zero; a retirement rate may be exactly 0 or 1.
            foreach (var band in bands.Where(b => b.energy <= 0 || b.retireRate is < 0 or > 1))
                yield return $"{staffType} {band.age} 岁：精力 {band.energy}、退休概率 {band.retireRate}";
        }
    }

    // A last line break is an empty record that does not parse; a bare line feed hides a record inside another.
    private static IEnumerable<string> FilesUseCrlfAndNoFinalBreak(IResources resources)
    {
        foreach (string name in ResourceNames)
        {
            // A missing resource counts as empty text and gives no finding here.
            string text = resources.ReadText(name) ?? "";
            if (text.EndsWith('\n') || text.EndsWith('\r')) yield return $"{name} 以换行结尾";
            // Once the CRLF pairs are taken out, a CR or LF that is left stood alone: a\r\nb\nc
            // becomes ab\nc and is reported.
            if (text.Replace("\r\n", "").IndexOfAny(['\r', '\n']) >= 0) yield return $"{name} 含单独的 CR 或 LF";
        }
    }
}
