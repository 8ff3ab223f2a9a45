using DinerEscape.Runtime.Input;
using DinerEscape.Runtime.Ports;
using DinerEscape.Runtime.Scenes;
using DinerEscape.Runtime.Steps;

namespace DinerEscape.Desktop.Autoplay;

/// <summary>
/// Plays a script on the real frame loop: before a frame it adds the current step's input, after the frame has been
/// drawn it decides whether the step is done and, if so, saves a screenshot of the canvas. A tap by name first
/// checks that the element is what a tap on its centre would hit; if something covers it, the run fails.
/// </summary>
public sealed class AutoplayRunner(IReadOnlyList<Step> script, string? screenshotDir, IDebugLog log)
{
    public const int FailedExitCode = 1;

    private int _index;
    private bool _started;
    private float _waited;
    private int _framesLeft;

    public bool Finished { get; private set; }
    public int ExitCode { get; private set; }

    /// <summary>The step being played (the script's length once it is over).</summary>
    public int StepIndex => _index;

    private Step? Current => _index < script.Count ? script[_index] : null;

    public void BeforeFrame(SceneRuntime runtime, InputFrame input)
    {
        if (Finished || Current is not { } step || _started) return;
        _started = true;
        switch (step.Kind)
        {
            case StepKind.Tap or StepKind.TapIfShown:
                if (runtime.CanReach(step.Text, out var centre, out var why))
                {
                    input.Taps.Add(centre);
                    break;
                }
                bool shown = runtime.FindElement(step.Text) is { IsShownInHierarchy: true };
                if (step.Kind == StepKind.TapIfShown && !shown) break;
                Fail($"autoplay step {_index + 1}: {(shown ? why : $"no shown element '{step.Text}'")}");
                return;
            case StepKind.TapAt:
                input.Taps.Add(new System.Numerics.Vector2(step.X, step.Y));
                break;
            case StepKind.Key:
                input.KeysPressed.Add(step.Key);
                break;
            case StepKind.Type:
                input.TypedText += step.Text;
                break;
            case StepKind.Wait:
                _waited = 0;
                break;
            case StepKind.Frames:
                _framesLeft = step.Frames;
                break;
        }
    }

    /// <summary>After the frame is drawn; <paramref name="saveCanvas"/> writes the canvas to a PNG path.</summary>
    public void AfterFrame(float deltaSeconds, Func<string, bool> saveCanvas)
    {
        if (Finished || Current is not { } step) return;
        bool done = step.Kind switch
        {
            StepKind.Wait => (_waited += deltaSeconds) >= step.Seconds,
            StepKind.Frames => --_framesLeft <= 0,
            _ => true,
        };
        if (!done) return;
        if (screenshotDir != null)
        {
            var path = Path.Combine(screenshotDir, AutoplayScript.ShotFileName(_index + 1, step.Label));
            if (!saveCanvas(path)) log.Error($"autoplay: screenshot {path} could not be written");
        }
        _index++;
        _started = false;
        if (_index >= script.Count)
        {
            log.Info($"autoplay: {script.Count} steps done");
            Finished = true;
        }
    }

    private void Fail(string message)
    {
        log.Error(message);
        ExitCode = FailedExitCode;
        Finished = true;
    }
}
