/*
 * Builds the main scene's hint button and its paged window in one call to Add. For each topic it
 * makes a title, a hint and an answer, in the order of HintTexts.All, and hands them to a pager
 * and a catalogue. MainManager is given the window, the hint list and the cover, and its methods
 * answer the taps that open, uncover and close them. Later siblings lie over earlier ones, so
 * moving a block in Add can change what is on top.
 */
using DinerEscape.Content.Art;
using DinerEscape.Content.Scenes.Shared;
using DinerEscape.Game.Hints;
using DinerEscape.Game.Scenes;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Geometry;
using DinerEscape.Runtime.Visuals;

namespace DinerEscape.Content.Scenes.MainMenu;

/// <summary>
/// The hint button and the hint window of the main scene, with the hint catalogue's nineteen hint and answer entries.
/// The window talks about one open puzzle at a time; its content lies under a cover that a rewarded advertisement
/// removes. The hints sit in the list, which covers the answers; watching for an answer hides the list.
/// </summary>
public static class HintPart
{
    /// <summary>Where the hint button sits unless the scene says otherwise: beside the menu button.</summary>
    public static readonly RectF DefaultButton = new(370, 1740, 300, 140);

    /// <summary>
    /// In the panel's units: 40 + 880 leaves a margin of 40 in the 960 wide panel, and 330 + 960
    /// ends at 1290, above the close button at 1340.
    /// </summary>
    private static readonly RectF Content = new(40, 330, 880, 960);

    public static HintWindow Add(SceneObject canvasRoot, MainManager menu, RectF? button = null)
    {
        var hintButton = Ui.Button(canvasRoot, "HintButton", button ?? DefaultButton, HintWindowTexts.HintButton.Both, 34, Palette.Butter, Palette.Ink);

        var window = Ui.Veil(canvasRoot, "rewardHint");
        menu.rewardHint = window;
        var panel = Ui.Panel(window, "HintPanel", new RectF(60, 190, 960, 1620));
        Ui.Label(panel, "HintHeading", new RectF(40, 24, 880, 110), HintWindowTexts.Heading.Both, 42, Palette.DeepRed, TextAlign.Center, bold: true);

        var pager = panel.AddComponent(new HintPager());
        var topics = HintTexts.All;
        // The titles share one rectangle, so just one may be shown at a time; index i here must
        // mean the same topic as index i in the slots below.
        pager.titles = topics.Select(t =>
            (SceneObject)Ui.Label(panel, $"hintTitle-{t.Topic}", new RectF(200, 150, 560, 120), t.Title.Both, 32, Palette.Ink, TextAlign.Center, bold: true)).ToArray();
        pager.pageLabel = Ui.Label(panel, "HintPage", new RectF(380, 276, 200, 44), "", 28, Palette.Ink, TextAlign.Center);
        Ui.Button(panel, "HintPrevious", new RectF(30, 160, 160, 100), HintWindowTexts.Previous, 26, Palette.Teal).OnTap(pager.Previous);
        Ui.Button(panel, "HintNext", new RectF(770, 160, 160, 100), HintWindowTexts.Next, 26, Palette.Teal).OnTap(pager.Next);

        var content = Ui.Panel(panel, "HintContent", Content, Palette.White);
        var answers = Ui.Group(content, "answerList", new RectF(0, 0, Content.Width, Content.Height));
        var hints = Ui.Panel(content, "hintList", new RectF(0, 0, Content.Width, Content.Height), Palette.White, blocks: false);
        menu.hintList = hints;
        var catalogue = canvasRoot.AddComponent(new RewardHintManager());
        var hintSlots = new List<SceneObject>();
        var answerSlots = new List<SceneObject>();
        foreach (var t in topics)
        {
            // The label is a child of its slot, so hiding the slot takes the label out of sight
            // whatever the label's own state is.
            var hintSlot = Ui.Group(hints, $"hintSlot-{t.Topic}", new RectF(30, 30, 820, 760));
            catalogue.rewardHint.Add(Ui.Label(hintSlot, $"hint-{t.Topic}", new RectF(0, 0, 820, 760),
                $"{HintWindowTexts.HintLabel.Jp} / {HintWindowTexts.HintLabel.En}\n\n{t.Hint.Jp}\n\n{t.Hint.En}", 32));
            hintSlots.Add(hintSlot);
            var answerSlot = Ui.Group(answers, $"answerSlot-{t.Topic}", new RectF(30, 30, 820, 760));
            catalogue.rewardAnswer.Add(Ui.Label(answerSlot, $"answer-{t.Topic}", new RectF(0, 0, 820, 760),
                $"{HintWindowTexts.AnswerLabel.Jp} / {HintWindowTexts.AnswerLabel.En}\n\n{t.Answer.Jp}\n\n{t.Answer.En}", 34, Palette.DeepRed, bold: true));
            answerSlots.Add(answerSlot);
        }
        pager.hintSlots = hintSlots.ToArray();
        pager.answerSlots = answerSlots.ToArray();
        // ToArray copies the list, so this has to come after the loop; an entry added to the
        // catalogue later would not reach the pager.
        pager.hintEntries = catalogue.rewardHint.ToArray();
        Ui.Button(content, "CloseRewardButton", new RectF(240, 810, 400, 120), HintWindowTexts.CoverAgain.Both, 32, Palette.Teal).OnTap(menu.CloseReward);

        // Added after both lists and the cover-again button, and as large as the content, so it
        // hides them all while shown.
        var cover = Ui.Panel(content, "rewardPermission", new RectF(0, 0, Content.Width, Content.Height), Palette.Cream);
        menu.rewardPermission = cover;
        Ui.Label(cover, "RewardCoverText", new RectF(40, 80, 800, 300), HintWindowTexts.Cover.Both, 36, Palette.Ink, TextAlign.Center, bold: true);
        Ui.Button(cover, "ShowHintButton", new RectF(120, 420, 640, 170), HintWindowTexts.WatchForHint.Both, 34).OnTap(menu.ShowHint);
        Ui.Button(cover, "ShowAnswerButton", new RectF(120, 640, 640, 170), HintWindowTexts.WatchForAnswer.Both, 34, Palette.DeepRed).OnTap(menu.ShowAnswer);

        // Added last, so it also lies over the cover and its two watch buttons.
        pager.allSolved = Ui.Panel(content, "HintAllSolved", new RectF(0, 0, Content.Width, Content.Height), Palette.Cream);
        Ui.Label(pager.allSolved, "HintAllSolvedText", new RectF(40, 300, 800, 300), HintWindowTexts.AllSolved.Both, 38, Palette.Teal, TextAlign.Center, bold: true);

        // Sits on the panel, not in the content, so neither the cover nor the all-solved panel
        // hides it.
        Ui.Button(panel, "CloseHintButton", new RectF(280, 1340, 400, 140), HintWindowTexts.Close.Both, 36).OnTap(menu.CloseHint);
        // One tap both opens the window and refreshes the pager, since the open puzzles may have
        // changed since the last visit.
        hintButton.OnTap(menu.ShowHintPermission).OnTap(pager.Refresh);
        return new HintWindow(catalogue, pager);
    }
}
