/*
 * Draws SVG art through SvgRasterizer and checks the pixels it returns and the counters it keeps
 * about its own work. One test calls the rasterizer directly and compares two results byte by
 * byte. The others wrap the call in RasterJobs, queue them on RasterWorkers with an urgent flag,
 * wait until they are done and then read a counter. Each case builds its own fonts and rasterizer,
 * so no count carries over from another case.
 */
using DinerEscape.Desktop.Rendering;
using DinerEscape.Desktop.Tests.Support;
using DinerEscape.Desktop.Text;
using DinerEscape.Runtime.Visuals;
using SkiaSharp;

namespace DinerEscape.Desktop.Tests.Rendering;

public class SvgRasterizerTests
{
    private static readonly string AssetRoot = Path.Combine(AppContext.BaseDirectory, "assets");

    [Theory]
    // Gradients, filters and text; a view whose blurred glow reaches across strip edges.
    [InlineData("ui/title.svg", 518, 922)]
    [InlineData("views/B1FDJArea.svg", 700, 700)]
    public void A_large_raster_drawn_in_strips_side_by_side_equals_the_raster_drawn_whole(string file, int width, int height)
    {
        // Declared before the rasterizers that use it, so it is disposed after them.
        using var fonts = new FontSet(AssetRoot, new ListLog());
        using var whole = new SvgRasterizer(fonts) { Strips = 1 };
        using var strips = new SvgRasterizer(fonts) { Strips = 4 };
        var art = SvgArt.FromFile(AssetRoot, file);
        // Both sizes must reach the strip threshold, or the comparison would say nothing about
        // strips: 518 x 922 is 477,596 pixels, 700 x 700 is 490,000.
        Assert.True(width * height >= SvgRasterizer.StripAbovePixels);

        using var a = whole.Rasterize(art, width, height);
        using var b = strips.Rasterize(art, width, height);

        var pa = a.GetPixelSpan();
        var pb = b.GetPixelSpan();
        int worst = 0, differing = 0;
        for (int i = 0; i < pa.Length; i++)
        {
            // Bytes are subtracted as ints, so a negative difference does not wrap before Abs.
            int d = Math.Abs(pa[i] - pb[i]);
            worst = Math.Max(worst, d);
            if (d > 0) differing++;
        }
        // Off by a rounding step at most, here and there: nothing missing, cut off or shifted at a strip's edge.
        Assert.True(worst <= 2 && differing < 100, $"{differing} channels differ, by up to {worst}");
        // Two blank rasters would also be equal, so something must have been drawn.
        Assert.Contains(pa.ToArray(), v => v != 0);
    }

    [Theory]
    // Two full 1080x1920 canvases fit the bytes drawn at once, a third does not.
    [InlineData(true, 1080, 1920, 2)]
    // Four would fit them, but work for later draws one large raster at a time.
    [InlineData(false, 1080, 1920, 1)]
    public void The_workers_draw_at_most_a_few_large_rasters_at_once_so_a_large_window_does_not_hold_one_per_worker(
        bool urgent, int width, int height, int most)
    {
        using var fonts = new FontSet(AssetRoot, new ListLog());
        using var rasterizer = new SvgRasterizer(fonts) { Strips = 4 };
        var art = SvgArt.FromFile(AssetRoot, "ui/title.svg");
        rasterizer.Prepare(art);
        // Taking i off the height gives eight different keys, 1920 down to 1913 high, of nearly
        // the same size: about 8.3 million bytes each at 4 bytes a pixel.
        var jobs = Enumerable.Range(0, 8)
            .Select(i => new RasterJob(new RasterKey(art, width, height - i, 1f), k => rasterizer.Rasterize(art, k.PixelWidth, k.PixelHeight)))
            .ToArray();

        using (var workers = new RasterWorkers(4))
        {
            foreach (var job in jobs) workers.Enqueue(job, urgent);
            // Waited for, not run here: only the workers are held to the limit.
            Assert.True(SpinWait.SpinUntil(() => jobs.All(j => j.Done), TimeSpan.FromMinutes(2)));
        }

        // Checked before the counter, as jobs that failed could leave the peak low without any
        // limit being kept.
        Assert.All(jobs, job => Assert.Null(job.Error));
        // The lower bound of 1 shows that the rasters did count as large; a peak of 0 would pass
        // an upper bound alone.
        Assert.InRange(rasterizer.PeakLargeAtOnce, 1, most);
        foreach (var job in jobs) job.Bitmap?.Dispose();
    }

    /// <summary>
    /// Urgency and size decide together: 540 x 960 is cut into four strips only when urgent, while
    /// 1080 x 1920, four times the pixels, is cut even for later.
    /// </summary>
    [Theory]
    [InlineData(true, 540, 960, 4)]
    [InlineData(false, 540, 960, 0)]
    [InlineData(false, 1080, 1920, 4)]
    public void A_raster_made_for_later_at_a_small_window_is_drawn_whole_others_in_strips(bool urgent, int width, int height, int strips)
    {
        using var fonts = new FontSet(AssetRoot, new ListLog());
        using var rasterizer = new SvgRasterizer(fonts) { Strips = 4 };
        var art = SvgArt.FromFile(AssetRoot, "ui/title.svg");
        rasterizer.Prepare(art);
        var job = new RasterJob(new RasterKey(art, width, height, 1f), k => rasterizer.Rasterize(art, k.PixelWidth, k.PixelHeight));

        using (var workers = new RasterWorkers(1))
        {
            workers.Enqueue(job, urgent);
            Assert.True(SpinWait.SpinUntil(() => job.Done, TimeSpan.FromMinutes(1)));
        }

        Assert.Null(job.Error);
        // Zero strips means drawn whole. Four are expected although the pool has one worker, so
        // the strip count does not follow the worker count.
        Assert.Equal(strips, rasterizer.StripsDrawn);
        job.Bitmap?.Dispose();
    }

    /// <summary>
    /// The counter covers work for later only: its peak must be exactly 1 there, and stay 0 when
    /// the jobs are urgent.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 1)]
    [InlineData(true, 0, 0)]
    public void Work_for_later_parses_one_document_at_a_time_work_a_frame_waits_for_is_not_held_back(bool urgent, int least, int most)
    {
        using var fonts = new FontSet(AssetRoot, new ListLog());
        // Prepare is not called here, unlike in the tests above, so that the parsing falls inside
        // the jobs, where it is counted.
        using var rasterizer = new SvgRasterizer(fonts);
        var text = SvgArt.FromFile(AssetRoot, "ui/title.svg").SvgText;
        // Art of its own for each job, so that each one parses.
        var jobs = Enumerable.Range(0, 8)
            .Select(i => new SvgArt($"title-{i}", text))
            .Select(art => new RasterJob(new RasterKey(art, 54, 96, 0.05f), k => rasterizer.Rasterize((SvgArt)k.Visual, k.PixelWidth, k.PixelHeight)))
            .ToArray();

        using (var workers = new RasterWorkers(4))
        {
            foreach (var job in jobs) workers.Enqueue(job, urgent);
            Assert.True(SpinWait.SpinUntil(() => jobs.All(j => j.Done), TimeSpan.FromMinutes(2)));
        }

        Assert.All(jobs, job => Assert.Null(job.Error));
        Assert.InRange(rasterizer.PeakParsingForLater, least, most);
        foreach (var job in jobs) job.Bitmap?.Dispose();
    }
}
