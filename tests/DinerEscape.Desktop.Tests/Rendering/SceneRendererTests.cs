/*
 * Checks the list of draw operations SceneRenderer.Plan makes from a tree of scene objects: what
 * is left out, in which pieces the rest is drawn, and how dark. Window and FrameWithBackdrop build
 * the trees, and Source supplies textures that have a size and opaque rows but no pixels. After
 * Plan, Shown(i) gives the pieces of the operation at index i, and BackgroundShade the light left
 * to the background. Expected rectangles are in canvas units, as the scale is 1 throughout.
 */
using DinerEscape.Desktop.Rendering;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Geometry;
using DinerEscape.Runtime.Visuals;
using Raylib_cs;

namespace DinerEscape.Desktop.Tests.Rendering;

/// <summary>What the renderer plans to draw of a window over a view: a veil, a rounded panel, and a cover on it.</summary>
public class SceneRendererTests
{
    private static readonly Visual View = new FlatColor(new Rgba(0.2f, 0.3f, 0.4f, 1f));
    private static readonly Visual Veil = new FlatColor(new Rgba(0, 0, 0, 0.7f));
    private static readonly Visual Plate = new FlatColor(Rgba.White, 28);
    private static readonly Visual Cover = new FlatColor(new Rgba(1f, 0.9f, 0.8f, 1f), 28);
    private static readonly Visual Hint = new SvgArt("hint", "<svg/>");

    // Rounded at 28 units, so at scale 1 the rows of the corners are not opaque.
    private static TextureView TextureOf(RasterKey key)
    {
        var whole = new Rectangle(0, 0, key.PixelWidth, key.PixelHeight);
        // The opaque rows decide what a texture can hide. The view has all its rows, the rounded
        // plates lose 28 at the top and bottom, and anything else has none and so hides nothing.
        if (key.Visual == View) return new TextureView(default, whole, true, new OpaqueRows(0, key.PixelHeight));
        if (key.Visual == Plate || key.Visual == Cover) return new TextureView(default, whole, false, new OpaqueRows(28, key.PixelHeight - 28));
        return new TextureView(default, whole, false);
    }

    /// <summary>
    /// Positions are relative to the parent. On the canvas the plate covers x 60 to 1020 and y 190
    /// to 1810, and the cover x 100 to 980 and y 330 to 1290. The hint, at 140, 400 and 800 by 200,
    /// lies wholly under the cover's opaque rows.
    /// </summary>
    private static SceneObject Window(bool buttons = false)
    {
        var root = new SceneObject("root", 1080, 1920);
        root.Add(new SceneObject("view", 1080, 1920) { Visual = View });
        root.Add(new SceneObject("veil", 1080, 1920) { Visual = Veil });
        var plate = root.Add(new SceneObject("plate", 960, 1620) { Visual = Plate });
        plate.SetLocalPosition(60, 190);
        var hint = plate.Add(new SceneObject("hint", 800, 200) { Visual = Hint });
        hint.SetLocalPosition(80, 210);
        // Two buttons above the cover, drawn before it: each alone would split the plate into pieces around it.
        if (buttons)
        {
            plate.Add(new SceneObject("previous", 160, 100) { Visual = Cover }).SetLocalPosition(30, 20);
            plate.Add(new SceneObject("next", 160, 100) { Visual = Cover }).SetLocalPosition(770, 20);
        }
        var cover = plate.Add(new SceneObject("cover", 880, 960) { Visual = Cover });
        cover.SetLocalPosition(40, 140);
        return root;
    }

