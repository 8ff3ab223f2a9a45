/*
 * Assembles four locks that are worked by direction keys. Each Add method creates the lock, builds
 * its panel in place, adds the lamp and the keys, and wires every key's tap to the lock's
 * OnClickButton with the direction as an int. The lock's public fields receive the panel and the
 * lamp before the lock is added to host and returned, so it is complete when it joins. Layout runs
 * from the content's size to its top left corner, and from there to each part.
 */
using DinerEscape.Game.Puzzles;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Visuals;
using static DinerEscape.Content.Puzzles.PanelKit;

namespace DinerEscape.Content.Puzzles;

// The four sequence locks: keys that each append one direction, and the red lamp of a wrong sequence.
public static partial class LockPanels
{
    /// <summary>The blender's dial between its L and R keys, the lamp above it.</summary>
    public static Blender AddBlender(SceneObject place, SceneObject host)
    {
        var blender = new Blender(LockRows.Blender);
        // The row is 150 + 30 + 280 + 30 + 150 = 640 wide; the height is the lamp, a space of 20
        // and the dial.
        const float dial = 280, keyW = 150, keyH = 130, gap = 30;
        const float contentW = keyW + gap + dial + gap + keyW, contentH = LampSize + 20 + dial;
        var panel = Panel(place, nameof(blender.blenderGimmick), nameof(Blender), contentW + 2 * Margin, contentH + 2 * Margin,
            fillPlace: true, "#bfe8da", "#6fb9a2");
        // Centred from the panel's own size, not the size asked for, because the panel is told to
        // fill its place.
        float x0 = (panel.Width - contentW) / 2, y0 = (panel.Height - contentH) / 2;
        blender.redLight = Lamp(panel, nameof(Blender), (panel.Width - LampSize) / 2, y0);
        // The dial starts 180 to the right of x0, and the keys, 130 high beside a dial of 280,
        // start 75 below its top.
        float dialX = x0 + keyW + gap, dialY = y0 + LampSize + 20, keyY = dialY + (dial - keyH) / 2;
        blender.blenderDial = Face(panel, $"{nameof(Blender)}-dial", dialX, dialY, dial, dial, KeyArt.Dial(dial));
        // The direction goes into the key's name as well as its tap, so each key can be told apart
        // by name.
        Key(panel, $"{nameof(Blender)}-{Blender.Drection.Left}", x0, keyY, keyW, keyH, KeyArt.Turn(keyW, keyH, clockwise: false))
            .OnTap(blender.OnClickButton, (int)Blender.Drection.Left);
        Key(panel, $"{nameof(Blender)}-{Blender.Drection.Right}", dialX + dial + gap, keyY, keyW, keyH, KeyArt.Turn(keyW, keyH, clockwise: true))
            .OnTap(blender.OnClickButton, (int)Blender.Drection.Right);
        // The marks are placed from the panel's width and the lamp's row, so y0 must be the same
        // value the lamp was given.
        AddTurnMarks(panel, blender, x0, y0);
        blender.blenderGimmick = panel;
        ShakeOnWrongGroup(panel, blender.redLight);
        return host.AddComponent(blender);
    }

    /// <summary>Four diagonal keys in a square, each pointing to its own corner, the lamp above them.</summary>
    public static JukeBox AddJukeBox(SceneObject place, SceneObject host)
    {
        var jukeBox = new JukeBox(LockRows.JukeBox);
        // Two keys and a gap make a square of 340; the lamp and a space of 24 come on top of that
        // in the height.
        const float key = 150, gap = 40, contentW = 2 * key + gap, contentH = LampSize + 24 + 2 * key + gap;
        var panel = Panel(place, nameof(jukeBox.jukeBoxGimmick), nameof(JukeBox), contentW + 2 * Margin, contentH + 2 * Margin,
            fillPlace: true, "#e3e7ea", "#9aa3ab");
        float x0 = (panel.Width - contentW) / 2, y0 = (panel.Height - contentH) / 2;
        jukeBox.redLight = Lamp(panel, nameof(JukeBox), (panel.Width - LampSize) / 2, y0);
        // The second row and the second column each start 190 after the first, one key plus one
        // gap.
        float top = y0 + LampSize + 24, bottom = top + key + gap, right = x0 + key + gap;
        // Keeps a key's name, picture and tapped value on the same direction; only the angle has
        // to be matched by hand.
        void Corner(JukeBox.Drection d, float x, float y, float angle) =>
            Key(panel, $"{nameof(JukeBox)}-{d}", x, y, key, key, KeyArt.Arrow(key, key, angle)).OnTap(jukeBox.OnClickButton, (int)d);
        // Angles run clockwise from up, so up and to the left is 315, or 45 short of a full turn.
        Corner(JukeBox.Drection.LeftUp, x0, top, 315);
        Corner(JukeBox.Drection.RightUp, right, top, 45);
        Corner(JukeBox.Drection.LeftDown, x0, bottom, 225);
        Corner(JukeBox.Drection.RightDown, right, bottom, 135);
        jukeBox.jukeBoxGimmick = panel;
        ShakeOnWrongGroup(panel, jukeBox.redLight);
        return host.AddComponent(jukeBox);
    }

