using DinerEscape.Runtime.Input;

namespace DinerEscape.Desktop.Autoplay;

/// <summary>One step of a script; which fields matter depends on the kind.</summary>
public sealed record AutoplayStep(StepKind Kind, string Text = "", float X = 0, float Y = 0, float Seconds = 0,
    Key Key = Key.Space, int Frames = 0)
{
    /// <summary>What the step's screenshot is called.</summary>
    public string Label => Kind switch
    {
        StepKind.Tap or StepKind.TapIfShown => $"tap-{Text}",
        StepKind.TapAt => $"tapAt-{X:0}-{Y:0}",
        StepKind.Wait => "wait",
        StepKind.Key => $"key-{Key}",
        StepKind.Type => "type",
        StepKind.Shot => Text,
        _ => "frames",
    };
}
