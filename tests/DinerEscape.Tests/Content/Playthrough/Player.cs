using DinerEscape.Content.Scenes;
using DinerEscape.Content.Walkthrough;
using DinerEscape.Headless;
using DinerEscape.Runtime.Steps;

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

    public void Play(Step step, int number)
    {
        try
        {
            Host.Play(step);
        }
        catch (InvalidOperationException ex)
        {
            throw new InvalidOperationException($"step {number} ({step.Note}): {ex.Message}", ex);
        }
        if (Expectation.Of(step) is { } expected && GameState.Difference(expected, GameState.Observe(Host.Runtime)) is { } diff)
            throw new InvalidOperationException($"step {number} ({step.Note}): {diff}");
    }

    public void Dispose() => Host.Dispose();
}
