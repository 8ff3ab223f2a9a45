using DinerEscape.Content.Scenes;
using DinerEscape.Content.Scenes.Main;
using DinerEscape.Game.Navigation;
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
        for (int i = 0; i < 20 && pager.Selected != (int)topic; i++) rig.Host.Tap("HintNext");
        Assert.Equal((int)topic, pager.Selected);
        var title = (TextLabel)rig.El($"hintTitle-{topic}");
        Assert.True(title.IsShownInHierarchy);
        rig.Host.Tap("CloseHintButton");
        return title.Text;
    }

    private static string Title(HintList topic) => HintTexts.All[(int)topic].Title.Both;

    [Fact]
    public void A_topic_in_a_room_not_yet_seen_has_a_neutral_title_until_the_room_is_entered_and_keeps_it_after_a_restart()
    {
        var store = new MemoryStore();
        using (var rig = new ContentRig(store))
        {
            rig.Load(GameScenes.Main);
            Assert.Equal(HintWindowTexts.UnseenPlace.Both, TitleShown(rig, HintList.Gasoline));
            Assert.Equal(HintWindowTexts.UnseenPlace.Both, TitleShown(rig, HintList.KitchenShelf));
            // The game starts at the jukebox corner, so the jukebox is named from the first page on.
            Assert.Equal(Title(HintList.JukeBox), TitleShown(rig, HintList.JukeBox));

            Navigate.To(MoveManager.instance!, GameStages.INCounterAreaShelfG);
            Assert.Equal(Title(HintList.KitchenShelf), TitleShown(rig, HintList.KitchenShelf));
            Assert.Equal(HintWindowTexts.UnseenPlace.Both, TitleShown(rig, HintList.Gasoline));
        }
        using (var again = new ContentRig(store))
        {
            again.Load(GameScenes.Main);
            Assert.Equal(Title(HintList.KitchenShelf), TitleShown(again, HintList.KitchenShelf));
            // A new game forgets what the last one saw.
            SaveManager.instance!.CreatrNewData();
            again.Load(GameScenes.Main);
            Assert.Equal(HintWindowTexts.UnseenPlace.Both, TitleShown(again, HintList.KitchenShelf));
        }
    }

    [Fact]
    public void A_record_from_before_views_were_counted_still_loads_whole_and_counts_no_room_as_seen_but_the_one_it_resumes_in()
    {
        var store = new MemoryStore();
        var old = new SaveData();
        old.gimmick[(int)Flag.KitchenShelf] = true;
        old.nextScene[(int)MovedPanel.CounterArea] = true;
        store.SetString(SAVE_KEY, SaveRecordJson.Write(old));
        using var rig = new ContentRig(store);
        rig.Load(GameScenes.Main);
        Assert.True(SaveManager.instance!.GetGimmickFlag(Flag.KitchenShelf));
        Assert.Equal(GameStages.CounterArea, MoveManager.instance!.CurrentStage);
        Assert.True(SaveManager.instance.GetSeenView(GameStages.CounterArea));
        Assert.False(SaveManager.instance.GetSeenView(GameStages.LeftArea));
        Assert.Equal(HintWindowTexts.UnseenPlace.Both, TitleShown(rig, HintList.Gasoline));
    }

    [Fact]
    public void Every_topic_lies_in_the_room_of_its_lock()
    {
        foreach (var (topic, room) in HintPlaces.RoomOf)
        {
            Assert.True(StagePlacement.Of(room).IsAreaView, $"{topic}: {room} is not the first view of a room");
            foreach (var step in HintNeedsTests.StepsOf(topic).Where(s => s.StartsWith("lock-")))
            {
                var view = Enum.Parse<GameStages>(HintNeedsTests.FileHolding(step)!);
                Assert.Equal(StagePlacement.Of(room).Area, StagePlacement.Of(view).Area);
            }
        }
    }
}
