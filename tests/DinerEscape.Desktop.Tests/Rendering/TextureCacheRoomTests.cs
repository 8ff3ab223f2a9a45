using DinerEscape.Desktop.Rendering;
using DinerEscape.Desktop.Tests.Support;
using DinerEscape.Runtime.Visuals;
using Raylib_cs;

namespace DinerEscape.Desktop.Tests.Rendering;

/// <summary>
/// The room a guess of the plan may take: what the cache holds of a scene left is room, as it goes in a moment;
/// what the plan asks for, what the frame drew and the views left a moment ago are not. Textures are uploaded, so
/// these run in a real window.
/// </summary>
[Collection("window")]
public class TextureCacheRoomTests
{
    // Each key is 100 x 100 pixels of 4 bytes; the budget holds three.
    private const long Tile = 100 * 100 * 4;

    private static RasterKey Key(string name) => new(new SvgArt(name, "<svg/>"), 100, 100, 1f);

    public static TheoryData<bool, string[], string[], string[]> Cases() => new()
    {
        // The scene left fills the budget, and nothing needs it now: the guesses are made.
        { true, [], ["guess1", "guess2"], ["guess1", "guess2"] },
        // One of its textures was drawn in this frame: room for two guesses.
        { true, ["left1"], ["guess1", "guess2", "guess3"], ["guess1", "guess2"] },
        // Two of them are in the plan: room for one.
        { true, [], ["left1", "left2", "guess1", "guess2"], ["guess1"] },
        // Views left a moment ago, in the same scene: they stay, and no guess is made in their place.
        { false, [], ["guess1", "guess2"], [] },
    };

    [SkippableTheory]
    [MemberData(nameof(Cases))]
    public void A_guess_takes_the_room_of_a_scene_left(bool sceneChanged, string[] drawnNow, string[] plan, string[] made)
    {
        NeedsDisplay.Check();
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitWindow(64, 64, "room");
        try
        {
            var rasterizer = new RecordingRasterizer(fullSize: true);
            using var workers = new RasterWorkers(1);
            using var cache = new TextureCache(rasterizer, new ListLog(), workers) { BudgetBytes = 3 * Tile };
            string[] left = ["left1", "left2", "left3"];
            cache.Ahead(left.Select(Key).ToList(), left.Length);
            RecordingRasterizer.Drain(workers);
            cache.EndFrame();
            Assert.Equal(3 * Tile, cache.Bytes);

            // As the frame loop does when the scene changes.
            if (sceneChanged) cache.ForgetUnusedFrom(120);
            cache.Ensure(drawnNow.Select(Key).ToList());
            cache.Ahead(plan.Select(Key).ToList(), 0);
            RecordingRasterizer.Drain(workers);

            Assert.Equal(left.Concat(made), rasterizer.Made);
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
