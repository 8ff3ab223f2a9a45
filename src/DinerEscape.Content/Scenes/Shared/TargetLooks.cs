using DinerEscape.Content.Art;
using DinerEscape.Runtime.Scenes;

namespace DinerEscape.Content.Scenes.Shared;

/// <summary>
/// The focus ring and the reveal in the diner's colours: a glint-gold line edged in ink, like the glints on the
/// pick-ups; the reveal thinner and softer than the ring, so that the ring still stands out among the outlines.
/// </summary>
public static class TargetLooks
{
    public static readonly OutlineLook Ring = new(Palette.Glint, Palette.Ink, LineWidth: 9, EdgeWidth: 4, Corner: 26, Margin: 12);
    public static readonly OutlineLook Reveal = new(Palette.Glint.WithAlpha(0.9f), Palette.Ink.WithAlpha(0.7f), LineWidth: 5, EdgeWidth: 3, Corner: 20, Margin: 4);

    public static void Apply(TargetOutlines outlines)
    {
        outlines.Ring = Ring;
        outlines.Reveal = Reveal;
    }
}
