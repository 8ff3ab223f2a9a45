namespace DinerEscape.Desktop.Bench;

/// <summary>The statistics of the bench figures, in one place for the runs and the report.</summary>
public static class BenchMaths
{
    /// <summary>The nearest-rank percentile of sorted values (0 for none): the smallest value with at least q of them at or below it.</summary>
    public static double Percentile(IReadOnlyList<double> sorted, double q) =>
        sorted.Count == 0 ? 0 : sorted[Math.Clamp((int)Math.Ceiling(q * sorted.Count) - 1, 0, sorted.Count - 1)];

    /// <summary>The middle value, the mean of the two middle ones for an even count (0 for none).</summary>
    public static double Median(IEnumerable<double> values)
    {
        var v = values.Order().ToArray();
        if (v.Length == 0) return 0;
        return v.Length % 2 == 1 ? v[v.Length / 2] : (v[v.Length / 2 - 1] + v[v.Length / 2]) / 2;
    }
}
