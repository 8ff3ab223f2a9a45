using DinerEscape.Desktop.Window;
using DinerEscape.Runtime.Input;
using DinerEscape.Runtime.Ports;
using Raylib_cs;

namespace DinerEscape.Desktop.Bench;

/// <summary>
/// The floor to compare the game with: a window that only clears and draws one texture of its own size, pixel for
/// pixel, as the game draws its rasters made for the window's scale.
/// </summary>
public static class BareWindowBench
{
    /// <summary>Same window size rules as the game, so that the two figures compare.</summary>
    public static int Run((int Width, int Height)? size, BenchScenario scenario, IDebugLog log)
    {
        var bench = new BenchRecorder("bare", scenario);
        using var window = GameWindow.Open(size);
        // A resize costs the window system its own frame; the bare window pays it too, to compare with.
        if (scenario == BenchScenario.Resize) bench.Driver = new ResizeDriver(window);
        var image = Raylib.GenImageGradientLinear(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), 0,
            new Color(200, 16, 46, 255), new Color(246, 236, 210, 255));
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        while (!Raylib.WindowShouldClose() && !bench.Done)
        {
            bench.FrameStart();
            bench.BeforeFrame(InputFrame.None);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.DrawTexture(texture, 0, 0, Color.White);
            bench.BeforeSwap();
            Raylib.EndDrawing();
            bench.AfterSwap();
            bench.FirstFrameShown();
            bench.FrameDrawn();
        }
        Raylib.UnloadTexture(texture);
        Console.WriteLine(bench.Report());
        return 0;
    }
}
