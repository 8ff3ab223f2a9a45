using System.Text.Json;
using System.Text.Json.Serialization;

namespace DinerEscape.Content.Walkthrough;

/// <summary>
/// One step of the walkthrough file: a tap on a named element or a wait, with what the step is for and, after the
/// last tap of an action, what the game must look like.
/// </summary>
public sealed record WalkthroughStep
{
    [JsonPropertyName("tap")] public string? Tap { get; init; }

    /// <summary>A tap on an element that may not be there, such as the close button of an advertisement.</summary>
    [JsonPropertyName("tapIfShown")] public string? TapIfShown { get; init; }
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

/// <summary>The walkthrough file: every step from a new game to the clear screen, as the desktop's autoplay plays it.</summary>
public sealed record WalkthroughFile
{
    public const string FileName = "walkthrough.json";

    private static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    [JsonPropertyName("steps")] public List<WalkthroughStep> Steps { get; init; } = new();

    public string ToJson() => JsonSerializer.Serialize(this, Options) + "\n";

    public static WalkthroughFile FromJson(string json) =>
        JsonSerializer.Deserialize<WalkthroughFile>(json, Options) ?? throw new FormatException("empty walkthrough");

    /// <summary>The walkthrough that ships beside the content's assembly.</summary>
    public static WalkthroughFile Shipped() => FromJson(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, FileName)));
}
