/*
 * Spells out as data which item a tap needs and what follows from it, so that one generic runner
 * in ItemGimmicks serves every row. Use and its two siblings check Needs against the selected
 * item, then Run walks Order, and each step reads its own properties; one left unset makes its
 * step do nothing, except that a move is made in any case. ShownNext filters All by Needs to find
 * what the selected item would bring up. Static initialisers run from top to bottom, so a row
 * copied by "with" must stand below its source, and All below the rows it lists.
 */
using DinerEscape.Game.Navigation;
using static DinerEscape.Game.Audio.SESoundData;
using static DinerEscape.Game.Inventory.ItemManager;
using static DinerEscape.Game.State.SaveManager;
using G = DinerEscape.Game.World.ItemGimmicks;

namespace DinerEscape.Game.World;

/// <summary>
/// The item uses of the main scene, one row each, read by <see cref="ItemGimmicks"/> for the tap and for the
/// restore. A handler with two rows tells its items apart (the locker's two buttons, the two batteries).
/// </summary>
public static class ItemUses
{
    /// <summary>
    /// Element names are looked up by reflection among the public fields of ItemGimmicks, and an
    /// unknown one throws when the Elements step reaches it; nameof lets the compiler catch a
    /// renamed field first. With no Success, a use that works is answered by the sound and the
    /// hidden element alone.
    /// </summary>
    public static ItemUse BubbleCleaner { get; } = new(nameof(G.UseItemBubbleCleaner), Items.BubbleCleaner)
    {
        UsesUp = [Items.BubbleCleaner],
        Sets = Flag.UseBubbleCleaner,
        Sound = SE.Cleaner,
        Picture = UsePicture.Closes,
        Hides = [nameof(G.drinkDispenserBefore)],
        Refusal = ("黒く塗られている", "Painted black."),
    };

    /// <summary>
    /// Either way the tap is answered: the refusal when the cloth is not selected, the success text
    /// when it is. Message follows Elements in the common order, so the text comes once
    /// drinkDispenserOnBubble is hidden.
    /// </summary>
    public static ItemUse KitchenCloth { get; } = new(nameof(G.UseItemKitchenCloth), Items.KitchenCloth)
    {
        UsesUp = [Items.KitchenCloth],
        Sets = Flag.UseKitchenCloth,
        Sound = SE.Cloth,
        Picture = UsePicture.Closes,
        Hides = [nameof(G.drinkDispenserOnBubble)],
        Success = ("綺麗になった", "Wiped clean."),
        Refusal = ("泡がついている", "Bubbles adhering."),
    };

    /// <summary>
    /// Has no Refusal, so a tap without the screwdriver selected does nothing. One use hides the
    /// three elements together, in the order listed.
    /// </summary>
    public static ItemUse ScrewDriver { get; } = new(nameof(G.UseItemScrewDriver), Items.ScrewDriver)
    {
        UsesUp = [Items.ScrewDriver],
        Sets = Flag.UseScrewDriver,
        Sound = SE.ClearGimmick,
        Picture = UsePicture.Closes,
        Hides = [nameof(G.posterBefore), nameof(G.twoPoster), nameof(G.inCounterAreaBefore)],
    };

    /// <summary>
    /// Move comes first in the common order, so the view has already gone back when the key is used
    /// up and the door element is hidden.
    /// </summary>
    public static ItemUse StaffRoomKey { get; } = new(nameof(G.UseItemStaffRoomKey), Items.StaffRoomKey)
    {
        Move = ViewMove.Back,
        UsesUp = [Items.StaffRoomKey],
        Sets = Flag.UseStaffRoomKey,
        Sound = SE.ClearGimmick,
        Picture = UsePicture.Closes,
        Hides = [nameof(G.staffRoomDoorBefore)],
    };

    /// <summary>
    /// Shares its handler with LockerButtonCan, so Needs has to differ between the two:
    /// UseTheOneSelected runs a row only when exactly one matches. Each row sets its own flag and
    /// hides its own element, so the buttons can go in either order.
    /// </summary>
    public static ItemUse LockerButtonField { get; } = new(nameof(G.UseItemLockerButton), Items.ButtonField)
    {
        UsesUp = [Items.ButtonField],
        Sets = Flag.UseButtonA,
        Sound = SE.ClearGimmick,
        Picture = UsePicture.Closes,
        Hides = [nameof(G.leftLockerButton)],
        Retires = HintList.SetLockerButton,
    };

