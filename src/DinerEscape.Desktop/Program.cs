using DinerEscape.Content.Scenes;
using DinerEscape.Desktop.Audio;
using DinerEscape.Desktop.Bench;
using DinerEscape.Desktop.Hosting;
using DinerEscape.Desktop.Logging;
using DinerEscape.Desktop.Rendering;
using DinerEscape.Desktop.Storage;
using DinerEscape.Runtime.Scenes;
using Raylib_cs;

DesktopOptions options;
try
{
    options = DesktopOptions.Parse(args);
}
catch (FormatException ex)
{
    Console.Error.WriteLine(ex.Message);
    Console.Error.WriteLine(DesktopOptions.Usage);
    return 2;
}

if (options.Help)
{
    Console.WriteLine(DesktopOptions.Usage);
    return 0;
}
// Raylib writes its notes to stdout; a bench run's stdout must be its one JSON line.
Raylib.SetTraceLogLevel(options.Bench || options.BenchBare ? TraceLogLevel.Error : TraceLogLevel.Warning);

if (options.StoreCrashSelfTest is { } crash)
    return StoreCrashSelfTest.Run(crash.Dir, crash.Key, crash.Value, new FileDebugLog(null));
if (options.BenchBare)
    return BareWindowBench.Run(options.Window, options.BenchScenario, new FileDebugLog(null));
if (options.RasterSeedDir is { } seedDir)
    return RasterSeed.Make(options, RegisterScenes, seedDir);
if (options.MusicDir is { } musicDir)
    return MusicFiles.Make(musicDir);
return DesktopApp.Run(options, RegisterScenes, GameScenes.WarmUp);

// The scenes the window can show: the game's, from the content project.
static void RegisterScenes(SceneRuntime runtime) => GameScenes.Register(runtime);
