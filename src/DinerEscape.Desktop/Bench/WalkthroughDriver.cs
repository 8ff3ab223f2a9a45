using DinerEscape.Desktop.Autoplay;
using DinerEscape.Runtime.Input;
using DinerEscape.Runtime.Ports;
using DinerEscape.Runtime.Scenes;
using DinerEscape.Runtime.Steps;

namespace DinerEscape.Desktop.Bench;

/// <summary>
/// The walkthrough at a player's pace on the real frame loop: the player looks at the title first, then makes one
/// step every <see cref="StepSeconds"/>, and the walkthrough's own waits are kept as written.
/// </summary>
public sealed class WalkthroughDriver(SceneRuntime runtime, IReadOnlyList<Step> walkthrough, IDebugLog log) : IBenchDriver
{
    public const float StepSeconds = 0.6f;

    private readonly IReadOnlyList<Step> _script = Paced(walkthrough);
    private AutoplayRunner? _runner;

    public bool SettleFirst => false;
    public string Doing => _runner is { } r && r.StepIndex < _script.Count ? Describe(_script[r.StepIndex]) : "";
    public bool Finished => _runner?.Finished == true;

    /// <summary>The walkthrough with a pause after each step that is not followed by a wait of its own.</summary>
    public static IReadOnlyList<Step> Paced(IReadOnlyList<Step> steps)
    {
        var paced = new List<Step> { Pause() };
        for (int i = 0; i < steps.Count; i++)
        {
            paced.Add(steps[i]);
            if (steps[i].Kind != StepKind.Wait && (i + 1 == steps.Count || steps[i + 1].Kind != StepKind.Wait)) paced.Add(Pause());
        }
        return paced;
    }

    private static Step Pause() => new(StepKind.Wait, Seconds: StepSeconds) { Note = "the player's pause" };

    public void BeforeFrame(InputFrame input, double seconds)
    {
        _runner ??= new AutoplayRunner(_script, null, log);
        _runner.BeforeFrame(runtime, input);
    }

    public void AfterFrame(float frameSeconds) => _runner?.AfterFrame(frameSeconds, _ => false);

    public void Describe(IDictionary<string, object> report)
    {
        report["steps"] = walkthrough.Count;
        report["stepsPlayed"] = _runner == null ? 0 : Math.Min(_runner.StepIndex, _script.Count);
        report["scriptExitCode"] = _runner?.ExitCode ?? -1;
        report["endScene"] = runtime.ActiveSceneName;
    }

    // A pause is told by the step it follows: its frames belong to what that step started.
    private string Describe(Step step) => step.Note == "the player's pause" ? $"after {Before(step)}" : step.Note ?? step.Label;

    private string Before(Step pause)
    {
        int at = _runner!.StepIndex;
        return at > 0 ? _script[at - 1].Note ?? _script[at - 1].Label : "the title";
    }
}
