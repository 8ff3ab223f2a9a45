using System.Text.Json;
using System.Text.Json.Serialization;
using DinerEscape.Runtime.Steps;

namespace DinerEscape.Content.Walkthrough;

/// <summary>The state after a step: the scene, the view, every item held and every world flag set.</summary>
public sealed record Expectation
{
    private static readonly JsonSerializerOptions Options = new() { DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull };

    [JsonPropertyName("scene")] public string Scene { get; init; } = "";
    [JsonPropertyName("stage")] public string? Stage { get; init; }
    /// <summary>The items in the box, in item order, separated by spaces.</summary>
    [JsonPropertyName("holds")] public string Holds { get; init; } = "";

    /// <summary>The world flags set, in flag order, separated by spaces.</summary>
    [JsonPropertyName("flags")] public string Flags { get; init; } = "";

    /// <summary>What the step expects, or null when it expects nothing.</summary>
    public static Expectation? Of(Step step) =>
        step.Expect is { } json ? json.Deserialize<Expectation>(Options) ?? throw new FormatException("empty expectation") : null;

    public JsonElement ToJson() => JsonSerializer.SerializeToElement(this, Options);
}
