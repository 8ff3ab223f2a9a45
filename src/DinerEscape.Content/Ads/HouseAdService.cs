using DinerEscape.Content.Scenes.Shared;
using DinerEscape.Runtime.Ports;
using DinerEscape.Runtime.Scenes;

namespace DinerEscape.Content.Ads;

/// <summary>
/// Advertising for a platform without an ad network: house advertisements for the game itself, drawn by the game
/// under the runtime's system root. Loads complete after a short delay and can be made to fail on demand (setting
/// "Ads:FailLoads"); every event is delivered on the frame loop, at the start of a frame, never inside a call.
/// Create it before the runtime (the ports need it), then <see cref="Attach"/> it to the runtime.
/// </summary>
public sealed class HouseAdService : IAdService
{
    public const string FailLoadsSetting = "Ads:FailLoads";
    public const float LoadSeconds = 0.75f;
    public const float BannerHeight = 150;

    // Frame lengths are floats that rarely add up exactly; a countdown this close to its end has ended.
    internal const float Tolerance = 1e-4f;

    private readonly Queue<Action> _events = new();
    private readonly List<HouseAd> _ads = new();
    private SceneRuntime? _runtime;

    /// <summary>Hooks the service into the frame loop; its elements go under the runtime's system root.</summary>
    public void Attach(SceneRuntime runtime)
    {
        if (_runtime != null) throw new InvalidOperationException("The house-ad service is attached already.");
        _runtime = runtime;
        runtime.AddFrameHook(OnFrame);
    }

    internal SceneRuntime Runtime =>
        _runtime ?? throw new InvalidOperationException("Attach the house-ad service to the runtime before using it.");

    internal bool FailLoads => Switches.IsOn(Runtime.Ports.Settings, FailLoadsSetting);

    public void Initialize(Action onComplete) => Deliver(onComplete);

    /// <summary>The banner strip at the top of the canvas: the full width, 150 units high.</summary>
    public AdSize AnchoredAdaptiveBannerSize(int width) => new(width, (int)BannerHeight);

    public IBannerAd CreateBanner(string adUnitId, AdSize size, AdPosition position) => Track(new HouseBanner(this, adUnitId, size, position));
    public IInterstitialAd CreateInterstitial(string adUnitId) => Track(new HouseInterstitial(this, adUnitId));
    public IRewardedAd CreateRewarded(string adUnitId) => Track(new HouseRewarded(this, adUnitId));

    /// <summary>An interstitial or a rewarded advertisement has its panel up.</summary>
    public bool CoversGame => _ads.Any(a => a.IsOnScreen);

    /// <summary>The advertisements it still runs: loading, loaded, or on screen.</summary>
    public int Running => _ads.Count;

    internal void Deliver(Action e) => _events.Enqueue(e);

    internal void Forget(HouseAd ad) => _ads.Remove(ad);

    private T Track<T>(T ad) where T : HouseAd
    {
        _ = Runtime;
        _ads.Add(ad);
        return ad;
    }

    private void OnFrame(float deltaSeconds)
    {
        foreach (var ad in _ads.ToArray()) ad.Advance(deltaSeconds);
        // Only what is queued now: events that handlers cause wait for the next frame.
        int n = _events.Count;
        for (int i = 0; i < n; i++) _events.Dequeue()();
    }
}
