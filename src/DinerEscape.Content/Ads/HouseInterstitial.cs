/*
 * Runs a one-time full-screen panel that cannot be closed until a countdown ends. Show opens the
 * panel and sets _remaining; Tick lowers it, rewrites the line and finally reveals the close
 * button, whose callback, Close, discards the panel and raises Closed. A non-null _panel is what
 * counts as being on screen. Before Show, ShownOnShow lists the art of a preview panel put into
 * the same starting state.
 */
using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Ports;
using DinerEscape.Runtime.Visuals;

namespace DinerEscape.Content.Ads;

/// <summary>The full-screen advertisement on the way into the game; it can be closed once its countdown has run.</summary>
public sealed class HouseInterstitial(HouseAdService service, string adUnitId) : HouseAd(service, adUnitId), IInterstitialAd
{
    public const string ElementName = "HouseInterstitial";
    public const string Art = "ads/interstitial.svg";
    public const float CountdownSeconds = 3f;

    private HouseAdPanel? _panel;
    private HouseAdPanel? _preview;
    private bool _shown;
    private float _remaining;

    public HouseAdPanel? Panel => _panel;

    public override bool IsOnScreen => _panel != null;

    public event Action? Loaded;
    public event Action<AdError?>? FailedToLoad;
    public event Action? Opening;
    public event Action? Closed;

    /// <summary>Loaded and not shown yet: an interstitial is shown once.</summary>
    public bool IsLoaded() => HasLoaded && !_shown && !Destroyed;

    public void Show()
    {
        if (!IsLoaded()) return;
        _shown = true;
        _remaining = CountdownSeconds;
        _panel = AsOpened(HouseAdPanel.Open(Service.Runtime, ElementName, Art, Close, Lines));
        Raise(() => Opening?.Invoke());
    }

    /// <summary>What the line says as the countdown runs, and after it.</summary>
    private static readonly string[] Lines =
        [.. Enumerable.Range(1, (int)CountdownSeconds).Reverse().Select(HouseAdTexts.ClosesIn), ""];

    public IEnumerable<(SceneObject Element, Visual Visual)> ShownOnShow
    {
        get
        {
            // Empty before the load, after Show and after Destroy; in between, one preview is
            // built and reused on later reads.
            if (!IsLoaded()) return [];
            _preview ??= AsOpened(HouseAdPanel.Preview(Service.Runtime, ElementName, Art));
            return ShownArt.Of(_preview.Root);
        }
    }

    /// <summary>
    /// Shared by the real panel and the preview, so that what is listed ahead matches what Show
    /// puts up.
    /// </summary>
    private static HouseAdPanel AsOpened(HouseAdPanel panel)
    {
        panel.CloseButton.Hide();
        panel.Line.Text = HouseAdTexts.ClosesIn((int)CountdownSeconds);
        return panel;
    }

    public void Destroy()
    {
        if (Destroyed) return;
        Destroyed = true;
        _panel?.Discard();
        _panel = null;
        Service.Forget(this);
    }

    protected override void Tick(float deltaSeconds)
    {
        // Zero marks a finished countdown, so the close button is revealed only once.
        if (_panel == null || _remaining <= 0) return;
        _remaining -= deltaSeconds;
        if (_remaining <= HouseAdService.Tolerance)
        {
            // Set to exactly zero because a small positive rest within the tolerance would pass
            // the check above again on the next tick.
            _remaining = 0;
            _panel.Line.Text = "";
            _panel.CloseButton.Show();
        }
        else _panel.Line.Text = HouseAdTexts.ClosesIn((int)MathF.Ceiling(_remaining - HouseAdService.Tolerance));
    }

    private void Close()
    {
        _panel?.Discard();
        _panel = null;
        Raise(() => Closed?.Invoke());
    }

    protected override void RaiseLoaded() => Loaded?.Invoke();
    protected override void RaiseFailedToLoad(AdError error) => FailedToLoad?.Invoke(error);
}
