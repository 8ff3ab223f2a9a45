using DinerEscape.Game.Puzzles;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Visuals;
using static DinerEscape.Content.Puzzles.PanelKit;

namespace DinerEscape.Content.Puzzles;

// The two locks that judge every press: a row of wheels that are their own keys, no Enter key.
public static partial class LockPanels
{
    /// <summary>
    /// Five die wheels on the fuel lid. <paramref name="clearGard"/> is the open floor hatch of the car-area view,
    /// which the lock shows once it opens.
    /// </summary>
    public static Gasoline AddGasoline(SceneObject place, SceneObject host, SceneObject clearGard)
    {
        var gasoline = new Gasoline(LockRows.Gasoline) { clearGard = clearGard };
        gasoline.gasolineGimmick = OneWayPanel(place, nameof(Gasoline), nameof(gasoline.gasolineGimmick), gasoline,
            Sprites<Gasoline.NumbersList>(d => FaceArt.Die(Convert.ToInt32(d) + 1)), 1f, gasoline.OnChangeButton, null, "#e3e7ea", "#8f979f");
        return host.AddComponent(gasoline);
    }

    /// <summary>Four cake wheels, blank until turned, in the order strawberry shortcake, chocolate, cheese, cherry pie.</summary>
    public static ShowCase AddShowCase(SceneObject place, SceneObject host)
    {
        var showCase = new ShowCase(LockRows.ShowCase);
        showCase.showCaseGimmick = OneWayPanel(place, nameof(ShowCase), nameof(showCase.showCaseGimmick), showCase,
            Sprites<ShowCase.NumbersList>(CakeFace), 1f, showCase.OnChangeButton, null, "#f6ecd2", "#d8c9a3");
        return host.AddComponent(showCase);
    }

    private static Visual CakeFace(ShowCase.NumbersList symbol) => symbol switch
    {
        ShowCase.NumbersList.Button1 => FaceArt.Cake(FaceArt.CakeKind.StrawberryShortcake),
        ShowCase.NumbersList.Button2 => FaceArt.Cake(FaceArt.CakeKind.ChocolateCake),
        ShowCase.NumbersList.Button3 => FaceArt.Cake(FaceArt.CakeKind.Cheesecake),
        ShowCase.NumbersList.Button4 => FaceArt.Cake(FaceArt.CakeKind.CherryPie),
        _ => FaceArt.BlankCake(),
    };
}
