using DinerEscape.Runtime.Elements;

namespace DinerEscape.Runtime.Scenes;

/// <summary>
/// The one answer to "what would a tap reach now", which the pointer, the reveal and the focus ring all ask. A target
/// is a button that does something or an input field, shown, whose centre a tap would reach (nothing on top of it).
/// While an advertisement covers the game only the host's own elements count, as keys do not reach the game then.
/// </summary>
public sealed partial class SceneRuntime
{
    /// <summary>
    /// Every tap target on screen in drawing order: the scene's parts are built view first, then arrows, item box and
    /// buttons, overlays last, and an open overlay covers what lies under it. The host's elements come after the
    /// scene's: a banner's button is the last stop, and an advertisement shown over the game leaves only its own.
    /// </summary>
    public IReadOnlyList<SceneObject> TapTargets()
    {
        ArrangeLayouts();
        var found = new List<SceneObject>();
        foreach (var root in TargetRoots())
            foreach (var candidate in ShownTargets(root))
            {
                var r = candidate.WorldRect;
                if (ReferenceEquals(HitTestArranged(r.CenterX, r.CenterY), candidate)) found.Add(candidate);
            }
        return found;
    }

    /// <summary>The tap target a tap at the canvas point would reach, null over nothing that answers a tap.</summary>
    public SceneObject? TargetAt(float x, float y)
    {
        var hit = HitTest(x, y);
        if (hit == null || !AnswersTaps(hit)) return null;
        return TargetRoots().Contains(hit.Root) ? hit : null;
    }

    /// <summary>Whether the element, if a tap reaches it, does something with it (a backdrop only stops the tap).</summary>
    public static bool AnswersTaps(SceneObject e) => e.IsTapTarget && e is InputField or Button { HasHandlers: true };

    private IEnumerable<SceneObject> TargetRoots()
    {
        if (Ports.Ads.CoversGame) return [SystemRoot];
        return Roots;
    }

    private static IEnumerable<SceneObject> ShownTargets(SceneObject e)
    {
        if (!e.IsShown) yield break;
        if (AnswersTaps(e)) yield return e;
        foreach (var child in e.Children)
            foreach (var d in ShownTargets(child))
                yield return d;
    }
}
