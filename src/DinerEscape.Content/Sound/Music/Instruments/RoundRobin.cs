using DinerEscape.Content.Sound.Synthesis;

namespace DinerEscape.Content.Sound.Music.Instruments;

/// <summary>
/// Drum hits synthesized a few times each and then reused in turn, as a sampler's round robin
/// does: repeated hits still differ from their neighbours, but a loop's hundreds of hits cost
/// only a handful of syntheses.
/// </summary>
internal sealed class RoundRobin
{
    private const int Takes = 4;
    private readonly Dictionary<(string Piece, int Take), float[]> takes = [];
    private readonly Dictionary<string, int> played = [];

    /// <param name="synthesize">Makes one take of the piece at full strength.</param>
    public void Play(ISampleSink bus, int start, double velocity, string piece, Func<float[]> synthesize)
    {
        int count = played.GetValueOrDefault(piece);
        played[piece] = count + 1;
        var key = (piece, count % Takes);
        if (!takes.TryGetValue(key, out float[]? take))
            takes[key] = take = synthesize();
        bus.AddAt(start, take, velocity);
    }
}
