/*
 * Builds a button for the banner in OnLoaded and hangs it on the runtime's system root, so until
 * then Element is null and nothing can be tapped. Hide works before or after loading, because
 * OnLoaded consults the same flag. Destroy discards the button and has the service forget the
 * banner.
 */
using DinerEscape.Content.Art;
using DinerEscape.Game.Platform;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Ports;
using DinerEscape.Runtime.Scenes;

namespace DinerEscape.Desktop.Ads;

/// <summary>The banner strip: shown once loaded, unless hidden; a tap opens the game's store page.</summary>
public sealed class HouseBanner(HouseAdService service, string adUnitId, AdSize size, AdPosition position) : HouseAd(service, adUnitId), IBannerAd
{
    public const string ElementName = "HouseBanner";
    public const string Art = "ads/banner.svg";

    private Button? _element;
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
        // Kept as well as applied: before loading there is no element to hide, and OnLoaded reads
        // this to add the button unshown.
        _hidden = true;
        _element?.Hide();
    }

    public void Destroy()
    {
        if (Destroyed) return;
        Destroyed = true;
        _element?.Discard();
        _element = null;
        Service.Forget(this);
    }

    protected override void OnLoaded()
    {
        // A repeated load keeps the button already on the root instead of adding a second.
        if (_element != null) return;
        var runtime = Service.Runtime;
        _element = new Button(ElementName, Size.Width, Size.Height) { Visual = ContentArt.Svg(runtime, Art) };
        // Y is the button's top edge: a bottom banner 50 high starts 50 above the canvas's lower
        // edge.
        float y = Position == AdPosition.Top ? 0 : SceneRuntime.CanvasHeight - Size.Height;
        _element.SetLocalPosition((SceneRuntime.CanvasWidth - Size.Width) / 2, y);
        _element.OnTap(OnTapped, "OpenHouseBanner");
        _element.SetShown(!_hidden);
        runtime.SystemRoot.Add(_element);
    }

    private void OnTapped()
    {
        Raise(() => Opening?.Invoke());
        OutsidePages.Open(Service.Runtime.Ports, OutsidePages.Store);
        // Follows as soon as the call to open the page returns.
        Raise(() => Closed?.Invoke());
    }

    protected override void RaiseLoaded() => Loaded?.Invoke();
    protected override void RaiseFailedToLoad(AdError error) => FailedToLoad?.Invoke(error);
}
