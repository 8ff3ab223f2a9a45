using System.Runtime.CompilerServices;

namespace DinerEscape.Content.Sound.Synthesis;

/// <summary>
/// Small room reverb: parallel damped combs into series all-passes. Mono; replaces the samples
/// with the wet signal only, and keeps its state from one block to the next.
/// </summary>
internal sealed class Reverb
{
    private static readonly int[] CombLengths = [1116, 1277, 1422, 1557];
    private static readonly int[] AllPassLengths = [556, 341];
    private const int Chunk = 2048;
    private const float InputGain = 0.06f;

    private readonly float feedback;
    private readonly float damping;
    private readonly float[][] combs = CombLengths.Select(n => new float[n]).ToArray();
    private readonly int[] combAt = new int[CombLengths.Length];
    private readonly float[] combMemory = new float[CombLengths.Length];
    private readonly float[][] allPasses = AllPassLengths.Select(n => new float[n]).ToArray();
    private readonly int[] allPassAt = new int[AllPassLengths.Length];
    private readonly float[] dry = new float[Chunk];

    /// <param name="size">Comb feedback, 0.7 (small room) to 0.88 (hall).</param>
    /// <param name="damping">How quickly highs die in the tail, 0 to 1.</param>
    public Reverb(double size, double damping)
    {
        feedback = (float)size;
        this.damping = (float)damping;
    }

    public void Run(Span<float> samples)
    {
        // Chunks keep every filter's pass over the block short and in cache.
        for (int from = 0; from < samples.Length; from += Chunk)
        {
            var block = samples.Slice(from, Math.Min(Chunk, samples.Length - from));
            var input = dry.AsSpan(0, block.Length);
            block.CopyTo(input);
            block.Clear();
            for (int c = 0; c < combs.Length; c++)
                Comb(input, block, c);
            for (int a = 0; a < allPasses.Length; a++)
                AllPass(block, a);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Comb(ReadOnlySpan<float> input, Span<float> output, int c)
    {
        float[] line = combs[c];
        float memory = combMemory[c];
        int at = combAt[c];
        for (int i = 0; i < input.Length; i++)
        {
            float delayed = line[at];
            memory = delayed * (1 - damping) + memory * damping;
            line[at] = input[i] * InputGain + memory * feedback;
            if (++at == line.Length)
                at = 0;
            output[i] += delayed;
        }
        combMemory[c] = memory;
        combAt[c] = at;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AllPass(Span<float> samples, int a)
    {
        float[] line = allPasses[a];
        int at = allPassAt[a];
        for (int i = 0; i < samples.Length; i++)
        {
            float delayed = line[at];
            float x = samples[i];
            line[at] = x + delayed * 0.5f;
            if (++at == line.Length)
                at = 0;
            samples[i] = delayed - x;
        }
        allPassAt[a] = at;
    }
}
