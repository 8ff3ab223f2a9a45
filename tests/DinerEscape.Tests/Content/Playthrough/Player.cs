using DinerEscape.Content.Scenes;
using DinerEscape.Content.Walkthrough;
using DinerEscape.Headless;
using DinerEscape.Runtime.Steps;

namespace DinerEscape.Tests.Content.Playthrough;

/// <summary>
/// Plays walkthrough steps on a headless host through hit testing only, checking each expectation; with
/// <see cref="ByKeys"/> every tap is made with Tab and Enter instead.
/// </summary>
public sealed class Player : IDisposable
{
    public Player(MemoryStore? store = null, string firstScene = GameScenes.First)
    {
        Host = new HeadlessHost(store);
        GameScenes.Register(Host.Runtime);
        Host.Runtime.Start(firstScene);
    }

    public HeadlessHost Host { get; }

    public bool ByKeys { get; init; }

    public void Play(Step step, int number)
    {
        try
        {
            if (ByKeys && step.TapTarget is { } target) TapByKeys(target);
            else if (ByKeys && step.Kind == StepKind.TapIfShown) { if (Host.CanTap(step.Text)) TapByKeys(step.Text); }
            else if (ByKeys && step.Kind == StepKind.TapAt)
            {
                // A tap on a point is a tap on what lies there; a point on nothing has no key.
                var hit = Host.Runtime.TargetAt(step.X, step.Y)
                    ?? throw new InvalidOperationException($"nothing to focus at ({step.X}, {step.Y})");
                Host.TapByKeys(hit);
            }
            else Host.Play(step);
        }
        catch (InvalidOperationException ex)
        {
            throw new InvalidOperationException($"step {number} ({step.Note}): {ex.Message}", ex);
        }
        if (Expectation.Of(step) is { } expected && GameState.Difference(expected, GameState.Observe(Host.Runtime)) is { } diff)
            throw new InvalidOperationException($"step {number} ({step.Note}): {diff}");
    }

    // As a tap step, one frame more after the press.
    private void TapByKeys(string target)
    {
        Host.TapByKeys(target);
        Host.Step();
    }

    public void Dispose() => Host.Dispose();
}
