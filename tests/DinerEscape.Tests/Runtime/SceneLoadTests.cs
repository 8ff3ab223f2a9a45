using DinerEscape.Headless;
using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Elements;

namespace DinerEscape.Tests.Runtime;

public class SceneLoadTests
{
    private sealed class Recorder : Component
    {
        public static List<string> Calls { get; } = new();
        public string Tag { get; init; } = "";
        public override void OnCreate() => Calls.Add($"create {Tag}");
        public override void OnBegin() => Calls.Add($"begin {Tag}");
        public override void OnTick() => Calls.Add($"tick {Tag}");
    }

    [Fact]
    public void Every_create_runs_before_any_begin_and_ticks_start_next_frame()
    {
        Recorder.Calls.Clear();
        using var host = new HeadlessHost();
        host.Runtime.Register("S", _ =>
        {
            var root = new SceneObject("root");
            root.AddComponent(new Recorder { Tag = "a" });
            root.Add(new SceneObject("child")).AddComponent(new Recorder { Tag = "b" });
            return root;
        });
        host.Runtime.Start("S");
        Assert.Equal(new[] { "create a", "create b", "begin a", "begin b" }, Recorder.Calls);
        host.Step();
        Assert.Equal(new[] { "tick a", "tick b" }, Recorder.Calls.Skip(4));
    }
}
