using DinerEscape.Content.Ads;
using DinerEscape.Content.Scenes;
using DinerEscape.Content.Scenes.Title;
using DinerEscape.Content.Walkthrough;
using DinerEscape.Desktop.Bench;
using DinerEscape.Desktop.Rendering;
using DinerEscape.Game.Inventory;
using DinerEscape.Game.Navigation;
using DinerEscape.Game.Scenes;
using DinerEscape.Game.State;
using DinerEscape.Headless;
using static DinerEscape.Game.Inventory.ItemManager;
using static DinerEscape.Game.Navigation.MoveManager;

namespace DinerEscape.Desktop.Tests.Rendering;

/// <summary>
/// Taps that show new art without a move: whatever the frame after the tap draws was in sight before it or in the
/// ahead plan made before it, so that no raster of it is made on the frame that shows it.
/// </summary>
[Collection("window")]
public class ShownNextTests
{
    private const float Scale = 0.5f;
    // A player's step takes a good half second; the frame loop plans on arriving and then every third of a second.
    private const int PlansBeforeATap = 2;

    public static TheoryData<string, GameStages, Items?, string?, string> Taps => new()
    {
        { "the hint window, at the start", GameStages.JukeBoxArea, null, null, "hintButton" },
        { "the hint window, elsewhere", GameStages.INKitchenArea, null, null, "hintButton" },
        { "the next hint", GameStages.JukeBoxArea, null, "hintButton", "HintNext" },
        { "the hint before", GameStages.INKitchenArea, null, "hintButton", "HintPrevious" },
        { "the selected item's picture", GameStages.JukeBoxArea, Items.OrderMemo, null, $"zoomButton-{Items.OrderMemo}" },
        // The clamp's key takes the player two moves back, to the map area with the wagon gone.
        { "the wagon key's use", GameStages.MapAreaWagonRockIG, Items.WagonKey, null, "use-UseItemWagonKey" },
    };

    [Theory]
    [MemberData(nameof(Taps))]
    public void What_a_tap_shows_was_planned_before_it(string what, GameStages at, Items? selected, string? first, string tap)
    {
        using var host = new HeadlessHost(assetRoot: Path.Combine(AppContext.BaseDirectory, "assets"));
        GameScenes.Register(host.Runtime);
        host.Runtime.Start(SceneNames.Main);
        host.Step();
        MoveManager.instance!.JumpTo(at);
        if (selected is { } item)
        {
            ItemBox.instance!.SetItem(item);
            host.Step();
            host.Tap($"box-{item}");
        }
        if (first != null) host.Tap(first);
        host.Step();
        AssertPlannedBefore(host, what, () => host.Tap(tap));
    }

    [Fact]
    public void The_advertisement_after_the_last_story_page_was_planned_before_the_tap()
    {
        using var host = AtTheLastStoryPage();

        AssertPlannedBefore(host, "the advertisement", () => host.Tap("OpeningPage"));
        Assert.NotNull(host.Runtime.SystemRoot.Find(HouseInterstitial.ElementName));
    }

    /// <summary>A new game with the house advertisements, on the opening's last page (the next tap shows one).</summary>
    private static HeadlessHost AtTheLastStoryPage()
    {
        var ads = new HouseAdService();
        var host = new HeadlessHost(assetRoot: Path.Combine(AppContext.BaseDirectory, "assets"), ads: ads);
        ads.Attach(host.Runtime);
        GameScenes.Register(host.Runtime);
        host.Runtime.Start(SceneNames.Title);
        host.StepSeconds(1);
        host.Tap("NewGameButton");
        host.StepSeconds(1);
        for (int page = 1; page < OpeningStory.Paragraphs.Count; page++)
        {
            host.Tap("OpeningPage");
            host.StepSeconds(0.5f);
        }
        return host;
    }

    public static TheoryData<string, float> Countdowns => new()
    {
        { "the next second", 1f },
        { "the end of the countdown, with the close button", HouseInterstitial.CountdownSeconds },
    };

    [Theory]
    [MemberData(nameof(Countdowns))]
    public void What_the_advertisement_counts_down_to_was_planned_before_it(string what, float seconds)
    {
        using var host = AtTheLastStoryPage();
        host.Tap("OpeningPage");
        host.StepSeconds(0.5f);
        Assert.NotNull(host.Runtime.SystemRoot.Find(HouseInterstitial.ElementName));

        AssertPlannedBefore(host, what, () => host.StepSeconds(seconds), nearOnly: true);
    }

