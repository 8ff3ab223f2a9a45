using DinerEscape.Game.State;
using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Visuals;
using static DinerEscape.Game.Inventory.ItemManager;
using static DinerEscape.Game.Inventory.ItemSelect;

namespace DinerEscape.Game.Inventory;

/// <summary>
/// The item box of the main scene. What other components see is what is shown: an item is held while its slot
/// is shown and selected while its selection frame is shown; at most one frame is shown at a time.
/// </summary>
public sealed class ItemBox : Component, IShowsNext
{
    public static ItemBox? instance;

    public SceneObject[] boxes = Array.Empty<SceneObject>();
    public SceneObject[] selectedLines = Array.Empty<SceneObject>();
    public SceneObject[] zoomButtons = Array.Empty<SceneObject>();
    public SceneObject[] zoomItemImages = Array.Empty<SceneObject>();
    public SceneObject zoomBacks = null!;
    public SceneObject closeButton = null!;
    public SceneObject recordBack = null!;
    public SceneObject redBlueZoom = null!;
    public SceneObject canZoom = null!;

    public override void OnCreate()
    {
        if (Live.IsEmpty(instance)) instance = this;
        HideDetailImage();
        HideSelectedLines();
        zoomBacks.Hide();
        closeButton.Hide();
        foreach (var box in boxes) box.Hide();
    }

    public override void OnDiscard() => Live.Release(ref instance, this);

    public void SetItem(Items item)
    {
        boxes[(int)item].Show();
        SaveManager.instance!.SetItemData(item);
    }

    public bool GetItem(Items item) => boxes[(int)item].IsShown;

    public void UseItem(Items item)
    {
        boxes[(int)item].Hide();
        HideSelectedLines();
        SaveManager.instance!.SetUsedItemData(item);
    }

    public void HasItemLine(SlectedItem slectedItem)
    {
        HideSelectedLines();
        selectedLines[(int)slectedItem].Show();
        zoomButtons[(int)slectedItem].Show();
    }

    public bool HasItem(SlectedItem slectedItem) => selectedLines[(int)slectedItem].IsShown;

    public void ShowItemZoomImage(SlectedItem slectedItem)
    {
        HideDetailImage();
        zoomItemImages[(int)slectedItem].Show();
        zoomBacks.Show();
        closeButton.Show();
    }

    /// <summary>Whether the item's enlarged picture is the one open.</summary>
    public bool IsEnlarged(SlectedItem slectedItem) => zoomItemImages[(int)slectedItem].IsShown;

    public void HideSelectedLines()
    {
        for (int i = 0; i < boxes.Length; i++)
        {
            selectedLines[i].Hide();
            zoomButtons[i].Hide();
        }
    }

    public void HideDetailImage()
    {
        zoomBacks.Hide();
        closeButton.Hide();
        recordBack.Hide();
        redBlueZoom.Hide();
        canZoom.Hide();
        for (int i = 0; i < boxes.Length; i++) zoomItemImages[i].Hide();
    }

    public void HideDetail()
    {
        HideDetailImage();
        HideSelectedLines();
    }

    /// <summary>With an item selected and its picture closed: the picture a tap on the slot opens, over its backdrop.</summary>
    public IEnumerable<(SceneObject Element, Visual Visual)> ShownNext =>
        Selected is { } item && !zoomItemImages[(int)item].IsShown
            ? ShownArt.Of(zoomBacks).Concat(ShownArt.Of(zoomItemImages[(int)item])).Concat(ShownArt.Of(closeButton))
            : [];

    /// <summary>The selected item, if any: the item whose frame is shown.</summary>
    public Items? Selected
    {
        get
        {
            for (int i = 0; i < selectedLines.Length; i++)
                if (selectedLines[i].IsShown) return (Items)i;
            return null;
        }
    }
}
