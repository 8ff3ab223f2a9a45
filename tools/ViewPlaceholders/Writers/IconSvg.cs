/*
 * Draws an item's slot icon by scaling its ItemDrawings markup onto a rounded tile and returning
 * the SVG text.
 */
using System.Xml.Linq;
using static DinerEscape.Tools.ViewPlaceholders.Writers.Svg;

namespace DinerEscape.Tools.ViewPlaceholders.Writers;

/// <summary>A slot icon: the item's drawing on a cream tile.</summary>
public static class IconSvg
{
    public static string Of(string item)
    {
        var svg = Root(100, 100);
        svg.Add(Rect(new(4, 4, 92, 92), A("rx", 16), A("fill", "#fffaf0"), A("stroke", "#6b4e2e"), A("stroke-width", 3)));
        // The xmlns puts the parsed fragment in the SVG namespace, like its parent. Scaling maps
        // 0–100 to 8–92, leaving a margin inside the tile's 4–96.
        svg.Add(XElement.Parse($"<g xmlns=\"{Ns}\" transform=\"translate(8 8) scale(0.84)\">{ItemDrawings.Svg(item)}</g>"));
        return Write(svg);
    }
}
