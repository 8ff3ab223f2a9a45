/*
 * Composes the SVG markup for the lock panels' parts and wraps each picture in an SvgArt with a
 * descriptive name. Arrow, Dot, Enter and Turn only work out a symbol and pass it to Key, which
 * draws the cap beneath it; lamps, marks, the dial, plates, doors and glass build their whole body
 * themselves. Names carry the size and, where a method takes them, the colour, angle, state or
 * lock name. Most measures are shares of the size asked for, while outline widths and edge insets
 * are fixed, so very small sizes do not work.
 */
using DinerEscape.Runtime.Visuals;
using static DinerEscape.Content.Puzzles.Svg;

namespace DinerEscape.Content.Puzzles;

/// <summary>The keys, lamps, dial and plates of the lock panels. Each picture is drawn at the size it is shown.</summary>
public static class KeyArt
{
    /// <summary>A key with an arrow; 0 degrees points up, angles turn clockwise.</summary>
    public static SvgArt Arrow(float width, float height, float angle, string colour = Cherry)
    {
        // The shorter side sets the scale, so the arrow stays inside the key at any angle. For a
        // 200 x 140 key, s is 140 and a is 42: the tip lies at (100, 28) and the foot at y 112.
        float s = MathF.Min(width, height);
        float cx = width / 2, cy = height / 2, a = s * 0.3f;
        // The outline always points up; the rotate transform at its end turns it about the key's
        // centre, and positive SVG angles run clockwise, so 90 points right.
        var arrow = $"<path d=\"M{N(cx)} {N(cy - a)} L{N(cx + a * 0.8f)} {N(cy + a * 0.1f)} L{N(cx + a * 0.3f)} {N(cy + a * 0.1f)} " +
            $"L{N(cx + a * 0.3f)} {N(cy + a)} L{N(cx - a * 0.3f)} {N(cy + a)} L{N(cx - a * 0.3f)} {N(cy + a * 0.1f)} " +
            $"L{N(cx - a * 0.8f)} {N(cy + a * 0.1f)} Z\" fill=\"#ffffff\" stroke=\"{Ink}\" stroke-width=\"3\" " +
            $"transform=\"rotate({N(angle)} {N(cx)} {N(cy)})\"/>";
        return new SvgArt($"lockkey/arrow/{colour}/{N(angle)}/{N(width)}x{N(height)}", Key(width, height, colour, arrow));
    }

    /// <summary>The round centre key of the cross keypad.</summary>
    public static SvgArt Dot(float width, float height, string colour = Cherry)
    {
        // On a 130 x 130 key the radius is 20.8.
        var dot = $"<circle cx=\"{N(width / 2)}\" cy=\"{N(height / 2)}\" r=\"{N(MathF.Min(width, height) * 0.16f)}\" fill=\"#ffffff\" stroke=\"{Ink}\" stroke-width=\"3\"/>";
        return new SvgArt($"lockkey/dot/{colour}/{N(width)}x{N(height)}", Key(width, height, colour, dot));
    }

    /// <summary>
    /// The label scales with the height alone: at 100 high, Text is given 66 and 42. A narrow, tall
    /// key could therefore be too small for the word.
    /// </summary>
    public static SvgArt Enter(float width, float height) =>
        new($"lockkey/enter/{N(width)}x{N(height)}", Key(width, height, "#2e9e4a", Text(width / 2, height / 2 + height * 0.16f, height * 0.42f, "#ffffff", "ENTER")));

    /// <summary>A key with a letter and a curved arrow, for the blender's dial.</summary>
    public static SvgArt Turn(float width, float height, bool clockwise)
    {
        // The arc's ends lie 2r apart, so it is exactly a half circle, and the sweep flag, 1 or 0,
        // is what takes either direction over the top. For 150 x 130, r is 31.2 and a clockwise
        // arc runs from x 43.8 to x 106.2.
        float cx = width / 2, cy = height * 0.42f, r = MathF.Min(width, height) * 0.24f;
        // An arc over the top from one side to the other, with its head at the end it turns to.
        string arc = clockwise
            ? $"M{N(cx - r)} {N(cy + r * 0.3f)} A{N(r)} {N(r)} 0 1 1 {N(cx + r)} {N(cy + r * 0.3f)}"
            : $"M{N(cx + r)} {N(cy + r * 0.3f)} A{N(r)} {N(r)} 0 1 0 {N(cx - r)} {N(cy + r * 0.3f)}";
        // The head sits on the arc's end point and points down in both cases, because a half
        // circle over the top finishes moving downwards.
        float hx = clockwise ? cx + r : cx - r, hy = cy + r * 0.3f, h = r * 0.45f;
        var body = $"<path d=\"{arc}\" fill=\"none\" stroke=\"#ffffff\" stroke-width=\"{N(r * 0.28f)}\" stroke-linecap=\"round\"/>" +
            $"<path d=\"M{N(hx - h)} {N(hy - h * 0.2f)} L{N(hx + h)} {N(hy - h * 0.2f)} L{N(hx)} {N(hy + h)} Z\" fill=\"#ffffff\"/>" +
            Text(width / 2, height * 0.9f, height * 0.26f, "#ffffff", clockwise ? "R" : "L");
        return new SvgArt($"lockkey/turn/{(clockwise ? "R" : "L")}/{N(width)}x{N(height)}", Key(width, height, Cherry, body));
    }

