/*
 * Plays the main scene through ContentRig by tapping elements by name, then checks what the taps
 * left behind in the element tree, the manager singletons, the music log and the scene name.
 * InMain puts a fresh rig into the scene, and each test disposes its own. Progress passes from one
 * rig to another only through a MemoryStore given to both. Two tests touch no screen element and
 * instead hold the hint texts to the catalogue and to the answers PuzzlePlan reads from the puzzle
 * table.
 */
using DinerEscape.Content.Scenes;
using DinerEscape.Content.Scenes.Clear;
using DinerEscape.Content.Scenes.Main;
using DinerEscape.Game.Hints;
using DinerEscape.Game.Navigation;
using DinerEscape.Game.Scenes;
using DinerEscape.Game.State;
using DinerEscape.Headless;
using DinerEscape.Tests.Game;
using static DinerEscape.Game.State.SaveManager;

namespace DinerEscape.Tests.Content.Scenes;

public class MainPartsTests
{
    /// <summary>
    /// The caller owns the rig and must dispose it. Passing the store of an earlier rig resumes
    /// that rig's progress.
    /// </summary>
    private static ContentRig InMain(MemoryStore? store = null)
    {
        var rig = new ContentRig(store);
        rig.Load(SceneNames.Main);
        return rig;
    }

    [Fact]
    public void The_menu_opens_how_to_play_switches_the_music_both_ways_and_closes()
    {
        using var rig = InMain();
        rig.Host.Tap("menuButton");
        rig.Host.Tap("HowToPlayButton");
        Assert.False(rig.Host.CanTap("menuButton"));
        rig.Host.Tap("BackToMenuListButton");

        // The button's name tells the present state, not the one the tap brings: onSelectedButton
        // is there while the music is on, and tapping it turns the music off.
        rig.Host.Tap("onSelectedButton");
        Assert.True(SaveManager.instance!.GetBGMFlag(BGMSound.OFF));
        Assert.Equal("Stop", rig.Music.Last());
        rig.Host.Tap("offSelectedButton");
        Assert.True(SaveManager.instance!.GetBGMFlag(BGMSound.ON));
        Assert.Equal("Play PlayGame", rig.Music.Last());

        rig.Host.Tap("MenuBugReportButton");
        rig.Host.Tap("SendQuitButton");
        rig.Host.Tap("BackToGameButton");
        Assert.True(rig.Host.CanTap("menuButton"));
        Assert.True(rig.Host.CanTap("hintButton"));
    }

    [Fact]
    public void Back_to_the_title_from_the_menu_is_immediate()
    {
        using var rig = InMain();
        rig.Host.Tap("menuButton");
        rig.Host.Tap("ToTitleButton");
        Assert.Equal(SceneNames.Title, rig.SceneName);
    }

    [Fact]
    public void Every_puzzle_has_a_hint_and_an_answer_in_both_languages_in_the_catalogues_order()
    {
        using var rig = InMain();
        // Topics must run 0, 1, 2 up to Max - 1, so that a topic's number is also its position in
        // the list. Lookups such as HintTexts.All[(int)topic] depend on it.
        Assert.Equal(Enumerable.Range(0, (int)HintList.Max), HintTexts.All.Select(t => (int)t.Topic));
        foreach (var t in HintTexts.All)
            foreach (var text in new[] { t.Title.Jp, t.Title.En, t.Hint.Jp, t.Hint.En, t.Answer.Jp, t.Answer.En })
                Assert.False(string.IsNullOrWhiteSpace(text), t.Topic.ToString());
        // 0x3040 is where the Hiragana block begins. A Japanese hint needs at least one character
        // from there upwards and an English one may have none; a curly quote, 0x2019, lies below
        // and passes.
        Assert.All(HintTexts.All, t => Assert.Contains(t.Hint.Jp.ToCharArray(), c => c >= 0x3040));
        Assert.All(HintTexts.All, t => Assert.DoesNotContain(t.Hint.En.ToCharArray(), c => c >= 0x3040));
        var catalogue = RewardHintManager.instance!;
        Assert.Equal(19, catalogue.rewardHint.Count);
        Assert.Equal(19, catalogue.rewardAnswer.Count);
        Assert.All(catalogue.rewardHint.Concat(catalogue.rewardAnswer), e => Assert.True(e.IsShown));
    }

