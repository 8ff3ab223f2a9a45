/*
 * Checks the lock rows against the locks of the running scene, against the item uses and against
 * one another. Two tests start the main scene to find locks and pick-ups; the others need only the
 * static tables. Together they keep flags and hints unshared and prerequisites attainable without
 * a loop.
 */
using DinerEscape.Content.Puzzles;
using DinerEscape.Content.Views;
using DinerEscape.Game.Puzzles;
using DinerEscape.Game.World;
using DinerEscape.Tests.Content.Scenes;
using static DinerEscape.Game.State.SaveManager;

namespace DinerEscape.Tests.Content;

/// <summary>The locks' rows: each lock of the scene runs its own, and their flags, hints and clues hang together.</summary>
public class LockRowTests
{
    private static IReadOnlyList<LockFacts> Rows => LockRows.All;

    [Fact]
    public void Every_lock_of_the_scene_is_built_on_the_row_of_its_name()
    {
        using var main = new MainHost();
        var locks = main.Host.Runtime.FindAll<PuzzleLock>().ToList();
        // The count is pinned, so a new lock in the scene needs a new number here and a row in
        // LockRows.All.
        Assert.Equal(13, locks.Count);
        Assert.All(locks, l => Assert.Same(PuzzlePlan.RowOf(l.GetType().Name), l.Row));
        // Compares in both directions: a row that no lock uses fails just as a lock with an
        // unlisted row does.
        Assert.Equal(locks.Select(l => l.Row).ToHashSet(ReferenceEqualityComparer.Instance), Rows.ToHashSet(ReferenceEqualityComparer.Instance));
        Assert.Equal(Rows.Count, Rows.Distinct(ReferenceEqualityComparer.Instance).Count());
    }

    [Fact]
    public void Each_lock_has_a_flag_and_a_hint_of_its_own_that_no_item_use_shares()
    {
        Assert.Equal(Rows.Count, Rows.Select(r => r.Solved).Distinct().Count());
        Assert.Equal(Rows.Count, Rows.Select(r => r.Hint).Distinct().Count());
        // An item use may set no flag; OfType drops those nulls before the comparison.
        Assert.Empty(Rows.Select(r => r.Solved).Intersect(ItemUses.All.Select(u => u.Sets).OfType<Flag>()));
        Assert.Empty(Rows.Select(r => r.Hint).Intersect(ItemUses.All.Select(u => u.Retires).OfType<HintList>()));
    }

    [Fact]
    public void Every_prerequisite_is_a_step_the_game_saves_and_none_waits_on_itself()
    {
        var saved = ItemUses.All.Select(u => u.Sets).OfType<Flag>()
            .Concat([ItemUses.WallHoleOpened.Flag, ItemUses.DJDoorOpened.Flag]).Concat(Rows.Select(r => r.Solved)).ToHashSet();
        Assert.All(Rows, r => Assert.True(r.Prerequisite is not { } p || saved.Contains(p), $"{r.Solved} waits on {r.Prerequisite}"));
        // Following the locks that wait on other locks always ends.
        foreach (var row in Rows)
        {
            // Follows prerequisites from lock to lock until one has none or waits on a step that
            // no lock solves. If A waits on B and B on A, the walk adds A, then B, then meets A
            // again, and Add returns false.
            var seen = new HashSet<Flag>();
            for (var at = row; at.Prerequisite is { } p && Rows.FirstOrDefault(r => r.Solved == p) is { } before; at = before)
                Assert.True(seen.Add(at.Solved), $"{row.Solved} waits on itself");
        }
    }

    [Fact]
    public void Every_lock_says_where_its_clue_lies_and_the_clues_it_uses_up_can_get_into_the_box()
    {
        using var main = new MainHost();
        Assert.DoesNotContain(Rows, r => string.IsNullOrWhiteSpace(r.Clue));
        // Only pick-ups in the scene count as a source here, not items handed out by an item use.
        Assert.DoesNotContain(Rows.SelectMany(r => r.UsesUp), i => main.Host.Runtime.FindElement(ViewIds.PickupPrefix + i) == null);
    }
}
