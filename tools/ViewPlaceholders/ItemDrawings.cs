/*
 * Holds a table from item name to a short description and a fragment of SVG markup, both read
 * through Describe and Svg. Entries that share a shape get it from small helpers, which vary a
 * colour or a part and return plain strings; some entries append extra shapes to the result. The
 * fragments have no svg root element, so whoever uses them must wrap them in one and scale the 100
 * × 100 box. SVG paints in document order, so a later shape covers an earlier one throughout.
 */
namespace DinerEscape.Tools.ViewPlaceholders;

/// <summary>A simple drawing of every item in a 100 × 100 box, used for its slot icon and, enlarged, its picture.</summary>
public static class ItemDrawings
{
    /// <summary>
    /// The outline attributes shared by most shapes. The text has no space at either end, so one
    /// must stand before it in a tag. It sets no fill, and SVG fills with black by default, so a
    /// shape that encloses an area needs its own fill attribute, "none" included.
    /// </summary>
    private const string Ink = "stroke=\"#2b1d14\" stroke-width=\"3\" stroke-linejoin=\"round\" stroke-linecap=\"round\"";

    /// <summary>
    /// The name must be a key of the table, spelled with the same case; an unknown one throws
    /// KeyNotFoundException. ItemPlan uses this text for item pictures that have no plan of their
    /// own.
    /// </summary>
    public static string Describe(string item) => Drawings[item].Description;

    public static string Svg(string item) => Drawings[item].Svg;

    /// <summary>
    /// Draws a whole key, or one half of a broken one when head or blade is false. The parts keep
    /// their places whichever are drawn, so the two halves line up with the joined key, and the
    /// three basement key entries pass the same metal to match.
    /// </summary>
    private static string Key(string metal, bool tag = false, bool head = true, bool blade = true)
    {
        var s = "";
        // The ring reaches from x 15 to x 45, which is where the blade starts.
        if (head) s += $"<circle cx=\"30\" cy=\"50\" r=\"15\" fill=\"{metal}\" {Ink}/><circle cx=\"30\" cy=\"50\" r=\"5\" fill=\"#f6ecd2\" {Ink}/>";
        // A shaft from y 46 to y 54 with two teeth on its lower side, the outer one 8 units deep
        // and the inner one 6.
        if (blade) s += $"<path d=\"M45 46h40v8h-6v8h-6v-8h-6v6h-6v-6H45z\" fill=\"{metal}\" {Ink}/>";
        // A head alone gets a short stub that ends at x 57 with a notch cut back to x 54, so that
        // it looks broken off.
        if (head && !blade) s += $"<path d=\"M45 46h12l-3 4 3 4H45z\" fill=\"{metal}\" {Ink}/>";
        // A blade alone gets a pointed line from x 45 out to x 41, which marks its broken end.
        if (!head && blade) s += $"<path d=\"M45 46l-4 4 4 4\" fill=\"none\" {Ink}/>";
        // A red triangle whose point touches the ring at its upper left; it comes last and so lies
        // on top.
        if (tag) s += $"<path d=\"M22 36l-10-16h14z\" fill=\"#c8102e\" {Ink}/>";
        return s;
    }

    /// <summary>
    /// Only the body's colour tells one battery from another. The cap is centred on x 50 above the
    /// body, and the plus sign is a cross centred on (50, 48).
    /// </summary>
    private static string Battery(string colour) =>
        $"<rect x=\"30\" y=\"24\" width=\"40\" height=\"60\" rx=\"5\" fill=\"{colour}\" {Ink}/>" +
        $"<rect x=\"42\" y=\"16\" width=\"16\" height=\"8\" fill=\"#b8c0c8\" {Ink}/>" +
        $"<path d=\"M50 40v16M42 48h16\" fill=\"none\" {Ink}/>";

    /// <summary>
    /// Only the lamp's colour differs between the two remotes. The working one adds a translucent
    /// halo in the table at the lamp's centre (50, 22), so moving the lamp here means moving the
    /// halo there as well.
    /// </summary>
    private static string Remote(string lamp) =>
        $"<rect x=\"32\" y=\"10\" width=\"36\" height=\"80\" rx=\"8\" fill=\"#6d7480\" {Ink}/>" +
        $"<circle cx=\"50\" cy=\"22\" r=\"5\" fill=\"{lamp}\" {Ink}/>" +
        $"<circle cx=\"42\" cy=\"42\" r=\"4\" fill=\"#c8102e\" {Ink}/><circle cx=\"58\" cy=\"42\" r=\"4\" fill=\"#2a6fb0\" {Ink}/>" +
        $"<rect x=\"40\" y=\"56\" width=\"20\" height=\"24\" rx=\"3\" fill=\"#b8c0c8\" {Ink}/>";

    /// <summary>
    /// The highlight is half-transparent white without an outline, up and left of the centre, so it
    /// suits a cap of any colour.
    /// </summary>
    private static string Button(string colour) =>
        $"<circle cx=\"50\" cy=\"50\" r=\"30\" fill=\"#b8c0c8\" {Ink}/><circle cx=\"50\" cy=\"50\" r=\"20\" fill=\"{colour}\" {Ink}/>" +
        "<circle cx=\"44\" cy=\"44\" r=\"5\" fill=\"#ffffff\" fill-opacity=\"0.6\"/>";