    [Fact]
    public void What_lies_under_the_opaque_rows_of_a_rounded_panel_is_not_drawn()
    {
        using var textures = new Source();
        var renderer = new SceneRenderer(textures);

        var ops = renderer.Plan([Window()], 1f);

        // The hint under the cover is left out; the rest is drawn, each only where it shows (the veil as the view
        // darkened).
        Assert.Equal([View, Plate, Cover], ops.Select(o => o.Key.Visual));
        // The plate is opaque from y 190 + 28 = 218 to 1810 - 28 = 1782. The view is left with 218
        // rows above, 1920 - 1782 = 138 below, and a strip 60 wide on either side.
        Rectangle[] aroundThePlate = [new(0, 0, 1080, 218), new(0, 1782, 1080, 138), new(0, 218, 60, 1564), new(1020, 218, 60, 1564)];
        Assert.Equal(aroundThePlate, renderer.Shown(0));
        // The cover is opaque from y 358 to 1262, so the plate shows 168 rows above, 548 below and
        // strips 40 wide beside it. The cover's corner rows hide nothing, so the plate is drawn
        // beneath them.
        Assert.Equal([new(60, 190, 960, 168), new(60, 1262, 960, 548), new(60, 358, 40, 904), new(980, 358, 40, 904)], renderer.Shown(1));
        Assert.Equal([new Rectangle(100, 330, 880, 960)], renderer.Shown(2));
    }

    [Fact]
    public void A_panel_under_its_content_is_left_out_there_whatever_small_covers_come_before_the_content()
    {
        using var textures = new Source();
        var renderer = new SceneRenderer(textures);
        var window = Window(buttons: true);

        var ops = renderer.Plan([window], 1f);

        int plateOp = ops.Select(o => o.Key.Visual).ToList().IndexOf(Plate);
        // Only the cover's opaque rows count: they start at 190 + 140 + 28 = 358, and 960 - 56 =
        // 904 of them remain.
        var underTheCover = new Rectangle(100, 358, 880, 904);
        Assert.All(renderer.Shown(plateOp), piece => Assert.False(Overlap(piece, underTheCover), $"{piece} is drawn under the cover"));
    }

