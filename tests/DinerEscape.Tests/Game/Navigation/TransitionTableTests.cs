/*
 * Compares the navigator with the two text tables in NavigationTables. Both are parsed once into
 * dictionaries keyed by stage name; PathTo searches the transitions for a way to a stage, and Do
 * plays the moves on a real scene. The main test then tries one more move and compares stage,
 * position, arrows, saved area, message box and sound with the tables. The remaining tests cover
 * the table's completeness, ClearGimmickBack and what a stage change closes.
 */
using DinerEscape.Game.Navigation;
using DinerEscape.Game.State;
using static DinerEscape.Game.Navigation.MoveManager;

namespace DinerEscape.Tests.Game.Navigation;

public class TransitionTableTests
{
    /// <summary>
    /// A null Area means that showing the stage leaves the saved area flags as they were.
    /// </summary>
    private sealed record Placement(float X, float Y, HashSet<string> Arrows, string? Area);

    /// <summary>
    /// Splits a row on single spaces: "LeftArea 0 16000 right,back LeftArea" gives X 0, Y 16000,
    /// arrows right and back, and area LeftArea. A stage listed twice throws here.
    /// </summary>
    private static readonly Dictionary<string, Placement> Placements = NavigationTables.Placement
        .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
        .Select(l => l.Split(' '))
        .ToDictionary(c => c[0], c => new Placement(float.Parse(c[1]), float.Parse(c[2]), c[3].Split(',').ToHashSet(), c[4] == "-" ? null : c[4]));

    /// <summary>
    /// Must keep the column order of the Transitions table, since one index picks both the move and
    /// its target.
    /// </summary>
    private static readonly string[] MoveNames = { "Right", "Left", "Back", "A", "B", "C", "D", "E" };

    /// <summary>
    /// Skipping the stage name puts the target of Right at index 0. A dash becomes null, meaning
    /// the move leads nowhere.
    /// </summary>
    private static readonly Dictionary<string, string?[]> Targets = NavigationTables.Transitions
        .Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
        .Select(l => l.Split(' '))
        .ToDictionary(c => c[0], c => c.Skip(1).Select(t => t == "-" ? null : t).ToArray());

    public static TheoryData<string> Stages => new(Targets.Keys);

    private static void Do(MoveManager nav, string move)
    {
        switch (move)
        {
            case "Right": nav.OnRightArrow(); break;
            case "Left": nav.OnLeftArrow(); break;
            case "Back": nav.OnBackArrow(); break;
            case "A": nav.ZoomButtonA(); break;
            case "B": nav.ZoomButtonB(); break;
            case "C": nav.ZoomButtonC(); break;
            case "D": nav.ZoomButtonD(); break;
            case "E": nav.ZoomButtonE(); break;
        }
    }

