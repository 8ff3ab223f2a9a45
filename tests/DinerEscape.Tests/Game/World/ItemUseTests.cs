/*
 * Runs the rows of ItemUses.All through the ItemGimmicks handlers they name and compares the
 * result with the row itself. Played sets up a scene and performs one successful use; the step
 * tests then look at one aspect each, such as the move, the items, the flag or the message. The
 * failure cases take a snapshot around a refused tap instead. The last tests cover what the table
 * does not show, such as two items selected at once or uses made one after another.
 */
using DinerEscape.Game.Navigation;
using DinerEscape.Game.World;
using DinerEscape.Tools.ViewPlaceholders;
using static DinerEscape.Game.Inventory.ItemManager;
using static DinerEscape.Game.Navigation.MoveManager;
using static DinerEscape.Game.State.SaveManager;
using Sel = DinerEscape.Game.Inventory.ItemSelect.SlectedItem;

namespace DinerEscape.Tests.Game.World;

/// <summary>
/// The item-use table run through its handlers: each kind of step does what its row says, in every row that names
/// it, and a refused tap changes nothing but its refusal.
/// </summary>
public class ItemUseTests
{
    public static IReadOnlyList<ItemUse> Rows => ItemUses.All;

    /// <summary>
    /// The tests receive an index and look the row up in Rows, so a number in a failing test's name
    /// is the row's position in the table.
    /// </summary>
    public static TheoryData<int> AllRows => new(Enumerable.Range(0, Rows.Count));

    public static TheoryData<int> RowsThatMove => new(Enumerable.Range(0, Rows.Count).Where(i => Rows[i].Move != ViewMove.None));

    /// <summary>Where the tap happens: the view that holds the row's hotspot in the art, so its move has somewhere to go.</summary>
    public static GameStages? StartView(ItemUse row)
    {
        // The wire goes into the hole through the hole's animation, whose hotspot stands for it.
        var hotspot = ViewIdsOf(row.Handler == nameof(ItemGimmicks.UseItemWire) ? "OnUseWire" : row.Handler);
        // Takes the first view that contains one of the hotspot ids. The result is null when no
        // view has one or when the view's name is not a GameStages member, and the callers then
        // stay in the view the scene starts in.
        var view = ViewPlan.Views.FirstOrDefault(v => v.AllNodes().Any(n => hotspot.Contains(n.Id)));
        return view != null && Enum.TryParse<GameStages>(view.Name, out var stage) ? stage : null;
    }

    /// <summary>
    /// A hotspot may be drawn once or as a left and a right half, so one handler can stand behind
    /// up to three ids.
    /// </summary>
    private static HashSet<string> ViewIdsOf(string handler) =>
        [$"use-{handler}", $"use-{handler}-Left", $"use-{handler}-Right"];

    /// <summary>
    /// The needed item is usually among those used up as well, and Distinct keeps it from being
    /// given twice. A row that needs nothing and uses nothing up yields an empty array.
    /// </summary>
    private static Items[] Held(ItemUse row) => row.UsesUp.Concat(row.Needs is { } n ? [n] : []).Distinct().ToArray();

    /// <summary>
    /// The handler must be a public method without parameters and without overloads. A name in the
    /// table that has no such method ends in a null reference here, and an exception thrown inside
    /// the handler arrives wrapped in a TargetInvocationException.
    /// </summary>
    private static void Invoke(ItemGimmicks g, string handler) => typeof(ItemGimmicks).GetMethod(handler)!.Invoke(g, null);

    private static Dictionary<string, bool> Fields(WorldScene w) => ItemGimmicks.FieldNames.ToDictionary(n => n, n => w.El(n).IsShown);

