using DinerEscape.Content.Scenes.Shared;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Input;

namespace DinerEscape.Content.Scenes.Main;

/// <summary>
/// The keyboard in the main scene. Left, Right and Down press the left, right and back arrows, but only when a
/// tap on that arrow would reach it (shown, and no overlay over it). Escape closes the topmost open overlay.
/// </summary>
public sealed class MainKeys : KeyListener
{
    public Button leftArrow = null!;
    public Button rightArrow = null!;
    public Button backArrow = null!;
    public IReadOnlyList<Overlay> overlays = Array.Empty<Overlay>();

    protected override void OnKey(Key key)
    {
        switch (key)
        {
            case Key.Left: PressIfReachable(leftArrow); break;
            case Key.Right: PressIfReachable(rightArrow); break;
            case Key.Down: PressIfReachable(backArrow); break;
            case Key.Escape: Topmost()?.Close(); break;
        }
    }

    private void PressIfReachable(Button arrow)
    {
        if (Runtime.CanReach(arrow, out _, out _)) arrow.Press();
    }

    /// <summary>The open overlay drawn last, that is on top.</summary>
    public Overlay? Topmost()
    {
        var open = overlays.Where(o => o.Shown.IsShownInHierarchy).ToList();
        if (open.Count <= 1) return open.FirstOrDefault();
        var order = new Dictionary<SceneObject, int>();
        int i = 0;
        foreach (var e in open[0].Shown.Root.DescendantsAndSelf()) order[e] = i++;
        return open.MaxBy(o => order.GetValueOrDefault(o.Shown, -1));
    }
}
