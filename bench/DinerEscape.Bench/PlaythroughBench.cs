using BenchmarkDotNet.Attributes;
using DinerEscape.Content.Scenes;
using DinerEscape.Content.Walkthrough;
using DinerEscape.Headless;

namespace DinerEscape.Bench;

/// <summary>
/// The whole walkthrough on the headless host, from the title to its last step, as the playthrough test plays it:
/// a tap on each named element through hit testing (an optional one only when it is shown), one frame after it,
/// and the waits at 60 frames a second.
/// </summary>
public class PlaythroughBench
{
    private WalkthroughFile _walkthrough = null!;

    [GlobalSetup]
    public void Setup() => _walkthrough = WalkthroughFile.Shipped();

    [Benchmark]
    public int Playthrough()
    {
        using var host = new HeadlessHost();
        GameScenes.Register(host.Runtime);
        host.Runtime.Start(GameScenes.First);
        foreach (var step in _walkthrough.Steps) host.Play(step);
        return (int)host.Runtime.FrameCount;
    }
}
