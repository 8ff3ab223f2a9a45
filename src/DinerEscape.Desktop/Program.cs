using DinerEscape.Desktop.Bench;
using DinerEscape.Desktop.Demo;
using DinerEscape.Desktop.Hosting;
using DinerEscape.Desktop.Logging;
using DinerEscape.Desktop.Storage;
using DinerEscape.Desktop.Window;
using DinerEscape.Runtime.Ports;
using DinerEscape.Runtime.Scenes;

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
if (options.StoreCrashSelfTest is { } crash)
    return StoreCrashSelfTest.Run(crash.Dir, crash.Key, crash.Value, new FileDebugLog(null));
if (options.BenchBare)
{
    var (width, height) = options.Window ?? (GameWindow.DefaultWidth, GameWindow.DefaultHeight);
    return BareWindowBench.Run(width, height);
}
return DesktopApp.Run(options, Scenes);

// The scenes the window can show. Switch this one line to the game's scenes once the content project has them.
static IEnumerable<(string Name, SceneBuilder Build)> Scenes(PlatformPorts ports) => DemoScene.Scenes(ports);
