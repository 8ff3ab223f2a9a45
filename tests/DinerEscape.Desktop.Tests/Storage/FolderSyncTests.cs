/*
 * Runs the game under strace for 30 frames with a fresh data folder, then reads the trace as text.
 * It finds each rename of the store's temporary file onto the store file and requires a sync of
 * the data folder on some later line. The check rests on line order, so the trace is read only
 * once the process has ended.
 */
using System.Diagnostics;
using DinerEscape.Desktop.Storage;
using DinerEscape.Desktop.Tests.Support;

namespace DinerEscape.Desktop.Tests.Storage;

/// <summary>The real executable's system calls, traced: the rename of a save is made lasting by syncing its folder.</summary>
[Collection("window")]
public class FolderSyncTests
{
    [SkippableFact]
    public void After_each_save_is_renamed_into_place_its_folder_is_synced()
    {
        NeedsDisplay.Check();
        NeedsDisplay.CheckTool("strace");
        Skip.IfNot(OperatingSystem.IsLinux(), "traced with strace, on Linux");
        using var dir = new TempFolder();
        var data = dir.File("data");
        var trace = dir.File("trace.txt");
        // -y names the file behind every descriptor, so the folder's fsync shows as the folder.
        var info = new ProcessStartInfo("strace")
        {
            ArgumentList = { "-f", "-qq", "-y", "-e", "trace=fsync,fdatasync,rename,renameat,renameat2", "-o", trace,
                DesktopProcess.ExecutablePath, "--scene", "Main", "--frames", "30", "--data-dir", data, "--window", "270x480" },
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        using var game = Process.Start(info)!;
        // Both pipes are drained while the game runs; a full pipe would block it and the wait
        // below would time out.
        _ = game.StandardOutput.ReadToEndAsync();
        var stderr = game.StandardError.ReadToEndAsync();
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(120)), "the traced run did not finish");
        game.WaitForExit();
        // strace passes on the exit code of the program it traced, so this covers the game as
        // well.
        Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}: {stderr.Result}");

        var lines = File.ReadAllLines(trace);
        var store = Path.Combine(data, FileKeyValueStore.FileName);
        var renames = lines.Select((line, i) => (line, i))
            .Where(l => l.line.Contains("rename") && l.line.Contains($"\"{store}{FileKeyValueStore.TempSuffix}\"") && l.line.Contains($"\"{store}\""))
            .Select(l => l.i).ToList();
        // Without a single rename the loop below would pass having checked nothing.
        Assert.NotEmpty(renames);
        // Only lines after the rename count, and "sync(" matches both fsync and fdatasync.
        foreach (var at in renames)
            Assert.True(lines.Skip(at + 1).Any(l => l.Contains($"sync(") && l.Contains($"<{data}>")),
                $"no sync of {data} after the rename on line {at + 1}:\n{string.Join('\n', lines.Skip(at))}");
    }
}
