/*
 * Builds a small fixed run of four archives by hand, without playing the game, and checks what the
 * reporting code derives from it. Archive makes one result and Report bundles four of them, so the
 * expected numbers in the grade, CSV and chart tests come from these two helpers. The chart test
 * goes furthest: it writes the whole report to disk and reads it back.
 */
using SkiaSharp;

namespace Hospital.Sim.Tests;

public class ReportTests
{
    /// <summary>
    /// Gives two samples, day 0 and the last day; the last one shows the higher grade only if a day
    /// for reaching it was passed.
    /// </summary>
    private static ArchiveResult Archive(int index, int? yiJiYiDeng, int? bankruptDay = null, int lastDay = 730)
    {
        var result = new ArchiveResult { Index = index, Seed = index + 1, Strategy = "careful", BankruptDay = bankruptDay, DaysPlayed = lastDay };
        if (yiJiYiDeng is { } day) result.GradeDays[enHospitalLevelType.YiJiYiDeng] = day;
        result.Samples.Add(new DaySample(0, enHospitalLevelType.YiJiBingDeng, 1_000_000, 0, 0, 0));
        result.Samples.Add(new DaySample(lastDay, yiJiYiDeng is null ? enHospitalLevelType.YiJiBingDeng : enHospitalLevelType.YiJiYiDeng, -20_000, 1_500, 7, 300_000));
        return result;
    }

    /// <summary>
    /// Three archives reach the grade on days 100, 300 and 200, out of order so that sorting
    /// matters; the fourth goes bankrupt on day 400.
    /// </summary>
    private static RunReport Report() => new("careful", 2, new[]
    {
        Archive(0, 100), Archive(1, 300), Archive(2, 200), Archive(3, null, bankruptDay: 400, lastDay: 400),
    }, TimeSpan.FromSeconds(2));

    /// <summary>
    /// A percentile sits at rank p × (n − 1) of the sorted values: for 10, 20, 30, 40 the tenth is
    /// at rank 0.3, giving 13.
    /// </summary>
    [Theory]
    [InlineData(new double[] { 5 }, 5, 5, 5)]
    [InlineData(new double[] { 3, 1, 2 }, 2, 1.2, 2.8)]
    [InlineData(new double[] { 10, 20, 30, 40 }, 25, 13, 37)]
    public void Spread_takes_median_and_percentiles_between_the_closest_ranks(double[] values, double median, double p10, double p90)
    {
        var spread = Spread.Of(values)!;
        Assert.Equal(median, spread.Median, 6);
        Assert.Equal(p10, spread.P10, 6);
        Assert.Equal(p90, spread.P90, 6);
        Assert.Equal(values.Min(), spread.Min);
        Assert.Equal(values.Max(), spread.Max);
    }

    [Fact]
    public void A_grade_counts_only_the_archives_that_reached_it()
    {
        var report = Report();

        var row = report.Grades.Single(g => g.Grade == enHospitalLevelType.YiJiYiDeng);
        Assert.Equal(3, row.Reached);
        Assert.Equal(4, row.Archives);
        Assert.Equal(200, row.Days!.Median);
        // A grade nobody reached has no spread at all, which the table prints as a dash.
        Assert.Null(report.Grades.Single(g => g.Grade == enHospitalLevelType.YiJiJiaDeng).Days);
        Assert.Equal(1, report.Bankruptcies);
        Assert.Equal(730 * 3 + 400, report.DaysPlayed);
        Assert.Equal((730 * 3 + 400) / 2.0, report.DaysPerSecond);
        Assert.Contains("| 一级乙等 | 3/4 | 0.5 |", report.ToMarkdown());
        Assert.Contains("| 一级甲等 | 0/4 | – |", report.ToMarkdown());
    }

    [Fact]
    public void The_csv_files_have_one_line_per_grade_archive_and_sample_with_texts_quoted()
    {
        var report = Report();
        // The ASCII comma and the quotes force the field to be quoted, with inner quotes doubled.
        report.Archives[1].Error = "第 3 天，规则出错：\"坏\", 真的";

        string[] grades = CsvReportWriter.Grades(report).Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
        string[] archives = CsvReportWriter.Archives(report).Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
        string[] timeline = CsvReportWriter.Timeline(report).Split("\r\n", StringSplitOptions.RemoveEmptyEntries);

        Assert.Equal(1 + 10, grades.Length);
        Assert.Equal("YiJiYiDeng,一级乙等,3,4,200,120,280,100,300", grades[2]);
        Assert.Equal(1 + 4, archives.Length);
        Assert.Contains(",\"第 3 天，规则出错：\"\"坏\"\", 真的\",", archives[2]);
        // The last line is the last sample of archive 3; day 400 is 1.1 years.
        Assert.Equal("3,400,1.1,YiJiBingDeng,-20000,1500,7,300000", timeline[^1]);
    }

    [Fact]
    public void The_chart_is_a_png_a_person_can_open()
    {
        string folder = Path.Combine(Path.GetTempPath(), "hospital-sim-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            PlayCommand.WriteReport(Report(), folder);

            using var chart = SKBitmap.Decode(Path.Combine(folder, ChartWriter.ChartFile));
            Assert.NotNull(chart);
            Assert.Equal((1800, 1340), (chart.Width, chart.Height));
            Assert.True(File.Exists(Path.Combine(folder, CsvReportWriter.TimelineFile)));
            Assert.Contains("破产：1/4", File.ReadAllText(Path.Combine(folder, "summary.md")));
        }
        finally
        {
            // A failure before the folder exists must not be hidden by a second exception from the
            // delete.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}
