using DinerEscape.Content.Sound.Synthesis;

namespace DinerEscape.Content.Sound.Music;

/// <summary>
/// The mix of one loop: a dry sum and a send into a common reverb. The reverb runs circularly
/// too, so its tail at the loop's end carries over into the start.
/// </summary>
internal sealed class Mixdown
{
    private const double ReverbWarmupSeconds = 4.0;
    private readonly MixBuffer dry;
    private readonly MixBuffer send;
    private readonly List<(MixBuffer Bus, double Gain, double Send)> buses = [];

    public Mixdown(MusicMeter meter)
    {
        dry = new MixBuffer(meter.LoopSamples, circular: true);
        send = new MixBuffer(meter.LoopSamples, circular: true);
    }

    /// <summary>A part that goes into the mix as it is played.</summary>
    public Channel Channel(double gain, double reverbSend) => new(dry, send, gain, reverbSend);

    /// <summary>A part with a buffer of its own, for treating it (filtering, say) before it is mixed.</summary>
    public MixBuffer Bus(double gain, double reverbSend)
    {
        var bus = new MixBuffer(dry.Length, circular: true);
        buses.Add((bus, gain, reverbSend));
        return bus;
    }

    public float[] Render(Reverb reverb, double wet)
    {
        foreach (var (bus, gain, share) in buses)
        {
            dry.Mix(bus, gain);
            send.Mix(bus, gain * share);
        }
        send.Process(reverb.Run, SampleTime.Samples(ReverbWarmupSeconds));
        dry.Mix(send, wet);
        return dry.TakeSamples();
    }
}
