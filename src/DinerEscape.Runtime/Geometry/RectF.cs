/*
 * Describes a rectangle by corner and size, and derives its edges, hit test and overlaps from
 * them.
 */
namespace DinerEscape.Runtime.Geometry;

/// <summary>An axis-aligned rectangle in canvas units, y growing downwards.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public float CenterX => X + Width / 2f;
    public float CenterY => Y + Height / 2f;

    /// <summary>
    /// Right and bottom edges are outside, so of two rectangles sharing an edge only one contains a
    /// point on it.
    /// </summary>
    public bool Contains(float px, float py) => px >= X && py >= Y && px < Right && py < Bottom;

    public RectF Intersect(RectF other)
    {
        float x = MathF.Max(X, other.X), y = MathF.Max(Y, other.Y);
        float r = MathF.Min(Right, other.Right), b = MathF.Min(Bottom, other.Bottom);
        // Disjoint spans clamp to zero: X 0 to 10 against 20 to 30 gives x 20, width 0.
        return new RectF(x, y, MathF.Max(0, r - x), MathF.Max(0, b - y));
    }

    public bool Overlaps(RectF other) => X < other.Right && other.X < Right && Y < other.Bottom && other.Y < Bottom;
}