    /// <summary>The moves that lead from the first view to a stage, found in the design's own table.</summary>
    private static List<string> PathTo(string stage)
    {
        // Holds the full move list for a reached stage and also marks it as visited, so loops in
        // the table cannot run forever.
        var paths = new Dictionary<string, List<string>> { ["JukeBoxArea"] = new() };
        var queue = new Queue<string>(new[] { "JukeBoxArea" });
        while (queue.Count > 0)
        {
            var at = queue.Dequeue();
            // Breadth-first order makes this a shortest path; MapAreaWagonRockIG gives Right, B,
            // A.
            if (at == stage) return paths[at];
            for (int m = 0; m < MoveNames.Length; m++)
                if (Targets[at][m] is { } to && !paths.ContainsKey(to))
                {
                    paths[to] = paths[at].Append(MoveNames[m]).ToList();
                    queue.Enqueue(to);
                }
        }
        throw new InvalidOperationException($"{stage} cannot be reached");
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void Every_move_from_the_stage_leads_where_the_table_says(string stage)
    {
        for (int m = 0; m < MoveNames.Length; m++)
        {
            // A new scene per move keeps one move's result from becoming the next one's starting
            // point.
            using var s = new CoreScene();
            foreach (var step in PathTo(stage)) Do(s.Nav, step);
            Assert.Equal(stage, s.Nav.CurrentStage.ToString());
            // Cloned because the live array may change in place, and would then be compared with
            // itself.
            var areaBefore = (bool[])s.Save.saveData.nextScene.Clone();
            var rootBefore = s.WorldRoot.LocalPosition;
            var arrowsBefore = (s.Nav.leftArrow.IsShown, s.Nav.rightArrow.IsShown, s.Nav.backArrow.IsShown);
            // Opens a message so the checks can tell a real move, which closes it, from a blank
            // one, which does not.
            s.Messages.ShowMessage("テスト", "test");
            // Removes the footsteps made on the way, so the first effect found below belongs to
            // the move under test.
            s.Host.Audio.Clear();

            Do(s.Nav, MoveNames[m]);

            // Checked before the target is looked up, because a blank move plays the footstep too.
            Assert.Equal("FootStep", s.Effects.First());
            var target = Targets[stage][m];
            if (target == null)
            {
                Assert.Equal(stage, s.Nav.CurrentStage.ToString());
                Assert.Equal(rootBefore, s.WorldRoot.LocalPosition);
                Assert.Equal(arrowsBefore, (s.Nav.leftArrow.IsShown, s.Nav.rightArrow.IsShown, s.Nav.backArrow.IsShown));
                Assert.Equal(areaBefore, s.Save.saveData.nextScene);
                Assert.True(s.Messages.messageFrame.IsShown, "a blank move leaves the message open");
                continue;
            }
            var p = Placements[target];
            Assert.Equal(target, s.Nav.CurrentStage.ToString());
            Assert.Equal((p.X, p.Y, 0f), (s.WorldRoot.LocalPosition.X, s.WorldRoot.LocalPosition.Y, s.WorldRoot.LocalPosition.Z));
            Assert.Equal((p.Arrows.Contains("left"), p.Arrows.Contains("right"), p.Arrows.Contains("back")),
                (s.Nav.leftArrow.IsShown, s.Nav.rightArrow.IsShown, s.Nav.backArrow.IsShown));
            Assert.False(s.Messages.messageFrame.IsShown);
            // A close-up must keep the earlier area flag, while an area view must replace it and
            // leave exactly one set.
            if (p.Area == null)
                Assert.Equal(areaBefore, s.Save.saveData.nextScene);
            else
            {
                var area = Enum.Parse<SaveManager.MovedPanel>(p.Area);
                Assert.True(s.Save.GetMovedFlag(area));
                Assert.Single(s.Save.saveData.nextScene, v => v);
            }
        }
    }

    [Fact]
    public void Every_stage_in_the_table_is_a_stage_of_the_game_and_reachable()
    {
        // Compares the names in sequence, so the rows must follow the enum's order as well as
        // cover it.
        Assert.Equal(Enum.GetNames<GameStages>(), Targets.Keys);
        // PathTo throws for a stage it cannot reach, which fails the assertion.
        Assert.All(Targets.Keys, st => PathTo(st));
    }

    [Fact]
    public void Clearing_the_wagon_clamp_goes_back_to_the_map_area_without_a_footstep_and_elsewhere_does_nothing()
    {
        using var s = new CoreScene();
        foreach (var step in PathTo("MapAreaWagonRockIG")) Do(s.Nav, step);
        s.Host.Audio.Clear();
        s.Nav.ClearGimmickBack();
        Assert.Equal(GameStages.MapArea, s.Nav.CurrentStage);
        Assert.True(s.Save.GetMovedFlag(SaveManager.MovedPanel.MapArea));
        Assert.Empty(s.Effects);
        // B leads from MapArea to MapAreaWagon, where the second ClearGimmickBack call must change
        // nothing.
        s.Nav.ZoomButtonB();
        s.Nav.ClearGimmickBack();
        Assert.Equal(GameStages.MapAreaWagon, s.Nav.CurrentStage);
    }

    [Fact]
    public void Showing_a_stage_closes_the_enlarged_item_and_photo_but_keeps_the_selection_and_the_photo()
    {
        using var s = new CoreScene();
        s.Box.SetItem(DinerEscape.Game.Inventory.ItemManager.Items.Wire);
        s.Box.HasItemLine(DinerEscape.Game.Inventory.ItemSelect.SlectedItem.Wire);
        s.Box.ShowItemZoomImage(DinerEscape.Game.Inventory.ItemSelect.SlectedItem.Wire);
        // Takes photo 3 and enlarges it; after the move the enlarged view must be gone while the
        // photo itself still shows.
        s.Camera.OnCamera(3);
        s.Camera.OnZoomPhoto(3);
        s.Nav.OnRightArrow();
        Assert.False(s.Box.zoomItemImages[(int)DinerEscape.Game.Inventory.ItemManager.Items.Wire].IsShown);
        Assert.False(s.Camera.zoomCameraPhotos[3].IsShown);
        Assert.True(s.Camera.cameraPhotos[3].IsShown);
        Assert.True(s.Box.HasItem(DinerEscape.Game.Inventory.ItemSelect.SlectedItem.Wire));
    }
}
