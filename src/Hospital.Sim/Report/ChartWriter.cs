/*
 * Draws a run's report on a SkiaSharp canvas and saves it as a PNG. Write owns the surface and the
 * file; Draw needs only a canvas, and lays out a title above a two by two grid with one panel per
 * entry of the series table. DrawPanel works out the value axis, builds a local function from day
 * and value to pixels, and sends the axes, archive lines, medians and bankruptcy dots through it.
 * Later strokes cover earlier ones, so the drawing order matters.
 */
using System.Globalization;
using SkiaSharp;

namespace Hospital.Sim;

/// <summary>
/// The report as one picture: fund, prestige, staff and grade of every archive over the hospital years, each
/// archive a thin line, the median of the archives still playing a bold one, bankruptcies marked in red.
/// </summary>
public static class ChartWriter
{
    public const string ChartFile = "chart.png";
    private const int Width = 1800, Height = 1340, Margin = 40, TitleHeight = 110;

    private static readonly SKColor background = SKColor.Parse("#F4F7F8"), panel = SKColors.White,
        text = SKColor.Parse("#2F3B48"), secondary = SKColor.Parse("#7A8794"), grid = SKColor.Parse("#E3E8EB"),
        teal = SKColor.Parse("#1FA39A"), archiveLine = SKColor.Parse("#1FA39A").WithAlpha(70), red = SKColor.Parse("#DF1D1D");

    /// <summary>
    /// Ties a panel's title to the figure it reads from a sample and the text of its ticks. IsGrade
    /// picks both the fixed axis and the stepped lines, so a new panel needs only a new entry as
    /// long as the grid has room.
    /// </summary>
    private sealed record Series(string Title, Func<DaySample, double> Value, Func<double, string> Label, bool IsGrade = false);

    private static readonly Series[] series =
    {
        new("资金", s => s.Fund, v => CommonDefine.NumberToString2((long)v)),
        new("声望", s => s.Prestige, v => CommonDefine.NumberToString2((long)v)),
        new("员工人数", s => s.Staff, v => v.ToString("0", CultureInfo.InvariantCulture)),
        new("医院等级", s => (int)s.Level, v => CommonDefine.GetEnumDescription((enHospitalLevelType)(int)v), IsGrade: true),
    };

