using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Input;

namespace DinerEscape.Content.Scenes.Shared;

/// <summary>A component that hears the keys pressed while its scene is loaded, and only then.</summary>
public abstract class KeyListener : Component
{
    private Action<Key>? _handler;

    public override void OnBegin()
    {
        _handler = OnKey;
        Runtime.KeyPressed += _handler;
    }

    // Off the runtime's event as the scene goes, or the event would keep the whole left scene alive.
    public override void OnDiscard() => Runtime.KeyPressed -= _handler;

    protected abstract void OnKey(Key key);
}
