using DinerEscape.Content.Art;
using DinerEscape.Content.Scenes.Shared;
using DinerEscape.Game.Camera;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Geometry;
using DinerEscape.Runtime.Visuals;

namespace DinerEscape.Content.Scenes.Main;

/// <summary>
/// The twelve photographs: the last one taken shows as a thumbnail beside the item box, and tapping it opens its
/// enlargement over the frame with a backdrop, a close button and the camera button (which closes it too).
/// </summary>
internal static class CameraPart
{
    public const int Photos = 12;

    public static void Build(MainSceneBuild scene)
    {
        var group = scene.Root.Add(new SceneObject("camera"));
        var thumbnails = new SceneObject[Photos];
        for (int n = 0; n < Photos; n++)
        {
            thumbnails[n] = MainSceneBuild.Place(group, new Button($"cameraPhoto-{n}"), MainLayout.PhotoThumbnail);
            Print(thumbnails[n], Shot(scene, n), 8);
            // Built as the camera starts: no photograph taken, none enlarged (see the item zoom part).
            thumbnails[n].Hide();
        }
        var zoom = MainSceneBuild.Place(group, new SceneObject("photoZoom"), MainLayout.Frame);
        var back = MainSceneBuild.Place(zoom, new SceneObject("zoomPhotoBack") { IsTapTarget = true }, new RectF(0, 0, 1000, 1000));
        back.Visual = new FlatColor(Palette.Backdrop);
        back.Hide();
        var enlargements = new SceneObject[Photos];
        for (int n = 0; n < Photos; n++)
        {
            enlargements[n] = MainSceneBuild.Place(zoom, new SceneObject($"zoomCameraPhoto-{n}"), MainLayout.Picture);
            Print(enlargements[n], Shot(scene, n), 24);
            enlargements[n].Hide();
        }
        var close = MainSceneBuild.Place(zoom, new Button("photoCloseButton"), MainLayout.CloseButton);
        close.Visual = scene.Art("ui/close.svg");
        close.Hide();
        var cameraButton = MainSceneBuild.Place(zoom, new Button("cameraButton"), MainLayout.CameraButton);
        cameraButton.Visual = scene.Art("ui/camera-button.svg");
        cameraButton.Hide();

        var camera = group.AddComponent(new CameraManager
        {
            cameraPhotos = thumbnails,
            zoomCameraPhotos = enlargements,
            zoomPhotoBack = back,
            closeButton = close,
            cameraButton = cameraButton,
            cameraSpots = Enumerable.Range(0, Photos).Select(n => scene.Id($"camera-{n}")).ToArray(),
        });
        for (int n = 0; n < Photos; n++) ((Button)thumbnails[n]).OnTap(ZoomHandler(camera, n));
        close.OnTap(camera.HideZoomCamera);
        cameraButton.OnTap(camera.HideZoomCamera);
        scene.Camera = camera;

        // A photograph taken flashes over the frame, so that a player sees it was taken.
        var flash = MainSceneBuild.Place(scene.Root, new SceneObject("photoFlash"), MainLayout.Frame);
        flash.Visual = new FlatColor(new Rgba(1f, 1f, 0.97f, 0.9f));
        flash.Hide();
        var fade = flash.AddComponent(new FadeOut(0.2f));
        camera.flash = flash;
        for (int n = 0; n < Photos; n++) ((Button)scene.Id($"camera-{n}")).OnTap(fade.Play, "Flash");
        scene.Overlays.Add(new Overlay(back, camera.HideZoomCamera));
    }

    /// <summary>
    /// What photograph N shows: the view its camera hotspot lies in, as its background draws it, that is with every
    /// cover taken away; the photograph is only taken once the clue can be seen.
    /// </summary>
    private static Visual? Shot(MainSceneBuild scene, int n)
    {
        for (var e = scene.Id($"camera-{n}").Parent; e != null; e = e.Parent)
            if (Enum.TryParse<DinerEscape.Game.Navigation.MoveManager.GameStages>(e.Name, out var stage))
                return scene.Views[stage].Background.Visual;
        return null;
    }

    /// <summary>A white-bordered print: the frame is the element, the picture a child inset by the border.</summary>
    private static void Print(SceneObject frame, Visual? picture, float border)
    {
        frame.Visual = new FlatColor(new Rgba(0.98f, 0.97f, 0.93f), 6, new Rgba(0.17f, 0.11f, 0.08f), 4);
        var side = Math.Min(frame.Width, frame.Height) - 2 * border;
        var image = frame.Add(new SceneObject(frame.Name + "-picture", side, side) { Visual = picture });
        image.SetLocalPosition((frame.Width - side) / 2, border);
    }

    public static Action TakeHandler(CameraManager c, int n) => n switch
    {
        0 => c.OnCamera0,
        1 => c.OnCamera1,
        2 => c.OnCamera2,
        3 => c.OnCamera3,
        4 => c.OnCamera4,
        5 => c.OnCamera5,
        6 => c.OnCamera6,
        7 => c.OnCamera7,
        8 => c.OnCamera8,
        9 => c.OnCamera9,
        10 => c.OnCamera10,
        _ => c.OnCamera11,
    };

    private static Action ZoomHandler(CameraManager c, int n) => n switch
    {
        0 => c.OnZoomPhoto0,
        1 => c.OnZoomPhoto1,
        2 => c.OnZoomPhoto2,
        3 => c.OnZoomPhoto3,
        4 => c.OnZoomPhoto4,
        5 => c.OnZoomPhoto5,
        6 => c.OnZoomPhoto6,
        7 => c.OnZoomPhoto7,
        8 => c.OnZoomPhoto8,
        9 => c.OnZoomPhoto9,
        10 => c.OnZoomPhoto10,
        _ => c.OnZoomPhoto11,
    };
}
