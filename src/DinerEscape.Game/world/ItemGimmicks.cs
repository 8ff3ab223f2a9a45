using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Elements;

namespace DinerEscape.Game.World;

/// <summary>
/// The item-use hotspots of the main scene and the elements they change. A use acts only when the right item is
/// selected; the scene's look is rebuilt from the saved flags when the scene begins.
/// </summary>
public sealed partial class ItemGimmicks : Component
{
    public SceneObject drinkDispenserBefore = null!;
    public SceneObject drinkDispenserOnBubble = null!;
    public SceneObject posterBefore = null!;
    public SceneObject twoPoster = null!;
    public SceneObject inCounterAreaBefore = null!;
    public SceneObject staffRoomDoorBefore = null!;
    public SceneObject leftLockerButton = null!;
    public SceneObject rightLockerButton = null!;
    public SceneObject openCan = null!;
    public SceneObject zoomBefore = null!;
    public SceneObject mapAreaBefore = null!;
    public SceneObject restroomBefore = null!;
    public SceneObject wireBefore = null!;
    public SceneObject gasolineBefore = null!;
    public SceneObject plateBefore = null!;
    public SceneObject carBefore = null!;
    public SceneObject holeBefore = null!;
    public SceneObject rightAreaBefore = null!;
    public SceneObject basementDoorBefore = null!;
    public SceneObject openBottole = null!;
    public SceneObject zoomRBBefore = null!;
    public SceneObject combineFirst = null!;
    public SceneObject combineSecond = null!;
    public SceneObject remoconBackImage = null!;
    public SceneObject remoteControlOnImage = null!;
    public SceneObject remoconBackOpenImage = null!;
    public SceneObject djDoorBefore = null!;
    public SceneObject djAreaBefore = null!;
    public SceneObject blackLightBefore = null!;
    public SceneObject djBoothBefore = null!;
    public SceneObject zoomButton = null!;
    public SceneObject maruBefore = null!;
    public SceneObject staffroomBefore = null!;
    public SceneObject recordsBefore = null!;
    public SceneObject wallButtonBefore = null!;
    public SceneObject staffRoomBefore = null!;
    public SceneObject exitDoor = null!;
    public SceneObject chefZoom = null!;

    /// <summary>The names of the 38 bound fields, in declared order, for content to bind and check.</summary>
    public static IReadOnlyList<string> FieldNames { get; } = typeof(ItemGimmicks)
        .GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance)
        .Where(f => f.FieldType == typeof(SceneObject)).Select(f => f.Name).ToList();

    /// <summary>Binds a field by name; content uses it with the art's element ids.</summary>
    public void Bind(string fieldName, SceneObject element) =>
        (typeof(ItemGimmicks).GetField(fieldName) ?? throw new ArgumentException($"No field '{fieldName}'.", nameof(fieldName)))
        .SetValue(this, element);

    public override void OnBegin() => Restore();
}
