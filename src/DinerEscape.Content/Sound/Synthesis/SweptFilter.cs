/*
 * Splits a signal into low, band and high parts around a movable cutoff. Tune only replaces
 * coefficients, so it can be called between samples while s1 and s2 carry the signal on. Each
 * LowPass, BandPass or HighPass call advances that shared state by one sample.
 */
namespace DinerEscape.Content.Sound.Synthesis;

/// <summary>
/// State-variable filter (trapezoidal form) whose cutoff may move every sample without blowing up;
/// used where a sound's brightness follows an envelope.
/// </summary>
internal sealed class SweptFilter
{
    private double g1, g2, g3, damping;
    private double s1, s2;

    public SweptFilter(double cutoff, double q) => Tune(cutoff, q);

    public void Tune(double cutoff, double q)
    {
        // The clamp, 20 Hz to 19845 Hz, keeps the tangent positive and finite; it would blow up at
        // half the sample rate.
        double g = Math.Tan(Math.PI * Math.Clamp(cutoff, 20.0, 0.45 * SampleTime.Rate) / SampleTime.Rate);
        damping = 1.0 / q;
        g1 = 1.0 / (1.0 + g * (g + damping));
        g2 = g * g1;
        g3 = g * g2;
    }

    public float LowPass(float x)
    {
        Step(x, out _, out double low);
        return (float)low;
    }

    public float BandPass(float x)
    {
        Step(x, out double band, out _);
        return (float)band;
    }

    public float HighPass(float x)
    {
        Step(x, out double band, out double low);
        return (float)(x - damping * band - low);
    }

    private void Step(double x, out double band, out double low)
    {
        double v3 = x - s2;
        band = g1 * s1 + g2 * v3;
        low = s2 + g2 * s1 + g3 * v3;
        s1 = 2 * band - s1;
        s2 = 2 * low - s2;
    }
}
