/*
 * Gives the sound tests plain numbers to compare, computed in double so that float rounding does
 * not build up in the sums.
 */
namespace DinerEscape.Tests.Content.Sound;

/// <summary>Level and smoothness measures of raw samples.</summary>
public static class SampleStats
{
    public static double Peak(float[] samples) => samples.Max(s => Math.Abs((double)s));

    public static double Rms(float[] samples) => Math.Sqrt(samples.Average(s => (double)s * s));

    /// <summary>|s[i+1] - s[i]| for every neighbouring pair.</summary>
    public static double[] Steps(float[] samples)
    {
        // One step fewer than there are samples, so the input must not be empty.
        var steps = new double[samples.Length - 1];
        for (int i = 0; i < steps.Length; i++)
            steps[i] = Math.Abs((double)samples[i + 1] - samples[i]);
        return steps;
    }

    public static double Percentile(double[] values, double fraction)
    {
        var sorted = values.Order().ToArray();
        // Four values at fraction 0.5 give index 2; fraction 1 would give 4, so the index is
        // capped at 3.
        return sorted[(int)Math.Min(sorted.Length - 1, Math.Floor(fraction * sorted.Length))];
    }
}
