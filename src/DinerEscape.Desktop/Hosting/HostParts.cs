using DinerEscape.Content.Ads;
using DinerEscape.Desktop.Audio;
using DinerEscape.Desktop.Browser;
using DinerEscape.Desktop.Logging;
using DinerEscape.Desktop.Net;
using DinerEscape.Desktop.Rendering;
using DinerEscape.Desktop.Settings;
using DinerEscape.Desktop.Storage;
using DinerEscape.Desktop.Text;
using DinerEscape.Desktop.Window;
using DinerEscape.Game.Platform;
using DinerEscape.Runtime.Ports;
using DinerEscape.Runtime.Scenes;
using DinerEscape.Runtime.Visuals;

namespace DinerEscape.Desktop.Hosting;

/// <summary>
/// Everything the host needs besides the window, made on another thread while the window opens: fonts, the
/// rasterizers and their workers, sound, network, store, the runtime with its first scene started, and the
/// first frame's art already being rasterized at the scale the window is expected to have.
/// </summary>
public sealed class HostParts : IDisposable
{
    private HostParts(FileDebugLog log, ConfigurationSettings settings, PlayerSettingsFile player, FontSet fonts, SvgRasterizer svg, TextRasterizer text, RasterWorkers workers, RaylibAudioOut audio,
        HttpFormClient http, FileKeyValueStore store)
    {
        Log = log;
        Settings = settings;
        Player = player;
        Fonts = fonts;
        Svg = svg;
        Text = text;
        Workers = workers;
        Audio = audio;
        Http = http;
        Store = store;
    }

    public FileDebugLog Log { get; }
    public ConfigurationSettings Settings { get; }
    public PlayerSettingsFile Player { get; }

    /// <summary>Whether the window has the focus, as the frame loop last found it.</summary>
    public SwitchableFocus WindowFocus { get; } = new();
    public FontSet Fonts { get; }
    public SvgRasterizer Svg { get; }
    public TextRasterizer Text { get; }
    public RasterWorkers Workers { get; }
    public RaylibAudioOut Audio { get; }
    public HttpFormClient Http { get; }
    public FileKeyValueStore Store { get; }

    /// <summary>Null when the first scene could not be started (it is not registered).</summary>
    public SceneRuntime? Runtime { get; private set; }

    /// <summary>The raster scale the window is expected at.</summary>
    public float ExpectedScale { get; private set; }

    /// <summary>
    /// The scale of rasters shipped with the game that the first frames draw stretched, when none at the expected
    /// scale are kept yet (a first start at another window size than the seed's); null: the expected scale from the start.
    /// </summary>
    public float? StandInScale { get; private set; }

    /// <summary>What the first frame draws at the scale the window is expected at.</summary>
    public IReadOnlyList<RasterKey> FirstFrameKeys { get; private set; } = [];

    /// <summary>The texture cache, holding the first frame's rasterizations under way; uploads wait for the window.</summary>
    public TextureCache Textures { get; private set; } = null!;

