using DinerEscape.Content.Art;
using DinerEscape.Content.Scenes.Shared;
using DinerEscape.Content.Views;
using DinerEscape.Game.Hints;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Geometry;
using DinerEscape.Runtime.Visuals;
using static DinerEscape.Game.Inventory.ItemManager;
using static DinerEscape.Game.Navigation.MoveManager;
using static DinerEscape.Game.State.SaveManager;

namespace DinerEscape.Content.Scenes.Main;

/// <summary>
/// The hint window behind the hint button. It lays out the hint catalogue's entries: one open puzzle at a time, its
/// hint in the list and its answer under the list, all under a cover that a rewarded advertisement removes.
/// Watching for an answer hides the list, which uncovers the answer.
/// </summary>
internal static class HintWindowPart
{
    private static readonly RectF Content = new(40, 330, 880, 960);
    private static readonly RectF Entry = new(30, 30, 820, 760);

    public static void Build(MainSceneBuild scene)
    {
        var menu = scene.Menu;
        var catalogue = scene.Root.Find("hintCatalog")?.GetComponent<RewardHintManager>()
                        ?? throw new InvalidOperationException("The hint window needs the hint catalogue part before it.");

        var window = Ui.Veil(scene.Root, "rewardHint");
        // Built closed, as the menu starts it (see the item zoom part).
        window.Hide();
        menu.rewardHint = window;
        var panel = Ui.Panel(window, "HintPanel", new RectF(60, 190, 960, 1620));
        Ui.Label(panel, "HintHeading", new RectF(40, 24, 880, 110), HintWindowTexts.Heading.Both, 42, Palette.DeepRed, TextAlign.Center, bold: true);

        var pager = panel.AddComponent(new HintPager());
        var topics = HintTexts.All;
        pager.titles = topics.Select(t => Ui.Label(panel, $"hintTitle-{t.Topic}", new RectF(200, 150, 560, 120),
            t.Title.Both, 32, Palette.Ink, TextAlign.Center, bold: true)).ToArray();
        pager.titleTexts = topics.Select(t => t.Title.Both).ToArray();
        pager.titlePlaces = topics.Select(t => HintPlaces.RoomOf[t.Topic]).ToArray();
        pager.unseenTitle = HintWindowTexts.UnseenPlace.Both;
        pager.seen = panel.AddComponent(new SeenRooms(PickupRooms(scene)));
        pager.pageLabel = Ui.Label(panel, "HintPage", new RectF(380, 276, 200, 44), "", 28, Palette.Ink, TextAlign.Center);
        pager.topicViews = topics.Select(t => ViewsOf(scene, t.Topic)).ToArray();
        pager.turners =
        [
            Ui.Button(panel, "HintPrevious", new RectF(30, 160, 160, 100), HintWindowTexts.Previous, 26, Palette.Teal).OnTap(pager.Previous),
            Ui.Button(panel, "HintNext", new RectF(770, 160, 160, 100), HintWindowTexts.Next, 26, Palette.Teal).OnTap(pager.Next),
        ];

        var content = Ui.Panel(panel, "HintContent", Content, Palette.White);
        var answers = Ui.Group(content, "answerList", new RectF(0, 0, Content.Width, Content.Height));
        var hints = Ui.Panel(content, "hintList", new RectF(0, 0, Content.Width, Content.Height), Palette.White, blocks: false);
        menu.hintList = hints;
        var hintSlots = new List<SceneObject>();
        var answerSlots = new List<SceneObject>();
        foreach (var t in topics)
        {
            int i = (int)t.Topic;
            hintSlots.Add(Slot(hints, $"hintSlot-{t.Topic}", catalogue.rewardHint[i],
                $"{HintWindowTexts.HintLabel.Jp} / {HintWindowTexts.HintLabel.En}\n\n{t.Hint.Jp}\n\n{t.Hint.En}", 36, Palette.Ink, bold: false));
            answerSlots.Add(Slot(answers, $"answerSlot-{t.Topic}", catalogue.rewardAnswer[i],
                $"{HintWindowTexts.AnswerLabel.Jp} / {HintWindowTexts.AnswerLabel.En}\n\n{t.Answer.Jp}\n\n{t.Answer.En}", 38, Palette.DeepRed, bold: true));
        }
        pager.hintSlots = hintSlots.ToArray();
        pager.answerSlots = answerSlots.ToArray();
        pager.hintEntries = catalogue.rewardHint.ToArray();
        Ui.Button(content, "CloseRewardButton", new RectF(240, 810, 400, 120), HintWindowTexts.CoverAgain.Both, 32, Palette.Teal).OnTap(menu.CloseReward);

        var cover = Ui.Panel(content, "rewardPermission", new RectF(0, 0, Content.Width, Content.Height), Palette.Cream);
        menu.rewardPermission = cover;
        pager.cover = cover;
        pager.list = hints;
        Ui.Label(cover, "RewardCoverText", new RectF(40, 80, 800, 300), HintWindowTexts.Cover.Both, 36, Palette.Ink, TextAlign.Center, bold: true);
        Ui.Button(cover, "ShowHintButton", new RectF(120, 420, 640, 170), HintWindowTexts.WatchForHint.Both, 34).OnTap(menu.ShowHint);
        Ui.Button(cover, "ShowAnswerButton", new RectF(120, 640, 640, 170), HintWindowTexts.WatchForAnswer.Both, 34, Palette.DeepRed).OnTap(menu.ShowAnswer);

        pager.allSolved = Ui.Panel(content, "HintAllSolved", new RectF(0, 0, Content.Width, Content.Height), Palette.Cream);
        Ui.Label(pager.allSolved, "HintAllSolvedText", new RectF(40, 300, 800, 300), HintWindowTexts.AllSolved.Both, 38, Palette.Teal, TextAlign.Center, bold: true);

        Ui.Button(panel, "CloseHintButton", new RectF(280, 1340, 400, 140), HintWindowTexts.Close.Both, 36).OnTap(menu.CloseHint);
        scene.HintButton.OnTap(menu.ShowHintPermission).OnTap(pager.OpenWhereThePlayerIs);
        scene.HintButton.AddComponent(new HintWindowAhead { window = window, pager = pager });
        scene.Overlays.Add(new Overlay(window, menu.CloseHint));
    }

