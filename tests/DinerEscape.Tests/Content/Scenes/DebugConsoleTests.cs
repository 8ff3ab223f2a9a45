/*
 * Drives the debug console from the keyboard: a rig starts with the DebugMode setting on, a step
 * is typed into the console, and the test compares the reply and the state of the game afterwards.
 * DebugRig stays at the title, while InTheDiner uses the console itself to reach the main scene,
 * where views, items and flags can be tested. The game's managers are reached through static
 * instance members that a restart of the scene replaces, so tests read them again after such a
 * step instead of keeping a reference.
 */
using DinerEscape.Content.Ads;
using DinerEscape.Game.Debug;
using DinerEscape.Game.Inventory;
using DinerEscape.Game.Navigation;
using DinerEscape.Game.Scenes;
using DinerEscape.Game.State;
using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Input;
using static DinerEscape.Game.Inventory.ItemManager;
using static DinerEscape.Game.Navigation.MoveManager;
using static DinerEscape.Game.State.SaveManager;

namespace DinerEscape.Tests.Content.Scenes;

/// <summary>The debug console on the headless host: F1, a typed step, Enter, and what the step did.</summary>
public class DebugConsoleTests
{
    /// <summary>
    /// The setting goes in through the callback because ContentRig runs it before it builds the
    /// host.
    /// </summary>
    private static ContentRig DebugRig() => new(settings: s => s.Set("DebugMode", "true"));

    /// <summary>Opens the console, types the line into its field, presses Enter and returns the console's reply.</summary>
    private static string Enter(ContentRig rig, string line)
    {
        // F1 toggles the console, so it is pressed only when the console is closed; a second call
        // in the same test would otherwise shut it.
        if (!rig.Host.Runtime.FindFirst<DebugConsole>()!.IsOpen) rig.Host.Press(Key.F1);
        rig.Host.Type(line);
        rig.Host.Press(Key.Enter);
        rig.Host.Step();
        return ((TextLabel)rig.El("DebugConsoleReply")).Text;
    }

    /// <summary>
    /// The reply to goTo comes before the fade has ended, so this waits until the diner's manager
    /// is live and no shade covers the canvas. The console is left open for the steps that follow.
    /// </summary>
    private static ContentRig InTheDiner(bool houseAds = false)
    {
        var rig = new ContentRig(houseAds: houseAds, settings: s => s.Set("DebugMode", "true"));
        Enter(rig, "goTo Main");
        rig.Host.StepUntil(() => Live.Is(MoveManager.instance) && rig.Host.Runtime.CanvasShade == null, what: "the diner");
        return rig;
    }

    [Fact]
    public void F1_opens_the_console_over_the_game_with_its_field_focused_and_closes_it_again()
    {
        using var rig = DebugRig();
        Assert.False(rig.El("DebugConsolePanel").IsShownInHierarchy);

        rig.Host.Press(Key.F1);
        Assert.True(rig.El("DebugConsolePanel").IsShownInHierarchy);
        Assert.Same(rig.El("DebugConsoleField"), rig.Host.Runtime.FocusedField);
        // The console hangs from the runtime's system root, the same parent under which the banner
        // test expects it to be the last child.
        Assert.Same(rig.Host.Runtime.SystemRoot, rig.El("DebugConsole").Parent);

        rig.Host.Press(Key.F1);
        Assert.False(rig.El("DebugConsolePanel").IsShownInHierarchy);
        Assert.Null(rig.Host.Runtime.FocusedField);
    }

    [Fact]
    public void A_typed_tap_presses_the_element_through_hit_testing_as_a_player_tap_would()
    {
        using var rig = DebugRig();

        var reply = Enter(rig, "tap NewGameButton");

        Assert.Equal("tapped NewGameButton", reply);
        Assert.True(rig.Host.CanTap("OpeningPage"));
        // An emptied field that keeps the focus is what lets Enter type one line after another
        // without clearing or selecting it first.
        Assert.Equal("", ((InputField)rig.El("DebugConsoleField")).Text);
        Assert.Same(rig.El("DebugConsoleField"), rig.Host.Runtime.FocusedField);
    }

    [Theory]
    [InlineData("tap continueButton", "'continueButton' is not shown")]
    [InlineData("tap NoSuchThing", "no element 'NoSuchThing'")]
    [InlineData("jump NewGameButton", "the step: unknown step \"jump\"")]
    [InlineData("give ScrewDriver", "the item box is in the main scene: goTo Main first")]
    [InlineData("goTo Nowhere", "no view or scene \"Nowhere\"")]
    [InlineData("wait 2", "\"wait\" is for scripts: here the game runs on by itself")]
    public void A_step_that_cannot_run_says_why_and_changes_nothing(string line, string reply)
    {
        using var rig = DebugRig();

        Assert.Equal(reply, Enter(rig, line));
        Assert.Equal(SceneNames.Title, rig.SceneName);
        // The console is still open here, so this also shows that it leaves the title's button
        // free to be tapped.
        Assert.True(rig.Host.CanTap("NewGameButton"));
    }

