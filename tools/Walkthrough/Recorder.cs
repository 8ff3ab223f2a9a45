using DinerEscape.Content.Walkthrough;
using DinerEscape.Game.Inventory;
using DinerEscape.Game.Navigation;
using DinerEscape.Headless;
using DinerEscape.Runtime.Steps;
using static DinerEscape.Game.Inventory.ItemManager;
using static DinerEscape.Game.Navigation.MoveManager;

namespace DinerEscape.Tools.Walkthrough;

/// <summary>
/// Plays the game on a headless host by tapping named elements, as a player would, and writes down every tap.
/// Each tap goes through hit testing, so a step that a player could not make fails here.
/// </summary>
public sealed class Recorder(HeadlessHost host)
{
    public List<Step> Steps { get; } = new();

    public HeadlessHost Host { get; } = host;

    private MoveManager Nav => MoveManager.instance!;

    public void Tap(string element, string? note = null) => Play(new Step(StepKind.Tap, element) { Note = note });

    /// <summary>Taps an element only if it is there, such as an advertisement's close button.</summary>
    public void TapIfShown(string element, string note) => Play(new Step(StepKind.TapIfShown, element) { Note = note });

    public void Wait(float seconds, string? note = null) => Play(new Step(StepKind.Wait, Seconds: seconds) { Note = note });

    private void Play(Step step)
    {
        Host.Play(step);
        Steps.Add(step);
    }

    /// <summary>Records what the game looks like now as the expectation of the last step.</summary>
    public void Check()
    {
        var last = Steps[^1];
        Steps[^1] = last with { Expect = GameState.Observe(Host.Runtime).ToJson() };
    }

    /// <summary>Walks to a view by arrows and zoom hotspots, the shortest way.</summary>
    public void Go(GameStages stage)
    {
        foreach (var move in Path(Nav.CurrentStage, stage))
        {
            var at = Nav.CurrentStage;
            var name = move switch
            {
                Move.Right when at == GameStages.INCounterArea => "toKitchen",
                Move.Right => "rightArrow",
                Move.Left => "leftArrow",
                Move.Back => "backArrow",
                _ => $"zoom{move}@{at}",
            };
            Tap(name, $"to {Moves.Target(at, move)}");
        }
        if (Nav.CurrentStage != stage) throw new InvalidOperationException($"Walked to {Nav.CurrentStage}, not {stage}.");
    }

    public void Take(GameStages where, Items item)
    {
        Go(where);
        Tap($"pickup-{item}", $"take the {item}");
        Check();
    }

    public void Select(Items item)
    {
        if (ItemBox.instance!.HasItem((ItemSelect.SlectedItem)item)) return;
        Tap($"box-{item}", $"select the {item}");
    }

    public void Use(Items item, string hotspot, string note)
    {
        Select(item);
        Tap(hotspot, note);
        Check();
    }

    public void Enlarge(Items item)
    {
        Select(item);
        Tap($"zoomButton-{item}", $"look at the {item}");
    }

    public void Photo(GameStages where, int photo)
    {
        Go(where);
        Tap($"camera-{photo}", $"photograph {photo}");
    }

    private static List<Move> Path(GameStages from, GameStages to)
    {
        var came = new Dictionary<GameStages, (GameStages From, Move Move)>();
        var queue = new Queue<GameStages>([from]);
        var seen = new HashSet<GameStages> { from };
        while (queue.Count > 0)
        {
            var at = queue.Dequeue();
            if (at == to) break;
            foreach (var move in Enum.GetValues<Move>())
                if (Moves.Target(at, move) is { } next && seen.Add(next))
                {
                    came[next] = (at, move);
                    queue.Enqueue(next);
                }
        }
        var path = new List<Move>();
        for (var s = to; s != from; s = came[s].From) path.Insert(0, came[s].Move);
        return path;
    }
}
