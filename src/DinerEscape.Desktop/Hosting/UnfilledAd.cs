/*
 * Serves as banner, interstitial and rewarded ad alike for NoAdService; it holds no state, so its
 * calls may come in any order.
 */
using DinerEscape.Runtime.Ports;

namespace DinerEscape.Desktop.Hosting;

/// <summary>An advertisement whose load never completes; it raises no event.</summary>
public sealed class UnfilledAd : IBannerAd, IInterstitialAd, IRewardedAd
{
    /// <summary>
    /// Empty accessors discard the handler, so the ad keeps no subscriber alive.
    /// </summary>
    public event Action? Loaded { add { } remove { } }
    public event Action<AdError?>? FailedToLoad { add { } remove { } }
    public event Action? Opening { add { } remove { } }
    public event Action? Closed { add { } remove { } }
    public event Action<AdError?>? FailedToShow { add { } remove { } }
    public event Action? EarnedReward { add { } remove { } }

    public void Load(AdRequest request) { }
    public void Hide() { }
    public void Destroy() { }
    public void Show() { }

    /// <summary>
    /// Explicit, so callers reach it only through IInterstitialAd.
    /// </summary>
    bool IInterstitialAd.IsLoaded() => false;
}
