using DinerEscape.Content.Puzzles;

namespace DinerEscape.Tools.Walkthrough;

/// <summary>The taps that enter each lock's answer, from the answers the locks are built with.</summary>
public static class LockEntry
{
    public static IEnumerable<string> Sequence<T>(string lockName, IEnumerable<T> answer) where T : Enum =>
        answer.Select(a => $"{lockName}-{a}");

    /// <summary>Two-way wheels start blank: the bottom key gives symbol 0, the upper key the last one.</summary>
    public static IEnumerable<string> TwoWay<T>(string lockName, IEnumerable<T> answer, int symbols) where T : Enum
    {
        int i = 0;
        foreach (var a in answer)
        {
            int v = Convert.ToInt32(a);
            int down = v + 1, up = symbols - v;
            for (int k = 0; k < Math.Min(down, up); k++) yield return down <= up ? $"{lockName}-down-{i}" : $"{lockName}-up-{i}";
            i++;
        }
        yield return $"{lockName}-enter";
    }

    /// <summary>One-way wheels step forward from their first face; <paramref name="first"/> is what one press shows.</summary>
    public static IEnumerable<string> OneWay<T>(string lockName, IEnumerable<T> answer, int start, int first, int symbols, bool enter) where T : Enum
    {
        int i = 0;
        foreach (var a in answer)
        {
            int v = Convert.ToInt32(a);
            int presses = v == start ? 0 : 1 + Mod(v - first, symbols);
            for (int k = 0; k < presses; k++) yield return $"{lockName}-wheel-{i}";
            i++;
        }
        if (enter) yield return $"{lockName}-enter";
    }

    private static int Mod(int a, int m) => ((a % m) + m) % m;

    public static IEnumerable<string> For(string lockName) => lockName switch
    {
        "KitchenShelf" => Sequence(lockName, PuzzleAnswers.KitchenShelf),
        "Blender" => Sequence(lockName, PuzzleAnswers.Blender),
        "JukeBox" => Sequence(lockName, PuzzleAnswers.JukeBox),
        "RedShelf" => Sequence(lockName, PuzzleAnswers.RedShelf),
        "DJBooth" => TwoWay(lockName, PuzzleAnswers.DJBooth, 12),
        "LastKeyBox" => TwoWay(lockName, PuzzleAnswers.LastKeyBox, 12),
        "WhiteShelf" => TwoWay(lockName, PuzzleAnswers.WhiteShelf, 22),
        "DrinkWagon" => OneWay(lockName, PuzzleAnswers.DrinkWagon, start: 0, first: 1, symbols: 10, enter: true),
        "EnergyDrink" => OneWay(lockName, PuzzleAnswers.EnergyDrink, start: 0, first: 1, symbols: 10, enter: true),
        "Refrigerator" => OneWay(lockName, PuzzleAnswers.Refrigerator, start: 0, first: 1, symbols: 10, enter: true),
        // Locker wheels start on white and then turn through the five colours 1 to 5 only.
        "Locker" => OneWay(lockName, PuzzleAnswers.Locker, start: 0, first: 1, symbols: 5, enter: true),
        "Gasoline" => OneWay(lockName, PuzzleAnswers.Gasoline, start: 0, first: 1, symbols: 6, enter: false),
        // Showcase wheels start blank (4); the first press shows the first cake (0).
        "ShowCase" => OneWay(lockName, PuzzleAnswers.ShowCase, start: 4, first: 0, symbols: 4, enter: false),
        _ => throw new ArgumentException($"No lock '{lockName}'.", nameof(lockName)),
    };
}
