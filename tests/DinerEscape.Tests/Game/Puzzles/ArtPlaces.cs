/*
 * Reads a lock's panel rectangle from the SVG of its view, found by file name and layer id.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using DinerEscape.Runtime.Geometry;
using static DinerEscape.Game.Navigation.MoveManager;

namespace DinerEscape.Tests.Game.Puzzles;

/// <summary>Where the view art puts a lock's panel: its <c>lock-&lt;Lock&gt;</c> layer, once that view is drawn.</summary>
internal static partial class ArtPlaces
{
    private static readonly string ViewFolder = Path.Combine(AppContext.BaseDirectory, "assets", "views");

    /// <summary>
    /// Returns null when the view has no file or no matching layer, so callers must handle a
    /// missing place.
    /// </summary>
    public static RectF? Of(GameStages view, string lockName)
    {
        var file = Path.Combine(ViewFolder, $"{view}.svg");
        if (!File.Exists(file)) return null;
        // Matches only if data-layer follows the id within the same tag.
        var match = Regex.Match(File.ReadAllText(file), $"id=\"lock-{lockName}\"[^>]*data-layer=\"([^\"]+)\"");
        if (!match.Success) return null;
        // Expects at least four space-separated numbers, read with a decimal point whatever the
        // machine's culture.
        var n = match.Groups[1].Value.Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(v => float.Parse(v, CultureInfo.InvariantCulture)).ToArray();
        return new RectF(n[0], n[1], n[2], n[3]);
    }
}
