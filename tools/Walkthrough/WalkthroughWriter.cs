using DinerEscape.Content.Scenes;
using DinerEscape.Content.Walkthrough;
using DinerEscape.Headless;

namespace DinerEscape.Tools.Walkthrough;

public static class WalkthroughWriter
{
    /// <summary>Plays a new game from the first scene to the clear screen and returns every step it took.</summary>
    public static WalkthroughFile Record()
    {
        using var host = new HeadlessHost();
        GameScenes.Register(host.Runtime);
        host.Runtime.Start(GameScenes.First);
        var recorder = new Recorder(host);
        WalkthroughPlan.PlayTitle(recorder);
        WalkthroughPlan.PlayMain(recorder);
        WalkthroughPlan.PlayEnding(recorder);
        return new WalkthroughFile { Steps = recorder.Steps };
    }

}
