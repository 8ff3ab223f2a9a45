using DinerEscape.Desktop.Rendering;
using DinerEscape.Desktop.Tests.Support;
using DinerEscape.Runtime.Visuals;

namespace DinerEscape.Desktop.Tests.Rendering;

/// <summary>
/// What the cache makes of a plan ahead: the near art always, a guess only into room it has free. A guess made by
/// letting go something else was let go again at the next move and made again after it, over and over.
/// </summary>
public class TextureCacheAheadTests
{
    // Each key is 100 x 100 pixels of 4 bytes.
    private const long Tile = 100 * 100 * 4;

    private static RasterKey Key(string name) => new(new SvgArt(name, "<svg/>"), 100, 100, 1f);

    public static TheoryData<string[], int, long, string[]> Plans() => new()
    {
        // Room for two tiles: the near one and the first guess.
        { ["near", "guess1", "guess2"], 1, 2 * Tile, ["near", "guess1"] },
        // The near art is made past the room; no guess then.
        { ["near1", "near2", "near3", "guess"], 3, 2 * Tile, ["near1", "near2", "near3"] },
        // Room for one tile and a half: one guess.
        { ["guess1", "guess2"], 0, Tile + Tile / 2, ["guess1"] },
        // All near: all made, whatever the room.
        { ["a", "b"], 2, 0, ["a", "b"] },
    };

    [Theory]
    [MemberData(nameof(Plans))]
    public void Near_art_is_always_made_and_a_guess_only_into_free_room(string[] plan, int near, long budget, string[] made)
    {
        var rasterizer = new RecordingRasterizer();
        using var workers = new RasterWorkers(1);
        using var cache = new TextureCache(rasterizer, new ListLog(), workers) { BudgetBytes = budget };

        cache.Ahead(plan.Select(Key).ToList(), near);
        RecordingRasterizer.Drain(workers);

        Assert.Equal(made, rasterizer.Made);
    }

    [Fact]
    public void Art_being_made_takes_its_room_before_the_plan_is_made_again()
    {
        var rasterizer = new RecordingRasterizer();
        using var workers = new RasterWorkers(1);
        using var cache = new TextureCache(rasterizer, new ListLog(), workers) { BudgetBytes = 2 * Tile };

        cache.Ahead([Key("near1"), Key("near2")], 2);
        cache.Ahead([Key("near1"), Key("near2"), Key("guess")], 2);
        RecordingRasterizer.Drain(workers);

        Assert.Equal(["near1", "near2"], rasterizer.Made);
    }

    public static TheoryData<string[][], string[]> PlansInTurn() => new()
    {
        // The scene left: its art still queued is not made once the plan is the next scene's.
        { [["old1", "old2"], ["new"]], ["new"] },
        // Dropped, then asked for again: made once, in its new place.
        { [["a", "b"], ["b"], ["b", "a"]], ["b", "a"] },
        // Still planned: stays queued, in the order first asked for.
        { [["a", "b"], ["b", "a", "c"]], ["a", "b", "c"] },
    };

    [Theory]
    [MemberData(nameof(PlansInTurn))]
    public void Art_queued_ahead_that_a_later_plan_no_longer_asks_for_is_not_made(string[][] plans, string[] made)
    {
        var rasterizer = new RecordingRasterizer();
        using var workers = new RasterWorkers(1);
        using var cache = new TextureCache(rasterizer, new ListLog(), workers) { BudgetBytes = 100 * Tile };
        using var gate = new ManualResetEventSlim();
        // The one worker is busy while the plans are made, as it is while a scene changes.
        workers.Enqueue(() => gate.Wait(), urgent: true);

        foreach (var plan in plans) cache.Ahead(plan.Select(Key).ToList(), plan.Length);
        gate.Set();
        RecordingRasterizer.Drain(workers);

        Assert.Equal(made, rasterizer.Made);
    }

    [Fact]
    public void Art_queued_ahead_that_a_frame_then_waits_for_is_kept_however_the_plan_changes()
    {
        var rasterizer = new RecordingRasterizer();
        using var workers = new RasterWorkers(1);
        using var cache = new TextureCache(rasterizer, new ListLog(), workers) { BudgetBytes = 100 * Tile };
        using var gate = new ManualResetEventSlim();
        workers.Enqueue(() => gate.Wait(), urgent: true);

        cache.Ahead([Key("scaled")], 1);
        Assert.False(cache.Prepare([Key("scaled")]));
        cache.Ahead([Key("other")], 1);
        gate.Set();
        RecordingRasterizer.Drain(workers);

        Assert.Equal(["scaled", "other"], rasterizer.Made);
    }
}
