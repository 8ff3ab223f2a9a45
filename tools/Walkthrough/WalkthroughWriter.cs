using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using DinerEscape.Content.Scenes;
using DinerEscape.Headless;

namespace DinerEscape.Tools.Walkthrough;

public static class WalkthroughWriter
{
    private static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>Plays a new game from the first scene to the clear screen and returns every step it took.</summary>
    public static WalkthroughFile Record()
    {
        using var host = new HeadlessHost();
        GameScenes.Register(host.Runtime);
        host.Runtime.Start(GameScenes.First);
        var recorder = new Recorder(host);
        WalkthroughPlan.PlayMain(recorder);
        return new WalkthroughFile { Steps = recorder.Steps };
    }

    public static string ToJson(WalkthroughFile file) => JsonSerializer.Serialize(file, Options) + "\n";

    public static WalkthroughFile FromJson(string json) =>
        JsonSerializer.Deserialize<WalkthroughFile>(json, Options) ?? throw new FormatException("empty walkthrough");
}
