/*
 * Holds the names used in code against the elements in the planned art, since a mismatch between
 * them would not stop the build. Some tests compare the plan with handler names found by
 * reflection or with fixed lists of ids. Others start the main scene and look up elements, press
 * hotspots or reload it after changing the save.
 */
using System.Reflection;
using DinerEscape.Content.Scenes.Main;
using DinerEscape.Content.Views;
using DinerEscape.Game.Messages;
using DinerEscape.Game.Scenes;
using DinerEscape.Game.State;
using DinerEscape.Game.World;
using DinerEscape.Runtime.Elements;
using DinerEscape.Tools.ViewPlaceholders;
using DinerEscape.Tools.ViewPlaceholders.Plan;
using static DinerEscape.Game.Inventory.ItemManager;

namespace DinerEscape.Tests.Content;

/// <summary>What the world's components bind is there in the art, and every use hotspot in the art has its handler.</summary>
public class ContentIntegrityTests
{
    /// <summary>
    /// Only the classes listed here are checked, so a new gimmick class with element fields has to
    /// be added.
    /// </summary>
    private static readonly Type[] WorldGimmicks =
        [typeof(ItemGimmicks), typeof(GimmickAnimationDoor), typeof(GimmickAnimationHole), typeof(GimmickAnimationPoster), typeof(GimmickAnimationWindow)];

    /// <summary>Fields bound to an element whose id is not the field's name.</summary>
    private static readonly Dictionary<string, string> Aliases = new() { ["zoomButtonA"] = "zoomA@RestRoomAreaRestRoomHole" };

    /// <summary>
    /// Joins the views and the item pictures, so a hotspot inside an enlarged item counts like one
    /// in a room.
    /// </summary>
    private static IEnumerable<PlannedNode> AllPlanned() =>
        ViewPlan.Views.Concat(ItemPlan.Pictures).SelectMany(v => v.AllNodes());

    [Fact]
    public void Every_element_field_of_the_world_gimmicks_has_its_element_in_the_scene()
    {
        using var main = new MainHost();
        // The type must be exactly SceneObject; a field declared as a derived type, such as
        // Button, is passed over.
        var fields = WorldGimmicks.SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Instance))
            .Where(f => f.FieldType == typeof(SceneObject)).Select(f => f.Name).Distinct();
        // A field is looked up by its own name unless Aliases gives another id, as it does for
        // zoomButtonA.
        var missing = fields.Where(f => main.Host.Runtime.FindElement(Aliases.GetValueOrDefault(f, f)) == null).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void Use_hotspots_and_item_use_handlers_match_one_to_one()
    {
        // Inherited methods are left out. The four names added by hand serve use hotspots but lack
        // the UseItem prefix, so a handler named in another way must be added here too.
        var handlers = typeof(ItemGimmicks).GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Select(m => m.Name).Where(n => n.StartsWith("UseItem"))
            .Concat(["OnUseRemocon", "OnUseWire", "OnWallButton", "OnWallHole"]).ToHashSet();
        var hotspots = AllPlanned().Where(n => n.Kind == NodeKind.Use).Select(n => ViewIds.UseHandler(n.Id)).ToHashSet();
        // A hotspot without a handler always fails; the reverse direction allows the single
        // exception below.
        Assert.Empty(hotspots.Except(handlers));
        // The wire goes in through the hole's animation; the two GetItem handlers go with their pick-ups.
        Assert.Equal(new[] { "UseItemWire" }, handlers.Except(hotspots));
    }

    [Theory]
    [InlineData("KitchenShelf")]
    [InlineData("Blender")]
    [InlineData("JukeBox")]
    [InlineData("RedShelf")]
    [InlineData("DJBooth")]
    [InlineData("LastKeyBox")]
    [InlineData("WhiteShelf")]
    [InlineData("DrinkWagon")]
    [InlineData("EnergyDrink")]
    [InlineData("Refrigerator")]
    [InlineData("Locker")]
    [InlineData("Gasoline")]
    [InlineData("ShowCase")]
    public void Every_lock_has_a_place_for_its_panel(string lockName) =>
        Assert.Contains(AllPlanned(), n => n.Kind == NodeKind.Lock && n.Id == ViewIds.LockPrefix + lockName);

    [Theory]
    [InlineData("kitchenShelfOpen")]
    [InlineData("cameraWindow")]
    [InlineData("clearGard")]
    [InlineData("goOutside")]
    public void The_locks_and_the_menu_find_their_other_elements(string id) =>
        Assert.Contains(AllPlanned(), n => n.Id == id);

    /// <summary>
    /// The ids come from the plan, so a new talk or camera hotspot gets its own test case without a
    /// change here.
    /// </summary>
    public static TheoryData<string> TalkAndCameraIds()
    {
        var data = new TheoryData<string>();
        foreach (var n in AllPlanned().Where(n => n.Kind is NodeKind.Talk or NodeKind.Camera)) data.Add(n.Id);
        return data;
    }

    [Theory]
    [MemberData(nameof(TalkAndCameraIds))]
    public void Talk_hotspots_show_a_remark_and_camera_hotspots_take_their_photograph(string id)
    {
        using var main = new MainHost();
        // Empties the sound record, so that a "Camera" sound found later comes from this press and
        // not from starting the scene.
        main.Host.Audio.Clear();
        ((Button)main.Element(id)).Press();
        if (id.StartsWith(ViewIds.TalkPrefix))
        {
            Assert.True(main.Shown("messageFrame"));
            Assert.NotEqual("", MessageManager.instance!.messageJP.Text);
            Assert.NotEqual("", MessageManager.instance.messageEN.Text);
        }
        else
        {
            // The part of the id after the camera prefix names the photograph: prefix plus X must
            // show cameraPhoto-X.
            Assert.True(main.Element($"cameraPhoto-{ViewIds.Rest(id, ViewIds.CameraPrefix)}").IsShown);
            Assert.Contains("Camera", main.Host.Audio.OneShots);
        }
    }

    /// <summary>
    /// Both sides are sorted, so order does not matter, but a missing, extra or repeated id fails.
    /// </summary>
    [Fact]
    public void The_restore_only_pick_ups_are_the_planned_ones() =>
        Assert.Equal(AllPlanned().Where(n => n.HiddenByScene).Select(n => n.Id).Order(), ViewBindings.RestoreOnlyPickups.Order());

    [Fact]
    public void The_unseen_key_head_pick_up_puts_a_taken_key_head_back_after_a_restart()
    {
        using var main = new MainHost();
        Assert.False(main.Element("pickup-HeadOfBasementKey").IsShown);
        // Writes the item to the save alone, then loads the scene again and steps once, so the
        // item can reach the box only through the restore.
        SaveManager.instance!.SetItemData(Items.HeadOfBasementKey);
        main.Host.Runtime.LoadScene(SceneNames.Main);
        main.Host.Step();
        Assert.True(main.Shown("box-HeadOfBasementKey"));
    }
}
