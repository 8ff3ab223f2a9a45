using System.Text.Json;

namespace DinerEscape.Bench;

/// <summary>One window run's JSON line: the game or the bare window, its scenario, its window size and its figures.</summary>
public sealed record WindowRun(string Mode, string Scenario, string Window, JsonElement Json)
{
    public const string Bare = "bare";

    public bool IsBare => Mode == Bare;

    /// <summary>A figure of the run; 0 where the run has none.</summary>
    public double this[string name] => Json.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetDouble() : 0;

    public static WindowRun Parse(string line)
    {
        var json = JsonDocument.Parse(line).RootElement.Clone();
        string Text(string name) => json.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? "" : "";
        return new WindowRun(Text("mode"), Text("scenario"), Text("window"), json);
    }

    /// <summary>The runs of a file in the order they ran; anything that is not a JSON line is left out.</summary>
    public static IReadOnlyList<WindowRun> Read(IEnumerable<string> lines) =>
        lines.Where(l => l.StartsWith('{')).Select(Parse).ToList();
}
