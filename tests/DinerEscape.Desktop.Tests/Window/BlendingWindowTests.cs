using DinerEscape.Desktop.Rendering;
using DinerEscape.Desktop.Tests.Support;
using DinerEscape.Desktop.Window;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Visuals;
using Raylib_cs;

namespace DinerEscape.Desktop.Tests.Window;

/// <summary>
/// Opaque art is drawn without blending: in a real window, what it covers must look as it would blended, and what
/// is drawn after it (the art above, a fade laid over the finished canvas) must still blend over it, drawn live and
/// from the kept canvas alike.
/// </summary>
[Collection("window")]
public class BlendingWindowTests
{
    private const int Width = 108, Height = 192;
    private const float Scale = 0.1f;
    private static readonly Color Background = new(100, 100, 100, 255);
    private static readonly Color Solid = new(200, 40, 20, 255);
    // Premultiplied: blue at half alpha.
    private static readonly Color HalfBlue = new(0, 0, 100, 128);
    private static readonly Visual SolidArt = new SvgArt("solid", "<svg/>");
    private static readonly Visual HalfBlueArt = new SvgArt("half-blue", "<svg/>");

    [SkippableFact]
    public void Opaque_art_covers_as_blended_art_would_and_what_comes_after_it_still_blends()
    {
        NeedsDisplay.Check();
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitWindow(Width, Height, "blending");
        try
        {
            var source = new Source(Filled(Solid), Filled(HalfBlue));
            // Half blue over the background and under the solid square; half blue over the solid one; the solid
            // square last of all, as the view's art is under a panel.
            var root = new SceneObject("root", 1080, 1920);
            Add(root, HalfBlueArt, 0, 0);
            Add(root, SolidArt, 500, 0);
            Add(root, HalfBlueArt, 500, 250);
            Add(root, SolidArt, 0, 1000);
            var renderer = new SceneRenderer(source);
            renderer.Plan([root], Scale);
            var box = Letterbox.Fit(Width, Height);

            using var kept = new CanvasTexture();
            kept.Begin(box, Scale, Background);
            renderer.DrawPlanned(kept);
            kept.End();
            using var live = Frame(box, () =>
            {
                var surface = new WindowCanvas();
                surface.Begin(box, Scale, Background);
                renderer.DrawPlanned(surface);
                surface.End();
            });
            using var fromKept = Frame(box, () =>
            {
                var surface = new WindowCanvas();
                surface.Begin(box, Scale, Background);
                kept.DrawTo(new Rectangle(0, 0, kept.PixelWidth, kept.PixelHeight), TextureFilter.Point);
                surface.End();
            });

            foreach (var (name, shot) in new[] { ("live", live), ("from the kept canvas", fromKept) })
            {
                // In window pixels: a tenth of the canvas's units.
                shot.Expect(25, 25, (50, 50, 150), name);
                shot.Expect(75, 15, (200, 40, 20), name);
                shot.Expect(75, 40, (100, 20, 110), name);
                shot.Expect(25, 75, (100, 100, 100), name);
                // Under the fade, half black laid over the finished canvas.
                shot.Expect(25, 125, (100, 20, 10), name);
                shot.Expect(75, 175, (50, 50, 50), name);
            }
            source.Dispose();
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    // A frame drawn with a fade over the lower half of the canvas, as the overlay draws it, read back before it is shown.
    private static Pixels Frame(Letterbox box, Action drawCanvas)
    {
        drawCanvas();
        Raylib.DrawRectangle(0, Height / 2, Width, Height / 2, new Color(0, 0, 0, 128));
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        return new Pixels(image);
    }

    private static Texture2D Filled(Color colour)
    {
        var image = Raylib.GenImageColor(16, 16, colour);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        return texture;
    }

    private static void Add(SceneObject root, Visual art, float x, float y) =>
        root.Add(new SceneObject(((SvgArt)art).Key, 500, 500) { Visual = art }).SetLocalPosition(x, y);

    private sealed class Pixels(Image image) : IDisposable
    {
        public void Expect(int x, int y, (int, int, int) expected, string name)
        {
            var c = Raylib.GetImageColor(image, x, y);
            // Eight-bit blending rounds either way.
            var seen = (Round(c.R), Round(c.G), Round(c.B));
            Assert.True(seen == expected, $"{name} at ({x}, {y}): {seen}, not {expected}");
        }

        private static int Round(byte v) => (int)MathF.Round(v / 5f) * 5;

        public void Dispose() => Raylib.UnloadImage(image);
    }

    private sealed class Source(Texture2D solid, Texture2D halfBlue) : ITextureSource
    {
        public bool TryGet(RasterKey key, out TextureView texture)
        {
            var whole = new Rectangle(0, 0, key.PixelWidth, key.PixelHeight);
            texture = key.Visual == SolidArt ? new TextureView(solid, whole, true, new OpaqueRows(0, key.PixelHeight)) : new TextureView(halfBlue, whole, false);
            return true;
        }

        public void Ensure(IReadOnlyList<RasterKey> keys) { }
        public void EndFrame() { }

        public void Dispose()
        {
            Raylib.UnloadTexture(solid);
            Raylib.UnloadTexture(halfBlue);
        }
    }
}
