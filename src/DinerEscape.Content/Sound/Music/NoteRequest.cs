namespace DinerEscape.Content.Sound.Music;

/// <summary>Everything a note's samples depend on; equal requests give equal samples.</summary>
internal readonly record struct NoteRequest(IInstrument Instrument, int Held, double Frequency, double Velocity)
{
    public float[] Synthesize()
    {
        var alone = Synthesis.MixBuffer.Unbounded();
        Instrument.Play(alone, 0, Held, Frequency, Velocity);
        return alone.TakeSamples();
    }
}
