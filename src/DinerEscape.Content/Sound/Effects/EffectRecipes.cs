namespace DinerEscape.Content.Sound.Effects;

/// <summary>
/// Every effect, in the order of the game's effect list. The peaks sit well below full scale so that an effect over
/// the music leaves headroom; effects piling up on each other are caught by the host's limiter.
/// </summary>
internal static class EffectRecipes
{
    public static IReadOnlyList<EffectRecipe> All { get; } =
    [
        new("FootStep", Footstep.Render, 0.48),
        new("GetItem", Chimes.PickUp, 0.56),
        new("PasswardButton", Buttons.Keypad, 0.4),
        new("MetalButton", Buttons.MetalDial, 0.48),
        new("WoodButton", Buttons.WoodKnock, 0.56),
        new("ClearGimmick", Chimes.Success, 0.6),
        new("Camera", CameraShutter.Render, 0.56),
        new("BottleOpen", BottlePop.Render, 0.6),
        new("Cleaner", Spray.Render, 0.44),
        new("Cloth", ClothRub.Render, 0.48),
        new("Handle", HandleCreak.Render, 0.52),
    ];
}
