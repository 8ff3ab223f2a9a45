/*
 * Checks where the raster cache is kept for a default and for a chosen data folder. The first
 * tests call CacheFolder.For with a made-up environment lookup, so they depend on no real
 * variables. The last runs the executable in a child process with its home, data and cache folders
 * inside a temporary one, then looks at the files it left.
 */
using DinerEscape.Desktop.Rendering;
using DinerEscape.Desktop.Storage;
using DinerEscape.Desktop.Tests.Support;

namespace DinerEscape.Desktop.Tests.Rendering;

/// <summary>The raster cache is made again at will: it lives in the system's cache folder, not beside the save.</summary>
[Collection("window")]
public class RasterCacheFolderTests
{
    private static readonly string DefaultData = DataFolder.Resolve(null, null);

    /// <summary>
    /// A relative XDG_CACHE_HOME counts as if it were unset: both cases end in .cache under HOME.
    /// </summary>
    public static TheoryData<string?, string> LinuxCases() => new()
    {
        { "/var/cache/someone", "/var/cache/someone/DinerEscape" },
        { "relative/cache", "/home/someone/.cache/DinerEscape" },
        { null, "/home/someone/.cache/DinerEscape" },
    };

    [SkippableTheory]
    [MemberData(nameof(LinuxCases))]
    public void The_default_data_folder_keeps_its_cache_in_the_users_cache_folder(string? xdgCacheHome, string expected)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the folders are Linux's");
        string? Environment(string name) => name switch { "XDG_CACHE_HOME" => xdgCacheHome, "HOME" => "/home/someone", _ => null };

        Assert.Equal(expected, CacheFolder.For(DefaultData, Environment));
    }

    [Fact]
    public void A_chosen_data_folder_keeps_its_cache_inside_it()
    {
        using var dir = new TempFolder();
        // The lookup answers every variable with another folder, so the test fails if a chosen
        // folder gives way to the environment.
        Assert.Equal(dir.Path, CacheFolder.For(dir.Path, _ => "/elsewhere"));
    }

    [SkippableFact]
    public void A_start_on_the_default_data_folder_keeps_its_rasters_in_the_cache_folder_and_clears_the_old_ones_beside_the_save()
    {
        NeedsDisplay.Check();
        Skip.IfNot(OperatingSystem.IsLinux(), "the folders are Linux's");
        using var dir = new TempFolder();
        var environment = new Dictionary<string, string>
        {
            ["HOME"] = dir.File("home"),
            ["XDG_DATA_HOME"] = dir.File("share"),
            ["XDG_CACHE_HOME"] = dir.File("cache"),
        };
        var data = Path.Combine(dir.File("share"), DataFolder.AppFolderName);
        var oldCache = Path.Combine(data, RasterDiskCache.FolderName);
        // The old cache has to exist, with a raster in it, before the start; otherwise its absence
        // at the end would prove nothing.
        Directory.CreateDirectory(oldCache);
        File.WriteAllText(Path.Combine(oldCache, "0123.raster"), "from an earlier build");

        var (exitCode, _, stderr) = DesktopProcess.Run(TimeSpan.FromSeconds(60), environment, "--frames", "30", "--window", "270x480");

        Assert.True(exitCode == 0, stderr);
        Assert.True(File.Exists(GameLog.PathIn(data)), "the log is not in the data folder");
        Assert.NotEmpty(Directory.GetFiles(Path.Combine(dir.File("cache"), DataFolder.AppFolderName, RasterDiskCache.FolderName), "*.raster"));
        Assert.False(Directory.Exists(oldCache), "the old cache beside the save is still there");
    }
}
