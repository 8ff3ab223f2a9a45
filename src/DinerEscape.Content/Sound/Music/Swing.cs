namespace DinerEscape.Content.Sound.Music;

/// <summary>Shuffle feel: the off-beat eighth is pushed late to the last third of the beat.</summary>
internal static class Swing
{
    private const double OffBeat = 2.0 / 3.0;

    public static double Apply(double beat)
    {
        double whole = Math.Floor(beat);
        double within = beat - whole;
        double moved = within <= 0.5
            ? within * (OffBeat / 0.5)
            : OffBeat + (within - 0.5) * ((1 - OffBeat) / 0.5);
        return whole + moved;
    }
}
