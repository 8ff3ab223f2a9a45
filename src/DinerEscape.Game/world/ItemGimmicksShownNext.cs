using DinerEscape.Game.Inventory;
using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Visuals;

namespace DinerEscape.Game.World;

/// <summary>
/// With an item selected, the pictures that a use of it opens (the remote once its second battery is in), so
/// that the picture a use swaps in is made before the tap.
/// </summary>
public sealed partial class ItemGimmicks : IShowsNext
{
    public IEnumerable<(SceneObject Element, Visual Visual)> ShownNext
    {
        get
        {
            if (Live.Or(ItemBox.instance) is not { Selected: { } selected } box) return [];
            return ItemUses.All
                .Where(u => u.Picture == UsePicture.OpensGiven && u.Needs == selected && u.Gives is { } given && !box.GetItem(given))
                .Select(u => u.Gives!.Value).Distinct()
                .SelectMany(given => ShownArt.Of(box.zoomItemImages[(int)given]));
        }
    }
}
