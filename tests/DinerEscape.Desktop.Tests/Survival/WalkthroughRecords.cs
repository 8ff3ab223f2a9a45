using DinerEscape.Content.Scenes;
using DinerEscape.Content.Walkthrough;
using DinerEscape.Game.Scenes;
using DinerEscape.Game.State;
using DinerEscape.Headless;

namespace DinerEscape.Desktop.Tests.Survival;

/// <summary>Every record the game saves on its way through the shipped walkthrough, from a headless replay.</summary>
public static class WalkthroughRecords
{
    private static readonly Lazy<IReadOnlySet<string>> Replayed = new(Replay);

    public static IReadOnlySet<string> All => Replayed.Value;

    public static string ScriptPath => Path.Combine(AppContext.BaseDirectory, WalkthroughFile.FileName);

    /// <summary>
    /// What the store holds once the main scene has started from the record and run a few frames, headless. It need
    /// not be the record itself: a start hands out what an opened container holds, for one.
    /// </summary>
    public static string StartedFrom(string record, int frames)
    {
        var store = new MemoryStore();
        store.SetString(SaveManager.SAVE_KEY, record);
        using var host = new HeadlessHost(store);
        GameScenes.Register(host.Runtime);
        host.Runtime.Start(SceneNames.Main);
        host.Step(frames);
        return store.GetString(SaveManager.SAVE_KEY)!;
    }

    private static IReadOnlySet<string> Replay()
    {
        var store = new MemoryStore();
        using var host = new HeadlessHost(store);
        GameScenes.Register(host.Runtime);
        host.Runtime.Start(GameScenes.First);
        foreach (var step in WalkthroughFile.Shipped().Steps) host.Play(step);
        return store.History.ToHashSet();
    }
}
