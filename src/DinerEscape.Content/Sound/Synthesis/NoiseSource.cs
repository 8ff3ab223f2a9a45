namespace DinerEscape.Content.Sound.Synthesis;

/// <summary>
/// White noise from a fixed seed (xorshift), so every run makes the very same clips.
/// </summary>
internal sealed class NoiseSource
{
    private uint state;

    public NoiseSource(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>Uniform in [-1, 1).</summary>
    public float Next() => (float)(Uniform() * 2.0 - 1.0);

    /// <summary>Uniform in [0, 1).</summary>
    public double Uniform()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) / 16777216.0;
    }
}
