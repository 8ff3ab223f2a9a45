namespace DinerEscape.Runtime.Ports;

/// <summary>
/// Optional beside <see cref="IKeyValueStore"/>: a store whose writes can fail (a read-only or full disk) says so,
/// so that the game can tell the player that what they do is not being kept. Polled; the last write decides.
/// </summary>
public interface IStoreHealth
{
    /// <summary>True while the last write could not reach lasting storage (the value is still kept in memory).</summary>
    bool WriteFailed { get; }

    /// <summary>Why the last failed write failed; null before any failure.</summary>
    string? LastFailure { get; }
}
