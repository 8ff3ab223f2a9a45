/*
 * Wires item use into the main scene: a tap on a use hotspot ends in a method of the shared
 * gimmicks component or of one of four animation components. Build first binds the gimmicks'
 * fields to scene elements, then hands some of those to the animation components, and last
 * resolves each hotspot's handler from its element name. It looks elements up by id, so the views
 * must already be built.
 */
using DinerEscape.Content.Views;
using DinerEscape.Game.World;
using DinerEscape.Runtime.Animation;
using DinerEscape.Runtime.Elements;

namespace DinerEscape.Content.Scenes.Main;

/// <summary>
/// The item uses: <see cref="ItemGimmicks"/> bound to the layers named as its fields, every <c>use-</c> hotspot
/// bound to its handler, and the four animated gimmicks on the elements that move.
/// </summary>
public static class GimmicksPart
{
    public static void Build(MainSceneBuild scene)
    {
        var gimmicks = scene.Root.Add(new SceneObject("itemGimmicks")).AddComponent(new ItemGimmicks());
        // Must come before the components below, which copy these fields as they are created and
        // would otherwise keep unbound values.
        foreach (var field in ItemGimmicks.FieldNames) gimmicks.Bind(field, scene.Id(field));

        var door = Animate(scene.Id("djDoorBefore"), GimmickAnimations.DoorSlides).AddComponent(new GimmickAnimationDoor
        {
            djDoorBefore = gimmicks.djDoorBefore,
            djAreaBefore = gimmicks.djAreaBefore,
        });
        var hole = Animate(scene.Id("fieldWire"), GimmickAnimations.WireFishes).AddComponent(new GimmickAnimationHole
        {
            fieldWire = scene.Id("fieldWire"),
            zoomButtonA = scene.Id(ViewIds.Zoom('A', "RestRoomAreaRestRoomHole")),
        });
        var poster = Animate(scene.Id("staffRoomBefore"), GimmickAnimations.PosterRollsUp).AddComponent(new GimmickAnimationPoster
        {
            wallButtonBefore = gimmicks.wallButtonBefore,
            staffRoomBefore = gimmicks.staffRoomBefore,
        });
        var window = Animate(scene.Id("rightAreaBefore"), GimmickAnimations.ShutterOpens).AddComponent(new GimmickAnimationWindow
        {
            holeBefore = gimmicks.holeBefore,
            rightAreaBefore = gimmicks.rightAreaBefore,
            handleHoleBefore = scene.Id("handleHoleBefore"),
        });

        // Handlers that live on the animation components rather than on the gimmicks; the lookup
        // below tries these names first, so "OnUseWire" reaches the hole component without
        // reflection.
        var animated = new Dictionary<string, Action>
        {
            [nameof(GimmickAnimationDoor.OnUseRemocon)] = door.OnUseRemocon,
            [nameof(GimmickAnimationHole.OnUseWire)] = hole.OnUseWire,
            [nameof(GimmickAnimationPoster.OnWallButton)] = poster.OnWallButton,
            [nameof(GimmickAnimationWindow.OnWallHole)] = window.OnWallHole,
        };
        // One list, built once and shared by every hotspot's tap wrapper.
        var world = ItemGimmicks.FieldNames.Select(scene.Id).ToList();
        foreach (var element in scene.AllIds)
        {
            if (element is not Button button || !element.Name.StartsWith(ViewIds.UsePrefix, StringComparison.Ordinal)) continue;
            var handler = ViewIds.UseHandler(element.Name);
            var act = animated.TryGetValue(handler, out var animation) ? animation : Handler(gimmicks, handler, element.Name);
            button.OnTap(UnchangedTap.Answered(button, act, world), handler);
        }

        // Taking the button out of the opened can uses the can up; taking the battery out of the bottle, the drink.
        ((Button)scene.Id("pickup-ButtonCan")).OnTap(gimmicks.GetItemButtonCan);
        ((Button)scene.Id("pickup-BatteryBottle")).OnTap(gimmicks.GetItemBatteryBottle);
    }

    /// <summary>
    /// The clip is built at once from the element's current position and size, so the element must
    /// already be placed; returning it lets the caller chain the gimmick component onto the same
    /// element.
    /// </summary>
    private static SceneObject Animate(SceneObject element, Func<SceneObject, AnimationClip> clip)
    {
        element.AddComponent(new AnimationController(clip(element)));
        return element;
    }

    private static Action Handler(ItemGimmicks gimmicks, string name, string id)
    {
        // Finds only public methods without parameters, so a misspelt id stops the scene build
        // instead of failing at the tap.
        var method = typeof(ItemGimmicks).GetMethod(name, Type.EmptyTypes)
            ?? throw new ViewFormatException(id, $"'{id}' names no item-use handler '{name}'");
        return method.CreateDelegate<Action>(gimmicks);
    }
}
