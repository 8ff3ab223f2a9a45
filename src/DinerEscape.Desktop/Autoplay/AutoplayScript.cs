using System.Globalization;
using System.Text.Json;
using DinerEscape.Runtime.Input;

namespace DinerEscape.Desktop.Autoplay;

/// <summary>
/// A scripted walk through the game: {"steps":[{"tap":"name"},{"tapAt":[x,y]},{"wait":1.5},{"key":"Left"},
/// {"type":"text"},{"shot":"label"},{"frames":10}]}; {"tapIfShown":"name"} taps only an element that is there
/// (an advertisement that may or may not have loaded). A step may carry a "note" and an "expect", which are not played.
/// </summary>
public sealed record AutoplayScript(IReadOnlyList<AutoplayStep> Steps)
{
    public static AutoplayScript Load(string path) => Parse(File.ReadAllText(path));

    public static AutoplayScript Parse(string json)
    {
        using var doc = JsonDocument.Parse(json);
        if (!doc.RootElement.TryGetProperty("steps", out var steps) || steps.ValueKind != JsonValueKind.Array)
            throw new FormatException("the script needs a \"steps\" array");
        return new AutoplayScript(steps.EnumerateArray().Select((s, i) => ParseStep(s, i + 1)).ToList());
    }

    private static AutoplayStep ParseStep(JsonElement step, int number)
    {
        // A walkthrough step may also say what it is for and what the game must look like after it.
        var props = step.ValueKind == JsonValueKind.Object
            ? step.EnumerateObject().Where(p => p.Name is not ("note" or "expect")).ToList()
            : new List<JsonProperty>();
        if (props.Count != 1) throw new FormatException($"step {number} must have exactly one action");
        var (name, value) = (props[0].Name, props[0].Value);
        try
        {
            return name switch
            {
                "tap" => new AutoplayStep(StepKind.Tap, Text: value.GetString() ?? ""),
                "tapIfShown" => new AutoplayStep(StepKind.TapIfShown, Text: value.GetString() ?? ""),
                "tapAt" when value.GetArrayLength() == 2 =>
                    new AutoplayStep(StepKind.TapAt, X: value[0].GetSingle(), Y: value[1].GetSingle()),
                "wait" => new AutoplayStep(StepKind.Wait, Seconds: value.GetSingle()),
                "key" => new AutoplayStep(StepKind.Key, Key: Enum.Parse<Key>(value.GetString() ?? "", ignoreCase: true)),
                "type" => new AutoplayStep(StepKind.Type, Text: value.GetString() ?? ""),
                "shot" => new AutoplayStep(StepKind.Shot, Text: value.GetString() ?? ""),
                "frames" => new AutoplayStep(StepKind.Frames, Frames: value.GetInt32()),
                _ => throw new FormatException($"step {number}: unknown step \"{name}\""),
            };
        }
        catch (Exception ex) when (ex is InvalidOperationException or ArgumentException or JsonException)
        {
            throw new FormatException($"step {number} (\"{name}\"): {ex.Message}", ex);
        }
    }

    /// <summary>A screenshot file name: the step number and its label, reduced to safe characters.</summary>
    public static string ShotFileName(int number, string label)
    {
        var safe = new string(label.Select(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' ? c : '_').ToArray());
        if (safe.Length == 0) safe = "step";
        if (safe.Length > 60) safe = safe[..60];
        return string.Create(CultureInfo.InvariantCulture, $"{number:000}-{safe}.png");
    }
}
