using DinerEscape.Desktop.Ads;
using DinerEscape.Desktop.Audio;
using DinerEscape.Desktop.Autoplay;
using DinerEscape.Desktop.Bench;
using DinerEscape.Desktop.Browser;
using DinerEscape.Desktop.Logging;
using DinerEscape.Desktop.Net;
using DinerEscape.Desktop.Rendering;
using DinerEscape.Desktop.Settings;
using DinerEscape.Desktop.Storage;
using DinerEscape.Desktop.Text;
using DinerEscape.Desktop.Window;
using DinerEscape.Runtime.Ports;
using DinerEscape.Runtime.Scenes;

namespace DinerEscape.Desktop.Hosting;

/// <summary>
/// Puts the desktop host together: data folder, log, settings, store, window, audio, network, then the frame loop.
/// Opening the window takes a good part of the start, so the first scene is built and its art parsed on other
/// threads meanwhile; the first frame then only rasterizes, side by side, and uploads.
/// </summary>
public static class DesktopApp
{
    public const string LogFileName = "diner-escape.log";
    public const string FirstScene = "Title";

    /// <param name="warmUp">Content work to do in the background once the first frame shows, given the asset folder.</param>
    public static int Run(DesktopOptions options, Action<SceneRuntime> registerScenes, Action<string>? warmUp = null)
    {
        var appFolder = AppContext.BaseDirectory;
        var dataDir = HostSettings.DataFolderFor(options, appFolder);
        using var log = new FileDebugLog(Path.Combine(dataDir, LogFileName));
        var settings = HostSettings.Load(options, appFolder, dataDir, log.Error);
        log.Info($"data folder: {dataDir}");

        AutoplayRunner? autoplay = null;
        if (options.AutoplayFile != null)
        {
            try
            {
                autoplay = new AutoplayRunner(AutoplayScript.Load(options.AutoplayFile), options.ScreenshotDir, log);
                if (options.ScreenshotDir != null) Directory.CreateDirectory(options.ScreenshotDir);
            }
            catch (Exception ex) when (ex is IOException or FormatException or System.Text.Json.JsonException or UnauthorizedAccessException)
            {
                log.Error($"autoplay script {options.AutoplayFile} could not be used: {ex.Message}");
                return 2;
            }
        }

        var assetRoot = Path.Combine(appFolder, "assets");
        using var fonts = new FontSet(assetRoot, log);
        using var svg = new SvgRasterizer(fonts);
        var text = new TextRasterizer(fonts);
        using var workers = new RasterWorkers(RasterWorkers.DefaultCount);
        WarmUp(svg, text, workers, log);

        // Probing for a sound device can take a tenth of a second; it needs no window, so it runs meanwhile.
        var openAudio = Task.Run(() => RaylibAudioOut.Open(log));
        using var http = new HttpFormClient();
        // No ad network on the desktop: the game's own house advertisements, drawn under the system root.
        var ads = new HouseAdService();
        // Disposed before the log: what the last frames changed is written before the process ends.
        using var store = new FileKeyValueStore(dataDir, log);
        var content = Task.Run(() => StartContent(options, registerScenes, new PlatformPorts
        {
            Log = log,
            Store = store,
            Audio = openAudio.Result,
            Reachability = new NetworkReachability(),
            Http = http,
            Browser = new SystemBrowser(log),
            Ads = ads,
            Settings = settings,
            AssetRoot = assetRoot,
        }, ads, svg, workers));

        GameWindow window;
        try
        {
            window = GameWindow.Open(options.Window, log);
        }
        catch (InvalidOperationException ex)
        {
            log.Error($"window: {ex.Message}");
            content.ContinueWith(_ => openAudio.Result.Dispose()).Wait();
            return 1;
        }
        using var windowScope = window;
        using var audio = openAudio.Result;
        var runtime = content.GetAwaiter().GetResult();
        if (runtime == null) return 2;

        Thread? warming = null;
        var loop = new FrameLoop(window, runtime, new VisualRasterizer(svg, text), log)
        {
            Autoplay = autoplay,
            PinCanvasScale = options.ScreenshotDir != null,
            FrameLimit = options.Frames,
            Bench = options.Bench ? NewBench(runtime, options.BenchScenario) : null,
            ShowDebug = settings.IsOn(SettingsLoader.DebugModeKey),
            Workers = workers,
            // Neither the icon, the art files of later scenes nor the sounds are needed for the first frame;
            // synthesizing the music beside the first scene's build slowed the start (the collector stops every
            // thread for the large clips). Art files first: the next scene's build needs them soonest.
            AfterFirstFrame = () =>
            {
                WindowIcon.Apply(Path.Combine(assetRoot, "icon.svg"), svg, log);
                warming = BackgroundWarmUp.Start(log, ("art files", () => warmUp?.Invoke(assetRoot)), ("sound", SoundWarmUp.Run));
            },
            BackgroundBusy = () => warming?.IsAlive == true,
        };
        int exitCode = loop.Run();
        runtime.Shutdown();
        if (loop.Bench != null) Console.WriteLine(loop.Bench.Report());
        return exitCode;
    }

    /// <summary>Builds the first scene off the window's thread, then has the workers parse the art it shows.</summary>
    private static SceneRuntime? StartContent(DesktopOptions options, Action<SceneRuntime> registerScenes,
        PlatformPorts ports, HouseAdService ads, SvgRasterizer svg, RasterWorkers workers)
    {
        // A scene prepared during a fade is built beside the frame loop.
        var runtime = new SceneRuntime(ports) { BuildAhead = build => Task.Run(build) };
        ads.Attach(runtime);
        if (ports.Audio is RaylibAudioOut audio) runtime.AddFrameHook(audio.Update);
        registerScenes(runtime);
        var first = options.Scene ?? FirstScene;
        if (!runtime.HasScene(first))
        {
            ports.Log.Error($"scene '{first}' is not registered");
            return null;
        }
        runtime.Start(first);
        // What is in sight does not depend on the scale, and parsing does not either: only drawing waits for the window.
        foreach (var key in SceneRenderer.InSight(runtime.Roots, 1f))
            if (key.Visual is Runtime.Visuals.SvgArt art) workers.Enqueue(() => svg.Prepare(art), urgent: true);
        return runtime;
    }

    /// <summary>The first SVG parse and the first text in a process are slow (code made on first use); done meanwhile.</summary>
    private static void WarmUp(SvgRasterizer svg, TextRasterizer text, RasterWorkers workers, IDebugLog log)
    {
        workers.Enqueue(() =>
        {
            try
            {
                using var document = svg.Parse("""<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"><text font-family="Diner Sans">あ</text></svg>""");
                text.Rasterize(new Runtime.Visuals.TextArt("あ a", 12, Runtime.Geometry.Rgba.White), 16, 16, 1f).Dispose();
            }
            catch (Exception ex)
            {
                // Only time is lost; real art reports its own failures when it is drawn.
                log.Info($"SVG warm-up skipped: {ex.Message}");
            }
        }, urgent: true);
    }

    private static BenchRecorder NewBench(SceneRuntime runtime, BenchScenario scenario) =>
        new("game", scenario)
        {
            SetUp = scenario == BenchScenario.FullBox ? () => BenchScenarios.FillItemBoxAndOpenMessage(runtime) : null,
            StartChange = () => BenchScenarios.StartSceneChange(runtime),
            ChangeOver = () => BenchScenarios.SceneChangeOver(runtime),
        };
}
