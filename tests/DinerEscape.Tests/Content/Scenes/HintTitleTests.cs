/*
 * Checks when a hint page shows its topic's own title and when the neutral one, across entering
 * rooms, a restart and a new game. TitleShown reads the title from the real window, and Title
 * gives the full one from the hint table to compare it with. Tests move with Navigate and then run
 * a frame, in which the room comes to count as entered. The last test needs no rig and checks the
 * table of rooms against the view plan.
 */
using DinerEscape.Content.Scenes;
using DinerEscape.Content.Scenes.Main;
using DinerEscape.Game.Navigation;
using DinerEscape.Game.Scenes;
using DinerEscape.Game.State;
using DinerEscape.Headless;
using DinerEscape.Runtime.Elements;
using DinerEscape.Tests.Game;
using static DinerEscape.Game.Navigation.MoveManager;
using static DinerEscape.Game.State.SaveManager;

namespace DinerEscape.Tests.Content.Scenes;

/// <summary>The hint window's page titles name a room only once the player has seen it.</summary>
public class HintTitleTests
{
    private static string TitleShown(ContentRig rig, HintList topic)
    {
        rig.Host.Tap("hintButton");
        var pager = rig.Find<HintPager>();
        // The window can open on any page, so the number of turns varies. The limit of 20 makes a
        // topic that is not among the pages fail the next assertion instead of looping for ever.
        for (int i = 0; i < 20 && pager.Selected != (int)topic; i++) rig.Host.Tap("HintNext");
        Assert.Equal((int)topic, pager.Selected);
        var title = (TextLabel)rig.El($"hintTitle-{topic}");
        Assert.True(title.IsShownInHierarchy);
        rig.Host.Tap("CloseHintButton");
        return title.Text;
    }

    /// <summary>
    /// The topic's number is used as an index, so HintTexts.All must be in the order of the enum.
    /// </summary>
    private static string Title(HintList topic) => HintTexts.All[(int)topic].Title.Both;

    [Fact]
    public void A_topic_in_a_room_not_yet_seen_has_a_neutral_title_until_the_room_is_entered()
    {
        using var rig = new ContentRig();
        rig.Load(SceneNames.Main);
        Assert.Equal(HintWindowTexts.UnseenPlace.Both, TitleShown(rig, HintList.Gasoline));
        Assert.Equal(HintWindowTexts.UnseenPlace.Both, TitleShown(rig, HintList.KitchenShelf));
        // The game starts at the jukebox corner, so the jukebox is named from the first page on.
        Assert.Equal(Title(HintList.JukeBox), TitleShown(rig, HintList.JukeBox));

        Navigate.To(MoveManager.instance!, GameStages.INCounterAreaShelfG);
        rig.Host.Step();
        // Going back to the start shows that a room stays named after the player has left it.
        Navigate.To(MoveManager.instance!, GameStages.JukeBoxArea);
        rig.Host.Step();
        Assert.Equal(Title(HintList.KitchenShelf), TitleShown(rig, HintList.KitchenShelf));
        Assert.Equal(HintWindowTexts.UnseenPlace.Both, TitleShown(rig, HintList.Gasoline));
    }

    [Fact]
    public void After_a_restart_the_rooms_something_was_picked_up_in_and_the_one_resumed_in_are_named_and_a_new_game_names_none()
    {
        var store = new MemoryStore();
        // The block disposes the first rig before the second is built on the same store, so only
        // what was saved passes over the restart.
        using (var rig = new ContentRig(store))
        {
            rig.Load(SceneNames.Main);
            Navigate.To(MoveManager.instance!, GameStages.INCounterAreaShelfG);
            Navigate.To(MoveManager.instance!, GameStages.RestRoomAreaWater);
            rig.Host.Step();
            rig.Host.Tap("pickup-BubbleCleaner");
            Navigate.To(MoveManager.instance!, GameStages.BoxTableArea);
            rig.Host.Step();
        }
        using var again = new ContentRig(store);
        again.Load(SceneNames.Main);
        Assert.Equal(GameStages.BoxTableArea, MoveManager.instance!.CurrentStage);
        Assert.Equal(Title(HintList.CombineBasementKey), TitleShown(again, HintList.CombineBasementKey));
        // Only walked through before the restart: unnamed again until it is entered.
        Assert.Equal(HintWindowTexts.UnseenPlace.Both, TitleShown(again, HintList.KitchenShelf));
        // Nothing was picked up at the jukebox and the game did not resume there, yet it keeps its
        // name.
        Assert.Equal(Title(HintList.JukeBox), TitleShown(again, HintList.JukeBox));

        // The new record replaces the one with the pick-up, and loading the scene again makes the
        // window start from it.
        SaveManager.instance!.CreatrNewData();
        again.Load(SceneNames.Main);
        Assert.Equal(HintWindowTexts.UnseenPlace.Both, TitleShown(again, HintList.CombineBasementKey));
    }

    [Fact]
    public void Every_topic_lies_in_the_room_of_its_lock()
    {
        foreach (var (topic, room) in HintPlaces.RoomOf)
        {
            // Rooms are identified by their first view, so any other view in the table would be a
            // wrong entry even if it lay in the right room.
            Assert.True(StagePlacement.Of(room).IsAreaView, $"{topic}: {room} is not the first view of a room");
            foreach (var step in HintNeedsTests.StepsOf(topic).Where(s => s.StartsWith("lock-")))
            {
                // Parsing throws if the lock is found nowhere or in an item's picture, so that
                // fails the test as well. Only the areas are compared, because a lock may lie in a
                // closer view of the room.
                var view = Enum.Parse<GameStages>(HintNeedsTests.FileHolding(step)!);
                Assert.Equal(StagePlacement.Of(room).Area, StagePlacement.Of(view).Area);
            }
        }
    }
}
