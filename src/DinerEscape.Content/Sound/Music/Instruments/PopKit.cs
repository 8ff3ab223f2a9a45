/*
 * Synthesizes kick, snare, hat and crash as full-strength takes and adds them to a sink. Each
 * public method names its piece and passes its renderer to the round robin, which renders a few
 * takes on demand and then cycles through them, applying velocity as it adds them. All four
 * renderers draw from one noise source, so first-play order shapes the samples.
 */
using DinerEscape.Content.Sound.Synthesis;
using static DinerEscape.Content.Sound.Synthesis.SampleTime;

namespace DinerEscape.Content.Sound.Music.Instruments;

/// <summary>A bright stick kit for the fanfare: kick, snare, closed hat and crash.</summary>
internal sealed class PopKit
{
    /// <summary>
    /// Must keep running between takes; a source restarted from the same seed would make a piece's
    /// takes identical.
    /// </summary>
    private readonly NoiseSource noise;
    private readonly RoundRobin takes = new();

    public PopKit(uint seed) => noise = new NoiseSource(seed);

    public void Kick(ISampleSink bus, int start, double velocity) =>
        takes.Play(bus, start, velocity, nameof(Kick), RenderKick);

    public void Snare(ISampleSink bus, int start, double velocity) =>
        takes.Play(bus, start, velocity, nameof(Snare), RenderSnare);

    public void Hat(ISampleSink bus, int start, double velocity) =>
        takes.Play(bus, start, velocity, nameof(Hat), RenderHat);

    public void Crash(ISampleSink bus, int start, double velocity) =>
        takes.Play(bus, start, velocity, nameof(Crash), RenderCrash);

    private float[] RenderKick()
    {
        var beater = Biquad.LowPass(5000);
        var take = new float[Samples(0.5)];
        double phase = 0;
        for (int i = 0; i < take.Length; i++)
        {
            double t = i * Step;
            // Falls from 163 Hz towards 48 Hz, passing about 90 Hz at 35 ms; the running phase
            // keeps the glide smooth.
            phase += (48 + 115 * Math.Exp(-t / 0.035)) * Step;
            take[i] = (float)(Wave.Sine(phase) * Envelope.Strike(t, 0.002, 0.2)
                + 0.4 * beater.Process(noise.Next()) * Envelope.Strike(t, 0.0003, 0.003));
        }
        return take;
    }

    private float[] RenderSnare()
    {
        var wires = Biquad.BandPass(1900, 0.6);
        var sizzle = Biquad.HighPass(4500);
        var take = new float[Samples(0.4)];
        for (int i = 0; i < take.Length; i++)
        {
            double t = i * Step;
            float white = noise.Next();
            // The noise outlasts the two drum tones, whose envelope is shorter. Their pitch is
            // constant, so frequency times t serves as phase.
            take[i] = (float)((1.2 * wires.Process(white) + 0.6 * sizzle.Process(white)) * Envelope.Strike(t, 0.001, 0.12)
                + 0.5 * (Wave.Sine(190 * t) + 0.6 * Wave.Sine(330 * t)) * Envelope.Strike(t, 0.001, 0.05));
        }
        return take;
    }

    private float[] RenderHat()
    {
        // Filters are made anew for each take, so no ringing leaks from one take into the next.
        var metal = Biquad.HighPass(8000);
        var take = new float[Samples(0.15)];
        for (int i = 0; i < take.Length; i++)
            take[i] = (float)(metal.Process(noise.Next()) * Envelope.Strike(i * Step, 0.001, 0.032));
        return take;
    }

    private float[] RenderCrash()
    {
        var metal = Biquad.HighPass(3500);
        var soften = Biquad.LowPass(12000);
        var ring = new Decay(0.85);
        var take = new float[Samples(2.5)];
        for (int i = 0; i < take.Length; i++)
        {
            double attack = Math.Min(1.0, i * Step / 0.002);
            // High-pass then low-pass leaves mainly the band from 3.5 to 12 kHz. The ramp opens
            // over 2 ms, as the decay alone would start abruptly.
            take[i] = (float)(attack * ring.Next() * soften.Process(metal.Process(noise.Next())));
        }
        return take;
    }
}
