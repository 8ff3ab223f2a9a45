/*
 * Builds the scenes on one content rig and lists each element that has a visual. The title scene
 * is read first, as the rig begins there, then the advertisements, then the main and clear scenes,
 * which are loaded in turn. The rig is disposed before the list is used, so callers should only
 * read from the elements.
 */
using DinerEscape.Content.Ads;
using DinerEscape.Content.Scenes;
using DinerEscape.Content.Scenes.Title;
using DinerEscape.Game.Scenes;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Ports;
using DinerEscape.Runtime.Visuals;
using DinerEscape.Tests.Content.Scenes;

namespace DinerEscape.Tests.Content;

/// <summary>What the scenes draw: each scene's elements with a visual, the opening's pictures and the house advertisements.</summary>
public static class BuiltScenes
{
    public record Drawn(string Scene, SceneObject Element, Visual Visual);

    public const string HouseAds = "house ads";

    public static List<Drawn> All()
    {
        var drawn = new List<Drawn>();
        using var rig = new ContentRig(houseAds: true);
        // Hidden elements are taken too, since only the presence of a visual is tested.
        void Collect(string scene, SceneObject root) =>
            drawn.AddRange(root.DescendantsAndSelf().Where(e => e.Visual != null).Select(e => new Drawn(scene, e, e.Visual!)));

        var story = rig.Find<OpeningStory>();
        // One element shows these pictures in turn, so walking the tree would find just the
        // current one.
        drawn.AddRange(story.pictures.Select(p => new Drawn(SceneNames.Title, story.picture, p)));
        Collect(SceneNames.Title, rig.Host.Runtime.ActiveScene!.Root);
        var ads = rig.HouseAds!;
        var banner = ads.CreateBanner("b", ads.AnchoredAdaptiveBannerSize(1080), AdPosition.Top);
        var interstitial = ads.CreateInterstitial("i");
        var rewarded = ads.CreateRewarded("r");
        foreach (var ad in new HouseAd[] { (HouseAd)banner, (HouseAd)interstitial, (HouseAd)rewarded }) ad.Load(AdRequest.Empty);
        // A second covers the load delay; only loaded advertisements come up when shown.
        rig.Host.StepSeconds(1);
        interstitial.Show();
        rewarded.Show();
        Collect(HouseAds, rig.Host.Runtime.SystemRoot);
        foreach (var scene in new[] { SceneNames.Main, SceneNames.Clear })
        {
            rig.Load(scene);
            Collect(scene, rig.Host.Runtime.ActiveScene!.Root);
        }
        return drawn;
    }
}
