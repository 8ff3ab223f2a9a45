/*
 * Turns SVG view text into a tree of scene elements in two stages. Plan parses the XML, checks the
 * root and view box, and has a Reader walk the file into a ViewPlan of nested nodes. Make then
 * builds new elements from that plan for each load, so loads share the plan's art objects but not
 * their elements. Plans read from files stay in a static concurrent dictionary, which is what lets
 * Preload do the parsing beforehand; Parse goes around it. Format errors surface as a
 * ViewFormatException that names the source.
 */
using System.Collections.Concurrent;
using System.Xml;
using System.Xml.Linq;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Geometry;
using DinerEscape.Runtime.Visuals;

namespace DinerEscape.Content.Views;

/// <summary>
/// Reads a view file (docs/art-format.md) into elements: the view, its background, one element per layer
/// (its art cropped to the layer's rectangle) and one invisible button per hotspot. Layers and hotspots become
/// children of the nearest layer around them, or of the view, in file order.
/// </summary>
public static class ViewLoader
{
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    private const string LayerAttribute = "data-layer";
    private const string HotspotAttribute = "data-hotspot";
    private const string PassthroughAttribute = "data-passthrough";

    // Read once per file and name: a later load of the same view only makes its elements.
    private static readonly ConcurrentDictionary<(string Path, string Name), ViewPlan> Plans = new();

    /// <summary>Loads <paramref name="relativePath"/> below the asset root; the element names use <paramref name="name"/>.</summary>
    public static LoadedView LoadFile(string assetRoot, string relativePath, string name) =>
        Make(name, PlanFile(assetRoot, relativePath, name));

    /// <summary>Reads a file ahead of its first load (off the frame loop), so that the load only makes elements.</summary>
    public static void Preload(string assetRoot, string relativePath, string name) => PlanFile(assetRoot, relativePath, name);

