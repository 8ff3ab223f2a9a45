/*
 * Plays the real main scene through taps and keys and checks navigation, the item box, overlays
 * and what survives a reload. Each test starts its own MainHost and only then reads the managers'
 * static instances, which the running scene provides. Most tests first tap their way to a state,
 * then clear the audio log where a sound matters, act once and look at the stage or the shown
 * elements.
 */
using DinerEscape.Content.Scenes;
using DinerEscape.Content.Views;
using DinerEscape.Game.Audio;
using DinerEscape.Game.Inventory;
using DinerEscape.Game.Messages;
using DinerEscape.Game.Navigation;
using DinerEscape.Game.Scenes;
using DinerEscape.Game.State;
using DinerEscape.Runtime.Input;
using DinerEscape.Tools.ViewPlaceholders;
using DinerEscape.Tools.ViewPlaceholders.Plan;
using static DinerEscape.Game.Inventory.ItemManager;
using static DinerEscape.Game.Navigation.MoveManager;

namespace DinerEscape.Tests.Content;

public class MainSceneTests
{
    [Fact]
    public void A_new_game_opens_on_the_jukebox_corner_with_its_view_in_the_frame()
    {
        using var main = new MainHost();
        Assert.True(main.Host.Runtime.HasScene(SceneNames.Main));
        Assert.Equal(GameStages.JukeBoxArea, main.Stage);
        // A view counts as being in the frame when its rectangle matches the frame's exactly.
        Assert.Equal(main.Element("viewFrame").WorldRect, main.Element("JukeBoxArea").WorldRect);
        Assert.True(main.Shown("leftArrow") && main.Shown("rightArrow"));
        Assert.False(main.Shown("backArrow"));
        Assert.False(main.Shown("messageFrame") || main.Shown("zoomBacks") || main.Shown("zoomPhotoBack"));
        Assert.Empty(main.Host.Log.Errors);
    }

    [Fact]
    public void Every_stage_is_reached_from_the_jukebox_corner_by_tapping_arrows_and_zoom_hotspots()
    {
        using var main = new MainHost();
        // Hides the layers that would block a way, so the search needs no puzzle solved. It has to
        // run before the first walk.
        main.OpenEveryWay();
        // Maps each hotspot's element name to the stage the plan sends it to. A target that is no
        // stage, or two hotspots with one name, throws here.
        var zoomTargets = ViewPlan.Views.SelectMany(v => v.AllNodes().Where(n => n.Kind is NodeKind.Zoom or NodeKind.Move)
            .Select(n => (Name: ViewIds.ElementName(n.Id, v.Name), Target: Enum.Parse<GameStages>(n.Target!)))).ToDictionary();
        // A breadth-first search: paths holds the taps that lead from the jukebox corner to each
        // stage found. The corner has an empty list, ZoomJukeBox gets "zoomA@JukeBoxArea", and a
        // stage found from there gets that list plus one more tap.
        var paths = new Dictionary<GameStages, List<string>> { [GameStages.JukeBoxArea] = new() };
        var queue = new Queue<GameStages>([GameStages.JukeBoxArea]);
        while (queue.Count > 0)
        {
            var from = queue.Dequeue();
            var view = main.Element(from.ToString());
            var controls = new[] { "leftArrow", "rightArrow", "backArrow" }
                .Concat(view.DescendantsAndSelf().Select(e => e.Name).Where(zoomTargets.ContainsKey));
            foreach (var control in controls)
            {
                // The previous control may have led elsewhere, so each one is tried after going
                // home and replaying the path. Only the position is reset, not the state of the
                // world.
                main.GoHome();
                main.Tap(paths[from].ToArray());
                Assert.Equal(from, main.Stage);
                // A control that cannot be tapped here, such as the back arrow in the jukebox
                // corner, is no failure. A stage left unreachable by it shows up in the final
                // comparison.
                if (!main.Host.CanTap(control)) continue;
                // The walk made footsteps of its own; without clearing, they would satisfy the
                // check below.
                main.Host.Audio.Clear();
                main.Tap(control);
                Assert.Contains("FootStep", main.Host.Audio.OneShots);
                var to = main.Stage;
                // Arrows are not in the plan's map, so only hotspots are held to a planned target.
                if (zoomTargets.TryGetValue(control, out var planned)) Assert.Equal(planned, to);
                Assert.Equal(main.Element("viewFrame").WorldRect, main.Element(to.ToString()).WorldRect);
                // TryAdd succeeds only the first time a stage is found, so each is queued once and
                // the loop ends.
                if (paths.TryAdd(to, [.. paths[from], control])) queue.Enqueue(to);
            }
        }
        // Compares with the whole enum, so a new stage fails until some arrow or hotspot leads to
        // it.
        Assert.Equal(Enum.GetValues<GameStages>().OrderBy(s => s), paths.Keys.OrderBy(s => s));
    }

