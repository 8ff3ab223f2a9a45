/*
 * Drives the advertising manager through a scripted ad service and checks what it requests, shows
 * and logs, and how it moves the game on. A test builds a SceneRig, takes the current ad from the
 * service, fires events on it by hand, steps the host's frames or seconds, and then reads the
 * journal, the log lines, the scene or the manager's flags. The service's properties give the
 * newest ad of a kind, so a test that expects a replacement must keep the earlier object and read
 * the property again. Log and journal comparisons are exact and ordered, which is why many tests
 * clear them just before the act under test.
 */
using DinerEscape.Game.Ads;
using DinerEscape.Headless;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Ports;
using DinerEscape.Tests.Game.Scenes;

namespace DinerEscape.Tests.Game.Ads;

public class AdmobManagerTests
{
    /// <summary>
    /// Moves a fresh rig on to the main scene, where the tests below use the hint menu. The caller
    /// owns the rig and must dispose it.
    /// </summary>
    private static SceneRig InMain()
    {
        var rig = new SceneRig();
        rig.Load(SceneRig.Main);
        return rig;
    }

    /// <summary>
    /// Reads the service afresh at each call, so calls before and after a retry can return
    /// different objects. A banner exists only after BannerStart, and any kind but the first two
    /// falls through to the rewarded ad.
    /// </summary>
    private static ScriptedAd Latest(SceneRig rig, string kind) => kind switch
    {
        "banner" => rig.AdService.Banner!,
        "interstitial" => rig.AdService.Interstitial!,
        _ => rig.AdService.Rewarded!,
    };

    /// <summary>
    /// Picks the call by the ad's runtime type and the event name together. The error text reaches
    /// the failure events alone, and an unknown pair throws, so a misspelt data row fails instead
    /// of passing without firing anything.
    /// </summary>
    private static void Fire(ScriptedAd ad, string ev, string? error = null)
    {
        switch (ad, ev)
        {
            case (ScriptedBanner b, "loaded"): b.FireLoaded(); break;
            case (ScriptedBanner b, "failed"): b.FireFailedToLoad(error); break;
            case (ScriptedBanner b, "opening"): b.FireOpening(); break;
            case (ScriptedBanner b, "closed"): b.FireClosed(); break;
            case (ScriptedInterstitial i, "loaded"): i.FireLoaded(); break;
            case (ScriptedInterstitial i, "failed"): i.FireFailedToLoad(error); break;
            // Opening is reached by loading and then showing the ad, so the load's log line comes
            // first in what the log table expects. The rewarded case below works the same way.
            case (ScriptedInterstitial i, "opening"): i.FireLoaded(); i.Show(); break;
            case (ScriptedInterstitial i, "closed"): i.FireClosed(); break;
            case (ScriptedRewarded r, "loaded"): r.FireLoaded(); break;
            case (ScriptedRewarded r, "failed"): r.FireFailedToLoad(error); break;
            case (ScriptedRewarded r, "opening"): r.FireLoaded(); r.Show(); break;
            case (ScriptedRewarded r, "failedToShow"): r.FireFailedToShow(error); break;
            case (ScriptedRewarded r, "earned"): r.FireEarnedReward(); break;
            case (ScriptedRewarded r, "closed"): r.FireClosed(); break;
            default: throw new ArgumentException($"{ad.Name} has no event {ev}");
        }
    }

    [Fact]
    public void At_start_it_loads_a_rewarded_advertisement_and_an_interstitial_but_no_banner()
    {
        using var rig = new SceneRig();
        Assert.Equal(1, rig.AdService.Initializations);
        // The journal numbers ads per kind, so both first requests carry a 1. The array also fixes
        // the order, with the rewarded ad before the interstitial.
        Assert.Equal(new[] { "create rewarded 1", "load rewarded 1", "create interstitial 1", "load interstitial 1" }, rig.AdService.Journal);
        Assert.Contains("読み込み開始", rig.Infos);
        Assert.False(rig.Ads.showing);
    }

