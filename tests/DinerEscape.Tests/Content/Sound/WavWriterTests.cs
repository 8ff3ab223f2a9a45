/*
 * Checks the WAV output byte by byte, by writing a four-sample clip to memory and reading the
 * header fields back. The reader moves forward with each read, so the assertions must stay in the
 * order of the file's layout.
 */
using System.Text;
using DinerEscape.Content.Sound;
using DinerEscape.Runtime.Audio;

namespace DinerEscape.Tests.Content.Sound;

public class WavWriterTests
{
    [Fact]
    public void Clip_is_written_as_16_bit_mono_pcm()
    {
        var stream = new MemoryStream();
        WavWriter.Write(stream, new AudioClip("test", 44100, [0f, 1f, -1f, 0.5f]));
        var bytes = stream.ToArray();
        var reader = new BinaryReader(new MemoryStream(bytes));

        // A 44-byte header, then four samples of two bytes.
        Assert.Equal(44 + 8, bytes.Length);
        Assert.Equal("RIFF", Encoding.ASCII.GetString(reader.ReadBytes(4)));
        // The RIFF size leaves out its own field and the tag before it.
        Assert.Equal(bytes.Length - 8, reader.ReadInt32());
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(reader.ReadBytes(8)));
        Assert.Equal(16, reader.ReadInt32());
        Assert.Equal(1, reader.ReadInt16());
        Assert.Equal(1, reader.ReadInt16());
        Assert.Equal(44100, reader.ReadInt32());
        // Bytes per second: 44100 samples of one channel and two bytes.
        Assert.Equal(88200, reader.ReadInt32());
        Assert.Equal(2, reader.ReadInt16());
        Assert.Equal(16, reader.ReadInt16());
        Assert.Equal("data", Encoding.ASCII.GetString(reader.ReadBytes(4)));
        Assert.Equal(8, reader.ReadInt32());
        // Samples scale by 32767 both ways, so -1 gives -32767; 0.5 gives 16383.5, which rounds to
        // 16384.
        Assert.Equal(new short[] { 0, 32767, -32767, 16384 }, Enumerable.Range(0, 4).Select(_ => reader.ReadInt16()));
    }
}
