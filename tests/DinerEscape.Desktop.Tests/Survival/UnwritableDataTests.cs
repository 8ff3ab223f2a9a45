/*
 * Plays one script twice, on a writable folder and on an obstructed one, and compares the
 * screenshots and stderr of the two runs. The pictures must differ where the message box stands
 * and match again after it is closed. A probe store first confirms that the obstacle really stops
 * writes on this machine; otherwise the case is skipped.
 */
using DinerEscape.Desktop.Storage;
using DinerEscape.Desktop.Tests.Support;
using DinerEscape.Game.Scenes;
using DinerEscape.Game.State;
using DinerEscape.Runtime.Geometry;

namespace DinerEscape.Desktop.Tests.Survival;

/// <summary>
/// The real executable with a data folder it cannot write to. Tests here run as any user, root included, for whom
/// permissions stop nothing; so the folder is made unwritable by what lies in the way rather than by its mode.
/// </summary>
[Collection("window")]
public class UnwritableDataTests
{
    private static readonly TimeSpan RunLimit = TimeSpan.FromSeconds(60);

    // Where the main scene shows its message box.
    private static readonly RectF MessageBox = new(60, 870, 960, 230);

    /// <summary>
    /// The first shot catches the open message box and Escape closes it. The two taps then give the
    /// game more to save, so a message shown again would spoil the later shot.
    /// </summary>
    private const string Script = """
        {"steps":[{"frames":5},{"shot":"told"},{"key":"Escape"},{"tap":"leftArrow"},{"tap":"leftArrow"},{"frames":5},{"shot":"later"}]}
        """;

    public static TheoryData<string> Obstacles() => ["the data folder is a file", "the store's temporary file is a folder"];

    /// <summary>Lays the obstacle and gives the data folder to use.</summary>
    private static string Obstruct(TempFolder dir, string obstacle)
    {
        var data = dir.File("data");
        if (obstacle == "the data folder is a file")
        {
            File.WriteAllText(data, "");
            return data;
        }
        // This creates the data folder as well, so the folder is usable and only opening the
        // temporary file for writing fails.
        Directory.CreateDirectory(Path.Combine(data, FileKeyValueStore.FileName + FileKeyValueStore.TempSuffix));
        return data;
    }

    [SkippableTheory]
    [MemberData(nameof(Obstacles))]
    public void The_game_plays_on_and_tells_the_player_once_that_progress_cannot_be_saved(string obstacle)
    {
        NeedsDisplay.Check();
        using var dir = new TempFolder();
        var data = Obstruct(dir, obstacle);
        // The probe writes through the game's own store class, and the flush forces the attempt
        // before WriteFailed is read.
        using var probe = new FileKeyValueStore(data, new ListLog());
        probe.SetString("probe", "x");
        probe.Flush();
        Skip.IfNot(probe.WriteFailed, $"writes did not fail with {obstacle} here");
        File.WriteAllText(dir.File("script.json"), Script);
        var baseline = Play(dir, "baseline", dir.File("baseline-data"));

        var (exitCode, stderr) = Play(dir, "blocked", data);

        Assert.True(exitCode == 0, $"the game did not play the script through: {stderr}");
        Assert.True(baseline.ExitCode == 0, baseline.Stderr);
        // Read from stderr, because a data folder that is really a file has no room for a log
        // inside it.
        Assert.Contains("could not be written", stderr);
        Assert.Single(stderr.Split('\n'), line => line.Contains("progress cannot be saved"));
        // Shot files are numbered by step, counted from one: "told" is step 2 of the script and
        // "later" is step 7.
        using var told = new Screenshot(dir.File("blocked/002-told.png"));
        using var toldBaseline = new Screenshot(dir.File("baseline/002-told.png"));
        using var later = new Screenshot(dir.File("blocked/007-later.png"));
        using var laterBaseline = new Screenshot(dir.File("baseline/007-later.png"));
        Assert.False(told.SameAs(toldBaseline, MessageBox), "the message box does not show");
        Assert.True(later.SameAs(laterBaseline, new RectF(0, 0, 1080, 1920)), "after it was closed the game does not look as it does with a writable folder");
        // The store file may be absent altogether, as it must be when the folder is a file; if it
        // exists, it must not hold the save key.
        Assert.False(File.Exists(Path.Combine(data, FileKeyValueStore.FileName)) &&
            File.ReadAllText(Path.Combine(data, FileKeyValueStore.FileName)).Contains(SaveManager.SAVE_KEY));
    }

    private static (int ExitCode, string Stderr) Play(TempFolder dir, string name, string data)
    {
        var (exitCode, _, stderr) = DesktopProcess.Run(RunLimit, "--scene", SceneNames.Main, "--autoplay", dir.File("script.json"),
            "--screenshot-dir", dir.File(name), "--data-dir", data, "--window", "270x480");
        return (exitCode, stderr);
    }
}
