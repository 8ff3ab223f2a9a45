/*
 * Keeps the hint catalogue in step with the save, so that help for a puzzle already solved is not
 * offered again. The two lists are filled from outside and share one index, the number of the
 * topic. When the scene begins, OnBegin hides the entries of each topic whose hint flag is set.
 * During play the Close methods, one per topic, pass through Retire, which hides the same pair and
 * sets that flag for the next OnBegin to find.
 */
using DinerEscape.Game.State;
using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Elements;
using static DinerEscape.Game.State.SaveManager;

namespace DinerEscape.Game.Hints;

/// <summary>
/// The hint catalogue: a hint entry and an answer entry per topic. A topic is retired once its step is done; both
/// entries are then hidden for good, also after a restart.
/// </summary>
public sealed class RewardHintManager : Component
{
    public static RewardHintManager? instance;

    /// <summary>
    /// Parallel to rewardAnswer: the element at (int)topic in both lists belongs to the same topic,
    /// so entries must be added in the order of HintList. A list that is too short throws when its
    /// missing topic is retired.
    /// </summary>
    public List<SceneObject> rewardHint = new();
    public List<SceneObject> rewardAnswer = new();

    public override void OnCreate()
    {
        // A second manager does not displace one that still holds the slot.
        if (Live.IsEmpty(instance)) instance = this;
    }

    public override void OnDiscard() => Live.Release(ref instance, this);

    public override void OnBegin()
    {
        // The save must have set its instance by now; the ! only quiets the compiler, and a null
        // would throw at the first GetHintFlag.
        var save = SaveManager.instance!;
        // Max is the end mark and has no entries, so the loop stops before it.
        for (var topic = HintList.KitchenShelf; topic < HintList.Max; topic++)
        {
            if (!save.GetHintFlag(topic)) continue;
            rewardHint[(int)topic].Hide();
            rewardAnswer[(int)topic].Hide();
        }
    }

    /// <summary>Retires a topic: both entries hidden and the retirement saved.</summary>
    public void Retire(HintList topic)
    {
        // Both entries are looked up before the flag is set, so a missing entry throws with
        // nothing recorded.
        rewardHint[(int)topic].Hide();
        rewardAnswer[(int)topic].Hide();
        SaveManager.instance!.SetHintFlag(topic);
    }

    public void CloseKitchenShelf() => Retire(HintList.KitchenShelf);
    public void CloseShowcase() => Retire(HintList.Showcase);
    public void CloseRefrigerator() => Retire(HintList.Refrigerator);
    public void CloseDrinkWagon() => Retire(HintList.DrinkWagon);
    public void CloseEnergyDrink() => Retire(HintList.EnergyDrink);
    public void CloseBlender() => Retire(HintList.Blender);
    public void CloseUseCanOpener() => Retire(HintList.UseCanOpener);
    public void CloseSetLockerButton() => Retire(HintList.SetLockerButton);
    public void CloseStaffRoomLocker() => Retire(HintList.StaffRoomLocker);
    public void CloseRedShelf() => Retire(HintList.RedShelf);
    public void CloseGasoline() => Retire(HintList.Gasoline);
    public void CloseJukeBox() => Retire(HintList.JukeBox);
    public void CloseWhiteShelf() => Retire(HintList.WhiteShelf);
    public void CloseCombineBasementKey() => Retire(HintList.CombineBasementKey);
    public void CloseCombineRemoCon() => Retire(HintList.CombineRemoCon);
    public void CloseRemoConDoorBlackLight() => Retire(HintList.UseRemoConDoorBlackLight);
    public void CloseDJBooth() => Retire(HintList.DJBooth);
    public void CloseFindLastKeyBox() => Retire(HintList.FindLastKeyBox);
    public void CloseLastKeyBox() => Retire(HintList.LastKeyBox);
}
