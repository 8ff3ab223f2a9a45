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

/// <summary>Puts the desktop host together: data folder, log, settings, store, window, audio, network, then the frame loop.</summary>
public static class DesktopApp
{
    public const string LogFileName = "diner-escape.log";
    public const string FirstScene = "Title";
    public const string FallbackScene = "Demo";

    public static int Run(DesktopOptions options, Action<SceneRuntime> registerScenes)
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
        // The first SVG parse in a process is slow (JIT); get it done while the window opens.
        var warmUp = Task.Run(() =>
        {
            try
            {
                svg.Parse("""<svg xmlns="http://www.w3.org/2000/svg" width="8" height="8"><text font-family="Diner Sans">あ</text></svg>""").Dispose();
            }
            catch (Exception ex)
            {
                // Only time is lost; real art reports its own failures when it is drawn.
                log.Info($"SVG warm-up skipped: {ex.Message}");
            }
        });

        // Probing for a sound device can take a tenth of a second; it needs no window, so it runs meanwhile.
        var openAudio = Task.Run(() => RaylibAudioOut.Open(log));
        GameWindow window;
        try
        {
            window = GameWindow.Open(options.Window, log);
        }
        catch (InvalidOperationException ex)
        {
            log.Error($"window: {ex.Message}");
            openAudio.Result.Dispose();
            return 1;
        }
        using var windowScope = window;
        WindowIcon.Apply(Path.Combine(assetRoot, "icon.svg"), svg, log);
        using var audio = openAudio.Result;
        using var http = new HttpFormClient();
        // No ad network on the desktop: the game's own house advertisements, drawn under the system root.
        var ads = new HouseAdService();

        var store = new FileKeyValueStore(dataDir, log);
        var ports = new PlatformPorts
        {
            Log = log,
            Store = store,
            Audio = audio,
            Reachability = new NetworkReachability(),
            Http = http,
            Browser = new SystemBrowser(log),
            Ads = ads,
            Settings = settings,
            AssetRoot = assetRoot,
        };
        var runtime = new SceneRuntime(ports);
        ads.Attach(runtime);
        runtime.AddFrameHook(audio.Update);
        registerScenes(runtime);
        var first = options.Scene ?? (runtime.HasScene(FirstScene) ? FirstScene : FallbackScene);
        if (!runtime.HasScene(first))
        {
            log.Error($"scene '{first}' is not registered");
            return 2;
        }
        warmUp.Wait();
        runtime.Start(first);

        var loop = new FrameLoop(window, runtime, new VisualRasterizer(svg, new TextRasterizer(fonts)), log)
        {
            Autoplay = autoplay,
            PinCanvasScale = options.ScreenshotDir != null,
            FrameLimit = options.Frames,
            Bench = options.Bench ? new BenchRecorder("game") : null,
            ShowDebug = settings.IsOn(SettingsLoader.DebugModeKey),
        };
        int exitCode = loop.Run();
        runtime.Shutdown();
        if (loop.Bench != null) Console.WriteLine(loop.Bench.Report());
        return exitCode;
    }
}
