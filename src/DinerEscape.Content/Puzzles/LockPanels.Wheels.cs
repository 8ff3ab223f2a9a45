/*
 * Builds the panels of the wheel locks and ties each one to its lock object. The public methods
 * share one path: make the lock from its row in LockRows, let TwoWayPanel or OneWayPanel lay out
 * keys and faces under place, store the returned panel in the lock's gimmick field, then attach
 * the lock to host. The layout methods also write to the lock, setting resourceSprites and filling
 * buttons in wheel order, and they read currentAlphabets for the number of wheels and their first
 * symbols. After that a key passes its wheel's index to the lock's handler, and Enter calls the
 * lock and a check that shakes the panel.
 */
using DinerEscape.Game.Puzzles;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Visuals;
using static DinerEscape.Content.Puzzles.PanelKit;

namespace DinerEscape.Content.Puzzles;

// The seven wheel locks with an Enter key. Two-way wheels have an up and a down key; a one-way wheel is its own key.
public static partial class LockPanels
{
    private const string StepKeyColour = "#5b6770";

    public static DJBooth AddDJBooth(SceneObject place, SceneObject host)
    {
        var booth = new DJBooth(LockRows.DJBooth);
        // The panel element takes its name from the field and its keys take theirs from the class,
        // as in DJBooth-up-0, so renaming either in code also renames elements that a view may
        // look up.
        booth.djBoothGimmick = TwoWayPanel(place, nameof(DJBooth), nameof(booth.djBoothGimmick), booth, Letters<DJBooth.AlphabetList>(),
            booth.OnUpperChengeButton, booth.OnBottomChengeButton, booth.OnEnterKey, fillPlace: true, "#3b2a6b", "#1b1236");
        // Attached last, when the panel field, the sprites and the faces are already filled in.
        return host.AddComponent(booth);
    }

    public static LastKeyBox AddLastKeyBox(SceneObject place, SceneObject host)
    {
        var box = new LastKeyBox(LockRows.LastKeyBox);
        box.lastKeyGimmick = TwoWayPanel(place, nameof(LastKeyBox), nameof(box.lastKeyGimmick), box, Letters<LastKeyBox.AlphabetList>(),
            box.OnUpperChengeButton, box.OnBottomChengeButton, box.OnEnterKey, fillPlace: true, "#e3e7ea", "#8f979f");
        return host.AddComponent(box);
    }

    /// <summary>
    /// The wheels sit behind the shelf's glass front, <c>cameraWindow</c>; a view that draws its own may pass it,
    /// otherwise a plain framed pane fills the place.
    /// </summary>
    public static WhiteShelf AddWhiteShelf(SceneObject place, SceneObject host, SceneObject? cameraWindow = null)
    {
        var shelf = new WhiteShelf(LockRows.WhiteShelf);
        // The glass has to be added before the panel: both are children of place and later
        // children lie on top, so the other order would put the glass over the keys. Panel moves
        // only place.Visual into itself, so this cover stays a separate child of place.
        shelf.cameraWindow = cameraWindow
            ?? Cover(place, nameof(shelf.cameraWindow), KeyArt.Glass(nameof(WhiteShelf), place.Width, place.Height));
        // With fillPlace false the panel is only as large as its keys need, which leaves the glass
        // visible around it when the place is larger.
        shelf.whiteShelfGimmick = TwoWayPanel(place, nameof(WhiteShelf), nameof(shelf.whiteShelfGimmick), shelf, Letters<WhiteShelf.AlphabetList>(),
            shelf.OnUpperChengeButton, shelf.OnBottomChengeButton, shelf.OnEnterKey, fillPlace: false, "#ffffff", "#d9dde0");
        return host.AddComponent(shelf);
    }

    public static DrinkWagon AddDrinkWagon(SceneObject place, SceneObject host)
    {
        var wagon = new DrinkWagon(LockRows.DrinkWagon);
        // A one-way wheel has a single handler, so a player who passes the wanted digit has to go
        // on round to it.
        wagon.drinkWagonGimmick = OneWayPanel(place, nameof(DrinkWagon), nameof(wagon.drinkWagonGimmick), wagon, Digits<DrinkWagon.NumbersList>(),
            FaceArt.DrumHeightRatio, wagon.OnChangeButton, wagon.OnEnterKey, "#e0455a", "#9c0c22");
        return host.AddComponent(wagon);
    }

