/*
 * Checks which components get to draw on the overlay, in which frame, and where the canvas shade
 * comes in that order. Probes made by Drawer note "draw tag" in the journal and put their tag on
 * the overlay as a label. The frame marks in the same journal show which frame a draw belongs to,
 * while Overlay.Texts shows what the latest frame drew.
 */
using DinerEscape.Headless;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Geometry;
using DinerEscape.Tests.Runtime.Fixtures;

namespace DinerEscape.Tests.Runtime;

public class OverlayDrawTests
{
    private readonly List<string> _journal = new();

    private Probe Drawer(string tag, Action<Probe>? atBegin = null) => new(tag, _journal)
    {
        AtBegin = atBegin,
        AtDraw = (p, overlay) =>
        {
            p.Note($"draw {p.Tag}");
            overlay.Label(new RectF(0, 0, 10, 10), p.Tag);
        },
    };

    /// <summary>
    /// Evaluated anew on each read; it leaves out the create, begin and tick lines that the probes
    /// also write.
    /// </summary>
    private IEnumerable<string> FramesAndDraws => _journal.Where(l => l.StartsWith("frame") || l.StartsWith("draw"));

    [Fact]
    public void Only_live_begun_components_draw_on_the_overlay()
    {
        Probe? drawer = null;
        using var host = TestScenes.Start(() =>
        {
            var root = new SceneObject("root");
            // The build runs inside Start, so the variable is set by the time the test uses it.
            drawer = root.AddComponent(Drawer("a"));
            root.Add(new SceneObject("doomed")).AddComponent(Drawer("doomed"));
            return root;
        });
        TestScenes.MarkFrames(host, _journal);
        // Both changes happen during the tick of frame 1, ahead of that frame's drawing.
        drawer!.OnNextTick(p =>
        {
            host.Element("doomed").Discard();
            p.Element.Add(new SceneObject("late")).AddComponent(Drawer("late"));
        });

        host.Step();
        // "doomed" is already discarded when drawing starts, and "late" has not begun yet, so it
        // first draws in frame 2.
        Assert.Equal(new[] { "a" }, host.Overlay.Texts);
        host.Step();

        Assert.Equal(new[] { "frame 1", "draw a", "frame 2", "draw a", "draw late" }, FramesAndDraws);
        Assert.Equal(new[] { "a", "late" }, host.Overlay.Texts);
    }

    [Fact]
    public void The_replaced_scene_draws_no_more_and_the_new_one_draws_in_the_frame_it_was_loaded()
    {
        // AddComponent returns the component, so Element is needed to get back to the root that
        // the build must return.
        using var host = TestScenes.Start(
            ("Old", () => new SceneObject("old").AddComponent(Drawer("old")).Element),
            ("New", () => new SceneObject("new").AddComponent(Drawer("new")).Element));
        TestScenes.MarkFrames(host, _journal);
        host.Step();

        host.Runtime.LoadScene("New");
        host.Step(2);

        // The load is requested after frame 1 and carried out in frame 2 before the drawing, so
        // that frame shows the new scene and nothing of the old one.
        Assert.Equal(new[] { "frame 1", "draw old", "frame 2", "draw new", "frame 3", "draw new" }, FramesAndDraws);
    }

    [Fact]
    public void A_component_that_discards_another_while_drawing_keeps_the_other_from_drawing()
    {
        using var host = TestScenes.Start(() =>
        {
            var root = new SceneObject("root");
            // The closer sits on the root and draws before the popup below it. The popup was alive
            // when drawing began, so the runtime has to check again just before each component's
            // turn.
            root.AddComponent(new Probe("closer", _journal) { AtDraw = (_, _) => root.FindRequired("popup").Discard() });
            root.Add(new SceneObject("popup")).AddComponent(Drawer("popup"));
            return root;
        });

        host.Step();

        Assert.DoesNotContain("draw popup", _journal);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void The_canvas_shade_is_laid_once_over_the_whole_canvas_before_any_overlay_unless_the_host_drew_it(
        bool shadeDrawn, int quads)
    {
        var shade = new Rgba(0.1f, 0.2f, 0.3f, 0.5f);
        var quadsBeforeDraws = new List<int>();
        using var host = TestScenes.Start(() =>
        {
            var root = new SceneObject("root");
            // Each probe records how many textures are on the overlay at its turn. Two equal
            // counts of 1 prove that the shade came before the first probe and was not laid again
            // before the second.
            foreach (var tag in new[] { "a", "b" })
                root.AddComponent(new Probe(tag, _journal) { AtDraw = (_, o) => quadsBeforeDraws.Add(((RecordingOverlay)o).Textures.Count) });
            return root;
        });
        host.Runtime.CanvasShade = shade;
        // Empties the overlay so that only the direct DrawOverlay call below is measured.
        host.Overlay.Clear();
        host.Runtime.DrawOverlay(host.Overlay, shadeDrawn);

        // With quads 0 the expected sequence is empty, which is the case where the host has
        // already drawn the shade.
        Assert.Equal(Enumerable.Repeat((new RectF(0, 0, host.Overlay.ScreenWidth, host.Overlay.ScreenHeight), shade), quads), host.Overlay.Textures);
        Assert.Equal(new[] { quads, quads }, quadsBeforeDraws);

        // With no shade set, an ordinary frame must lay no quad at all.
        host.Runtime.CanvasShade = null;
        host.Step();
        Assert.Empty(host.Overlay.Textures);
    }
}
