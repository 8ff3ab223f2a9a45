using DinerEscape.Content.Sound.Synthesis;

namespace DinerEscape.Content.Sound.Music;

/// <summary>
/// A pitched voice that adds one note into a bus. The same arguments always give the same
/// samples, and notes may be played from several threads at once: a voice keeps no state
/// between notes.
/// </summary>
internal interface IInstrument
{
    /// <param name="held">How long the key is held, in samples; the voice may ring on after it.</param>
    void Play(MixBuffer bus, int start, int held, double frequency, double velocity);
}
