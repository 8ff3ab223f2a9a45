using System.Numerics;
using Raylib_cs;

namespace DinerEscape.Desktop.Window;

/// <summary>
/// A software GL driver compiles each drawing state the first time a frame uses it, on the window's thread: 6-20 ms
/// a state. The window's first frame uses several, and drawing into the kept canvas (a texture of its own) uses
/// others: the frame that kept its first band took 20-35 ms in the first second of play. Those states are used once
/// here, on a few pixels, while the window's thread would otherwise wait; the driver keeps them for the game.
/// </summary>
public static class DriverWarmUp
{
    // Small enough to cost nothing to draw, and of odd sizes like the game's own (the driver tells those apart).
    private const float CanvasScale = 0.02f;
    private const int TextureWidth = 13, TextureHeight = 11;

    /// <summary>
    /// Uses the states one after another until <paramref name="ready"/> says the wait is over; returns how many were
    /// used. None is left half done, and nothing of it shows: the window's own drawing is not touched.
    /// </summary>
    public static int WhileWaiting(Func<bool> ready)
    {
        if (ready()) return 0;
        var image = Raylib.GenImageColor(TextureWidth, TextureHeight, Color.White);
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        using var canvas = new CanvasTexture();
        // As the window's first frame draws (its pixels are another format): a clear under a scissor, art at 1:1,
        // opaque art unblended, turned art. Then as the kept canvas draws: the same four.
        Action[] states =
        [
            () => OnWindow(() => Raylib.ClearBackground(Color.Black)),
            () => OnWindow(() => Draw(texture, TextureFilter.Point, 0f)),
            () => OnWindow(() => Draw(texture, TextureFilter.Point, 0f, blended: false)),
            () => OnWindow(() => Draw(texture, TextureFilter.Bilinear, 10f)),
            () => Band(canvas, () => { }),
            () => Band(canvas, () => Draw(texture, TextureFilter.Point, 0f)),
            () => Band(canvas, () => Draw(texture, TextureFilter.Point, 0f, blended: false)),
            () => Band(canvas, () => Draw(texture, TextureFilter.Bilinear, 10f)),
        ];
        int used = 0;
        foreach (var state in states)
        {
            if (used > 0 && ready()) break;
            state();
            used++;
        }
        Raylib.UnloadTexture(texture);
        return used;
    }

    // Into the window's back buffer, under a scissor of a few pixels: the first frame clears it before it draws, and
    // nothing is shown before that frame.
    private static void OnWindow(Action draw)
    {
        Raylib.BeginScissorMode(0, 0, 8, 6);
        draw();
        Raylib.EndScissorMode();
    }

    private static void Band(CanvasTexture canvas, Action draw)
    {
        canvas.BeginBand(default, CanvasScale, Color.Black, band: 0, bands: 4);
        draw();
        canvas.End();
    }

    private static void Draw(Texture2D texture, TextureFilter filter, float rotation, bool blended = true)
    {
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Blending.For(covers: !blended);
        Raylib.SetTextureFilter(texture, filter);
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), new Rectangle(1, 1, 7, 5),
            Vector2.Zero, rotation, new Color(200, 200, 200, 200));
        Blending.Restore();
        Raylib.EndBlendMode();
    }
}
