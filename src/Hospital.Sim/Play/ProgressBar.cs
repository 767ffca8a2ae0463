using System.Diagnostics;
using System.Globalization;

namespace Hospital.Sim;

/// <summary>
/// A progress bar on the terminal while a run plays: archives done, hospital days done, days per second.
/// It redraws in place a few times a second; written to a file or a pipe it prints one line per archive instead.
/// </summary>
public sealed class ProgressBar
{
    private const int BarWidth = 30;
    private static readonly TimeSpan redrawEvery = TimeSpan.FromMilliseconds(200);

    private readonly TextWriter output;
    private readonly bool inPlace;
    private readonly long totalDays;
    private readonly int archives;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private TimeSpan lastDrawn = TimeSpan.MinValue;
    private long daysBefore;

    public ProgressBar(TextWriter output, bool inPlace, int archives, long totalDays)
    {
        this.output = output;
        this.inPlace = inPlace;
        this.archives = archives;
        this.totalDays = Math.Max(1, totalDays);
    }

    /// <summary>After a day of archive <paramref name="archive"/> (from 0), which has played <paramref name="day"/> days.</summary>
    public void Day(int archive, int day)
    {
        if (!inPlace || clock.Elapsed - lastDrawn < redrawEvery) return;
        lastDrawn = clock.Elapsed;
        output.Write("\r" + Line(archive, daysBefore + day));
    }

    /// <summary>After archive <paramref name="archive"/> ended, having played <paramref name="days"/> days (fewer when it went bankrupt).</summary>
    public void ArchiveDone(int archive, int days, string outcome)
    {
        daysBefore += days;
        if (inPlace) output.Write("\r" + Line(archive + 1, daysBefore));
        else output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"存档 {archive + 1}/{archives}：{outcome}"));
    }

    public void Finish()
    {
        if (inPlace) output.WriteLine();
    }

    public string Line(int archivesDone, long daysDone)
    {
        double share = Math.Clamp((double)daysDone / totalDays, 0, 1);
        int filled = (int)Math.Round(share * BarWidth);
        double perSecond = clock.Elapsed.TotalSeconds > 0 ? daysDone / clock.Elapsed.TotalSeconds : 0;
        return string.Create(CultureInfo.InvariantCulture,
            $"[{new string('#', filled)}{new string('.', BarWidth - filled)}] {share:P0}  存档 {Math.Min(archivesDone + 1, archives)}/{archives}  每秒 {perSecond:N0} 个医院日   ");
    }
}
