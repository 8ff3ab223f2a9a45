using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace DinerEscape.Content.Sound.Synthesis;

/// <summary>
/// Samples that voices add into. A circular buffer is a music loop: whatever runs past the end
/// (a note's tail, a cymbal's ring) is folded back in at the start, so the loop joins without a
/// seam. A plain buffer drops what runs past its end; an unbounded one keeps all that was written.
/// </summary>
internal sealed class MixBuffer : ISampleSink
{
    // Room past a loop's end for the tails of its last notes, so the buffer seldom has to grow.
    private static readonly int TailRoom = SampleTime.Samples(5.0);

    private readonly int length;
    private readonly bool unbounded;
    private float[] data;
    private int reach;

    public MixBuffer(int length, bool circular)
    {
        data = new float[circular ? length + TailRoom : length];
        this.length = length;
        reach = length;
        Circular = circular;
    }

    private MixBuffer()
    {
        data = [];
        unbounded = true;
    }

    /// <summary>A buffer as long as whatever is written into it, for rendering one note on its own.</summary>
    public static MixBuffer Unbounded() => new();

    /// <summary>Empties an unbounded buffer for the next note, keeping its memory: notes by the thousand, one buffer.</summary>
    public void Clear()
    {
        if (!unbounded) throw new InvalidOperationException("Only a buffer for single notes is emptied for reuse.");
        data.AsSpan(0, reach).Clear();
        reach = 0;
    }

    public int Length => unbounded ? reach : length;
    public bool Circular { get; }

    /// <summary>
    /// The stretch one voice adds into. In a loop it may run past the end: the overhang is kept
    /// apart until <see cref="Finish"/>, so voices write straight into memory without wrapping.
    /// A plain buffer hands out only the part that fits.
    /// </summary>
    public Span<float> Voice(int start, int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(start);
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        if (!Circular && !unbounded)
            return start >= length ? Span<float>.Empty : data.AsSpan(start, Math.Min(count, length - start));
        int end = start + count;
        if (end > data.Length)
            Array.Resize(ref data, Math.Max(end, data.Length + data.Length / 4));
        reach = Math.Max(reach, end);
        return data.AsSpan(start, count);
    }

    /// <summary>Adds finished samples (a note rendered once and reused) at <paramref name="start"/>.</summary>
    public void AddAt(int start, ReadOnlySpan<float> samples, double gain = 1.0)
    {
        var into = Voice(start, samples.Length);
        AddScaled(into, samples[..into.Length], (float)gain);
    }

    /// <summary>The finished samples, exactly <see cref="Length"/> of them, with a loop's overhang folded in.</summary>
    public Span<float> Finish()
    {
        if (Circular && reach > length)
        {
            for (int i = length; i < reach; i++)
            {
                data[i % length] += data[i];
                data[i] = 0;
            }
            reach = length;
        }
        return data.AsSpan(0, Length);
    }

    /// <summary>
    /// The finished samples as an array of their own. The buffer hands over its memory when it
    /// holds exactly that much, so it must not be used afterwards.
    /// </summary>
    public float[] TakeSamples()
    {
        var finished = Finish();
        return finished.Length == data.Length ? data : finished.ToArray();
    }

    public void Mix(MixBuffer source, double gain)
    {
        if (source.Length != Length)
            throw new ArgumentException("Buffers of different lengths cannot be mixed.", nameof(source));
        AddScaled(Finish(), source.Finish(), (float)gain);
    }

    /// <summary>
    /// Runs a stateful process over the finished samples in place. A loop first feeds the
    /// process its own last <paramref name="warmup"/> samples, so the state it starts with is
    /// the state the end leaves behind.
    /// </summary>
    public void Process(BlockProcess process, int warmup)
    {
        var samples = Finish();
        if (Circular)
            process(samples[^Math.Min(warmup, length)..].ToArray());
        process(samples);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddScaled(Span<float> into, ReadOnlySpan<float> from, float gain)
    {
        var intoVectors = MemoryMarshal.Cast<float, Vector<float>>(into);
        var fromVectors = MemoryMarshal.Cast<float, Vector<float>>(from);
        for (int v = 0; v < fromVectors.Length; v++)
            intoVectors[v] += fromVectors[v] * gain;
        for (int i = fromVectors.Length * Vector<float>.Count; i < from.Length; i++)
            into[i] += from[i] * gain;
    }
}
