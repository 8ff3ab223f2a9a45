using System.Collections;
using DinerEscape.Game.Scenes;
using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Ports;
using DinerEscape.Runtime.Routines;
using DinerEscape.Runtime.Scenes;
using DinerEscape.Runtime.Visuals;

namespace DinerEscape.Game.Ads;

/// <summary>
/// The game's one contact with the advertising service: a banner, an interstitial on the way into the game, and a
/// rewarded advertisement that uncovers a hint. Failed loads are retried while the device is reachable.
/// </summary>
public sealed class AdmobManager : Component, IShowsNext
{
    public static AdmobManager? instance;

    public IBannerAd? bannerView;
    public IRewardedAd? rewardedAd;
    public IInterstitialAd? interstitial;
    public bool isReward;
    public bool isClose;
    public bool showing;

    private AdUnits Units => AdUnits.From(Runtime.Ports.Settings);
    private IAdService Ads => Runtime.Ports.Ads;

    public override void OnCreate()
    {
        if (!Live.IsEmpty(instance)) return;
        instance = this;
        Runtime.KeepAcrossLoads(Element);
    }

    public override void OnBegin()
    {
        showing = false;
        Ads.Initialize(() => { });
        CreateAndLoadRewardedAd();
        RequestInterstitial();
        Log.Info("読み込み開始");
    }

    public override void OnTick()
    {
        if (isReward && isClose)
        {
            isReward = false;
            isClose = false;
            // The menu of a main scene that has been left is gone with it; nothing is left to uncover.
            Live.Or(MainManager.instance)?.ShowHintOrAnsewr();
        }
        if (interstitial != null && interstitial.IsLoaded() && !showing) showing = true;
    }

    /// <summary>
    /// Every copy of the ad manager runs its own advertisements; the service would keep those of a copy that went
    /// with its scene (and, through their handlers, the scene) for the rest of the run.
    /// </summary>
    public override void OnDiscard()
    {
        rewardedAd?.Destroy();
        interstitial?.Destroy();
        bannerView?.Destroy();
    }

    /// <summary>On the title, the loaded interstitial: New Game's last story page and Continue show it next.</summary>
    public IEnumerable<(SceneObject Element, Visual Visual)> ShownNext =>
        showing && interstitial != null && Runtime.ActiveSceneName == SceneNames.Title ? interstitial.ShownOnShow : [];

    public void BannerStart() => RequestBanner();

    public void DestroyBanner()
    {
        bannerView?.Hide();
        bannerView?.Destroy();
    }

    public void ShowAdMobInterstitial()
    {
        if (showing)
        {
            interstitial!.Show();
            Log.Info("広告表示");
        }
        else
        {
            FadeManager.Find(Runtime)?.LoadScene(SceneNames.Main, 2);
            Log.Info("広告読み込み未完了");
        }
    }

    public void RewardShow() => rewardedAd?.Show();

    public void AdmobDestroy(Scene scene) => Runtime.MoveToScene(Element, scene);

    private void CreateAndLoadRewardedAd()
    {
        var ad = Ads.CreateRewarded(Units.RewardId);
        rewardedAd = ad;
        ad.Loaded += HandleRewardedAdLoaded;
        ad.FailedToLoad += HandleRewardedAdFailedToLoad;
        ad.Opening += HandleRewardedAdOpening;
        ad.FailedToShow += HandleRewardedAdFailedToShow;
        ad.EarnedReward += HandleUserEarnedReward;
        ad.Closed += HandleRewardedAdClosed;
        ad.Load(AdRequest.Empty);
    }

    private void RequestInterstitial()
    {
        var ad = Ads.CreateInterstitial(Units.InterstitialId);
        interstitial = ad;
        ad.Loaded += HandleOnAdLoaded;
        ad.FailedToLoad += HandleOnAdFailedToLoad;
        ad.Closed += HandleOnAdClosed;
        ad.Opening += HandleOnAdOpened;
        ad.Load(AdRequest.Empty);
    }

    private void RequestBanner()
    {
        if (bannerView != null) DestroyBanner();
        var size = Ads.AnchoredAdaptiveBannerSize((int)SceneRuntime.CanvasWidth);
        var banner = Ads.CreateBanner(Units.BannerId, size, AdPosition.Top);
        bannerView = banner;
        banner.Loaded += HandleAdLoaded;
        banner.FailedToLoad += HandleAdFailedToLoad;
        banner.Opening += HandleAdOpened;
        banner.Closed += HandleAdClosed;
        banner.Load(AdRequest.Empty);
    }

    private void HandleAdLoaded() => Log.Info("バナーロード");

    private void HandleAdFailedToLoad(AdError? error)
    {
        Log.Info("バナー読み込み失敗" + error?.Message);
        StartRoutine(ReloadBanner());
    }

    private void HandleAdOpened() => Log.Info("バナーオープン");
    private void HandleAdClosed() => Log.Info("バナークローズ");

    private void HandleOnAdLoaded() => Log.Info("インタースティシャル読み込み完了");

    private void HandleOnAdFailedToLoad(AdError? error)
    {
        StartRoutine(ReloadInterstitial());
        Log.Info("インタースティシャル読み込み失敗" + error?.Message);
    }

    private void HandleOnAdOpened() { }

    private void HandleOnAdClosed()
    {
        FadeManager.Find(Runtime)?.LoadScene(SceneNames.Main, 2);
        Log.Info("インタースティシャル広告終了");
        interstitial?.Destroy();
        showing = false;
        RequestInterstitial();
        Log.Info("インタースティシャル広告再読み込み");
    }

    private void HandleRewardedAdLoaded() => Log.Info("リワードロード");

    private void HandleRewardedAdFailedToLoad(AdError? error)
    {
        Log.Info("リワード読み込み失敗" + error?.Message);
        StartRoutine(ReloadReward());
    }

    private void HandleRewardedAdOpening() => Log.Info("リワードオープン");

    private void HandleRewardedAdFailedToShow(AdError? error)
    {
        Log.Info("リワードオープン失敗");
        CreateAndLoadRewardedAd();
        rewardedAd!.Show();
    }

    private void HandleUserEarnedReward()
    {
        Log.Info("報酬ゲット");
        isReward = true;
    }

    private void HandleRewardedAdClosed()
    {
        Log.Info("リワードクローズ");
        isClose = true;
        CreateAndLoadRewardedAd();
    }

    private IEnumerator ReloadBanner() => Reload(RequestBanner);
    private IEnumerator ReloadInterstitial() => Reload(RequestInterstitial);
    private IEnumerator ReloadReward() => Reload(CreateAndLoadRewardedAd);

    /// <summary>Checks reachability once a second, at most 12 times, and repeats the request once reachable.</summary>
    private IEnumerator Reload(Action request)
    {
        int trycount = 0;
        while (true)
        {
            yield return new WaitSeconds(1);
            if (Runtime.Ports.Reachability.IsReachable)
            {
                request();
                yield break;
            }
            if (trycount >= 11) yield break;
            trycount++;
        }
    }
}
