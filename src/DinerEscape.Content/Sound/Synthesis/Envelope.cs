namespace DinerEscape.Content.Sound.Synthesis;

/// <summary>Amplitude shapes over time in seconds.</summary>
internal static class Envelope
{
    /// <summary>Anything struck: a linear rise over <paramref name="attack"/>, then an exponential fall.</summary>
    public static double Strike(double t, double attack, double decay)
    {
        if (t < 0)
            return 0;
        if (t < attack)
            return t / attack;
        return Math.Exp(-(t - attack) / decay);
    }

    /// <summary>A held note: rise over <paramref name="attack"/>, settle to <paramref name="sustain"/>, fall after <paramref name="held"/>.</summary>
    public static double Hold(double t, double held, double attack, double settle, double sustain, double release)
    {
        if (t < 0)
            return 0;
        double level = t < attack
            ? t / attack
            : sustain + (1.0 - sustain) * Math.Exp(-(t - attack) / settle);
        if (t > held)
            level *= Fall(t - held, release);
        return level;
    }

    /// <summary>A smooth bump that is zero at both ends of [0, length].</summary>
    public static double Bump(double t, double length)
    {
        if (t <= 0 || t >= length)
            return 0;
        double s = Math.Sin(Math.PI * t / length);
        return s * s;
    }

    /// <summary>Raised-cosine fall from 1 to 0 over <paramref name="length"/> seconds.</summary>
    public static double Fall(double t, double length)
    {
        if (t <= 0)
            return 1;
        if (t >= length)
            return 0;
        return 0.5 + 0.5 * Math.Cos(Math.PI * t / length);
    }
}
