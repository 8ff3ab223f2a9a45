using System.Numerics.Tensors;

namespace DinerEscape.Desktop.Tests.Support;

/// <summary>Interleaved stereo samples recorded from the sound server, and what a test asks of them.</summary>
public sealed class Recording(float[] interleaved, int sampleRate)
{
    private const int Channels = 2;
    private const float Silence = 0.001f;

    public int SampleRate { get; } = sampleRate;
    public int Frames => interleaved.Length / Channels;
    public double Seconds => (double)Frames / SampleRate;

    public float Peak => interleaved.Length == 0 ? 0 : TensorPrimitives.MaxMagnitude(interleaved);

    public int SamplesAtOrAbove(float level) => interleaved.Count(s => MathF.Abs(s) >= level);

    /// <summary>The first frame where anything sounds, or -1 in a silent recording.</summary>
    public int FirstSound()
    {
        int i = Array.FindIndex(interleaved, s => MathF.Abs(s) > Silence);
        return i < 0 ? -1 : i / Channels;
    }

    /// <summary>The root mean square of both channels over a stretch of frames.</summary>
    public double Rms(int fromFrame, int frames)
    {
        var span = interleaved.AsSpan(fromFrame * Channels, frames * Channels);
        return TensorPrimitives.Norm(span) / Math.Sqrt(span.Length);
    }

    /// <summary>Both channels as one, for comparing with a mono clip.</summary>
    public float[] Mono()
    {
        var mono = new float[Frames];
        for (int f = 0; f < mono.Length; f++) mono[f] = (interleaved[2 * f] + interleaved[2 * f + 1]) / 2;
        return mono;
    }

    public int Frame(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>
    /// Where the recording looks most like <paramref name="template"/> between two frames, and how much (the
    /// normalised correlation: 1 is the template alone, scaled; what else sounds with it brings the figure down).
    /// </summary>
    public static (int Frame, double Likeness) BestMatch(float[] mono, ReadOnlySpan<float> template, int from, int to)
    {
        double templateNorm = TensorPrimitives.Norm(template);
        var best = (Frame: -1, Likeness: 0.0);
        for (int f = Math.Max(0, from); f < Math.Min(to, mono.Length - template.Length); f++)
        {
            var window = mono.AsSpan(f, template.Length);
            double norm = TensorPrimitives.Norm(window);
            if (norm < Silence) continue;
            double likeness = TensorPrimitives.Dot(window, template) / (norm * templateNorm);
            if (likeness > best.Likeness) best = (f, likeness);
        }
        return best;
    }
}
