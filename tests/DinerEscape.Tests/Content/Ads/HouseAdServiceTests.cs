/*
 * Drives the house advertisements through loading, showing, tapping, closing and destroying, on a
 * host whose time moves only when a test steps it. Each test makes its own rig, so journals and
 * counters start empty. Many checks come in pairs around a step, because the panel changes within
 * the call or tap while the matching event arrives on a later frame. The journal's exact order is
 * the main thing compared.
 */
using DinerEscape.Content.Ads;
using DinerEscape.Runtime.Geometry;
using DinerEscape.Runtime.Input;
using DinerEscape.Runtime.Ports;

namespace DinerEscape.Tests.Content.Ads;

public class HouseAdServiceTests
{
    [Fact]
    public void A_load_completes_after_the_delay_on_a_later_frame_and_the_banner_fills_the_top_strip()
    {
        using var rig = new HouseAdRig();
        var banner = rig.Banner();
        banner.Load(AdRequest.Empty);
        Assert.Empty(rig.Events);
        // The two steps bracket the delay: nothing is reported after 0.7 seconds, and the load is
        // done by 0.8.
        rig.Host.StepSeconds(0.7f);
        Assert.Empty(rig.Events);
        Assert.Null(banner.Element);
        // The strip is made hidden while loading, so that the host can draw its art ahead.
        var made = Assert.Single(rig.Host.Runtime.SystemRoot.Children);
        Assert.False(made.IsShown);
        rig.Host.StepSeconds(0.1f);

        Assert.Equal(new[] { "loaded" }, rig.Names);
        var element = Assert.Single(rig.Host.Runtime.SystemRoot.Children);
        // Loading must reveal the element made earlier and not build another, or the art drawn
        // ahead for it would be wasted.
        Assert.Same(made, element);
        Assert.Same(banner.Element, element);
        Assert.Equal(new RectF(0, 0, 1080, 150), element.WorldRect);
        Assert.True(element.IsShownInHierarchy);
    }

    [Fact]
    public void Initialising_completes_on_the_next_frame_not_inside_the_call()
    {
        using var rig = new HouseAdRig();
        bool done = false;
        // A caller may therefore finish its own set-up after this call before the callback runs.
        rig.Service.Initialize(() => done = true);
        Assert.False(done);
        rig.Host.Step();
        Assert.True(done);
    }

    [Theory]
    [InlineData("banner")]
    [InlineData("interstitial")]
    [InlineData("rewarded")]
    public void With_failing_loads_switched_on_every_load_fails_with_an_error_text(string kind)
    {
        using var rig = new HouseAdRig(failLoads: true);
        HouseAd ad = kind switch { "banner" => rig.Banner(), "interstitial" => rig.Interstitial(), _ => rig.Rewarded() };
        ad.Load(AdRequest.Empty);
        // Two seconds is well past the usual load time, so the single entry also shows that a
        // failure is reported once and not followed by a load.
        rig.Host.StepSeconds(2);
        var failure = Assert.Single(rig.Events);
        Assert.StartsWith("failed:", failure);
        // The error text names the setting, so whoever reads it can tell why loads fail.
        Assert.Contains(HouseAdService.FailLoadsSetting, failure);
        Assert.False(ad.HasLoaded);
        Assert.Empty(rig.Host.Runtime.SystemRoot.Children);
    }

    [Fact]
    public void A_banner_tapped_opens_the_store_page_and_reports_opening_then_closed()
    {
        using var rig = new HouseAdRig();
        rig.Host.Settings.Set("Links:Store", "https://example.com/diner-escape/store");
        rig.LoadFully(rig.Banner());
        rig.Host.Tap(HouseBanner.ElementName);
        Assert.Equal(new[] { "https://example.com/diner-escape/store" }, rig.Host.Browser.Opened);
        // The page opens with the tap itself, while the events are looked for after one more
        // frame.
        rig.Host.Step();
        Assert.Equal(new[] { "loaded", "opening", "closed" }, rig.Names);
        Assert.Equal(0, rig.GameTaps);
    }

