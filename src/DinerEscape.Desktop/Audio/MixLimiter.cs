namespace DinerEscape.Desktop.Audio;

/// <summary>
/// The last stage of the mix, where the music and every sounding effect have been added up. Below the knee it passes
/// the samples untouched; above it the gain comes down softly, so that however many voices overlap no sample gets
/// to the ceiling, let alone to full scale, where the device would clip it hard. The gain follows the loudest channel
/// at once and recovers over about a tenth of a second, so a burst of effects ducks the mix instead of distorting it.
/// </summary>
public sealed class MixLimiter(int channels, int sampleRate)
{
    public const float Knee = 0.8f;
    public const float Ceiling = 0.95f;

    private const double ReleaseSeconds = 0.1;

    private readonly float _release = (float)Math.Exp(-1.0 / (ReleaseSeconds * sampleRate));
    private float _envelope;

    /// <summary>Limits interleaved frames in place; the envelope carries over from one buffer to the next.</summary>
    public void Process(Span<float> interleaved)
    {
        for (int frame = 0; frame + channels <= interleaved.Length; frame += channels)
        {
            var samples = interleaved.Slice(frame, channels);
            float loudest = 0;
            foreach (float s in samples) loudest = Math.Max(loudest, Math.Abs(s));
            _envelope = Math.Max(loudest, _envelope * _release);
            if (_envelope <= Knee) continue;
            float gain = Shape(_envelope) / _envelope;
            for (int c = 0; c < samples.Length; c++) samples[c] *= gain;
        }
    }

    /// <summary>The level a level becomes: itself up to the knee, then bending towards the ceiling, never past it.</summary>
    public static float Shape(float level) =>
        level <= Knee ? level : Knee + (Ceiling - Knee) * MathF.Tanh((level - Knee) / (Ceiling - Knee));
}
