/*
 * Gives wheel locks of differing symbol types one shape that tests can share, and tabulates the
 * mechanics expected of each. A test takes a row from All by name, builds a LockScene and hands it
 * to the row's Probe delegate, which finds the lock in that scene and wraps it through Of. Faces
 * and pictures are then read live from the lock as plain integers. The theory-data properties
 * filter the same table, so a new row joins the tests that fit it without further work.
 */
using DinerEscape.Content.Puzzles;
using DinerEscape.Game.Puzzles;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Visuals;
using static DinerEscape.Game.Audio.SESoundData;
using static DinerEscape.Game.Inventory.ItemManager;
using static DinerEscape.Game.Navigation.MoveManager;
using static DinerEscape.Game.State.SaveManager;

namespace DinerEscape.Tests.Game.Puzzles;

/// <summary>A wheel lock as a test sees it, whatever its symbol type. Keys are named by the panel builders.</summary>
public sealed record WheelProbe(
    string Name, bool TwoWay, SceneObject Panel, int Wheels, Func<int, int> Face, Func<int, Visual?> Shown,
    IReadOnlyList<Visual> Sprites, Action<int> Forward, Action<int>? Back, Action? Enter)
{
    /// <summary>
    /// A two-way row passes its lower key's handler as forward, hence "down"; a one-way lock has a
    /// single key per wheel. Wheel 2 of DJBooth is "DJBooth-down-2", that of Locker
    /// "Locker-wheel-2".
    /// </summary>
    public string ForwardKey(int wheel) => TwoWay ? $"{Name}-down-{wheel}" : $"{Name}-wheel-{wheel}";
    /// <summary>
    /// The name is built without a check, so look at TwoWay first; Back is null on a one-way lock.
    /// </summary>
    public string BackKey(int wheel) => $"{Name}-up-{wheel}";
    public string EnterKey => $"{Name}-enter";
    /// <summary>
    /// Each call makes a new array, so faces kept from before a tap don't follow the lock.
    /// </summary>
    public int[] Faces => Enumerable.Range(0, Wheels).Select(Face).ToArray();
}

