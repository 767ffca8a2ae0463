using System.Diagnostics;

namespace Hospital.Desktop;

/// <summary>
/// Named moments of the start-up, in milliseconds from the program's start, so the frame benchmark can say
/// where the time before the first frame went. Marks are cheap and kept only for the first start.
/// </summary>
public static class StartupTimeline
{
    private static readonly Stopwatch clock = Stopwatch.StartNew();
    private static readonly List<(string Name, double Milliseconds)> marks = new();

    /// <summary>The clock every mark is read from; started with the program.</summary>
    public static Stopwatch Clock => clock;

    public static void Mark(string name)
    {
        lock (marks) marks.Add((name, clock.Elapsed.TotalMilliseconds));
    }

    public static IReadOnlyList<(string Name, double Milliseconds)> Marks
    {
        get { lock (marks) return marks.ToArray(); }
    }

    /// <summary>The marks as one line: each step with the time it took since the one before.</summary>
    public static string Describe()
    {
        var list = Marks;
        var parts = new List<string>();
        double previous = 0;
        foreach (var (name, ms) in list)
        {
            parts.Add($"{name} {ms - previous:F0}");
            previous = ms;
        }
        return string.Join("，", parts);
    }
}