    public static void Write(RunReport report, string path)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height)) ?? throw new InvalidOperationException("SkiaSharp could not make a surface.");
        Draw(surface.Canvas, report);
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        using var file = File.Create(path);
        png.SaveTo(file);
    }

    public static void Draw(SKCanvas canvas, RunReport report)
    {
        using var typeface = LoadTypeface();
        canvas.Clear(background);
        DrawTitle(canvas, typeface, report);
        // Three margins are taken off each way: left, middle and right, or top, middle and bottom.
        // With the constants above a panel is (1800 - 120) / 2 = 840 wide and (1340 - 110 - 120) /
        // 2 = 555 high.
        float panelWidth = (Width - 3 * Margin) / 2f, panelHeight = (Height - TitleHeight - 3 * Margin) / 2f;
        for (int i = 0; i < series.Length; i++)
        {
            // The remainder gives the column and the whole quotient the row: panel 3 is column 1,
            // row 1, at left 40 + 880 = 920 and top 150 + 595 = 745.
            float left = Margin + i % 2 * (panelWidth + Margin), top = TitleHeight + Margin + i / 2 * (panelHeight + Margin);
            DrawPanel(canvas, typeface, report, series[i], SKRect.Create(left, top, panelWidth, panelHeight));
        }
    }

    /// <summary>The game's own Chinese face, copied beside the program by the build; the system's default face otherwise.</summary>
    private static SKTypeface LoadTypeface()
    {
        string path = Path.Combine(AppContext.BaseDirectory, "Fonts", "NotoSansSC-Regular.ttf");
        // FromFile gives null for a file it can't read as a font, so a damaged file falls back to
        // the default face just as a missing one does.
        return (File.Exists(path) ? SKTypeface.FromFile(path) : null) ?? SKTypeface.Default;
    }

    private static void DrawTitle(SKCanvas canvas, SKTypeface typeface, RunReport report)
    {
        using var big = new SKFont(typeface, 40);
        using var small = new SKFont(typeface, 24);
        using var paint = new SKPaint { Color = text, IsAntialias = true };
        canvas.DrawText($"模拟结果：策略 {report.Strategy}，{report.Archives.Count} 个存档 × {report.Years} 年", Margin, 55, SKTextAlign.Left, big, paint);
        paint.Color = secondary;
        string line = string.Create(CultureInfo.InvariantCulture,
            $"破产 {report.Bankruptcies} 个 · 出错 {report.Faults} 个 · 每秒 {report.DaysPerSecond:N0} 个医院日 · 粗线为仍在经营的存档的中位数，红点为破产");
        canvas.DrawText(line, Margin, 100, SKTextAlign.Left, small, paint);
    }

    private static void DrawPanel(SKCanvas canvas, SKTypeface typeface, RunReport report, Series s, SKRect box)
    {
        using var fill = new SKPaint { Color = panel, IsAntialias = true };
        canvas.DrawRoundRect(box, 24, 24, fill);
        using var titleFont = new SKFont(typeface, 30);
        using var labelFont = new SKFont(typeface, 20);
        using var ink = new SKPaint { Color = text, IsAntialias = true };
        canvas.DrawText(s.Title, box.Left + 24, box.Top + 44, SKTextAlign.Left, titleFont, ink);

        // The space left around the plot holds the tick labels on the left, the panel title above
        // and the year labels below.
        var plot = new SKRect(box.Left + 140, box.Top + 70, box.Right - 30, box.Bottom - 50);
        var (yMin, yMax, ticks) = s.IsGrade ? GradeAxis() : NiceAxis(report.Archives.SelectMany(a => a.Samples).Select(s.Value));
        // At least one year, because At divides by this and a run of 0 years would otherwise
        // divide by zero.
        double xMax = Math.Max(1, report.Years);
        // Maps a hospital day and a value to a pixel. Canvas y grows downwards, so the height is
        // taken off the bottom edge: on an axis from 0 to 250, the value 125 lands halfway up.
        // Both axis methods return yMax above yMin, which keeps the division valid.
        SKPoint At(double day, double value) => new(
            plot.Left + (float)(day / RunReport.DaysPerYear / xMax) * plot.Width,
            plot.Bottom - (float)((value - yMin) / (yMax - yMin)) * plot.Height);

        DrawAxes(canvas, labelFont, plot, ticks, s.Label, xMax, At);
        using var thin = new SKPaint { Color = archiveLine, StrokeWidth = 1.5f, IsStroke = true, IsAntialias = true };
        foreach (var archive in report.Archives) DrawLine(canvas, archive.Samples.Select(p => At(p.Day, s.Value(p))), thin, s.IsGrade);
        using var bold = new SKPaint { Color = teal, StrokeWidth = 4, IsStroke = true, IsAntialias = true };
        // The median goes over the thin lines and the dots go last, so neither is hidden under the
        // archives.
        DrawLine(canvas, Medians(report, s.Value).Select(m => At(m.Day, m.Value)), bold, s.IsGrade);
        using var dot = new SKPaint { Color = red, IsAntialias = true };
        foreach (var archive in report.Archives.Where(a => a.BankruptDay is not null))
            canvas.DrawCircle(At(archive.Final.Day, s.Value(archive.Final)), 6, dot);
    }

    private static void DrawAxes(SKCanvas canvas, SKFont font, SKRect plot, IReadOnlyList<double> ticks, Func<double, string> label,
        double xMax, Func<double, double, SKPoint> at)
    {
        using var line = new SKPaint { Color = grid, StrokeWidth = 1, IsStroke = true };
        using var ink = new SKPaint { Color = secondary, IsAntialias = true };
        foreach (double tick in ticks)
        {
            float y = at(0, tick).Y;
            canvas.DrawLine(plot.Left, y, plot.Right, y, line);
            canvas.DrawText(label(tick), plot.Left - 10, y + 7, SKTextAlign.Right, font, ink);
        }
        // Widens the year step on long runs so the labels don't collide: 30 years are marked every
        // 5, 10 years every 2, and 8 years or fewer every year.
        int step = xMax > 20 ? 5 : xMax > 8 ? 2 : 1;
        for (int year = 0; year <= xMax; year += step)
        {
            // Only X is used here; the first tick just supplies some value that lies on the axis.
            float x = at(year * RunReport.DaysPerYear, ticks[0]).X;
            canvas.DrawLine(x, plot.Top, x, plot.Bottom, line);
            canvas.DrawText(year == 0 ? "第0年" : year.ToString(CultureInfo.InvariantCulture), x, plot.Bottom + 30, SKTextAlign.Center, font, ink);
        }
    }

    /// <summary>A grade holds until the next one, so its line goes in steps.</summary>
    private static void DrawLine(SKCanvas canvas, IEnumerable<SKPoint> points, SKPaint paint, bool steps)
    {
        using var path = new SKPathBuilder();
        SKPoint? last = null;
        foreach (var p in points)
        {
            if (last is null) path.MoveTo(p);
            else
            {
                // Runs level at the old height up to the new day, then the next LineTo goes
                // straight up or down. A sloping line would show grades between two grades.
                if (steps) path.LineTo(p.X, last.Value.Y);
                path.LineTo(p);
            }
            last = p;
        }
        using var drawn = path.Detach();
        canvas.DrawPath(drawn, paint);
    }

    /// <summary>The median over the archives that have a sample on each sample day (a bankrupt archive stops counting).</summary>
    public static IEnumerable<(int Day, double Value)> Medians(RunReport report, Func<DaySample, double> value) =>
        report.Archives.SelectMany(a => a.Samples)
            .GroupBy(s => s.Day)
            .OrderBy(g => g.Key)
            .Select(g => (g.Key, Spread.Of(g.Select(value))!.Median));

    /// <summary>
    /// Fixed at ten ticks from 0 to 9, whatever the samples hold, so each tick is a whole number
    /// that the label function can cast to a grade.
    /// </summary>
    private static (double Min, double Max, IReadOnlyList<double> Ticks) GradeAxis() =>
        (0, 9, Enumerable.Range(0, 10).Select(i => (double)i).ToList());

    /// <summary>An axis from the data's lowest to highest value (always including 0), with at most about five steps of 1, 2 or 5 times a power of ten.</summary>
    public static (double Min, double Max, IReadOnlyList<double> Ticks) NiceAxis(IEnumerable<double> values)
    {
        // Starting both at 0 keeps zero on the axis and gives empty input a range: rough and step
        // become 1, and the axis runs from 0 to 1.
        double low = 0, high = 0;
        foreach (double v in values) { low = Math.Min(low, v); high = Math.Max(high, v); }
        // Every figure drawn is a whole number, so no step is below 1.
        double rough = Math.Max(1, (high - low) / 5), power = Math.Pow(10, Math.Floor(Math.Log10(rough)));
        // Takes the smallest round step not below the rough one. For values from 0 to 230, rough
        // is 46 and power 10, so the step is 50 and the axis ends at 250. The multiplier 10 covers
        // a rough step above 5 times the power, so First finds a match.
        double step = new[] { 1.0, 2.0, 5.0, 10.0 }.Select(m => m * power).First(s => s >= rough);
        // Both ends are rounded outwards to whole steps, and min + step keeps the range above zero
        // when all values are 0.
        double min = Math.Floor(low / step) * step, max = Math.Max(Math.Ceiling(high / step) * step, min + step);
        var ticks = new List<double>();
        // The extra half step keeps the last tick when repeated addition has drifted slightly past
        // max.
        for (double t = min; t <= max + step / 2; t += step) ticks.Add(t);
        return (min, max, ticks);
    }
}
