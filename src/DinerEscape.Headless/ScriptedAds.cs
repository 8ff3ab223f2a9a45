/*
 * Simulates an ad service in memory, so that a test decides when ads load, open, pay out and
 * close. The create methods build numbered ads and keep them in per-kind lists; each ad holds the
 * service and writes its calls to the shared journal. Events reach the game through the ads' Fire
 * methods, which a test calls directly or which the two automatic flags put in the service's
 * queue. Pump empties that queue once per frame, so queued events arrive in a later frame than the
 * call that caused them.
 */
using DinerEscape.Runtime.Ports;

namespace DinerEscape.Headless;

/// <summary>
/// An advertising SDK whose events the test fires. Queued events (from <see cref="AutoLoad"/> and
/// <see cref="AutoWatch"/>) are delivered at the start of the next frame, on the frame loop.
/// </summary>
public sealed class ScriptedAds : IAdService
{
    private readonly Queue<Action> _queued = new();

    public List<ScriptedBanner> Banners { get; } = new();
    public List<ScriptedInterstitial> Interstitials { get; } = new();
    public List<ScriptedRewarded> Rewardeds { get; } = new();
    public int Initializations { get; private set; }

    /// <summary>Every call the game made, in order, as "create banner 1", "hide banner 1", "load interstitial 2".</summary>
    public List<string> Journal { get; } = new();

    /// <summary>Every load succeeds on the next frame.</summary>
    public bool AutoLoad { get; set; }

    /// <summary>A shown rewarded advertisement earns its reward and closes on the next frames; an interstitial closes.</summary>
    public bool AutoWatch { get; set; }

    /// <summary>
    /// The newest ad of the kind, even if it has been destroyed; null until one is created.
    /// </summary>
    public ScriptedInterstitial? Interstitial => Interstitials.LastOrDefault();
    public ScriptedRewarded? Rewarded => Rewardeds.LastOrDefault();
    public ScriptedBanner? Banner => Banners.LastOrDefault();

    /// <summary>An interstitial or a rewarded advertisement has opened and not closed yet.</summary>
    public bool CoversGame => Interstitials.Any(i => i.OnScreen) || Rewardeds.Any(r => r.OnScreen);

    public void Initialize(Action onComplete)
    {
        Initializations++;
        // Completion goes through the queue whatever the automatic flags say, so the callback
        // never runs inside this call.
        Queue(onComplete);
    }

    /// <summary>
    /// Whole-number division with a floor of 50: width 1080 gives height 135, while 320 would give
    /// 40 and so becomes 50.
    /// </summary>
    public AdSize AnchoredAdaptiveBannerSize(int width) => new(width, Math.Max(50, width / 8));

    public IBannerAd CreateBanner(string adUnitId, AdSize size, AdPosition position)
    {
        // Construct before adding: the constructor takes its number from the list's count plus
        // one, so adding first would shift the numbering.
        var b = new ScriptedBanner(this, adUnitId, size, position);
        Banners.Add(b);
        Journal.Add($"create {b.Name}");
        return b;
    }

    public IInterstitialAd CreateInterstitial(string adUnitId)
    {
        var i = new ScriptedInterstitial(this, adUnitId);
        Interstitials.Add(i);
        Journal.Add($"create {i.Name}");
        return i;
    }

    public IRewardedAd CreateRewarded(string adUnitId)
    {
        var r = new ScriptedRewarded(this, adUnitId);
        Rewardeds.Add(r);
        Journal.Add($"create {r.Name}");
        return r;
    }

    internal void Queue(Action a) => _queued.Enqueue(a);

    /// <summary>Delivers queued events; the headless host calls it at the start of each frame.</summary>
    public void Pump(float _)
    {
        // The count is taken before the loop, so events queued by a running callback wait for the
        // next call. Without this, a handler that loads again under AutoLoad would keep the loop
        // going forever.
        int n = _queued.Count;
        for (int i = 0; i < n; i++) _queued.Dequeue()();
    }
}

public abstract class ScriptedAd(ScriptedAds service, string adUnitId, string kind, int number)
{
    protected ScriptedAds Service { get; } = service;
    public string AdUnitId { get; } = adUnitId;
    public int Loads { get; protected set; }
    public int Shows { get; protected set; }
    public bool Destroyed { get; protected set; }

    /// <summary>Opened and neither closed nor destroyed since.</summary>
    public bool OnScreen { get; protected set; }

    /// <summary>Kind and number of creation within the kind, from 1: "banner 2".</summary>
    public string Name { get; } = $"{kind} {number}";

    protected void Note(string call) => Service.Journal.Add($"{call} {Name}");
}

