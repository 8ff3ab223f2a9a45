/*
 * Lays out a 44-byte RIFF header and then the samples, little-endian, in one array sized up front.
 * The header's sizes and rates follow from the clip's sample count and rate, at one channel of two
 * bytes a sample. An empty clip gives the header alone.
 */
using System.Buffers.Binary;
using DinerEscape.Runtime.Audio;

namespace DinerEscape.Desktop.Audio;

/// <summary>Turns a mono float clip into a 16-bit PCM WAV file in memory, the form Raylib loads.</summary>
public static class WavEncoder
{
    private const int HeaderBytes = 44;

    public static byte[] Encode(AudioClip clip)
    {
        int dataBytes = clip.Samples.Length * 2;
        var wav = new byte[HeaderBytes + dataBytes];
        var span = wav.AsSpan();
        "RIFF"u8.CopyTo(span);
        // Counts what follows this field, so the first 8 bytes are left out: 100 samples give 200
        // data bytes and 236 here.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1); // mono
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (int i = 0; i < clip.Samples.Length; i++)
        {
            // Clamping keeps the cast within a short: 1.5 becomes 1 and is written as 32767, -1 as
            // -32767.
            float s = Math.Clamp(clip.Samples[i], -1f, 1f);
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderBytes + i * 2)..], (short)MathF.Round(s * short.MaxValue));
        }
        return wav;
    }
}
