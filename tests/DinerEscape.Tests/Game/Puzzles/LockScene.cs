using DinerEscape.Content.Puzzles;
using DinerEscape.Game.Hints;
using DinerEscape.Game.Navigation;
using DinerEscape.Headless;
using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Geometry;
using DinerEscape.Runtime.Scenes;
using DinerEscape.Tests.Game.Hints;
using static DinerEscape.Game.Navigation.MoveManager;

namespace DinerEscape.Tests.Game.Puzzles;

/// <summary>
/// The core main scene with the hint catalogue and all thirteen lock panels, each in a place of its own view as
/// the art gives it (or a generous default where that view is not drawn yet), built by the content's panel builders.
/// </summary>
public sealed class LockScene : IDisposable
{
    public const float PlaceX = 60, PlaceY = 150, PlaceWidth = 880, PlaceHeight = 700;

    public LockScene(MemoryStore? store = null) => Core = new CoreScene(store, Build);

    public CoreScene Core { get; }
    public HeadlessHost Host => Core.Host;
    public RewardHintManager Hints => RewardHintManager.instance!;
    public IEnumerable<string?> Effects => Core.Effects;
    public IEnumerable<string> Logged => Host.Log.Infos;

    public T Lock<T>() where T : Component => Host.Runtime.FindFirst<T>()!;

    public void Tap(string element) => Host.Tap(element);

    /// <summary>Forgets the sounds and log lines so far, so a test sees only what its own steps cause.</summary>
    public void Listen()
    {
        Host.Audio.Clear();
        Host.Log.Clear();
    }

    public void Reload() => Core.Reload();

    /// <summary>Walks the shortest way to a view through the navigator's own moves.</summary>
    public void GoTo(GameStages stage)
    {
        foreach (var move in NavigationPath.Between(Core.Nav.CurrentStage, stage))
        {
            var nav = Core.Nav;
            Action step = move switch
            {
                Move.Right => nav.OnRightArrow,
                Move.Left => nav.OnLeftArrow,
                Move.Back => nav.OnBackArrow,
                Move.A => nav.ZoomButtonA,
                Move.B => nav.ZoomButtonB,
                Move.C => nav.ZoomButtonC,
                Move.D => nav.ZoomButtonD,
                _ => nav.ZoomButtonE,
            };
            step();
        }
        Assert.Equal(stage, Core.Nav.CurrentStage);
    }

    public void Dispose() => Core.Dispose();

    private static void Build(SceneObject root, SceneRuntime runtime)
    {
        HintEntries.AddTo(root);
        var world = root.FindRequired("WorldRoot");
        var host = root.Add(new SceneObject("Locks"));

        SceneObject Place(GameStages view, string lockName)
        {
            var r = ArtPlaces.Of(view, lockName) ?? new RectF(PlaceX, PlaceY, PlaceWidth, PlaceHeight);
            var place = world.FindRequired(view.ToString()).Add(new SceneObject($"lock-{lockName}", r.Width, r.Height) { IsTapTarget = true });
            place.SetLocalPosition(r.X, r.Y);
            return place;
        }

        LockPanels.AddBlender(Place(GameStages.INKitchenLeftBlenderG, "Blender"), host);
        LockPanels.AddJukeBox(Place(GameStages.ZoomJukeBoxButton, "JukeBox"), host);
        LockPanels.AddKitchenShelf(Place(GameStages.INCounterAreaShelfG, "KitchenShelf"), host);
        LockPanels.AddRedShelf(Place(GameStages.LeftAreaShelfRed, "RedShelf"), host);
        LockPanels.AddDJBooth(Place(GameStages.B1FDJAreaDJButtonG, "DJBooth"), host);
        LockPanels.AddLastKeyBox(Place(GameStages.StaffRoomAreaSecretKeyBox, "LastKeyBox"), host);
        LockPanels.AddWhiteShelf(Place(GameStages.LeftAreaShelfWhite, "WhiteShelf"), host);
        LockPanels.AddDrinkWagon(Place(GameStages.MapAreaWagonG, "DrinkWagon"), host);
        LockPanels.AddEnergyDrink(Place(GameStages.INKitchenRightEnergyDrinkG, "EnergyDrink"), host);
        LockPanels.AddRefrigerator(Place(GameStages.INKitchenLeftRefrigeratorG, "Refrigerator"), host);
        LockPanels.AddLocker(Place(GameStages.StaffRoomAreaLockerG, "Locker"), host);
        LockPanels.AddShowCase(Place(GameStages.INKitchenRightShowcaseG, "ShowCase"), host);
        // The open floor hatch lies in the car-area view, not in the fuel lid's close-up.
        var hatch = world.FindRequired(nameof(GameStages.LeftAreaCarArea)).Add(new SceneObject("clearGard", 300, 200));
        LockPanels.AddGasoline(Place(GameStages.LeftAreaCarAreaGasolin, "Gasoline"), host, hatch);
    }
}