    /// <summary>
    /// The counterpart for the other button. With ButtonCan selected, UseButtonB is set and
    /// rightLockerButton hidden, while the left side stays as it was.
    /// </summary>
    public static ItemUse LockerButtonCan { get; } = new(nameof(G.UseItemLockerButton), Items.ButtonCan)
    {
        UsesUp = [Items.ButtonCan],
        Sets = Flag.UseButtonB,
        Sound = SE.ClearGimmick,
        Picture = UsePicture.Closes,
        Hides = [nameof(G.rightLockerButton)],
    };

    // The hint goes before the lid opens.
    public static ItemUse CanOpener { get; } = new(nameof(G.UseItemCanOpener), Items.CanOpener)
    {
        UsesUp = [Items.CanOpener],
        Sets = Flag.UseCanOpener,
        Sound = SE.ClearGimmick,
        Shows = [nameof(G.openCan)],
        Hides = [nameof(G.zoomBefore)],
        Retires = HintList.UseCanOpener,
        Order = [UseStep.Move, UseStep.UseUpAndGive, UseStep.Flag, UseStep.Sound, UseStep.Picture, UseStep.Hint, UseStep.Elements, UseStep.Message],
    };

    /// <summary>
    /// With Needs null, Use skips the selection test and Run leaves the message box alone. The row
    /// only uses up the can; it names no item in Gives. Such a row must not go through
    /// UseTheOneSelected or UseEachSelected, which read Needs.Value and would throw.
    /// </summary>
    public static ItemUse ButtonCanTaken { get; } = new(nameof(G.GetItemButtonCan), null) { UsesUp = [Items.Can] };

    /// <summary>
    /// The move here is ClearGimmickBack, where the other rows that name a move have Back. One key
    /// clears two elements, so both names belong in Hides.
    /// </summary>
    public static ItemUse WagonKey { get; } = new(nameof(G.UseItemWagonKey), Items.WagonKey)
    {
        Move = ViewMove.ClearGimmickBack,
        UsesUp = [Items.WagonKey],
        Sets = Flag.UseWagonKey,
        Sound = SE.ClearGimmick,
        Picture = UsePicture.Closes,
        Hides = [nameof(G.mapAreaBefore), nameof(G.restroomBefore)],
    };

    /// <summary>
    /// Names no move, so Make gets the default value of ViewMove. The wire and the gasoline
    /// elements go under the one flag UseNippers.
    /// </summary>
    public static ItemUse Nippers { get; } = new(nameof(G.UseItemNippers), Items.Nippers)
    {
        UsesUp = [Items.Nippers],
        Sets = Flag.UseNippers,
        Sound = SE.ClearGimmick,
        Picture = UsePicture.Closes,
        Hides = [nameof(G.wireBefore), nameof(G.gasolineBefore)],
    };

    /// <summary>
    /// Follows the same pattern as Nippers: the item is used up and the flag set before the picture
    /// closes and the two elements are hidden.
    /// </summary>
    public static ItemUse Spanner { get; } = new(nameof(G.UseItemSpanner), Items.Spanner)
    {
        UsesUp = [Items.Spanner],
        Sets = Flag.UseSpanner,
        Sound = SE.ClearGimmick,
        Picture = UsePicture.Closes,
        Hides = [nameof(G.plateBefore), nameof(G.carBefore)],
    };

    // The hotspot on the enlarged head, with the tip selected.
    public static ItemUse CombineTipBasementKey { get; } = new(nameof(G.UseItemCombineTipBasementKey), Items.TipOfBasementKey)
    {
        UsesUp = [Items.HeadOfBasementKey, Items.TipOfBasementKey],
        Gives = Items.BasementKey,
        Sets = Flag.UseCombineBasementKey,
        Sound = SE.GetItem,
        Picture = UsePicture.OpensGiven,
        Retires = HintList.CombineBasementKey,
    };

    // The hotspot on the enlarged tip, with the head selected: the same join from the other side.
    public static ItemUse CombineHeadBasementKey { get; } =
        CombineTipBasementKey with { Handler = nameof(G.UseItemCombineHeadBasementKey), Needs = Items.HeadOfBasementKey };

