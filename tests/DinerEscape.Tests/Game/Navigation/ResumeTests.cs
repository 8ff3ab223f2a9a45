/*
 * Checks which stage a scene opens on for a given save. StoreWith prepares a record without
 * playing, while the close-up test plays one scene and opens another on its store. The expected
 * stage follows from the nextScene flags, where an area view leaves its mark and a close-up leaves
 * none.
 */
using DinerEscape.Game.State;
using DinerEscape.Headless;
using static DinerEscape.Game.Navigation.MoveManager;
using static DinerEscape.Game.State.SaveManager;

namespace DinerEscape.Tests.Game.Navigation;

public class ResumeTests
{
    /// <summary>
    /// Applies the change to a fresh SaveData and writes it under the game's own key and format, so
    /// the scene loads it as it would a real save. Fields the change does not touch keep their
    /// defaults.
    /// </summary>
    private static MemoryStore StoreWith(Action<SaveData> change)
    {
        var data = new SaveData();
        change(data);
        var store = new MemoryStore();
        store.SetString(SAVE_KEY, SaveRecordJson.Write(data));
        return store;
    }

    [Fact]
    public void A_new_game_opens_on_the_jukebox_and_records_it()
    {
        using var s = new CoreScene();
        Assert.Equal(GameStages.JukeBoxArea, s.Nav.CurrentStage);
        Assert.Equal((0f, 0f), (s.WorldRoot.LocalPosition.X, s.WorldRoot.LocalPosition.Y));
        Assert.True(s.Nav.leftArrow.IsShown && s.Nav.rightArrow.IsShown && !s.Nav.backArrow.IsShown);
        Assert.True(s.Save.GetMovedFlag(MovedPanel.JukeBoxArea));
        // Reads the stored text rather than the live data, which shows that opening the game also
        // wrote the first area to the store.
        Assert.Contains("\"nextScene\":[true,false", s.Store.GetString(SAVE_KEY));
    }

    /// <summary>
    /// Area flag, expected stage, world-root y, then left, right and back arrows. LeftArea, for
    /// example, resumes at y 16000 with right and back shown. There is no x column because these
    /// area views sit at x 0.
    /// </summary>
    public static TheoryData<MovedPanel, GameStages, float, bool, bool, bool> Areas => new()
    {
        { MovedPanel.JukeBoxArea, GameStages.JukeBoxArea, 0, true, true, false },
        { MovedPanel.MapArea, GameStages.MapArea, 2000, true, true, false },
        { MovedPanel.RestRoomArea, GameStages.RestRoomArea, 4000, true, true, false },
        { MovedPanel.BoxTableArea, GameStages.BoxTableArea, 6000, true, true, false },
        { MovedPanel.CounterArea, GameStages.CounterArea, 8000, true, true, false },
        { MovedPanel.INCounterArea, GameStages.INCounterArea, 10000, false, false, true },
        { MovedPanel.INKitchenArea, GameStages.INKitchenArea, 12000, false, false, true },
        { MovedPanel.StaffRoomArea, GameStages.StaffRoomArea, 14000, false, false, true },
        { MovedPanel.LeftArea, GameStages.LeftArea, 16000, false, true, true },
        { MovedPanel.RightArea, GameStages.RightArea, 18000, true, false, false },
        { MovedPanel.Basement1F, GameStages.Basement1F, 20000, false, false, true },
    };

    [Theory]
    [MemberData(nameof(Areas))]
    public void A_resume_shows_the_last_area_entered(MovedPanel area, GameStages stage, float y, bool left, bool right, bool back)
    {
        using var s = new CoreScene(StoreWith(d => d.nextScene[(int)area] = true));
        Assert.Equal(stage, s.Nav.CurrentStage);
        Assert.Equal((0f, y), (s.WorldRoot.LocalPosition.X, s.WorldRoot.LocalPosition.Y));
        Assert.Equal((left, right, back), (s.Nav.leftArrow.IsShown, s.Nav.rightArrow.IsShown, s.Nav.backArrow.IsShown));
    }

    [Fact]
    public void With_two_area_flags_the_first_in_order_wins_and_stays_alone()
    {
        // MapArea comes before LeftArea, so it wins. The checks below also need LeftArea's flag to
        // be cleared, leaving a single true value.
        using var s = new CoreScene(StoreWith(d =>
        {
            d.nextScene[(int)MovedPanel.MapArea] = true;
            d.nextScene[(int)MovedPanel.LeftArea] = true;
        }));
        Assert.Equal(GameStages.MapArea, s.Nav.CurrentStage);
        Assert.Single(s.Save.saveData.nextScene, v => v);
        Assert.True(s.Save.GetMovedFlag(MovedPanel.MapArea));
    }

    [Fact]
    public void Leaving_in_a_close_up_resumes_at_the_last_area_view_entered()
    {
        var store = new MemoryStore();
        using (var s = new CoreScene(store))
        {
            s.Nav.OnRightArrow(); s.Nav.OnRightArrow(); // RestRoomArea
            s.Nav.ZoomButtonA(); s.Nav.ZoomButtonD(); // Basement1F
            // This stage has no area flag, so going back here leaves Basement1F as the recorded
            // area, and the second scene opens there.
            s.Nav.OnBackArrow(); // RestRoomAreaBasementDoor, a close-up
            Assert.Equal(GameStages.RestRoomAreaBasementDoor, s.Nav.CurrentStage);
        }
        using var again = new CoreScene(store);
        Assert.Equal(GameStages.Basement1F, again.Nav.CurrentStage);
    }

    [Fact]
    public void A_record_without_any_area_keeps_the_scene_as_built()
    {
        // The gimmick flag gives a stored record that has progress but no area. Unlike a new game,
        // opening it must not set an area flag.
        using var s = new CoreScene(StoreWith(d => d.gimmick[0] = true));
        Assert.Equal(GameStages.JukeBoxArea, s.Nav.CurrentStage);
        Assert.False(s.Nav.backArrow.IsShown);
        Assert.DoesNotContain(true, s.Save.saveData.nextScene);
    }
}
