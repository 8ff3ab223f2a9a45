using System.Collections;

namespace DinerEscape.Desktop.Rendering;

/// <summary>
/// A plan ahead: the art to have made, most needed first. The first <see cref="Near"/> are in sight or one step
/// away (a move, a tap); the rest is what may come some time, worth making only while the cache has room for it.
/// </summary>
public sealed class AheadKeys(IReadOnlyList<RasterKey> keys, int near) : IReadOnlyList<RasterKey>
{
    public int Near { get; } = near;

    public int Count => keys.Count;

    public RasterKey this[int index] => keys[index];

    public IEnumerator<RasterKey> GetEnumerator() => keys.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
