using DinerEscape.Game.Puzzles;
using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Elements;

namespace DinerEscape.Content.Puzzles;

/// <summary>
/// The blender's row of marks, one per turn of its answer: as many are filled as turns are in, so a player sees the
/// count grow and, after a wrong seventh turn, empty again.
/// </summary>
public sealed class TurnMarks(Blender blender, IReadOnlyList<SceneObject> filled) : Component
{
    public int Shown => filled.Count(m => m.IsShown);

    public override void OnTick()
    {
        // An opened blender keeps its seven turns; its marks go with its panel.
        int turns = Element.IsShown ? blender.userInputs.Count : 0;
        for (int i = 0; i < filled.Count; i++) filled[i].SetShown(i < turns);
    }
}
