using DinerEscape.Content.Views;
using DinerEscape.Desktop.Rendering;
using DinerEscape.Desktop.Text;
using DinerEscape.Headless;
using DinerEscape.Runtime.Visuals;
using DinerEscape.Tools.ViewPlaceholders;
using DinerEscape.Tools.ViewPlaceholders.Plan;

namespace DinerEscape.Desktop.Tests.Content;

/// <summary>
/// An item lying in a view looks like its icon in the box: the same main colour and much the same shape. Pick-ups the
/// scene hides count too, since their art is what the view draws of the item (the key head in the hole).
/// </summary>
public class ItemLookTests
{
    private static readonly string AssetRoot = Path.Combine(AppContext.BaseDirectory, "assets");

    private const int MostHueBins = 1;
    private const float LeastOverlap = 0.45f, MostAspectRatio = 2f;

    public static TheoryData<string, string> Pickups()
    {
        var data = new TheoryData<string, string>();
        foreach (var (folder, plans) in new[] { ("views", ViewPlan.Views), ("items", ItemPlan.Pictures) })
            foreach (var plan in plans)
                foreach (var node in plan.AllNodes().Where(n => n.Kind == NodeKind.Pickup))
                    data.Add($"{folder}/{plan.Name}", ViewIds.Rest(node.Id, ViewIds.PickupPrefix));
        return data;
    }

    [Theory]
    [MemberData(nameof(Pickups))]
    public void A_pick_up_has_the_main_colour_and_shape_of_its_icon(string file, string item)
    {
        using var fonts = new FontSet(AssetRoot, new CapturedLog());
        using var rasterizer = new SvgRasterizer(fonts);
        var name = file[(file.IndexOf('/') + 1)..];
        var layer = ViewLoader.LoadFile(AssetRoot, file + ".svg", name)[ViewIds.PickupPrefix + item];
        var scene = ItemLook.Of(rasterizer, (SvgArt)layer.Visual!, layer.Width, layer.Height);
        var iconFile = Path.Combine(AssetRoot, "items", "icons", item + ".svg");
        var icon = ItemLook.Of(rasterizer, new SvgArt(iconFile, File.ReadAllText(iconFile)), 120, 120);

        float overlap = ItemLook.Overlap(scene, icon), aspects = Math.Max(scene.Aspect, icon.Aspect) / Math.Min(scene.Aspect, icon.Aspect);
        var seen = $"hue bins {scene.HueBin} vs {icon.HueBin}, overlap {overlap:0.00}, aspect {scene.Aspect:0.00} vs {icon.Aspect:0.00}";
        Assert.True(scene.HueBin >= 0 == icon.HueBin >= 0 && (scene.HueBin < 0 || ItemLook.HueDistance(scene.HueBin, icon.HueBin) <= MostHueBins),
            $"{item} in {file}: another main colour than its icon ({seen})");
        Assert.True(aspects <= MostAspectRatio && overlap >= LeastOverlap, $"{item} in {file}: another shape than its icon ({seen})");
    }

    /// <summary>
    /// A word printed on an icon is printed on the pick-up in the view too: a blind player took a can labelled
    /// CHERRIES and found one labelled BEANS in the box. Signs and figures of a letter or two are left
    /// out, and art too small to print on says nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pickups))]
    public void A_word_on_an_icon_is_on_the_pick_up_too(string file, string item)
    {
        var name = file[(file.IndexOf('/') + 1)..];
        var layer = ViewLoader.LoadFile(AssetRoot, file + ".svg", name)[ViewIds.PickupPrefix + item];
        var iconFile = Path.Combine(AssetRoot, "items", "icons", item + ".svg");
        var onScene = Words(((SvgArt)layer.Visual!).SvgText);
        // Art too small to print on says nothing, which is no contradiction.
        if (onScene.Count == 0) return;
        foreach (var word in Words(File.ReadAllText(iconFile)))
            Assert.True(onScene.Contains(word), $"{item}: its icon says '{word}', the pick-up in {file} says '{string.Join(' ', onScene)}'");
    }

    private static HashSet<string> Words(string svg) =>
        System.Xml.Linq.XDocument.Parse(svg).Descendants().Where(e => e.Name.LocalName == "text")
            .SelectMany(e => e.Value.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Where(w => w.Count(char.IsLetter) >= 3).Select(w => w.ToUpperInvariant()).ToHashSet();
}