    [Fact]
    public void A_pick_up_tapped_goes_into_the_box_and_its_slot_is_shown()
    {
        using var main = new MainHost();
        main.Tap("zoomA@JukeBoxArea", "zoomA@ZoomJukeBox");
        Assert.False(main.Shown("box-ScrewDriver"));
        main.Host.Audio.Clear();
        main.Tap("pickup-ScrewDriver");
        Assert.False(main.Shown("pickup-ScrewDriver"));
        Assert.True(main.Host.CanTap("box-ScrewDriver"));
        Assert.Contains("GetItem", main.Host.Audio.OneShots);
        Assert.True(SaveManager.instance!.GetItemData(Items.ScrewDriver));

        // The slot must be selected first, since its zoom button is offered only on a selected
        // item.
        main.Tap("box-ScrewDriver");
        Assert.True(ItemBox.instance!.HasItem(ItemSelect.SlectedItem.ScrewDriver));
        main.Tap("zoomButton-ScrewDriver");
        Assert.True(main.Shown("zoomItemImage-ScrewDriver") && main.Shown("zoomBacks"));
    }

    [Fact]
    public void A_taken_pick_up_is_back_in_the_box_after_a_restart()
    {
        using var main = new MainHost();
        main.Tap("zoomA@JukeBoxArea", "zoomA@ZoomJukeBox", "pickup-ScrewDriver");
        main.Host.Runtime.LoadScene(SceneNames.Main);
        main.Host.Step();
        Assert.True(main.Shown("box-ScrewDriver"));
        // Reads the pick-up's own state, so a hidden parent alone cannot make this pass.
        Assert.False(main.Element("pickup-ScrewDriver").IsShown);
    }

    /// <summary>
    /// Cases whose expected stage equals the starting one are keys that must do nothing. Down stays
    /// put in the jukebox corner, which has no back arrow, but leads back there from ZoomJukeBox.
    /// </summary>
    [Theory]
    [InlineData(new string[0], Key.Left, GameStages.CounterArea)]
    [InlineData(new string[0], Key.Right, GameStages.MapArea)]
    [InlineData(new string[0], Key.Down, GameStages.JukeBoxArea)]
    [InlineData(new[] { "zoomA@JukeBoxArea" }, Key.Down, GameStages.JukeBoxArea)]
    [InlineData(new[] { "zoomA@JukeBoxArea" }, Key.Left, GameStages.ZoomJukeBox)]
    [InlineData(new[] { "zoomA@JukeBoxArea" }, Key.Right, GameStages.ZoomJukeBox)]
    [InlineData(new[] { "leftArrow", "zoomB@CounterArea" }, Key.Right, GameStages.INCounterArea)]
    public void Arrow_keys_press_only_the_arrows_that_are_shown(string[] taps, Key key, GameStages expected)
    {
        using var main = new MainHost();
        main.Tap(taps);
        // Stage and sounds are taken after the setup taps, so only the key press is judged.
        var before = main.Stage;
        main.Host.Audio.Clear();
        main.Host.Press(key);
        Assert.Equal(expected, main.Stage);
        // A key that presses no arrow makes no move at all, not even a footstep.
        if (expected == before) Assert.DoesNotContain("FootStep", main.Host.Audio.OneShots);
    }

    [Fact]
    public void An_arrow_key_does_nothing_while_an_overlay_lies_over_the_arrow()
    {
        using var main = new MainHost();
        main.Tap("zoomA@JukeBoxArea", "zoomA@ZoomJukeBox", "pickup-ScrewDriver", "backArrow");
        Assert.Equal(GameStages.ZoomJukeBox, main.Stage);
        main.Tap("box-ScrewDriver", "zoomButton-ScrewDriver");
        // Without the enlarged item lying over the back arrow, Down would leave ZoomJukeBox.
        main.Host.Press(Key.Down);
        Assert.Equal(GameStages.ZoomJukeBox, main.Stage);
    }

