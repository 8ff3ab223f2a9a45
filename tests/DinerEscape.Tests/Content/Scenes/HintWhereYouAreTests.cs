using DinerEscape.Content.Scenes.Main;
using DinerEscape.Game.Hints;
using DinerEscape.Game.Navigation;
using DinerEscape.Game.Scenes;
using DinerEscape.Runtime.Elements;
using DinerEscape.Tests.Game;
using static DinerEscape.Game.Navigation.MoveManager;
using static DinerEscape.Game.State.SaveManager;

namespace DinerEscape.Tests.Content.Scenes;

/// <summary>The hint window opens on the open puzzle the player is at, and what an advertisement buys is that page.</summary>
public class HintWhereYouAreTests
{
    private static ContentRig InMain(params HintList[] retired)
    {
        var rig = new ContentRig();
        rig.Load(SceneNames.Main);
        foreach (var topic in retired) RewardHintManager.instance!.Retire(topic);
        return rig;
    }

    /// <summary>Walks to a view and stays a frame there, so that its room counts as entered.</summary>
    private static void Enter(ContentRig rig, GameStages view)
    {
        Navigate.To(MoveManager.instance!, view);
        rig.Host.Step();
    }

    private static HintList Opened(ContentRig rig)
    {
        rig.Host.Tap("hintButton");
        var pager = rig.Find<HintPager>();
        var topic = (HintList)pager.Selected;
        // The page shown is the one the pager says: its title, and its hint and answer under the cover.
        Assert.True(rig.El($"hintTitle-{topic}").IsShownInHierarchy);
        Assert.True(rig.El($"hintSlot-{topic}").IsShown && rig.El($"answerSlot-{topic}").IsShown);
        Assert.Equal(new[] { topic.ToString() }, HintTexts.All.Select(t => t.Topic)
            .Where(t => rig.El($"hintSlot-{t}").IsShown || rig.El($"answerSlot-{t}").IsShown).Select(t => t.ToString()));
        return topic;
    }

    public static TheoryData<GameStages, HintList> PuzzleViews() => new()
    {
        { GameStages.INCounterAreaShelfG, HintList.KitchenShelf },
        { GameStages.MapAreaWagonG, HintList.DrinkWagon },
        { GameStages.INKitchenLeftDispenserIG, HintList.DrinkWagon },
        { GameStages.INCounterAreaPosterZoomIG, HintList.Blender },
        { GameStages.LeftAreaCarAreaPlate, HintList.JukeBox },
        // Two puzzles in one view: the buttons come before the dial they complete.
        { GameStages.StaffRoomAreaLockerG, HintList.SetLockerButton },
        { GameStages.B1FDJAreaDJButtonG, HintList.DJBooth },
        { GameStages.StaffRoomAreaSecretKeyBox, HintList.LastKeyBox },
    };

    [Theory]
    [MemberData(nameof(PuzzleViews))]
    public void At_a_puzzles_view_the_window_opens_on_that_puzzle(GameStages view, HintList topic)
    {
        using var rig = InMain();
        Enter(rig, view);
        Assert.Equal(topic, Opened(rig));
    }

    [Theory]
    [InlineData(GameStages.JukeBoxArea, HintList.JukeBox)]
    [InlineData(GameStages.INCounterArea, HintList.KitchenShelf)]
    [InlineData(GameStages.LeftAreaShelfArea, HintList.RedShelf)]
    // The DJ room's own step belongs to the last key box, in the staff room not yet found: passed over.
    [InlineData(GameStages.Basement1F, HintList.UseRemoConDoorBlackLight)]
    public void Elsewhere_it_opens_on_the_open_puzzle_the_fewest_moves_away(GameStages view, HintList topic)
    {
        using var rig = InMain();
        Enter(rig, view);
        Assert.Equal(topic, Opened(rig));
    }

