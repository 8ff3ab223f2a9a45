namespace DinerEscape.Content.Sound.Synthesis;

/// <summary>Measuring and setting the level of finished samples.</summary>
internal static class Levels
{
    public static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0;
        foreach (float s in samples)
            peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    public static double Rms(ReadOnlySpan<float> samples)
    {
        if (samples.IsEmpty)
            return 0;
        double sum = 0;
        foreach (float s in samples)
            sum += (double)s * s;
        return Math.Sqrt(sum / samples.Length);
    }

    /// <summary>Scales so the loudest sample reaches <paramref name="target"/>.</summary>
    public static void NormalizePeak(float[] samples, double target)
    {
        float peak = Peak(samples);
        if (peak > 0)
            Scale(samples, target / peak);
    }

    /// <summary>
    /// Scales towards an RMS loudness, but never so far that a sample passes <paramref name="ceiling"/>;
    /// music tracks set this way sit at one loudness when the player moves between them.
    /// </summary>
    public static void NormalizeLoudness(float[] samples, double targetRms, double ceiling)
    {
        double rms = Rms(samples);
        float peak = Peak(samples);
        if (rms <= 0 || peak <= 0)
            return;
        Scale(samples, Math.Min(targetRms / rms, ceiling / peak));
    }

    /// <summary>Raised-cosine fades at both ends, so an effect starts and stops without a click.</summary>
    public static void FadeEdges(float[] samples, double fadeIn, double fadeOut)
    {
        int inLength = Math.Min(SampleTime.Samples(fadeIn), samples.Length);
        for (int i = 0; i < inLength; i++)
            samples[i] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / inLength));
        int outLength = Math.Min(SampleTime.Samples(fadeOut), samples.Length);
        for (int i = 0; i < outLength; i++)
            samples[samples.Length - 1 - i] *= (float)(0.5 - 0.5 * Math.Cos(Math.PI * i / outLength));
    }

    private static void Scale(float[] samples, double gain)
    {
        float g = (float)gain;
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= g;
    }
}
