/*
 * Writes the 44-byte header and then the samples through a BinaryWriter, which is little-endian as
 * WAV requires, and leaves the caller's stream open.
 */
using System.Text;
using DinerEscape.Runtime.Audio;

namespace DinerEscape.Content.Sound;

/// <summary>Writes a clip as a 16-bit PCM mono WAV file, for listening to the clips outside the game.</summary>
public static class WavWriter
{
    public static void Write(Stream stream, AudioClip clip)
    {
        const short BytesPerSample = 2;
        int dataBytes = clip.Samples.Length * BytesPerSample;
        using var writer = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true);
        writer.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes: 4 for WAVE, 24 for the fmt chunk and 8
        // for the data header make 36.
        writer.Write(36 + dataBytes);
        writer.Write("WAVE"u8);
        writer.Write("fmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(clip.SampleRate);
        writer.Write(clip.SampleRate * BytesPerSample);
        writer.Write(BytesPerSample);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (float sample in clip.Samples)
            writer.Write((short)Math.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue));
    }
}