/// <summary>
/// What the game design says of each wheel lock's mechanics; the answer, the flags and the hint are its row in the
/// content, so what these tests check of them is that the lock does what its row says. <paramref name="Condition"/>
/// is a condition of the lock's own besides its row's prerequisite.
/// </summary>
public sealed record WheelMember(
    string Name, GameStages View, int[] Answer, int Initial, int First, int Last, bool TwoWay, SE Press,
    SE? Refusal, Action<CoreScene>? Condition, LockFacts Row, SE[] SoundsBeforeTheChime,
    GameStages ViewAfterOpening, Func<LockScene, WheelProbe> Probe)
{
    /// <summary>
    /// Does nothing but isn't null, so MeetPrerequisite returns it instead of turning to the row's
    /// own prerequisite. It must stay above All: static initializers run in textual order, and
    /// below it Gasoline would be given a null condition.
    /// </summary>
    private static readonly Action<CoreScene> None = _ => { };

    /// <summary>What makes the lock openable, or null when nothing has to come first.</summary>
    public Action<CoreScene>? MeetPrerequisite => Condition ?? (Row.Prerequisite is { } flag ? FlagSet(flag) : null);

    public Flag Solved => Row.Solved;
    public HintList Topic => Row.Hint;

    /// <summary>
    /// The flag is set only when the returned action is run against a scene, which WheelFixture
    /// does before it walks to the lock's view.
    /// </summary>
    private static Action<CoreScene> FlagSet(Flag flag) => s => s.Save.SetGimmickFlag(flag);

    /// <summary>
    /// Initial may lie outside First to Last: DJBooth starts on 12 while its keys run through 0 to
    /// 11. Names must be unique, as ToDictionary throws on a duplicate and no test could then use
    /// the table.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, WheelMember> All = new[]
    {
        new WheelMember(nameof(DJBooth), GameStages.B1FDJAreaDJButtonG, Ints(PuzzleAnswers.DJBooth), 12, 0, 11, true,
            SE.MetalButton, SE.WoodButton, null, LockRows.DJBooth,
            [SE.FootStep], GameStages.B1FDJArea,
            s => { var l = s.Lock<DJBooth>(); return Of(l, l.djBoothGimmick, l.OnBottomChengeButton, l.OnUpperChengeButton, l.OnEnterKey); }),
        new WheelMember(nameof(LastKeyBox), GameStages.StaffRoomAreaSecretKeyBox, Ints(PuzzleAnswers.LastKeyBox), 12, 0, 11, true,
            SE.PasswardButton, SE.PasswardButton, null, LockRows.LastKeyBox,
            [], GameStages.StaffRoomAreaSecretKeyBox,
            s => { var l = s.Lock<LastKeyBox>(); return Of(l, l.lastKeyGimmick, l.OnBottomChengeButton, l.OnUpperChengeButton, l.OnEnterKey); }),
        new WheelMember(nameof(WhiteShelf), GameStages.LeftAreaShelfWhite, Ints(PuzzleAnswers.WhiteShelf), 22, 0, 21, true,
            SE.PasswardButton, SE.WoodButton, null, LockRows.WhiteShelf,
            [], GameStages.LeftAreaShelfWhite,
            s => { var l = s.Lock<WhiteShelf>(); return Of(l, l.whiteShelfGimmick, l.OnBottomChengeButton, l.OnUpperChengeButton, l.OnEnterKey); }),
        new WheelMember(nameof(DrinkWagon), GameStages.MapAreaWagonG, Ints(PuzzleAnswers.DrinkWagon), 0, 0, 9, false,
            SE.PasswardButton, SE.PasswardButton, null, LockRows.DrinkWagon,
            [], GameStages.MapAreaWagonG,
            s => { var l = s.Lock<DrinkWagon>(); return Of(l, l.drinkWagonGimmick, l.OnChangeButton, null, l.OnEnterKey); }),
        new WheelMember(nameof(EnergyDrink), GameStages.INKitchenRightEnergyDrinkG, Ints(PuzzleAnswers.EnergyDrink), 0, 0, 9, false,
            SE.PasswardButton, SE.PasswardButton, null, LockRows.EnergyDrink,
            [], GameStages.INKitchenRightEnergyDrinkG,
            s => { var l = s.Lock<EnergyDrink>(); return Of(l, l.energyDrinkGimmick, l.OnChangeButton, null, l.OnEnterKey); }),
        new WheelMember(nameof(Refrigerator), GameStages.INKitchenLeftRefrigeratorG, Ints(PuzzleAnswers.Refrigerator), 0, 0, 9, false,
            SE.PasswardButton, SE.PasswardButton, null, LockRows.Refrigerator,
            [], GameStages.INKitchenLeftRefrigeratorG,
            s => { var l = s.Lock<Refrigerator>(); return Of(l, l.refrigeratorGimmick, l.OnChangeButton, null, l.OnEnterKey); }),
        new WheelMember(nameof(Locker), GameStages.StaffRoomAreaLockerG, Ints(PuzzleAnswers.Locker), 0, 1, 5, false,
            SE.PasswardButton, SE.PasswardButton, null, LockRows.Locker,
            [], GameStages.StaffRoomAreaLockerG,
            s => { var l = s.Lock<Locker>(); return Of(l, l.lockerGimmick, l.OnChangeButton, null, l.OnEnterKey); }),
        new WheelMember(nameof(Gasoline), GameStages.LeftAreaCarAreaGasolin, Ints(PuzzleAnswers.Gasoline), 0, 0, 5, false,
            SE.MetalButton, null, None, LockRows.Gasoline,
            [], GameStages.LeftAreaCarAreaGasolin,
            s => { var l = s.Lock<Gasoline>(); return Of(l, l.gasolineGimmick, l.OnChangeButton, null, null); }),
        new WheelMember(nameof(ShowCase), GameStages.INKitchenRightShowcaseG, Ints(PuzzleAnswers.ShowCase), 4, 0, 3, false,
            SE.PasswardButton, null, s => s.Box.SetItem(Items.OrderMemo), LockRows.ShowCase,
            [], GameStages.INKitchenRightShowcaseG,
            s => { var l = s.Lock<ShowCase>(); return Of(l, l.showCaseGimmick, l.OnChangeButton, null, null); }),
    }.ToDictionary(m => m.Name);

    /// <summary>
    /// Read from the refusal sound, so a row without one must also pass null as its enter handler,
    /// as Gasoline and ShowCase do.
    /// </summary>
    public bool HasEnterKey => Refusal != null;

    public static TheoryData<string> Names => new(All.Keys);
    public static TheoryData<string> WithEnterKey => new(All.Values.Where(m => m.HasEnterKey).Select(m => m.Name));
    public static TheoryData<string> WithEnterKeyAndPrerequisite =>
        new(All.Values.Where(m => m.HasEnterKey && m.MeetPrerequisite != null).Select(m => m.Name));
    public static TheoryData<string> SelfChecking => new(All.Values.Where(m => !m.HasEnterKey).Select(m => m.Name));
    /// <summary>
    /// Goes by the row's TwoWay, while the probe derives its own from the back handler. The two
    /// have to agree in each row, or the tests would look for keys under the wrong names.
    /// </summary>
    public static TheoryData<string> TwoWayMembers => new(All.Values.Where(m => m.TwoWay).Select(m => m.Name));

    /// <summary>Presses of the forward key that bring a wheel from a face to a value.</summary>
    public int PressesFrom(int face, int value)
    {
        // One check more than there are symbols, because a start outside the range costs an extra
        // press: DJBooth from 12 reaches 0 after one press and 11 only after twelve. A face
        // already on the value returns 0.
        for (int presses = 0; presses <= Last - First + 1; presses++)
        {
            if (face == value) return presses;
            // Covers both kinds of outside start: 12 goes past Last 11 and becomes 0, and Locker's
            // 0 becomes 1, its First. Within the range, Locker from 5 to 2 goes 5, 1, 2, which is
            // two presses.
            face = face + 1 > Last ? First : face + 1;
        }
        // Reached after a full round without a match, as with 0 asked of a Locker wheel that has
        // already left its starting face.
        throw new ArgumentOutOfRangeException(nameof(value), value, $"{Name}'s wheels never show it");
    }

    public override string ToString() => Name;

    private static int[] Ints<T>(IEnumerable<T> symbols) where T : struct, Enum => SequenceMember.Ints(symbols);

    /// <summary>
    /// The presence of a back handler decides TwoWay and with it the key names. The face and
    /// picture delegates go through the lock at each call, whereas the wheel count is fixed when
    /// the probe is made.
    /// </summary>
    private static WheelProbe Of<T>(WheelLock<T> l, SceneObject panel, Action<int> forward, Action<int>? back, Action? enter)
        where T : struct, Enum =>
        new(l.GetType().Name, back != null, panel, l.currentAlphabets.Length, i => Convert.ToInt32(l.currentAlphabets[i]),
            i => l.buttons[i].Sprite, l.resourceSprites, forward, back, enter);
}
