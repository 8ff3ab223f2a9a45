namespace DinerEscape.Runtime.Ports;

/// <summary>Whether the game's window is the one the player is using.</summary>
public interface IWindowFocus
{
    bool HasFocus { get; }
}

/// <summary>A host without windows of its own is always in front.</summary>
public sealed class SwitchableFocus : IWindowFocus
{
    public bool HasFocus { get; set; } = true;
}
