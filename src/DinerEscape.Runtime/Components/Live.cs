namespace DinerEscape.Runtime.Components;

/// <summary>The one liveness rule for class-wide <c>instance</c> slots: a discarded component counts as empty.</summary>
public static class Live
{
    public static bool Is(Component? component) => component is { IsAlive: true };

    public static bool IsEmpty(Component? slot) => !Is(slot);

    /// <summary>The slot's component if it is alive, otherwise null.</summary>
    public static T? Or<T>(T? slot) where T : Component => Is(slot) ? slot : null;

    /// <summary>
    /// Empties the slot if it holds this component; for <see cref="Component.OnDiscard"/>, so that a slot does not
    /// keep a left scene alive. An empty slot and one holding a discarded component read the same.
    /// </summary>
    public static void Release<T>(ref T? slot, T component) where T : Component
    {
        if (ReferenceEquals(slot, component)) slot = null;
    }
}
