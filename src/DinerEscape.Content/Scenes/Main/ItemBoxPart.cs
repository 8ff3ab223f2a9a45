using DinerEscape.Content.Scenes.Shared;
using DinerEscape.Game.Inventory;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Geometry;
using DinerEscape.Runtime.Visuals;
using static DinerEscape.Game.Inventory.ItemManager;
using static DinerEscape.Game.Inventory.ItemSelect;

namespace DinerEscape.Content.Scenes.Main;

/// <summary>
/// The item box under the frame: one slot per item in item order, packed left to right, only held items taking a
/// cell. A slot selects its item; once selected, its zoom button lies over it, so a second tap enlarges the item
/// and a third closes the picture and deselects it.
/// </summary>
internal static class ItemBoxPart
{
    public static void Build(MainSceneBuild scene)
    {
        var frame = MainSceneBuild.Place(scene.Root, new SceneObject("itemBoxFrame"), MainLayout.ItemBoxFrame);
        frame.Visual = scene.Art("ui/item-box.svg");
        var layout = MainSceneBuild.Place(scene.Root,
            new LayoutGroup("itemBox", MainLayout.ItemBox.Width, MainLayout.ItemBox.Height, MainLayout.SlotSize, MainLayout.SlotSize, MainLayout.SlotSpacing),
            MainLayout.ItemBox);
        int count = (int)Items.Max;
        var boxes = new SceneObject[count];
        var lines = new SceneObject[count];
        var zooms = new SceneObject[count];
        var glows = new FadeOut[count];
        var cell = new RectF(0, 0, MainLayout.SlotSize, MainLayout.SlotSize);
        for (int i = 0; i < count; i++)
        {
            var item = (Items)i;
            var slot = MainSceneBuild.Place(layout, new Button($"box-{item}"), cell);
            slot.Visual = scene.Art($"items/icons/{item}.svg");
            var line = MainSceneBuild.Place(slot, new SceneObject($"selectedLine-{item}"), cell);
            line.Visual = scene.Art("ui/selected-line.svg");
            var glow = MainSceneBuild.Place(slot, new SceneObject($"slotGlow-{item}"), cell);
            glow.Visual = new FlatColor(new Rgba(1f, 0.86f, 0.3f, 0.45f), 14, new Rgba(1f, 0.7f, 0.1f), 6);
            glows[i] = glow.AddComponent(new FadeOut(0.24f));
            var zoom = MainSceneBuild.Place(slot, new Button($"zoomButton-{item}"), cell);
            zoom.Visual = scene.Art("ui/zoom-badge.svg");
            // Built empty, as the item box starts (see the item zoom part).
            slot.Hide();
            line.Hide();
            glow.Hide();
            zoom.Hide();
            var select = slot.AddComponent(new ItemSelect((SlectedItem)i));
            slot.OnTap(select.OnItemSelect);
            zoom.OnTap(select.OnSelectedItemAgain);
            (boxes[i], lines[i], zooms[i]) = (slot, line, zoom);
        }
        scene.ItemBox = layout.AddComponent(new ItemBox { boxes = boxes, selectedLines = lines, zoomButtons = zooms });
        layout.AddComponent(new SlotGlows(boxes, glows));
    }
}
