namespace DinerEscape.Content.Sound.Music;

/// <summary>Everything a note's samples depend on; equal requests give equal samples.</summary>
internal readonly record struct NoteRequest(IInstrument Instrument, int Held, double Frequency, double Velocity)
{
    /// <summary>Plays the note alone at the start of an empty unbounded buffer.</summary>
    public void RenderInto(Synthesis.MixBuffer alone) => Instrument.Play(alone, 0, Held, Frequency, Velocity);
}