    // The head's picture opens before the flag and the sound.
    public static ItemUse Wire { get; } = new(nameof(G.UseItemWire), Items.Wire)
    {
        Move = ViewMove.Back,
        UsesUp = [Items.Wire],
        Gives = Items.HeadOfBasementKey,
        Sets = Flag.UseWire,
        Sound = SE.ClearGimmick,
        Picture = UsePicture.OpensGiven,
        Order = [UseStep.Move, UseStep.UseUpAndGive, UseStep.Picture, UseStep.Flag, UseStep.Sound, UseStep.Elements, UseStep.Message, UseStep.Hint],
    };

    /// <summary>
    /// Needs the item that the two combine rows give, so it can run only after the head and the tip
    /// have been joined.
    /// </summary>
    public static ItemUse BasementKey { get; } = new(nameof(G.UseItemBasementKey), Items.BasementKey)
    {
        Move = ViewMove.Back,
        UsesUp = [Items.BasementKey],
        Sets = Flag.UseBasementKey,
        Sound = SE.ClearGimmick,
        Picture = UsePicture.Closes,
        Hides = [nameof(G.basementDoorBefore)],
    };

    /// <summary>
    /// Picture is not set and so defaults to StaysOpen: the enlarged picture remains while
    /// openBottole is shown and then zoomRBBefore hidden within it.
    /// </summary>
    public static ItemUse BottleOpener { get; } = new(nameof(G.UseItemBottleOpener), Items.BottleOpener)
    {
        UsesUp = [Items.BottleOpener],
        Sets = Flag.UseBottleOpener,
        Sound = SE.BottleOpen,
        Shows = [nameof(G.openBottole)],
        Hides = [nameof(G.zoomRBBefore)],
    };

    /// <summary>
    /// Needs no selected item, like ButtonCanTaken, but also closes the enlarged picture once the
    /// drink is used up. It sets no flag, so FlagHides.Of would throw for it.
    /// </summary>
    public static ItemUse BatteryBottleTaken { get; } = new(nameof(G.GetItemBatteryBottle), null)
    {
        UsesUp = [Items.EnergyDrink],
        Picture = UsePicture.Closes,
    };

    /// <summary>
    /// The flag records that a first battery is in, not which one. Putting in BatteryField and then
    /// BatteryBottle sets UseCombineBatteryA and then UseCombineBatteryB, and so does the reverse
    /// order.
    /// </summary>
    public static ItemUse BatteryFirstField { get; } = new(nameof(G.UseItemBatteryFirst), Items.BatteryField)
    {
        UsesUp = [Items.BatteryField],
        Sets = Flag.UseCombineBatteryA,
        Sound = SE.ClearGimmick,
        Shows = [nameof(G.combineFirst)],
    };

    /// <summary>
    /// Takes its handler, flag, sound and shown element from BatteryFirstField, so a change there
    /// applies here too. Needs and UsesUp have to change together, or the battery used up would not
    /// be the one selected.
    /// </summary>
    public static ItemUse BatteryFirstBottle { get; } =
        BatteryFirstField with { Needs = Items.BatteryBottle, UsesUp = [Items.BatteryBottle] };

    /// <summary>
    /// The battery and the switched-off remote are used up before RemoteControlOn is given, and the
    /// Picture step then opens the picture of that new item. remoteControlOnImage is hidden only
    /// after that, in the Elements step.
    /// </summary>
    public static ItemUse BatterySecondField { get; } = new(nameof(G.UseItemBatterySecond), Items.BatteryField)
    {
        UsesUp = [Items.BatteryField, Items.RemoteControlOff],
        Gives = Items.RemoteControlOn,
        Sets = Flag.UseCombineBatteryB,
        Sound = SE.ClearGimmick,
        Picture = UsePicture.OpensGiven,
        Hides = [nameof(G.remoteControlOnImage)],
        Retires = HintList.CombineRemoCon,
    };

    /// <summary>
    /// A "with" expression replaces the whole list, so RemoteControlOff has to be named again here;
    /// without it the old remote would stay beside the new one.
    /// </summary>
    public static ItemUse BatterySecondBottle { get; } =
        BatterySecondField with { Needs = Items.BatteryBottle, UsesUp = [Items.BatteryBottle, Items.RemoteControlOff] };

