/*
 * Keeps a first copy of the game running on a data folder, starts a second on the same folder, and
 * checks that the second is refused with its own exit code while the store stays as it was. The
 * first copy is then killed, and a third start must succeed, which shows that the lock does not
 * outlive its holder. The order matters: the store is captured only once the first copy has drawn
 * and saved.
 */
using DinerEscape.Desktop.Storage;
using DinerEscape.Desktop.Tests.Support;
using DinerEscape.Desktop.Window;

namespace DinerEscape.Desktop.Tests.Survival;

/// <summary>Two copies of the real executable started on one data folder.</summary>
[Collection("window")]
public class SecondCopyTests
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    [SkippableFact]
    public void A_second_copy_on_the_same_data_folder_says_so_and_ends_without_touching_the_store_and_the_lock_dies_with_the_first()
    {
        NeedsDisplay.Check();
        using var dir = new TempFolder();
        var data = dir.File("data");
        var storePath = Path.Combine(data, FileKeyValueStore.FileName);
        using var first = DesktopProcess.Start("--scene", "Main", "--frames", "100000", "--data-dir", data, "--window", "270x480");
        _ = first.StandardOutput.ReadToEndAsync();
        _ = first.StandardError.ReadToEndAsync();
        try
        {
            Assert.True(GameLog.WaitFor(data, "window: first frame drawn", Limit), "the first copy never drew");
            // A drawn frame does not prove that a save has happened, so the file is awaited
            // separately before its bytes and time are taken as the baseline.
            Assert.True(SpinWait.SpinUntil(() => File.Exists(storePath), Limit), "the first copy saved nothing");
            var bytes = File.ReadAllBytes(storePath);
            var written = File.GetLastWriteTimeUtc(storePath);

            var (exitCode, stderr) = StartSecond(data);

            Assert.True(exitCode == DataFolderLock.InUseExitCode, $"the second copy: exit {exitCode}: {stderr}");
            Assert.Contains("already running", stderr);
            Assert.Contains("already running", GameLog.Read(data));
            // Checked on stderr alone, since the log in the shared folder already holds the first
            // copy's window lines.
            Assert.DoesNotContain("window:", stderr);
            Assert.Equal(bytes, File.ReadAllBytes(storePath));
            // Equal bytes would not reveal a rewrite with the same content; the write time does.
            Assert.Equal(written, File.GetLastWriteTimeUtc(storePath));
            Assert.False(first.HasExited, "the first copy did not outlive the second");
        }
        finally
        {
            // SIGKILL: the lock must go with the process, with nothing of the game left to release it.
            if (!first.HasExited) first.Kill();
            // Kill can return before the process is gone, and the start below could then still
            // meet the held lock.
            first.WaitForExit();
        }

        var (again, _, againErr) = DesktopProcess.Run(Limit, "--scene", "Main", "--frames", "20", "--data-dir", data, "--window", "270x480");
        Assert.True(again == 0, $"a start after the first copy died: exit {again}: {againErr}");
    }

    /// <summary>The second copy, its notice window closed by a key as a player would (or left to go by itself).</summary>
    private static (int ExitCode, string Stderr) StartSecond(string data)
    {
        using var second = DesktopProcess.Start("--scene", "Main", "--frames", "600", "--data-dir", data, "--window", "270x480");
        _ = second.StandardOutput.ReadToEndAsync();
        var stderr = second.StandardError.ReadToEndAsync();
        try
        {
            // Without the tool nobody presses a key, and the notice has to close by itself within
            // the limit below.
            if (NeedsDisplay.ToolExists("xdotool"))
            {
                var notice = Xdotool.FindWindow(second.Id, GameWindow.Title, Limit);
                // Reading the result blocks until stderr closes, so it is asked for only once the
                // process has exited; on a running copy the failure message itself would hang.
                Assert.True(notice != null, $"the second copy showed no notice: {(second.HasExited ? stderr.Result : "")}");
                Xdotool.Press(notice, "Return");
            }
            Assert.True(second.WaitForExit(Limit), "the second copy did not end");
            second.WaitForExit();
        }
        finally
        {
            if (!second.HasExited) second.Kill();
        }
        return (second.ExitCode, stderr.Result);
    }
}
