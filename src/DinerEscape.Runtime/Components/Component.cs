using System.Collections;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Ports;
using DinerEscape.Runtime.Routines;
using DinerEscape.Runtime.Scenes;

namespace DinerEscape.Runtime.Components;

/// <summary>
/// Game logic attached to an element. Hook guarantees, for the components of one scene load:
/// every <see cref="OnCreate"/> runs before any <see cref="OnBegin"/>; <see cref="OnBegin"/> runs once, before the
/// component's first <see cref="OnTick"/>; <see cref="OnTick"/> runs once per frame after input;
/// <see cref="OnOverlayDraw"/> runs after the frame has been drawn. When its element is discarded (its scene
/// unloaded, the runtime shut down, or the element itself discarded) a created component gets <see cref="OnDiscard"/>
/// once, and then no more hooks.
/// </summary>
public abstract class Component
{
    private SceneObject? _element;

    public SceneObject Element => _element ?? throw new InvalidOperationException($"{GetType().Name} is not attached.");

    /// <summary>The runtime that runs this component; set while its element is in a loaded scene or kept.</summary>
    public SceneRuntime Runtime => Element.Runtime ?? _lastRuntime ?? throw new InvalidOperationException($"{GetType().Name} has no runtime.");

    private SceneRuntime? _lastRuntime;

    /// <summary>False once the component or its element was discarded (the "destroyed" of class-wide slots).</summary>
    public bool IsAlive { get; private set; } = true;

    internal bool Created { get; set; }
    internal bool Begun { get; set; }

    internal void Attach(SceneObject element) => _element = element;

    internal void RememberRuntime(SceneRuntime runtime) => _lastRuntime = runtime;

    internal void MarkDiscarded() => IsAlive = false;

    public virtual void OnCreate() { }
    public virtual void OnBegin() { }
    public virtual void OnTick() { }
    public virtual void OnOverlayDraw(IOverlay overlay) { }

    /// <summary>
    /// The end of the component's life: let go of whatever outside the scene still refers to it (runtime events,
    /// service handles, class-wide slots), so that the discarded scene can be collected. It runs once, with
    /// <see cref="IsAlive"/> already false; its routines are stopped already.
    /// </summary>
    public virtual void OnDiscard() { }

    /// <summary>Starts a routine owned by this component; it stops (running its finally blocks) when the component goes.</summary>
    public TimedRoutine StartRoutine(IEnumerator routine) => Runtime.Routines.Start(this, routine);

    protected IDebugLog Log => Runtime.Ports.Log;
}
