/*
 * Tests the decision, frame by frame, between drawing live, keeping the drawing on a canvas,
 * reusing that canvas and patching a part of it. KeptFrame is a state machine: each Next compares
 * the draw operations and scale with those before, so the number and order of calls are what is
 * under test. A drawing must first stay still, is then kept in bands, one a frame, and is reused
 * until something changes. A small change to a kept canvas gives a patch; a large one, another
 * scale or a surface that may not keep gives live drawing.
 */
using DinerEscape.Desktop.Rendering;
using DinerEscape.Runtime.Geometry;
using DinerEscape.Runtime.Visuals;

namespace DinerEscape.Desktop.Tests.Rendering;

public class KeptFrameTests
{
    private static readonly RectF Canvas = new(0, 0, 1080, 1920);
    /// <summary>
    /// Fills the whole 1080 by 1920 canvas, its raster being 540 by 960 at scale 0.5; a change to
    /// it therefore touches everything.
    /// </summary>
    private static readonly DrawOp View = new(new RasterKey(new SvgArt("view", "<svg/>"), 540, 960, 0.5f), 3, Canvas, 0f, 1f, Canvas);
    private static readonly DrawOp Arrow = new(new RasterKey(new SvgArt("arrow", "<svg/>"), 60, 60, 0.5f), 4,
        new RectF(20, 900, 120, 120), 0f, 1f, Canvas);

    /// <summary>
    /// ToArray makes the calls at once, so even where the result is ignored the state has moved on
    /// by count frames.
    /// </summary>
    private static KeptStep[] Frames(KeptFrame kept, int count, DrawOp[] ops, float scale = 0.5f) =>
        Enumerable.Range(0, count).Select(_ => kept.Next(ops, scale)).ToArray();

    [Fact]
    public void A_drawing_that_stays_the_same_is_kept_a_band_a_frame_and_then_shown_from_the_kept_canvas()
    {
        var kept = new KeptFrame(stillFrames: 2, bands: 3);
        // Band is read straight after the Next that set it, as the following frame moves it on.
        string Step(KeptStep step) => step == KeptStep.Keep ? $"keep {kept.Band}" : $"{step}";
        var steps = Enumerable.Range(0, 8).Select(_ => Step(kept.Next([View, Arrow], 0.5f))).ToArray();
        // The first frame is new and the next two are the still frames asked for, so keeping
        // begins on the fourth. Three bands take three frames, and reuse starts on the seventh.
        Assert.Equal(["Live", "Live", "Live", "keep 0", "keep 1", "keep 2", "Reuse", "Reuse"], steps);
    }

    [Fact]
    public void A_change_while_the_bands_are_kept_starts_them_again_from_the_top()
    {
        var kept = new KeptFrame(stillFrames: 2, bands: 3);
        // Three live frames and the first band: the change below comes with two bands still to
        // keep.
        Frames(kept, 4, [View, Arrow]);
        Assert.Equal(KeptStep.Live, kept.Next([View], 0.5f));
        // The changed frame above counts as the new drawing's first, so two still frames are
        // enough before keeping begins again at band 0.
        Assert.Equal([KeptStep.Live, KeptStep.Live, KeptStep.Keep], Frames(kept, 3, [View]));
        Assert.Equal(0, kept.Band);
    }

