/*
 * Renders a planned view or an item picture to SVG text. View and ItemPicture each draw their own
 * background and titles, then hand over to AddBody, which adds the notes and walks the node tree
 * through AddNode. SVG paints in document order, so the order of the Add calls decides what hides
 * what. The foreground colour and the translucent flag travel down the whole recursion and adjust
 * the look of each node.
 */
using System.Xml.Linq;
using DinerEscape.Runtime.Geometry;
using DinerEscape.Tools.ViewPlaceholders.Plan;
using static DinerEscape.Tools.ViewPlaceholders.Writers.Svg;

namespace DinerEscape.Tools.ViewPlaceholders.Writers;

/// <summary>
/// A placeholder file for a planned view or item picture: a labelled frame, the clue notes, every hotspot drawn
/// as an outlined region (the outline is art of its parent, the hotspot rect itself stays invisible) and every
/// layer as a labelled box that hides what it covers.
/// </summary>
public static class PlaceholderSvg
{
    public static string View(PlannedView view, bool night)
    {
        var (bg, fg, border) = night ? ("#2e2a55", "#e8e6ff", "#ff4fa3") : ("#f6ecd2", Ink, "#c8102e");
        var svg = Root(view.Size, view.Size);
        // Must be in the file for the floor strip, whose fill refers to the pattern by its id,
        // floor.
        svg.Add(Defs());
        svg.Add(Rect(new RectF(0, 0, view.Size, view.Size), A("fill", bg)));
        // The strip has a fixed place, y 900–1000, so it meets the bottom edge only when the
        // view's size is 1000. The border is added afterwards to stay on top of it.
        svg.Add(Rect(new RectF(0, 900, view.Size, 100), A("fill", "url(#floor)"), A("opacity", night ? "0.35" : "0.8")));
        svg.Add(Rect(new RectF(10, 10, view.Size - 20, view.Size - 20), A("fill", "none"), A("stroke", border), A("stroke-width", 8), A("rx", 24)));
        svg.Add(Text(view.Size / 2, 62, 48, view.Name, fg, "middle", bold: true));
        svg.Add(Text(view.Size / 2, 96, 24, view.Shows, fg, "middle"));
        AddBody(svg, view, fg);
        return Write(svg);
    }

    public static string ItemPicture(PlannedView picture)
    {
        var svg = Root(picture.Size, picture.Size);
        svg.Add(Defs());
        svg.Add(Rect(new RectF(6, 6, picture.Size - 12, picture.Size - 12), A("fill", "#fffaf0"), A("stroke", Ink), A("stroke-width", 8), A("rx", 36)));
        // The wrapping g gives the fragment a single root and the SVG namespace; only its child
        // elements are kept. A drawing coordinate of 0–100 lands on x 130–670, y 50–590, above the
        // name at y 740.
        svg.Add(El("g", A("transform", "translate(130 50) scale(5.4)"),
            XElement.Parse($"<g xmlns=\"{Ns}\">{ItemDrawings.Svg(picture.Name)}</g>").Elements()));
        svg.Add(Text(picture.Size / 2, 740, 40, picture.Name, Ink, "middle", bold: true));
        svg.Add(Text(picture.Size / 2, 776, 24, picture.Shows, Ink, "middle"));
        AddBody(svg, picture, Ink, translucent: true);
        return Write(svg);
    }

    /// <summary>
    /// Two dark 40-unit squares on the diagonal of an 80-unit white tile repeat as a checkerboard.
    /// </summary>
    private static XElement Defs() => El("defs",
        El("pattern", A("id", "floor"), A("width", 80), A("height", 80), A("patternUnits", "userSpaceOnUse"),
            Rect(new RectF(0, 0, 80, 80), A("fill", "#ffffff")),
            Rect(new RectF(0, 0, 40, 40), A("fill", "#1c1c1c")),
            Rect(new RectF(40, 40, 40, 40), A("fill", "#1c1c1c"))));