    [Fact]
    public void A_hidden_banner_stays_hidden_when_it_loads_and_a_destroyed_one_raises_nothing_more()
    {
        using var rig = new HouseAdRig();
        var hidden = rig.Banner();
        // Hiding comes before the element exists, so the banner has to remember it and apply it
        // when the load ends.
        hidden.Hide();
        rig.LoadFully(hidden);
        Assert.False(hidden.Element!.IsShown);

        var gone = rig.Banner();
        gone.Load(AdRequest.Empty);
        // Destroyed in mid-load, this banner must drop the pending load. The one "loaded" in the
        // journal belongs to the hidden banner, which is destroyed too so that the system root can
        // be checked for leftovers.
        gone.Destroy();
        hidden.Destroy();
        rig.Host.StepSeconds(2);
        Assert.Equal(new[] { "loaded" }, rig.Names);
        Assert.Empty(rig.Host.Runtime.SystemRoot.Children);
    }

    [Fact]
    public void An_interstitial_covers_the_game_and_can_be_closed_only_after_its_countdown()
    {
        using var rig = new HouseAdRig();
        var ad = rig.Interstitial();
        Assert.False(ad.IsLoaded());
        rig.LoadFully(ad);
        Assert.True(ad.IsLoaded());
        ad.Show();
        // Showing uses up the loaded advertisement at once, a frame before "opening" is reported.
        Assert.False(ad.IsLoaded());
        Assert.DoesNotContain("opening", rig.Names);
        rig.Host.Step();
        Assert.Equal(new[] { "loaded", "opening" }, rig.Names);

        var close = ad.Panel!.CloseButton;
        // This point lies on the game's full-size button, so a count of zero means the
        // advertisement took the tap.
        rig.Host.TapAt(540, 900);
        Assert.Equal(0, rig.GameTaps);
        // The waits end about 0.2 seconds before the countdown runs out and 0.1 after it, which
        // pins the moment the close button appears.
        rig.Host.StepSeconds(HouseInterstitial.CountdownSeconds - 0.2f);
        Assert.False(close.IsShown);
        rig.Host.StepSeconds(0.3f);
        Assert.True(close.IsShownInHierarchy);

        rig.Host.Tap(close.Name);
        // The panel goes with the tap, and "closed" follows on the next frame.
        Assert.Null(ad.Panel);
        Assert.DoesNotContain("closed", rig.Names);
        rig.Host.Step();
        Assert.Equal(new[] { "loaded", "opening", "closed" }, rig.Names);
        Assert.Empty(rig.Host.Runtime.SystemRoot.Children);
        // The same point reaches the game again, so nothing invisible is left over it.
        rig.Host.TapAt(540, 900);
        Assert.Equal(1, rig.GameTaps);
    }

    [Fact]
    public void A_rewarded_advertisement_earns_its_reward_when_the_countdown_ends_then_closes()
    {
        using var rig = new HouseAdRig();
        var ad = rig.Rewarded();
        rig.LoadFully(ad);
        ad.Show();
        rig.Host.StepSeconds(HouseRewarded.CountdownSeconds - 0.2f);
        Assert.DoesNotContain("earned", rig.Names);
        rig.Host.StepSeconds(0.3f);
        Assert.Equal(new[] { "loaded", "opening", "earned" }, rig.Names);
        // At 60 frames a second, a countdown of N seconds must put at least 60 x N - 1 frames
        // between the two events; the one frame allows for rounding.
        Assert.True(rig.FrameOf("earned") - rig.FrameOf("opening") >= (long)(HouseRewarded.CountdownSeconds * 60) - 1);

        // Closing after the reward adds only "closed", not a second "earned".
        rig.Host.Tap(ad.Panel!.CloseButton.Name);
        rig.Host.Step();
        Assert.Equal(new[] { "loaded", "opening", "earned", "closed" }, rig.Names);
        Assert.Empty(rig.Host.Runtime.SystemRoot.Children);
    }

    [Fact]
    public void A_rewarded_advertisement_closed_early_gives_no_reward()
    {
        using var rig = new HouseAdRig();
        var ad = rig.Rewarded();
        rig.LoadFully(ad);
        ad.Show();
        // Unlike the interstitial, this one offers its close button while the countdown still
        // runs.
        rig.Host.StepSeconds(2);
        Assert.True(ad.Panel!.CloseButton.IsShownInHierarchy);
        rig.Host.Tap(ad.Panel.CloseButton.Name);
        // Stepping on for ten seconds shows that the countdown stops with the panel and pays out
        // nothing later.
        rig.Host.StepSeconds(10);
        Assert.Equal(new[] { "loaded", "opening", "closed" }, rig.Names);
    }