    /// <summary>What changes between two frames: an animation, a fade, a tap's feedback, the reveal's outlines.</summary>
    public static TheoryData<string, DrawOp[]> Changes => new()
    {
        { "an animation moves the arrow", [View, Arrow with { Rect = Arrow.Rect with { X = 24 } }] },
        { "an animation turns the arrow", [View, Arrow with { Rotation = 5f }] },
        { "a fade in of the arrow", [View, Arrow with { Opacity = 0.5f }] },
        { "a tap's feedback shows the pressed arrow", [View, Arrow with { Key = Arrow.Key with { Visual = new SvgArt("arrow-pressed", "<svg/>") } }] },
        { "the arrow's texture made again", [View, Arrow with { Texture = 9 }] },
        { "the arrow clipped", [View, Arrow with { Clip = new RectF(0, 0, 1080, 960) }] },
        { "the reveal outlines the arrow", [View, Arrow, Arrow with { Key = Arrow.Key with { Visual = new FlatColor(Rgba.White) } }] },
        { "the arrow goes", [View] },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Any_change_to_what_is_drawn_before_the_canvas_is_kept_draws_live_until_it_has_stayed_still_again(string change, DrawOp[] changed)
    {
        var kept = new KeptFrame(stillFrames: 2, bands: 1);
        // Stops one frame short of keeping, so there is no canvas yet that could be patched and
        // even a small change has to draw live.
        Frames(kept, 3, [View, Arrow]);
        Assert.True(kept.Next(changed, 0.5f) == KeptStep.Live, change);
        Assert.Equal([KeptStep.Live, KeptStep.Live, KeptStep.Keep, KeptStep.Reuse], Frames(kept, 4, changed));
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_small_change_to_a_kept_canvas_is_drawn_over_it_where_it_was_and_where_it_is(string change, DrawOp[] changed)
    {
        var kept = new KeptFrame(stillFrames: 2, bands: 1);
        // Three live frames, one to keep the single band and two of reuse: the canvas is complete
        // before the change comes.
        Frames(kept, 6, [View, Arrow]);

        Assert.True(kept.Next(changed, 0.5f) == KeptStep.Patch, change);
        // The arrow's place in canvas pixels at scale 0.5, before and after.
        foreach (var op in changed.Skip(1).Append(Arrow))
        {
            // The loop covers the changed operations above the view and also the old arrow, since
            // its former place must be repainted even when it has moved or gone.
            var at = SceneRenderer.Bounds(op.Rect, op.Rotation);
            // Halving turns scene units into canvas pixels at scale 0.5: the unchanged arrow at
            // 20, 900 and 120 across must lie inside the area as 10, 450 and 60 across.
            Assert.True(kept.Area.X <= at.X / 2 && kept.Area.Y <= at.Y / 2 &&
                        kept.Area.X + kept.Area.Width >= at.Right / 2 && kept.Area.Y + kept.Area.Height >= at.Bottom / 2,
                $"{change}: {kept.Area} misses {at}");
        }
        // The area must also stay small, within the allowed share of the 540 by 960 pixel canvas;
        // otherwise repainting everything would pass the check above.
        Assert.True(kept.Area.Width * kept.Area.Height <= 540 * 960 * KeptFrame.PatchAtMost, change);
        // The kept canvas now holds the changed drawing: it is shown as it is, and going back is a change again.
        Assert.Equal(KeptStep.Reuse, kept.Next(changed, 0.5f));
        Assert.Equal(KeptStep.Patch, kept.Next([View, Arrow], 0.5f));
    }

    [Fact]
    public void A_change_over_much_of_the_canvas_draws_live_even_when_the_canvas_is_kept()
    {
        var kept = new KeptFrame(stillFrames: 2, bands: 1);
        Frames(kept, 6, [View, Arrow]);
        var otherView = View with { Key = View.Key with { Visual = new SvgArt("another view", "<svg/>") } };
        // Covers a quarter of the canvas by itself, which is already too much for a patch.
        var bigArrow = Arrow with { Rect = new RectF(0, 0, 540, 960) };

        Assert.Equal(KeptStep.Live, kept.Next([otherView, Arrow], 0.5f));
        // Lets the new view settle and be kept, so that the next change is judged against a
        // finished canvas and not against an unsettled one.
        Frames(kept, 6, [otherView, Arrow]);
        Assert.Equal(KeptStep.Live, kept.Next([otherView, bigArrow], 0.5f));
    }

    [Fact]
    public void Another_scale_or_a_surface_that_may_not_keep_draws_live()
    {
        var kept = new KeptFrame(stillFrames: 2);
        Frames(kept, 6, [View, Arrow]);
        // The operations are the same, so the scale alone must force live drawing.
        Assert.Equal(KeptStep.Live, kept.Next([View, Arrow], 1f));
        Frames(kept, 6, [View, Arrow], scale: 1f);
        Assert.Equal(KeptStep.Live, kept.Next([View, Arrow], 1f, allowed: false));
        Assert.Equal(KeptStep.Live, kept.Next([View, Arrow], 1f, allowed: false));
        // Being allowed again does not bring the old canvas back: the drawing has to stay still
        // anew first.
        Assert.Equal(KeptStep.Live, kept.Next([View, Arrow], 1f));
    }

    [Fact]
    public void Art_that_changes_every_other_frame_is_never_kept()
    {
        var kept = new KeptFrame(stillFrames: 2);
        var moved = Arrow with { Rect = Arrow.Rect with { Y = 880 } };
        // Each position lasts two frames, giving one still frame where two are needed, so the
        // count starts over before keeping can begin.
        var steps = Enumerable.Range(0, 20).Select(i => kept.Next(i / 2 % 2 == 0 ? [View, Arrow] : [View, moved], 0.5f));
        Assert.All(steps, s => Assert.Equal(KeptStep.Live, s));
    }

    [Fact]
    public void A_fade_to_black_over_a_still_drawing_goes_on_from_the_kept_canvas()
    {
        var kept = new KeptFrame(stillFrames: 2, bands: 1);
        Assert.Equal([KeptStep.Live, KeptStep.Live, KeptStep.Live, KeptStep.Keep, KeptStep.Reuse], Frames(kept, 5, [View, Arrow]));
        // The frame loop shows the kept canvas darkened by the fade's shade: each frame's shade changes nothing kept.
        Assert.All(Frames(kept, 9, [View, Arrow]), step => Assert.Equal(KeptStep.Reuse, step));
    }
}