    /// <summary>One successful use: the row's items held, its item selected, a picture and a message open.</summary>
    private sealed class Played : IDisposable
    {
        /// <summary>
        /// The order of the set-up matters. Navigating comes first, because a change of view would
        /// close the picture and the message opened below, and the audio is cleared last so that
        /// only the use itself is heard. W exists already, since property initializers run before
        /// this body.
        /// </summary>
        public Played(ItemUse row)
        {
            Row = row;
            var s = W.Core;
            if (StartView(row) is { } view) Navigate.To(s.Nav, view);
            Start = s.Nav.CurrentStage;
            W.Give(Held(row));
            if (row.Needs is { } needs) W.Select(needs);
            // The memo picture and the message are bait: they let the tests tell a step that
            // closes something from one that leaves it alone. The memo itself is not put into the
            // box.
            s.Box.ShowItemZoomImage(Sel.OrderMemo);
            s.Messages.ShowMessage("前", "before");
            // What the row shows is hidden first, so finding it visible afterwards proves that the
            // use showed it. The fields are recorded after this, as the state to compare with.
            foreach (var name in row.Shows) W.El(name).Hide();
            FieldsBefore = Fields(W);
            s.Host.Audio.Clear();
            Invoke(W.Gimmicks, row.Handler);
        }

        public ItemUse Row { get; }
        public WorldScene W { get; } = new();
        public CoreScene S => W.Core;
        public GameStages Start { get; }
        public Dictionary<string, bool> FieldsBefore { get; }

        public void Dispose() => W.Dispose();
    }

    [Theory]
    [MemberData(nameof(RowsThatMove))]
    public void The_move_step_goes_back_with_a_footstep_or_steps_out_of_the_wagon_close_up_without_one(int index)
    {
        using var p = new Played(Rows[index]);
        if (p.Row.Move == ViewMove.Back)
        {
            // The expected view is computed from the view the tap was made in, with the same table
            // of moves the game uses, so the test does not list destinations.
            Assert.Equal(Moves.Target(p.Start, Move.Back), p.S.Nav.CurrentStage);
            Assert.Equal("FootStep", p.S.Effects.First());
        }
        else
        {
            // The other kind of move is tied to a single pair of views, so a row that uses it from
            // anywhere else fails on the starting view.
            Assert.Equal((GameStages.MapAreaWagonRockIG, GameStages.MapArea), (p.Start, p.S.Nav.CurrentStage));
            Assert.DoesNotContain("FootStep", p.S.Effects);
        }
    }

    [Fact]
    public void The_step_out_of_the_wagon_close_up_stays_in_any_other_view()
    {
        using var w = new WorldScene();
        Navigate.To(w.Core.Nav, GameStages.MapArea);
        w.Give(Items.WagonKey);
        w.Select(Items.WagonKey);
        w.Gimmicks.UseItemWagonKey();
        // The step out works only from the close-up, but the rest of the use goes ahead: the view
        // stays and the flag is still set.
        Assert.Equal(GameStages.MapArea, w.Core.Nav.CurrentStage);
        Assert.True(w.Core.Save.GetGimmickFlag(Flag.UseWagonKey));
    }

    [Theory]
    [MemberData(nameof(AllRows))]
    public void The_use_up_and_give_step_takes_out_and_puts_in_what_the_row_names_and_saves_it(int index)
    {
        using var p = new Played(Rows[index]);
        var box = p.S.Box;
        // For a row that uses nothing up the loop body does not run, and the check on the needed
        // item below covers it. An item used up must be both out of the box and recorded as used,
        // or a restart would bring it back.
        foreach (var item in p.Row.UsesUp)
            Assert.True(!box.GetItem(item) && p.S.Save.GetUsedItemData(item), $"{item} used up");
        if (p.Row.Gives is { } given) Assert.True(box.GetItem(given) && p.S.Save.GetItemData(given), $"{given} given");
        // A use that uses nothing up keeps its item held and selected, so it can be used again.
        if (p.Row.Needs is { } needs)
            Assert.Equal(p.Row.UsesUp.Count == 0, box.GetItem(needs) && box.HasItem((Sel)needs));
    }

