namespace DinerEscape.Content.Sound.Synthesis;

/// <summary>Somewhere finished samples (a note, a drum hit) can be added.</summary>
internal interface ISampleSink
{
    void AddAt(int start, ReadOnlySpan<float> samples, double gain = 1.0);
}
