/*
 * Collects nodes and notes through chained calls and hands them over in Build. The methods for the
 * node kinds form the id, mostly from a ViewIds prefix, and pass the node to Add, which keeps call
 * order as file order. That order matters, because a layer may only cover ids added before it.
 */
using DinerEscape.Content.Views;
using DinerEscape.Runtime.Geometry;

namespace DinerEscape.Tools.ViewPlaceholders.Plan;

/// <summary>Writes a view's plan in file order; nodes added inside a layer's block become its children.</summary>
public sealed class ViewBuilder
{
    private readonly List<PlannedNode> _nodes = new();
    private readonly List<PlannedNote> _notes = new();

    public static RectF R(float x, float y, float w, float h) => new(x, y, w, h);

    /// <summary>
    /// The letter completes the id, so 'A' gives "zoomA"; target is the name of the view it leads
    /// to.
    /// </summary>
    public ViewBuilder Zoom(char letter, string target, string label, RectF r) =>
        Add(new PlannedNode($"zoom{letter}", NodeKind.Zoom, r, label, Target: target));

    /// <summary>
    /// The move's name is kept only as text in the label; the id is taken as given.
    /// </summary>
    public ViewBuilder Move(string id, string move, string target, string label, RectF r) =>
        Add(new PlannedNode(id, NodeKind.Move, r, $"{label} ({move})", Target: target));

    /// <summary>
    /// A place adds "-place" to the id, so that one handler can be used at several spots while ids
    /// stay unique.
    /// </summary>
    public ViewBuilder Use(string handler, string label, RectF r, string? place = null) =>
        Add(new PlannedNode(ViewIds.UsePrefix + handler + (place == null ? "" : "-" + place), NodeKind.Use, r, label));

    public ViewBuilder Talk(string topic, string label, RectF r) =>
        Add(new PlannedNode(ViewIds.TalkPrefix + topic, NodeKind.Talk, r, label));

    public ViewBuilder Camera(int photo, string shows, RectF r) =>
        Add(new PlannedNode(ViewIds.CameraPrefix + photo, NodeKind.Camera, r, shows));

    public ViewBuilder Exit(string id, string label, RectF r) => Add(new PlannedNode(id, NodeKind.Exit, r, label));

    public ViewBuilder Pickup(string item, string label, RectF r, bool hiddenByScene = false) =>
        Add(new PlannedNode(ViewIds.PickupPrefix + item, NodeKind.Pickup, r, label, HiddenByScene: hiddenByScene));

    public ViewBuilder Lock(string lockName, string label, RectF r, string[]? covers = null) =>
        Add(new PlannedNode(ViewIds.LockPrefix + lockName, NodeKind.Lock, r, label), covers);

    /// <summary>
    /// Nodes added by inside become children of this layer, with rectangles still in the file's
    /// coordinates, not relative to the layer.
    /// </summary>
    public ViewBuilder State(string field, string label, RectF r, bool passthrough = false, string[]? covers = null,
        Action<ViewBuilder>? inside = null) =>
        Add(new PlannedNode(field, NodeKind.State, r, label, passthrough), covers, inside);

    /// <summary>A picture of <paramref name="followed"/> (an id of another view) as this view shows it, seen while that is.</summary>
    public ViewBuilder Glimpse(string followed, string seenFrom, string label, RectF r) =>
        Add(new PlannedNode(ViewIds.Glimpse(followed, seenFrom), NodeKind.Glimpse, r, label, Passthrough: true));

    public ViewBuilder Note(string text, RectF r)
    {
        _notes.Add(new PlannedNote(text, r));
        return this;
    }

    /// <summary>
    /// Passes on the builder's own lists, not copies, so a call made after Build would change the
    /// finished view. Use a new builder for each view.
    /// </summary>
    public PlannedView Build(string name, string shows, float size = 1000) => new(name, shows, size, _nodes, _notes);

    /// <summary>
    /// The nested builder starts empty and only its nodes are taken over, so notes belong on the
    /// outer builder.
    /// </summary>
    private ViewBuilder Add(PlannedNode node, string[]? covers = null, Action<ViewBuilder>? inside = null)
    {
        if (covers != null) node.Covers.AddRange(covers);
        if (inside != null)
        {
            var nested = new ViewBuilder();
            inside(nested);
            node.Children.AddRange(nested._nodes);
        }
        _nodes.Add(node);
        return this;
    }
}