    public static EnergyDrink AddEnergyDrink(SceneObject place, SceneObject host)
    {
        var cooler = new EnergyDrink(LockRows.EnergyDrink);
        cooler.energyDrinkGimmick = OneWayPanel(place, nameof(EnergyDrink), nameof(cooler.energyDrinkGimmick), cooler, Digits<EnergyDrink.NumbersList>(),
            FaceArt.DrumHeightRatio, cooler.OnChangeButton, cooler.OnEnterKey, "#6fe9ff", "#1d8fa8");
        return host.AddComponent(cooler);
    }

    public static Refrigerator AddRefrigerator(SceneObject place, SceneObject host)
    {
        var fridge = new Refrigerator(LockRows.Refrigerator);
        fridge.refrigeratorGimmick = OneWayPanel(place, nameof(Refrigerator), nameof(fridge.refrigeratorGimmick), fridge, Digits<Refrigerator.NumbersList>(),
            FaceArt.DrumHeightRatio, fridge.OnChangeButton, fridge.OnEnterKey, "#d7f0e8", "#8fc4b3");
        return host.AddComponent(fridge);
    }

    /// <summary>
    /// Six colour wheels. Two of their keys are missing in the story: the view covers two of the elements
    /// <c>Locker-wheel-0</c> … <c>Locker-wheel-5</c> with its sockets, drawn above the panel.
    /// </summary>
    public static Locker AddLocker(SceneObject place, SceneObject host)
    {
        var locker = new Locker(LockRows.Locker);
        // The height ratio of 1 makes the wheels square, to suit round discs. Each disc is chosen
        // by the name of the enum member, so those names must be ones that FaceArt.ColourDisc
        // knows.
        locker.lockerGimmick = OneWayPanel(place, nameof(Locker), nameof(locker.lockerGimmick), locker,
            Sprites<Locker.NumbersList>(c => FaceArt.ColourDisc(c.ToString())), 1f, locker.OnChangeButton, locker.OnEnterKey, "#8fa39a", "#5c6e66");
        return host.AddComponent(locker);
    }

    /// <summary>
    /// The member's name is the letter drawn, except for Blank, which is matched by its exact
    /// spelling and gets an empty drum.
    /// </summary>
    private static List<Visual> Letters<T>() where T : struct, Enum =>
        Sprites<T>(s => s.ToString() == "Blank" ? FaceArt.BlankDrum() : FaceArt.Letter(s.ToString()));

    /// <summary>
    /// Draws the member's numeric value and not its name, so the picture at list position v shows
    /// the digit v.
    /// </summary>
    private static List<Visual> Digits<T>() where T : struct, Enum =>
        Sprites<T>(s => FaceArt.Digit(Convert.ToInt32(s)));