    public static HostParts Make(DesktopOptions options, string appFolder, string assetRoot, string firstScene,
        Action<SceneRuntime> registerScenes)
    {
        var dataDir = HostSettings.DataFolderFor(options, appFolder);
        var log = new FileDebugLog(Path.Combine(dataDir, DesktopApp.LogFileName));
        log.Info($"Diner Escape {BuildVersion.Text}");
        var settings = HostSettings.Load(options, appFolder, dataDir, log.Error);
        log.Info($"data folder: {dataDir}");
        // Screenshots keep the canvas at its design size; otherwise the window is expected at its usual size.
        var (width, height) = GameWindow.ExpectedSize(options.Window);
        float expectedScale = options.ScreenshotDir != null ? 1f : RasterScale.For(Letterbox.Fit(width, height).Scale);
        // Probing for a sound device can take a tenth of a second; it needs neither window nor fonts.
        var openAudio = Task.Run(() => RaylibAudioOut.Open(log, new MusicFiles(Path.Combine(appFolder, MusicFiles.FolderName))));
        var fonts = new FontSet(assetRoot, log);
        var svg = new SvgRasterizer(fonts);
        var text = new TextRasterizer(fonts);
        var workers = new RasterWorkers(RasterWorkers.DefaultCount);
        WarmUp(svg, text, workers, log);
        // No ad network on the desktop: the game's own house advertisements, drawn under the system root.
        var ads = new HouseAdService();
        var parts = new HostParts(log, settings, PlayerSettingsFile.Open(dataDir, settings, log), fonts, svg, text, workers, openAudio.Result, new HttpFormClient(),
            new FileKeyValueStore(dataDir, log));
        parts.ExpectedScale = expectedScale;
        var seedFolder = Path.Combine(appFolder, RasterSeed.FolderName);
        parts.Textures = new TextureCache(new VisualRasterizer(svg, text), log, workers)
        {
            Disk = OpenRasterCache(dataDir, seedFolder, log),
        };

        var ports = new PlatformPorts
        {
            Log = log,
            Store = parts.Store,
            Audio = parts.Audio,
            Reachability = new NetworkReachability(),
            Http = parts.Http,
            Browser = new SystemBrowser(log),
            Ads = ads,
            Settings = settings,
            PlayerSettings = parts.Player,
            WindowFocus = parts.WindowFocus,
            AssetRoot = assetRoot,
        };
        // A scene prepared during a fade is built beside the frame loop.
        var runtime = new SceneRuntime(ports) { BuildAhead = build => Task.Run(build) };
        ads.Attach(runtime);
        runtime.AddFrameHook(parts.Audio.Update);
        registerScenes(runtime);
        if (!runtime.HasScene(firstScene))
        {
            log.Error($"scene '{firstScene}' is not registered");
            return parts;
        }
        runtime.Start(firstScene);
        parts.Runtime = runtime;
        // What the first frame draws depends on the window's scale, which is known in advance unless the window
        // manager picks another size; then only this head start is lost.
        parts.FirstFrameKeys = SceneRenderer.InSight(runtime.Roots, expectedScale);
        bool kept = parts.Textures.Prefetch(parts.FirstFrameKeys, make: false);
        // Drawing the seed stretched beats waiting for the SVG library's start-up; screenshots need exact pixels.
        // The window's own rasters are then asked for by the frame loop, once its first frames are out.
        if (!kept && options.ScreenshotDir == null && RasterSeed.ScaleIn(seedFolder) is { } seedScale && seedScale != expectedScale
            && parts.Textures.PrefetchFromDisk(SceneRenderer.InSight(runtime.Roots, seedScale)))
        {
            parts.StandInScale = seedScale;
            log.Info($"raster seed: the first frames are drawn from rasters made at scale {seedScale}, stretched to {expectedScale}");
        }
        else if (!kept) parts.Textures.Prefetch(parts.FirstFrameKeys);
        // The plan ahead is first made right after the first frame, and compiling its code (generic collections
        // of the runtime's over the host's types are not compiled ahead of time) held the second frame up by tens
        // of milliseconds; made once here, beside the window's opening, it is compiled by then.
        _ = AheadPlan.For(runtime, expectedScale, parts.Textures.Holds);
        return parts;
    }

    /// <summary>
    /// The raster cache, in the system's cache folder unless the data folder was chosen. Tidied before its first
    /// write starts (a few files removed, at most): a temporary file removed then cannot be one being written.
    /// </summary>
    private static RasterDiskCache OpenRasterCache(string dataDir, string seedFolder, IDebugLog log)
    {
        var folder = Path.Combine(CacheFolder.For(dataDir), RasterDiskCache.FolderName);
        var disk = new RasterDiskCache(folder, log) { SeedFolder = seedFolder };
        disk.RemoveLeftovers();
        // Earlier builds kept it beside the save: those files only take room there now.
        var beside = Path.Combine(dataDir, RasterDiskCache.FolderName);
        if (beside != folder) new RasterDiskCache(beside, log).RemoveAll();
        return disk;
    }

    /// <summary>The first SVG parse and the first text in a process are slow (code made on first use); done meanwhile.</summary>
    private static void WarmUp(SvgRasterizer svg, TextRasterizer text, RasterWorkers workers, IDebugLog log)
    {
        workers.Enqueue(() =>
        {
            try
            {
                using var document = svg.Parse("""<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"><text font-family="Diner Sans">あ</text></svg>""");
                text.Rasterize(new TextArt("あ a", 12, DinerEscape.Runtime.Geometry.Rgba.White), 16, 16, 1f).Dispose();
            }
            catch (Exception ex)
            {
                // Only time is lost; real art reports its own failures when it is drawn.
                log.Info($"SVG warm-up skipped: {ex.Message}");
            }
        }, urgent: true);
    }

    /// <summary>
    /// The store first, so that what the last frames changed is written; the rest in the reverse of their making.
    /// The texture cache is the frame loop's to dispose (its textures go with the window).
    /// </summary>
    public void Dispose()
    {
        Runtime?.Shutdown();
        Store.Dispose();
        Http.Dispose();
        Audio.Dispose();
        Workers.Dispose();
        Svg.Dispose();
        Fonts.Dispose();
        Log.Dispose();
    }
}