    /// <summary>
    /// The paper runs down to y 88 and its written lines end at y 54, so extra should draw in the
    /// space between. It is appended unchanged and nothing clips it to the paper; the face on
    /// Maru's memo, for example, spans y 59 to 81.
    /// </summary>
    private static string Memo(string extra) =>
        $"<rect x=\"22\" y=\"12\" width=\"56\" height=\"76\" rx=\"3\" fill=\"#fffdf5\" {Ink}/>" +
        $"<path d=\"M30 30h40M30 42h40M30 54h30\" fill=\"none\" stroke=\"#8a7a6a\" stroke-width=\"2\"/>" + extra;

    /// <summary>
    /// Keys must match the names in ItemPlan.Items. The index initializer lets a repeated key
    /// silently replace the earlier entry instead of throwing. Where a bare line needs an outline,
    /// as in the can opener, spanner and handle, the same path is drawn twice, first dark and wide,
    /// then coloured and narrower: widths 12 and 6 leave a dark edge of 3 on either side, the same
    /// as the ink width.
    /// </summary>
    private static readonly Dictionary<string, (string Description, string Svg)> Drawings = new()
    {
        ["OrderMemo"] = ("an order memo", Memo($"<path d=\"M34 64l8 14h-16z\" fill=\"#c8102e\" {Ink}/><path d=\"M56 66h14v12H56z\" fill=\"#6b3e26\" {Ink}/>")),
        ["Can"] = ("a can", $"<rect x=\"28\" y=\"20\" width=\"44\" height=\"64\" rx=\"6\" fill=\"#b8c0c8\" {Ink}/><ellipse cx=\"50\" cy=\"20\" rx=\"22\" ry=\"6\" fill=\"#d8dee4\" {Ink}/><rect x=\"28\" y=\"40\" width=\"44\" height=\"24\" fill=\"#c8102e\" {Ink}/>"),
        ["BubbleCleaner"] = ("a bubble cleaner", $"<path d=\"M34 40h32v48H34z\" fill=\"#98d7c2\" {Ink}/><rect x=\"42\" y=\"28\" width=\"16\" height=\"12\" fill=\"#f6ecd2\" {Ink}/><path d=\"M38 16h30v12H38z\" fill=\"#c8102e\" {Ink}/><path d=\"M68 20h10\" {Ink}/><circle cx=\"84\" cy=\"14\" r=\"5\" fill=\"#ffffff\" {Ink}/><circle cx=\"88\" cy=\"28\" r=\"3\" fill=\"#ffffff\" {Ink}/>"),
        ["KitchenCloth"] = ("a kitchen cloth", $"<path d=\"M16 34L82 26l4 42-66 8z\" fill=\"#f6c1cf\" {Ink}/><path d=\"M38 31l4 42M60 28l4 42M18 54l66-8\" fill=\"none\" stroke=\"#c8102e\" stroke-width=\"2\"/>"),
        ["EnergyDrink"] = ("an energy drink", $"<path d=\"M42 8h16v14l8 10v58H34V32l8-10z\" fill=\"#3ee6ff\" {Ink}/><rect x=\"40\" y=\"4\" width=\"20\" height=\"6\" fill=\"#c8102e\" {Ink}/><path d=\"M54 42l-10 16h8l-4 16 12-20h-8l4-12z\" fill=\"#ffd400\" {Ink}/>"),
        ["ScrewDriver"] = ("a screwdriver", $"<rect x=\"12\" y=\"40\" width=\"36\" height=\"20\" rx=\"8\" fill=\"#c8102e\" {Ink}/><rect x=\"48\" y=\"47\" width=\"32\" height=\"6\" fill=\"#b8c0c8\" {Ink}/><path d=\"M80 46l10 4-10 4z\" fill=\"#b8c0c8\" {Ink}/>"),
        ["StaffRoomKey"] = ("the staff-room key", Key("#d4a017", tag: true)),
        ["CanOpener"] = ("a can opener", $"<path d=\"M20 70L60 30\" stroke=\"#2b1d14\" stroke-width=\"12\" stroke-linecap=\"round\"/><path d=\"M20 70L60 30\" stroke=\"#c8102e\" stroke-width=\"6\" stroke-linecap=\"round\"/><path d=\"M58 32l14-14 10 10-14 6z\" fill=\"#b8c0c8\" {Ink}/><circle cx=\"70\" cy=\"62\" r=\"9\" fill=\"#b8c0c8\" {Ink}/>"),
        ["ButtonField"] = ("a red button", Button("#c8102e")),
        ["ButtonCan"] = ("a blue button", Button("#2a6fb0")),
        ["WagonKey"] = ("the wagon key", Key("#b8c0c8") + $"<circle cx=\"30\" cy=\"50\" r=\"9\" fill=\"none\" stroke=\"#c8102e\" stroke-width=\"2\"/>"),
        ["DonutsMenu"] = ("the donut menu", $"<rect x=\"18\" y=\"14\" width=\"64\" height=\"72\" rx=\"4\" fill=\"#f6ecd2\" {Ink}/><circle cx=\"50\" cy=\"46\" r=\"18\" fill=\"#e0a060\" {Ink}/><circle cx=\"50\" cy=\"46\" r=\"14\" fill=\"#ff8fc0\"/><circle cx=\"50\" cy=\"46\" r=\"5\" fill=\"#f6ecd2\" {Ink}/><path d=\"M30 74h40\" {Ink}/>"),
        ["Nippers"] = ("nippers", $"<path d=\"M30 90L46 50M70 90L54 50\" stroke=\"#c8102e\" stroke-width=\"10\" stroke-linecap=\"round\"/><path d=\"M46 52L40 14l10 18 10-18-6 38z\" fill=\"#b8c0c8\" {Ink}/><circle cx=\"50\" cy=\"50\" r=\"4\" fill=\"#2b1d14\"/>"),
        ["Wire"] = ("a piece of wire", "<path d=\"M14 60c10-30 20-30 24 0s14 30 24 0 14-30 24 0\" fill=\"none\" stroke=\"#b87333\" stroke-width=\"6\" stroke-linecap=\"round\"/><path d=\"M14 60c10-30 20-30 24 0s14 30 24 0 14-30 24 0\" fill=\"none\" stroke=\"#2b1d14\" stroke-width=\"1.5\"/>"),
        ["HeadOfBasementKey"] = ("the head of a key", Key("#7d8c99", blade: false)),
        ["Spanner"] = ("a spanner", $"<path d=\"M24 76l34-34\" stroke=\"#2b1d14\" stroke-width=\"14\" stroke-linecap=\"round\"/><path d=\"M24 76l34-34\" stroke=\"#b8c0c8\" stroke-width=\"8\" stroke-linecap=\"round\"/><path d=\"M56 28a16 16 0 1 0 16 16l-8 0-8-8z\" fill=\"#b8c0c8\" {Ink}/>"),
        ["Handle"] = ("a crank handle", $"<path d=\"M20 30h44v40\" fill=\"none\" stroke=\"#2b1d14\" stroke-width=\"12\" stroke-linecap=\"round\"/><path d=\"M20 30h44v40\" fill=\"none\" stroke=\"#b8c0c8\" stroke-width=\"6\" stroke-linecap=\"round\"/><rect x=\"56\" y=\"66\" width=\"16\" height=\"22\" rx=\"5\" fill=\"#c8102e\" {Ink}/><rect x=\"12\" y=\"24\" width=\"12\" height=\"12\" fill=\"#6d7480\" {Ink}/>"),
        ["TipOfBasementKey"] = ("the tip of a key", Key("#7d8c99", head: false)),
        ["BasementKey"] = ("the basement key", Key("#7d8c99")),
        ["BottleOpener"] = ("a bottle opener", $"<path d=\"M18 40h50a12 12 0 0 1 0 24H18z\" fill=\"#b8c0c8\" {Ink}/><circle cx=\"68\" cy=\"52\" r=\"6\" fill=\"#f6ecd2\" {Ink}/><rect x=\"18\" y=\"44\" width=\"30\" height=\"16\" fill=\"#98d7c2\" {Ink}/>"),
        ["BatteryField"] = ("a green battery", Battery("#4caf50")),
        ["BatteryBottle"] = ("an orange battery", Battery("#ff9800")),
        ["RemoteControlOff"] = ("a remote control without batteries", Remote("#4a4f57")),
        ["RemoteControlOn"] = ("a working remote control", Remote("#ff4fa3") + "<circle cx=\"50\" cy=\"22\" r=\"10\" fill=\"#ff4fa3\" fill-opacity=\"0.35\"/>"),
        ["MaruMemo"] = ("Maru's memo", Memo($"<circle cx=\"50\" cy=\"70\" r=\"11\" fill=\"#ffffff\" {Ink}/><circle cx=\"46\" cy=\"68\" r=\"1.8\" fill=\"#2b1d14\"/><circle cx=\"54\" cy=\"68\" r=\"1.8\" fill=\"#2b1d14\"/>")),
        ["Record"] = ("a record", $"<circle cx=\"50\" cy=\"50\" r=\"38\" fill=\"#1a1a1a\" {Ink}/><circle cx=\"50\" cy=\"50\" r=\"28\" fill=\"none\" stroke=\"#444\" stroke-width=\"1.5\"/><circle cx=\"50\" cy=\"50\" r=\"13\" fill=\"#c8102e\"/><circle cx=\"50\" cy=\"50\" r=\"2.5\" fill=\"#f6ecd2\"/>"),
        ["LastKey"] = ("the last key", Key("#ffd400") + "<path d=\"M30 38l3 7 7 1-5 5 1 7-6-3-6 3 1-7-5-5 7-1z\" fill=\"#ffffff\" fill-opacity=\"0.8\"/>"),
    };
}