    [Theory]
    [MemberData(nameof(AllRows))]
    public void The_flag_step_sets_the_row_s_flag_and_no_other(int index)
    {
        using var p = new Played(Rows[index]);
        var set = Enum.GetValues<Flag>().Where(f => f != Flag.Max && p.S.Save.GetGimmickFlag(f));
        // The expected list has one flag or none, and the whole set of flags is compared with it,
        // so an extra flag fails as well as a missing one.
        Assert.Equal(p.Row.Sets is { } flag ? [flag] : Array.Empty<Flag>(), set);
    }

    [Theory]
    [MemberData(nameof(AllRows))]
    public void The_sound_step_plays_the_row_s_sound_and_no_other(int index)
    {
        using var p = new Played(Rows[index]);
        // Footsteps belong to the move step and are tested there. They are filtered out so that a
        // row that moves and a row that stays can be compared in the same way.
        var sounds = p.S.Effects.Where(e => e != "FootStep").ToArray();
        Assert.Equal(p.Row.Sound is { } se ? [se.ToString()] : Array.Empty<string>(), sounds);
    }

    [Theory]
    [MemberData(nameof(AllRows))]
    public void The_picture_step_closes_the_enlarged_picture_opens_the_given_item_s_or_leaves_it(int index)
    {
        using var p = new Played(Rows[index]);
        var box = p.S.Box;
        bool memo = box.zoomItemImages[(int)Items.OrderMemo].IsShown;
        // A move closes the pictures by itself; a use that moves and leaves the picture is not in the table.
        switch (p.Row.Picture)
        {
            case UsePicture.Closes: Assert.False(memo || box.zoomBacks.IsShown); break;
            case UsePicture.StaysOpen: Assert.True(memo && box.zoomBacks.IsShown); break;
            // This case needs a row that gives something; with Gives null, reading its value would
            // throw. The memo picture must be gone, as the given item's picture takes its place.
            case UsePicture.OpensGiven: Assert.True(box.zoomItemImages[(int)p.Row.Gives!.Value].IsShown && box.zoomBacks.IsShown && !memo); break;
        }
    }

    [Theory]
    [MemberData(nameof(AllRows))]
    public void The_elements_step_shows_and_hides_what_the_row_names_and_nothing_else(int index)
    {
        using var p = new Played(Rows[index]);
        // Starts from a copy of the state before the use and applies the row's changes to it.
        // Elements the row does not name keep their old value in the copy, so an unexpected change
        // to one of them fails the comparison. A name in both lists would be expected hidden, as
        // Hides is applied last.
        var expected = new Dictionary<string, bool>(p.FieldsBefore);
        foreach (var name in p.Row.Shows) expected[name] = true;
        foreach (var name in p.Row.Hides) expected[name] = false;
        Assert.Equal(expected, Fields(p.W));
    }

    [Theory]
    [MemberData(nameof(AllRows))]
    public void The_message_step_shows_the_success_after_the_box_was_hidden_and_a_take_leaves_the_box_alone(int index)
    {
        using var p = new Played(Rows[index]);
        var m = p.S.Messages;
        // Three outcomes are possible: a row with a success text shows it, a take without one
        // leaves the earlier message standing, and a use without one leaves the box hidden.
        if (p.Row.Success is { } ok) Assert.Equal((ok.Jp, ok.En, true), (m.messageJP.Text, m.messageEN.Text, m.messageFrame.IsShown));
        else if (p.Row.Needs == null) Assert.Equal(("前", "before", true), (m.messageJP.Text, m.messageEN.Text, m.messageFrame.IsShown));
        else Assert.False(m.messageFrame.IsShown);
    }

    [Theory]
    [MemberData(nameof(AllRows))]
    public void The_hint_step_retires_the_row_s_topic_and_no_other(int index)
    {
        using var p = new Played(Rows[index]);
        // The saved array is read directly to find the retired topics. The next check adds that
        // neither the hint nor the answer of the retired topic is on screen.
        var retired = Enum.GetValues<HintList>().Where(h => h != HintList.Max && p.S.Save.saveData.setHint[(int)h]);
        Assert.Equal(p.Row.Retires is { } topic ? [topic] : Array.Empty<HintList>(), retired);
        if (p.Row.Retires is { } t) Assert.False(p.W.Hints.rewardHint[(int)t].IsShown || p.W.Hints.rewardAnswer[(int)t].IsShown);
    }

