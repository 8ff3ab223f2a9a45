namespace DinerEscape.Content.Sound.Synthesis;

/// <summary>
/// Exponential fall computed by one multiply per sample; voices that run for seconds use it
/// instead of calling Math.Exp every sample.
/// </summary>
internal struct Decay
{
    private readonly double factor;
    private double value;

    public Decay(double seconds, double from = 1.0)
    {
        factor = Math.Exp(-SampleTime.Step / seconds);
        value = from;
    }

    public double Next()
    {
        double current = value;
        value *= factor;
        return current;
    }
}
