/*
 * Synthesizes drum pieces from sines and filtered noise and adds them to a sink at a given sample
 * position. Each public method hands a piece name and a render method to the round robin, which
 * calls the renderer only while that name still lacks takes, then reuses the stored ones scaled by
 * velocity. Renderers therefore work at full strength and know nothing of velocity. The noise
 * pieces share one source, so the order in which takes are first rendered affects their samples.
 */
using DinerEscape.Content.Sound.Synthesis;
using static DinerEscape.Content.Sound.Synthesis.SampleTime;

namespace DinerEscape.Content.Sound.Music.Instruments;

/// <summary>A jazz kit played with brushes: feathered kick, brush taps and sweeps, ride, hi-hat foot.</summary>
internal sealed class BrushKit
{
    /// <summary>
    /// Runs on from take to take, which is what makes a noise piece's takes differ; restarting it
    /// from the same seed for each take would make them alike.
    /// </summary>
    private readonly NoiseSource noise;
    private readonly RoundRobin takes = new();

    public BrushKit(uint seed) => noise = new NoiseSource(seed);

    public void Kick(ISampleSink bus, int start, double velocity) =>
        takes.Play(bus, start, velocity, nameof(Kick), RenderKick);

    public void Tap(ISampleSink bus, int start, double velocity) =>
        takes.Play(bus, start, velocity, nameof(Tap), RenderTap);

    /// <summary>The brush circling on the head: a swelling and fading wash of noise.</summary>
    public void Sweep(ISampleSink bus, int start, int length, double velocity) =>
        takes.Play(bus, start, velocity, $"{nameof(Sweep)} {length}", () => RenderSweep(length));

    public void Ride(ISampleSink bus, int start, double velocity) =>
        takes.Play(bus, start, velocity, nameof(Ride), RenderRide);

    public void Chick(ISampleSink bus, int start, double velocity) =>
        takes.Play(bus, start, velocity, nameof(Chick), RenderChick);

    /// <summary>
    /// Draws no noise, so repeated kicks differ only in velocity.
    /// </summary>
    private float[] RenderKick()
    {
        var take = new float[Samples(0.45)];
        double phase = 0;
        for (int i = 0; i < take.Length; i++)
        {
            double t = i * Step;
            // The pitch drops from 97 Hz towards 52 Hz, passing about 69 Hz at 30 ms. Phase is
            // accumulated because the frequency changes; multiplying it by t would bend the pitch
            // wrongly.
            phase += (52 + 45 * Math.Exp(-t / 0.03)) * Step;
            take[i] = (float)(Wave.Sine(phase) * Envelope.Strike(t, 0.003, 0.16));
        }
        return take;
    }

    private float[] RenderTap()
    {
        var head = Biquad.BandPass(2600, 0.8);
        var bristles = Biquad.HighPass(6000);
        var take = new float[Samples(0.35)];
        for (int i = 0; i < take.Length; i++)
        {
            double t = i * Step;
            float white = noise.Next();
            take[i] = (float)(1.3 * head.Process(white) * Envelope.Strike(t, 0.002, 0.07)
                + 0.5 * bristles.Process(white) * Envelope.Strike(t, 0.003, 0.11)
                + 0.25 * Wave.Sine(200 * t) * Envelope.Strike(t, 0.002, 0.04));
        }
        return take;
    }

    /// <summary>
    /// The length is part of the round-robin name, so each distinct length gets its own set of
    /// takes.
    /// </summary>
    private float[] RenderSweep(int length)
    {
        var head = Biquad.BandPass(3800, 0.7);
        var take = new float[length];
        for (int i = 0; i < take.Length; i++)
        {
            // A fraction of the sweep, from 0 to just under 1, not seconds as in the other
            // renderers, so the bump fits any length.
            double t = (double)i / length;
            take[i] = (float)(Envelope.Bump(t, 1.0) * (0.7 + 0.3 * t) * head.Process(noise.Next()));
        }
        return take;
    }

    private float[] RenderRide()
    {
        var wash = Biquad.HighPass(6500);
        (double Frequency, double Gain)[] bell = [(3150, 0.06), (4270, 0.045), (5430, 0.035), (6810, 0.025)];
        var take = new float[Samples(1.0)];
        for (int i = 0; i < take.Length; i++)
        {
            double t = i * Step;
            double tone = 0;
            foreach (var (frequency, gain) in bell)
                tone += gain * Wave.Sine(frequency * t);
            // The noise wash is given a longer decay than the bell tones, so it outlasts them.
            take[i] = (float)(0.7 * wash.Process(noise.Next()) * Envelope.Strike(t, 0.001, 0.2)
                + tone * Envelope.Strike(t, 0.001, 0.16));
        }
        return take;
    }

    private float[] RenderChick()
    {
        var hats = Biquad.HighPass(6500);
        var take = new float[Samples(0.1)];
        for (int i = 0; i < take.Length; i++)
            take[i] = (float)(hats.Process(noise.Next()) * Envelope.Strike(i * Step, 0.002, 0.022));
        return take;
    }
}
