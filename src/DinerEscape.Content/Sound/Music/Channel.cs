using DinerEscape.Content.Sound.Synthesis;

namespace DinerEscape.Content.Sound.Music;

/// <summary>
/// One part of a mix: what is added here goes straight into the dry mix at the part's level,
/// and a share of it into the reverb send, so no buffer of the part's own is needed.
/// </summary>
internal sealed class Channel : ISampleSink
{
    private readonly MixBuffer dry;
    private readonly MixBuffer send;
    private readonly double gain;
    private readonly double reverbSend;

    public Channel(MixBuffer dry, MixBuffer send, double gain, double reverbSend)
    {
        this.dry = dry;
        this.send = send;
        this.gain = gain;
        this.reverbSend = reverbSend;
    }

    public void AddAt(int start, ReadOnlySpan<float> samples, double level = 1.0)
    {
        dry.AddAt(start, samples, gain * level);
        if (reverbSend > 0)
            send.AddAt(start, samples, gain * reverbSend * level);
    }
}