    [Theory]
    [MemberData(nameof(AllRows))]
    public void Every_order_runs_each_step_once_and_moves_before_it_opens_a_message_or_a_picture(int index)
    {
        var order = Rows[index].Order.ToList();
        // Both sides are sorted, so this compares contents only: a step left out or listed twice
        // changes the sorted list and fails.
        Assert.Equal(Enum.GetValues<UseStep>().Order(), order.Order());
        // A change of view hides the message box and closes the enlarged pictures.
        Assert.True(order.IndexOf(UseStep.Move) < order.IndexOf(UseStep.Message));
        Assert.True(order.IndexOf(UseStep.Move) < order.IndexOf(UseStep.Picture));
    }

    [Fact]
    public void Four_uses_depart_from_the_common_order()
    {
        // Where keeps the table's order, so the expected names must be listed in the order of
        // their rows. A row given an order of its own has to be added here.
        var departing = Rows.Where(r => !r.Order.SequenceEqual(ItemUse.CommonOrder)).Select(r => r.Handler);
        Assert.Equal([nameof(ItemGimmicks.UseItemCanOpener), nameof(ItemGimmicks.UseItemWire),
            nameof(ItemGimmicks.UseItemBlackLight), nameof(ItemGimmicks.UseItemRemoconWall)], departing);
    }

    /// <summary>
    /// HeldNotSelected has the right items in the box with none selected, WrongItem has them there
    /// with the order memo selected, and Nothing leaves the box empty.
    /// </summary>
    public enum Selection { HeldNotSelected, WrongItem, Nothing }

    public static TheoryData<int, Selection> FailureCases
    {
        get
        {
            var data = new TheoryData<int, Selection>();
            // Rows that need no item are skipped, because they cannot be refused for a missing
            // selection. The others give three cases each.
            for (int i = 0; i < Rows.Count; i++)
                if (Rows[i].Needs != null)
                    foreach (var sel in Enum.GetValues<Selection>()) data.Add(i, sel);
            return data;
        }
    }

    /// <summary>
    /// Joins into one string what a refused tap must leave alone: the visible elements, the item
    /// boxes, the selection lines, the stored text and the view. Message and sounds are left out
    /// because the test checks them separately.
    /// </summary>
    private static string Snapshot(WorldScene w) =>
        string.Join(",", ItemGimmicks.FieldNames.Select(n => w.El(n).IsShown ? "1" : "0"))
        + "|" + string.Join(",", w.Core.Box.boxes.Select(b => b.IsShown ? "1" : "0"))
        + "|" + string.Join(",", w.Core.Box.selectedLines.Select(b => b.IsShown ? "1" : "0"))
        + "|" + w.Core.Store.GetString(SAVE_KEY) + "|" + w.Core.Nav.CurrentStage;

    [Theory]
    [MemberData(nameof(FailureCases))]
    public void Without_the_item_selected_the_use_changes_nothing_but_its_refusal(int index, Selection selection)
    {
        var row = Rows[index];
        using var w = new WorldScene();
        var s = w.Core;
        if (StartView(row) is { } view) Navigate.To(s.Nav, view);
        if (selection != Selection.Nothing) w.Give(Held(row));
        if (selection == Selection.WrongItem)
        {
            w.Give(Items.OrderMemo);
            w.Select(Items.OrderMemo);
        }
        // Taken after giving and selecting, because both change the boxes, the lines and the
        // stored text. A snapshot made earlier would differ even when the tap did nothing.
        var before = Snapshot(w);
        s.Host.Audio.Clear();

        Invoke(w.Gimmicks, row.Handler);

        Assert.Equal(before, Snapshot(w));
        Assert.Empty(s.Effects);
        // A row without a refusal text must stay silent, so the frame, which nothing in the set-up
        // has opened, has to remain hidden.
        if (row.Refusal is { } no)
            Assert.Equal((no.Jp, no.En, true), (s.Messages.messageJP.Text, s.Messages.messageEN.Text, s.Messages.messageFrame.IsShown));
        else
            Assert.False(s.Messages.messageFrame.IsShown);
    }

