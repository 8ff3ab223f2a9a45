namespace DinerEscape.Desktop.Rendering;

/// <summary>
/// Which textures go first when the cache holds more than its budget: those the last plan ahead did not ask for,
/// least recently used first, and only then the planned ones, the last in the plan first. A planned texture is used
/// only when the plan is made again, so by use alone it would look older than what was drawn a moment ago, and be
/// let go and made again over and over (the scene a fade is about to show, made during the fade and gone before its
/// first frame). What the current frame used never goes.
/// </summary>
/// <remarks>
/// Plain lists and sorts rather than a query: a query's ordering over these tuples is generic code that no build
/// compiles ahead, and the first cache to fill up waited some ten milliseconds for the JIT on the frame thread.
/// </remarks>
public static class LetGoOrder
{
    /// <param name="held">Each texture held and the frame it was last used in.</param>
    /// <param name="planned">Each planned texture's place in the plan, from 0 for the most needed.</param>
    public static List<RasterKey> Of(IReadOnlyList<(RasterKey Key, long LastUsed)> held, long frame, IReadOnlyDictionary<RasterKey, int> planned)
    {
        var unplanned = new List<(long LastUsed, RasterKey Key)>();
        var inPlan = new List<(int Place, RasterKey Key)>();
        for (int i = 0; i < held.Count; i++)
        {
            var (key, lastUsed) = held[i];
            if (lastUsed >= frame) continue;
            if (planned.TryGetValue(key, out int place)) inPlan.Add((place, key));
            else unplanned.Add((lastUsed, key));
        }
        unplanned.Sort(static (a, b) => a.LastUsed.CompareTo(b.LastUsed));
        inPlan.Sort(static (a, b) => b.Place.CompareTo(a.Place));
        var order = new List<RasterKey>(unplanned.Count + inPlan.Count);
        foreach (var (_, key) in unplanned) order.Add(key);
        foreach (var (_, key) in inPlan) order.Add(key);
        return order;
    }
}