    [Fact]
    public void The_android_ad_units_from_the_settings_are_used_and_the_banner_spans_the_top()
    {
        var settings = new DictionarySettings();
        // Each value is built from its own key, so the asserted unit id tells which setting was
        // read. The ios keys are filled too, so that reading one of them would give a wrong id and
        // not a missing one.
        foreach (var name in new[] { "android_BannerID", "android_InterstitialId", "android_RewardID", "ios_BannerID", "ios_InterstitialId", "ios_RewardID" })
            settings.Set("Ads:" + name, name + "-unit");
        using var rig = new SceneRig(settings: settings);
        rig.Ads.BannerStart();
        var banner = rig.AdService.Banner!;
        Assert.Equal(("android_BannerID-unit", AdPosition.Top), (banner.AdUnitId, banner.Position));
        Assert.Equal(rig.AdService.AnchoredAdaptiveBannerSize(1080), banner.Size);
        Assert.Equal("android_InterstitialId-unit", rig.AdService.Interstitial!.AdUnitId);
        Assert.Equal("android_RewardID-unit", rig.AdService.Rewarded!.AdUnitId);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_reward_and_the_close_in_either_order_uncover_the_content_once_on_the_frame_both_are_in(bool rewardFirst)
    {
        using var rig = InMain();
        var ad = rig.AdService.Rewarded!;
        ad.FireLoaded();
        rig.Menu.ShowHintPermission();
        rig.Menu.ShowHint();
        // Opening the menu may have played effects, and clearing them leaves the list checked at
        // the end to the uncovering alone.
        rig.Host.Audio.Clear();
        // Sends the first of the two events. Three frames later the permission panel must still be
        // up, because one event is not enough in either order.
        if (rewardFirst) ad.FireEarnedReward(); else ad.FireClosed();
        rig.Host.Step(3);
        Assert.True(rig.Shown("rewardPermission"));

        if (rewardFirst) ad.FireClosed(); else ad.FireEarnedReward();
        rig.Host.Step();
        Assert.False(rig.Shown("rewardPermission"));
        Assert.True(rig.Shown("hintList"));
        // Ten further frames give a repeated uncovering time to show up as a second effect in the
        // list. The cleared flags below keep this ad's events from counting towards the next one.
        rig.Host.Step(10);
        Assert.Equal(new[] { "PasswardButton" }, rig.Effects);
        Assert.False(rig.Ads.isReward);
        Assert.False(rig.Ads.isClose);
    }

    [Fact]
    public void An_advertisement_closed_early_uncovers_nothing_and_the_next_reward_uncovers_at_once()
    {
        using var rig = InMain();
        var first = rig.AdService.Rewarded!;
        first.FireLoaded();
        rig.Menu.ShowHintPermission();
        rig.Menu.ShowHint();
        // Closed with no reward earned: the content stays covered, but isClose remains true and is
        // still waiting for a reward when the next ad is used.
        first.FireClosed();
        rig.Host.Step(30);
        Assert.True(rig.Shown("rewardPermission"));
        Assert.True(rig.Ads.isClose);

        var second = rig.AdService.Rewarded!;
        Assert.NotSame(first, second);
        second.FireLoaded();
        rig.Menu.ShowAnswer();
        Assert.Equal(1, second.Shows);
        // The second ad is not closed here. The close left over from the first completes the pair,
        // so one frame after the reward is enough.
        second.FireEarnedReward();
        rig.Host.Step();
        Assert.False(rig.Shown("rewardPermission"));
        // The answer was asked for this time, so the hint list stays hidden although the
        // permission panel has gone.
        Assert.False(rig.Shown("hintList"));
    }

    [Fact]
    public void Entering_the_game_before_the_interstitial_has_loaded_fades_into_main_without_an_advertisement()
    {
        using var rig = new SceneRig();
        // No load event has been fired, so the manager takes the path without an ad and does not
        // call Show.
        rig.Ads.ShowAdMobInterstitial();
        Assert.Equal(0, rig.AdService.Interstitial!.Shows);
        Assert.Equal("広告読み込み未完了", rig.Infos.Last());
        var frames = rig.Record(130);
        // FindIndex gives the first frame in main, expected after 120 or 121 frames of fade. If
        // main did not appear within the 130 recorded frames it would give -1, which is outside
        // the range as well.
        Assert.InRange(frames.FindIndex(f => f.Scene == SceneRig.Main), 120, 121);
    }

    [Fact]
    public void A_shown_interstitial_leads_into_main_once_when_it_is_closed_and_the_next_one_is_requested()
    {
        using var rig = new SceneRig();
        var first = rig.AdService.Interstitial!;
        first.FireLoaded();
        rig.Host.Step();
        // The flag is already true before Show has been called, so it tells that a loaded
        // interstitial is ready, not that one is on screen.
        Assert.True(rig.Ads.showing);
        rig.Ads.ShowAdMobInterstitial();
        Assert.Equal(1, first.Shows);
        Assert.Equal("広告表示", rig.Infos.Last());
        // While the ad is open the title must stay with no fade running. Entry into main waits for
        // the close event, however many frames pass.
        Assert.All(rig.Record(300), f => Assert.Equal(new FadeFrame(SceneRig.Title, null), f));

        rig.Host.Log.Clear();
        first.FireClosed();
        Assert.Equal(new[] { "インタースティシャル広告終了", "インタースティシャル広告再読み込み" }, rig.Infos);
        Assert.True(first.Destroyed);
        Assert.False(rig.Ads.showing);
        var next = rig.AdService.Interstitial!;
        Assert.NotSame(first, next);
        Assert.Equal(1, next.Loads);

        var scenesShown = new List<SceneObject>();
        // Notes a root each time it differs from the last one noted. Objects are compared and not
        // names, so a second load of main would add another MainRoot to the list and fail the
        // check.
        for (int i = 0; i < 300; i++)
        {
            rig.Host.Step();
            var root = rig.Host.Runtime.ActiveScene!.Root;
            if (scenesShown.LastOrDefault() != root) scenesShown.Add(root);
        }
        Assert.Equal(new[] { "TitleRoot", "MainRoot" }, scenesShown.Select(r => r.Name));

        rig.Host.Log.Clear();
        // The replacement was requested but has not loaded, so it is not shown and the log gets
        // just the line for an unfinished load.
        rig.Ads.ShowAdMobInterstitial();
        Assert.Equal(0, next.Shows);
        Assert.Equal(new[] { "広告読み込み未完了" }, rig.Infos);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_banner_request_hides_and_destroys_the_banner_it_replaces_before_creating_the_new_one(bool destroyedBetween)
    {
        using var rig = new SceneRig();
        // Drops the rewarded and interstitial requests made at start, leaving the banner's own
        // steps.
        rig.AdService.Journal.Clear();
        rig.Ads.BannerStart();
        if (destroyedBetween) rig.Ads.DestroyBanner();
        rig.Ads.BannerStart();
        // A direct replacement gives six entries. With a destroy in between there are eight, and
        // the hide and destroy pair for banner 1 appears twice.
        var expected = new List<string> { "create banner 1", "load banner 1" };
        // The manager keeps the handle of a destroyed banner, so the next request destroys it once more.
        if (destroyedBetween) expected.AddRange(new[] { "hide banner 1", "destroy banner 1" });
        expected.AddRange(new[] { "hide banner 1", "destroy banner 1", "create banner 2", "load banner 2" });
        Assert.Equal(expected, rig.AdService.Journal);
    }

    [Theory]
    [InlineData("banner")]
    [InlineData("interstitial")]
    [InlineData("rewarded")]
    public void A_load_that_keeps_failing_while_online_is_requested_again_about_once_a_second(string kind)
    {
        using var rig = new SceneRig();
        rig.Ads.BannerStart();
        var ad = Latest(rig, kind);
        for (int attempt = 0; attempt < 3; attempt++)
        {
            Fire(ad, "failed", "no fill");
            // The retry falls between the two steps: at 0.9 seconds the failed ad is still
            // current, and at 1.1 seconds a new one has taken its place and been loaded once.
            rig.Host.StepSeconds(0.9f);
            Assert.Same(ad, Latest(rig, kind));
            rig.Host.StepSeconds(0.2f);
            var again = Latest(rig, kind);
            Assert.NotSame(ad, again);
            Assert.Equal(1, again.Loads);
            // The next failure has to be fired on the replacement, since the failed ad is no
            // longer the current one.
            ad = again;
        }
    }

    [Theory]
    [InlineData("banner")]
    [InlineData("interstitial")]
    [InlineData("rewarded")]
    public void A_load_that_failed_while_offline_is_checked_twelve_times_a_second_apart_then_given_up(string kind)
    {
        using var rig = new SceneRig();
        rig.Ads.BannerStart();
        var ad = Latest(rig, kind);
        // Must be set before the failure, so that the retry finds no connection from its first
        // check on.
        rig.Host.Reachability.IsReachable = false;
        Fire(ad, "failed", "offline");
        // One check a second gives 11 after 11.9 seconds. The further 0.2 seconds pass the
        // twelfth, at 12.1 in all.
        rig.Host.StepSeconds(11.9f);
        Assert.Equal(11, rig.Host.Reachability.Checks);
        rig.Host.StepSeconds(0.2f);
        Assert.Equal(12, rig.Host.Reachability.Checks);
        // The connection returns after the last check. Ten more seconds bring no check and no new
        // ad, which shows that the routine has ended and is not merely waiting.
        rig.Host.Reachability.IsReachable = true;
        rig.Host.StepSeconds(10f);
        Assert.Equal(12, rig.Host.Reachability.Checks);
        Assert.Same(ad, Latest(rig, kind));

        // The next failure starts a fresh routine.
        Fire(ad, "failed", "offline");
        rig.Host.StepSeconds(1.1f);
        Assert.NotSame(ad, Latest(rig, kind));
    }

    /// <summary>
    /// The last column holds the expected log lines in order, parted by a bar. A null error leaves
    /// the bare prefix, and the failedToShow row expects its line without the error text it passes.
    /// </summary>
    [Theory]
    [InlineData("banner", "loaded", null, "バナーロード")]
    [InlineData("banner", "failed", "No fill.", "バナー読み込み失敗No fill.")]
    [InlineData("banner", "failed", null, "バナー読み込み失敗")]
    [InlineData("banner", "opening", null, "バナーオープン")]
    [InlineData("banner", "closed", null, "バナークローズ")]
    [InlineData("interstitial", "loaded", null, "インタースティシャル読み込み完了")]
    [InlineData("interstitial", "failed", "Timeout", "インタースティシャル読み込み失敗Timeout")]
    [InlineData("interstitial", "failed", null, "インタースティシャル読み込み失敗")]
    [InlineData("interstitial", "opening", null, "インタースティシャル読み込み完了")]
    [InlineData("interstitial", "closed", null, "インタースティシャル広告終了|インタースティシャル広告再読み込み")]
    [InlineData("rewarded", "loaded", null, "リワードロード")]
    [InlineData("rewarded", "failed", "Network error", "リワード読み込み失敗Network error")]
    [InlineData("rewarded", "failed", null, "リワード読み込み失敗")]
    [InlineData("rewarded", "opening", null, "リワードロード|リワードオープン")]
    [InlineData("rewarded", "failedToShow", "Busy", "リワードオープン失敗")]
    [InlineData("rewarded", "earned", null, "報酬ゲット")]
    [InlineData("rewarded", "closed", null, "リワードクローズ")]
    public void Each_advertising_event_writes_its_log_line_with_the_error_text_appended(string kind, string ev, string? error, string lines)
    {
        using var rig = new SceneRig();
        rig.Ads.BannerStart();
        // Startup writes a line of its own, so the log is emptied first. No frame is stepped after
        // the event, which keeps later retries out of the comparison.
        rig.Host.Log.Clear();
        Fire(Latest(rig, kind), ev, error);
        Assert.Equal(lines.Split('|'), rig.Infos);
    }

    [Fact]
    public void A_rewarded_advertisement_that_fails_to_show_is_replaced_by_a_new_one_shown_at_once()
    {
        using var rig = InMain();
        var first = rig.AdService.Rewarded!;
        rig.AdService.Journal.Clear();
        first.FireFailedToShow("Busy");
        // All three steps happen inside the event call, with no frame stepped. The new ad is told
        // to show although no load event has been fired on it.
        Assert.Equal(new[] { "create rewarded 2", "load rewarded 2", "show rewarded 2" }, rig.AdService.Journal);
        Assert.Same(rig.AdService.Rewarded, rig.Ads.rewardedAd);
    }

    [Fact]
    public void A_copy_that_comes_with_a_reloaded_title_loads_its_own_but_stays_unpublished_and_goes_with_the_scene()
    {
        using var rig = new SceneRig();
        var first = rig.Ads;
        rig.Load(SceneRig.Title);
        Assert.Same(first, AdmobManager.instance);
        var copy = Assert.Single(rig.Host.Runtime.FindAll<AdmobManager>(), a => a != first);
        // The copy is not kept across scenes, so the next scene load removes it, while the first
        // manager outlives both title scenes.
        Assert.False(rig.Host.Runtime.IsKept(copy.Element));
        Assert.Equal(2, rig.AdService.Initializations);
        Assert.Equal(2, rig.Infos.Count(l => l == "読み込み開始"));

        // The copy's interstitial is ready, the first manager's is not: the way into the game still takes the fade.
        ((ScriptedInterstitial)copy.interstitial!).FireLoaded();
        rig.Host.Step();
        Assert.True(copy.showing);
        rig.Ads.ShowAdMobInterstitial();
        Assert.Equal(0, ((ScriptedInterstitial)copy.interstitial!).Shows);
        // Covers the whole fade of about two seconds. Reaching main unloads the second title and
        // its copy with it, which leaves the first manager alone.
        rig.Host.StepSeconds(2.1f);
        Assert.Equal(SceneRig.Main, rig.SceneName);
        Assert.Same(first, Assert.Single(rig.Host.Runtime.FindAll<AdmobManager>()));
        Assert.True(rig.Host.Runtime.IsKept(first.Element));
    }
}
