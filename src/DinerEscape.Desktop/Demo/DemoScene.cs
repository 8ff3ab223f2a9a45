/*
 * Builds the demo scene's element tree in code, on a root of 1080 by 1920 units. Register gives
 * the runtime a builder under SceneName, and the asset root is read only when that builder runs.
 * Place sets positions relative to the parent, so the numbers in Build count from whatever an
 * element was added to. DemoController holds the behaviour: Build gives it the status label and
 * ties the button's tap to it.
 */
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Geometry;
using DinerEscape.Runtime.Scenes;
using DinerEscape.Runtime.Visuals;

namespace DinerEscape.Desktop.Demo;

/// <summary>
/// A small scene that exercises the host until the game's scenes exist: SVG art in the view frame, a rotated badge,
/// Japanese and English text, a button that changes a label, an input field, a looping tune and a one-shot blip.
/// </summary>
public static class DemoScene
{
    public const string SceneName = "Demo";
    public const string ButtonName = "DemoButton";
    public const string StatusName = "DemoStatus";
    public const string InputName = "DemoInput";
    public const string ArtPath = "demo/diner.svg";

    /// <summary>
    /// In the root's coordinates: 290 + 500 + 290 = 1080, so the button is centred across the
    /// canvas.
    /// </summary>
    public static readonly RectF ButtonRect = new(290, 1380, 500, 120);

    private static readonly Rgba Cream = Rgba.Hex("#f6ecd2");
    private static readonly Rgba Ink = Rgba.Hex("#2b1d14");
    private static readonly Rgba Cherry = Rgba.Hex("#c8102e");
    private static readonly Rgba Mint = Rgba.Hex("#98d7c2");

    public static void Register(SceneRuntime runtime) =>
        runtime.Register(SceneName, r => Build(r.Ports.AssetRoot));

    public static SceneObject Build(string assetRoot)
    {
        var root = new SceneObject("DemoRoot", 1080, 1920) { Visual = new FlatColor(Cream) };

        var banner = Place(root.Add(new SceneObject("DemoBannerStrip", 1080, 150) { Visual = new FlatColor(Ink) }), 0, 0);
        Place(banner.Add(new TextLabel("DemoBanner", 1000, 70, "Diner Escape · desktop demo", 40, Rgba.White, TextAlign.Center)), 40, 45);

        var frame = Place(root.Add(new SceneObject("DemoFrame", 1000, 1000) { ClipsChildren = true }), 40, 170);
        frame.Add(new ImageSlot("DemoArt", 1000, 1000) { Sprite = SvgArt.FromFile(assetRoot, ArtPath) });
        var badge = Place(frame.Add(new SceneObject("DemoBadge", 240, 90) { Visual = new FlatColor(Mint, 24, Ink, 5) }), 720, 860);
        badge.SetRotation(12);
        // Added to the frame beside the badge, not inside it, so it needs its own turn by the same
        // angle. Both boxes are centred on (840, 905): 860 + 90 / 2 and 874 + 62 / 2.
        var badgeText = Place(frame.Add(new TextLabel("DemoBadgeText", 240, 62, "OPEN 24h", 44, Ink, TextAlign.Center, bold: true)), 720, 874);
        badgeText.SetRotation(12);

        Place(root.Add(new TextLabel("DemoTitle", 1000, 160, "ダイナーから脱出しよう\nEscape the diner", 56, Ink, TextAlign.Center, bold: true)), 40, 1195);

        // Made ahead of the controller, whose constructor takes it, but added to the root only
        // after the button.
        var status = new TextLabel(StatusName, 1000, 70, "まだ押されていません / Not pressed yet", 36, Ink, TextAlign.Center);
        var controller = root.AddComponent(new Demo.DemoController(status));

        var button = new Button(ButtonName, ButtonRect.Width, ButtonRect.Height) { Visual = new FlatColor(Cherry, 30, Ink, 6) };
        Place(root.Add(button), ButtonRect.X, ButtonRect.Y);
        // A child of the button, so 25 counts from the button's top: (120 - 70) / 2.
        Place(button.Add(new TextLabel("DemoButtonCaption", 500, 70, "タップ / Tap", 44, Rgba.White, TextAlign.Center, bold: true)), 0, 25);
        button.OnTap(controller.OnTapButton);

        Place(root.Add(status), 40, 1530);

        Place(root.Add(new SceneObject("DemoInputBox", 900, 120) { Visual = new FlatColor(Rgba.White, 16, Ink, 4) }), 90, 1630);
        // A sibling of the box above, inset by 20 on each side: 110 - 90 and 1650 - 1630.
        Place(root.Add(new InputField(InputName, 860, 80, 36, "ここに入力 / Type here") { Multiline = false }), 110, 1650);

        Place(root.Add(new TextLabel("DemoHint", 1000, 60, "← → キーも使えます / Arrow keys work too", 28, Ink, TextAlign.Center)), 40, 1800);
        return root;
    }

    private static T Place<T>(T element, float x, float y) where T : SceneObject
    {
        element.SetLocalPosition(x, y);
        return element;
    }
}
