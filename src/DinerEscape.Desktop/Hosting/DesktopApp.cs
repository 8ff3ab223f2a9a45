using DinerEscape.Content.Ads;
using DinerEscape.Content.Scenes;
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
using DinerEscape.Game.Scenes;
using DinerEscape.Game.State;
using DinerEscape.Runtime.Ports;
using DinerEscape.Runtime.Scenes;
using DinerEscape.Runtime.Steps;

namespace DinerEscape.Desktop.Hosting;

/// <summary>
/// Puts the desktop host together: data folder, log and settings, then the window on this thread while the rest
/// (<see cref="HostParts"/>) is made on another, then the frame loop.
/// </summary>
public static class DesktopApp
{
    public const string LogFileName = "diner-escape.log";

    /// <param name="warmUp">Content work to do in the background once the first frame shows, given the asset folder.</param>
    public static int Run(DesktopOptions options, Action<SceneRuntime> registerScenes, Action<string>? warmUp = null)
    {
        // Before the threads that rasterize exist.
        NativeHeap.Limit();
        NativeHeap.StartTrimming(NativeHeap.TrimEvery);
        using var quit = new QuitSignals();
        SvgRasterizer.WarmUpLibrary();
        var appFolder = AppContext.BaseDirectory;
        var assetRoot = Path.Combine(appFolder, "assets");
        // Before anything is made or written: a second copy on the same data folder must touch nothing of it.
        var dataDir = HostSettings.DataFolderFor(options, appFolder);
        using var folderLock = DataFolderLock.Take(dataDir);
        if (folderLock.HeldElsewhere)
        {
            DataFolderLock.TellInUse(dataDir, Path.Combine(dataDir, LogFileName));
            InUseNotice.Show(() => quit.Received != null);
            return DataFolderLock.InUseExitCode;
        }
        // Opening the window is the longest step of the start and needs the main thread; everything else is made
        // meanwhile, from the log and settings down to the first frame's rasters.
        var making = Task.Run(() => HostParts.Make(options, appFolder, assetRoot, options.Scene ?? GameScenes.First, registerScenes));
        IReadOnlyList<Step>? script = null;
        string? scriptError = null;
        if (options.AutoplayFile != null)
        {
            try
            {
                script = AutoplayScript.Load(options.AutoplayFile);
                if (options.ScreenshotDir != null) Directory.CreateDirectory(options.ScreenshotDir);
            }
            catch (Exception ex) when (ex is IOException or FormatException or System.Text.Json.JsonException or UnauthorizedAccessException)
            {
                scriptError = $"autoplay script {options.AutoplayFile} could not be used: {ex.Message}";
            }
        }

        GameWindow? window = null;
        string? windowError = null;
        try
        {
            if (scriptError == null) window = GameWindow.Open(options.Window, RestoredWindow(options, appFolder, dataDir));
        }
        catch (InvalidOperationException ex)
        {
            windowError = ex.Message;
        }
        // The driver's first use of the kept canvas's drawing, while the rest is still being made.
        int warmed = window != null ? DriverWarmUp.WhileWaiting(() => making.IsCompleted) : 0;
        using var host = making.GetAwaiter().GetResult();
        var log = host.Log;
        if (scriptError != null)
        {
            log.Error(scriptError);
            return 2;
        }
        if (window == null)
        {
            log.Error($"window: {windowError}");
            return 1;
        }
        using var windowScope = window;
        log.Info($"window: {window.Describe()}");
        if (warmed > 0) log.Info($"window: {warmed} drawing states used while the first scene was made");

        if (host.Runtime is not { } runtime) return 2;
        string firstTrack = SoundWarmUp.FirstTrack(startsInDiner: (options.Scene ?? GameScenes.First) == SceneNames.Main,
            hasSave: host.Store.HasKey(SaveManager.SAVE_KEY));
        var autoplay = script != null ? new AutoplayRunner(script, options.ScreenshotDir, log) : null;

        Thread? warming = null;
        byte[]? icon = null;
        var loop = new FrameLoop(window, runtime, new VisualRasterizer(host.Svg, host.Text), log)
        {
            Autoplay = autoplay,
            PinCanvasScale = options.ScreenshotDir != null,
            FrameLimit = options.Frames,
            Bench = options.Bench ? NewBench(runtime, options.BenchScenario, window, log) : null,
            ShowDebug = host.Settings.IsOn(SettingsLoader.DebugModeKey),
            Workers = host.Workers,
            Textures = host.Textures,
            StandInScale = host.StandInScale,
            WindowSync = new WindowSettingsSync(window, host.Player, host.WindowFocus, log),
            // Neither the icon, the art files of later scenes nor the sounds are needed for the first frame;
            // synthesizing the music beside the first scene's build slowed the start (the collector stops every
            // thread for the large clips). The music a first tap starts, then the code of the locks' generic bases
            // (otherwise compiled on the frame thread where first used), then the window's icon (made there, set by
            // the frame after it is ready), then the art files (the next scene's build needs them soonest), then the
            // other sounds.
            AfterFirstFrame = () => warming = BackgroundWarmUp.Start(log,
                ("music", () => SoundWarmUp.RunFirst(firstTrack, host.Audio.Wavs, host.Audio.Files)),
                ("generic code", () => log.Info($"warm-up: {GenericCodeWarmUp.Run(GenericCodeWarmUp.TypesOf(typeof(SceneRuntime).Assembly,
                    typeof(SceneNames).Assembly, typeof(GameScenes).Assembly, typeof(DesktopApp).Assembly))} methods of generic classes prepared")),
                ("icon", () => Volatile.Write(ref icon, WindowIcon.Draw(Path.Combine(assetRoot, "icon.svg"), host.Svg, log))),
                ("art files", () => warmUp?.Invoke(assetRoot)), ("sound", () => SoundWarmUp.Run(firstTrack, host.Audio.Wavs, host.Audio.Files))),
            AfterEachFrame = () =>
            {
                if (Interlocked.Exchange(ref icon, null) is { } pixels) WindowIcon.Apply(pixels);
            },
            BackgroundBusy = () => warming?.IsAlive == true,
            QuitRequested = () => quit.Received != null,
        };
        int exitCode = loop.Run();
        loop.WindowSync?.Closing();
        if (quit.Received is { } signal) log.Info($"quit: {signal} received; closing as the window would");
        if (loop.Bench != null) Console.WriteLine(loop.Bench.Report());
        return exitCode;
    }

    /// <summary>Where the player left the window last time, unless the command line gives its size.</summary>
    private static WindowPlacement? RestoredWindow(DesktopOptions options, string appFolder, string dataDir) =>
        options.Window != null ? null : PlayerSettingsKeys.ReadWindow(HostSettings.LoadQuietly(options, appFolder, dataDir), _ => { });

    private static BenchRecorder NewBench(SceneRuntime runtime, BenchScenario scenario, GameWindow window, IDebugLog log) =>
        new("game", scenario)
        {
            SetUp = scenario == BenchScenario.FullBox ? () => BenchScenarios.FillItemBoxAndOpenMessage(runtime) : null,
            StartChange = () => BenchScenarios.StartSceneChange(runtime),
            ChangeOver = () => BenchScenarios.SceneChangeOver(runtime),
            ActiveScene = () => runtime.ActiveScene,
            Driver = BenchScenarios.Driver(scenario, runtime, window, log),
        };
}
