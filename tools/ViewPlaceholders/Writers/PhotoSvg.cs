/*
 * Builds the SVG text of one numbered photograph: a white print with the clue on a dark picture
 * area and a caption naming the photo and its view.
 */
using static DinerEscape.Tools.ViewPlaceholders.Writers.Svg;

namespace DinerEscape.Tools.ViewPlaceholders.Writers;

/// <summary>A photograph: an instant print of the clue that the camera hotspot shows.</summary>
public static class PhotoSvg
{
    public static string Of(int photo, string view, string shows)
    {
        var svg = Root(800, 800);
        svg.Add(Rect(new(10, 10, 780, 780), A("rx", 12), A("fill", "#ffffff"), A("stroke", Ink), A("stroke-width", 6)));
        svg.Add(Rect(new(60, 60, 680, 560), A("fill", "#3a342c")));
        // Splits at the first ": " only, so "recipe card: TURN R L L R R L R" gives two lines, and
        // text without that separator stays one.
        svg.Add(Label(new(90, 160, 620, 380), "#fff3c4", top: false, 48, 56, shows.Split(": ", 2)));
        svg.Add(Text(400, 690, 44, $"Photo {photo}", Ink, "middle", bold: true));
        svg.Add(Text(400, 740, 28, view, "#6b4e2e", "middle"));
        return Write(svg);
    }
}
