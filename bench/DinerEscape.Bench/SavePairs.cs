using System.Diagnostics;
using System.Text.Json;

namespace DinerEscape.Bench;

/// <summary>
/// The save until on the disk against the bare atomic write, in pairs: each round times one of each, one right after
/// the other and in turns which goes first, so that both meet the disk as it is at that moment; the figure is the
/// ratio of each pair.
/// </summary>
public static class SavePairs
{
    public const string FileName = "save-pairs.json";
    public const int Rounds = 400;
    private const int WarmUpRounds = 20;

    public sealed record Pair(double BareMs, double GameMs)
    {
        public double Ratio => BareMs > 0 ? GameMs / BareMs : 0;
    }

    public static IReadOnlyList<Pair> Measure(int rounds = Rounds)
    {
        using var fixture = new SaveFixture();
        var pairs = new List<Pair>();
        for (int i = -WarmUpRounds; i < rounds; i++)
        {
            double bare, game;
            if (i % 2 == 0)
            {
                bare = Time(fixture.BareAtomicWrite);
                game = Time(fixture.SaveRecordSetterOnDisk);
            }
            else
            {
                game = Time(fixture.SaveRecordSetterOnDisk);
                bare = Time(fixture.BareAtomicWrite);
            }
            if (i >= 0) pairs.Add(new Pair(bare, game));
        }
        return pairs;
    }

    private static double Time(Action action)
    {
        long start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public static void Write(string dir, IReadOnlyList<Pair> pairs) =>
        File.WriteAllText(Path.Combine(dir, FileName), JsonSerializer.Serialize(pairs));

    /// <summary>The pairs a run wrote into <paramref name="dir"/>; none when it wrote none.</summary>
    public static IReadOnlyList<Pair> Read(string dir)
    {
        var path = Path.Combine(dir, FileName);
        return File.Exists(path) ? JsonSerializer.Deserialize<List<Pair>>(File.ReadAllText(path)) ?? [] : [];
    }
}
