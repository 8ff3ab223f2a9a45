namespace DinerEscape.Tools.ViewPlaceholders.Plan;

/// <summary>What a planned id is for; it decides how the scene binds it and how the placeholder draws it.</summary>
public enum NodeKind
{
    /// <summary>Hotspot <c>zoomA</c>…<c>zoomE</c>: a zoom move.</summary>
    Zoom,
    /// <summary>Hotspot that makes another move (<c>toKitchen</c>).</summary>
    Move,
    /// <summary>Hotspot <c>use-Handler</c>: where an item is used.</summary>
    Use,
    /// <summary>Hotspot <c>talk-Topic</c>: a remark.</summary>
    Talk,
    /// <summary>Hotspot <c>camera-N</c>: photograph N.</summary>
    Camera,
    /// <summary>Hotspot that leads out of the game (<c>goOutside</c>).</summary>
    Exit,
    /// <summary>Layer <c>pickup-Item</c>.</summary>
    Pickup,
    /// <summary>Layer <c>lock-Lock</c>: the lock's panel.</summary>
    Lock,
    /// <summary>Layer named after a field: a part of the world that a use or a lock changes.</summary>
    State,
    /// <summary>Passthrough layer <c>Id~View</c>: something of another view seen from here, shown while that is shown.</summary>
    Glimpse,
}
