/*
 * Pins how ViewLoader turns an SVG file into a tree of scene objects: which elements it makes,
 * where they sit, which take taps, what art each one keeps and which files it refuses. Most tests
 * load the Shelves fixture afresh through Shelves and inspect the result by id. The tap theory
 * mounts that tree in a headless host, and the format tests hand short SVG texts straight to
 * Parse.
 */
using System.Xml.Linq;
using DinerEscape.Content.Views;
using DinerEscape.Headless;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Visuals;

namespace DinerEscape.Tests.Content;

public class ViewLoaderTests
{
    private static readonly string FixtureRoot = Path.Combine(AppContext.BaseDirectory, "Content", "Fixtures");

    /// <summary>
    /// Loads anew on each call, so a test may change its view without touching another's.
    /// </summary>
    private static LoadedView Shelves() => ViewLoader.LoadFile(FixtureRoot, "Shelves.svg", "Shelves");

    /// <summary>
    /// Parses the art back into XML so tests can look at its ids and attributes. It works only for
    /// elements that have a Visual, which hotspots lack.
    /// </summary>
    private static XElement Art(SceneObject e) => XElement.Parse(((SvgArt)e.Visual!).SvgText);

    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    [Fact]
    public void View_holds_background_then_layers_and_hotspots_in_file_order()
    {
        var view = Shelves();
        Assert.Equal((1000f, 1000f), (view.Root.Width, view.Root.Height));
        // Children lists only the top level, with the background first. Elements, checked next,
        // leaves the background out and goes depth first, so what is nested in the shelf comes
        // right after it.
        Assert.Equal(new[] { "Shelves#background", "zoomA@Shelves", "shelf", "talk-Sign", "glass" },
            view.Root.Children.Select(c => c.Name));
        Assert.Equal(new[] { "zoomA@Shelves", "shelf", "use-OpenShelf", "drawer", "pickup-Key", "talk-Sign", "glass" },
            view.Elements.Keys);
    }

    [Fact]
    public void A_file_read_once_gives_every_later_load_elements_of_its_own_with_the_same_art()
    {
        // Fills the loader before the two loads, so both draw on a file that has been read
        // already.
        ViewLoader.Preload(FixtureRoot, "Shelves.svg", "Shelves");
        var first = Shelves();
        var second = Shelves();

        // Changes made to the first view must not show in the second, which proves that the
        // elements are separate although their art is equal.
        first["shelf"].Hide();
        first["shelf"].SetLocalPosition(1, 2);

        Assert.NotSame(first.Root, second.Root);
        Assert.True(second["shelf"].IsShown);
        Assert.NotEqual(first["shelf"].LocalPosition, second["shelf"].LocalPosition);
        Assert.Equal(first["shelf"].Visual, second["shelf"].Visual);
        Assert.Equal(first.Elements.Keys, second.Elements.Keys);
    }

    /// <summary>
    /// Positions count from the parent's corner. The drawer at 100, 300 in the shelf at 400, 300
    /// lies at 500, 600 in the view, and the key at 20, 20 in the drawer lies at 520, 620.
    /// </summary>
    [Theory]
    [InlineData("shelf", "Shelves", 400, 300, 400, 500)]
    [InlineData("use-OpenShelf", "shelf", 50, 50, 100, 80)]
    [InlineData("drawer", "shelf", 100, 300, 200, 100)]
    [InlineData("pickup-Key", "drawer", 20, 20, 40, 30)]
    [InlineData("talk-Sign", "Shelves", 100, 700, 150, 100)]
    [InlineData("glass", "Shelves", 50, 50, 300, 300)]
    public void Nested_elements_sit_relative_to_the_layer_around_them(string id, string parent, float x, float y, float w, float h)
    {
        var e = Shelves()[id];
        Assert.Equal(parent, e.Parent!.Name);
        Assert.Equal((x, y, w, h), (e.LocalPosition.X, e.LocalPosition.Y, e.Width, e.Height));
    }

    /// <summary>
    /// Points are in view coordinates. The key covers 520 to 560 across and 620 to 650 down, so
    /// 530, 630 hits it. The point 650, 680 is in the drawer but off the key, so the shelf behind
    /// takes it. At 900, 900 only the background is left, which takes no taps.
    /// </summary>
    [Theory]
    [InlineData(150, 150, "zoomA@Shelves")] // under the passthrough glass
    [InlineData(700, 400, "shelf")]       // a layer blocks what lies under it
    [InlineData(480, 380, "use-OpenShelf")]
    [InlineData(650, 680, "shelf")]       // passthrough drawer: the tap falls to its layer
    [InlineData(530, 630, "pickup-Key")]
    [InlineData(900, 900, null)]
    public void Layers_take_taps_unless_passthrough_and_hotspots_are_targets(float x, float y, string? expected)
    {
        using var host = new HeadlessHost();
        host.Runtime.Register("V", _ => Shelves().Root);
        host.Runtime.Start("V");
        Assert.Equal(expected, host.Runtime.HitTest(x, y)?.Name);
    }

    [Fact]
    public void Hotspots_are_invisible_buttons()
    {
        var view = Shelves();
        foreach (var id in new[] { "zoomA@Shelves", "use-OpenShelf", "pickup-Key", "talk-Sign" })
        {
            var e = Assert.IsType<Button>(view[id]);
            // With no Visual there is nothing to draw, yet the button must still count as a tap
            // target.
            Assert.Null(e.Visual);
            Assert.True(e.IsTapTarget);
        }
    }

