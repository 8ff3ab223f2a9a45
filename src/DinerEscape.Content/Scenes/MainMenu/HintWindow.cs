using DinerEscape.Game.Hints;

namespace DinerEscape.Content.Scenes.MainMenu;

/// <summary>What the hint part added: the hint catalogue over its entries, and the pager that picks the puzzle shown.</summary>
public sealed record HintWindow(RewardHintManager Catalogue, HintPager Pager);
