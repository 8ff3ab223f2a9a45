/*
 * Checks which photographs and enlargements are visible after taking, enlarging and moving, using
 * the camera manager in a CoreScene. The photograph and enlargement arrays share the indices 0 to
 * 11, and the number in a method's name is the index it acts on.
 */
namespace DinerEscape.Tests.Game.Camera;

public class CameraTests
{
    [Fact]
    public void A_new_photograph_replaces_the_old_one_and_its_open_enlargement()
    {
        using var s = new CoreScene();
        s.Camera.OnCamera7();
        s.Camera.OnZoomPhoto7();
        s.Camera.OnCamera3();
        Assert.Equal(new[] { 3 }, Enumerable.Range(0, 12).Where(i => s.Camera.cameraPhotos[i].IsShown));
        Assert.DoesNotContain(s.Camera.zoomCameraPhotos, z => z.IsShown);
        // The backdrop and both buttons serve all enlargements, so they have to go when a new
        // photograph closes the open one.
        Assert.False(s.Camera.zoomPhotoBack.IsShown || s.Camera.closeButton.IsShown || s.Camera.cameraButton.IsShown);
    }

    [Fact]
    public void Every_photograph_plays_the_shutter_and_enlarging_plays_nothing()
    {
        using var s = new CoreScene();
        s.Host.Audio.Clear();
        // The order matters: position i must hold the method for photograph i, because the loop
        // checks the same index after the call.
        var takes = new Action[] { s.Camera.OnCamera0, s.Camera.OnCamera1, s.Camera.OnCamera2, s.Camera.OnCamera3, s.Camera.OnCamera4, s.Camera.OnCamera5,
            s.Camera.OnCamera6, s.Camera.OnCamera7, s.Camera.OnCamera8, s.Camera.OnCamera9, s.Camera.OnCamera10, s.Camera.OnCamera11 };
        for (int i = 0; i < 12; i++)
        {
            takes[i]();
            Assert.True(s.Camera.cameraPhotos[i].IsShown);
        }
        Assert.Equal(Enumerable.Repeat("Camera", 12), s.Effects);
        // Removes the twelve shutter sounds, so that any effect left would come from the
        // enlargement.
        s.Host.Audio.Clear();
        s.Camera.OnZoomPhoto11();
        Assert.Empty(s.Effects);
    }

    [Fact]
    public void Two_enlargements_stay_open_together_until_the_close_and_a_move_keeps_the_photograph()
    {
        using var s = new CoreScene();
        s.Camera.OnCamera5();
        s.Camera.OnZoomPhoto5();
        // Photograph 6 has not been taken, yet its enlargement opens and leaves number 5 open
        // beside it.
        s.Camera.OnZoomPhoto6();
        Assert.True(s.Camera.zoomCameraPhotos[5].IsShown && s.Camera.zoomCameraPhotos[6].IsShown);
        // The move goes through the navigation manager, which shows that it closes the
        // enlargements without touching the photograph.
        s.Nav.OnRightArrow();
        Assert.DoesNotContain(s.Camera.zoomCameraPhotos, z => z.IsShown);
        Assert.True(s.Camera.cameraPhotos[5].IsShown);
    }
}
