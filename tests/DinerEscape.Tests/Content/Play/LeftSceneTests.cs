using System.Runtime.CompilerServices;
using DinerEscape.Content.Scenes;
using DinerEscape.Game.Scenes;
using DinerEscape.Tests.Content.Scenes;

namespace DinerEscape.Tests.Content.Play;

/// <summary>A scene the player leaves is let go of at once: nothing outside it keeps it, not even until the next key.</summary>
public class LeftSceneTests
{
    [Fact]
    public void A_main_scene_left_for_the_title_is_collected_without_any_key_press()
    {
        using var rig = new ContentRig();
        var main = EnterAndLeaveMain(rig);

        Collect();

        Assert.False(main.IsAlive, "the left main scene is still reachable");
        Assert.Equal(SceneNames.Title, rig.SceneName);
    }

    [Fact]
    public void The_house_advertisements_do_not_pile_up_over_title_visits()
    {
        using var rig = new ContentRig(houseAds: true);
        // The title shown again has an ad manager of its own, whose advertisements run while it is shown.
        EnterAndLeaveMain(rig);
        int afterOneVisit = rig.HouseAds!.Running;
        for (int i = 0; i < 3; i++) EnterAndLeaveMain(rig);
        Assert.Equal(afterOneVisit, rig.HouseAds.Running);
    }

    // Not inlined, so that no local of the test keeps the scene.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference EnterAndLeaveMain(ContentRig rig)
    {
        rig.Load(SceneNames.Main);
        var main = new WeakReference(rig.Host.Runtime.ActiveScene!.Root);
        rig.Host.Step(3);
        rig.Load(SceneNames.Title);
        rig.Host.Step(3);
        return main;
    }

    private static void Collect()
    {
        for (int i = 0; i < 3; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
    }
}
