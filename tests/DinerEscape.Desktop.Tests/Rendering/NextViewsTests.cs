/*
 * Checks which views the game can move to next, and that their art is planned early enough. One
 * test compares NextViews.Targets with lists written out by hand. The other starts the real scene
 * on a headless host, jumps to a view, and compares the keys from AheadPlan.Keys with those
 * ShownArt gathers from the neighbouring views. Both sides must be built at the same Scale,
 * because the scale is part of a RasterKey and keys of different scales never match.
 */
using DinerEscape.Content.Scenes;
using DinerEscape.Desktop.Rendering;
using DinerEscape.Game.Navigation;
using DinerEscape.Game.Scenes;
using DinerEscape.Headless;
using DinerEscape.Runtime.Elements;
using static DinerEscape.Game.Navigation.MoveManager;

namespace DinerEscape.Desktop.Tests.Rendering;

/// <summary>The ahead plan of the real diner on the headless host, at the default window's raster scale.</summary>
[Collection("window")]
public class NextViewsTests
{
    private const float Scale = 0.5f;

    [Fact]
    public void The_moves_from_a_view_lead_to_its_neighbours_each_once()
    {
        // Whole sequences are compared, so a changed order or a target listed twice fails as well
        // as a missing one.
        Assert.Equal([GameStages.MapArea, GameStages.CounterArea, GameStages.ZoomJukeBox, GameStages.ZoomWall],
            NextViews.Targets(GameStages.JukeBoxArea));
        Assert.Equal([GameStages.RestRoomAreaBasementDoor, GameStages.RestRoomAreaRestRoom, GameStages.RestRoomArea, GameStages.RestRoomReceiving],
            NextViews.Targets(GameStages.RestRoomAreaExit));
        // Solving the wagon's clamp steps back out of the close-up, past the wagon.
        Assert.Equal([GameStages.MapAreaWagon, GameStages.MapArea], NextViews.Targets(GameStages.MapAreaWagonRockIG));
    }

    [Theory]
    [InlineData(GameStages.JukeBoxArea)]
    [InlineData(GameStages.RestRoomAreaBasementDoor)]
    [InlineData(GameStages.INKitchenArea)]
    [InlineData(GameStages.StaffRoomArea)]
    public void Every_view_one_move_away_is_planned_before_any_other_art_not_in_sight(GameStages at)
    {
        using var host = new HeadlessHost(assetRoot: Path.Combine(AppContext.BaseDirectory, "assets"));
        GameScenes.Register(host.Runtime);
        host.Runtime.Start(SceneNames.Main);
        host.Step();
        MoveManager.instance!.JumpTo(at);
        host.Step();
        var inSight = SceneRenderer.InSight(host.Runtime.Roots, Scale).ToHashSet();
        var neighbours = NextViews.Targets(at).SelectMany(s => ShownArt(host.Element(s.ToString()))).ToHashSet();
        // Art shared with the current view needs no planning. The check after this keeps the test
        // from passing on an empty set.
        neighbours.ExceptWith(inSight);
        Assert.NotEmpty(neighbours);

        var ahead = AheadPlan.Keys(host.Runtime.Roots, Scale, TextureBudget.Ahead(Scale), NextViews.Of(MoveManager.instance),
            inSight.Contains);
        var plan = ahead.ToList();

        var missing = neighbours.Where(k => !plan.Contains(k)).ToList();
        Assert.True(missing.Count == 0, $"{missing.Count} of {neighbours.Count} rasters of the views one move away are not planned");
        // With a plan of neighbour, other, neighbour, the last index is 2 and the other key
        // between them is reported.
        int last = plan.FindLastIndex(neighbours.Contains);
        var before = plan.Take(last + 1).Where(k => !inSight.Contains(k) && !neighbours.Contains(k)).ToList();
        Assert.True(before.Count == 0, $"{before.Count} other rasters are planned before the last of the views one move away");
        Assert.True(last < ahead.Near, "the views one move away are planned as a guess, made only into free room");
    }

    /// <summary>
    /// Goes down the tree from one element. A hidden element ends the walk for its whole subtree,
    /// while one without a visual or size gives no key but its children are still visited.
    /// </summary>
    private static IEnumerable<RasterKey> ShownArt(SceneObject e)
    {
        if (!e.IsShown) yield break;
        if (e.Visual != null && e.Width > 0 && e.Height > 0) yield return SceneRenderer.KeyFor(e.Visual, e.Width, e.Height, Scale);
        foreach (var key in e.Children.SelectMany(ShownArt)) yield return key;
    }
}
