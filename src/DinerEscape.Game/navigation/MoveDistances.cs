using static DinerEscape.Game.Navigation.MoveManager;

namespace DinerEscape.Game.Navigation;

/// <summary>How many moves each stage lies from another, by the move table alone: a door not yet open still counts.</summary>
public static class MoveDistances
{
    /// <summary>
    /// The fewest moves from <paramref name="start"/> to each stage, indexed by the stage: the start is 0, a stage
    /// the moves never lead to is -1. An array by stage, so that the first hint asked for compiles nothing.
    /// </summary>
    public static int[] From(GameStages start)
    {
        var distance = new int[Enum.GetValues(typeof(GameStages)).Length];
        Array.Fill(distance, -1);
        distance[(int)start] = 0;
        var queue = new Queue<int>();
        queue.Enqueue((int)start);
        while (queue.TryDequeue(out var at))
            foreach (var move in Moves.Every)
                if (Moves.Target((GameStages)at, move) is { } to && distance[(int)to] < 0)
                {
                    distance[(int)to] = distance[at] + 1;
                    queue.Enqueue((int)to);
                }
        return distance;
    }
}