    [Fact]
    public void A_rewarded_advertisement_shown_while_it_loads_comes_up_once_loaded_and_one_never_loaded_stays_away()
    {
        using var rig = new HouseAdRig();
        var never = rig.Rewarded();
        // With no load begun there is nothing to wait for, so the request leaves neither an event
        // nor a panel.
        never.Show();
        rig.Host.StepSeconds(2);
        Assert.Empty(rig.Events);
        Assert.Empty(rig.Host.Runtime.SystemRoot.Children);

        var loading = rig.Rewarded();
        loading.Load(AdRequest.Empty);
        // At 0.3 seconds the load is still under way, so the request to show is kept. By 0.9
        // seconds the load has ended and the panel has come up without a second call.
        rig.Host.StepSeconds(0.3f);
        loading.Show();
        Assert.Null(loading.Panel);
        rig.Host.StepSeconds(0.6f);
        Assert.Equal(new[] { "loaded", "opening" }, rig.Names);
        Assert.NotNull(loading.Panel);
    }

    [Fact]
    public void A_show_asked_for_during_a_load_that_fails_is_dropped()
    {
        using var rig = new HouseAdRig(failLoads: true);
        var ad = rig.Rewarded();
        ad.Load(AdRequest.Empty);
        // The kept request must die with the load. The journal holds the load failure alone, with
        // no "failedToShow" beside it.
        ad.Show();
        rig.Host.StepSeconds(2);
        Assert.StartsWith("failed:", Assert.Single(rig.Events));
        Assert.Null(ad.Panel);
    }

    [Fact]
    public void A_rewarded_advertisement_shown_a_second_time_fails_to_show()
    {
        using var rig = new HouseAdRig();
        var ad = rig.Rewarded();
        rig.LoadFully(ad);
        ad.Show();
        rig.Host.Tap(ad.Panel!.CloseButton.Name);
        // One load is good for one showing, so a second call without a new load is refused, and
        // the refusal is reported after "closed".
        ad.Show();
        rig.Host.Step();
        Assert.Equal(new[] { "loaded", "opening", "closed", "failedToShow" }, rig.Names);
    }

    [Theory]
    [InlineData("interstitial")]
    [InlineData("rewarded")]
    public void No_key_reaches_the_game_while_a_full_screen_advertisement_is_up(string kind)
    {
        using var rig = new HouseAdRig();
        var banner = rig.Banner();
        rig.LoadFully(banner);
        // A banner leaves the keys to the game; this press sets the count of 1 that must hold
        // while the full-screen advertisement is up.
        rig.Host.Press(Key.Escape);
        Assert.Equal(1, rig.GameKeys);

        var interstitial = kind == "interstitial" ? rig.Interstitial() : null;
        var rewarded = kind == "rewarded" ? rig.Rewarded() : null;
        rig.LoadFully((HouseAd?)interstitial ?? rewarded!);
        interstitial?.Show();
        rewarded?.Show();
        rig.Host.Step();
        Assert.True(rig.Service.CoversGame);
        foreach (var key in new[] { Key.Escape, Key.Left, Key.Down, Key.Enter }) rig.Host.Press(key);
        Assert.Equal(1, rig.GameKeys);

        // The rewarded countdown is waited out for both kinds, by which time the interstitial's
        // close button is there as well.
        rig.Host.StepSeconds(HouseRewarded.CountdownSeconds + 0.5f);
        rig.Host.Tap((interstitial?.Panel ?? rewarded!.Panel)!.CloseButton.Name);
        // The cover is lifted by the tap itself, before any further frame, so the next key already
        // counts.
        Assert.False(rig.Service.CoversGame);
        rig.Host.Press(Key.Escape);
        Assert.Equal(2, rig.GameKeys);
    }

    [Fact]
    public void A_destroyed_rewarded_advertisement_leaves_the_screen_raises_nothing_more_and_is_let_go()
    {
        using var rig = new HouseAdRig();
        var ad = rig.Rewarded();
        rig.LoadFully(ad);
        ad.Show();
        rig.Host.Step();
        Assert.Equal(1, rig.Service.Running);

        ad.Destroy();
        // Steps past the point where the reward would have been earned, so a countdown still
        // running after Destroy would show in the journal.
        rig.Host.StepSeconds(HouseRewarded.CountdownSeconds + 1);

        Assert.Null(ad.Panel);
        Assert.Empty(rig.Host.Runtime.SystemRoot.Children);
        Assert.Equal(new[] { "loaded", "opening" }, rig.Names);
        // The service must also drop the advertisement from those it runs, or it would keep
        // updating one that is gone.
        Assert.Equal(0, rig.Service.Running);
        Assert.False(rig.Service.CoversGame);
    }
}
