using DinerEscape.Runtime.Audio;

namespace DinerEscape.Desktop.Demo;

/// <summary>Sounds made in code for the demonstration: a short looping tune and a blip.</summary>
public static class DemoSounds
{
    public const int SampleRate = 22050;

    /// <summary>Four notes of one second in all; each note fades in and out, so the loop has no click.</summary>
    public static AudioClip Tune()
    {
        float[] notes = { 261.63f, 329.63f, 392.00f, 329.63f };
        int perNote = SampleRate / 4;
        var samples = new float[perNote * notes.Length];
        for (int n = 0; n < notes.Length; n++)
            for (int i = 0; i < perNote; i++)
            {
                float t = (float)i / SampleRate;
                float envelope = MathF.Min(1f, MathF.Min(i, perNote - i) / (SampleRate * 0.01f));
                samples[n * perNote + i] = 0.3f * envelope * MathF.Sin(2 * MathF.PI * notes[n] * t);
            }
        return new AudioClip("demo-tune", SampleRate, samples);
    }

    /// <summary>A 0.12 s sine at 880 Hz that dies away.</summary>
    public static AudioClip Blip()
    {
        int count = (int)(SampleRate * 0.12f);
        var samples = new float[count];
        for (int i = 0; i < count; i++)
        {
            float t = (float)i / SampleRate;
            samples[i] = 0.6f * MathF.Exp(-t * 30f) * MathF.Sin(2 * MathF.PI * 880f * t);
        }
        return new AudioClip("demo-blip", SampleRate, samples);
    }
}
