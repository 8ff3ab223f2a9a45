using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Input;
using DinerEscape.Runtime.Steps;

namespace DinerEscape.Game.Debug;

/// <summary>
/// The debug mode's console, over every scene: F1 opens and closes it, Enter runs the step typed in its field. It
/// runs a player's steps (tap, tapIfShown, tapAt, key, type) at once through hit testing, and the
/// <see cref="DebugSteps"/>. One console lives for the whole run.
/// </summary>
public sealed class DebugConsole : Component
{
    public const Key OpenKey = Key.F1;

    public SceneObject panel = null!;
    public InputField field = null!;
    public TextLabel reply = null!;

    private InputField? _focusedBefore;
    private DebugSteps _debugSteps = null!;

    public bool IsOpen => panel.IsShown;

    public override void OnCreate()
    {
        if (Runtime.FindAll<DebugConsole>().Any(c => c != this))
        {
            Element.Discard();
            return;
        }
        // Above every scene and never unloaded with one.
        Runtime.SystemRoot.Add(Element);
        _debugSteps = new DebugSteps(Runtime);
        Runtime.KeyPressed += OnKey;
        field.Multiline = false;
        field.Submitted += OnSubmitted;
        panel.Hide();
    }

    public override void OnDiscard()
    {
        Runtime.KeyPressed -= OnKey;
        field.Submitted -= OnSubmitted;
    }

    public override void OnTick()
    {
        if (IsOpen)
        {
            // While open, the field takes back the focus that a scene load or a tap beside it took, and the console
            // stays over what the host shows later (an advertisement's banner).
            if (Runtime.FocusedField == null) Runtime.Focus(field);
            if (Runtime.SystemRoot.Children[^1] != Element) Runtime.SystemRoot.Add(Element);
        }
        _debugSteps.Tick();
    }

    private void OnKey(Key key)
    {
        if (key != OpenKey) return;
        if (IsOpen) Close();
        else Open();
    }

    public void Open()
    {
        _focusedBefore = Runtime.FocusedField;
        Runtime.SystemRoot.Add(Element);
        panel.Show();
        Runtime.Focus(field);
    }

    public void Close()
    {
        panel.Hide();
        Runtime.Focus(_focusedBefore is { IsDiscarded: false } ? _focusedBefore : null);
    }

    private void OnSubmitted(InputField _)
    {
        var line = field.Text;
        field.Text = "";
        string answer;
        try
        {
            answer = Run(StepScript.ParseLine(line));
        }
        catch (FormatException ex)
        {
            answer = ex.Message;
        }
        reply.Text = answer;
        Log.Info($"debug console: {line} -> {answer}");
    }

    /// <summary>Runs one step and says what came of it.</summary>
    public string Run(Step step) => step.Kind switch
    {
        StepKind.Tap or StepKind.TapIfShown => TapElement(step),
        StepKind.TapAt => AsPlayer(new InputFrame { Taps = { new(step.X, step.Y) } }, $"tapped at {step.X:0}, {step.Y:0}"),
        StepKind.Key => AsPlayer(InputFrame.Press(step.Key), $"pressed {step.Key}"),
        StepKind.Type => AsPlayer(new InputFrame { TypedText = step.Text }, "typed"),
        StepKind.GoTo => _debugSteps.GoTo(step.Text),
        StepKind.Give => _debugSteps.Give(step.Text),
        StepKind.SetFlag => _debugSteps.SetFlag(step.Text),
        StepKind.Open => _debugSteps.OpenLock(step.Text),
        _ => $"\"{StepScript.Word(step.Kind)}\" is for scripts: here the game runs on by itself",
    };

    private string TapElement(Step step)
    {
        // The tap must reach what it would reach with the console closed.
        bool open = IsOpen;
        panel.Hide();
        bool reached = Runtime.CanReach(step.Text, out var centre, out var why);
        panel.SetShown(open);
        if (reached) return AsPlayer(InputFrame.Tap(centre.X, centre.Y), $"tapped {step.Text}");
        return step.Kind == StepKind.TapIfShown ? $"not tapped: {why}" : why;
    }

    /// <summary>Input as the player would give it, with the console out of the way and its field not focused.</summary>
    private string AsPlayer(InputFrame input, string done)
    {
        bool open = IsOpen;
        panel.Hide();
        Runtime.Focus(_focusedBefore is { IsDiscarded: false } ? _focusedBefore : null);
        Runtime.Handle(input);
        _focusedBefore = Runtime.FocusedField;
        if (open)
        {
            panel.Show();
            Runtime.Focus(field);
        }
        return done;
    }
}
