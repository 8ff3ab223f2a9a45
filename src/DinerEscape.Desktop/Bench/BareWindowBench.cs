using DinerEscape.Desktop.Window;
using DinerEscape.Runtime.Ports;
using DinerEscape.Runtime.Scenes;
using Raylib_cs;

namespace DinerEscape.Desktop.Bench;

/// <summary>The floor to compare the game with: a window that only clears and draws one canvas-sized texture.</summary>
public static class BareWindowBench
{
    /// <summary>Same window size rules as the game, so that the two figures compare.</summary>
    public static int Run((int Width, int Height)? size, IDebugLog log)
    {
        var bench = new BenchRecorder("bare");
        using var window = GameWindow.Open(size);
        var image = Raylib.GenImageGradientLinear((int)SceneRuntime.CanvasWidth, (int)SceneRuntime.CanvasHeight, 0,
            new Color(200, 16, 46, 255), new Color(246, 236, 210, 255));
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        while (!Raylib.WindowShouldClose() && !bench.Done)
        {
            bench.FrameStart();
            var box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            var area = box.Area;
            Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height),
                new Rectangle(area.X, area.Y, area.Width, area.Height), System.Numerics.Vector2.Zero, 0, Color.White);
            Raylib.EndDrawing();
            bench.FirstFrameShown();
            bench.FrameDrawn();
        }
        Raylib.UnloadTexture(texture);
        Console.WriteLine(bench.Report());
        return 0;
    }
}
