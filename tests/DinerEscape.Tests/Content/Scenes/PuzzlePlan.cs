using DinerEscape.Content.Puzzles;
using DinerEscape.Game.Puzzles;
using static DinerEscape.Game.State.SaveManager;

namespace DinerEscape.Tests.Content.Scenes;

/// <summary>Reads the lock answers that are plain digits or letters out of the designer's puzzle table (docs/puzzles.md).</summary>
public static class PuzzlePlan
{
    public static List<(HintList Topic, string Answer)> Answers()
    {
        var list = new List<(HintList, string)>();
        foreach (var line in File.ReadAllLines(Path.Combine(RepositoryRoot(), "docs", "puzzles.md")))
        {
            var cells = line.Split('|', StringSplitOptions.TrimEntries);
            if (cells.Length < 5 || !cells[1].StartsWith('`')) continue;
            var lockName = cells[1].Split('`')[1];
            var answer = cells[3];
            if (!answer.All(c => char.IsAsciiDigit(c) || char.IsAsciiLetterUpper(c) || c == ' ')) continue;
            list.Add((TopicOf(lockName), answer));
        }
        return list;
    }

    /// <summary>The hint topic of a lock, by the lock's name, from its row.</summary>
    public static HintList TopicOf(string lockName) => RowOf(lockName).Hint;

    /// <summary>A lock's row, by the lock's name.</summary>
    public static LockFacts RowOf(string lockName) =>
        (LockFacts)(typeof(LockRows).GetProperty(lockName)?.GetValue(null) ?? throw new ArgumentException($"No lock row '{lockName}'.", nameof(lockName)));

    public static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "DinerEscape.sln"))) return dir.FullName;
        throw new InvalidOperationException("The repository root (DinerEscape.sln) is not above the test assembly.");
    }
}
