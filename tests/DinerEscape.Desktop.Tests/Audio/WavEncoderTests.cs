/*
 * Encodes a real effect and lets Raylib decode it, so the WAV bytes are judged by an independent
 * reader and not by the encoder's own idea of the format.
 */
using DinerEscape.Content.Sound;
using DinerEscape.Desktop.Audio;
using Raylib_cs;

namespace DinerEscape.Desktop.Tests.Audio;

public class WavEncoderTests
{
    [Fact]
    public unsafe void An_encoded_clip_loads_in_Raylib_with_its_length_rate_and_shape()
    {
        var clip = SoundBank.Effect("GetItem");

        var wave = Raylib.LoadWaveFromMemory(".wav", WavEncoder.Encode(clip));
        try
        {
            Assert.Equal((uint)clip.Samples.Length, wave.SampleCount);
            Assert.Equal((uint)clip.SampleRate, wave.SampleRate);
            Assert.Equal(1u, wave.Channels);
            Assert.Equal(16u, wave.SampleSize);
            float* samples = Raylib.LoadWaveSamples(wave);
            int loudest = Enumerable.Range(0, clip.Samples.Length).MaxBy(i => MathF.Abs(clip.Samples[i]));
            // Sixteen bits give steps of about 0.00003, so the tolerance covers rounding but not a
            // wrong scale or a flipped sign.
            Assert.Equal(clip.Samples[loudest], samples[loudest], 0.001f);
            Raylib.UnloadWaveSamples(samples);
        }
        finally
        {
            Raylib.UnloadWave(wave);
        }
    }
}
