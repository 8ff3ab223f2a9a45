using DinerEscape.Desktop.Hosting;
using DinerEscape.Desktop.Rendering;
using DinerEscape.Desktop.Settings;
using DinerEscape.Desktop.Storage;
using DinerEscape.Desktop.Tests.Support;

namespace DinerEscape.Desktop.Tests.Storage;

/// <summary>The real executable with a device or a named pipe where one of its files belongs: it reaches the title all the same.</summary>
[Collection("window")]
public class NotAFileTests
{
    private static readonly TimeSpan RunLimit = TimeSpan.FromSeconds(60);

    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var file in new[] { FileKeyValueStore.FileName, SettingsLoader.UserFileName, RasterDiskCache.FolderName, DesktopApp.LogFileName })
            foreach (var kind in new[] { "a link to /dev/zero", "a named pipe" })
                cases.Add(file, kind);
        return cases;
    }

    [SkippableTheory]
    [MemberData(nameof(Cases))]
    public void The_title_is_drawn_and_the_file_is_logged_as_ignored(string file, string kind)
    {
        NeedsDisplay.Check();
        Skip.IfNot(OperatingSystem.IsLinux(), "devices and named pipes are made the Linux way here");
        using var dir = new TempFolder();
        var data = dir.File("data");
        Directory.CreateDirectory(data);
        string[] paths;
        if (file == RasterDiskCache.FolderName)
        {
            // The rasters a first start keeps, each replaced.
            Assert.Equal(0, Start(data).ExitCode);
            paths = Directory.GetFiles(Path.Combine(data, file), "*.raster");
            Assert.NotEmpty(paths);
            File.Delete(GameLog.PathIn(data));
        }
        else
        {
            paths = [Path.Combine(data, file)];
        }
        foreach (var path in paths) NotAFile.Make(path, kind);

        var (exitCode, stderr) = Start(data);

        // Every line of the log is on stderr too, and the log file itself may be the pipe.
        Assert.True(exitCode == 0, stderr);
        Assert.Contains("window: first frame drawn", stderr);
        var name = Path.GetFileName(paths[0]);
        Assert.Contains(stderr.Split('\n'), line => line.Contains(name) && line.Contains("not a regular file"));
    }

    private static (int ExitCode, string Stderr) Start(string data)
    {
        var (exitCode, _, stderr) = DesktopProcess.Run(RunLimit, "--frames", "30", "--data-dir", data, "--window", "270x480");
        return (exitCode, stderr);
    }
}
