/*
 * Cross-checks the rows of ItemUses with the code and art they refer to by name. Some tests start
 * the main scene to look up elements, others use reflection on ItemGimmicks and ItemUses or read
 * the view and item plans, and the rest compare the rows with one another. Most failures therefore
 * mean that a row and its counterpart were not changed together.
 */
using System.Reflection;
using DinerEscape.Content.Views;
using DinerEscape.Game.World;
using DinerEscape.Tools.ViewPlaceholders;
using DinerEscape.Tools.ViewPlaceholders.Plan;
using static DinerEscape.Game.Inventory.ItemManager;

namespace DinerEscape.Tests.Content;

/// <summary>The item-use table against the art: what a row names is there, and its items and flags hang together.</summary>
public class ItemUseTableTests
{
    private static IReadOnlyList<ItemUse> Rows => ItemUses.All;

    /// <summary>
    /// The wall hole and the DJ door hide elements outside the rows, so their names are added by
    /// hand.
    /// </summary>
    private static IEnumerable<string> NamedElements() =>
        Rows.SelectMany(r => r.Shows.Concat(r.Hides)).Concat(ItemUses.WallHoleOpened.Hides).Concat(ItemUses.DJDoorOpened.Hides);

    [Fact]
    public void Every_element_a_row_names_is_a_field_of_the_gimmicks_and_an_element_of_the_views()
    {
        using var main = new MainHost();
        var names = NamedElements().Distinct().ToList();
        Assert.Empty(names.Except(ItemGimmicks.FieldNames));
        Assert.DoesNotContain(names, n => main.Host.Runtime.FindElement(n) == null);
    }

    [Fact]
    public void Every_item_use_handler_runs_rows_of_the_table_and_every_row_has_its_handler()
    {
        var handlers = typeof(ItemGimmicks).GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Select(m => m.Name).Where(n => n.StartsWith("UseItem") || n.StartsWith("GetItem")).Order().ToList();
        // The count is pinned: adding or removing a handler means changing this number as well as
        // the table.
        Assert.Equal(22, handlers.Count);
        // Several rows may share a handler, so their names are made distinct. The method names are
        // not, so an overload would appear twice and fail the comparison.
        Assert.Equal(handlers, Rows.Select(r => r.Handler).Distinct().Order());
    }

    [Fact]
    public void The_list_of_rows_holds_every_row_of_the_table_once()
    {
        var declared = typeof(ItemUses).GetProperties(BindingFlags.Public | BindingFlags.Static)
            .Where(p => p.PropertyType == typeof(ItemUse)).Select(p => (ItemUse)p.GetValue(null)!);
        // Rows are compared by reference, so two rows with equal contents still count as two. Sets
        // hide repeats, which is why the next line counts the rows again.
        Assert.Equal(declared.ToHashSet(ReferenceEqualityComparer.Instance), Rows.ToHashSet(ReferenceEqualityComparer.Instance));
        Assert.Equal(Rows.Count, Rows.Distinct(ReferenceEqualityComparer.Instance).Count());
    }

    [Fact]
    public void Every_use_hotspot_of_the_art_runs_a_row_or_an_animation()
    {
        // These handlers play animations and have no row, so the check below excuses them.
        var animations = new[] { "OnUseRemocon", "OnUseWire", "OnWallButton", "OnWallHole" };
        var hotspots = ViewPlan.Views.Concat(ItemPlan.Pictures).SelectMany(v => v.AllNodes())
            .Where(n => n.Kind == NodeKind.Use).Select(n => ViewIds.UseHandler(n.Id)).Distinct();
        // The check runs one way: a hotspot without a row fails, but a row without a hotspot is
        // not reported here.
        Assert.Empty(hotspots.Except(animations).Except(Rows.Select(r => r.Handler)));
    }

    [Fact]
    public void Every_item_a_row_needs_or_uses_up_can_get_into_the_box()
    {
        using var main = new MainHost();
        // An item has a source if some row gives it or the scene has a pick-up for it. Whether the
        // player can reach that source in time is not tested.
        var given = Rows.Select(r => r.Gives).OfType<Items>().ToHashSet();
        var wanted = Rows.SelectMany(r => r.UsesUp.Concat(r.Needs is { } n ? [n] : [])).Distinct();
        Assert.DoesNotContain(wanted, i => !given.Contains(i) && main.Host.Runtime.FindElement(ViewIds.PickupPrefix + i) == null);
    }

    [Fact]
    public void A_row_that_gives_an_item_does_not_use_it_up_and_one_that_opens_a_picture_gives_its_item()
    {
        Assert.DoesNotContain(Rows, r => r.Gives is { } g && r.UsesUp.Contains(g));
        Assert.DoesNotContain(Rows, r => r.Picture == UsePicture.OpensGiven && r.Gives == null);
    }

    [Fact]
    public void Rows_that_set_one_flag_differ_only_in_the_item_they_need()
    {
        // The two halves of the key join from either side, and either battery can go into either bay: the items
        // that the rows of one flag need may stand in for each other.
        foreach (var sharing in Rows.Where(r => r.Sets != null).GroupBy(r => r.Sets))
        {
            // Items needed by any row of the group are written as "needed" before comparing. If
            // one row needs and uses up A and another needs and uses up B, both read "needed" and
            // match; any other item used up keeps its name and must be the same in each row.
            var needed = sharing.Select(r => r.Needs).ToHashSet();
            string Effect(ItemUse r) => string.Join("|",
                r.Move, string.Join(",", r.UsesUp.Select(i => needed.Contains(i) ? "needed" : i.ToString())), r.Gives, r.Sound,
                r.Picture, string.Join(",", r.Shows), string.Join(",", r.Hides), r.Success, r.Refusal, r.Retires, string.Join(",", r.Order));
            Assert.Single(sharing.Select(Effect).Distinct());
        }
    }

    /// <summary>
    /// The handlers are compared in sequence, so moving these rows within ItemUses.All changes the
    /// result too.
    /// </summary>
    [Fact]
    public void Only_uses_of_an_item_that_stays_held_set_no_flag_or_take_nothing()
    {
        // Taking out of a container tests nothing and saves nothing of its own; the last key saves nothing at all.
        Assert.Equal([nameof(ItemGimmicks.GetItemButtonCan), nameof(ItemGimmicks.GetItemBatteryBottle), nameof(ItemGimmicks.UseItemLastKey)],
            Rows.Where(r => r.Sets == null).Select(r => r.Handler));
        Assert.All(Rows.Where(r => r.Needs == null), r => Assert.Null(r.Sound));
    }
}
