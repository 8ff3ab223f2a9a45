/*
 * Checks that the disk cache gives back just what was saved under a key, and that it never grows
 * at the expense of the player's disk. Most tests save a small bitmap into a temporary folder and
 * then read it back with TryLoad or list the files left. Save does its writing in a task, so a
 * test must await it or call WaitForFile before looking at the folder. The tests of dropped files
 * replace FreeSpace or BudgetBytes and use SaveInTurn, which sets the file times that decide which
 * raster is oldest.
 */
using DinerEscape.Desktop.Rendering;
using DinerEscape.Desktop.Storage;
using DinerEscape.Desktop.Tests.Support;
using DinerEscape.Runtime.Geometry;
using DinerEscape.Runtime.Visuals;
using SkiaSharp;

namespace DinerEscape.Desktop.Tests.Rendering;

public class RasterDiskCacheTests
{
    /// <summary>
    /// The key the other keys are made from using "with", so that they differ from it only in what
    /// is named there.
    /// </summary>
    private static readonly RasterKey Logo = new(new SvgArt("ui/logo.svg", "<svg>one</svg>"), 40, 30, 0.5f);

    /// <summary>
    /// Red holds the column and green the row, so swapped or shifted pixels are noticed when the
    /// bytes are compared. Coordinates above 255 wrap round, which matters only to the 512-pixel
    /// raster, whose content is not compared.
    /// </summary>
    private static SKBitmap Pixels(int width, int height)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                bitmap.SetPixel(x, y, new SKColor((byte)x, (byte)y, 7, 255));
        return bitmap;
    }

    /// <summary>
    /// Polls for about two seconds at most, for tests that do not await Save. It returns quietly
    /// when the time is up, leaving the assertion that follows to fail.
    /// </summary>
    private static void WaitForFile(string folder)
    {
        for (int i = 0; i < 200 && (!Directory.Exists(folder) || Directory.GetFiles(folder, "*.raster").Length == 0); i++)
            Thread.Sleep(10);
    }

    [Fact]
    public void A_raster_kept_is_read_back_with_its_part_opacity_and_pixels()
    {
        using var dir = new TempFolder();
        var cache = new RasterDiskCache(dir.File("cache"), new ListLog());
        using var kept = Pixels(12, 9);

        // The rectangle says where the bitmap lies in the full 40 by 30 raster, and its size
        // matches the bitmap's: 15 - 3 = 12 wide and 13 - 4 = 9 high.
        cache.Save(Logo, kept, new SKRectI(3, 4, 15, 13), opaque: true);
        WaitForFile(cache.Folder);

        Assert.True(cache.TryLoad(Logo, out var back, out var part, out var opaque));
        using (back)
        {
            Assert.Equal(new SKRectI(3, 4, 15, 13), part);
            Assert.True(opaque);
            Assert.Equal((12, 9), (back!.Width, back.Height));
            Assert.Equal(kept.GetPixelSpan().ToArray(), back.GetPixelSpan().ToArray());
        }
    }

    [Fact]
    public async Task A_raster_missing_from_the_folder_is_read_from_the_seed_without_writing_to_the_seed()
    {
        using var dir = new TempFolder();
        using var seeded = Pixels(5, 4);
        using var kept = Pixels(6, 6);
        // The seed is made by a second cache that has the seed folder as its own. Its file is then
        // dated three days back, so that a later touch would show in the time.
        await new RasterDiskCache(dir.File("seed"), new ListLog()).Save(Logo, seeded, new SKRectI(0, 0, 5, 4), opaque: false);
        var seedFile = Directory.GetFiles(dir.File("seed")).Single();
        var made = DateTime.UtcNow.AddDays(-3);
        File.SetLastWriteTimeUtc(seedFile, made);
        var cache = new RasterDiskCache(dir.File("cache"), new ListLog()) { SeedFolder = dir.File("seed") };

        Assert.True(cache.TryLoad(Logo, out var fromSeed, out var part, out _));
        using (fromSeed) Assert.Equal((5, 4, new SKRectI(0, 0, 5, 4)), (fromSeed!.Width, fromSeed.Height, part));
        // An installed seed may be read-only: reading it must not try to touch it.
        Assert.Equal(made, File.GetLastWriteTimeUtc(seedFile));

        // What the game keeps itself comes first.
        await cache.Save(Logo, kept, new SKRectI(0, 0, 6, 6), opaque: true);
        // Both folders now hold a raster for the same key. The widths tell them apart: 5 is the
        // seed's, 6 the cache's own.
        Assert.True(cache.TryLoad(Logo, out var own, out _, out var opaque));
        using (own) Assert.Equal((6, true), (own!.Width, opaque));
        Assert.Single(Directory.GetFiles(dir.File("seed")));
    }

    /// <summary>
    /// An empty raster is a hit with a null bitmap, which callers must tell from a miss: TryLoad
    /// returns true, and the part is empty.
    /// </summary>
    [Fact]
    public void A_raster_with_nothing_showing_is_kept_as_such()
    {
        using var dir = new TempFolder();
        var cache = new RasterDiskCache(dir.File("cache"), new ListLog());
        cache.Save(Logo, null, SKRectI.Empty, opaque: false);
        WaitForFile(cache.Folder);

        Assert.True(cache.TryLoad(Logo, out var back, out var part, out _));
        Assert.Null(back);
        Assert.True(part.IsEmpty);
    }

    /// <summary>
    /// Each key differs from Logo in one respect: the SVG's content under the same name, the width,
    /// the scale, or the kind of art. The last uses the SVG's source as plain text, so the file
    /// name must depend on the kind of visual as well as on its words.
    /// </summary>
    public static TheoryData<RasterKey> OtherKeys() => new()
    {
        Logo with { Visual = new SvgArt("ui/logo.svg", "<svg>two</svg>") },
        Logo with { PixelWidth = 41 },
        Logo with { Scale = 0.75f },
        Logo with { Visual = new TextArt("<svg>one</svg>", 12, Rgba.White) },
    };

    [Theory]
    [MemberData(nameof(OtherKeys))]
    public void Changed_art_or_another_size_never_reads_pixels_kept_for_something_else(RasterKey other)
    {
        using var dir = new TempFolder();
        var cache = new RasterDiskCache(dir.File("cache"), new ListLog());
        using var kept = Pixels(4, 4);
        cache.Save(Logo, kept, new SKRectI(0, 0, 4, 4), opaque: true);
        WaitForFile(cache.Folder);

        Assert.NotEqual(RasterDiskCache.NameOf(Logo), RasterDiskCache.NameOf(other));
        Assert.False(cache.TryLoad(other, out _, out _, out _));
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("garbage")]
    [InlineData("empty")]
    public void A_damaged_file_is_a_miss_not_a_failure(string damage)
    {
        using var dir = new TempFolder();
        var cache = new RasterDiskCache(dir.File("cache"), new ListLog());
        using var kept = Pixels(8, 8);
        cache.Save(Logo, kept, new SKRectI(0, 0, 8, 8), opaque: true);
        WaitForFile(cache.Folder);
        var file = Path.Combine(cache.Folder, RasterDiskCache.NameOf(Logo)!);
        var bytes = File.ReadAllBytes(file);
        // An 8 by 8 raster takes 32 + 256 = 288 bytes, so the truncated file of 144 still has its
        // first 32 bytes but not all its pixels. The garbage keeps the full length, so a check of
        // the size alone would let it through.
        File.WriteAllBytes(file, damage switch
        {
            "truncated" => bytes[..(bytes.Length / 2)],
            "garbage" => Enumerable.Repeat((byte)0x5A, bytes.Length).ToArray(),
            _ => [],
        });

        Assert.False(cache.TryLoad(Logo, out var back, out _, out _));
        Assert.Null(back);
    }

    [Fact]
    public async Task A_full_window_raster_is_kept_and_read_back_without_a_managed_copy_of_its_pixels()
    {
        // Megabytes of managed arrays made and dropped while the first frames are drawn bring on full collections.
        using var dir = new TempFolder();
        var cache = new RasterDiskCache(dir.File("cache"), new ListLog());
        var window = Logo with { PixelWidth = 1080, PixelHeight = 1920, Scale = 1f };
        using var kept = new SKBitmap(new SKImageInfo(1080, 1920, SKColorType.Rgba8888, SKAlphaType.Premul));
        kept.Erase(new SKColor(200, 30, 40));
        long pixelBytes = 1080L * 1920 * 4;

        // The counter covers the current thread only, so this measures what Save does before it
        // returns its task. The limit is a sixteenth of 8,294,400 bytes, which is 518,400.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var writing = cache.Save(window, kept, new SKRectI(0, 0, 1080, 1920), opaque: true);
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < pixelBytes / 16, "saving copied the pixels");
        await writing;

        // The count is taken afresh because the test may go on in another thread after the await,
        // and that thread has its own counter.
        before = GC.GetAllocatedBytesForCurrentThread();
        Assert.True(cache.TryLoad(window, out var back, out _, out _));
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < pixelBytes / 16, "reading went through a managed copy");
        using (back) Assert.Equal(kept.GetPixelSpan().ToArray(), back!.GetPixelSpan().ToArray());
    }

    private static RasterKey KeyNumbered(int n) => Logo with { Visual = new SvgArt("ui/logo.svg", $"<svg>{n}</svg>") };

    /// <summary>
    /// Sorted, since the order in which a folder lists its files is not fixed. A folder not yet
    /// made counts as empty, because a cache that writes nothing may never create it.
    /// </summary>
    private static string[] Kept(RasterDiskCache cache) =>
        Directory.Exists(cache.Folder) ? Directory.GetFiles(cache.Folder).Select(f => Path.GetFileName(f)).Order().ToArray() : [];

    private static string FileOf(RasterKey key) => RasterDiskCache.NameOf(key)!;

    /// <summary>Saves rasters of the numbered keys one after another, each older than the next.</summary>
    private static async Task SaveInTurn(RasterDiskCache cache, SKBitmap pixels, params int[] numbers)
    {
        // Saves made quickly could get equal file times, so the times are set by hand. Six numbers
        // start six hours back and go up a minute a file, which keeps them all older than a file
        // just being written.
        var when = DateTime.UtcNow.AddHours(-numbers.Length);
        foreach (var n in numbers)
        {
            await cache.Save(KeyNumbered(n), pixels, new SKRectI(0, 0, pixels.Width, pixels.Height), opaque: true);
            var file = Path.Combine(cache.Folder, FileOf(KeyNumbered(n)));
            if (File.Exists(file)) File.SetLastWriteTimeUtc(file, when = when.AddMinutes(1));
        }
    }

    [Fact]
    public async Task Below_the_free_space_margin_nothing_is_written_and_the_player_is_not_troubled()
    {
        using var dir = new TempFolder();
        var log = new ListLog();
        // The 100 bytes above the margin are fewer than the 288 this raster needs, so writing it
        // would eat into the margin.
        var cache = new RasterDiskCache(dir.File("cache"), log) { FreeSpace = _ => RasterDiskCache.DefaultFreeSpaceMargin + 100 };
        using var kept = Pixels(8, 8);

        await cache.Save(Logo, kept, new SKRectI(0, 0, 8, 8), opaque: true);

        Assert.Empty(Kept(cache));
        Assert.Empty(log.Errors);
        Assert.Contains(log.Infos, l => l.Contains("not written"));
    }

    [Fact]
    public async Task When_the_volume_runs_short_the_caches_own_oldest_files_go_first()
    {
        using var dir = new TempFolder();
        using var kept = Pixels(16, 16); // 1056 bytes a file
        const long fileBytes = 32 + 16 * 16 * 4;
        var folder = dir.File("cache");
        // A volume with room for the margin and four of these files; the cache's files are what takes it.
        long capacity = RasterDiskCache.DefaultFreeSpaceMargin + 4 * fileBytes + 10;
        // Free space shrinks as the cache's files grow, as on a real disk. Four files leave 10
        // bytes above the margin, so the fifth save pushes out file 1 and the sixth file 2.
        long? Free(string _) => capacity - (Directory.Exists(folder) ? Directory.GetFiles(folder).Sum(f => new FileInfo(f).Length) : 0);
        var cache = new RasterDiskCache(folder, new ListLog()) { FreeSpace = Free };

        await SaveInTurn(cache, kept, 1, 2, 3, 4, 5, 6);

        Assert.Equal(new[] { 3, 4, 5, 6 }.Select(n => FileOf(KeyNumbered(n))).Order(), Kept(cache));
        Assert.True(Free(folder) >= RasterDiskCache.DefaultFreeSpaceMargin, "the cache left less than the margin free");
    }

    [Fact]
    public async Task The_cache_keeps_within_its_budget_dropping_its_oldest_files()
    {
        using var dir = new TempFolder();
        using var kept = Pixels(16, 16);
        // The budget is 3,668 bytes: three files take 3,168, and a fourth would make 4,224. Free
        // space is given as null, so only the budget can cause files to be dropped.
        var cache = new RasterDiskCache(dir.File("cache"), new ListLog()) { BudgetBytes = 3 * 1056 + 500, FreeSpace = _ => null };

        await SaveInTurn(cache, kept, 1, 2, 3, 4, 5);

        Assert.Equal(new[] { 3, 4, 5 }.Select(n => FileOf(KeyNumbered(n))).Order(), Kept(cache));
    }

    [Fact]
    public async Task A_failed_write_leaves_no_temporary_file()
    {
        using var dir = new TempFolder();
        var cache = new RasterDiskCache(dir.File("cache"), new ListLog());
        // A folder where the raster's file belongs: the write goes to its temporary file and the rename fails.
        Directory.CreateDirectory(Path.Combine(cache.Folder, FileOf(Logo)));
        using var kept = Pixels(8, 8);

        await cache.Save(Logo, kept, new SKRectI(0, 0, 8, 8), opaque: true);

        // Lists folders as well as files, so the folder in the way is expected and a temporary
        // file beside it would be seen.
        Assert.Equal([FileOf(Logo)], Directory.GetFileSystemEntries(cache.Folder).Select(Path.GetFileName));
    }

    [Fact]
    public void Temporary_files_left_by_writes_cut_short_are_removed_and_nothing_else()
    {
        using var dir = new TempFolder();
        var cache = new RasterDiskCache(dir.File("cache"), new ListLog());
        Directory.CreateDirectory(cache.Folder);
        // Temporary names come in two forms, with and without a part between the raster's name and
        // the ending. Both start with a raster's file name, which notes.tmp does not.
        foreach (var name in new[] { FileOf(Logo) + ".tmp", FileOf(Logo) + ".0123abcd.tmp" })
            File.WriteAllText(Path.Combine(cache.Folder, name), "cut short");
        File.WriteAllText(Path.Combine(cache.Folder, "notes.tmp"), "not the cache's");

        cache.RemoveLeftovers();

        Assert.Equal(["notes.tmp"], Kept(cache));
    }

    [SkippableFact]
    public async Task On_a_nearly_full_volume_the_cache_takes_nothing_and_the_save_is_written()
    {
        using var dir = new TempFolder();
        using var volume = SmallVolume.Mount(dir.File("volume"), megabytes: 4);
        using var store = new FileKeyValueStore(Path.Combine(volume.Path, "data"), new ListLog());
        // FreeSpace is left as it is, so the real volume is measured against the default margin.
        // The save data lies on the same volume and has to find room after six attempts to write a
        // raster.
        var cache = new RasterDiskCache(Path.Combine(volume.Path, "cache"), new ListLog());
        using var large = Pixels(512, 512); // a MiB a raster

        for (int n = 0; n < 6; n++)
            await cache.Save(KeyNumbered(n), large, new SKRectI(0, 0, 512, 512), opaque: true);
        store.SetString("SaveData", new string('x', 4000));
        store.Flush();

        Assert.False(store.WriteFailed, store.LastFailure);
        Assert.Empty(Kept(cache));
    }
}
