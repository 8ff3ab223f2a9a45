using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Visuals;
using static DinerEscape.Game.Audio.SESoundData;

namespace DinerEscape.Game.Puzzles;

/// <summary>
/// A row of symbol wheels. Each wheel's value is the symbol it shows; wheel values are not saved, so every load of
/// the scene starts a shut lock on its initial faces, which the scene's own pictures show until the first press.
/// </summary>
public abstract class WheelLock<TSymbol> : PuzzleLock, IShowsNext where TSymbol : struct, Enum
{
    public List<ImageSlot> buttons = new();
    public List<Visual> resourceSprites = new();
    public TSymbol[] currentAlphabets;
    public readonly TSymbol[] correctAnswerAlphabets;

    private readonly WheelRange range;
    private readonly SE pressSound;

    protected WheelLock(LockRow<TSymbol> row, int wheels, TSymbol initialFace, WheelRange range, SE pressSound) : base(row)
    {
        correctAnswerAlphabets = Symbols.Answer(row.Answer, wheels, GetType().Name);
        currentAlphabets = Enumerable.Repeat(initialFace, wheels).ToArray();
        this.range = range;
        this.pressSound = pressSound;
    }

    protected SE PressSound => pressSound;

    /// <summary>With the lock in sight: the faces each wheel turns to next, either way, made before the press.</summary>
    public virtual IEnumerable<(SceneObject Element, Visual Visual)> ShownNext
    {
        get
        {
            for (int i = 0; i < buttons.Count && i < currentAlphabets.Length; i++)
            {
                if (!ShownArt.InSight(buttons[i])) continue;
                int face = Symbols.ToInt(currentAlphabets[i]);
                yield return (buttons[i], resourceSprites[range.Forward(face)]);
                yield return (buttons[i], resourceSprites[range.Back(face)]);
            }
        }
    }

    public override void OnBegin()
    {
        if (IsSolved) GimmickClear();
    }

    /// <summary>One press of a wheel's button: step, show, sound. A position with no wheel does nothing at all.</summary>
    protected bool PressWheel(int position, Action<int> changer)
    {
        if (position < 0 || position >= currentAlphabets.Length) return false;
        changer(position);
        ShowImageChanger(position);
        Play(pressSound);
        return true;
    }

    protected void ImageDataChanger(int position) => Step(position, range.Forward);

    protected void ImageDataBottomChanger(int position) => Step(position, range.Forward);

    protected void ImageDataUpperChanger(int position) => Step(position, range.Back);

    protected void ShowImageChanger(int position) =>
        buttons[position].Sprite = resourceSprites[Symbols.ToInt(currentAlphabets[position])];

    protected bool IsAllCorrect()
    {
        for (int i = 0; i < currentAlphabets.Length; i++)
            if (!EqualityComparer<TSymbol>.Default.Equals(currentAlphabets[i], correctAnswerAlphabets[i])) return false;
        return true;
    }

    private void Step(int position, Func<int, int> step) =>
        currentAlphabets[position] = Symbols.FromInt<TSymbol>(step(Symbols.ToInt(currentAlphabets[position])));
}