    /// <summary>The views that hold the lock panels and use hotspots of a topic.</summary>
    private static GameStages[] ViewsOf(MainSceneBuild scene, HintList topic) =>
        scene.Views.Where(v => HintSpots.Of[topic].Any(v.Value.Elements.ContainsKey)).Select(v => v.Key).Order().ToArray();

    /// <summary>The room of the view each item is picked up in; items picked up inside a picture have none.</summary>
    private static Dictionary<Items, GameStages> PickupRooms(MainSceneBuild scene) =>
        scene.Views.SelectMany(v => v.Value.Elements.Keys
                .Select(id => (Found: ViewIds.TryPickupItem(id, out var item), Item: item, Room: SeenRooms.RoomOf(v.Key)))
                .Where(p => p.Found))
            .ToDictionary(p => p.Item, p => p.Room);

    /// <summary>
    /// A slot that the pager shows for the selected puzzle, holding the catalogue's entry, which the catalogue hides
    /// once the puzzle is solved, and the entry's text.
    /// </summary>
    private static SceneObject Slot(SceneObject parent, string name, SceneObject entry, string text, float size, Rgba ink, bool bold)
    {
        var slot = Ui.Group(parent, name, Entry);
        entry.Width = Entry.Width;
        entry.Height = Entry.Height;
        entry.SetLocalPosition(0, 0);
        slot.Add(entry);
        Ui.Label(entry, entry.Name + "Text", new RectF(0, 0, Entry.Width, Entry.Height), text, size, ink, bold: bold);
        return slot;
    }
}