    /// <summary>Notes, then the nodes; <paramref name="translucent"/> lets the item drawing show through the layers.</summary>
    private static void AddBody(XElement svg, PlannedView view, string fg, bool translucent = false)
    {
        // Notes come first so that an opaque layer can hide them: in StaffRoomArea the note at x
        // 650–870, y 150–310 disappears under staffRoomBefore at x 640–880, y 130–330.
        foreach (var note in view.Notes)
        {
            svg.Add(Rect(note.Rect, A("fill", "#fffdf5"), A("stroke", Ink), A("stroke-width", 4), A("rx", 12)));
            svg.Add(Label(Inset(note.Rect, 10), Ink, top: false, 64, note.Text));
        }
        foreach (var node in view.Nodes) AddNode(svg, node, fg, translucent);
    }

    private static void AddNode(XElement parent, PlannedNode node, string fg, bool translucent)
    {
        var style = KindStyle.Of(node.Kind, node.Passthrough);
        // Caps the opacity without raising it: a pick-up drops from 1 to 0.3, while a camera stays
        // at 0.15.
        if (translucent) style = style with { FillOpacity = Math.Min(style.FillOpacity, 0.3f) };
        if (!node.IsLayer)
        {
            parent.Add(Outline(node.Rect, style));
            // A foreground other than Ink, as in night views, replaces the kind's stroke colour so
            // the label stays readable on the dark background.
            parent.Add(Label(Inset(node.Rect, 8), fg == Ink ? style.Stroke : fg, top: true, 48, Title(node)));
            // Only this rectangle carries the id; the outline and label before it are plain art.
            parent.Add(Rect(node.Rect, A("id", node.Id), A("data-hotspot", ""), A("fill", "none")));
            return;
        }
        // Outline, label and children all go into this group, so hiding the id hides them
        // together. The attribute lists x, y, width and height.
        var layer = El("g", A("id", node.Id), A("data-layer", $"{N(node.Rect.X)} {N(node.Rect.Y)} {N(node.Rect.Width)} {N(node.Rect.Height)}"));
        if (node.Passthrough) layer.Add(A("data-passthrough", ""));
        layer.Add(Outline(node.Rect, style, node.Kind == NodeKind.Lock ? 24 : 14));
        // A passthrough layer lies over hotspots that stay in use: keep its label out of their way, at the bottom.
        var band = Math.Min(90, node.Rect.Height / 3);
        // With children, the label keeps to a band at the top to leave them room; a plain layer
        // uses its whole box. For restroomBefore, 150 high and ending at y 850, the band is 50
        // high and starts at 794.
        var labelBox = node.Passthrough ? new RectF(node.Rect.X + 10, node.Rect.Bottom - band - 6, node.Rect.Width - 20, band)
            : node.Children.Count == 0 ? Inset(node.Rect, 10)
            : new RectF(node.Rect.X + 10, node.Rect.Y + 6, node.Rect.Width - 20, band);
        layer.Add(Label(labelBox, style.Stroke, top: node.Children.Count > 0, 34, node.Id, node.Label));
        // Children are drawn after the layer's own art, at their own rectangles in view
        // coordinates, since the group has no transform.
        foreach (var child in node.Children) AddNode(layer, child, fg, translucent);
        parent.Add(layer);
    }

    /// <summary>
    /// A zoom id needs at least five characters: index 4 of "zoomA" is the button's letter, "A".
    /// </summary>
    private static string[] Title(PlannedNode node) => node.Kind switch
    {
        NodeKind.Zoom => [node.Id[4].ToString(), $"→ {node.Target}", node.Label],
        NodeKind.Move => [node.Id, $"→ {node.Target}", node.Label],
        _ => [node.Id, node.Label],
    };

    /// <summary>
    /// LINQ to XML skips null content, so a solid style passes null in place of the dash attribute.
    /// </summary>
    private static XElement Outline(RectF r, KindStyle style, float radius = 14) =>
        Rect(r, A("rx", radius), A("fill", style.Fill), A("fill-opacity", style.FillOpacity), A("stroke", style.Stroke),
            A("stroke-width", 5), style.Dashed ? A("stroke-dasharray", "16 9") : null!);

    /// <summary>
    /// Shrinks each side by the given amount: 240 by 240 at 380, 380 inset by 10 becomes 220 by 220
    /// at 390, 390. A side shorter than twice the amount would turn negative.
    /// </summary>
    private static RectF Inset(RectF r, float by) => new(r.X + by, r.Y + by, r.Width - 2 * by, r.Height - 2 * by);
}