    [Theory]
    [InlineData("put in the first battery")]
    [InlineData("put in the second battery")]
    [InlineData("wipe the bubbles off")]
    [InlineData("switch on the black light")]
    [InlineData("read what it says")]
    [InlineData("ShowCase lock")]
    [InlineData("Refrigerator lock")]
    [InlineData("WhiteShelf lock")]
    [InlineData("photograph 0")]
    [InlineData("photograph 3")]
    [InlineData("photograph 0", "cameraPhoto-0")]
    // The press that opens it, and the remark it makes.
    [InlineData("Gasoline lock", null, true)]
    public void What_a_walkthrough_tap_shows_was_planned_before_it(string note, string? tapAfter = null, bool lastOfThem = false)
    {
        using var host = new HeadlessHost(assetRoot: Path.Combine(AppContext.BaseDirectory, "assets"));
        GameScenes.Register(host.Runtime);
        host.Runtime.Start(SceneNames.Title);
        var steps = WalkthroughFile.Shipped().Steps;
        int at = lastOfThem ? steps.ToList().FindLastIndex(s => s.Note == note) : steps.ToList().FindIndex(s => s.Note == note);
        Assert.True(at >= 0, $"the walkthrough has no step \"{note}\"");
        foreach (var step in steps.Take(tapAfter == null ? at : at + 1)) host.Play(step);
        host.StepSeconds(WalkthroughDriver.StepSeconds);

        // By the near art alone, as a guess is made only where the cache has room for it.
        if (tapAfter == null) AssertPlannedBefore(host, note, () => host.Play(steps[at]), nearOnly: true);
        else AssertPlannedBefore(host, $"{tapAfter} after {note}", () => host.Tap(tapAfter), nearOnly: true);
    }

    public static TheoryData<string, string, string?> ScenesBuiltAhead => new()
    {
        // After the ending the title shows the clear mark.
        { "the title after the ending", SceneNames.Title, "clearImage" },
        { "the ending", SceneNames.Clear, null },
    };

    [Theory]
    [MemberData(nameof(ScenesBuiltAhead))]
    public void A_scene_built_ahead_of_its_load_is_planned_as_its_first_frame_shows_it(string what, string scene, string? shown)
    {
        using var host = new HeadlessHost(assetRoot: Path.Combine(AppContext.BaseDirectory, "assets"));
        GameScenes.Register(host.Runtime);
        host.Runtime.Start(SceneNames.Main);
        host.Step();
        if (shown != null) SaveManager.instance!.SetClearFlag(SaveManager.GetClear.Clear);
        host.Runtime.PrepareScene(scene);

        AssertPlannedBefore(host, what, () => host.Runtime.LoadScene(scene));
        if (shown != null) Assert.True(host.Element(shown).IsShown);
    }

    [Fact]
    public void While_a_scene_is_prepared_the_plan_holds_nothing_more_of_the_scene_fading_out()
    {
        using var host = new HeadlessHost(assetRoot: Path.Combine(AppContext.BaseDirectory, "assets"));
        GameScenes.Register(host.Runtime);
        host.Runtime.Start(SceneNames.Main);
        host.Step();
        MoveManager.instance!.JumpTo(GameStages.JukeBoxArea);
        host.Step();
        var fadingOut = host.Runtime.Roots.Where(r => r != host.Runtime.SystemRoot).ToList();
        host.Runtime.PrepareScene(SceneNames.Clear);
        var prepared = host.Runtime.PreparedRoot!;

        var plan = AheadPlan.For(host.Runtime, Scale);

        var coming = AheadPlan.Keys([prepared, host.Runtime.SystemRoot], Scale, long.MaxValue).ToHashSet();
        var left = AheadPlan.Keys(fadingOut, Scale, long.MaxValue).Where(k => !coming.Contains(k)).ToHashSet();
        Assert.Empty(plan.Where(left.Contains).Select(Describe));
        Assert.Superset(SceneRenderer.InSight([prepared], Scale).ToHashSet(), plan.ToHashSet());
    }

    /// <summary>
    /// Everything the frame after <paramref name="tap"/> draws anew was planned before it, by the plans a player's
    /// short look makes: each new plan finds what the one before it planned made already. With
    /// <paramref name="nearOnly"/>, by its near art alone: a guess is made only where the cache has room for it.
    /// </summary>
    private static void AssertPlannedBefore(HeadlessHost host, string what, Action tap, bool nearOnly = false)
    {
        var before = SceneRenderer.InSight(host.Runtime.Roots, Scale).ToHashSet();
        var plan = new HashSet<RasterKey>(before);
        // As the frame loop plans: a scene built ahead of its load first.
        var roots = host.Runtime.PreparedRoot is { } prepared ? host.Runtime.Roots.Prepend(prepared).ToList() : host.Runtime.Roots.ToList();
        for (int round = 0; round < PlansBeforeATap; round++)
        {
            var keys = AheadPlan.Keys(roots, Scale, TextureBudget.Ahead(Scale), NextViews.Of(MoveManager.instance), plan.Contains);
            plan.UnionWith(nearOnly ? keys.Take(keys.Near) : keys);
        }

        tap();
        host.Step();

        var shown = SceneRenderer.InSight(host.Runtime.Roots, Scale).Where(k => !before.Contains(k)).ToList();
        Assert.NotEmpty(shown);
        var missing = shown.Where(k => !plan.Contains(k)).ToList();
        Assert.True(missing.Count == 0,
            $"{what}: {missing.Count} of {shown.Count} new rasters were not planned: {string.Join(", ", missing.Take(5).Select(Describe))}");
    }

    private static string Describe(RasterKey key) => key.Visual switch
    {
        Runtime.Visuals.SvgArt art => $"{art.Key} {key.PixelWidth}x{key.PixelHeight}",
        Runtime.Visuals.TextArt text => $"\"{text.Text}\"",
        var other => $"{other.GetType().Name} {key.PixelWidth}x{key.PixelHeight}",
    };
}
