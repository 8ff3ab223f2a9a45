using Raylib_cs;

namespace DinerEscape.Desktop.Rendering;

/// <summary>
/// What remains of a drawn rectangle where opaque rectangles above it leave it showing, as a few rectangles. A
/// texture is then drawn within those alone: on a software renderer, pixels hidden under a panel cost as much as
/// those that show. Past a few pieces the rest is left whole, which is never wrong, only slower.
/// </summary>
public static class VisibleParts
{
    public const int MostParts = 4;

    /// <summary>Takes <paramref name="cover"/> out of every rectangle in <paramref name="parts"/> (in place).</summary>
    /// <param name="scratch">A list to work in, cleared first.</param>
    public static void Subtract(List<Rectangle> parts, Rectangle cover, List<Rectangle> scratch)
    {
        scratch.Clear();
        foreach (var part in parts)
        {
            if (!Overlaps(part, cover))
            {
                scratch.Add(part);
                continue;
            }
            float right = part.X + part.Width, bottom = part.Y + part.Height;
            float coverRight = cover.X + cover.Width, coverBottom = cover.Y + cover.Height;
            float top = MathF.Max(part.Y, cover.Y), below = MathF.Min(bottom, coverBottom);
            int before = scratch.Count;
            if (cover.Y > part.Y) scratch.Add(new Rectangle(part.X, part.Y, part.Width, cover.Y - part.Y));
            if (coverBottom < bottom) scratch.Add(new Rectangle(part.X, coverBottom, part.Width, bottom - coverBottom));
            if (cover.X > part.X) scratch.Add(new Rectangle(part.X, top, cover.X - part.X, below - top));
            if (coverRight < right) scratch.Add(new Rectangle(coverRight, top, right - coverRight, below - top));
            if (scratch.Count > MostParts)
            {
                // Too many pieces: this rectangle stays whole.
                scratch.RemoveRange(before, scratch.Count - before);
                scratch.Add(part);
            }
        }
        if (scratch.Count > MostParts) return;
        parts.Clear();
        parts.AddRange(scratch);
    }

    private static bool Overlaps(Rectangle a, Rectangle b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
