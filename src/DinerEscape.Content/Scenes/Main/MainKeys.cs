using DinerEscape.Content.Scenes.Shared;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Input;

namespace DinerEscape.Content.Scenes.Main;

/// <summary>
/// The keyboard in the main scene. Left, Right and Down press the left, right and back arrows, but only when a
/// tap on that arrow would reach it (shown, and no overlay over it). Escape closes the topmost open overlay. The number
/// keys 1 to 9 tap the item box's first nine shown slots, as a tap on them would (a selected slot's zoom button lies
/// over it).
/// </summary>
public sealed class MainKeys : KeyListener
{
    public Button leftArrow = null!;
    public Button rightArrow = null!;
    public Button backArrow = null!;
    public IReadOnlyList<Overlay> overlays = Array.Empty<Overlay>();
    public IReadOnlyList<SceneObject> itemSlots = Array.Empty<SceneObject>();

    protected override void OnKey(Key key)
    {
        switch (key)
        {
            case Key.Left: PressIfReachable(leftArrow); break;
            case Key.Right: PressIfReachable(rightArrow); break;
            case Key.Down: PressIfReachable(backArrow); break;
            case Key.Escape: Topmost()?.Close(); break;
            case >= Key.Digit1 and <= Key.Digit9: TapSlot(key - Key.Digit1); break;
        }
    }

    private void TapSlot(int index)
    {
        var slot = itemSlots.Where(s => s.IsShownInHierarchy).ElementAtOrDefault(index);
        if (slot == null) return;
        var r = slot.WorldRect;
        var hit = Runtime.HitTest(r.CenterX, r.CenterY);
        for (var e = hit; e != null; e = e.Parent)
            if (e == slot)
            {
                Runtime.Tap(r.CenterX, r.CenterY);
                return;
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
