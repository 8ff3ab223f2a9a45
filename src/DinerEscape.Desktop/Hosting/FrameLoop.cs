using DinerEscape.Desktop.Autoplay;
using DinerEscape.Desktop.Bench;
using DinerEscape.Desktop.Rendering;
using DinerEscape.Desktop.Window;
using DinerEscape.Game.Navigation;
using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Ports;
using DinerEscape.Runtime.Scenes;
using Raylib_cs;

namespace DinerEscape.Desktop.Hosting;

/// <summary>
/// One frame: read input, run the runtime's frame, draw the element trees (shaded by a fade; a still drawing from
/// a kept canvas) and the overlay onto the canvas, then the script's screenshot and the texture cache's upkeep.
/// Every few frames the art the player may see next is handed to the raster workers.
/// </summary>
public sealed class FrameLoop(GameWindow window, SceneRuntime runtime, IRasterizer rasterizer, IDebugLog log)
{
    // A stall (a window drag, a debugger) must not turn into one giant step of the game's clocks.
    private const float MaxFrameSeconds = 0.1f;
    private const int AheadEveryFrames = 20;
    // After a scene change, the textures of the scene left are let go once the new one has run this long.
    private const int LeftSceneFrames = 120;
    // Frames drawn from a stand-in scale before the window's own rasters are asked for: the workers making a whole
    // window's art beside the first frames slowed them, and a tap on them (first start at 1080x1920, New Game's
    // reaction: median 1.54x -> 1.20x of the bare window's second frame, five pairs).
    private const int StandInFramesFirst = 3;

    private static readonly Color CanvasBackground = new(26, 20, 16, 255);

    public AutoplayRunner? Autoplay { get; init; }
    public bool PinCanvasScale { get; init; }
    public int? FrameLimit { get; init; }
    public BenchRecorder? Bench { get; init; }
    public bool ShowDebug { get; init; }
    public RasterWorkers? Workers { get; init; }

    /// <summary>Full screen, the window's place and its focus kept in step with the player's settings.</summary>
    public WindowSettingsSync? WindowSync { get; init; }

    /// <summary>A cache made before the window (with the first frame's art under way); the loop disposes it.</summary>
    public TextureCache? Textures { get; init; }

    /// <summary>A scale of rasters at hand that the first frames draw stretched until those at the window's scale are made.</summary>
    public float? StandInScale { get; init; }

    /// <summary>Runs once, after the first frame is on the screen (work that the first frame need not wait for).</summary>
    public Action? AfterFirstFrame { get; init; }

    /// <summary>Host work after each frame's swap that must run on the window's thread (a window icon made elsewhere).</summary>
    public Action? AfterEachFrame { get; init; }

    /// <summary>True once the game is asked to quit other than by its window (a signal): the loop ends as on a close.</summary>
    public Func<bool>? QuitRequested { get; init; }

    /// <summary>Whether the host still warms something up in the background (a bench waits for it).</summary>
    public Func<bool>? BackgroundBusy { get; init; }