    [Fact]
    public void Background_keeps_drawing_and_defs_but_no_layer_or_hotspot()
    {
        var art = Art(Shelves().Background);
        // Reads ids in document order. The gradient "sky" stays because the drawing may refer to
        // it, while ids of layers and hotspots must be gone, or their art would be drawn twice.
        var ids = art.Descendants().Select(e => (string?)e.Attribute("id")).Where(i => i != null).ToList();
        Assert.Equal(new[] { "sky", "floor" }, ids);
    }

    [Fact]
    public void Layer_art_is_cropped_to_its_rectangle_with_defs_and_without_nested_layers()
    {
        var art = Art(Shelves()["shelf"]);
        // The viewBox keeps the layer's place in the whole view, so the drawing needs no shifting,
        // while width and height give its size.
        Assert.Equal("400 300 400 500", (string?)art.Attribute("viewBox"));
        Assert.Equal(("400", "500"), ((string?)art.Attribute("width"), (string?)art.Attribute("height")));
        Assert.NotNull(art.Element(Svg + "defs")?.Element(Svg + "linearGradient"));
        var ids = art.Descendants().Select(e => (string?)e.Attribute("id")).Where(i => i != null).ToList();
        // The drawer is missing because it is an element with art of its own; the gradient is
        // copied in so that the shelf's fills still resolve.
        Assert.Equal(new[] { "sky", "shelf" }, ids);
    }

    [Fact]
    public void Zoom_ids_are_scoped_to_their_view_and_other_ids_are_kept()
    {
        // The same text is parsed under two view names: "zoomA" becomes "zoomA@MapArea" in one and
        // "zoomA@RestRoomArea" in the other. Without the suffix the two would share a name. Zoom
        // finds the element by its letter alone.
        var a = ViewLoader.Parse(OneZoom, "MapArea", "a.svg");
        var b = ViewLoader.Parse(OneZoom, "RestRoomArea", "b.svg");
        Assert.Equal("zoomA@MapArea", a.Zoom('A')!.Name);
        Assert.Equal("zoomA@RestRoomArea", b.Zoom('A')!.Name);
        Assert.Equal("toKitchen", a["toKitchen"].Name);
    }

    /// <summary>
    /// One zoom hotspot and one ordinary hotspot, so a single parse shows both naming rules.
    /// </summary>
    private const string OneZoom =
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 1000 1000"><rect id="zoomA" data-hotspot="" x="1" y="1" width="9" height="9"/><rect id="toKitchen" data-hotspot="" x="20" y="1" width="9" height="9"/></svg>""";

    /// <summary>
    /// Each row pairs a faulty text with a part of the message it must produce. The rows go from
    /// the document itself to the viewBox, then layer rectangles, hotspot shape and numbers, and
    /// last missing ids, transforms and repeats. A transform is refused on a layer and also on a
    /// group around a hotspot, since positions are read from plain numbers.
    /// </summary>
    [Theory]
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10 10">""", "is not well-formed XML")]
    [InlineData("""<html/>""", "not an SVG <svg> element")]
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg"/>""", "has no viewBox")]
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 10"/>""", "viewBox \"0 0 10\"")]
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 9 9"><g id="a" data-layer="1 2 3"/></svg>""", "<g id=\"a\"> (line 1) has data-layer=\"1 2 3\"")]
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 9 9"><g id="a" data-layer="1 2 0 3"/></svg>""", "positive size")]
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 9 9"><circle id="a" data-hotspot="" r="3"/></svg>""", "hotspots are <rect> elements")]
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 9 9"><rect id="a" data-hotspot="" width="x" height="3"/></svg>""", "width=\"x\", which is not a number")]
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 9 9"><rect data-hotspot="" width="3" height="3"/></svg>""", "<rect> (line 1) has no id")]
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 9 9"><g id="a" data-layer="0 0 3 3" transform="scale(2)"/></svg>""", "has a transform")]
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 9 9"><g transform="scale(2)"><rect id="a" data-hotspot="" width="3" height="3"/></g></svg>""", "inside a group with a transform")]
    [InlineData("""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 9 9"><rect id="a" data-hotspot="" width="3" height="3"/><g id="a" data-layer="0 0 3 3"/></svg>""", "repeats an id")]
    public void A_bad_file_is_refused_with_its_name_and_the_problem(string text, string problem)
    {
        var ex = Assert.Throws<ViewFormatException>(() => ViewLoader.Parse(text, "Bad", "views/Bad.svg"));
        // The path comes first in the message, so whoever edits the art knows which file to open.
        Assert.StartsWith("views/Bad.svg: ", ex.Message);
        Assert.Contains(problem, ex.Message);
    }

    [Fact]
    public void A_missing_file_is_refused_with_its_name()
    {
        var ex = Assert.Throws<ViewFormatException>(() => ViewLoader.LoadFile(FixtureRoot, "Nowhere.svg", "Nowhere"));
        // A file that cannot be read must surface as the same exception type as a malformed one,
        // so callers have one kind to handle.
        Assert.StartsWith("Nowhere.svg: cannot be read", ex.Message);
    }
}
