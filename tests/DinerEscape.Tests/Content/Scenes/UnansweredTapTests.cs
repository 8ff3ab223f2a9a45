/*
 * Checks what a tap does when it achieves nothing: scenery shows a two-language remark, and a use
 * hotspot shakes its art without a word. A test builds its own MainHost, moves to a view, steps a
 * frame, taps by element name and then reads the message frame, the item box or the rattle
 * elements. The managers are reached through static instances, so they are read only after the
 * host exists. Scenery supplies the names for the remark theory, and TapRattles is the shared
 * probe for the hotspot tests.
 */
using DinerEscape.Content.Scenes.Main;
using DinerEscape.Game.Inventory;
using DinerEscape.Game.Messages;
using DinerEscape.Game.Navigation;
using DinerEscape.Runtime.Elements;
using DinerEscape.Tests.Game;
using static DinerEscape.Game.Inventory.ItemManager;
using static DinerEscape.Game.Navigation.MoveManager;

namespace DinerEscape.Tests.Content.Scenes;

/// <summary>Every tap on something that looks usable is answered: a remark for scenery, a rattle for a use that did nothing.</summary>
public class UnansweredTapTests
{
    public static TheoryData<string> Scenery()
    {
        var data = new TheoryData<string>();
        foreach (var layer in Remarks.ByLayer.Keys) data.Add(layer);
        foreach (var spot in Remarks.Spots) data.Add(spot.Name);
        return data;
    }

    /// <summary>
    /// Climbs from the element itself through its parents until a name parses as a GameStages
    /// value, so the nearest enclosing view wins. An element outside such a view throws instead of
    /// sending the test to a wrong stage.
    /// </summary>
    private static GameStages ViewOf(SceneObject element)
    {
        for (var p = element; p != null; p = p.Parent)
            if (Enum.TryParse<GameStages>(p.Name, out var stage)) return stage;
        throw new InvalidOperationException($"{element.Name} lies in no view.");
    }

    /// <summary>
    /// Layers are looked up first, then spots. Single makes a name that is in neither table, or in
    /// the spots twice, fail the test.
    /// </summary>
    private static (string Japanese, string English) RemarkOf(string name) =>
        Remarks.ByLayer.TryGetValue(name, out var lines) ? lines : Remarks.Spots.Where(s => s.Name == name).Select(s => (s.Japanese, s.English)).Single();

    [Theory]
    [MemberData(nameof(Scenery))]
    public void A_tap_on_scenery_that_is_no_hotspot_gets_its_remark_in_both_languages(string name)
    {
        using var host = new MainHost();
        Navigate.To(MoveManager.instance!, ViewOf(host.Element(name)));
        host.Host.Step();
        host.Tap(name);
        var message = MessageManager.instance!;
        var (japanese, english) = RemarkOf(name);
        Assert.True(message.messageFrame.IsShown);
        Assert.Equal(japanese, message.messageJP.Text);
        Assert.Equal(english, message.messageEN.Text);
    }

    [Fact]
    public void A_remark_spot_takes_no_tap_from_anything_its_view_holds()
    {
        using var host = new MainHost();
        foreach (var (view, name, rect, _, _) in Remarks.Spots)
        {
            var root = host.Element(view.ToString());
            // The view's root is left out because it encloses the spot, and the spot itself
            // because it would meet itself.
            foreach (var other in root.DescendantsAndSelf().Where(e => e.IsTapTarget && e.Name != name && e != root))
            {
                var r = other.WorldRect;
                var mine = host.Element(name).WorldRect;
                // Strict comparisons let rectangles share an edge: with mine at X 100 and width
                // 50, another starting at X 150 gives 150 < 150, which is no meeting.
                bool meets = r.X < mine.X + mine.Width && mine.X < r.X + r.Width && r.Y < mine.Y + mine.Height && mine.Y < r.Y + r.Height;
                Assert.False(meets, $"{name} meets {other.Name} in {view}");
            }
        }
    }

    /// <summary>Taps the hotspot; whether its rattle moved its art during the next second and came to rest hidden.</summary>
    private static bool TapRattles(MainHost host, string hotspot)
    {
        var window = host.Element(hotspot + "#rattle");
        var art = host.Element(hotspot + "#rattleArt");
        // The resting position is read before the tap, as the loop and the final check both
        // measure against it.
        var home = art.LocalPosition.X;
        host.Tap(hotspot);
        bool moved = false;
        for (int i = 0; i < 60; i++)
        {
            // Looks before each step, and counts a shift only while the window is shown and the
            // art is more than one unit from home.
            moved |= window.IsShown && MathF.Abs(art.LocalPosition.X - home) > 1;
            host.Host.Step();
        }
        Assert.False(window.IsShown);
        Assert.Equal(home, art.LocalPosition.X);
        return moved;
    }

    [Fact]
    public void A_use_hotspot_tapped_with_no_item_or_the_wrong_one_rattles_without_a_word_or_a_sound_and_the_right_item_does_not()
    {
        using var host = new MainHost();
        Navigate.To(MoveManager.instance!, GameStages.RestRoomAreaDoorZoom);
        host.Host.Step();
        // Drops the events logged so far, so the sound check below sees only what the tap causes.
        host.Host.Audio.Events.Clear();
        Assert.True(TapRattles(host, "use-UseItemBasementKey"));
        Assert.False(MessageManager.instance!.messageFrame.IsShown);
        Assert.DoesNotContain(host.Host.Audio.Events, e => e.Channel == "se");

        // An item has to be put in the box and then tapped there before the hotspot is tried with
        // it.
        ItemBox.instance!.SetItem(Items.ScrewDriver);
        host.Tap("box-ScrewDriver");
        Assert.True(TapRattles(host, "use-UseItemBasementKey"));

        ItemBox.instance!.SetItem(Items.BasementKey);
        host.Tap("box-BasementKey");
        Navigate.To(MoveManager.instance!, GameStages.RestRoomAreaDoorZoom);
        host.Host.Step();
        Assert.False(TapRattles(host, "use-UseItemBasementKey"));
        // The use that worked must also leave the box without the key.
        Assert.False(ItemBox.instance!.GetItem(Items.BasementKey));
    }

    [Fact]
    public void A_use_hotspot_that_answers_with_a_remark_does_not_rattle_as_well()
    {
        using var host = new MainHost();
        Navigate.To(MoveManager.instance!, GameStages.INKitchenLeftDispenserIG);
        host.Host.Step();
        // The remark is checked after the sixty steps TapRattles runs, so it must still be showing
        // then.
        Assert.False(TapRattles(host, "use-UseItemBubbleCleaner"));
        Assert.True(MessageManager.instance!.messageFrame.IsShown);
    }
}
