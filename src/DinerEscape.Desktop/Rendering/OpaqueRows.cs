namespace DinerEscape.Desktop.Rendering;

/// <summary>
/// The rows of a texture, from <see cref="Top"/> up to but not including <see cref="Bottom"/>, that are opaque from
/// its left edge to its right: whatever lies under them does not show.
/// </summary>
public readonly record struct OpaqueRows(int Top, int Bottom)
{
    public static readonly OpaqueRows None = new(0, 0);

    public int Count => Math.Max(0, Bottom - Top);
}
