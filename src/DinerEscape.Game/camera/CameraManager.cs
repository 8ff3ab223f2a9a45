using DinerEscape.Game.Audio;
using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Elements;

namespace DinerEscape.Game.Camera;

/// <summary>Twelve photographs of clues, one shown at a time, each with an enlargement over a backdrop.</summary>
public sealed class CameraManager : Component
{
    public static CameraManager? instance;

    public SceneObject[] cameraPhotos = Array.Empty<SceneObject>();
    public SceneObject[] zoomCameraPhotos = Array.Empty<SceneObject>();
    public SceneObject zoomPhotoBack = null!;
    public SceneObject closeButton = null!;
    public SceneObject cameraButton = null!;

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
