using DinerEscape.Runtime.Visuals;
using static DinerEscape.Content.Puzzles.Svg;

namespace DinerEscape.Content.Puzzles;

/// <summary>
/// The pictures a wheel shows, one per symbol. Letter and digit drums are 100 x 120 (the wheel element keeps that
/// shape); colour, die and cake faces are square.
/// </summary>
public static class FaceArt
{
    public const float DrumHeightRatio = 1.2f;

    public static SvgArt Letter(string letter) => new($"lockface/letter/{letter}", Drum(Cream, Ink, letter));

    public static SvgArt Digit(int digit) => new($"lockface/digit/{digit}", Drum("#f2f4f6", Ink, digit.ToString()));

    public static SvgArt BlankDrum() => new("lockface/blank-drum", Drum(Cream, Ink, null));

    private static string Drum(string face, string ink, string? glyph)
    {
        var defs = "<defs>" + VerticalGradient("drum", (0, "#6f757c"), (0.2f, face), (0.8f, face), (1, "#6f757c")) + "</defs>";
        var body = defs +
            $"<rect x=\"4\" y=\"4\" width=\"92\" height=\"112\" rx=\"12\" fill=\"url(#drum)\" stroke=\"{Ink}\" stroke-width=\"5\"/>" +
            $"<line x1=\"8\" y1=\"24\" x2=\"92\" y2=\"24\" stroke=\"{Ink}\" stroke-opacity=\"0.25\" stroke-width=\"2\"/>" +
            $"<line x1=\"8\" y1=\"96\" x2=\"92\" y2=\"96\" stroke=\"{Ink}\" stroke-opacity=\"0.25\" stroke-width=\"2\"/>" +
            (glyph == null ? "" : Text(50, 81, 64, ink, glyph));
        return Doc(100, 120, body);
    }

    /// <summary>The locker's colours. The pennants of its clue are painted in the same hues.</summary>
    public static string ColourHex(string colour) => colour switch
    {
        "White" => "#ffffff",
        "Blue" => "#1f4fbf",
        "Green" => "#2e9e4a",
        "Red" => Cherry,
        "LightBlue" => "#7fd3f7",
        "Yellow" => "#ffd23f",
        _ => throw new ArgumentOutOfRangeException(nameof(colour), colour, "not a locker colour"),
    };

    /// <summary>
    /// The shape each locker colour carries, so that a player who cannot tell the hues apart can still read them:
    /// outline data in a 100 x 100 box round its centre. White, the face before the first press, carries none. The
    /// pennants of the clue carry the same shapes.
    /// </summary>
    public static string? ColourMarkPath(string colour) => colour switch
    {
        "White" => null,
        // A round dot.
        "Blue" => "M50 30 A20 20 0 1 1 49.99 30 Z",
        "Green" => "M50 24 L74 66 L26 66 Z",
        "Red" => "M50 73 C40 65 26 56 26 41 C26 32 33 27 40 27 C45 27 48 30 50 34 C52 30 55 27 60 27 C67 27 74 32 74 41 C74 56 60 65 50 73 Z",
        "LightBlue" => "M50 25 L74 50 L50 75 L26 50 Z",
        "Yellow" => "M50 27 L56.2 43.5 L73.8 44.3 L60 55.2 L64.7 72.2 L50 62.5 L35.3 72.2 L40 55.2 L26.2 44.3 L43.8 43.5 Z",
        _ => throw new ArgumentOutOfRangeException(nameof(colour), colour, "not a locker colour"),
    };

    /// <summary>What the answer calls each colour's shape, so that it can be read by the shapes alone.</summary>
    public static (string Jp, string En)? ColourMarkName(string colour) => colour switch
    {
        "White" => null,
        "Blue" => ("丸", "dot"),
        "Green" => ("三角", "triangle"),
        "Red" => ("ハート", "heart"),
        "LightBlue" => ("ひし形", "diamond"),
        "Yellow" => ("星", "star"),
        _ => throw new ArgumentOutOfRangeException(nameof(colour), colour, "not a locker colour"),
    };

    public static SvgArt ColourDisc(string colour)
    {
        var defs = "<defs>" + VerticalGradient("steel", (0, "#e3e7ea"), (1, "#8f979f")) + "</defs>";
        var mark = ColourMarkPath(colour);
        var body = defs +
            $"<rect x=\"4\" y=\"4\" width=\"92\" height=\"92\" rx=\"14\" fill=\"url(#steel)\" stroke=\"{Ink}\" stroke-width=\"5\"/>" +
            $"<circle cx=\"50\" cy=\"50\" r=\"32\" fill=\"{ColourHex(colour)}\" stroke=\"{Ink}\" stroke-width=\"5\"/>" +
            (mark == null ? "" : $"<path d=\"{mark}\" transform=\"translate(50 50) scale(0.8) translate(-50 -50)\" fill=\"{MarkFill}\" stroke=\"{Ink}\" stroke-width=\"5\" stroke-linejoin=\"round\"/>");
        return new SvgArt($"lockface/colour/{colour}", Doc(100, 100, body));
    }

    private const string MarkFill = "#fffdf7";

