using DinerEscape.Content.Scenes;
using DinerEscape.Content.Walkthrough;
using DinerEscape.Headless;

namespace DinerEscape.Tests.Content.Playthrough;

/// <summary>Plays walkthrough steps on a headless host through hit testing only, checking each expectation.</summary>
public sealed class Player : IDisposable
{
    public Player(MemoryStore? store = null, string firstScene = GameScenes.First)
    {
        Host = new HeadlessHost(store);
        GameScenes.Register(Host.Runtime);
        Host.Runtime.Start(firstScene);
    }

    public HeadlessHost Host { get; }

    public void Play(WalkthroughStep step, int number)
    {
        try
        {
            if (step.Tap is { } name)
            {
                Host.Tap(name);
                Host.Step();
            }
            if (step.TapIfShown is { } optional && Host.CanTap(optional))
            {
                Host.Tap(optional);
                Host.Step();
            }
            if (step.Wait is { } seconds) Host.StepSeconds(seconds);
        }
        catch (InvalidOperationException ex)
        {
            throw new InvalidOperationException($"step {number} ({step.Note}): {ex.Message}", ex);
        }
        if (step.Expect is { } expected && GameState.Difference(expected, GameState.Observe(Host.Runtime)) is { } diff)
            throw new InvalidOperationException($"step {number} ({step.Note}): {diff}");
    }

    public void Dispose() => Host.Dispose();
}
