using DinerEscape.Content.Sound.Synthesis;

namespace DinerEscape.Content.Sound.Music;

/// <summary>
/// The buses of one loop, each with its level and its share sent to a common reverb. The reverb
/// runs circularly too, so its tail at the loop's end carries over into the start.
/// </summary>
internal sealed class Mixdown
{
    private static readonly double ReverbWarmup = 4.0;
    private readonly MusicMeter meter;
    private readonly List<(MixBuffer Bus, double Gain, double Send)> buses = [];

    public Mixdown(MusicMeter meter) => this.meter = meter;

    public MixBuffer Bus(double gain, double reverbSend)
    {
        var bus = new MixBuffer(meter.LoopSamples, circular: true);
        buses.Add((bus, gain, reverbSend));
        return bus;
    }

    public float[] Render(Reverb reverb, double wet)
    {
        var dry = new MixBuffer(meter.LoopSamples, circular: true);
        var send = new MixBuffer(meter.LoopSamples, circular: true);
        foreach (var (bus, gain, share) in buses)
        {
            dry.Mix(bus, gain);
            if (share > 0)
                send.Mix(bus, gain * share);
        }
        send.Process(reverb.Run, SampleTime.Samples(ReverbWarmup));
        dry.Mix(send, wet);
        return dry.ToArray();
    }
}
