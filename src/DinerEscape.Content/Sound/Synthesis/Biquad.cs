/*
 * Filters samples one at a time with coefficients fixed at creation. The factories turn a
 * frequency and q into coefficients, and Process carries two state values from call to call, so an
 * instance suits one continuous signal.
 */
using System.Runtime.CompilerServices;

namespace DinerEscape.Content.Sound.Synthesis;

/// <summary>Fixed second-order filter (the usual cookbook shapes), transposed direct form II.</summary>
internal sealed class Biquad
{
    private readonly double b0, b1, b2, a1, a2;
    private double z1, z2;

    private Biquad(double b0, double b1, double b2, double a0, double a1, double a2)
    {
        // Dividing by a0 here makes the leading feedback coefficient 1, so Process can leave it
        // out.
        this.b0 = b0 / a0;
        this.b1 = b1 / a0;
        this.b2 = b2 / a0;
        this.a1 = a1 / a0;
        this.a2 = a2 / a0;
    }

    public static Biquad LowPass(double cutoff, double q = 0.7071)
    {
        var (cos, alpha) = Angle(cutoff, q);
        return new Biquad((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public static Biquad HighPass(double cutoff, double q = 0.7071)
    {
        var (cos, alpha) = Angle(cutoff, q);
        return new Biquad((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>Band pass with unity gain at the centre.</summary>
    public static Biquad BandPass(double centre, double q)
    {
        var (cos, alpha) = Angle(centre, q);
        return new Biquad(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public float Process(float x)
    {
        double y = b0 * x + z1;
        // z1 takes in the old z2, so it has to be updated before z2 is overwritten.
        z1 = b1 * x - a1 * y + z2;
        z2 = b2 * x - a2 * y;
        return (float)y;
    }

    /// <summary>Filters a whole block in place.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Run(Span<float> samples)
    {
        for (int i = 0; i < samples.Length; i++)
            samples[i] = Process(samples[i]);
    }

    private static (double Cos, double Alpha) Angle(double frequency, double q)
    {
        // The clamp keeps w at or below 0.9 pi, where the sine is still positive; past pi, alpha
        // would turn negative and the filter unstable.
        double w = 2 * Math.PI * Math.Min(frequency, 0.45 * SampleTime.Rate) / SampleTime.Rate;
        return (Math.Cos(w), Math.Sin(w) / (2 * q));
    }
}
