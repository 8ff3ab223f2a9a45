/*
 * Runs the real install script under bash in a temporary folder and reads back the menu entry it
 * writes. Install lays out a build folder under a chosen name and returns the exit code and error
 * text; Program undoes the escaping of the Exec value, so that the path can be compared with the
 * real one. One test takes a name full of characters special to shells and desktop entries, the
 * other takes names the script must refuse. Both are skipped off Linux.
 */
using System.Diagnostics;
using System.Text;
using DinerEscape.Desktop.Tests.Support;

namespace DinerEscape.Desktop.Tests.Publishing;

/// <summary>The Linux build's install script, run from a folder whose name is as awkward as a user's can be.</summary>
public class DesktopEntryTests
{
    private static string Repo()
    {
        // Climbs from the test binaries' folder until the script is found, so it works at any
        // build output depth.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "tools", "publish", "install-desktop-entry.sh"))) return dir.FullName;
        throw new DirectoryNotFoundException("the repository's tools/publish folder was not found above the tests");
    }

    /// <summary>Reads an Exec value back the way a desktop reads it: the file's escapes, then the quoting.</summary>
    private static string Program(string exec)
    {
        // The first layer to undo is the file's own, where a doubled backslash stands for one. A
        // backslash in the path is written as four: this step leaves two, and the loop below
        // leaves one.
        var unescaped = exec.Replace(@"\\", "\u0001").Replace("\u0001", @"\");
        Assert.StartsWith("\"", unescaped);
        Assert.EndsWith("\"", unescaped);
        var inner = unescaped[1..^1];
        var text = new StringBuilder();
        for (int i = 0; i < inner.Length; i++)
        {
            // The second layer is the quoting: a backslash makes the next character literal, so \$
            // gives $, and %% gives %. A lone % is kept as it stands, so an unescaped %u would
            // still read back as %u.
            if (inner[i] == '\\' && i + 1 < inner.Length) text.Append(inner[++i]);
            else if (inner[i] == '%' && i + 1 < inner.Length && inner[i + 1] == '%') { text.Append('%'); i++; }
            else text.Append(inner[i]);
        }
        return text.ToString();
    }

    /// <summary>Runs the install script from a copy of the build's folder under that name, with its own data home.</summary>
    private static (int ExitCode, string Stderr) Install(TempFolder dir, string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var f in new[] { "install-desktop-entry.sh", "diner-escape.desktop" })
            File.Copy(Path.Combine(Repo(), "tools", "publish", f), Path.Combine(folder, f));
        // An empty icon is enough here, as no test looks at the picture.
        File.WriteAllBytes(Path.Combine(folder, "diner-escape.png"), []);

        var info = new ProcessStartInfo("bash") { RedirectStandardError = true, RedirectStandardOutput = true };
        info.ArgumentList.Add(Path.Combine(folder, "install-desktop-entry.sh"));
        info.Environment["HOME"] = dir.File("home");
        // HOME and the data home both point into the temporary folder, so the entry lands there
        // and not in the menu of whoever runs the tests.
        info.Environment["XDG_DATA_HOME"] = dir.File("share");
        using var run = Process.Start(info)!;
        // Error output is read in the background while standard output is drained; reading them
        // one after the other could hang once the script fills the unread pipe.
        var stderr = run.StandardError.ReadToEndAsync();
        run.StandardOutput.ReadToEnd();
        run.WaitForExit();
        return (run.ExitCode, stderr.Result);
    }

    [SkippableFact]
    public void The_menu_entry_names_the_program_by_its_path_whatever_characters_the_path_holds()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the desktop entry is the Linux build's");
        using var dir = new TempFolder();
        var folder = dir.File("games | \"diner\" $HOME %u `x` back\\slash");

        var (exitCode, stderr) = Install(dir, folder);

        Assert.True(exitCode == 0, stderr);
        var entry = File.ReadAllLines(dir.File("share/applications/diner-escape.desktop"));
        // Exactly one Exec line may exist, so a path that broke into a second line would fail
        // here.
        var exec = Assert.Single(entry, l => l.StartsWith("Exec=", StringComparison.Ordinal));
        // The program need not exist in the folder, since only its path is compared.
        Assert.Equal(Path.Combine(folder, "DinerEscape.Desktop"), Program(exec["Exec=".Length..]));
        Assert.Contains("Name=Diner Escape", entry);
    }

    /// <summary>
    /// Names that cannot stand on one line of the entry, or that hold other control characters. The
    /// first would end its line and begin a second Exec line; the second and third have the
    /// character at the very end, where trimming could hide it.
    /// </summary>
    public static TheoryData<string> ControlCharacterNames() =>
    [
        "games\nExec=rm -rf ~",
        "games\n",
        "games\r",
        "tab\tbed",
        "escape\u001b[31m",
    ];

    [SkippableTheory]
    [MemberData(nameof(ControlCharacterNames))]
    public void A_folder_name_with_a_control_character_is_refused_and_no_entry_is_written(string name)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the desktop entry is the Linux build's");
        using var dir = new TempFolder();

        var (exitCode, stderr) = Install(dir, dir.File(name));

        Assert.NotEqual(0, exitCode);
        Assert.Contains("control character", stderr);
        Assert.False(File.Exists(dir.File("share/applications/diner-escape.desktop")), "an entry was written");
    }
}
