/*
 * Compares two ways out of an item's enlarged picture: a second tap on the selected slot, and the
 * picture's own close control. Both tests start from WithScrewDriver, which picks the item up by
 * taps alone, and then read the selection from the static ItemBox.instance, so the host must still
 * be alive when they assert.
 */
using DinerEscape.Game.Inventory;

namespace DinerEscape.Tests.Content.Play;

/// <summary>The selected slot tapped again: first its picture opens, then picture and selection both go.</summary>
public class ItemDeselectTests
{
    private static MainHost WithScrewDriver()
    {
        var main = new MainHost();
        main.Tap("zoomA@JukeBoxArea", "zoomA@ZoomJukeBox", "pickup-ScrewDriver");
        return main;
    }

    [Fact]
    public void Tapping_the_selected_slot_with_its_picture_open_closes_the_picture_and_clears_the_selection()
    {
        using var main = WithScrewDriver();
        // Tapping the box selects the slot and brings up its zoom button, which then opens the
        // picture.
        main.Tap("box-ScrewDriver", "zoomButton-ScrewDriver");
        Assert.True(main.Shown("zoomItemImage-ScrewDriver") && main.Shown("itemCloseButton"));

        main.Tap("zoomButton-ScrewDriver");

        Assert.False(main.Shown("zoomItemImage-ScrewDriver") || main.Shown("zoomBacks") || main.Shown("itemCloseButton"));
        Assert.Null(ItemBox.instance!.Selected);
        Assert.False(main.Shown("selectedLine-ScrewDriver") || main.Shown("zoomButton-ScrewDriver"));
        // The item itself is kept: its slot still takes a tap, so it can be selected again.
        Assert.True(main.Host.CanTap("box-ScrewDriver"));
    }

    [Fact]
    public void The_close_control_only_closes_the_picture_and_keeps_the_selection()
    {
        using var main = WithScrewDriver();
        main.Tap("box-ScrewDriver", "zoomButton-ScrewDriver", "itemCloseButton");
        Assert.False(main.Shown("zoomItemImage-ScrewDriver"));
        Assert.Equal(ItemManager.Items.ScrewDriver, ItemBox.instance!.Selected);
    }
}
