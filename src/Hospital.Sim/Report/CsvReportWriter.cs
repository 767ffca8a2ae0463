/*
 * Turns a finished run report into four CSV texts and writes them to a folder. Each of Grades,
 * Archives, Timeline and Actions starts with a header and adds its rows through Line, which passes
 * every value to Field for formatting and quoting. Headers and rows are matched by position alone,
 * so a column must be added to both at the same place. The archive column holds the same index in
 * the three per-archive files and joins them.
 */
using System.Globalization;
using System.Text;

namespace Hospital.Sim;

/// <summary>
/// The report as CSV files for a spreadsheet: one line per grade, one per archive, the figures of
/// every archive over time and every button pressed. Numbers in the invariant form, texts quoted where they need it.
/// </summary>
public static class CsvReportWriter
{
    public const string GradesFile = "grades.csv", ArchivesFile = "archives.csv", TimelineFile = "timeline.csv", ActionsFile = "actions.csv";

    private static readonly enHospitalLevelType[] grades = Enum.GetValues<enHospitalLevelType>();

    public static void Write(RunReport report, string folder)
    {
        Directory.CreateDirectory(folder);
        // Encoding.UTF8 puts a byte order mark at the start, by which spreadsheets can recognise
        // the encoding of the Chinese grade names. A file left from an earlier run is overwritten.
        File.WriteAllText(Path.Combine(folder, GradesFile), Grades(report), Encoding.UTF8);
        File.WriteAllText(Path.Combine(folder, ArchivesFile), Archives(report), Encoding.UTF8);
        File.WriteAllText(Path.Combine(folder, TimelineFile), Timeline(report), Encoding.UTF8);
        File.WriteAllText(Path.Combine(folder, ActionsFile), Actions(report), Encoding.UTF8);
    }

    public static string Grades(RunReport report)
    {
        var csv = new StringBuilder("grade,grade_name,reached,archives,median_day,p10_day,p90_day,min_day,max_day\r\n");
        foreach (var row in report.Grades)
        {
            // Null when no archive reached the grade; the five day columns are then left empty.
            var d = row.Days;
            Line(csv, row.Grade, CommonDefine.GetEnumDescription(row.Grade), row.Reached, row.Archives,
                d?.Median, d?.P10, d?.P90, d?.Min, d?.Max);
        }
        return csv.ToString();
    }

    public static string Archives(RunReport report)
    {
        var csv = new StringBuilder("archive,seed,strategy,days_played,final_grade,final_fund,final_prestige,final_staff,bankrupt_day,actions,error");
        foreach (var grade in grades) csv.Append(",day_").Append(grade);
        csv.Append("\r\n");
        foreach (var a in report.Archives)
        {
            var fields = new List<object?>
            {
                a.Index, a.Seed, a.Strategy, a.DaysPlayed, a.FinalLevel, a.Final.Fund, a.Final.Prestige, a.Final.Staff,
                a.BankruptDay, a.Actions.Count, a.Error,
            };
            // Follows the same grades array as the header loop, so days stay under their own
            // column. A grade never reached gives an empty field, not a 0 that would read as day
            // 0.
            fields.AddRange(grades.Select(g => a.GradeDays.TryGetValue(g, out int day) ? (object)day : null));
            // The array is spread over the params parameter; the list itself would arrive as one
            // single field.
            Line(csv, fields.ToArray());
        }
        return csv.ToString();
    }

    public static string Timeline(RunReport report)
    {
        var csv = new StringBuilder("archive,day,year,grade,fund,prestige,staff,loans\r\n");
        foreach (var a in report.Archives)
            foreach (var s in a.Samples)
                Line(csv, a.Index, s.Day, RunReport.Years1(s.Day), s.Level, s.Fund, s.Prestige, s.Staff, s.Loans);
        return csv.ToString();
    }

    /// <summary>Every button the bot pressed, to follow one archive's game step by step.</summary>
    public static string Actions(RunReport report)
    {
        var csv = new StringBuilder("archive,day,year,action,succeeded\r\n");
        foreach (var a in report.Archives)
            foreach (var action in a.Actions)
                Line(csv, a.Index, action.Day, RunReport.Years1(action.Day), action.Name, action.Succeeded);
        return csv.ToString();
    }

    private static void Line(StringBuilder csv, params object?[] fields)
    {
        for (int i = 0; i < fields.Length; i++)
        {
            if (i > 0) csv.Append(',');
            csv.Append(Field(fields[i]));
        }
        csv.Append("\r\n");
    }

    public static string Field(object? value)
    {
        // The double case must come before IFormattable, which double also implements: 12.34
        // becomes 12.3, while integers keep all their digits and enums become their names.
        string text = value switch
        {
            null => "",
            double d => d.ToString("0.#", CultureInfo.InvariantCulture),
            IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
            _ => value.ToString() ?? "",
        };
        // Quotes inside a quoted field are doubled: a"b,c becomes "a""b,c".
        return text.IndexOfAny(new[] { ',', '"', '\r', '\n' }) >= 0 ? "\"" + text.Replace("\"", "\"\"") + "\"" : text;
    }
}