    /// <summary>
    /// The comparisons are strict, so pieces that only share an edge do not overlap.
    /// </summary>
    private static bool Overlap(Rectangle a, Rectangle b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    [Fact]
    public void A_panel_seen_through_is_no_cover()
    {
        using var textures = new Source();
        var renderer = new SceneRenderer(textures);
        var window = Window();
        // At half opacity the cover hides nothing, though its texture still has opaque rows. The
        // hint comes back as the third operation, drawn whole.
        window.Find("cover")!.Opacity = 0.5f;

        var ops = renderer.Plan([window], 1f);

        Assert.Equal([View, Plate, Hint, Cover], ops.Select(o => o.Key.Visual));
        Assert.Equal([new Rectangle(140, 400, 800, 200)], renderer.Shown(2));
    }

    [Fact]
    public void A_black_veil_over_the_canvas_darkens_what_lies_under_it_and_the_background_and_is_not_rasterized()
    {
        using var textures = new Source();
        var renderer = new SceneRenderer(textures);
        var window = Window();
        // A second veil over the panel, half faded in: under both, the view keeps 0.3 x 0.65 of its light.
        window.Add(new SceneObject("veil2", 1080, 1920) { Visual = Veil, Opacity = 0.5f });

        var ops = renderer.Plan([window], 1f);

        Assert.Equal([View, Plate, Cover], ops.Select(o => o.Key.Visual));
        // The second veil takes 0.7 x 0.5 = 0.35 of the light and leaves 0.65. The plate and cover
        // lie above the first veil and get only that, while the view gets 0.3 x 0.65 = 0.195.
        Assert.Equal([0.195f, 0.65f, 0.65f], ops.Select(o => MathF.Round(o.Shade, 4)));
        Assert.Equal(0.3f * 0.65f, renderer.BackgroundShade, 4);
        Assert.DoesNotContain(textures.Asked, k => k.Visual == Veil);
    }

    // A view in a frame above an item box, a mark on the view, a slot in the box, and a veil over the frame only.
    private static SceneObject FrameWithBackdrop(Action<SceneObject>? change = null)
    {
        // The frame and the veil both cover x 40 to 1040 and y 200 to 1200, and the slot starts at
        // y 1500, clear of them. The veil comes last, so it lies over everything it touches.
        var root = new SceneObject("root", 1080, 1920);
        var frame = root.Add(new SceneObject("frame", 1000, 1000) { Visual = View });
        frame.SetLocalPosition(40, 200);
        var mark = frame.Add(new SceneObject("mark", 100, 100) { Visual = Hint });
        mark.SetLocalPosition(450, 450);
        var slot = root.Add(new SceneObject("slot", 160, 160) { Visual = Plate });
        slot.SetLocalPosition(40, 1500);
        var back = root.Add(new SceneObject("back", 1000, 1000) { Visual = new FlatColor(new Rgba(0, 0, 0, 0.8f)) });
        back.SetLocalPosition(40, 200);
        // Runs once the tree is complete, so a change can find an element by name and move it or
        // replace its visual.
        change?.Invoke(root);
        return root;
    }

    [Fact]
    public void A_black_veil_over_the_frame_only_darkens_what_lies_under_it_and_nothing_beside_it()
    {
        using var textures = new Source();
        var renderer = new SceneRenderer(textures);

        var ops = renderer.Plan([FrameWithBackdrop()], 1f);

        Assert.Equal([View, Hint, Plate], ops.Select(o => o.Key.Visual));
        // A black veil of opacity 0.8 leaves 0.2 of the light to the view and the mark; the slot
        // below it keeps all of its own.
        Assert.Equal([0.2f, 0.2f, 1f], ops.Select(o => MathF.Round(o.Shade, 4)));
        Assert.Equal(1f, renderer.BackgroundShade);
        Assert.DoesNotContain(textures.Asked, k => k.Visual is FlatColor { Fill.A: 0.8f });
    }

    /// <summary>
    /// The veil ends at y 1200 and starts at x 40. In the first case the slot spans y 1150 to 1310,
    /// so 50 rows are under the veil and 110 beside it. In the second it spans x 0 to 160 and y
    /// 1100 to 1260, leaving 120 by 100 under the veil, a strip of 60 rows below and one 40 wide to
    /// the left.
    /// </summary>
    public static TheoryData<string, Action<SceneObject>, Rectangle, Rectangle[]> CrossingTheEdge => new()
    {
        { "a slot reaching up under the veil's bottom edge", root => root.Find("slot")!.SetLocalPosition(40, 1150),
            new(40, 1150, 160, 50), [new(40, 1200, 160, 110)] },
        { "a slot astride the veil's corner", root => root.Find("slot")!.SetLocalPosition(0, 1100),
            new(40, 1100, 120, 100), [new(0, 1200, 160, 60), new(0, 1100, 40, 100)] },
    };

    [Theory]
    [MemberData(nameof(CrossingTheEdge))]
    public void A_texture_crossing_the_edge_of_a_veil_over_the_frame_is_drawn_in_pieces_the_one_under_it_darkened(
        string what, Action<SceneObject> change, Rectangle under, Rectangle[] beside)
    {
        using var textures = new Source();
        var renderer = new SceneRenderer(textures);

        var ops = renderer.Plan([FrameWithBackdrop(change)], 1f);

        // An operation has a single shade, so the slot takes one for the darkened piece, at index
        // 2, and one for each piece beside the veil, from index 3 on.
        Assert.True(ops.Select(o => o.Key.Visual).SequenceEqual([View, Hint, .. Enumerable.Repeat(Plate, 1 + beside.Length)]), what);
        Assert.Equal([0.2f, 0.2f, 0.2f, .. beside.Select(_ => 1f)], ops.Select(o => MathF.Round(o.Shade, 4)));
        Assert.Equal([under], renderer.Shown(2));
        Assert.Equal(beside, Enumerable.Range(3, beside.Length).SelectMany(renderer.Shown));
        // Each piece's op says which piece it is, so a frame that cuts the slot elsewhere is another frame.
        Assert.Equal(beside.Length + 1, ops.Skip(2).Select(o => o.Clip).Distinct().Count());
        Assert.DoesNotContain(textures.Asked, k => k.Visual is FlatColor { Fill.A: 0.8f });
    }

    /// <summary>
    /// In the second case the veil runs from x 60 to 1060 and the view from 40 to 1040, so 20
    /// columns of the view stick out on the left and 20 of the veil on the right.
    /// </summary>
    public static TheoryData<string, Action<SceneObject>> BackdropsDrawnAsTheyAre => new()
    {
        { "no opaque view under it (the background would show)", root => root.Find("frame")!.Visual = Hint },
        { "a view wider than the veil", root => root.Find("back")!.SetLocalPosition(60, 200) },
    };

    [Theory]
    [MemberData(nameof(BackdropsDrawnAsTheyAre))]
    public void A_veil_over_part_of_the_canvas_is_drawn_as_it_is_unless_all_under_it_is_wholly_under_it(string what, Action<SceneObject> change)
    {
        using var textures = new Source();
        var renderer = new SceneRenderer(textures);

        var ops = renderer.Plan([FrameWithBackdrop(change)], 1f);

        Assert.True(ops.Any(o => o.Key.Visual is FlatColor { Fill.A: 0.8f }), what);
        // With the veil drawn as a texture, the shades must stay at 1, or what lies under it would
        // be darkened twice.
        Assert.All(ops, o => Assert.Equal(1f, o.Shade));
    }

    /// <summary>
    /// Each case breaks one condition for being turned into a shade: pure black, square corners,
    /// covering the whole canvas, and no rotation.
    /// </summary>
    public static TheoryData<string, SceneObject> NotVeils => new()
    {
        { "a coloured one", new SceneObject("tinted", 1080, 1920) { Visual = new FlatColor(new Rgba(0.05f, 0.03f, 0.08f, 0.7f)) } },
        { "one with rounded corners", new SceneObject("rounded", 1080, 1920) { Visual = new FlatColor(new Rgba(0, 0, 0, 0.7f), 28) } },
        { "one short of the canvas", new SceneObject("short", 1080, 1900) { Visual = Veil } },
        { "a turned one", Turned(new SceneObject("turned", 1080, 1920) { Visual = Veil }) },
    };

    private static SceneObject Turned(SceneObject e)
    {
        e.SetRotation(5f);
        return e;
    }

    [Theory]
    [MemberData(nameof(NotVeils))]
    public void Anything_else_laid_over_the_view_is_drawn_over_it_as_it_is(string what, SceneObject over)
    {
        using var textures = new Source();
        var renderer = new SceneRenderer(textures);
        var root = new SceneObject("root", 1080, 1920);
        root.Add(new SceneObject("view", 1080, 1920) { Visual = View });
        root.Add(over);

        var ops = renderer.Plan([root], 1f);

        Assert.True(ops.Select(o => o.Key.Visual).SequenceEqual([View, over.Visual!]), what);
        Assert.All(ops, o => Assert.Equal(1f, o.Shade));
        Assert.Equal(1f, renderer.BackgroundShade);
    }

    /// <summary>
    /// Has a texture for any key at once, so no operation is missing because its raster is not
    /// ready. The textures are default values, which is enough because these tests only plan and
    /// never draw.
    /// </summary>
    private sealed class Source : ITextureSource
    {
        public bool TryGet(RasterKey key, out TextureView texture)
        {
            texture = TextureOf(key);
            return true;
        }

        /// <summary>
        /// Collects the keys passed to Ensure, which lets a test show that no raster was requested
        /// for a veil.
        /// </summary>
        public List<RasterKey> Asked { get; } = new();
        public void Ensure(IReadOnlyList<RasterKey> keys) => Asked.AddRange(keys);
        public void EndFrame() { }
        public void Dispose() { }
    }
}