    [Fact]
    public void The_locker_socket_takes_a_button_only_while_exactly_one_is_selected()
    {
        using var w = new WorldScene();
        w.Give(Items.ButtonField, Items.ButtonCan);
        // The selection lines are shown directly to bring about two selected items at once. Either
        // button alone would fit a locker, yet with both lines showing neither is used up and no
        // sound is played.
        w.Core.Box.selectedLines[(int)Items.ButtonField].Show();
        w.Core.Box.selectedLines[(int)Items.ButtonCan].Show();
        w.Gimmicks.UseItemLockerButton();
        Assert.True(w.Core.Box.GetItem(Items.ButtonField) && w.Core.Box.GetItem(Items.ButtonCan));
        Assert.Empty(w.Core.Effects);
    }

    [Fact]
    public void A_battery_bay_asks_for_each_battery_in_turn_so_one_tap_puts_in_one()
    {
        using var w = new WorldScene();
        w.Give(Items.BatteryField, Items.BatteryBottle);
        w.Core.Box.selectedLines[(int)Items.BatteryField].Show();
        w.Core.Box.selectedLines[(int)Items.BatteryBottle].Show();
        w.Gimmicks.UseItemBatteryFirst();
        // Using the field battery up clears the selection, so the bottle's is no longer asked for.
        Assert.Equal((false, true), (w.Core.Box.GetItem(Items.BatteryField), w.Core.Box.GetItem(Items.BatteryBottle)));
        // One sound confirms that one battery went in; a second use within the same tap would have
        // added another.
        Assert.Single(w.Core.Effects);
    }

    [Fact]
    public void Taking_the_can_button_uses_up_the_can_and_taking_the_bottle_battery_uses_up_the_drink_and_closes()
    {
        using var w = new WorldScene();
        w.Give(Items.Can, Items.EnergyDrink);
        w.Core.Box.ShowItemZoomImage(Sel.Can);
        w.Gimmicks.GetItemButtonCan();
        Assert.False(w.Core.Box.GetItem(Items.Can));
        // The can is gone from the box while its enlarged picture stays open, so this take does
        // not close pictures. The battery's take below does, and it closes even the picture of
        // another item.
        Assert.True(w.Core.Box.zoomItemImages[(int)Items.Can].IsShown);
        w.Gimmicks.GetItemBatteryBottle();
        Assert.False(w.Core.Box.GetItem(Items.EnergyDrink));
        Assert.False(w.Core.Box.zoomItemImages[(int)Items.Can].IsShown);
    }

    [Fact]
    public void Uses_that_use_nothing_up_repeat_and_keep_the_item_selected()
    {
        using var w = new WorldScene();
        w.Give(Items.RemoteControlOn);
        w.Select(Items.RemoteControlOn);
        w.Gimmicks.UseItemDJBooth();
        w.Gimmicks.UseItemDJBooth();
        Assert.True(w.Core.Box.HasItem(Sel.RemoteControlOn));
        Assert.Equal(2, w.Core.Effects.Count(e => e == "ClearGimmick"));
        w.Gimmicks.UseItemRemoconWall();
        w.Core.Messages.HideMessageBox();
        // The remote opened this door in other tests. The refusal here shows that the use on the
        // wall ended its selection, while the two uses on the booth before it did not.
        w.Door.OnUseRemocon();
        Assert.Equal(("扉は開かないようだ.", "This door doesn't seem to open"), (w.Core.Messages.messageJP.Text, w.Core.Messages.messageEN.Text));
    }
}
