using DinerEscape.Content.Scenes;
using DinerEscape.Content.Walkthrough;
using DinerEscape.Headless;

namespace DinerEscape.Desktop.Tests.Survival;

/// <summary>Every record the game saves on its way through the shipped walkthrough, from a headless replay.</summary>
public static class WalkthroughRecords
{
    private static readonly Lazy<IReadOnlySet<string>> Replayed = new(Replay);

    public static IReadOnlySet<string> All => Replayed.Value;

    public static string ScriptPath => Path.Combine(AppContext.BaseDirectory, WalkthroughFile.FileName);

    private static IReadOnlySet<string> Replay()
    {
        var store = new MemoryStore();
        using var host = new HeadlessHost(store);
        GameScenes.Register(host.Runtime);
        host.Runtime.Start(GameScenes.First);
        foreach (var step in WalkthroughFile.Shipped().Steps)
        {
            if (step.Tap is { } name)
            {
                host.Tap(name);
                host.Step();
            }
            if (step.TapIfShown is { } optional && host.CanTap(optional))
            {
                host.Tap(optional);
                host.Step();
            }
            if (step.Wait is { } seconds) host.StepSeconds(seconds);
        }
        return store.History.ToHashSet();
    }
}
