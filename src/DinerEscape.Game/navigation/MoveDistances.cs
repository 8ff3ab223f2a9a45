using static DinerEscape.Game.Navigation.MoveManager;

namespace DinerEscape.Game.Navigation;

/// <summary>How many moves each stage lies from another, by the move table alone: a door not yet open still counts.</summary>
public static class MoveDistances
{
    /// <summary>The fewest moves from <paramref name="start"/> to every stage the moves lead to; the start is 0.</summary>
    public static IReadOnlyDictionary<GameStages, int> From(GameStages start)
    {
        var distance = new Dictionary<GameStages, int> { [start] = 0 };
        var queue = new Queue<GameStages>([start]);
        while (queue.TryDequeue(out var at))
            foreach (var move in Enum.GetValues<Move>())
                if (Moves.Target(at, move) is { } to && distance.TryAdd(to, distance[at] + 1))
                    queue.Enqueue(to);
        return distance;
    }
}
