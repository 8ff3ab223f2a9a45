using DinerEscape.Runtime.Ports;

namespace DinerEscape.Content.Ads;

/// <summary>What every house advertisement shares: a load that completes, or fails, after a short delay.</summary>
public abstract class HouseAd(HouseAdService service, string adUnitId)
{
    private float? _loadingFor;

    protected HouseAdService Service { get; } = service;
    public string AdUnitId { get; } = adUnitId;
    public bool HasLoaded { get; private set; }
    public bool IsLoading => _loadingFor != null;
    public bool Destroyed { get; protected set; }

    /// <summary>Whether its full-screen panel is up; a banner never covers the game.</summary>
    public virtual bool IsOnScreen => false;

    public void Load(AdRequest request)
    {
        if (Destroyed) return;
        _loadingFor = 0;
        OnLoadStarted();
    }

    internal void Advance(float deltaSeconds)
    {
        if (_loadingFor is float t)
        {
            t += deltaSeconds;
            _loadingFor = t;
            if (t + HouseAdService.Tolerance >= HouseAdService.LoadSeconds) FinishLoad();
        }
        Tick(deltaSeconds);
    }

    /// <summary>Queues an event for the start of the frame; an advertisement destroyed meanwhile raises nothing.</summary>
    protected void Raise(Action e) => Service.Deliver(() =>
    {
        if (!Destroyed) e();
    });

    protected abstract void RaiseLoaded();
    protected abstract void RaiseFailedToLoad(AdError error);

    /// <summary>Called once per frame after the load has advanced, for countdowns.</summary>
    protected virtual void Tick(float deltaSeconds) { }

    /// <summary>Called when a load starts.</summary>
    protected virtual void OnLoadStarted() { }

    /// <summary>Called when a load has succeeded, before the loaded event is raised.</summary>
    protected virtual void OnLoaded() { }

    /// <summary>Called when a load has failed, before the failure is raised.</summary>
    protected virtual void OnLoadFailed() { }

    private void FinishLoad()
    {
        _loadingFor = null;
        if (Service.FailLoads)
        {
            OnLoadFailed();
            Raise(() => RaiseFailedToLoad(new AdError($"No house advertisement: loading is switched off by {HouseAdService.FailLoadsSetting}")));
            return;
        }
        HasLoaded = true;
        OnLoaded();
        Raise(RaiseLoaded);
    }
}
