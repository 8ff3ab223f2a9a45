using DinerEscape.Runtime.Ports;

namespace DinerEscape.Content.Ads;

/// <summary>
/// The rewarded advertisement: its reward is earned when its countdown has run; it can be closed at any time, and
/// closed early it gives nothing. Showing one that has not loaded does nothing; showing one a second time fails.
/// </summary>
public sealed class HouseRewarded(HouseAdService service, string adUnitId) : HouseAd(service, adUnitId), IRewardedAd
{
    public const string ElementName = "HouseRewarded";
    public const string Art = "ads/rewarded.svg";
    public const float CountdownSeconds = 5f;

    private HouseAdPanel? _panel;
    private bool _shown, _earned;
    private float _remaining;

    public HouseAdPanel? Panel => _panel;

    public event Action? Loaded;
    public event Action<AdError?>? FailedToLoad;
    public event Action? Opening;
    public event Action<AdError?>? FailedToShow;
    public event Action? EarnedReward;
    public event Action? Closed;

    public void Show()
    {
        if (_shown)
        {
            Raise(() => FailedToShow?.Invoke(new AdError(HouseAdTexts.Unavailable)));
            return;
        }
        if (!HasLoaded) return;
        _shown = true;
        _remaining = CountdownSeconds;
        _panel = HouseAdPanel.Open(Service.Runtime, ElementName, Art, Close);
        _panel.Line.Text = HouseAdTexts.RewardIn((int)CountdownSeconds);
        Raise(() => Opening?.Invoke());
    }

    protected override void Tick(float deltaSeconds)
    {
        if (_panel == null || _earned) return;
        _remaining -= deltaSeconds;
        if (_remaining <= HouseAdService.Tolerance)
        {
            _earned = true;
            _panel.Line.Text = HouseAdTexts.Earned;
            Raise(() => EarnedReward?.Invoke());
        }
        else _panel.Line.Text = HouseAdTexts.RewardIn((int)MathF.Ceiling(_remaining - HouseAdService.Tolerance));
    }

    private void Close()
    {
        _panel?.Discard();
        _panel = null;
        Raise(() => Closed?.Invoke());
        // Shown once and closed: nothing is left for it to do.
        Service.Forget(this);
    }

    protected override void RaiseLoaded() => Loaded?.Invoke();
    protected override void RaiseFailedToLoad(AdError error) => FailedToLoad?.Invoke(error);
}
