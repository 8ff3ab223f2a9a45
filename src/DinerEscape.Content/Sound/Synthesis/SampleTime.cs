namespace DinerEscape.Content.Sound.Synthesis;

/// <summary>Every clip the game makes shares one rate, so times convert to sample counts in one place.</summary>
internal static class SampleTime
{
    public const int Rate = 44100;
    public const double Step = 1.0 / Rate;

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);
}
