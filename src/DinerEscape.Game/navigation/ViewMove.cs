namespace DinerEscape.Game.Navigation;

/// <summary>The view change a solved step makes: none, the back arrow, or the step back out of a solved close-up.</summary>
public enum ViewMove { None, Back, ClearGimmickBack }

public static class ViewMoves
{
    public static void Make(this MoveManager nav, ViewMove move)
    {
        if (move == ViewMove.Back) nav.OnBackArrow();
        else if (move == ViewMove.ClearGimmickBack) nav.ClearGimmickBack();
    }
}
