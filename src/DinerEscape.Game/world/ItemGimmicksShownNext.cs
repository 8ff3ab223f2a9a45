using DinerEscape.Game.Inventory;
using DinerEscape.Game.Messages;
using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Visuals;

namespace DinerEscape.Game.World;

/// <summary>
/// With an item selected, what a use of it brings into sight: the item it gives, in its slot, and the picture it
/// opens (the remote once its second battery is in), the elements it shows and the remark it makes, so that none
/// of it is made after the tap.
/// </summary>
public sealed partial class ItemGimmicks : IShowsNext
{
    public IEnumerable<(SceneObject Element, Visual Visual)> ShownNext
    {
        get
        {
            if (Live.Or(ItemBox.instance) is not { Selected: { } selected } box) return [];
            var uses = ItemUses.All.Where(u => u.Needs == selected).ToList();
            var gives = uses.Where(u => u.Gives is { } given && !box.GetItem(given)).ToList();
            // The slot of an item given, with its glow and its frame.
            var slots = gives.Select(u => u.Gives!.Value).Distinct().SelectMany(given => ShownArt.Of(box.boxes[(int)given], shows: _ => true));
            var pictures = gives.Where(u => u.Picture == UsePicture.OpensGiven)
                .Select(u => u.Gives!.Value).Distinct()
                .SelectMany(given => ShownArt.Of(box.zoomItemImages[(int)given]));
            var elements = uses.SelectMany(u => u.Shows).Distinct().SelectMany(name => ShownArt.Of(Bound(name)));
            var remarks = Live.Or(MessageManager.instance) is { } messages
                ? uses.Where(u => u.Success != null).SelectMany(u => messages.ShownWith(u.Success!.Value.Jp, u.Success.Value.En))
                : [];
            return slots.Concat(pictures).Concat(elements).Concat(remarks);
        }
    }
}
