/*
 * Fills the lock places of the loaded views with their panels, handing LockPanels the place, the
 * shared host and, for three locks, one more element. Every element is looked up by id, so the
 * views must be registered before Build runs.
 */
using DinerEscape.Content.Puzzles;
using DinerEscape.Runtime.Elements;

namespace DinerEscape.Content.Scenes.Main;

/// <summary>The thirteen locks, each built into the <c>lock-</c> place of its view; the components sit on one host.</summary>
public static class LocksPart
{
    public static void Build(MainSceneBuild scene)
    {
        // Added to the root here, so the lock components begin after those of earlier parts.
        var host = scene.Root.Add(new SceneObject("locks"));
        // "Blender" looks up "lock-Blender"; an id that no view holds throws KeyNotFoundException
        // and stops the build.
        SceneObject Place(string lockName) => scene.Id("lock-" + lockName);

        LockPanels.AddBlender(Place("Blender"), host);
        LockPanels.AddJukeBox(Place("JukeBox"), host);
        LockPanels.AddKitchenShelf(Place("KitchenShelf"), host, scene.Id("kitchenShelfOpen"));
        LockPanels.AddRedShelf(Place("RedShelf"), host);
        LockPanels.AddDJBooth(Place("DJBooth"), host);
        LockPanels.AddLastKeyBox(Place("LastKeyBox"), host);
        LockPanels.AddWhiteShelf(Place("WhiteShelf"), host, scene.Id("cameraWindow"));
        LockPanels.AddDrinkWagon(Place("DrinkWagon"), host);
        LockPanels.AddEnergyDrink(Place("EnergyDrink"), host);
        LockPanels.AddRefrigerator(Place("Refrigerator"), host);
        LockPanels.AddLocker(Place("Locker"), host);
        LockPanels.AddShowCase(Place("ShowCase"), host);
        LockPanels.AddGasoline(Place("Gasoline"), host, scene.Id("clearGard"));
    }
}
