using DinerEscape.Game.Audio;
using DinerEscape.Game.Camera;
using DinerEscape.Game.Inventory;
using DinerEscape.Game.Messages;
using DinerEscape.Game.State;
using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Elements;

namespace DinerEscape.Game.Navigation;

/// <summary>
/// The navigator, on the world root. Every change of view goes through <see cref="Show"/>: it closes what is open,
/// places the world root so the stage's cell sits in the frame, shows the stage's arrows and records an area entered.
/// </summary>
public sealed partial class MoveManager : Component
{
    public static MoveManager? instance;

    public SceneObject leftArrow = null!;
    public SceneObject rightArrow = null!;
    public SceneObject backArrow = null!;

    private GameStages currentStage = GameStages.JukeBoxArea;

    public GameStages CurrentStage => currentStage;

    public override void OnCreate()
    {
        if (Live.IsEmpty(instance)) instance = this;
    }

    public override void OnDiscard() => Live.Release(ref instance, this);

    public override void OnBegin()
    {
        HideZoomObj();
        HideMessages();
        backArrow.Hide();
        ItemBox.instance?.HideDetailImage();
        var save = SaveManager.instance!;
        if (!save.HasSaveData())
        {
            Show(GameStages.JukeBoxArea);
            return;
        }
        for (var area = SaveManager.MovedPanel.JukeBoxArea; area < SaveManager.MovedPanel.Max; area++)
            if (save.GetMovedFlag(area)) Show(AreaView(area));
    }

    private static GameStages AreaView(SaveManager.MovedPanel area) =>
        StagePlacement.All.First(p => p.Area == area && p.IsAreaView).Stage;

    private void Show(GameStages stage)
    {
        HideAllObj();
        currentStage = stage;
        if (!Enum.IsDefined(stage)) return;
        var p = StagePlacement.Of(stage);
        Element.SetLocalPosition(p.RootX, p.RootY, 0);
        if (p.Arrows.HasFlag(Arrows.Left)) leftArrow.Show();
        if (p.Arrows.HasFlag(Arrows.Right)) rightArrow.Show();
        if (p.Arrows.HasFlag(Arrows.Back)) backArrow.Show();
        if (p.IsAreaView) SaveManager.instance!.SetMovedFlag(p.Area);
    }

    public void HideAllObj()
    {
        HideZoomObj();
        HideMessages();
        HideArrows();
        ItemBox.instance?.HideDetailImage();
    }

    public void HideZoomObj()
    {
        ItemBox.instance?.HideDetailImage();
        CameraManager.instance?.HideZoomCamera();
        HideMessages();
    }

    public void HideMessages() => MessageManager.instance?.HideMessageBox();

    private void HideArrows()
    {
        leftArrow.Hide();
        rightArrow.Hide();
        backArrow.Hide();
    }

    public void ClearGimmickBack()
    {
        if (Moves.ClearedBack(currentStage) is { } to) Show(to);
    }

    /// <summary>Shows a view at once, as if walked to (the debug console's goTo).</summary>
    public void JumpTo(GameStages stage) => Show(stage);

    public void OnRightArrow() => Go(Move.Right);
    public void OnLeftArrow() => Go(Move.Left);
    public void OnBackArrow() => Go(Move.Back);
    public void ZoomButtonA() => Go(Move.A);
    public void ZoomButtonB() => Go(Move.B);
    public void ZoomButtonC() => Go(Move.C);
    public void ZoomButtonD() => Go(Move.D);
    public void ZoomButtonE() => Go(Move.E);

    /// <summary>One of the eight moves, as its arrow or hotspot makes it.</summary>
    public void Go(Move move)
    {
        SoundManager.instance?.PlaySE(SESoundData.SE.FootStep);
        if (Moves.Target(currentStage, move) is { } target) Show(target);
    }
}
