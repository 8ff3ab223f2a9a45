namespace DinerEscape.Desktop.Rendering;

/// <summary>
/// Which textures go first when the cache holds more than its budget: those the last plan ahead did not ask for,
/// least recently used first, and only then the planned ones, the last in the plan first. A planned texture is used
/// only when the plan is made again, so by use alone it would look older than what was drawn a moment ago, and be
/// let go and made again over and over (the scene a fade is about to show, made during the fade and gone before its
/// first frame). What the current frame used never goes.
/// </summary>
public static class LetGoOrder
{
    /// <param name="planned">Each planned texture's place in the plan, from 0 for the most needed.</param>
    public static IEnumerable<RasterKey> Of(IEnumerable<(RasterKey Key, long LastUsed)> held, long frame, IReadOnlyDictionary<RasterKey, int> planned) =>
        held.Where(e => e.LastUsed < frame)
            .Select(e => (e.Key, e.LastUsed, Place: planned.TryGetValue(e.Key, out int place) ? place : -1))
            .OrderBy(e => e.Place >= 0)
            .ThenBy(e => e.Place >= 0 ? -e.Place : e.LastUsed)
            .Select(e => e.Key);
}