    [Fact]
    public void GoTo_a_scene_fades_into_it_through_the_fader_over_one_second()
    {
        using var rig = DebugRig();
        Enter(rig, "goTo Main");

        var frames = new List<string>();
        // The scene's name is noted before each step, so the index of the first "Main" is the
        // number of steps run until the change. One second is about 60 frames, and the range
        // leaves a little room around that. If Main never comes within 200 frames, IndexOf gives
        // -1 and the range check fails.
        for (int i = 0; i < 200; i++)
        {
            frames.Add(rig.SceneName);
            rig.Host.Step();
        }

        Assert.InRange(frames.IndexOf(SceneNames.Main), 58, 63);
    }

    [Fact]
    public void GoTo_a_view_shows_it_and_give_puts_the_item_in_the_box_from_where_it_lies()
    {
        using var rig = InTheDiner();

        // The view is typed in lower case and the reply has the enum's spelling, so names are
        // matched without regard to case.
        Assert.Equal("at ZoomJukeBoxCap", Enter(rig, "goTo zoomjukeboxcap"));
        Assert.Equal(GameStages.ZoomJukeBoxCap, MoveManager.instance!.CurrentStage);
        Assert.Equal("ScrewDriver given", Enter(rig, "give ScrewDriver"));

        // Giving an item must leave the same traces as picking it up: it is in the box, it is
        // recorded in the save data, and its pick-up is gone from the view.
        Assert.True(ItemBox.instance!.GetItem(Items.ScrewDriver));
        Assert.True(SaveManager.instance!.GetItemData(Items.ScrewDriver));
        Assert.False(rig.El("pickup-ScrewDriver").IsShownInHierarchy);
    }

    /// <summary>
    /// "flag" takes the flag's own name, while "open" takes a lock's name, which may differ from
    /// its flag: "Locker" sets StaffRoomLocker and "ShowCase" sets Showcase.
    /// </summary>
    [Theory]
    [InlineData("flag UseScrewDriver", Flag.UseScrewDriver)]
    [InlineData("open Blender", Flag.Blender)]
    [InlineData("open ShowCase", Flag.Showcase)]
    [InlineData("open Locker", Flag.StaffRoomLocker)]
    public void A_flag_or_a_lock_is_set_and_the_diner_starts_again_at_the_same_view_showing_it(string line, Flag flag)
    {
        using var rig = InTheDiner();
        Enter(rig, "goTo CounterArea");
        var before = MoveManager.instance;

        Assert.Equal($"{flag} set; the diner starts again to show it", Enter(rig, line));
        rig.Host.Step(2);

        Assert.True(SaveManager.instance!.GetGimmickFlag(flag));
        // A different manager object proves that the scene was really loaded again, not just
        // redrawn; the view then has to be carried over to it.
        Assert.NotSame(before, MoveManager.instance);
        Assert.Equal(GameStages.CounterArea, MoveManager.instance!.CurrentStage);
        Assert.Same(rig.El("DebugConsoleField"), rig.Host.Runtime.FocusedField);
    }

    [Fact]
    public void Opening_a_lock_shows_it_open_as_a_continued_game_would()
    {
        using var rig = InTheDiner();
        // Shown beforehand, so that its absence afterwards can only come from the step. The
        // element is looked up again below because the restart rebuilds the scene.
        Assert.True(rig.El("kitchenShelfGimmick").IsShown);

        Enter(rig, "open KitchenShelf");
        rig.Host.Step(2);

        Assert.False(rig.Host.Runtime.FindElement("kitchenShelfGimmick")!.IsShown);
    }

    [Theory]
    [InlineData("open Shelf")]
    [InlineData("open ScrewDriver")]
    [InlineData("flag Nothing")]
    public void A_lock_or_flag_that_names_none_or_several_sets_nothing(string line)
    {
        using var rig = InTheDiner();
        // Taken once the diner is reached, so that saves made on the way there are not counted.
        // Comparing the whole record catches a change to any flag, not only to the one named.
        var record = rig.Host.Store.GetString(SAVE_KEY);

        Assert.StartsWith("no ", Enter(rig, line));
        Assert.Equal(record, rig.Host.Store.GetString(SAVE_KEY));
    }

    [Fact]
    public void The_open_console_lies_over_the_house_banner_and_takes_the_taps_on_it()
    {
        using var rig = InTheDiner(houseAds: true);
        Enter(rig, "goTo JukeBoxArea");
        rig.Host.Step(2);
        var banner = rig.El(HouseBanner.ElementName);
        Assert.True(banner.IsShownInHierarchy);
        Assert.True(banner.WorldRect.Y < 230);

        // The last child lies on top of its siblings, which is why the hit test at the banner's
        // centre must find a part of the console. A hit on nothing gives a null name and fails
        // too.
        Assert.Same(rig.El("DebugConsole"), rig.Host.Runtime.SystemRoot.Children[^1]);
        var hit = rig.Host.Runtime.HitTest(banner.WorldRect.CenterX, banner.WorldRect.CenterY);
        Assert.StartsWith("DebugConsole", hit?.Name);
    }

    [Fact]
    public void A_key_step_goes_to_the_game_and_not_to_the_consoles_field()
    {
        using var rig = InTheDiner();
        // Starts from a known view, since the check at the end is only that the key has moved the
        // player away from it.
        Enter(rig, "goTo JukeBoxArea");

        Assert.Equal("pressed Right", Enter(rig, "key Right"));

        Assert.NotEqual(GameStages.JukeBoxArea, MoveManager.instance!.CurrentStage);
    }
}