    /// <summary>
    /// Returns the stored plan, or reads, parses and stores it. A failure throws before anything is
    /// stored, so the next call tries again; after a success a change on disk goes unnoticed. The
    /// name belongs in the key because the plan's zoom ids are scoped by it.
    /// </summary>
    private static ViewPlan PlanFile(string assetRoot, string relativePath, string name)
    {
        var path = Path.Combine(assetRoot, relativePath);
        if (Plans.TryGetValue((path, name), out var known)) return known;
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new ViewFormatException(relativePath, $"cannot be read ({ex.Message})", ex);
        }
        // Plan runs before GetOrAdd looks at the key, so two threads that miss together both
        // parse, and both return whichever plan was stored first.
        return Plans.GetOrAdd((path, name), Plan(text, name, relativePath));
    }

    /// <summary>Parses view text; <paramref name="source"/> names the file in errors and keys the art.</summary>
    public static LoadedView Parse(string svgText, string name, string source) => Make(name, Plan(svgText, name, source));

    private static ViewPlan Plan(string svgText, string name, string source)
    {
        XDocument doc;
        try
        {
            // Line info has to be requested here, or Fail could not give line numbers.
            doc = XDocument.Parse(svgText, LoadOptions.SetLineInfo);
        }
        catch (XmlException ex)
        {
            throw new ViewFormatException(source, $"is not well-formed XML ({ex.Message})", ex);
        }
        var svg = doc.Root!;
        // The comparison includes the namespace, so an svg root without the SVG xmlns is rejected
        // as well.
        if (svg.Name != Svg + "svg")
            throw new ViewFormatException(source, $"root element is <{svg.Name.LocalName}>, not an SVG <svg> element");
        var box = ReadViewBox(svg, source);
        return new Reader(svg, name, source, box).Read();
    }

    /// <summary>The view's elements, made new from its plan: each load has its own.</summary>
    private static LoadedView Make(string name, ViewPlan plan)
    {
        var root = new SceneObject(name, plan.Box.Width, plan.Box.Height) { ClipsChildren = true };
        // Added before the other nodes so that it stays the first child; it is not entered in the
        // elements dictionary.
        var background = root.Add(new SceneObject($"{name}#background", plan.Box.Width, plan.Box.Height) { Visual = plan.Background });
        var elements = new Dictionary<string, SceneObject>();
        foreach (var node in plan.Children) Make(node, root, elements);
        return new LoadedView(name, root, background, elements);
    }

    /// <summary>
    /// Builds one node and then its children, so a layer enters the dictionary before what it
    /// contains. The names cannot collide here, because Claim has already refused repeats.
    /// </summary>
    private static void Make(ViewNode node, SceneObject owner, Dictionary<string, SceneObject> elements)
    {
        var element = owner.Add(new Button(node.ElementName, node.At.Width, node.At.Height)
        {
            Visual = node.Art,
            IsTapTarget = node.TapTarget,
        });
        // The position is already relative to the owner, so no view box offset is applied.
        element.SetLocalPosition(node.At.X, node.At.Y);
        elements[node.ElementName] = element;
        foreach (var child in node.Children) Make(child, element, elements);
    }

    private static RectF ReadViewBox(XElement svg, string source)
    {
        var text = (string?)svg.Attribute("viewBox")
                   ?? throw new ViewFormatException(source, "the <svg> element has no viewBox");
        if (!SvgNumbers.TryParseRect(text, out var box))
            throw new ViewFormatException(source, $"viewBox \"{text}\" is not four numbers x y width height with a positive size");
        return box;
    }

    /// <summary>
    /// Presence alone decides, for layers and hotspots alike; the value of data-hotspot is not read
    /// at all.
    /// </summary>
    private static bool IsLayer(XElement e) => e.Attribute(LayerAttribute) != null;
    private static bool IsHotspot(XElement e) => e.Attribute(HotspotAttribute) != null;
    private static bool IsSharedDefinition(XElement e) => e.Name == Svg + "defs" || e.Name == Svg + "style";

    /// <summary>What a view file holds: its view box, the background's art, and its layers and hotspots.</summary>
    private sealed record ViewPlan(RectF Box, SvgArt Background, IReadOnlyList<ViewNode> Children);

    /// <summary>A layer (with art) or a hotspot (without), placed in its owner's space.</summary>
    private sealed record ViewNode(string ElementName, RectF At, SvgArt? Art, bool TapTarget, IReadOnlyList<ViewNode> Children);

    /// <summary>
    /// Serves a single Read, because the claimed names stay in the set and a second pass would
    /// report them as repeats.
    /// </summary>
    private sealed class Reader(XElement svg, string name, string source, RectF box)
    {
        /// <summary>
        /// Element names claimed so far, across all nesting levels of the file.
        /// </summary>
        private readonly HashSet<string> _names = new();

        public ViewPlan Read()
        {
            var background = new SvgArt($"{source}#background", BackgroundText());
            var children = new List<ViewNode>();
            // Starting from the view box corner makes positions relative to it: with view box "10
            // 20 100 50", a layer at 30 40 lands at 20, 20.
            VisitChildren(svg, children, box.X, box.Y, transformedAncestor: null);
            return new ViewPlan(box, background, children);
        }

        /// <summary>
        /// Collects the nearest layers and hotspots below parent into one list. Plain elements are
        /// searched through with the same list and origin, so a group adds no level to the element
        /// tree.
        /// </summary>
        private void VisitChildren(XElement parent, List<ViewNode> into, float originX, float originY, string? transformedAncestor)
        {
            foreach (var child in parent.Elements())
            {
                // Shared definitions are not searched, so a marked element inside them becomes no
                // node.
                if (IsSharedDefinition(child)) continue;
                if (IsLayer(child) || IsHotspot(child))
                {
                    if (transformedAncestor != null)
                        Fail(child, $"lies inside a group with a transform ({transformedAncestor}); its rectangle would be read wrongly");
                    // An element with both marks goes to Layer, which rejects it. Neither kind is
                    // searched further here: Layer visits its own content, and a hotspot's content
                    // is ignored.
                    into.Add(IsLayer(child) ? Layer(child, originX, originY) : Hotspot(child, originX, originY));
                    continue;
                }
                var transform = child.Attribute("transform") != null ? Describe(child) : null;
                // The outermost transformed ancestor is kept for the message. A transform on plain
                // art is fine as long as no layer or hotspot lies below it.
                VisitChildren(child, into, originX, originY, transformedAncestor ?? transform);
            }
        }

        private ViewNode Layer(XElement e, float originX, float originY)
        {
            var id = RequireId(e);
            if (IsHotspot(e)) Fail(e, "is marked both as a layer and as a hotspot");
            NoTransform(e);
            var text = (string)e.Attribute(LayerAttribute)!;
            if (!SvgNumbers.TryParseRect(text, out var rect))
                Fail(e, $"has data-layer=\"{text}\", which is not four numbers x y width height with a positive size");
            // Claimed before the children are visited, so a child that reuses this id is the one
            // reported.
            var elementName = Claim(e, id);
            var children = new List<ViewNode>();
            // The layer's corner becomes the origin for its content: inside a layer at 30 40, a
            // hotspot at 35 45 is placed at 5, 5.
            VisitChildren(e, children, rect.X, rect.Y, transformedAncestor: null);
            // The art key uses the id as written, while the node carries the scoped element name.
            // Any data-passthrough attribute, whatever its value, stops the layer from being a tap
            // target.
            return new ViewNode(elementName, new RectF(rect.X - originX, rect.Y - originY, rect.Width, rect.Height),
                new SvgArt($"{source}#{id}", LayerText(e, rect)), e.Attribute(PassthroughAttribute) == null, children);
        }

        private ViewNode Hotspot(XElement e, float originX, float originY)
        {
            var id = RequireId(e);
            if (e.Name != Svg + "rect") Fail(e, $"is a hotspot on <{e.Name.LocalName}>; hotspots are <rect> elements");
            NoTransform(e);
            // A missing x or y counts as 0, as in SVG, but width and height must be written out.
            float x = Number(e, "x", 0), y = Number(e, "y", 0);
            float w = Number(e, "width", null), h = Number(e, "height", null);
            if (w <= 0 || h <= 0) Fail(e, "has no positive width and height");
            return new ViewNode(Claim(e, id), new RectF(x - originX, y - originY, w, h), null, true, []);
        }

        private string Claim(XElement e, string id)
        {
            // Compared after scoping, so the name checked is the very one Make uses as its
            // dictionary key.
            var elementName = ViewIds.ElementName(id, name);
            if (!_names.Add(elementName)) Fail(e, "repeats an id used earlier in the file");
            return elementName;
        }

        private string BackgroundText()
        {
            // Works on a copy, because Read still has to walk the original tree for its layers and
            // hotspots.
            var copy = new XElement(svg);
            // ToList finishes the search before the first removal, since removing nodes would
            // disturb a running traversal. Nested matches still have a parent inside the detached
            // branch, so removing them works too.
            foreach (var e in copy.Descendants().Where(d => IsLayer(d) || IsHotspot(d)).ToList()) e.Remove();
            return copy.ToString(SaveOptions.DisableFormatting);
        }

        /// <summary>A standalone SVG of the layer alone, its view box the layer's rectangle, the shared definitions copied.</summary>
        private string LayerText(XElement layer, RectF rect)
        {
            // The view box keeps the file's coordinates, so the layer's drawing needs no shifting.
            // The namespace declarations come along to keep the file's prefixes.
            var doc = new XElement(Svg + "svg",
                svg.Attributes().Where(a => a.IsNamespaceDeclaration),
                new XAttribute("viewBox", SvgNumbers.Format(rect)),
                new XAttribute("width", SvgNumbers.Format(rect.Width)),
                new XAttribute("height", SvgNumbers.Format(rect.Height)));
            foreach (var shared in svg.Elements().Where(IsSharedDefinition)) doc.Add(new XElement(shared));
            var own = new XElement(layer);
            // Descendants leaves out the layer itself, so only nested layers and hotspots go;
            // nested layers get art of their own.
            foreach (var e in own.Descendants().Where(d => IsLayer(d) || IsHotspot(d)).ToList()) e.Remove();
            doc.Add(own);
            return doc.ToString(SaveOptions.DisableFormatting);
        }

        private string RequireId(XElement e)
        {
            var id = (string?)e.Attribute("id");
            if (string.IsNullOrWhiteSpace(id)) Fail(e, "has no id");
            return id!;
        }

        private void NoTransform(XElement e)
        {
            if (e.Attribute("transform") != null) Fail(e, "has a transform; layers and hotspots are read as written");
        }

        /// <summary>
        /// A null for missing makes the attribute required; otherwise missing is the value used
        /// when it is absent.
        /// </summary>
        private float Number(XElement e, string attribute, float? missing)
        {
            var text = (string?)e.Attribute(attribute);
            if (text == null)
            {
                if (missing is { } m) return m;
                Fail(e, $"has no {attribute}");
            }
            if (!SvgNumbers.TryParse(text!, out var v)) Fail(e, $"has {attribute}=\"{text}\", which is not a number");
            return v;
        }

        /// <summary>
        /// Throws on every call, which is why callers go on as if their check had passed and use
        /// the null-forgiving operator afterwards.
        /// </summary>
        private void Fail(XElement e, string problem)
        {
            var line = ((IXmlLineInfo)e).HasLineInfo() ? $" (line {((IXmlLineInfo)e).LineNumber})" : "";
            throw new ViewFormatException(source, $"{Describe(e)}{line} {problem}");
        }

        private static string Describe(XElement e)
        {
            var id = (string?)e.Attribute("id");
            return id != null ? $"<{e.Name.LocalName} id=\"{id}\">" : $"<{e.Name.LocalName}>";
        }
    }
}
