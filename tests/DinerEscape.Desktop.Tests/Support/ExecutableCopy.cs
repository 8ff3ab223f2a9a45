namespace DinerEscape.Desktop.Tests.Support;

/// <summary>
/// The built executable in a folder of its own, to change a file that ships beside it: each file there links to
/// the built one, except the program's own files (the runtime finds its folder through them) and those to change,
/// which are copies.
/// </summary>
public sealed class ExecutableCopy : IDisposable
{
    private static readonly string[] ProgramFiles =
        ["DinerEscape.Desktop", "DinerEscape.Desktop.exe", "DinerEscape.Desktop.dll", "DinerEscape.Desktop.deps.json", "DinerEscape.Desktop.runtimeconfig.json"];

    private readonly TempFolder _dir = new();

    public ExecutableCopy(params string[] copied)
    {
        var built = Path.GetDirectoryName(DesktopProcess.ExecutablePath)!;
        foreach (var entry in Directory.EnumerateFileSystemEntries(built))
        {
            var name = Path.GetFileName(entry);
            var here = _dir.File(name);
            if ((ProgramFiles.Contains(name) || copied.Contains(name)) && System.IO.File.Exists(entry)) System.IO.File.Copy(entry, here);
            else if (Directory.Exists(entry)) Directory.CreateSymbolicLink(here, entry);
            else System.IO.File.CreateSymbolicLink(here, entry);
        }
        if (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS())
            System.IO.File.SetUnixFileMode(Executable, System.IO.File.GetUnixFileMode(DesktopProcess.ExecutablePath));
    }

    public string Folder => _dir.Path;

    public string Executable => _dir.File(Path.GetFileName(DesktopProcess.ExecutablePath));

    public string File(string name) => _dir.File(name);

    public void Dispose() => _dir.Dispose();
}
