using DinerEscape.Content.Puzzles;
using DinerEscape.Game.Puzzles;
using DinerEscape.Runtime.Elements;
using static DinerEscape.Game.Audio.SESoundData;
using static DinerEscape.Game.Navigation.MoveManager;
using static DinerEscape.Game.State.SaveManager;

namespace DinerEscape.Tests.Game.Puzzles;

/// <summary>A sequence lock as a test sees it, whatever its direction type.</summary>
public sealed record SequenceProbe(
    SceneObject Panel, SceneObject RedLight, Func<int> Entries, Action<int> Click, Action CloseBottons, Action ResetInputs,
    Func<int, string> KeyName);

/// <summary>
/// What the game design says of each sequence lock's mechanics; the answer, the flags and the hint are its row in
/// the content, so what these tests check of them is that the lock does what its row says.
/// </summary>
public sealed record SequenceMember(
    string Name, GameStages View, int[] Answer, int Keys, SE Press, SE[] SoundsOfAFailure, LockFacts Row,
    Func<LockScene, SequenceProbe> Probe)
{
    public Flag? Prerequisite => Row.Prerequisite;
    public Flag Solved => Row.Solved;
    public HintList Topic => Row.Hint;

    public static readonly IReadOnlyDictionary<string, SequenceMember> All = new[]
    {
        new SequenceMember(nameof(Blender), GameStages.INKitchenLeftBlenderG, Ints(PuzzleAnswers.Blender), 2,
            SE.MetalButton, [SE.ClearGimmick], LockRows.Blender,
            s => { var l = s.Lock<Blender>(); return Of(l, l.blenderGimmick); }),
        new SequenceMember(nameof(JukeBox), GameStages.ZoomJukeBoxButton, Ints(PuzzleAnswers.JukeBox), 4,
            SE.PasswardButton, [], LockRows.JukeBox,
            s => { var l = s.Lock<JukeBox>(); return Of(l, l.jukeBoxGimmick); }),
        new SequenceMember(nameof(KitchenShelf), GameStages.INCounterAreaShelfG, Ints(PuzzleAnswers.KitchenShelf), 2,
            SE.WoodButton, [], LockRows.KitchenShelf,
            s => { var l = s.Lock<KitchenShelf>(); return Of(l, l.kitchenShelfGimmick); }),
        new SequenceMember(nameof(RedShelf), GameStages.LeftAreaShelfRed, Ints(PuzzleAnswers.RedShelf), 5,
            SE.PasswardButton, [], LockRows.RedShelf,
            s => { var l = s.Lock<RedShelf>(); return Of(l, l.redShelfGimmick); }),
    }.ToDictionary(m => m.Name);

    public static TheoryData<string> Names => new(All.Keys);

    public static TheoryData<string> WithPrerequisite => new(All.Values.Where(m => m.Prerequisite != null).Select(m => m.Name));

    public override string ToString() => Name;

    public static int[] Ints<T>(IEnumerable<T> symbols) where T : struct, Enum => symbols.Select(s => Convert.ToInt32(s)).ToArray();

    private static SequenceProbe Of<T>(SequenceLock<T> l, SceneObject panel) where T : struct, Enum =>
        new(panel, l.redLight, () => l.userInputs.Count, l.OnClickButton, l.CloseBottons, l.ResetInputs,
            type => $"{l.GetType().Name}-{Enum.GetName(typeof(T), type)}");
}
