using DinerEscape.Game.Messages;
using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Visuals;
using static DinerEscape.Game.Audio.SESoundData;

namespace DinerEscape.Game.Puzzles;

/// <summary>
/// One-way wheels with no Enter key: every press is judged at once. A press that does not open the lock sounds
/// twice, the second play overlapping the first.
/// </summary>
public abstract class SelfCheckingLock<TSymbol> : WheelLock<TSymbol> where TSymbol : struct, Enum
{
    protected SelfCheckingLock(LockRow<TSymbol> row, int wheels, TSymbol initialFace, WheelRange range, SE pressSound)
        : base(row, wheels, initialFace, range, pressSound) { }

    public void OnChangeButton(int position)
    {
        if (!PressWheel(position, ImageDataChanger)) return;
        if (!CanOpen())
        {
            Play(PressSound);
            return;
        }
        Clear();
        Play(SE.ClearGimmick);
        if (OpeningRemark is { } remark) MessageManager.instance?.ShowMessage(remark.Jp, remark.En);
        Log.Info("正解");
    }

    protected virtual bool CanOpen() => IsReady && IsAllCorrect();

    /// <summary>What the player is told once the lock has opened, before the judgement is logged; none by default.</summary>
    protected virtual (string Jp, string En)? OpeningRemark => null;

    /// <summary>With the lock shut and in sight, the remark its opening makes too: any press may be the one.</summary>
    public override IEnumerable<(SceneObject Element, Visual Visual)> ShownNext
    {
        get
        {
            var faces = base.ShownNext.ToList();
            if (faces.Count == 0 || OpeningRemark is not { } remark || IsSolved || Live.Or(MessageManager.instance) is not { } box)
                return faces;
            return faces.Concat(box.ShownWith(remark.Jp, remark.En));
        }
    }
}