    /// <summary>
    /// A small plate with the L and R keys on the shelf's closed doors. The doors are <c>kitchenShelfOpen</c>; a view
    /// that draws its own may pass them, otherwise plain doors fill the place.
    /// </summary>
    public static KitchenShelf AddKitchenShelf(SceneObject place, SceneObject host, SceneObject? kitchenShelfOpen = null)
    {
        var shelf = new KitchenShelf(LockRows.KitchenShelf);
        // The right side of ?? runs only when no doors were passed, so a view with its own doors
        // does not get a second pair.
        shelf.kitchenShelfOpen = kitchenShelfOpen
            ?? Cover(place, nameof(shelf.kitchenShelfOpen), KeyArt.Doors(nameof(KitchenShelf), place.Width, place.Height));
        // Two keys and a gap give a row of 440; the height is the lamp, a space of 20 and a key of
        // 140.
        const float keyW = 200, keyH = 140, gap = 40, contentW = 2 * keyW + gap, contentH = LampSize + 20 + keyH;
        var panel = Panel(place, nameof(shelf.kitchenShelfGimmick), nameof(KitchenShelf), contentW + 2 * Margin, contentH + 2 * Margin,
            fillPlace: false, "#f6ecd2", "#d8c9a3");
        // With fillPlace false the parts start at Margin instead of being centred, so this layout
        // counts on the panel having the size asked for.
        shelf.redLight = Lamp(panel, nameof(KitchenShelf), (panel.Width - LampSize) / 2, Margin);
        float keyY = Margin + LampSize + 20;
        // 270 degrees turns the upward arrow to the left; the other key uses 90 for the right.
        Key(panel, $"{nameof(KitchenShelf)}-{KitchenShelf.Drection.Left}", Margin, keyY, keyW, keyH, KeyArt.Arrow(keyW, keyH, 270, "#7a4522"))
            .OnTap(shelf.OnClickButton, (int)KitchenShelf.Drection.Left);
        Key(panel, $"{nameof(KitchenShelf)}-{KitchenShelf.Drection.Right}", Margin + keyW + gap, keyY, keyW, keyH, KeyArt.Arrow(keyW, keyH, 90, "#7a4522"))
            .OnTap(shelf.OnClickButton, (int)KitchenShelf.Drection.Right);
        shelf.kitchenShelfGimmick = panel;
        ShakeOnWrongGroup(panel, shelf.redLight);
        return host.AddComponent(shelf);
    }

    /// <summary>A cross keypad (the centre key and four arrows), the lamp above it.</summary>
    public static RedShelf AddRedShelf(SceneObject place, SceneObject host)
    {
        var shelf = new RedShelf(LockRows.RedShelf);
        // Three keys and two gaps make the cross 3 * 130 + 2 * 16 = 422 on each side.
        const float key = 130, gap = 16, cross = 3 * key + 2 * gap, contentH = LampSize + 24 + cross;
        var panel = Panel(place, nameof(shelf.redShelfGimmick), nameof(RedShelf), cross + 2 * Margin, contentH + 2 * Margin,
            fillPlace: true, "#e0455a", "#9c0c22");
        float x0 = (panel.Width - cross) / 2, y0 = (panel.Height - contentH) / 2;
        shelf.redLight = Lamp(panel, nameof(RedShelf), (panel.Width - LampSize) / 2, y0);
        float top = y0 + LampSize + 24;
        // Columns and rows count from 0 at the top left, in steps of 146, so the centre key lies
        // at x0 + 146. The grid's four corners stay empty.
        void Pad(RedShelf.Drection d, int column, int row, Visual art) =>
            Key(panel, $"{nameof(RedShelf)}-{d}", x0 + column * (key + gap), top + row * (key + gap), key, key, art)
                .OnTap(shelf.OnClickButton, (int)d);
        const string keyColour = "#3a3f45";
        Pad(RedShelf.Drection.Up, 1, 0, KeyArt.Arrow(key, key, 0, keyColour));
        Pad(RedShelf.Drection.Left, 0, 1, KeyArt.Arrow(key, key, 270, keyColour));
        Pad(RedShelf.Drection.center, 1, 1, KeyArt.Dot(key, key, keyColour));
        Pad(RedShelf.Drection.Right, 2, 1, KeyArt.Arrow(key, key, 90, keyColour));
        Pad(RedShelf.Drection.Down, 1, 2, KeyArt.Arrow(key, key, 180, keyColour));
        shelf.redShelfGimmick = panel;
        ShakeOnWrongGroup(panel, shelf.redLight);
        return host.AddComponent(shelf);
    }

    /// <summary>The turn marks in the lamp's row, ending short of the lamp.</summary>
    private static void AddTurnMarks(SceneObject panel, Blender blender, float x0, float y0)
    {
        const float mark = 30, gap = 8;
        // The row ends 24 to the left of the lamp and is centred on the lamp's height.
        float right = (panel.Width - LampSize) / 2 - 24, y = y0 + (LampSize - mark) / 2;
        var filled = new List<SceneObject>();
        for (int i = 0; i < Blender.AnswerLength; i++)
        {
            // Counted back from the right end, so the last mark ends exactly at right whatever the
            // answer's length. With a length of 4, the first mark would start at right - 144,
            // which is four marks of 30 and three gaps of 8.
            float x = right - (Blender.AnswerLength - i) * (mark + gap) + gap;
            Face(panel, $"{nameof(Blender)}-mark-{i}", x, y, mark, mark, KeyArt.TurnMark(mark, filled: false));
            // The filled mark lies on the empty one at the same spot and starts hidden, so showing
            // or hiding it is enough to change the mark.
            var on = Face(panel, $"{nameof(Blender)}-markOn-{i}", x, y, mark, mark, KeyArt.TurnMark(mark, filled: true));
            on.Hide();
            // The list runs from left to right: index 0 is the leftmost mark.
            filled.Add(on);
        }
        panel.AddComponent(new TurnMarks(blender, filled));
    }
}
