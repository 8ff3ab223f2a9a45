using DinerEscape.Desktop.Autoplay;
using DinerEscape.Game.Scenes;
using DinerEscape.Runtime.Input;
using DinerEscape.Runtime.Ports;
using DinerEscape.Runtime.Scenes;
using DinerEscape.Runtime.Steps;

namespace DinerEscape.Desktop.Bench;

/// <summary>
/// The walkthrough at a player's pace on the real frame loop: the player looks at the title first, then makes one
/// step every <see cref="StepSeconds"/>, and the walkthrough's own waits are kept as written. The walkthrough
/// never asks for a hint, so the player looks into the hint window twice: on entering the diner and half-way.
/// </summary>
public sealed class WalkthroughDriver(SceneRuntime runtime, IReadOnlyList<Step> walkthrough, IDebugLog log) : IBenchDriver
{
    public const float StepSeconds = 0.6f;
    private const string PauseNote = "the player's pause";

    private static readonly Step[] HintVisit =
    [
        new(StepKind.Tap, "hintButton") { Note = "open the hint window" },
        new(StepKind.TapIfShown, "HintNext") { Note = "the next hint" },
        new(StepKind.Tap, "CloseHintButton") { Note = "close the hint window" },
    ];

    private readonly IReadOnlyList<Step> _script = Paced(WithHintVisits(walkthrough));
    private AutoplayRunner? _runner;

    /// <summary>
    /// The walkthrough with a look into the hint window after the first step that ends in the diner and after the
    /// step ending an action nearest the middle (an action's last step says what the game must look like).
    /// </summary>
    public static IReadOnlyList<Step> WithHintVisits(IReadOnlyList<Step> steps)
    {
        var ends = Enumerable.Range(0, steps.Count).Where(i => InMain(steps[i])).ToList();
        if (ends.Count == 0) return steps;
        var after = new HashSet<int> { ends[0], ends.MinBy(i => Math.Abs(i - steps.Count / 2)) };
        return steps.SelectMany((step, i) => after.Contains(i) ? HintVisit.Prepend(step) : [step]).ToList();
    }

    private static bool InMain(Step step) =>
        step.Expect is { } e && e.TryGetProperty("scene", out var scene) && scene.GetString() == SceneNames.Main;

    public bool SettleFirst => false;
    public string Doing
    {
        get
        {
            if (_runner is not { } r || r.StepIndex >= _script.Count) return "";
            // Told once per step: a run asks every frame.
            if (_doingAt != r.StepIndex) (_doingAt, _doing) = (r.StepIndex, Describe(_script[r.StepIndex]));
            return _doing;
        }
    }

    private int _doingAt = -1;
    private string _doing = "";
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

    private static Step Pause() => new(StepKind.Wait, Seconds: StepSeconds) { Note = PauseNote };

    public void BeforeFrame(InputFrame input, double seconds)
    {
        _runner ??= new AutoplayRunner(_script, null, log);
        _runner.BeforeFrame(runtime, input);
    }

    public void AfterFrame(float frameSeconds) => _runner?.AfterFrame(frameSeconds, _ => false);

    public void Describe(IDictionary<string, object> report)
    {
        report["walkthroughSteps"] = walkthrough.Count;
        // The paced script: the walkthrough, the looks into the hint window and the player's pauses.
        report["pacedSteps"] = _script.Count;
        report["pacedStepsPlayed"] = _runner == null ? 0 : Math.Min(_runner.StepIndex, _script.Count);
        report["scriptExitCode"] = _runner?.ExitCode ?? -1;
        report["endScene"] = runtime.ActiveSceneName;
    }

    // A pause is told by the step it follows: its frames belong to what that step started.
    private string Describe(Step step)
    {
        if (step.Note != PauseNote) return step.Note ?? step.Label;
        int at = _runner!.StepIndex;
        return at > 0 ? $"after {_script[at - 1].Note ?? _script[at - 1].Label}" : "the title";
    }
}
