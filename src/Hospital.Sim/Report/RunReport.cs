/*
 * Gathers the results of all archives in a run and sums them up as figures and as Markdown text.
 * The constructor computes the grade rows once, while the other totals are counted from Archives
 * at each read, so the list should not change after it is passed in. ToMarkdown writes the
 * heading, the grade table and the totals, then lets the Append methods add waiting shares, button
 * counts and notes, each of which writes nothing when it has no data.
 */
using System.Globalization;
using System.Text;

namespace Hospital.Sim;

/// <summary>What a run of archives came to: per grade when it was reached, bankruptcies, faults, throughput.</summary>
public sealed class RunReport
{
    public const double DaysPerYear = 365.2425;

    public RunReport(string strategy, int years, IReadOnlyList<ArchiveResult> archives, TimeSpan elapsed)
    {
        Strategy = strategy;
        Years = years;
        Archives = archives;
        Elapsed = elapsed;
        Grades = Enum.GetValues<enHospitalLevelType>()
            .Select(grade => GradeRowOf(grade, archives))
            .ToList();
    }

    public string Strategy { get; }
    public int Years { get; }
    public IReadOnlyList<ArchiveResult> Archives { get; }
    public TimeSpan Elapsed { get; }
    public IReadOnlyList<GradeRow> Grades { get; }

    public int Bankruptcies => Archives.Count(a => a.BankruptDay is not null);
    public int Faults => Archives.Count(a => a.Error is not null);
    public long DaysPlayed => Archives.Sum(a => (long)a.DaysPlayed);
    /// <summary>
    /// A run with no measured time gives 0, not infinity.
    /// </summary>
    public double DaysPerSecond => Elapsed.TotalSeconds > 0 ? DaysPlayed / Elapsed.TotalSeconds : 0;
    /// <summary>
    /// Null when no archive went bankrupt, which ToMarkdown uses to leave out the median.
    /// </summary>
    public Spread? BankruptDays => Spread.Of(Archives.Where(a => a.BankruptDay is not null).Select(a => (double)a.BankruptDay!.Value));

    private static GradeRow GradeRowOf(enHospitalLevelType grade, IReadOnlyList<ArchiveResult> archives)
    {
        // Only archives that reached the grade give a day. If 3 of 10 did, the spread describes
        // those 3 and says nothing of the other 7, so read it beside Reached and Archives.
        var days = archives.Where(a => a.GradeDays.ContainsKey(grade)).Select(a => (double)a.GradeDays[grade]).ToList();
        return new GradeRow(grade, days.Count, archives.Count, Spread.Of(days));
    }

    /// <summary>For each grade, the share of the days spent working towards it on which each requirement was missing.</summary>
    private void AppendWaiting(StringBuilder text)
    {
        var grades = Archives.SelectMany(a => a.WaitingDays.Keys).Distinct().OrderBy(g => g).ToList();
        if (grades.Count == 0) return;
        text.AppendLine();
        text.AppendLine("升级前在等什么（各条件未满足的天数占比）：");
        foreach (var grade in grades)
        {
            // One slot per requirement plus a last one for the days counted in all, which is the
            // divisor below. With seven names, each archive's array must hold at least eight
            // entries.
            var counts = new int[GradeRequirements.Names.Length + 1];
            // An archive with no entry for this grade yields null, and OfType drops it.
            foreach (var days in Archives.Select(a => a.WaitingDays.GetValueOrDefault(grade)).OfType<int[]>())
                for (int i = 0; i < counts.Length; i++) counts[i] += days[i];
            // Lists the most often missing first and leaves out those never missing. With 30
            // missing days out of 120 the share is 25%. Several requirements can be missing on one
            // day, so the shares need not add up to 100%.
            var missing = Enumerable.Range(0, GradeRequirements.Names.Length)
                .Where(i => counts[i] > 0)
                .OrderByDescending(i => counts[i])
                .Select(i => string.Create(CultureInfo.InvariantCulture, $"{GradeRequirements.Names[i]} {100.0 * counts[i] / counts[^1]:0}%"));
            text.AppendLine(CultureInfo.InvariantCulture, $"- {CommonDefine.GetEnumDescription(grade)}：{string.Join("，", missing)}");
        }
    }

