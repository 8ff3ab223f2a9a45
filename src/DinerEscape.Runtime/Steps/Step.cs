using System.Text.Json;
using DinerEscape.Runtime.Input;

namespace DinerEscape.Runtime.Steps;

/// <summary>
/// One step of a script, the walkthrough or the debug console; which fields matter depends on the kind. A step may
/// say what it is for and, as JSON the runtime does not read, what the game must look like after it.
/// </summary>
public sealed record Step(StepKind Kind, string Text = "", float X = 0, float Y = 0, float Seconds = 0,
    Key Key = Key.Space, int Frames = 0)
{
    public string? Note { get; init; }
    public JsonElement? Expect { get; init; }

    public bool IsDebug => Kind >= StepKind.GoTo;

    /// <summary>The element a tap step names; null for every other kind.</summary>
    public string? TapTarget => Kind == StepKind.Tap ? Text : null;

    /// <summary>What the step's screenshot is called.</summary>
    public string Label => Kind switch
    {
        StepKind.Tap or StepKind.TapIfShown => $"tap-{Text}",
        StepKind.TapAt => $"tapAt-{X:0}-{Y:0}",
        StepKind.Wait => "wait",
        StepKind.Key => $"key-{Key}",
        StepKind.Type => "type",
        StepKind.Shot => Text,
        StepKind.Frames => "frames",
        _ => $"{StepScript.Word(Kind)}-{Text}",
    };
}
