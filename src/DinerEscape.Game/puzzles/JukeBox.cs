/*
 * Sets up a lock opened by a sequence of six presses on four buttons, leaving the judging to
 * SequenceLock and hiding its panel when it opens.
 */
using DinerEscape.Runtime.Elements;
using static DinerEscape.Game.Audio.SESoundData;

namespace DinerEscape.Game.Puzzles;

/// <summary>The jukebox's four diagonal buttons.</summary>
public sealed class JukeBox : SequenceLock<JukeBox.Drection>
{
    public enum Drection { LeftUp, LeftDown, RightUp, RightDown }

    public const int AnswerLength = 6;

    public SceneObject jukeBoxGimmick = null!;

    public JukeBox(LockRow<Drection> row) : base(row, AnswerLength, SE.PasswardButton) { }

    protected override void GimmickClear() => jukeBoxGimmick.Hide();
}
