using DinerEscape.Runtime.Geometry;

namespace DinerEscape.Runtime.Scenes;

/// <summary>
/// How an outline round a tap target looks: a line with a darker edge on both sides, its corners rounded, standing
/// <see cref="Margin"/> units off the target's rectangle, and inside it an optional <see cref="Wash"/> of colour.
/// </summary>
public sealed record OutlineLook(Rgba Line, Rgba Edge, float LineWidth, float EdgeWidth, float Corner, float Margin,
    Rgba Wash = default)
{
    public static OutlineLook PlainRing => new(Rgba.White, Rgba.Black, 8, 3, 22, 10);
    public static OutlineLook PlainReveal => new(Rgba.White.WithAlpha(0.85f), Rgba.Black.WithAlpha(0.6f), 5, 2, 18, 4);
}
