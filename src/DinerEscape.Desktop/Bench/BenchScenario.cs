using DinerEscape.Content.Walkthrough;
using DinerEscape.Desktop.Window;
using DinerEscape.Game.Inventory;
using DinerEscape.Game.Messages;
using DinerEscape.Game.Navigation;
using DinerEscape.Game.Scenes;
using DinerEscape.Runtime.Ports;
using DinerEscape.Runtime.Scenes;

namespace DinerEscape.Desktop.Bench;

/// <summary>
/// What a bench run does to the game before and while it measures. "full-box": every item in the box and the
/// message box open, the busiest screen of play. "scene-change": after the steady frames, "Main" is loaded again
/// (from "Title" when the game starts there), through the fader when there is one. The others are played by a
/// driver at a player's pace: "tour" (every view), "walkthrough", "new-game" (a tap on New Game as soon as the
/// title shows) and "resize" (a larger window, full screen, the window again).
/// </summary>
public enum BenchScenario { Plain, FullBox, SceneChange, Tour, Walkthrough, NewGame, Resize }

public static class BenchScenarios
{
    // As long as the game's own fades into "Main".
    public const float FadeSeconds = 2f;

    private static readonly (BenchScenario Scenario, string Name)[] Names =
    [
        (BenchScenario.Plain, "plain"), (BenchScenario.FullBox, "full-box"), (BenchScenario.SceneChange, "scene-change"),
        (BenchScenario.Tour, "tour"), (BenchScenario.Walkthrough, "walkthrough"), (BenchScenario.NewGame, "new-game"),
        (BenchScenario.Resize, "resize"),
    ];

    public static BenchScenario Parse(string name) =>
        Names.Where(n => n.Name == name).Select(n => (BenchScenario?)n.Scenario).FirstOrDefault()
        ?? throw new FormatException($"--bench-scenario is one of {string.Join(", ", Names.Select(n => n.Name))}, not \"{name}\"");

    public static string Name(BenchScenario scenario) => Names.First(n => n.Scenario == scenario).Name;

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

    /// <summary>The driver that plays a scenario at a player's pace; null for the others.</summary>
    public static IBenchDriver? Driver(BenchScenario scenario, SceneRuntime runtime, GameWindow window, IDebugLog log) => scenario switch
    {
        BenchScenario.Tour => new TourDriver(runtime, BenchRoute.Plan(MoveManager.GameStages.JukeBoxArea)),
        BenchScenario.Walkthrough => new WalkthroughDriver(runtime, WalkthroughFile.Shipped().Steps, log),
        BenchScenario.NewGame => new NewGameDriver(runtime, BenchRecorder.SinceProcessStartMs),
        BenchScenario.Resize => new ResizeDriver(window),
        _ => null,
    };
}
