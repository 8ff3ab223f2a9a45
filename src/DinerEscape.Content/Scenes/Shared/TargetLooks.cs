using DinerEscape.Content.Art;
using DinerEscape.Runtime.Scenes;

namespace DinerEscape.Content.Scenes.Shared;

/// <summary>
/// The focus ring and the reveal in the diner's colours: a glint-gold line edged in ink, like the glints on the
/// pick-ups. The ring is broad and stands well off its target, so that it does not pass for a button's own border
/// (a chosen language's); the reveal is thinner, with a faint wash of gold over each target.
/// </summary>
public static class TargetLooks
{
    public static readonly OutlineLook Ring = new(Palette.Glint, Palette.Ink, LineWidth: 12, EdgeWidth: 5, Corner: 30, Margin: 20);
    public static readonly OutlineLook Reveal = new(Palette.Glint, Palette.Ink.WithAlpha(0.8f), LineWidth: 7, EdgeWidth: 3, Corner: 22, Margin: 6,
        Wash: Palette.Glint.WithAlpha(0.18f));

    public static void Apply(TargetOutlines outlines)
    {
        outlines.Ring = Ring;
        outlines.Reveal = Reveal;
    }
}