    [Fact]
    public void The_digit_and_letter_answers_agree_with_the_puzzle_plan()
    {
        var plan = PuzzlePlan.Answers();
        // Without this check an empty plan would skip the loop and pass with nothing compared.
        Assert.NotEmpty(plan);
        foreach (var (topic, answer) in plan)
            Assert.Contains(answer, HintTexts.All[(int)topic].Answer.En);
    }

    [Fact]
    public void The_hint_window_offers_only_open_puzzles_and_an_advertisement_uncovers_the_one_chosen()
    {
        var store = new MemoryStore();
        // The first rig is gone before the second is built, so the two closed puzzles can reach
        // the second only through the store. That leaves 19 - 2 = 17 on offer.
        using (var first = InMain(store))
        {
            RewardHintManager.instance!.CloseKitchenShelf();
            RewardHintManager.instance!.CloseRefrigerator();
        }
        using var rig = InMain(store);
        rig.Host.Ads.AutoLoad = true;
        rig.Host.Ads.AutoWatch = true;
        rig.Host.Ads.Rewarded!.FireLoaded();
        rig.Host.Tap("hintButton");
        var pager = rig.Find<HintPager>();
        // At the jukebox corner the game starts in, the window opens on the jukebox's puzzle.
        Assert.Equal((int)HintList.JukeBox, pager.Selected);
        var offered = new HashSet<int>();
        // Twenty steps outnumber the seventeen open puzzles, so a full round is made wherever the
        // window opened, and the set drops the repeats.
        for (int i = 0; i < 20; i++)
        {
            offered.Add(pager.Selected);
            rig.Host.Tap("HintNext");
        }
        Assert.Equal(17, offered.Count);
        Assert.DoesNotContain((int)HintList.KitchenShelf, offered);
        Assert.DoesNotContain((int)HintList.Refrigerator, offered);

        while (pager.Selected != (int)HintList.Gasoline) rig.Host.Tap("HintNext");
        var hint = rig.El($"hint-{HintList.Gasoline}");
        var answer = rig.El($"answer-{HintList.Gasoline}");
        rig.Host.Tap("ShowHintButton");
        rig.Host.Step(4);
        Assert.False(rig.El("rewardPermission").IsShown);
        Assert.True(hint.IsShownInHierarchy);

        rig.Host.Tap("CloseRewardButton");
        Assert.True(rig.El("rewardPermission").IsShown);
        // The answer needs an advertisement of its own: closing the hint brought the permission
        // cover back, so another one is reported as loaded before the tap.
        rig.Host.Ads.Rewarded!.FireLoaded();
        rig.Host.Tap("ShowAnswerButton");
        rig.Host.Step(4);
        Assert.False(rig.El("hintList").IsShown);
        Assert.True(answer.IsShownInHierarchy);
        rig.Host.Tap("CloseHintButton");
        Assert.False(rig.El("rewardHint").IsShown);
        Assert.True(rig.Host.CanTap("hintButton"));
    }

    [Fact]
    public void Going_outside_through_the_opened_exit_stores_the_clear_and_fades_into_the_ending()
    {
        var store = new MemoryStore();
        using var rig = InMain(store);
        Navigate.To(MoveManager.instance!, MoveManager.GameStages.RestRoomAreaExit);
        rig.Host.Step();
        Assert.False(rig.Host.CanTap("goOutside"));
        // As the last key does: the door is gone and the way out lies open.
        rig.El("exitDoor").Hide();
        rig.Host.Tap("goOutside");
        // The clear is stored by the tap itself, before the fade has run, so it is checked ahead
        // of the wait for the ending.
        Assert.True(SaveManager.instance!.GetClearFlag(GetClear.Clear));
        rig.Host.StepSeconds(2.1f);
        Assert.Equal(SceneNames.Clear, rig.SceneName);
    }
}
