using DinerEscape.Game.Navigation;
using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Visuals;
using static DinerEscape.Game.Navigation.MoveManager;

namespace DinerEscape.Content.Scenes.Main;

/// <summary>
/// Picks the one puzzle the hint window talks about, among those still open. The hint catalogue hides the entries of
/// solved puzzles; the pager only shows or hides the slot each entry sits in, so the two never undo each other.
/// </summary>
public sealed class HintPager : Component, IShowsNext
{
    public SceneObject[] hintSlots = Array.Empty<SceneObject>();
    public SceneObject[] answerSlots = Array.Empty<SceneObject>();
    public TextLabel[] titles = Array.Empty<TextLabel>();

    /// <summary>Each topic's title, and the view that must have been seen before the title may be shown.</summary>
    public string[] titleTexts = Array.Empty<string>();
    public GameStages[] titlePlaces = Array.Empty<GameStages>();
    public string unseenTitle = "";
    public SeenRooms seen = null!;

    /// <summary>The catalogue's entries, by topic; an entry that is hidden belongs to a solved puzzle.</summary>
    public SceneObject[] hintEntries = Array.Empty<SceneObject>();

    /// <summary>By topic, the views where the player is at its puzzle.</summary>
    public GameStages[][] topicViews = Array.Empty<GameStages[]>();

    public TextLabel pageLabel = null!;
    public SceneObject allSolved = null!;

    /// <summary>The page arrows, and what must be in place for them to turn: the cover and the list.</summary>
    public SceneObject[] turners = Array.Empty<SceneObject>();
    public SceneObject cover = null!;
    public SceneObject list = null!;

    public int Selected { get; private set; } = -1;

    public List<int> Open => Enumerable.Range(0, hintEntries.Length).Where(i => hintEntries[i].IsShown).ToList();

    public override void OnBegin() => Refresh();

    /// <summary>
    /// Opens on the open puzzle the player is at (see <see cref="NearestTopic"/>), or as <see cref="Refresh"/> does
    /// when none is near. Asked at every opening, so a player who has moved gets the puzzle of the new place.
    /// </summary>
    public void OpenWhereThePlayerIs() => Select(TopicOnOpening());

    /// <summary>The puzzle an opening now would show: the one the player is at, else as <see cref="Refresh"/> picks.</summary>
    public int TopicOnOpening()
    {
        int here = MoveManager.instance is { } nav
            ? NearestTopic.Find(nav.CurrentStage, Open, topicViews, titlePlaces, seen.IsSeen)
            : -1;
        return here >= 0 ? here : RefreshedTopic();
    }

    /// <summary>
    /// What the window under <paramref name="window"/> draws once an opening now has picked its puzzle: every
    /// element's art as it will be. Lets its art be made before the tap.
    /// </summary>
    public IEnumerable<(SceneObject Element, Visual Visual)> ShownOnOpening(SceneObject window)
    {
        int topic = TopicOnOpening();
        var page = pageLabel.Style with { Text = PageText(topic, Open) };
        var perTopic = new Dictionary<SceneObject, int>();
        for (int i = 0; i < hintSlots.Length; i++)
            foreach (var e in new[] { hintSlots[i], answerSlots[i], titles[i] }) perTopic[e] = i;
        return ShownArt.Of(window,
            e => perTopic.TryGetValue(e, out int i) ? i == topic : e == allSolved ? topic < 0 : e.IsShown,
            e => e == pageLabel ? page : topic >= 0 && e == titles[topic] ? titles[topic].Style with { Text = TitleText(topic) } : e.Visual);
    }

    /// <summary>While the player may turn the pages: the pages either arrow turns to.</summary>
    public IEnumerable<(SceneObject Element, Visual Visual)> ShownNext
    {
        get
        {
            var open = Open;
            if (!IsChoosing || open.Count < 2) return [];
            int at = open.IndexOf(Selected), n = open.Count;
            int[] turns = at < 0 ? [open[0]] : [open[(at + 1) % n], open[(at + n - 1) % n]];
            return turns.Distinct().SelectMany(topic => PageOf(topic, open));
        }
    }

    private IEnumerable<(SceneObject Element, Visual Visual)> PageOf(int topic, List<int> open) =>
        new (SceneObject, Visual)[]
            {
                (titles[topic], titles[topic].Style with { Text = TitleText(topic) }),
                (pageLabel, pageLabel.Style with { Text = PageText(topic, open) }),
            }
            .Concat(ShownArt.Of(hintSlots[topic])).Concat(ShownArt.Of(answerSlots[topic]));

    // Turning is for choosing: once an advertisement has been asked for or has uncovered this page, the page stays
    // until the content is covered again, so what is bought is always the page shown and nothing else is uncovered.
    public override void OnTick()
    {
        foreach (var turner in turners) turner.SetShown(IsChoosing);
    }

    private bool IsChoosing => cover.IsShown && list.IsShown;

    /// <summary>Shows the selected puzzle again, or the first open one when it has been solved meanwhile.</summary>
    public void Refresh() => Select(RefreshedTopic());

    private int RefreshedTopic()
    {
        var open = Open;
        return open.Contains(Selected) ? Selected : open.Count > 0 ? open[0] : -1;
    }

    public void Next() => Step(1);
    public void Previous() => Step(-1);

    private void Step(int by)
    {
        var open = Open;
        // Also between the asking and the next frame's hiding of the arrows.
        if (open.Count == 0 || !IsChoosing) return;
        int at = open.IndexOf(Selected);
        Select(open[((at < 0 ? 0 : at + by) % open.Count + open.Count) % open.Count]);
    }

    private void Select(int topic)
    {
        Selected = topic;
        for (int i = 0; i < hintSlots.Length; i++)
        {
            hintSlots[i].SetShown(i == topic);
            answerSlots[i].SetShown(i == topic);
            titles[i].SetShown(i == topic);
            titles[i].Text = TitleText(i);
        }
        allSolved.SetShown(topic < 0);
        pageLabel.Text = PageText(topic, Open);
    }

    private string TitleText(int topic) => seen.IsSeen(titlePlaces[topic]) ? titleTexts[topic] : unseenTitle;

    private static string PageText(int topic, List<int> open) => topic < 0 ? "" : $"{open.IndexOf(topic) + 1} / {open.Count}";
}
