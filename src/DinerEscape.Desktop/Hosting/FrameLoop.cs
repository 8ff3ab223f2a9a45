using DinerEscape.Desktop.Autoplay;
using DinerEscape.Desktop.Bench;
using DinerEscape.Desktop.Rendering;
using DinerEscape.Desktop.Window;
using DinerEscape.Runtime.Ports;
using DinerEscape.Runtime.Scenes;
using Raylib_cs;

namespace DinerEscape.Desktop.Hosting;

/// <summary>
/// One frame: read input, run the runtime's frame, draw the element trees and the overlay into the canvas texture,
/// letterbox it into the window; then the script's screenshot and the texture cache's clean-up.
/// </summary>
public sealed class FrameLoop(GameWindow window, SceneRuntime runtime, IRasterizer rasterizer, IDebugLog log)
{
    // A stall (a window drag, a debugger) must not turn into one giant step of the game's clocks.
    private const float MaxFrameSeconds = 0.1f;

    private static readonly Color CanvasBackground = new(26, 20, 16, 255);

    public AutoplayRunner? Autoplay { get; init; }
    public bool PinCanvasScale { get; init; }
    public int? FrameLimit { get; init; }
    public BenchRecorder? Bench { get; init; }
    public bool ShowDebug { get; init; }

    public int Run()
    {
        using var textures = new TextureCache(rasterizer, log);
        using var canvas = new CanvasTarget();
        var renderer = new SceneRenderer(textures);
        var overlay = new RaylibOverlay(textures);
        var input = new InputReader();
        var rasterScale = new RasterScale();
        if (PinCanvasScale) rasterScale.Pin(1f);
        Raylib.SetTargetFPS(Bench != null ? 0 : 60);

        long frames = 0;
        while (!Raylib.WindowShouldClose())
        {
            Bench?.FrameStart();
            float dt = MathF.Min(Raylib.GetFrameTime(), MaxFrameSeconds);
            var box = window.Letterbox;
            var frameInput = input.Read(box);
            if (input.ToggleFullscreen)
            {
                window.ToggleFullscreen();
                log.Info(window.IsFullscreen ? "window: full screen" : "window: windowed");
            }
            Autoplay?.BeforeFrame(runtime, frameInput);
            runtime.RunFrame(dt, frameInput);

            if (!PinCanvasScale) rasterScale.Update(box.Scale, dt);
            canvas.EnsureScale(rasterScale.Current);
            canvas.Begin();
            Raylib.ClearBackground(CanvasBackground);
            renderer.Draw(runtime.Roots, canvas.Scale);
            overlay.BeginFrame(canvas.PixelWidth, canvas.PixelHeight,
                input.WindowTaps.Select(t => box.ToCanvas(t) * canvas.Scale));
            runtime.DrawOverlay(overlay);
            canvas.End();

            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            window.Present(canvas, box);
            if (ShowDebug) DrawDebug(textures, renderer);
            Raylib.EndDrawing();
            if (frames == 0) log.Info("window: first frame drawn");

            Autoplay?.AfterFrame(dt, canvas.SavePng);
            textures.EndFrame();
            Bench?.FrameDrawn();
            frames++;
            if (Bench?.Done == true || (FrameLimit is { } limit && frames >= limit)) break;
            if (Autoplay?.Finished == true) return Autoplay.ExitCode;
        }
        return 0;
    }

    private static void DrawDebug(TextureCache textures, SceneRenderer renderer)
    {
        Raylib.DrawFPS(8, 8);
        Raylib.DrawText($"textures {textures.Count} ({textures.Bytes >> 20} MiB), drawn {renderer.DrawnLastFrame}", 8, 30, 16, Color.Green);
    }
}
