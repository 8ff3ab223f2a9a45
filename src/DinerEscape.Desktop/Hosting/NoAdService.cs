using DinerEscape.Runtime.Ports;

namespace DinerEscape.Desktop.Hosting;

/// <summary>Advertising that never has anything to show: the seam where the house-ad service plugs in.</summary>
public sealed class NoAdService : IAdService
{
    private readonly Queue<Action> _queued = new();

    // Completion arrives on the next frame, as an SDK's callback would.
    public void Initialize(Action onComplete) => _queued.Enqueue(onComplete);

    public AdSize AnchoredAdaptiveBannerSize(int width) => new(width, Math.Max(50, width / 8));

    public IBannerAd CreateBanner(string adUnitId, AdSize size, AdPosition position) => new UnfilledAd();
    public IInterstitialAd CreateInterstitial(string adUnitId) => new UnfilledAd();
    public IRewardedAd CreateRewarded(string adUnitId) => new UnfilledAd();

    public void Pump(float _)
    {
        int n = _queued.Count;
        for (int i = 0; i < n; i++) _queued.Dequeue()();
    }
}
