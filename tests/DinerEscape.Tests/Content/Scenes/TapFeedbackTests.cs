/*
 * Follows short-lived visual effects frame by frame, and the marks on the title's language
 * buttons. The photograph and item tests move a MainHost straight to a stage, tap, and let
 * FadesAway collect the opacities until the effect should be gone. The item test then builds a
 * second host on the same store, to tell an item just taken from one restored.
 */
using DinerEscape.Content.Scenes;
using DinerEscape.Content.Scenes.Title;
using DinerEscape.Game.Navigation;
using DinerEscape.Headless;
using DinerEscape.Runtime.Elements;
using DinerEscape.Tests.Game;
using static DinerEscape.Game.Navigation.MoveManager;

namespace DinerEscape.Tests.Content.Scenes;

/// <summary>What a tap shows besides its sound: the camera's flash, a new item's glow, the language in use.</summary>
public class TapFeedbackTests
{
    /// <summary>The element's opacity over the next second while it is shown; it must have gone by then.</summary>
    private static List<float> FadesAway(HeadlessHost host, SceneObject e)
    {
        var seen = new List<float>();
        for (int i = 0; i < 60; i++)
        {
            // Read before stepping, so the first value is the one the tap itself left.
            if (e.IsShown) seen.Add(e.Opacity);
            host.Step();
        }
        Assert.False(e.IsShown);
        return seen;
    }

    [Fact]
    public void Taking_a_photograph_flashes_over_the_frame_and_the_flash_fades()
    {
        using var host = new MainHost();
        var flash = host.Element("photoFlash");
        Assert.False(flash.IsShown);
        Navigate.To(MoveManager.instance!, GameStages.ZoomWall);
        host.Host.Step();
        host.Tap("camera-0");
        var opacities = FadesAway(host.Host, flash);
        // More than three frames tells a fade from a picture that merely blinks on and off.
        Assert.True(opacities.Count > 3);
        // The list equals itself sorted downwards only if the opacity never rises; equal
        // neighbours are allowed.
        Assert.Equal(opacities.OrderByDescending(o => o), opacities);
        Assert.True(host.Shown("cameraPhoto-0"));
    }

    [Fact]
    public void An_item_that_goes_into_the_box_makes_its_slot_glow_once_and_a_resumed_box_does_not_glow()
    {
        var store = new MemoryStore();
        using (var host = new MainHost(store))
        {
            Navigate.To(MoveManager.instance!, GameStages.ZoomJukeBoxCap);
            host.Host.Step();
            host.Tap("pickup-ScrewDriver");
            host.Host.Step();
            var glow = host.Element("slotGlow-ScrewDriver");
            Assert.True(glow.IsShownInHierarchy);
            Assert.NotEmpty(FadesAway(host.Host, glow));
            Assert.DoesNotContain(host.Host.Runtime.ActiveScene!.Root.DescendantsAndSelf(), e => e.Name.StartsWith("slotGlow-") && e.IsShown);
        }
        using var resumed = new MainHost(store);
        // Three frames give a wrongly started glow time to appear, while the box must already hold
        // the item.
        resumed.Host.Step(3);
        Assert.True(resumed.Shown("box-ScrewDriver"));
        Assert.False(resumed.Element("slotGlow-ScrewDriver").IsShown);
    }

    [Fact]
    public void The_title_language_buttons_show_which_language_is_in_use()
    {
        using var rig = new ContentRig();
        rig.Host.Step();
        // Checks both buttons together: just one carries the active mark at full opacity, and the
        // other is dimmed.
        void AssertActive(bool japanese)
        {
            Assert.Equal(japanese, rig.El("LanguageJPButtonActive").IsShown);
            Assert.Equal(!japanese, rig.El("LanguageENButtonActive").IsShown);
            Assert.Equal(japanese ? 1f : LanguageMarks.Dimmed, rig.El("LanguageJPButton").Opacity);
            Assert.Equal(japanese ? LanguageMarks.Dimmed : 1f, rig.El("LanguageENButton").Opacity);
        }
        AssertActive(japanese: true);
        rig.Host.Tap("LanguageENButton");
        AssertActive(japanese: false);
        Assert.True(rig.El("NewGameButtonEN").IsShown);
        rig.Host.Tap("LanguageJPButton");
        AssertActive(japanese: true);
    }
}
