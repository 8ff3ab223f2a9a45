using DinerEscape.Content.Sound.Synthesis;

namespace DinerEscape.Content.Sound;

/// <summary>
/// The bar grid a music loop is built on. Tempos are chosen so a beat is a whole number of
/// samples: the loop is then exactly its bars long, and every bar line falls on a sample.
/// </summary>
public sealed class MusicMeter
{
    public MusicMeter(int beatsPerMinute, int bars, int beatsPerBar)
    {
        if (beatsPerMinute <= 0 || bars <= 0 || beatsPerBar <= 0)
            throw new ArgumentOutOfRangeException(nameof(beatsPerMinute), "Tempo, bars and beats must be positive.");
        if (60 * SampleTime.Rate % beatsPerMinute != 0)
            throw new ArgumentException($"At {beatsPerMinute} bpm a beat is not a whole number of samples.", nameof(beatsPerMinute));
        BeatsPerMinute = beatsPerMinute;
        Bars = bars;
        BeatsPerBar = beatsPerBar;
    }

    public int BeatsPerMinute { get; }
    public int Bars { get; }
    public int BeatsPerBar { get; }
    public int SampleRate => SampleTime.Rate;
    public int SamplesPerBeat => 60 * SampleTime.Rate / BeatsPerMinute;
    public int Beats => Bars * BeatsPerBar;
    public int LoopSamples => Beats * SamplesPerBeat;

    internal int SampleAt(double beat) => (int)Math.Round(beat * SamplesPerBeat);
}
