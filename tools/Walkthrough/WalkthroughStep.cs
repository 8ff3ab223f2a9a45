using System.Text.Json.Serialization;

namespace DinerEscape.Tools.Walkthrough;

/// <summary>
/// One step of the walkthrough file: a tap on a named element or a wait, with what the step is for and, after the
/// last tap of an action, what the game must look like.
/// </summary>
public sealed record WalkthroughStep
{
    [JsonPropertyName("tap")] public string? Tap { get; init; }
    [JsonPropertyName("wait")] public float? Wait { get; init; }
    [JsonPropertyName("note")] public string? Note { get; init; }
    [JsonPropertyName("expect")] public Expectation? Expect { get; init; }
}

/// <summary>The state after a step: the scene, the view, every item held and every world flag set.</summary>
public sealed record Expectation
{
    [JsonPropertyName("scene")] public string Scene { get; init; } = "";
    [JsonPropertyName("stage")] public string? Stage { get; init; }
    /// <summary>The items in the box, in item order, separated by spaces.</summary>
    [JsonPropertyName("holds")] public string Holds { get; init; } = "";

    /// <summary>The world flags set, in flag order, separated by spaces.</summary>
    [JsonPropertyName("flags")] public string Flags { get; init; } = "";
}

public sealed record WalkthroughFile
{
    [JsonPropertyName("steps")] public List<WalkthroughStep> Steps { get; init; } = new();
}
