using static DinerEscape.Game.Inventory.ItemManager;

namespace DinerEscape.Content.Views;

/// <summary>The id conventions of the view files, in one place for the loader, the scene and the tests.</summary>
public static class ViewIds
{
    public const string PickupPrefix = "pickup-";
    public const string UsePrefix = "use-";
    public const string TalkPrefix = "talk-";
    public const string CameraPrefix = "camera-";
    public const string LockPrefix = "lock-";

    /// <summary>
    /// Separates a glimpse's id from where it is seen: <c>pickup-ScrewDriver~JukeBoxArea</c> is the screwdriver as
    /// another view shows it from afar, shown exactly while the element before the separator is shown.
    /// </summary>
    public const char GlimpseSeparator = '~';

    /// <summary>A glimpse id for <paramref name="followed"/> as <paramref name="seenFrom"/> shows it.</summary>
    public static string Glimpse(string followed, string seenFrom) => $"{followed}{GlimpseSeparator}{seenFrom}";

    /// <summary>The element a glimpse follows (<c>pickup-ScrewDriver~JukeBoxArea</c>: <c>pickup-ScrewDriver</c>).</summary>
    public static bool TryGlimpseOf(string id, out string followed)
    {
        int at = id.IndexOf(GlimpseSeparator);
        followed = at > 0 ? id[..at] : "";
        return at > 0;
    }

    /// <summary>
    /// The item a pick-up id lies for (<c>pickup-ScrewDriver</c>: the screwdriver); false for any other id, a glimpse
    /// of a pick-up among them, and for a pick-up id that names no item.
    /// </summary>
    public static bool TryPickupItem(string id, out Items item)
    {
        item = Items.Max;
        return id.StartsWith(PickupPrefix, StringComparison.Ordinal) && !TryGlimpseOf(id, out _)
            && Enum.TryParse(Rest(id, PickupPrefix), out item) && item != Items.Max;
    }

    /// <summary>True for the five zoom ids, which repeat from view to view.</summary>
    public static bool IsZoom(string id) => id.Length == 5 && id.StartsWith("zoom", StringComparison.Ordinal) && id[4] is >= 'A' and <= 'E';

    /// <summary>The element name of a zoom hotspot: zoom ids are made unique by the view they sit in.</summary>
    public static string Zoom(char letter, string view) => $"zoom{letter}@{view}";

    /// <summary>The letter of a scoped zoom element name (<c>zoomC@MapArea</c>).</summary>
    public static bool TryZoomLetter(string elementName, out char letter)
    {
        letter = elementName.Length > 6 ? elementName[4] : '\0';
        return elementName.StartsWith("zoom", StringComparison.Ordinal) && elementName.Length > 6 && elementName[5] == '@' && letter is >= 'A' and <= 'E';
    }

    /// <summary>The element name an id gets in a view: zoom ids are scoped, every other id is kept.</summary>
    public static string ElementName(string id, string view) => IsZoom(id) ? Zoom(id[4], view) : id;

    /// <summary>The handler named by a <c>use-</c> id; anything after a further hyphen only tells places apart.</summary>
    public static string UseHandler(string id)
    {
        var rest = id[UsePrefix.Length..];
        int dash = rest.IndexOf('-');
        return dash < 0 ? rest : rest[..dash];
    }

    public static string Rest(string id, string prefix) => id[prefix.Length..];
}
