namespace Hospital.Sim;

/// <summary>The middle and the spread of a set of numbers: median, the 10th and 90th percentile, lowest, highest.</summary>
public sealed record Spread(double Median, double P10, double P90, double Min, double Max)
{
    /// <summary>Null for an empty set. Percentiles by linear interpolation between the closest ranks.</summary>
    public static Spread? Of(IEnumerable<double> values)
    {
        var sorted = values.OrderBy(v => v).ToArray();
        if (sorted.Length == 0) return null;
        return new Spread(Percentile(sorted, 0.5), Percentile(sorted, 0.1), Percentile(sorted, 0.9), sorted[0], sorted[^1]);
    }

    public static double Percentile(IReadOnlyList<double> sorted, double fraction)
    {
        double rank = fraction * (sorted.Count - 1);
        int low = (int)Math.Floor(rank);
        int high = Math.Min(low + 1, sorted.Count - 1);
        return sorted[low] + (sorted[high] - sorted[low]) * (rank - low);
    }
}