public sealed class ScriptedBanner(ScriptedAds s, string id, AdSize size, AdPosition position)
    : ScriptedAd(s, id, "banner", s.Banners.Count + 1), IBannerAd
{
    public AdSize Size { get; } = size;
    public AdPosition Position { get; } = position;
    public bool Hidden { get; private set; }

    public event Action? Loaded;
    public event Action<AdError?>? FailedToLoad;
    public event Action? Opening;
    public event Action? Closed;

    public void Load(AdRequest request)
    {
        Loads++;
        Note("load");
        // The flag is read now but the subscribers only on delivery, so a handler attached after
        // this call and before the next pump is still told.
        if (Service.AutoLoad) Service.Queue(FireLoaded);
    }

    public void Hide()
    {
        Hidden = true;
        Note("hide");
    }

    public void Destroy()
    {
        // Only marks and notes: the banner stays in the service's list, its handlers stay
        // attached, and an event already queued is still raised.
        Destroyed = true;
        Note("destroy");
    }

    public void FireLoaded() => Loaded?.Invoke();
    /// <summary>
    /// A null text passes a null error to the handlers, so a test can cover a failure that comes
    /// without details.
    /// </summary>
    public void FireFailedToLoad(string? error) => FailedToLoad?.Invoke(error == null ? null : new AdError(error));
    public void FireOpening() => Opening?.Invoke();
    public void FireClosed() => Closed?.Invoke();
}

public sealed class ScriptedInterstitial(ScriptedAds s, string id)
    : ScriptedAd(s, id, "interstitial", s.Interstitials.Count + 1), IInterstitialAd
{
    /// <summary>
    /// Set by FireLoaded and not cleared by showing or closing.
    /// </summary>
    private bool _loaded;

    public event Action? Loaded;
    public event Action<AdError?>? FailedToLoad;
    public event Action? Opening;
    public event Action? Closed;

    public void Load(AdRequest request)
    {
        Loads++;
        Note("load");
        if (Service.AutoLoad) Service.Queue(FireLoaded);
    }

    public bool IsLoaded() => _loaded && !Destroyed;

    public void Show()
    {
        // Counted and noted before the loaded check, so an attempt to show an ad that is not ready
        // still appears in both records.
        Shows++;
        Note("show");
        if (!IsLoaded()) return;
        // Set before the event, so that an Opening handler already finds CoversGame true.
        OnScreen = true;
        Opening?.Invoke();
        if (Service.AutoWatch) Service.Queue(FireClosed);
    }

    public void Destroy()
    {
        Destroyed = true;
        OnScreen = false;
        Note("destroy");
    }

    public void FireLoaded()
    {
        _loaded = true;
        Loaded?.Invoke();
    }

    public void FireFailedToLoad(string? error) => FailedToLoad?.Invoke(error == null ? null : new AdError(error));
    public void FireClosed()
    {
        // Cleared before the event, so that a Closed handler no longer counts this ad as covering
        // the game.
        OnScreen = false;
        Closed?.Invoke();
    }
}

public sealed class ScriptedRewarded(ScriptedAds s, string id)
    : ScriptedAd(s, id, "rewarded", s.Rewardeds.Count + 1), IRewardedAd
{
    public bool IsLoaded { get; private set; }

    public event Action? Loaded;
    public event Action<AdError?>? FailedToLoad;
    public event Action? Opening;
    public event Action<AdError?>? FailedToShow;
    public event Action? EarnedReward;
    public event Action? Closed;

    public void Load(AdRequest request)
    {
        Loads++;
        Note("load");
        if (Service.AutoLoad) Service.Queue(FireLoaded);
    }

    public void Show()
    {
        Shows++;
        Note("show");
        if (!IsLoaded) return;
        OnScreen = true;
        Opening?.Invoke();
        if (Service.AutoWatch)
        {
            Service.Queue(FireEarnedReward);
            // The nested queueing puts the close one pump after the reward: shown in frame 1, the
            // reward comes in frame 2, where this action queues the close for frame 3.
            Service.Queue(() => Service.Queue(FireClosed));
        }
    }

    public void Destroy()
    {
        Destroyed = true;
        OnScreen = false;
        Note("destroy");
    }

    public void FireLoaded()
    {
        // Set before the event, so that a Loaded handler can call Show at once.
        IsLoaded = true;
        Loaded?.Invoke();
    }

    public void FireFailedToLoad(string? error) => FailedToLoad?.Invoke(error == null ? null : new AdError(error));
    public void FireFailedToShow(string? error) => FailedToShow?.Invoke(error == null ? null : new AdError(error));
    /// <summary>
    /// Leaves OnScreen alone: the ad covers the game until it is closed or destroyed.
    /// </summary>
    public void FireEarnedReward() => EarnedReward?.Invoke();
    public void FireClosed()
    {
        OnScreen = false;
        Closed?.Invoke();
    }
}
