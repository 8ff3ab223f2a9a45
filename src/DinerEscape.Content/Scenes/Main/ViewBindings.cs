using DinerEscape.Content.Views;
using DinerEscape.Game.Inventory;
using DinerEscape.Runtime.Elements;
using static DinerEscape.Game.Inventory.ItemManager;

namespace DinerEscape.Content.Scenes.Main;

/// <summary>
/// Binds the ids whose meaning their name carries (docs/view-ids.md): zoom hotspots and the kitchen doorway to
/// the navigator, pick-ups to their item, glimpses to what they show, talk hotspots to their remark, camera hotspots to their photograph.
/// <c>use-</c> hotspots, <c>lock-</c> panels and field-named layers are left to the parts that own those handlers.
/// </summary>
public static class ViewBindings
{
    /// <summary>Pick-ups the player never sees: they only put an item back into the box after a restart.</summary>
    public static readonly IReadOnlySet<string> RestoreOnlyPickups = new HashSet<string> { "pickup-HeadOfBasementKey" };

    internal static void Bind(MainSceneBuild scene, LoadedView view)
    {
        var nav = scene.Navigator;
        foreach (var (name, element) in view.Elements)
        {
            if (element is not Button button) continue;
            if (ViewIds.TryGlimpseOf(name, out var followed)) BindGlimpse(scene, button, followed);
            else if (ViewIds.TryZoomLetter(name, out var letter))
                button.OnTap(letter switch
                {
                    'A' => nav.ZoomButtonA,
                    'B' => nav.ZoomButtonB,
                    'C' => nav.ZoomButtonC,
                    'D' => nav.ZoomButtonD,
                    _ => nav.ZoomButtonE,
                });
            else if (name == "toKitchen") button.OnTap(nav.OnRightArrow);
            else if (name.StartsWith(ViewIds.PickupPrefix, StringComparison.Ordinal)) BindPickup(button, name, view.Name);
            else if (name.StartsWith(ViewIds.TalkPrefix, StringComparison.Ordinal)) BindTalk(scene, button, name, view.Name);
            else if (name.StartsWith(ViewIds.CameraPrefix, StringComparison.Ordinal)) BindCamera(scene, button, name, view.Name);
        }
    }

    private static void BindPickup(Button pickup, string name, string view)
    {
        if (!ViewIds.TryPickupItem(name, out var item))
            throw new ViewFormatException(view, $"'{name}' names no item");
        var manager = pickup.AddComponent(new ItemManager(item));
        pickup.OnTap(manager.OnThis);
        if (RestoreOnlyPickups.Contains(name)) pickup.Hide();
    }

    private static void BindGlimpse(MainSceneBuild scene, Button glimpse, string followed) =>
        scene.AfterBuild(() => GlimpseFollower.Of(scene.Root).Follow(glimpse, scene.Root.FindRequired(followed)));

    private static void BindTalk(MainSceneBuild scene, Button hotspot, string name, string view)
    {
        var topic = ViewIds.Rest(name, ViewIds.TalkPrefix);
        if (Remarks.ByTopic.TryGetValue(topic, out var lines))
        {
            RemarkSpot.Bind(hotspot, lines.Japanese, lines.English);
            return;
        }
        if (topic is not ("CarArea" or "DJArea" or "Moniter")) throw new ViewFormatException(view, $"'{name}' has no remark");
        scene.AfterBuild(() => hotspot.OnTap(topic switch
        {
            "CarArea" => scene.Texts.TalkPlaceCarArea,
            "DJArea" => scene.Texts.TalkPlaceDJArea,
            _ => scene.Texts.TalkPlaceMoniter,
        }));
    }

    private static void BindCamera(MainSceneBuild scene, Button hotspot, string name, string view)
    {
        if (!int.TryParse(ViewIds.Rest(name, ViewIds.CameraPrefix), out var photo) || photo is < 0 or >= CameraPart.Photos)
            throw new ViewFormatException(view, $"'{name}' names no photograph");
        scene.AfterBuild(() => hotspot.OnTap(CameraPart.TakeHandler(scene.Camera, photo)));
    }
}
