using DinerEscape.Game.Navigation;
using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Elements;
using static DinerEscape.Game.Navigation.MoveManager;

namespace DinerEscape.Content.Scenes.Main;

/// <summary>
/// Picks the one puzzle the hint window talks about, among those still open. The hint catalogue hides the entries of
/// solved puzzles; the pager only shows or hides the slot each entry sits in, so the two never undo each other.
/// </summary>
public sealed class HintPager : Component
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
    public void OpenWhereThePlayerIs()
    {
        int here = MoveManager.instance is { } nav
            ? NearestTopic.Find(nav.CurrentStage, Open, topicViews, titlePlaces, seen.IsSeen)
            : -1;
        if (here >= 0) Select(here);
        else Refresh();
    }

    // Turning is for choosing: once an advertisement has been asked for or has uncovered this page, the page stays
    // until the content is covered again, so what is bought is always the page shown and nothing else is uncovered.
    public override void OnTick()
    {
        foreach (var turner in turners) turner.SetShown(IsChoosing);
    }

    private bool IsChoosing => cover.IsShown && list.IsShown;

    /// <summary>Shows the selected puzzle again, or the first open one when it has been solved meanwhile.</summary>
    public void Refresh()
    {
        var open = Open;
        Select(open.Contains(Selected) ? Selected : open.Count > 0 ? open[0] : -1);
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
            titles[i].Text = seen.IsSeen(titlePlaces[i]) ? titleTexts[i] : unseenTitle;
        }
        var open = Open;
        allSolved.SetShown(topic < 0);
        pageLabel.Text = topic < 0 ? "" : $"{open.IndexOf(topic) + 1} / {open.Count}";
    }
}
