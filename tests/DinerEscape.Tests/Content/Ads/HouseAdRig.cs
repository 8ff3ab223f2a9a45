/*
 * Gives the advertisement tests a running game whose taps and keys are counted, and a journal of
 * what the advertisements report. The constructor builds settings, service and host, attaches the
 * service to the host's runtime and starts the scene. Advertisements made through the rig write
 * into one shared journal, each entry stamped with the runtime's frame count. Tests then step the
 * host and compare names or frames.
 */
using DinerEscape.Content.Ads;
using DinerEscape.Headless;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Ports;

namespace DinerEscape.Tests.Content.Ads;

/// <summary>The house-ad service on the headless host over an empty scene with one button, and a journal of its events.</summary>
public sealed class HouseAdRig : IDisposable
{
    public HouseAdRig(bool failLoads = false)
    {
        var settings = new DictionarySettings();
        if (failLoads) settings.Set(HouseAdService.FailLoadsSetting, "true");
        Service = new HouseAdService();
        Host = new HeadlessHost(settings: settings, ads: Service);
        // Attaching needs the runtime, which exists only once the host has been built with the
        // service.
        Service.Attach(Host.Runtime);
        Host.Runtime.Register("Scene", _ =>
        {
            var root = new SceneObject("Root", 1080, 1920);
            // The button is as large as the scene, so a tap that gets past an advertisement shows
            // up in GameTaps wherever it lands.
            root.Add(new Button("GameButton", 1080, 1920).OnTap(() => GameTaps++));
            return root;
        });
        Host.Runtime.Start("Scene");
        Host.Runtime.KeyPressed += _ => GameKeys++;
    }

    public HouseAdService Service { get; }
    public HeadlessHost Host { get; }
    public int GameTaps { get; private set; }
    public int GameKeys { get; private set; }

    /// <summary>Each event as "name@frame".</summary>
    public List<string> Events { get; } = new();

    /// <summary>
    /// Cuts off the frame, so "loaded@47" gives "loaded", in order of arrival.
    /// </summary>
    public IEnumerable<string> Names => Events.Select(e => e.Split('@')[0]);

    /// <summary>The frame in which the named event arrived.</summary>
    public long FrameOf(string name) => long.Parse(Events.Single(e => e.StartsWith(name + "@")).Split('@')[1]);

    private void Note(string name) => Events.Add($"{name}@{Host.Runtime.FrameCount}");

    /// <summary>
    /// The cast gives tests the concrete class with its element. Entries don't say which
    /// advertisement raised them, so two loaded in one rig both read "loaded".
    /// </summary>
    public HouseBanner Banner()
    {
        var b = (HouseBanner)Service.CreateBanner("banner", Service.AnchoredAdaptiveBannerSize(1080), AdPosition.Top);
        b.Loaded += () => Note("loaded");
        b.FailedToLoad += e => Note("failed:" + e?.Message);
        b.Opening += () => Note("opening");
        b.Closed += () => Note("closed");
        return b;
    }

    public HouseInterstitial Interstitial()
    {
        var i = (HouseInterstitial)Service.CreateInterstitial("interstitial");
        i.Loaded += () => Note("loaded");
        i.FailedToLoad += e => Note("failed:" + e?.Message);
        i.Opening += () => Note("opening");
        i.Closed += () => Note("closed");
        return i;
    }

    public HouseRewarded Rewarded()
    {
        var r = (HouseRewarded)Service.CreateRewarded("rewarded");
        r.Loaded += () => Note("loaded");
        r.FailedToLoad += e => Note("failed:" + e?.Message);
        r.Opening += () => Note("opening");
        r.FailedToShow += e => Note("failedToShow");
        r.EarnedReward += () => Note("earned");
        r.Closed += () => Note("closed");
        return r;
    }

    /// <summary>Loads the advertisement and steps until it has loaded.</summary>
    public void LoadFully(HouseAd ad)
    {
        // Earlier loads stay in the journal, so the wait is for one more than before: with one
        // "loaded" there already, it ends at the second. The advertisement must come from this
        // rig, or its event is never noted.
        int loads = Names.Count(n => n == "loaded");
        ad.Load(AdRequest.Empty);
        Host.StepUntil(() => Names.Count(n => n == "loaded") > loads, 120, "the load");
    }

    public void Dispose() => Host.Dispose();
}
