/*
 * Run turns the options into one plan per archive, plays them in sequence with a new runner and
 * strategy each, and gathers the results with the elapsed time into a RunReport. The runner
 * reports each day to the progress bar through OnDay. WriteReport then takes that report and
 * writes its files separately.
 */
using System.Diagnostics;

namespace Hospital.Sim;

/// <summary><c>play</c>: plays the archives one after the other, shows the progress, and writes the report.</summary>
public static class PlayCommand
{
    public static RunReport Run(PlayOptions options, TextWriter progressOutput, bool progressInPlace)
    {
        // Seeds count up from the option: seed 5 with 3 archives plays 5, 6 and 7.
        var plans = Enumerable.Range(0, options.Archives)
            .Select(i => ArchivePlan.InMemory(i, options.Seed + i, options.Years))
            .ToList();
        // The total assumes each archive runs to its LastDay, so a bankruptcy leaves the bar short
        // of 100%.
        var progress = new ProgressBar(progressOutput, progressInPlace, plans.Count, plans.Sum(p => (long)p.LastDay));
        var results = new List<ArchiveResult>();
        var clock = Stopwatch.StartNew();
        foreach (var plan in plans)
        {
            var runner = new ArchiveRunner { OnDay = day => progress.Day(plan.Index, day) };
            var result = runner.Play(plan, Strategy.Create(options.Strategy));
            results.Add(result);
            progress.ArchiveDone(plan.Index, result.DaysPlayed, Outcome(result));
        }
        clock.Stop();
        progress.Finish();
        return new RunReport(options.Strategy, options.Years, results, clock.Elapsed);
    }

    /// <summary>Writes the CSV files, the chart and the summary into the report folder.</summary>
    public static void WriteReport(RunReport report, string folder)
    {
        CsvReportWriter.Write(report, folder);
        ChartWriter.Write(report, Path.Combine(folder, ChartWriter.ChartFile));
        File.WriteAllText(Path.Combine(folder, "summary.md"), report.ToMarkdown());
    }

    /// <summary>
    /// An error outranks bankruptcy. Final can be read here because Play adds a sample when none
    /// was taken.
    /// </summary>
    private static string Outcome(ArchiveResult result)
    {
        string grade = CommonDefine.GetEnumDescription(result.FinalLevel);
        if (result.Error is not null) return "出错：" + result.Error;
        if (result.BankruptDay is { } day) return $"第 {RunReport.Years1(day)} 年破产（{grade}）";
        return $"{grade}，资金 {CommonDefine.NumberToString2(result.Final.Fund)}";
    }
}