    // The message comes before the two elements go.
    public static ItemUse BlackLight { get; } = new(nameof(G.UseItemBlackLight), Items.RemoteControlOn)
    {
        Move = ViewMove.Back,
        Sets = Flag.UseRemoConBlackLight,
        Sound = SE.ClearGimmick,
        Picture = UsePicture.Closes,
        Hides = [nameof(G.blackLightBefore), nameof(G.zoomButton)],
        Success = ("反応した音がなった", "I heard the remote control respond."),
        Retires = HintList.UseRemoConDoorBlackLight,
        Order = [UseStep.Move, UseStep.UseUpAndGive, UseStep.Flag, UseStep.Sound, UseStep.Picture, UseStep.Message, UseStep.Elements, UseStep.Hint],
    };

    /// <summary>
    /// UsesUp stays empty, as in BlackLight, because the same remote control serves several rows;
    /// RemoconWall is the one that uses it up.
    /// </summary>
    public static ItemUse DJBooth { get; } = new(nameof(G.UseItemDJBooth), Items.RemoteControlOn)
    {
        Sets = Flag.UseRemoConDJ,
        Sound = SE.ClearGimmick,
        Picture = UsePicture.Closes,
        Hides = [nameof(G.djBoothBefore), nameof(G.maruBefore), nameof(G.chefZoom)],
    };

    // The remote control is used up only after the two elements go.
    public static ItemUse RemoconWall { get; } = new(nameof(G.UseItemRemoconWall), Items.RemoteControlOn)
    {
        UsesUp = [Items.RemoteControlOn],
        Sets = Flag.UseRemoConWall,
        Sound = SE.ClearGimmick,
        Picture = UsePicture.Closes,
        Hides = [nameof(G.staffroomBefore), nameof(G.recordsBefore)],
        Retires = HintList.FindLastKeyBox,
        Order = [UseStep.Move, UseStep.Flag, UseStep.Sound, UseStep.Picture, UseStep.Elements, UseStep.UseUpAndGive, UseStep.Message, UseStep.Hint],
    };

    // Saves nothing: after a restart the exit door is shut again and the key still held.
    public static ItemUse LastKey { get; } = new(nameof(G.UseItemLastKey), Items.LastKey)
    {
        Sound = SE.ClearGimmick,
        Picture = UsePicture.Closes,
        Hides = [nameof(G.exitDoor)],
    };

    /// <summary>Every row, in the order of the handlers.</summary>
    public static IReadOnlyList<ItemUse> All { get; } =
    [
        BubbleCleaner, KitchenCloth, ScrewDriver, StaffRoomKey, LockerButtonField, LockerButtonCan, CanOpener, ButtonCanTaken,
        WagonKey, Nippers, Spanner, CombineTipBasementKey, Wire, CombineHeadBasementKey, BasementKey, BottleOpener,
        BatteryBottleTaken, BatteryFirstField, BatteryFirstBottle, BatterySecondField, BatterySecondBottle, BlackLight, DJBooth,
        RemoconWall, LastKey,
    ];

    /// <summary>The end states of two animations that the restore sets from their flags (the animations do not).</summary>
    public static FlagHides WallHoleOpened { get; } = new(Flag.UseHandle, [nameof(G.holeBefore), nameof(G.rightAreaBefore)]);

    /// <summary>
    /// No row sets UseRemoConDoor, just as none sets UseHandle, so both groups are written out by
    /// hand instead of being made with FlagHides.Of.
    /// </summary>
    public static FlagHides DJDoorOpened { get; } = new(Flag.UseRemoConDoor, [nameof(G.djDoorBefore), nameof(G.djAreaBefore)]);

    /// <summary>A restore group that is only "this flag hides these".</summary>
    public sealed record FlagHides(Flag Flag, IReadOnlyList<string> Hides)
    {
        /// <summary>
        /// Takes only the flag and Hides from the row: Spanner gives UseSpanner with plateBefore
        /// and carBefore. Elements in Shows are not carried over, so a row such as CanOpener needs
        /// its openCan handled elsewhere. A row without a flag, such as LastKey, throws.
        /// </summary>
        public static FlagHides Of(ItemUse use) =>
            new(use.Sets ?? throw new ArgumentException($"{use.Handler} sets no flag.", nameof(use)), use.Hides);
    }
}
