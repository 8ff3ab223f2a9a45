namespace DinerEscape.Content.Sound.Effects;

/// <summary>Every effect, in the order of the game's effect list.</summary>
internal static class EffectRecipes
{
    public static IReadOnlyList<EffectRecipe> All { get; } =
    [
        new("FootStep", Footstep.Render, 0.6),
        new("GetItem", Chimes.PickUp, 0.7),
        new("PasswardButton", Buttons.Keypad, 0.5),
        new("MetalButton", Buttons.MetalDial, 0.6),
        new("WoodButton", Buttons.WoodKnock, 0.7),
        new("ClearGimmick", Chimes.Success, 0.75),
        new("Camera", CameraShutter.Render, 0.7),
        new("BottleOpen", BottlePop.Render, 0.75),
        new("Cleaner", Spray.Render, 0.55),
        new("Cloth", ClothRub.Render, 0.6),
        new("Handle", HandleCreak.Render, 0.65),
    ];
}
