/*
 * Builds a small playable scene for tests on top of CoreScene, whose constructor takes Add as the
 * callback that puts the extra objects under the scene root. Add creates the hint lists, binds the
 * fields of ItemGimmicks, then builds four animated elements that reuse some of those bound
 * objects, so its order matters. Tests then act through Give and Select and read the results
 * through the lookup properties or El. Disposing this wrapper disposes the core scene.
 */
using DinerEscape.Game.Hints;
using DinerEscape.Game.World;
using DinerEscape.Headless;
using DinerEscape.Runtime.Animation;
using DinerEscape.Runtime.Elements;
using static DinerEscape.Game.Inventory.ItemManager;
using Sel = DinerEscape.Game.Inventory.ItemSelect.SlectedItem;

namespace DinerEscape.Tests.Game.World;

/// <summary>The core scene plus the hint catalogue, the item uses and the four animated gimmicks.</summary>
public sealed class WorldScene : IDisposable
{
    public const float ClipSeconds = 1f;

    public WorldScene(MemoryStore? store = null) => Core = new CoreScene(store, Add);

    public CoreScene Core { get; }
    /// <summary>
    /// Searched for on each read and not stored here, so a read after Reload does not hand back a
    /// reference kept from before it.
    /// </summary>
    public ItemGimmicks Gimmicks => Core.Host.Runtime.FindFirst<ItemGimmicks>()!;
    public RewardHintManager Hints => RewardHintManager.instance!;
    public GimmickAnimationDoor Door => Core.Host.Runtime.FindFirst<GimmickAnimationDoor>()!;
    public GimmickAnimationHole Hole => Core.Host.Runtime.FindFirst<GimmickAnimationHole>()!;
    public GimmickAnimationPoster Poster => Core.Host.Runtime.FindFirst<GimmickAnimationPoster>()!;
    public GimmickAnimationWindow Window => Core.Host.Runtime.FindFirst<GimmickAnimationWindow>()!;

    public SceneObject El(string name) => Core.Host.Element(name);

    public void Give(params Items[] items)
    {
        foreach (var i in items) Core.Box.SetItem(i);
    }

    /// <summary>
    /// The cast goes by number, so an item must have the same numeric value in both enums.
    /// </summary>
    public void Select(Items item) => Core.Box.HasItemLine((Sel)item);

    public void Reload() => Core.Reload();

    public void Dispose() => Core.Dispose();

    private static void Add(SceneObject root, DinerEscape.Runtime.Scenes.SceneRuntime rt)
    {
        var world = root.Add(new SceneObject("WorldThings"));
        var hints = world.AddComponent(new RewardHintManager());
        // Hint and answer are added in the same pass, so index i in one list pairs with index i in
        // the other.
        for (int i = 0; i < 19; i++)
        {
            hints.rewardHint.Add(world.Add(new SceneObject($"hint-{i}")));
            hints.rewardAnswer.Add(world.Add(new SceneObject($"answer-{i}")));
        }
        var gimmicks = world.AddComponent(new ItemGimmicks());
        // Each object is named after its field, so El finds it by that name. This must run before
        // the gimmicks below read those fields.
        foreach (var name in ItemGimmicks.FieldNames) gimmicks.Bind(name, world.Add(new SceneObject(name)));

        // The clip moves the element's own X from 0 to 100 and calls ev at its very end, at 1 s.
        // The caller adds the component with that method to the returned element, since marks call
        // receivers there.
        SceneObject Animated(string name, string parameter, string ev)
        {
            var e = world.Add(new SceneObject(name));
            e.AddComponent(new AnimationController(new AnimationClip(parameter, ClipSeconds,
                new[] { new AnimationTrack("", AnimatedProperty.X, new[] { new Keyframe(0, 0), new Keyframe(ClipSeconds, 100) }) },
                new[] { new AnimationEventMark(ClipSeconds, ev) })));
            return e;
        }

        Animated("DoorAnim", "blOpenDoorEvent", "showDjBooth").AddComponent(new GimmickAnimationDoor
        {
            djDoorBefore = gimmicks.djDoorBefore,
            djAreaBefore = gimmicks.djAreaBefore,
        });
        Animated("HoleAnim", "blGotKeyEvent", "GotKeyParts").AddComponent(new GimmickAnimationHole
        {
            fieldWire = world.Add(new SceneObject("fieldWire")),
            zoomButtonA = world.Add(new SceneObject("zoomButtonA")),
        });
        Animated("PosterAnim", "blMovedPosterEvent", "showReceiving").AddComponent(new GimmickAnimationPoster
        {
            wallButtonBefore = gimmicks.wallButtonBefore,
            staffRoomBefore = gimmicks.staffRoomBefore,
        });
        Animated("WindowAnim", "blMovedHandleEvent", "showWindowHint").AddComponent(new GimmickAnimationWindow
        {
            holeBefore = gimmicks.holeBefore,
            rightAreaBefore = gimmicks.rightAreaBefore,
            handleHoleBefore = world.Add(new SceneObject("handleHoleBefore")),
        });
    }
}
