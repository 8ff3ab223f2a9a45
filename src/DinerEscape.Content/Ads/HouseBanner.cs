/*
 * Builds the tappable strip while its load is under way, holds it hidden in _made, and moves it to
 * _element once the load succeeds. OnLoadStarted, OnLoaded and OnLoadFailed carry out that
 * hand-over, so at most one of the two fields holds a button. Destroy discards whichever is there
 * and has the service forget the banner.
 */
using DinerEscape.Content.Art;
using DinerEscape.Game.Platform;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Ports;
using DinerEscape.Runtime.Scenes;

namespace DinerEscape.Content.Ads;

/// <summary>The banner strip: shown once loaded, unless hidden; a tap opens the game's store page.</summary>
public sealed class HouseBanner(HouseAdService service, string adUnitId, AdSize size, AdPosition position) : HouseAd(service, adUnitId), IBannerAd
{
    public const string ElementName = "HouseBanner";
    public const string Art = "ads/banner.svg";

    private Button? _element;
    // The strip made, hidden, while its load is under way, so that the host can rasterize its art ahead.
    private Button? _made;
    /// <summary>
    /// Nothing here clears it, so a strip that loads after Hide comes up hidden.
    /// </summary>
    private bool _hidden;

    public AdSize Size { get; } = size;
    public AdPosition Position { get; } = position;
    public SceneObject? Element => _element;

    public event Action? Loaded;
    public event Action<AdError?>? FailedToLoad;
    public event Action? Opening;
    public event Action? Closed;

    public void Hide()
    {
        _hidden = true;
        _element?.Hide();
    }

    public void Destroy()
    {
        if (Destroyed) return;
        Destroyed = true;
        _element?.Discard();
        _element = null;
        _made?.Discard();
        _made = null;
        Service.Forget(this);
    }

    protected override void OnLoadStarted()
    {
        // A repeated load keeps the strip that is already up or waiting, so the root does not get
        // a second one.
        if (_element != null || _made != null) return;
        _made = Make();
        _made.Hide();
        Service.Runtime.SystemRoot.Add(_made);
    }

    protected override void OnLoaded()
    {
        if (_element != null) return;
        // A strip from OnLoadStarted is in the root already; one made here still has to be added.
        _element = _made ?? Service.Runtime.SystemRoot.Add(Make());
        _made = null;
        _element.SetShown(!_hidden);
    }

    protected override void OnLoadFailed()
    {
        _made?.Discard();
        _made = null;
    }

    private Button Make()
    {
        var element = new Button(ElementName, Size.Width, Size.Height) { Visual = ContentArt.Svg(Service.Runtime, Art) };
        // Any position other than Top puts the strip's lower edge on the bottom of the canvas.
        float y = Position == AdPosition.Top ? 0 : SceneRuntime.CanvasHeight - Size.Height;
        element.SetLocalPosition((SceneRuntime.CanvasWidth - Size.Width) / 2, y);
        element.OnTap(OnTapped, "OpenHouseBanner");
        return element;
    }

    private void OnTapped()
    {
        // Closed follows as soon as the call that opens the page returns.
        Raise(() => Opening?.Invoke());
        OutsidePages.Open(Service.Runtime.Ports, OutsidePages.Store);
        Raise(() => Closed?.Invoke());
    }

    protected override void RaiseLoaded() => Loaded?.Invoke();
    protected override void RaiseFailedToLoad(AdError error) => FailedToLoad?.Invoke(error);
}
