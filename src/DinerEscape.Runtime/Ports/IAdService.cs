using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Visuals;

namespace DinerEscape.Runtime.Ports;

/// <summary>An advertising SDK as the game uses it. Events are delivered on the frame loop.</summary>
public interface IAdService
{
    void Initialize(Action onComplete);

    /// <summary>The anchored adaptive banner size for portrait orientation at the given width.</summary>
    AdSize AnchoredAdaptiveBannerSize(int width);

    IBannerAd CreateBanner(string adUnitId, AdSize size, AdPosition position);
    IInterstitialAd CreateInterstitial(string adUnitId);
    IRewardedAd CreateRewarded(string adUnitId);

    /// <summary>
    /// A full-screen advertisement (an interstitial or a rewarded one) is on screen over the game. The runtime gives
    /// the game no keyboard input meanwhile: a key meant for the advertisement must not act on what lies under it.
    /// </summary>
    bool CoversGame { get; }
}

public readonly record struct AdSize(int Width, int Height);

public enum AdPosition { Top, Bottom }

/// <summary>A load request; the game always sends an empty one.</summary>
public sealed record AdRequest
{
    public static AdRequest Empty { get; } = new();
}

public sealed record AdError(string Message)
{
    public override string ToString() => Message;
}

public interface IBannerAd
{
    event Action? Loaded;
    event Action<AdError?>? FailedToLoad;
    event Action? Opening;
    event Action? Closed;
    void Load(AdRequest request);
    void Hide();
    void Destroy();
}

public interface IInterstitialAd
{
    event Action? Loaded;
    event Action<AdError?>? FailedToLoad;
    event Action? Opening;
    event Action? Closed;
    void Load(AdRequest request);
    bool IsLoaded();
    void Show();
    void Destroy();

    /// <summary>What <see cref="Show"/> puts on the screen, for a host that makes art ahead; nothing when unknown.</summary>
    IEnumerable<(SceneObject Element, Visual Visual)> ShownOnShow => [];
}

public interface IRewardedAd
{
    event Action? Loaded;
    event Action<AdError?>? FailedToLoad;
    event Action? Opening;
    event Action<AdError?>? FailedToShow;
    event Action? EarnedReward;
    event Action? Closed;
    void Load(AdRequest request);
    void Show();

    /// <summary>Ends the advertisement: it raises no more events, leaves the screen, and the service lets it go.</summary>
    void Destroy();
}