    [Fact]
    public void A_solved_puzzle_is_passed_over_for_the_next_nearest_and_a_puzzle_of_a_room_not_yet_seen_is_never_chosen()
    {
        using var rig = InMain(HintList.KitchenShelf);
        Enter(rig, GameStages.INCounterAreaShelfG);
        // The blender's poster and the kitchen lie nearer than the jukebox, but the kitchen has not been entered.
        Assert.Equal(HintList.JukeBox, Opened(rig));
        rig.Host.Tap("CloseHintButton");

        Enter(rig, GameStages.INKitchenArea);
        Enter(rig, GameStages.INCounterAreaShelfG);
        Assert.Equal(HintList.Blender, Opened(rig));
        rig.Host.Tap("CloseHintButton");

        RewardHintManager.instance!.Retire(HintList.Blender);
        Assert.Equal(HintList.Showcase, Opened(rig));
    }

    [Fact]
    public void With_no_open_puzzle_near_a_seen_place_it_opens_as_before_and_the_pages_still_turn_through_every_open_one()
    {
        var retired = HintTexts.All.Select(t => t.Topic).Where(t => HintPlaces.RoomOf[t] is GameStages.JukeBoxArea).ToArray();
        using var rig = InMain(retired);
        var topic = Opened(rig);
        var pager = rig.Find<HintPager>();
        Assert.Equal(pager.Open[0], (int)topic);
        var turned = new List<int>();
        for (int i = 0; i < pager.Open.Count; i++)
        {
            turned.Add(pager.Selected);
            rig.Host.Tap("HintNext");
        }
        Assert.Equal(pager.Open, turned.Order());
        Assert.Equal((int)topic, pager.Selected);
    }

    [Fact]
    public void Opening_again_after_a_move_retargets_and_the_answer_bought_is_the_answer_of_the_page_shown()
    {
        using var rig = InMain();
        rig.Host.Ads.AutoLoad = true;
        rig.Host.Ads.AutoWatch = true;
        rig.Host.Ads.Rewarded!.FireLoaded();
        Enter(rig, GameStages.INCounterAreaShelfG);
        Assert.Equal(HintList.KitchenShelf, Opened(rig));
        rig.Host.Tap("CloseHintButton");

        Enter(rig, GameStages.LeftAreaShelfRed);
        var topic = Opened(rig);
        Assert.Equal(HintList.RedShelf, topic);
        rig.Host.Tap("ShowAnswerButton");
        // Asked for: the page can no longer be turned away from, not even by a press that does not go through a tap.
        Assert.False(rig.Host.CanTap("HintNext") || rig.Host.CanTap("HintPrevious"));
        ((Button)rig.El("HintNext")).Press();
        Assert.Equal(topic, (HintList)rig.Find<HintPager>().Selected);
        rig.Host.Step(4);

        Assert.False(rig.El("rewardPermission").IsShown);
        var uncovered = HintTexts.All.Select(t => t.Topic).Where(t => rig.El($"answer-{t}").IsShownInHierarchy).ToArray();
        Assert.Equal(new[] { HintList.RedShelf }, uncovered);
        Assert.False(rig.Host.CanTap("HintNext") || rig.Host.CanTap("HintPrevious"));

        rig.Host.Tap("CloseRewardButton");
        Assert.True(rig.Host.CanTap("HintNext") && rig.Host.CanTap("HintPrevious"));
    }

    [Fact]
    public void Every_spot_of_every_topic_lies_in_a_view_or_an_items_picture_and_every_lock_in_a_view()
    {
        Assert.Equal(HintTexts.All.Select(t => t.Topic).Order(), HintSpots.Of.Keys.Order());
        foreach (var (topic, spots) in HintSpots.Of)
            foreach (var spot in spots)
            {
                var file = HintNeedsTests.FileHolding(spot);
                Assert.True(file != null, $"{topic}: {spot} lies nowhere");
                if (spot.StartsWith("lock-")) Assert.True(Enum.TryParse<GameStages>(file, out _), $"{topic}: {spot} lies in {file}");
            }
    }
}
