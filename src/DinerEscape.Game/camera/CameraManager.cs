using DinerEscape.Game.Audio;
using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Geometry;
using DinerEscape.Runtime.Scenes;
using DinerEscape.Runtime.Visuals;

namespace DinerEscape.Game.Camera;

/// <summary>Twelve photographs of clues, one shown at a time, each with an enlargement over a backdrop.</summary>
public sealed class CameraManager : Component, IShowsNext
{
    public static CameraManager? instance;

    public SceneObject[] cameraPhotos = Array.Empty<SceneObject>();
    public SceneObject[] zoomCameraPhotos = Array.Empty<SceneObject>();
    public SceneObject zoomPhotoBack = null!;
    public SceneObject closeButton = null!;
    public SceneObject cameraButton = null!;

    /// <summary>The hotspot that takes each photograph, in the view of its clue, and the flash a photograph makes.</summary>
    public SceneObject[] cameraSpots = Array.Empty<SceneObject>();
    public SceneObject? flash;

    private static readonly RectF Canvas = new(0, 0, SceneRuntime.CanvasWidth, SceneRuntime.CanvasHeight);

    public override void OnCreate()
    {
        if (Live.IsEmpty(instance)) instance = this;
    }

    public override void OnDiscard() => Live.Release(ref instance, this);

    public override void OnBegin() => CameraStartPosition();

    public void CameraStartPosition()
    {
        zoomPhotoBack.Hide();
        closeButton.Hide();
        cameraButton.Hide();
        for (int i = 0; i < cameraPhotos.Length; i++)
        {
            cameraPhotos[i].Hide();
            zoomCameraPhotos[i].Hide();
        }
    }

    public void HideZoomCamera()
    {
        zoomPhotoBack.Hide();
        closeButton.Hide();
        cameraButton.Hide();
        for (int i = 0; i < cameraPhotos.Length; i++) zoomCameraPhotos[i].Hide();
    }

    public void ShowZoomCamera()
    {
        zoomPhotoBack.Show();
        closeButton.Show();
        cameraButton.Show();
    }

    /// <summary>
    /// The photographs whose hotspots are in sight, not taken yet, and the enlargement of the one taken, unless it
    /// is open: what a tap on a hotspot or on the photograph shows.
    /// </summary>
    public IEnumerable<(SceneObject Element, Visual Visual)> ShownNext
    {
        get
        {
            var spots = Enumerable.Range(0, cameraSpots.Length)
                .Where(n => !cameraPhotos[n].IsShown && cameraSpots[n].IsShownInHierarchy && cameraSpots[n].WorldRect.Overlaps(Canvas))
                .ToList();
            var next = spots.SelectMany(n => ShownArt.Of(cameraPhotos[n]));
            if (spots.Count > 0 && flash != null) next = ShownArt.Of(flash).Concat(next);
            int taken = Array.FindIndex(cameraPhotos, p => p.IsShown);
            if (taken < 0 || zoomCameraPhotos[taken].IsShown) return next;
            return next.Concat(new[] { zoomPhotoBack, zoomCameraPhotos[taken], closeButton, cameraButton }.SelectMany(e => ShownArt.Of(e)));
        }
    }

    /// <summary>Takes photograph N: everything of the camera is hidden first.</summary>
    public void OnCamera(int n)
    {
        CameraStartPosition();
        cameraPhotos[n].Show();
        SoundManager.instance!.PlaySE(SESoundData.SE.Camera);
    }

    /// <summary>Opens enlargement N; other enlargements already shown stay.</summary>
    public void OnZoomPhoto(int n)
    {
        zoomCameraPhotos[n].Show();
        ShowZoomCamera();
    }

    public void OnCamera0() => OnCamera(0);
    public void OnCamera1() => OnCamera(1);
    public void OnCamera2() => OnCamera(2);
    public void OnCamera3() => OnCamera(3);
    public void OnCamera4() => OnCamera(4);
    public void OnCamera5() => OnCamera(5);
    public void OnCamera6() => OnCamera(6);
    public void OnCamera7() => OnCamera(7);
    public void OnCamera8() => OnCamera(8);
    public void OnCamera9() => OnCamera(9);
    public void OnCamera10() => OnCamera(10);
    public void OnCamera11() => OnCamera(11);

    public void OnZoomPhoto0() => OnZoomPhoto(0);
    public void OnZoomPhoto1() => OnZoomPhoto(1);
    public void OnZoomPhoto2() => OnZoomPhoto(2);
    public void OnZoomPhoto3() => OnZoomPhoto(3);
    public void OnZoomPhoto4() => OnZoomPhoto(4);
    public void OnZoomPhoto5() => OnZoomPhoto(5);
    public void OnZoomPhoto6() => OnZoomPhoto(6);
    public void OnZoomPhoto7() => OnZoomPhoto(7);
    public void OnZoomPhoto8() => OnZoomPhoto(8);
    public void OnZoomPhoto9() => OnZoomPhoto(9);
    public void OnZoomPhoto10() => OnZoomPhoto(10);
    public void OnZoomPhoto11() => OnZoomPhoto(11);
}
