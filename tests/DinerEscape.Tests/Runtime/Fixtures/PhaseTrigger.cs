using System.Collections;
using DinerEscape.Headless;
using DinerEscape.Runtime.Animation;
using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Scenes;

namespace DinerEscape.Tests.Runtime.Fixtures;

/// <summary>
/// Runs a test's action in a chosen phase of the next frame. It sits on a button named "trigger" in the
/// bottom-right corner, with an animation whose only mark calls <see cref="Fire"/>.
/// </summary>
public sealed class PhaseTrigger : Component
{
    private const string Parameter = "fire";
    private Action? _onTap, _onTick, _onEvent;

    public static PhaseTrigger AddTo(SceneObject parent)
    {
        var button = parent.Add(new Button("trigger", 100, 100));
        button.SetLocalPosition(SceneRuntime.CanvasWidth - 100, SceneRuntime.CanvasHeight - 100);
        var trigger = button.AddComponent(new PhaseTrigger());
        button.OnTap(() => Take(ref trigger._onTap)?.Invoke());
        button.AddComponent(new AnimationController(new AnimationClip(Parameter, 0, [],
            [new AnimationEventMark(0, nameof(Fire))])));
        return trigger;
    }

    /// <summary>The animation event's receiver.</summary>
    public void Fire() => Take(ref _onEvent)?.Invoke();

    public override void OnTick() => Take(ref _onTick)?.Invoke();

    /// <summary>Steps the host one frame, running the action in that phase of it.</summary>
    public void RunInNextFrame(HeadlessHost host, FramePhase phase, Action action)
    {
        switch (phase)
        {
            case FramePhase.TapHandler:
                _onTap = action;
                host.Tap("trigger");
                break;
            case FramePhase.Tick:
                _onTick = action;
                host.Step();
                break;
            case FramePhase.Routine:
                StartRoutine(Once(action));
                host.Step();
                break;
            case FramePhase.AnimationEvent:
                _onEvent = action;
                var animation = Element.GetComponent<AnimationController>()!;
                animation.SetBool(Parameter, false);
                animation.SetBool(Parameter, true);
                host.Step();
                break;
        }
    }

    private static IEnumerator Once(Action action)
    {
        action();
        yield break;
    }

    private static Action? Take(ref Action? slot)
    {
        var a = slot;
        slot = null;
        return a;
    }
}