    [Fact]
    public void A_number_key_taps_that_slot_of_the_box_as_a_tap_on_it_would()
    {
        using var main = new MainHost();
        main.Tap("zoomA@JukeBoxArea", "zoomA@ZoomJukeBox", "pickup-ScrewDriver", "backArrow");
        var box = ItemBox.instance!;

        // The box holds one item, so the second slot is empty and its key must select nothing.
        main.Host.Press(Key.Digit2);
        Assert.Null(box.Selected);
        main.Host.Press(Key.Digit1);
        Assert.True(box.HasItem(ItemSelect.SlectedItem.ScrewDriver));
        // Selected, the slot's zoom button lies over it: the second press enlarges, the third closes and deselects.
        main.Host.Press(Key.Digit1);
        Assert.True(main.Shown("zoomItemImage-ScrewDriver"));
        main.Host.Press(Key.Digit1);
        Assert.False(main.Shown("zoomItemImage-ScrewDriver") || box.HasItem(ItemSelect.SlectedItem.ScrewDriver));
    }

    [Fact]
    public void Escape_closes_the_topmost_open_overlay_first()
    {
        using var main = new MainHost();
        main.Tap("zoomB@JukeBoxArea", "camera-0", "backArrow", "zoomA@JukeBoxArea", "zoomA@ZoomJukeBox", "pickup-ScrewDriver");
        main.Tap("box-ScrewDriver", "zoomButton-ScrewDriver", "cameraPhoto-0");
        // The message opens last yet closes last below: Escape goes by which overlay lies on top,
        // not by which was opened most recently.
        MessageManager.instance!.ShowMessage("テスト", "A test.");
        Assert.True(main.Shown("zoomPhotoBack") && main.Shown("zoomBacks") && main.Shown("messageFrame"));

        main.Host.Press(Key.Escape);
        Assert.False(main.Shown("zoomPhotoBack"));
        Assert.True(main.Shown("zoomBacks") && main.Shown("cameraPhoto-0"));
        main.Host.Press(Key.Escape);
        Assert.False(main.Shown("zoomBacks"));
        // Closing the enlarged item with Escape leaves it selected, unlike pressing its number key
        // again.
        Assert.True(main.Shown("messageFrame") && ItemBox.instance!.HasItem(ItemSelect.SlectedItem.ScrewDriver));
        main.Host.Press(Key.Escape);
        Assert.False(main.Shown("messageFrame"));
        // Three presses closed three overlays and none reached the back arrow, so the player is
        // still at the view where the screwdriver lay.
        Assert.Equal(GameStages.ZoomJukeBoxCap, main.Stage);
    }

    [Theory]
    [InlineData("messageFrame")]
    [InlineData("itemCloseButton")]
    [InlineData("photoCloseButton")]
    [InlineData("cameraButton")]
    public void Each_overlay_closes_from_its_own_control(string control)
    {
        using var main = new MainHost();
        // Takes the photo and the screwdriver in every case, so that any of the overlays can be
        // opened from the same state.
        main.Tap("zoomB@JukeBoxArea", "camera-0", "backArrow", "zoomA@JukeBoxArea", "zoomA@ZoomJukeBox", "pickup-ScrewDriver");
        if (control == "messageFrame") MessageManager.instance!.ShowMessage("テスト", "A test.");
        else if (control == "itemCloseButton") main.Tap("box-ScrewDriver", "zoomButton-ScrewDriver");
        else main.Tap("cameraPhoto-0");
        main.Tap(control);
        Assert.False(main.Shown("messageFrame") || main.Shown("zoomBacks") || main.Shown("zoomPhotoBack"));
    }

    [Fact]
    public void Reloading_the_scene_keeps_one_sound_manager_and_one_key_handler()
    {
        using var main = new MainHost();
        // Kept from before the reload, so that the comparison below proves the same object lives
        // on.
        var sound = SoundManager.instance;
        main.Host.Runtime.LoadScene(SceneNames.Main);
        main.Host.Step();
        Assert.Same(sound, SoundManager.instance);
        // A key handler left over from the first load could answer the same press again and carry
        // the player past MapArea.
        main.Host.Press(Key.Right);
        Assert.Equal(GameStages.MapArea, main.Stage);
    }
}