    public int Run()
    {
        using var textures = Textures ?? new TextureCache(rasterizer, log, Workers);
        // Screenshots need the canvas at its own size in a texture; otherwise it is drawn straight into the window.
        var target = PinCanvasScale ? new CanvasTarget() : null;
        using ICanvasSurface surface = target ?? (ICanvasSurface)new WindowCanvas();
        Func<string, bool> savePng = target != null ? target.SavePng : _ => false;
        var renderer = new SceneRenderer(textures);
        using var kept = new CanvasTexture();
        var keptFrame = new KeptFrame();
        var overlay = new RaylibOverlay(textures);
        var input = new InputReader();
        var cursor = new PointerCursor();
        var rasterScale = new RasterScale();
        var scaleChange = new ScaleChange();
        if (PinCanvasScale) rasterScale.Pin(1f);
        else if (StandInScale is { } standIn) scaleChange.StartAt(standIn, askAfterFrames: StandInFramesFirst);
        Raylib.SetTargetFPS(Bench != null ? 0 : 60);

        long frames = 0;
        Runtime.Elements.SceneObject? plannedFor = null;
        MoveManager.GameStages? plannedAt = null, shownAt = null;
        var scene = runtime.ActiveScene;
        while (!Raylib.WindowShouldClose() && QuitRequested?.Invoke() != true)
        {
            Bench?.FrameStart();
            float dt = MathF.Min(Raylib.GetFrameTime(), MaxFrameSeconds);
            var box = window.Letterbox;
            var frameInput = input.Read(box);
            if (WindowSync != null) WindowSync.Frame(input.ToggleFullscreen);
            else if (input.ToggleFullscreen)
            {
                window.ToggleFullscreen();
                log.Info(window.IsFullscreen ? "window: full screen" : "window: windowed");
            }
            Autoplay?.BeforeFrame(runtime, frameInput);
            Bench?.BeforeFrame(frameInput);
            runtime.RunFrame(dt, frameInput);
            cursor.Update(runtime, box);

            if (!PinCanvasScale) rasterScale.Update(box.Scale, dt);
            float drawnBefore = scaleChange.Drawn;
            float scale = scaleChange.Next(rasterScale.Current, s => textures.Prepare(SceneRenderer.InSight(runtime.Roots, s)));
            // The rasters at the scale left are not drawn again.
            if (drawnBefore != 0f && scale != drawnBefore)
            {
                textures.ForgetUnusedFrom(LeftSceneFrames);
                log.Info($"rasters: drawn at scale {scale} from frame {frames}, at {drawnBefore} before");
            }
            // A black shade (a fade) is drawn as darker art instead of a full-canvas blend over it; an opaque
            // shade hides the trees altogether.
            var shade = runtime.CanvasShade;
            bool darken = shade is { R: 0f, G: 0f, B: 0f };
            float brightness = darken ? 1f - Math.Clamp(shade!.Value.A, 0f, 1f) : 1f;
            var step = KeptStep.Live;
            bool drawTrees = shade is not { A: >= 1f };
            float veiled = 1f;
            if (drawTrees)
            {
                // A still frame is shown from the canvas kept from the last ones; the overlay is drawn live over it.
                var ops = renderer.Plan(runtime.Roots, scale, brightness);
                veiled = renderer.BackgroundShade;
                step = keptFrame.Next(ops, scale, veiled, allowed: target == null);
            }
            var background = Darker(CanvasBackground, brightness * veiled);
            surface.Begin(box, scale, background);
            if (step == KeptStep.Reuse && drawTrees)
                kept.DrawTo(new Rectangle(0, 0, kept.PixelWidth, kept.PixelHeight), TextureFilter.Point, brightness);
            else if (step == KeptStep.Patch && surface.OneToOne)
            {
                // The kept canvas is the last frame's picture; only the part that changed is drawn over it.
                kept.DrawTo(new Rectangle(0, 0, kept.PixelWidth, kept.PixelHeight), TextureFilter.Point, brightness);
                renderer.DrawPlanned(surface, within: keptFrame.Area);
            }
            else if (step == KeptStep.Keep && surface.OneToOne)
            {
                // The bands kept before this frame are the same picture: shown from the kept canvas, only the rows
                // below are drawn.
                int rows = keptFrame.Band == 0 ? 0 : kept.BandBottom(keptFrame.Band - 1, keptFrame.Bands);
                if (rows > 0) kept.DrawTopRowsTo(rows, brightness);
                if (rows < surface.PixelHeight)
                    renderer.DrawPlanned(surface, within: new Rectangle(0, rows, surface.PixelWidth, surface.PixelHeight - rows));
            }
            else if (drawTrees) renderer.DrawPlanned(surface);
            overlay.BeginFrame(surface.PixelWidth, surface.PixelHeight,
                input.WindowTaps.Select(t => box.ToCanvas(t) * surface.Scale));
            runtime.DrawOverlay(overlay, shadeDrawn: darken);
            surface.End();
            // Kept a band a frame, at full brightness (a fade shows it darkened), after the window's drawing: the
            // software renderer then draws the band after the window's frame, instead of the frame waiting for it
            // when the window's drawing reads the kept canvas.
            if (step == KeptStep.Keep)
            {
                kept.BeginBand(box, scale, Darker(CanvasBackground, veiled), keptFrame.Band, keptFrame.Bands);
                renderer.DrawPlanned(kept, brightness: 1f);
                kept.End();
            }
            else if (step == KeptStep.Patch)
            {
                kept.BeginArea(box, scale, Darker(CanvasBackground, veiled), keptFrame.Area);
                renderer.DrawPlanned(kept, brightness: 1f, within: keptFrame.Area);
                kept.End();
            }
            if (ShowDebug) DrawDebug(textures, renderer);
            Bench?.BeforeSwap();
            Raylib.EndDrawing();
            Bench?.AfterSwap();
            if (frames == 0)
            {
                Bench?.FirstFrameShown();
                log.Info("window: first frame drawn");
                AfterFirstFrame?.Invoke();
            }
            AfterEachFrame?.Invoke();

            Autoplay?.AfterFrame(dt, savePng);
            // A scene prepared for the next load is planned for as soon as its tree exists, and a move to another
            // view on the frame after it: its neighbours are what the player may see next. So is what a tap or a key
            // did (an item selected: its picture is the next tap's), which at a large window's frame rate twenty
            // frames would reach only after a player's next tap.
            var prepared = runtime.PreparedRoot;
            var navigator = MoveManager.instance;
            var at = Live.Is(navigator) ? navigator!.CurrentStage : (MoveManager.GameStages?)null;
            bool acted = frameInput.Taps.Count > 0 || frameInput.KeysPressed.Count > 0;
            // The frame of a move drew a whole new view and is the slowest of its step; the next one shows the same
            // picture again and has the time for the plan.
            bool moved = at != shownAt;
            shownAt = at;
            if (!moved && (frames % AheadEveryFrames == 0 || prepared != plannedFor || at != plannedAt || acted))
            {
                plannedFor = prepared;
                plannedAt = at;
                // At the scale the window settled on: one drawn stretched meanwhile is not drawn for long.
                textures.Ahead(AheadPlan.For(runtime, rasterScale.Current, textures.Holds));
            }
            if (runtime.ActiveScene != scene)
            {
                scene = runtime.ActiveScene;
                textures.ForgetUnusedFrom(LeftSceneFrames);
            }
            textures.BudgetBytes = TextureBudget.Held(surface.Scale);
            textures.EndFrame();
            Bench?.Textures(textures.Bytes, textures.WaitedFor, textures.Rasterized);
            Bench?.FrameDrawn(busy: textures.WorkingAhead || BackgroundBusy?.Invoke() == true);
            frames++;
            if (Bench?.Done == true || (FrameLimit is { } limit && frames >= limit)) break;
            if (Autoplay?.Finished == true) return Autoplay.ExitCode;
        }
        return 0;
    }

    private static Color Darker(Color c, float brightness) =>
        new((byte)MathF.Round(c.R * brightness), (byte)MathF.Round(c.G * brightness), (byte)MathF.Round(c.B * brightness), c.A);

    private static void DrawDebug(TextureCache textures, SceneRenderer renderer)
    {
        Raylib.DrawFPS(8, 8);
        Raylib.DrawText($"textures {textures.Count} ({textures.Bytes >> 20} MiB), drawn {renderer.DrawnLastFrame}", 8, 30, 16, Color.Green);
    }
}
