using DinerEscape.Content.Art;
using DinerEscape.Content.Views;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Geometry;
using DinerEscape.Runtime.Visuals;
using static DinerEscape.Game.Inventory.ItemManager;

namespace DinerEscape.Content.Scenes.Main;

/// <summary>
/// Enlarged item pictures over a dark backdrop that covers the frame (the item box stays usable, so another item
/// can be selected and used on the picture), the three detail panels and the close button.
/// </summary>
internal static class ItemZoomPart
{
    public static void Build(MainSceneBuild scene)
    {
        var layer = MainSceneBuild.Place(scene.Root, new SceneObject("itemZoom"), MainLayout.Frame);
        var back = MainSceneBuild.Place(layer, new SceneObject("zoomBacks") { IsTapTarget = true }, new RectF(0, 0, 1000, 1000));
        back.Visual = new FlatColor(Palette.Backdrop);
        // Built closed, as the item box starts it: the built tree then shows what the first frame shows, which
        // is what a host draws ahead while a fade hides the change.
        back.Hide();
        var pictures = new Dictionary<Items, LoadedView>();
        var images = new SceneObject[(int)Items.Max];
        for (int i = 0; i < images.Length; i++)
        {
            var item = (Items)i;
            var (file, name) = FileOf(item);
            var picture = ViewLoader.LoadFile(scene.AssetRoot, file, name);
            picture.Root.IsTapTarget = true;
            picture.Root.Hide();
            MainSceneBuild.Place(layer, picture.Root, MainLayout.Picture);
            scene.Register(picture, file);
            ViewBindings.Bind(scene, picture);
            pictures[item] = picture;
            images[i] = picture.Root;
        }
        var record = Panel(layer, "recordBack", "The record's label", "H S O I");
        var redBlue = Panel(layer, "redBlueZoom", "The remote control's buttons", "red · blue");
        var can = Panel(layer, "canZoom", "The can's label", "Open with a can opener");
        var close = MainSceneBuild.Place(layer, new Button("itemCloseButton"), MainLayout.CloseButton);
        close.Visual = scene.Art("ui/close.svg");
        close.Hide();
        scene.ItemPictures = pictures;

        var box = scene.ItemBox;
        box.zoomItemImages = images;
        box.zoomBacks = back;
        box.closeButton = close;
        box.recordBack = record;
        box.redBlueZoom = redBlue;
        box.canZoom = can;
        close.OnTap(box.HideDetailImage);
        scene.Overlays.Add(new Overlay(back, box.HideDetailImage));
    }

    /// <summary>Reads every item picture ahead of the first build.</summary>
    public static void Preload(string assetRoot)
    {
        for (int i = 0; i < (int)Items.Max; i++)
        {
            var (file, name) = FileOf((Items)i);
            ViewLoader.Preload(assetRoot, file, name);
        }
    }

    private static (string File, string Name) FileOf(Items item) => ($"items/{item}.svg", $"zoomItemImage-{item}");

    /// <summary>A plain detail panel; what opens it is bound by the part that owns the item's handlers.</summary>
    private static SceneObject Panel(SceneObject layer, string name, string title, string body)
    {
        var panel = MainSceneBuild.Place(layer, new SceneObject(name) { IsTapTarget = true }, MainLayout.DetailPanel);
        panel.Visual = new FlatColor(Rgba.Hex("#fffaf0"), 28, Rgba.Hex("#2b1d14"), 8);
        panel.Hide();
        var ink = Rgba.Hex("#2b1d14");
        MainSceneBuild.Place(panel, new TextLabel($"{name}-title", 0, 0, title, 40, ink, TextAlign.Center, bold: true), new RectF(40, 60, 620, 80));
        MainSceneBuild.Place(panel, new TextLabel($"{name}-body", 0, 0, body, 72, ink, TextAlign.Center, bold: true), new RectF(40, 250, 620, 220));
        return panel;
    }
}