    /// <summary>How often each button was pressed per archive on average, and how often the rules refused it.</summary>
    private void AppendActions(StringBuilder text)
    {
        var byName = Archives.SelectMany(a => a.Actions).GroupBy(a => a.Name).OrderByDescending(g => g.Count()).ToList();
        if (byName.Count == 0 || Archives.Count == 0) return;
        text.AppendLine();
        // Both figures are divided by all archives, including those that never pressed the button:
        // 25 presses, 5 of them refused, over 10 archives give 2.5（0.5）.
        text.AppendLine("每个存档平均操作次数（其中被拒绝）：" + string.Join("，", byName.Select(g =>
            string.Create(CultureInfo.InvariantCulture, $"{g.Key} {g.Count() / (double)Archives.Count:0.#}（{g.Count(a => !a.Succeeded) / (double)Archives.Count:0.#}）"))));
    }

    /// <summary>Faults, and dialogs the strategy had no answer for, so nobody reads a table that hides them.</summary>
    private void AppendNotes(StringBuilder text)
    {
        // The number printed is one higher than the archive column in the CSV files, which hold
        // the plain index.
        foreach (var a in Archives.Where(a => a.Error is not null))
            text.AppendLine(CultureInfo.InvariantCulture, $"存档 {a.Index + 1}（种子 {a.Seed}）出错：{a.Error}");
        var unknown = Archives.SelectMany(a => a.UnknownDialogs).Distinct().ToList();
        if (unknown.Count > 0) text.AppendLine("策略不认识、按最后一个按钮回答的对话框：" + string.Join("；", unknown));
    }

    /// <summary>
    /// Days to years with one decimal: day 1826 gives 5.0.
    /// </summary>
    public static string Years1(double days) => (days / DaysPerYear).ToString("0.0", CultureInfo.InvariantCulture);

    /// <summary>The summary a person reads on the terminal and pastes into notes: a Markdown table and the totals.</summary>
    public string ToMarkdown()
    {
        var text = new StringBuilder();
        text.AppendLine(CultureInfo.InvariantCulture, $"策略 {Strategy}，{Archives.Count} 个存档，每个 {Years} 年");
        text.AppendLine();
        text.AppendLine("| 等级 | 达到 | 中位（年） | 10%–90%（年） | 最早–最晚（年） |");
        text.AppendLine("|---|---:|---:|---:|---:|");
        foreach (var row in Grades)
        {
            string name = CommonDefine.GetEnumDescription(row.Grade);
            // Days is null exactly when no archive reached the grade, so the count can be written
            // as a plain 0.
            if (row.Days is not { } d)
            {
                text.AppendLine(CultureInfo.InvariantCulture, $"| {name} | 0/{row.Archives} | – | – | – |");
                continue;
            }
            text.AppendLine(CultureInfo.InvariantCulture,
                $"| {name} | {row.Reached}/{row.Archives} | {Years1(d.Median)} | {Years1(d.P10)}–{Years1(d.P90)} | {Years1(d.Min)}–{Years1(d.Max)} |");
        }
        text.AppendLine();
        string bankrupt = BankruptDays is { } b ? $"（中位第 {Years1(b.Median)} 年）" : "";
        text.AppendLine(CultureInfo.InvariantCulture, $"破产：{Bankruptcies}/{Archives.Count}{bankrupt}；规则出错或卡住：{Faults}");
        text.AppendLine(CultureInfo.InvariantCulture,
            $"共 {DaysPlayed:N0} 个医院日，用时 {Elapsed.TotalSeconds:0.0} 秒，每秒 {DaysPerSecond:N0} 个医院日");
        AppendWaiting(text);
        AppendActions(text);
        AppendNotes(text);
        return text.ToString();
    }
}
