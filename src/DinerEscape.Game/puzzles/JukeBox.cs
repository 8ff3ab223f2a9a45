using DinerEscape.Game.Hints;
using DinerEscape.Runtime.Elements;
using static DinerEscape.Game.Audio.SESoundData;
using static DinerEscape.Game.State.SaveManager;

namespace DinerEscape.Game.Puzzles;

/// <summary>The jukebox's four diagonal buttons; the panel only answers once the number plate is unbolted.</summary>
public sealed class JukeBox : SequenceLock<JukeBox.Drection>
{
    public enum Drection { LeftUp, LeftDown, RightUp, RightDown }

    public const int AnswerLength = 6;

    public SceneObject jukeBoxGimmick = null!;

    public JukeBox(IReadOnlyList<Drection> answer)
        : base(answer, AnswerLength, Flag.JukeBox, Flag.UseSpanner, SE.PasswardButton) { }

    protected override void Clear()
    {
        GimmickClear();
        MarkSolved();
        RewardHintManager.instance!.CloseJukeBox();
    }

    protected override void GimmickClear() => jukeBoxGimmick.Hide();
}
