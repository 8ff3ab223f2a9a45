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
        if (key.Visual == View) return new TextureView(default, whole, true, new OpaqueRows(0, key.PixelHeight));
        if (key.Visual == Plate || key.Visual == Cover) return new TextureView(default, whole, false, new OpaqueRows(28, key.PixelHeight - 28));
        return new TextureView(default, whole, false);
    }

    private static SceneObject Window()
    {
        var root = new SceneObject("root", 1080, 1920);
        root.Add(new SceneObject("view", 1080, 1920) { Visual = View });
        root.Add(new SceneObject("veil", 1080, 1920) { Visual = Veil });
        var plate = root.Add(new SceneObject("plate", 960, 1620) { Visual = Plate });
        plate.SetLocalPosition(60, 190);
        var hint = plate.Add(new SceneObject("hint", 800, 200) { Visual = Hint });
        hint.SetLocalPosition(80, 210);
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

        // The hint under the cover is left out; the rest is drawn, each only where it shows.
        Assert.Equal([View, Veil, Plate, Cover], ops.Select(o => o.Key.Visual));
        Rectangle[] aroundThePlate = [new(0, 0, 1080, 218), new(0, 1782, 1080, 138), new(0, 218, 60, 1564), new(1020, 218, 60, 1564)];
        Assert.Equal(aroundThePlate, renderer.Shown(0));
        Assert.Equal(aroundThePlate, renderer.Shown(1));
        Assert.Equal([new(60, 190, 960, 168), new(60, 1262, 960, 548), new(60, 358, 40, 904), new(980, 358, 40, 904)], renderer.Shown(2));
        Assert.Equal([new Rectangle(100, 330, 880, 960)], renderer.Shown(3));
    }

    [Fact]
    public void A_panel_seen_through_is_no_cover()
    {
        using var textures = new Source();
        var renderer = new SceneRenderer(textures);
        var window = Window();
        window.Find("cover")!.Opacity = 0.5f;

        var ops = renderer.Plan([window], 1f);

        Assert.Equal([View, Veil, Plate, Hint, Cover], ops.Select(o => o.Key.Visual));
        Assert.Equal([new Rectangle(140, 400, 800, 200)], renderer.Shown(3));
    }

    private sealed class Source : ITextureSource
    {
        public bool TryGet(RasterKey key, out TextureView texture)
        {
            texture = TextureOf(key);
            return true;
        }

        public void Ensure(IReadOnlyList<RasterKey> keys) { }
        public void EndFrame() { }
        public void Dispose() { }
    }
}
