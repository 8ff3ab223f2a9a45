using DinerEscape.Game.Inventory;
using DinerEscape.Game.Messages;
using DinerEscape.Game.Scenes;
using DinerEscape.Runtime.Scenes;

namespace DinerEscape.Desktop.Bench;

/// <summary>
/// What a bench run does to the game before and while it measures. "full-box": every item in the box and the
/// message box open, the busiest screen of play. "scene-change": after the steady frames, "Main" is loaded again
/// (from "Title" when the game starts there), through the fader when there is one.
/// </summary>
public enum BenchScenario { Plain, FullBox, SceneChange }

public static class BenchScenarios
{
    // As long as the game's own fades into "Main".
    public const float FadeSeconds = 2f;

    public static BenchScenario Parse(string name) => name switch
    {
        "plain" => BenchScenario.Plain,
        "full-box" => BenchScenario.FullBox,
        "scene-change" => BenchScenario.SceneChange,
        _ => throw new FormatException($"--bench-scenario is plain, full-box or scene-change, not \"{name}\""),
    };

    public static void FillItemBoxAndOpenMessage(SceneRuntime runtime)
    {
        if (ItemBox.instance is not { IsAlive: true } box) return;
        foreach (var item in Enum.GetValues<ItemManager.Items>().Where(i => i != ItemManager.Items.Max)) box.SetItem(item);
        MessageManager.instance?.ShowMessage("何かがあるが手では取れない", "There's something there, but I can't get it out with my hands.");
    }

    /// <summary>Asks for the change and says what it is, such as "Main -> Main (fader)".</summary>
    public static string StartSceneChange(SceneRuntime runtime)
    {
        var from = runtime.ActiveSceneName;
        if (!runtime.HasScene(SceneNames.Main)) return $"{from} -> (no {SceneNames.Main} scene)";
        var fader = runtime.FindFirst<FadeManager>();
        if (fader != null) fader.LoadScene(SceneNames.Main, FadeSeconds);
        else runtime.LoadScene(SceneNames.Main);
        return $"{from} -> {SceneNames.Main} ({(fader != null ? "fader" : "direct load")})";
    }

    public static bool SceneChangeOver(SceneRuntime runtime) =>
        !runtime.IsLoadPending && runtime.FindFirst<FadeManager>() is not { isFading: true };
}
