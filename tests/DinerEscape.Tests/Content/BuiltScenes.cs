using DinerEscape.Content.Ads;
using DinerEscape.Content.Scenes.Title;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Ports;
using DinerEscape.Runtime.Visuals;
using DinerEscape.Tests.Content.Scenes;

namespace DinerEscape.Tests.Content;

/// <summary>Every element the content builds: the three scenes, the opening's pictures and the house advertisements.</summary>
public static class BuiltScenes
{
    public record Drawn(SceneObject Element, Visual Visual);

    public static List<Drawn> All()
    {
        var drawn = new List<Drawn>();
        using var rig = new ContentRig(houseAds: true);
        void Collect() =>
            drawn.AddRange(rig.Host.Runtime.Roots.SelectMany(r => r.DescendantsAndSelf())
                .Where(e => e.Visual != null).Select(e => new Drawn(e, e.Visual!)));

        var story = rig.Find<OpeningStory>();
        drawn.AddRange(story.pictures.Select(p => new Drawn(story.picture, p)));
        var ads = rig.HouseAds!;
        var banner = ads.CreateBanner("b", ads.AnchoredAdaptiveBannerSize(1080), AdPosition.Top);
        var interstitial = ads.CreateInterstitial("i");
        var rewarded = ads.CreateRewarded("r");
        foreach (var ad in new HouseAd[] { (HouseAd)banner, (HouseAd)interstitial, (HouseAd)rewarded }) ad.Load(AdRequest.Empty);
        rig.Host.StepSeconds(1);
        interstitial.Show();
        rewarded.Show();
        Collect();
        rig.Load(ContentRig.Main);
        Collect();
        rig.Load("Clear");
        Collect();
        return drawn;
    }

    public static IEnumerable<string> Texts(IEnumerable<Drawn> drawn) =>
        drawn.Select(d => d.Visual).OfType<TextArt>().Select(t => t.Text)
            .Concat(drawn.Select(d => d.Element).OfType<InputField>().Select(f => f.Placeholder));
}
