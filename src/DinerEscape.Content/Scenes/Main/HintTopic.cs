using DinerEscape.Content.Scenes.Shared;
using static DinerEscape.Game.State.SaveManager;

namespace DinerEscape.Content.Scenes.Main;

/// <summary>What the hint window says about one puzzle: its name, a hint that points to the clue, and the answer.</summary>
public sealed record HintTopic(HintList Topic, Bilingual Title, Bilingual Hint, Bilingual Answer);
