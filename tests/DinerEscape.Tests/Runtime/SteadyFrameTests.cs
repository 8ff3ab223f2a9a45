using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Input;
using DinerEscape.Tests.Runtime.Fixtures;

namespace DinerEscape.Tests.Runtime;

public class SteadyFrameTests
{
    private sealed class Idle : Component;

    /// <summary>A screen of play in small: nested panels with components, a layout group of slots, buttons.</summary>
    private static SceneObject Screen()
    {
        var root = new SceneObject("root", 1080, 1920);
        root.AddComponent(new Idle());
        for (int p = 0; p < 6; p++)
        {
            var panel = root.Add(new SceneObject($"panel{p}", 1080, 300) { ClipsChildren = p % 2 == 0 });
            panel.AddComponent(new Idle());
            for (int b = 0; b < 5; b++) panel.Add(new Button($"button{p}-{b}", 100, 100)).AddComponent(new Idle());
        }
        var box = root.Add(new LayoutGroup("box", 1080, 200, 100, 100));
        for (int i = 0; i < 12; i++) box.Add(new SceneObject($"slot{i}", 100, 100)).AddComponent(new Idle());
        return root;
    }

    [Fact]
    public void A_frame_in_which_nothing_happens_leaves_next_to_no_garbage()
    {
        using var host = TestScenes.Start(Screen);
        var runtime = host.Runtime;
        var nothing = InputFrame.None;
        void Frame()
        {
            runtime.RunFrame(1f / 60f, nothing);
            runtime.HitTest(540, 960);
            runtime.DrawOverlay(host.Overlay);
        }
        for (int i = 0; i < 10; i++) Frame();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) Frame();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // A walk of the trees that made garbage would leave kilobytes a frame; a stray small object is let pass.
        Assert.True(allocated < 100 * 64, $"100 still frames allocated {allocated} bytes");
    }
}
