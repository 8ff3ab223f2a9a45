using DinerEscape.Game.Inventory;
using DinerEscape.Game.Navigation;
using DinerEscape.Game.Scenes;
using DinerEscape.Game.State;
using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Scenes;
using static DinerEscape.Game.Inventory.ItemManager;
using static DinerEscape.Game.Navigation.MoveManager;
using static DinerEscape.Game.State.SaveManager;

namespace DinerEscape.Game.Debug;

/// <summary>
/// The debug console's own steps, through the game's public members: goTo a view or a scene, give an item, set a
/// flag, open a lock. A flag or a lock changes the world from the save, so the main scene starts again at the same
/// view to show it. Each step answers with what came of it.
/// </summary>
public sealed class DebugSteps(SceneRuntime runtime)
{
    public const float SceneFadeSeconds = 1f;

    private GameStages? _returnTo;
    private MoveManager? _leftBehind;

    /// <summary>Each frame: a main scene started again by a flag or a lock goes back to the view it was set at.</summary>
    public void Tick()
    {
        if (_returnTo is not { } stage || !Live.Is(MoveManager.instance) || MoveManager.instance == _leftBehind) return;
        MoveManager.instance!.JumpTo(stage);
        _returnTo = null;
    }

    public string GoTo(string where)
    {
        if (runtime.HasScene(where))
        {
            if (FadeManager.Find(runtime) is { } fader) fader.LoadScene(where, SceneFadeSeconds);
            else runtime.LoadScene(where);
            return $"to the scene {where}";
        }
        if (!Enum.TryParse<GameStages>(where, ignoreCase: true, out var stage) || !Enum.IsDefined(stage))
            return $"no view or scene \"{where}\"";
        if (!Live.Is(MoveManager.instance)) return "views are in the main scene: goTo Main first";
        MoveManager.instance!.JumpTo(stage);
        return $"at {stage}";
    }

    public string Give(string name)
    {
        if (!Enum.TryParse<Items>(name, ignoreCase: true, out var item) || item == Items.Max || !Enum.IsDefined(item))
            return $"no item \"{name}\"";
        if (!Live.Is(ItemBox.instance)) return "the item box is in the main scene: goTo Main first";
        // Taken from where it lies, if it lies somewhere, so that it is not there to take again.
        if (runtime.FindAll<ItemManager>().FirstOrDefault(m => m.item == item) is { } pickup) pickup.SetToItemBox();
        else ItemBox.instance!.SetItem(item);
        return $"{item} given";
    }

    public string SetFlag(string name)
    {
        if (!Enum.TryParse<Flag>(name, ignoreCase: true, out var flag) || flag == Flag.Max || !Enum.IsDefined(flag))
            return $"no flag \"{name}\"";
        return Set(flag);
    }

    /// <summary>A lock by the name of its flag (the flags that are not an item's use), or the end of that name.</summary>
    public string OpenLock(string name)
    {
        var locks = Enum.GetValues<Flag>().Where(f => f != Flag.Max && !f.ToString().StartsWith("Use", StringComparison.Ordinal)).ToList();
        var found = locks.Where(f => f.ToString().Equals(name, StringComparison.OrdinalIgnoreCase)).ToList();
        if (found.Count == 0) found = locks.Where(f => f.ToString().EndsWith(name, StringComparison.OrdinalIgnoreCase)).ToList();
        return found.Count == 1 ? Set(found[0]) : $"no one lock \"{name}\" among {string.Join(" ", locks)}";
    }

    private string Set(Flag flag)
    {
        if (!Live.Is(SaveManager.instance)) return "no save in this scene";
        SaveManager.instance!.SetGimmickFlag(flag);
        if (!Live.Is(MoveManager.instance)) return $"{flag} set";
        _leftBehind = MoveManager.instance;
        _returnTo = MoveManager.instance!.CurrentStage;
        runtime.LoadScene(SceneNames.Main);
        return $"{flag} set; the diner starts again to show it";
    }
}
