using DinerEscape.Runtime.Ports;

namespace DinerEscape.Content.Ads;

/// <summary>
/// The rewarded advertisement: its reward is earned when its countdown has run; it can be closed at any time, and
/// closed early it gives nothing. Shown while it is still loading, it comes up as soon as it has loaded; shown
/// without a load, nothing happens; shown a second time, it fails.
/// </summary>
public sealed class HouseRewarded(HouseAdService service, string adUnitId) : HouseAd(service, adUnitId), IRewardedAd
{
    public const string ElementName = "HouseRewarded";
    public const string Art = "ads/rewarded.svg";
    public const float CountdownSeconds = 5f;

    private HouseAdPanel? _panel;
    private bool _shown, _earned, _showWhenLoaded;
    private float _remaining;

    public HouseAdPanel? Panel => _panel;

    public override bool IsOnScreen => _panel != null;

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
        if (!HasLoaded)
        {
            _showWhenLoaded = IsLoading;
            return;
        }
        Open();
    }

    /// <summary>What the line says as the countdown runs, and once the reward is earned.</summary>
    private static readonly string[] Lines =
        [.. Enumerable.Range(1, (int)CountdownSeconds).Reverse().Select(HouseAdTexts.RewardIn), HouseAdTexts.Earned];

    private void Open()
    {
        _showWhenLoaded = false;
        _shown = true;
        _remaining = CountdownSeconds;
        _panel = HouseAdPanel.Open(Service.Runtime, ElementName, Art, Close, Lines);
        _panel.Line.Text = HouseAdTexts.RewardIn((int)CountdownSeconds);
        Raise(() => Opening?.Invoke());
    }

    protected override void Tick(float deltaSeconds)
    {
        // The load has come in this frame (its event is queued already, so it arrives before the opening) or failed.
        if (_showWhenLoaded && HasLoaded) Open();
        else if (_showWhenLoaded && !IsLoading) _showWhenLoaded = false;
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

    public void Destroy()
    {
        if (Destroyed) return;
        Destroyed = true;
        _showWhenLoaded = false;
        _panel?.Discard();
        _panel = null;
        Service.Forget(this);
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