    /// <summary>
    /// The width must be more than 24, or the highlight strip has no positive width left.
    /// </summary>
    private static string Key(float w, float h, string colour, string face)
    {
        // The id defined here is the one the cap's filter refers to; the two must change together.
        var defs = "<defs>" + Shadow("drop") + "</defs>";
        // SVG paints in document order, so the face comes last to lie above the cap and its
        // highlight. The cap leaves 4 units free at the top and sides and 6 below.
        return Doc(w, h, defs +
            $"<rect x=\"4\" y=\"4\" width=\"{N(w - 8)}\" height=\"{N(h - 10)}\" rx=\"{N(MathF.Min(w, h) * 0.18f)}\" fill=\"{colour}\" stroke=\"{Ink}\" stroke-width=\"5\" filter=\"url(#drop)\"/>" +
            $"<rect x=\"12\" y=\"10\" width=\"{N(w - 24)}\" height=\"{N((h - 10) * 0.3f)}\" rx=\"{N(MathF.Min(w, h) * 0.12f)}\" fill=\"#ffffff\" fill-opacity=\"0.22\"/>" +
            face);
    }

    /// <summary>
    /// Both states share the same circles and differ only in the gradient's stops, so switching
    /// between them does not shift the lamp.
    /// </summary>
    public static SvgArt Lamp(float size, bool lit)
    {
        float c = size / 2;
        var defs = "<defs><radialGradient id=\"glow\" cx=\"0.4\" cy=\"0.35\" r=\"0.7\">" +
            (lit ? "<stop offset=\"0\" stop-color=\"#fff0f0\"/><stop offset=\"0.35\" stop-color=\"#ff3b3b\"/><stop offset=\"1\" stop-color=\"#a00010\"/>"
                 : "<stop offset=\"0\" stop-color=\"#9a5a5a\"/><stop offset=\"1\" stop-color=\"#3a1414\"/>") +
            "</radialGradient></defs>";
        // Half of the outline's 5 units falls outside the radius, so c - 3 leaves half a unit to
        // the edge of the picture.
        var body = defs +
            $"<circle cx=\"{N(c)}\" cy=\"{N(c)}\" r=\"{N(c - 3)}\" fill=\"{Chrome}\" stroke=\"{Ink}\" stroke-width=\"5\"/>" +
            $"<circle cx=\"{N(c)}\" cy=\"{N(c)}\" r=\"{N(c * 0.68f)}\" fill=\"url(#glow)\" stroke=\"{Ink}\" stroke-width=\"3\"/>";
        return new SvgArt($"lockkey/lamp/{(lit ? "on" : "off")}/{N(size)}", Doc(size, size, body));
    }

    /// <summary>The blender's dial: a chrome knob whose red pointer shows the angle it has been turned to.</summary>
    /// <summary>One of the blender's turn marks: a ring, filled once that turn is in.</summary>
    public static SvgArt TurnMark(float size, bool filled)
    {
        // For size 30 the radius is 12 and the outline reaches 14 of the 15 available. Both states
        // have this outline, so a filled mark exactly covers an empty one.
        float c = size / 2;
        var body = $"<circle cx=\"{N(c)}\" cy=\"{N(c)}\" r=\"{N(c - 3)}\" fill=\"{(filled ? "#2e7d62" : "#f4fbf8")}\" stroke=\"{Ink}\" stroke-width=\"4\"/>";
        return new SvgArt($"lockkey/turnmark/{(filled ? "on" : "off")}/{N(size)}", Doc(size, size, body));
    }

    /// <summary>
    /// The picture takes no angle: the pointer is drawn straight up, from the centre towards the
    /// rim.
    /// </summary>
    public static SvgArt Dial(float size)
    {
        // For size 280, c is 140 and r is 134, and the outline reaches 137.
        float c = size / 2, r = c - 6;
        var defs = "<defs><radialGradient id=\"knob\" cx=\"0.4\" cy=\"0.35\" r=\"0.75\"><stop offset=\"0\" stop-color=\"#ffffff\"/>" +
            $"<stop offset=\"1\" stop-color=\"#7d858d\"/></radialGradient>{Shadow("drop")}</defs>";
        // Each grip is drawn at the top and rotated about the centre; 16 steps of 22.5 degrees
        // make the full 360.
        var grips = string.Concat(Enumerable.Range(0, 16).Select(i =>
            $"<rect x=\"{N(c - 4)}\" y=\"8\" width=\"8\" height=\"{N(r * 0.16f)}\" rx=\"3\" fill=\"{Ink}\" fill-opacity=\"0.35\" transform=\"rotate({i * 22.5f} {N(c)} {N(c)})\"/>"));
        // The order matters: the chrome disc covers the middle of the knob, and the pointer, 0.8 r
        // long, must come after the disc, which reaches 0.55 r, or its inner part would be hidden.
        var body = defs +
            $"<circle cx=\"{N(c)}\" cy=\"{N(c)}\" r=\"{N(r)}\" fill=\"url(#knob)\" stroke=\"{Ink}\" stroke-width=\"6\" filter=\"url(#drop)\"/>" + grips +
            $"<circle cx=\"{N(c)}\" cy=\"{N(c)}\" r=\"{N(r * 0.55f)}\" fill=\"{Chrome}\" stroke=\"{Ink}\" stroke-width=\"4\"/>" +
            $"<rect x=\"{N(c - 7)}\" y=\"{N(c - r * 0.8f)}\" width=\"14\" height=\"{N(r * 0.8f)}\" rx=\"7\" fill=\"{Cherry}\" stroke=\"{Ink}\" stroke-width=\"3\"/>";
        return new SvgArt($"lockkey/dial/{N(size)}", Doc(size, size, body));
    }

