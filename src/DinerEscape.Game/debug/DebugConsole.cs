using DinerEscape.Game.Inventory;
using DinerEscape.Game.Navigation;
using DinerEscape.Game.Scenes;
using DinerEscape.Game.State;
using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Input;
using DinerEscape.Runtime.Steps;
using static DinerEscape.Game.Inventory.ItemManager;
using static DinerEscape.Game.Navigation.MoveManager;
using static DinerEscape.Game.State.SaveManager;

namespace DinerEscape.Game.Debug;

/// <summary>
/// The debug mode's console, over every scene: F1 opens and closes it, Enter runs the step typed in its field. It
/// runs a player's steps (tap, tapIfShown, tapAt, key, type) at once through hit testing, and the debug steps: goTo
/// a view or a scene, give an item, set a flag, open a lock. A flag or a lock changes the world from the save, so
/// the main scene starts again at the same view to show it. One console lives for the whole run.
/// </summary>
public sealed class DebugConsole : Component
{
    public const Key OpenKey = Key.F1;
    public const float SceneFadeSeconds = 1f;

    public SceneObject panel = null!;
    public InputField field = null!;
    public TextLabel reply = null!;

    private InputField? _focusedBefore;
    private GameStages? _returnTo;
    private MoveManager? _leftBehind;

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
        // A main scene started again by a flag or a lock: back to the view the step was typed at.
        if (_returnTo is not { } stage || !Live.Is(MoveManager.instance) || MoveManager.instance == _leftBehind) return;
        MoveManager.instance!.JumpTo(stage);
        _returnTo = null;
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
        StepKind.GoTo => GoTo(step.Text),
        StepKind.Give => Give(step.Text),
        StepKind.SetFlag => SetFlag(step.Text),
        StepKind.Open => OpenLock(step.Text),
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

    private string GoTo(string where)
    {
        if (Runtime.HasScene(where))
        {
            if (FadeManager.Find(Runtime) is { } fader) fader.LoadScene(where, SceneFadeSeconds);
            else Runtime.LoadScene(where);
            return $"to the scene {where}";
        }
        if (!Enum.TryParse<GameStages>(where, ignoreCase: true, out var stage) || !Enum.IsDefined(stage))
            return $"no view or scene \"{where}\"";
        if (!Live.Is(MoveManager.instance)) return "views are in the main scene: goTo Main first";
        MoveManager.instance!.JumpTo(stage);
        return $"at {stage}";
    }

    private string Give(string name)
    {
        if (!Enum.TryParse<Items>(name, ignoreCase: true, out var item) || item == Items.Max || !Enum.IsDefined(item))
            return $"no item \"{name}\"";
        if (!Live.Is(ItemBox.instance)) return "the item box is in the main scene: goTo Main first";
        // Taken from where it lies, if it lies somewhere, so that it is not there to take again.
        if (Runtime.FindAll<ItemManager>().FirstOrDefault(m => m.item == item) is { } pickup) pickup.SetToItemBox();
        else ItemBox.instance!.SetItem(item);
        return $"{item} given";
    }

    private string SetFlag(string name)
    {
        if (!Enum.TryParse<Flag>(name, ignoreCase: true, out var flag) || flag == Flag.Max || !Enum.IsDefined(flag))
            return $"no flag \"{name}\"";
        return Set(flag);
    }

    /// <summary>A lock by the name of its flag (the flags that are not an item's use), or the end of that name.</summary>
    private string OpenLock(string name)
    {
        var locks = Enum.GetValues<Flag>().Where(f => f != Flag.Max && !f.ToString().StartsWith("Use", StringComparison.Ordinal)).ToList();
        var found = locks.Where(f => f.ToString().Equals(name, StringComparison.OrdinalIgnoreCase)).ToList();
        if (found.Count == 0) found = locks.Where(f => f.ToString().EndsWith(name, StringComparison.OrdinalIgnoreCase)).ToList();
        return found.Count == 1 ? Set(found[0]) : $"no one lock \"{name}\" among {string.Join(" ", locks)}";
    }

    private string Set(Flag flag)
    {
        if (!Live.Is(SaveManager.instance)) return "no save in this scene";
        SaveManager.instance!.SetGimmickFlag(flag);
        if (!Live.Is(MoveManager.instance)) return $"{flag} set";
        _leftBehind = MoveManager.instance;
        _returnTo = MoveManager.instance!.CurrentStage;
        Runtime.LoadScene(SceneNames.Main);
        return $"{flag} set; the diner starts again to show it";
    }
}