    public static SvgArt Die(int pips)
    {
        var spots = pips switch
        {
            1 => new[] { (50, 50) },
            2 => new[] { (30, 30), (70, 70) },
            3 => new[] { (28, 28), (50, 50), (72, 72) },
            4 => new[] { (30, 30), (70, 30), (30, 70), (70, 70) },
            5 => new[] { (28, 28), (72, 28), (50, 50), (28, 72), (72, 72) },
            6 => new[] { (30, 26), (70, 26), (30, 50), (70, 50), (30, 74), (70, 74) },
            _ => throw new ArgumentOutOfRangeException(nameof(pips), pips, "a die has one to six pips"),
        };
        string colour = pips == 1 ? Cherry : Ink;
        float r = pips == 1 ? 12 : 9;
        var body = $"<rect x=\"5\" y=\"5\" width=\"90\" height=\"90\" rx=\"16\" fill=\"#fffdf7\" stroke=\"{Ink}\" stroke-width=\"5\"/>" +
            string.Concat(spots.Select(s => $"<circle cx=\"{s.Item1}\" cy=\"{s.Item2}\" r=\"{N(r)}\" fill=\"{colour}\"/>"));
        return new SvgArt($"lockface/die/{pips}", Doc(100, 100, body));
    }

    public enum CakeKind { StrawberryShortcake, ChocolateCake, Cheesecake, CherryPie }

    public static SvgArt Cake(CakeKind kind) => new($"lockface/cake/{kind}", Doc(100, 100, CakeFrame(CakeBody(kind))));

    public static SvgArt BlankCake() => new("lockface/cake/blank", Doc(100, 100, CakeFrame("")));

    private static string CakeFrame(string cake) =>
        $"<rect x=\"4\" y=\"4\" width=\"92\" height=\"92\" rx=\"14\" fill=\"{Mint}\" stroke=\"{Ink}\" stroke-width=\"5\"/>" +
        $"<ellipse cx=\"50\" cy=\"80\" rx=\"38\" ry=\"9\" fill=\"#ffffff\" stroke=\"{Ink}\" stroke-width=\"3\"/>" + cake;

    private static string CakeBody(CakeKind kind) => kind switch
    {
        // A slice seen from the side: layers of sponge and cream with a strawberry on top.
        CakeKind.StrawberryShortcake =>
            $"<path d=\"M18 78 L18 44 L82 34 L82 78 Z\" fill=\"#fff7e6\" stroke=\"{Ink}\" stroke-width=\"4\"/>" +
            $"<path d=\"M18 56 L82 50 L82 58 L18 64 Z\" fill=\"#f2c66d\"/>" +
            $"<path d=\"M18 68 L82 64 L82 72 L18 76 Z\" fill=\"#f2c66d\"/>" +
            $"<path d=\"M50 16 C38 16 36 30 50 40 C64 30 62 16 50 16 Z\" fill=\"{Cherry}\" stroke=\"{Ink}\" stroke-width=\"3\"/>" +
            "<path d=\"M44 17 L50 11 L56 17 Z\" fill=\"#2e9e4a\"/>",
        // A dark slice with a chocolate drip over the top.
        CakeKind.ChocolateCake =>
            $"<path d=\"M18 78 L18 42 L82 32 L82 78 Z\" fill=\"#8b5a3c\" stroke=\"{Ink}\" stroke-width=\"4\"/>" +
            "<path d=\"M18 58 L82 52 L82 58 L18 64 Z\" fill=\"#f3e1c7\"/>" +
            $"<path d=\"M18 42 L82 32 L82 44 C76 44 76 52 70 48 C64 44 62 50 56 47 C48 43 44 52 38 48 C32 45 26 52 18 50 Z\" fill=\"#4a2616\" stroke=\"{Ink}\" stroke-width=\"3\"/>",
        // A pale wedge on a biscuit base, browned on top.
        CakeKind.Cheesecake =>
            $"<path d=\"M16 78 L16 50 L84 38 L84 78 Z\" fill=\"#f7dc8c\" stroke=\"{Ink}\" stroke-width=\"4\"/>" +
            "<path d=\"M16 50 L84 38 L84 45 L16 56 Z\" fill=\"#d9a441\"/>" +
            $"<rect x=\"16\" y=\"70\" width=\"68\" height=\"8\" fill=\"#a8702e\" stroke=\"{Ink}\" stroke-width=\"3\"/>",
        // A round pie seen from above: lattice crust over red cherries.
        CakeKind.CherryPie =>
            $"<circle cx=\"50\" cy=\"50\" r=\"34\" fill=\"#d9a05b\" stroke=\"{Ink}\" stroke-width=\"4\"/>" +
            $"<circle cx=\"50\" cy=\"50\" r=\"26\" fill=\"{Cherry}\"/>" +
            string.Concat(new[] { 36, 50, 64 }.Select(x => $"<rect x=\"{x - 4}\" y=\"24\" width=\"8\" height=\"52\" fill=\"#f0c27e\"/>")) +
            string.Concat(new[] { 36, 50, 64 }.Select(y => $"<rect x=\"24\" y=\"{y - 4}\" width=\"52\" height=\"8\" fill=\"#f0c27e\"/>")) +
            $"<circle cx=\"50\" cy=\"50\" r=\"26\" fill=\"none\" stroke=\"{Ink}\" stroke-width=\"3\"/>",
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };
}
