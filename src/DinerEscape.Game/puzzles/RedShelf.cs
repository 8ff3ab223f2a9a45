/*
 * Gives the base sequence lock five directions and a nine-symbol answer, so presses are judged
 * together on the ninth.
 */
using DinerEscape.Runtime.Elements;
using static DinerEscape.Game.Audio.SESoundData;

namespace DinerEscape.Game.Puzzles;

/// <summary>The red shelf's cross keypad.</summary>
public sealed class RedShelf : SequenceLock<RedShelf.Drection>
{
    public enum Drection { center, Left, Up, Right, Down }

    public const int AnswerLength = 9;

    public SceneObject redShelfGimmick = null!;

    public RedShelf(LockRow<Drection> row) : base(row, AnswerLength, SE.PasswardButton) { }

    /// <summary>
    /// Also run by OnBegin when the lock is already solved, so a solved shelf begins without its
    /// gimmick.
    /// </summary>
    protected override void GimmickClear() => redShelfGimmick.Hide();
}