    /// <summary>Up keys over the wheels, down keys under them, Enter below.</summary>
    private static SceneObject TwoWayPanel<T>(SceneObject place, string lockName, string panelName, WheelLock<T> wheels,
        List<Visual> sprites, Action<int> upper, Action<int> bottom, Action enter, bool fillPlace, string top, string bottomColour)
        where T : struct, Enum
    {
        int n = wheels.currentAlphabets.Length;
        // Shares the width among the wheels but keeps each column between 104 and 150. Six wheels
        // in a place 700 wide get (700 - 56) / 6 = 107.3 each; in one 500 wide the share of 74 is
        // raised to 104, and the panel grows to 6 * 104 + 56 = 680, wider than its place.
        float column = Math.Clamp((place.Width - 2 * Margin) / n, MinKey + 8, 150);
        // The 8 units taken off are the space between neighbours, so at the least column of 104 a
        // key is still MinKey wide.
        float keyW = column - 8, faceH = keyW * FaceArt.DrumHeightRatio;
        // This sum must match the rows placed below: up key, face, down key, a triple gap and
        // Enter. A row added to one and not the other pushes the content off centre.
        float contentW = n * column, contentH = MinKey + Gap + faceH + Gap + MinKey + 3 * Gap + EnterHeight;
        var panel = Panel(place, panelName, lockName, contentW + 2 * Margin, contentH + 2 * Margin, fillPlace, top, bottomColour);
        // The panel can be larger than asked for when it fills its place, so the content is
        // centred by the panel's real size.
        float x0 = (panel.Width - contentW) / 2, y0 = (panel.Height - contentH) / 2;
        float faceY = y0 + MinKey + Gap, downY = faceY + faceH + Gap;
        wheels.resourceSprites = sprites;
        for (int i = 0; i < n; i++)
        {
            // The 4 is half of the space between columns, which centres the key in its column.
            float x = x0 + i * column + 4;
            Key(panel, $"{lockName}-up-{i}", x, y0, keyW, MinKey, KeyArt.Arrow(keyW, MinKey, 0, StepKeyColour)).OnTap(upper, i);
            // Entry i of buttons is the face of wheel i, the same index its keys pass. The
            // symbol's value serves as the position in sprites, so the enum's values must run from
            // 0 without gaps.
            wheels.buttons.Add(Face(panel, $"{lockName}-face-{i}", x, faceY, keyW, faceH, sprites[Convert.ToInt32(wheels.currentAlphabets[i])]));
            Key(panel, $"{lockName}-down-{i}", x, downY, keyW, MinKey, KeyArt.Arrow(keyW, MinKey, 180, StepKeyColour)).OnTap(bottom, i);
        }
        EnterKey(panel, lockName, downY + MinKey + 3 * Gap, enter);
        return panel;
    }

    /// <summary>A row of wheels that are their own keys, and the Enter key below when the lock has one.</summary>
    private static SceneObject OneWayPanel<T>(SceneObject place, string lockName, string panelName, WheelLock<T> wheels,
        List<Visual> sprites, float heightRatio, Action<int> change, Action? enter, string top, string bottomColour)
        where T : struct, Enum
    {
        int n = wheels.currentAlphabets.Length;
        float column = Math.Clamp((place.Width - 2 * Margin) / n, MinKey + 8, 180);
        float faceW = column - 8, faceH = faceW * heightRatio;
        // Without an Enter key its height and the gap above it are left out, so the wheels alone
        // are centred.
        float contentW = n * column, contentH = faceH + (enter == null ? 0 : 3 * Gap + EnterHeight);
        var panel = Panel(place, panelName, lockName, contentW + 2 * Margin, contentH + 2 * Margin, fillPlace: true, top, bottomColour);
        float x0 = (panel.Width - contentW) / 2, y0 = (panel.Height - contentH) / 2;
        wheels.resourceSprites = sprites;
        for (int i = 0; i < n; i++)
        {
            // The key has no art of its own; the face added inside it at 0, 0 has the same size
            // and shows the current symbol.
            var key = Key(panel, $"{lockName}-wheel-{i}", x0 + i * column + 4, y0, faceW, faceH, null).OnTap(change, i);
            wheels.buttons.Add(Face(key, $"{lockName}-face-{i}", 0, 0, faceW, faceH, sprites[Convert.ToInt32(wheels.currentAlphabets[i])]));
        }
        if (enter != null) EnterKey(panel, lockName, y0 + faceH + 3 * Gap, enter);
        return panel;
    }

    /// <summary>
    /// The lock's handler is attached while the arguments are evaluated, so before the shake check.
    /// That order matters, because the check takes a panel still shown as a refusal and can only
    /// tell once the lock has judged the wheels.
    /// </summary>
    private static void EnterKey(SceneObject panel, string lockName, float y, Action enter) =>
        ShakeOnRefusedEnter(panel,
            Key(panel, $"{lockName}-enter", (panel.Width - EnterWidth) / 2, y, EnterWidth, EnterHeight, KeyArt.Enter(EnterWidth, EnterHeight))
                .OnTap(enter));
}