    /// <summary>The plate a panel's keys sit on.</summary>
    public static SvgArt Plate(string lockName, float width, float height, string top, string bottom)
    {
        var defs = "<defs>" + VerticalGradient("plate", (0, top), (1, bottom)) + Shadow("drop") + "</defs>";
        // The plate's top edge lies at 6 and its bottom edge at height - 8, and the four rivets
        // are measured from the picture's edges, not the plate's.
        var body = defs +
            $"<rect x=\"6\" y=\"6\" width=\"{N(width - 12)}\" height=\"{N(height - 14)}\" rx=\"28\" fill=\"url(#plate)\" stroke=\"{Ink}\" stroke-width=\"7\" filter=\"url(#drop)\"/>" +
            string.Concat(new[] { (24f, 24f), (width - 24, 24f), (24f, height - 30), (width - 24, height - 30) }
                .Select(p => $"<circle cx=\"{N(p.Item1)}\" cy=\"{N(p.Item2)}\" r=\"6\" fill=\"{Chrome}\" stroke=\"{Ink}\" stroke-width=\"3\"/>"));
        // The name leaves out the two gradient colours, so plates with the same lock name and size
        // share a name.
        return new SvgArt($"lockplate/{lockName}/{N(width)}x{N(height)}", Doc(width, height, body));
    }

    /// <summary>Closed wooden doors, for a shelf whose panel sits on its doors.</summary>
    public static SvgArt Doors(string lockName, float width, float height)
    {
        var defs = "<defs>" + VerticalGradient("wood", (0, "#b5743f"), (1, "#7a4522")) + "</defs>";
        // At width 400 the left door spans 4 to 198 and the right one 202 to 396. Each outline
        // reaches 3 units further, so together they close the gap of 4 between the doors.
        float half = width / 2;
        var body = defs +
            $"<rect x=\"4\" y=\"4\" width=\"{N(half - 6)}\" height=\"{N(height - 8)}\" rx=\"10\" fill=\"url(#wood)\" stroke=\"{Ink}\" stroke-width=\"6\"/>" +
            $"<rect x=\"{N(half + 2)}\" y=\"4\" width=\"{N(half - 6)}\" height=\"{N(height - 8)}\" rx=\"10\" fill=\"url(#wood)\" stroke=\"{Ink}\" stroke-width=\"6\"/>" +
            $"<rect x=\"{N(half - 26)}\" y=\"{N(height / 2 - 30)}\" width=\"12\" height=\"60\" rx=\"6\" fill=\"{Chrome}\" stroke=\"{Ink}\" stroke-width=\"3\"/>" +
            $"<rect x=\"{N(half + 14)}\" y=\"{N(height / 2 - 30)}\" width=\"12\" height=\"60\" rx=\"6\" fill=\"{Chrome}\" stroke=\"{Ink}\" stroke-width=\"3\"/>";
        return new SvgArt($"lockdoors/{lockName}/{N(width)}x{N(height)}", Doc(width, height, body));
    }

    /// <summary>A framed glass front, for a shelf whose wheels sit behind glass.</summary>
    public static SvgArt Glass(string lockName, float width, float height)
    {
        // The dark outline follows the same rectangle as the wide white frame, so it runs along
        // the frame's middle with 4.5 units of white inside it. It has no fill, which would
        // otherwise cover the half-transparent glass.
        var body = $"<rect x=\"4\" y=\"4\" width=\"{N(width - 8)}\" height=\"{N(height - 8)}\" rx=\"12\" fill=\"#dff4ff\" fill-opacity=\"0.55\" stroke=\"#ffffff\" stroke-width=\"14\"/>" +
            $"<rect x=\"4\" y=\"4\" width=\"{N(width - 8)}\" height=\"{N(height - 8)}\" rx=\"12\" fill=\"none\" stroke=\"{Ink}\" stroke-width=\"5\"/>" +
            $"<path d=\"M{N(width * 0.12f)} {N(height * 0.2f)} L{N(width * 0.3f)} {N(height * 0.08f)}\" stroke=\"#ffffff\" stroke-width=\"10\" stroke-linecap=\"round\" stroke-opacity=\"0.8\"/>";
        return new SvgArt($"lockglass/{lockName}/{N(width)}x{N(height)}", Doc(width, height, body));
    }
}
