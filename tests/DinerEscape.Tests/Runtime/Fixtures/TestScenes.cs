using DinerEscape.Headless;
using DinerEscape.Runtime.Elements;

namespace DinerEscape.Tests.Runtime.Fixtures;

public static class TestScenes
{
    /// <summary>A headless host with the scenes registered and the first one started.</summary>
    public static HeadlessHost Start(params (string Name, Func<SceneObject> Build)[] scenes)
    {
        var host = new HeadlessHost();
        foreach (var (name, build) in scenes) host.Runtime.Register(name, _ => build());
        host.Runtime.Start(scenes[0].Name);
        return host;
    }

    public static HeadlessHost Start(Func<SceneObject> build) => Start(("Scene", build));

    /// <summary>Writes "frame N" into the journal as each frame starts, before anything else of it runs.</summary>
    public static void MarkFrames(HeadlessHost host, List<string> journal) =>
        host.Runtime.AddFrameHook(_ => journal.Add($"frame {host.Runtime.FrameCount}"));
}
