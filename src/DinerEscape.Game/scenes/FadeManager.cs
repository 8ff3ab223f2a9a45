using System.Collections;
using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Geometry;
using DinerEscape.Runtime.Ports;
using DinerEscape.Runtime.Scenes;

namespace DinerEscape.Game.Scenes;

/// <summary>
/// Changes scenes behind a full-screen colour: darkens over the interval, loads the scene, brightens over the interval.
/// One fader lives for the whole run, and the fade routine is its own, so a fade goes on after its caller's scene is gone.
/// </summary>
public sealed class FadeManager : Component
{
    private static FadeManager? instance;

    public float fadeAlpha;
    public bool isFading;
    public Rgba fadeColor = new(0, 0, 0, 1);

    /// <summary>The one fader, published by its <see cref="OnCreate"/>; null when none lives.</summary>
    public static FadeManager? Instance => Live.Or(instance);

    /// <summary>
    /// The one fader, or else the first one in the runtime's loaded scenes (published then); logs when there is none.
    /// The runtime is passed in: a class-wide property has no runtime of its own to search.
    /// </summary>
    public static FadeManager? Find(SceneRuntime runtime)
    {
        if (Live.Is(instance)) return instance;
        instance = runtime.FindFirst<FadeManager>();
        if (instance == null) runtime.Ports.Log.Error(nameof(FadeManager) + "is nothing");
        return instance;
    }

    public override void OnCreate()
    {
        if (!ReferenceEquals(Find(Runtime), this))
        {
            Element.Discard();
            return;
        }
        Runtime.KeepAcrossLoads(Element);
    }

    public void LoadScene(string scene, float interval)
    {
        // The darkening takes a while: time enough to build the next scene's tree before it is loaded.
        Runtime.PrepareScene(scene);
        StartRoutine(TransScene(scene, interval));
    }

    private IEnumerator TransScene(string scene, float interval)
    {
        isFading = true;
        float time = 0;
        while (time <= interval)
        {
            fadeAlpha = Math.Clamp(time / interval, 0f, 1f);
            ShowShade();
            time += Runtime.DeltaTime;
            yield return null;
        }
        Runtime.LoadScene(scene);
        time = 0;
        while (time <= interval)
        {
            fadeAlpha = 1f - Math.Clamp(time / interval, 0f, 1f);
            ShowShade();
            time += Runtime.DeltaTime;
            yield return null;
        }
        isFading = false;
        ShowShade();
    }

    // The overlay of the fade is the runtime's canvas shade: the host lays it over the canvas or shades the frame
    // with it. A second fade still running after the first ended shows none, as isFading is false by then.
    private void ShowShade() => Runtime.CanvasShade = isFading ? fadeColor with { A = fadeAlpha } : null;

    public override void OnDiscard()
    {
        // Gone in the middle of a fade: its shade goes with it. A newcomer that discards itself is never fading.
        if (isFading) Runtime.CanvasShade = null;
    }

    public override void OnOverlayDraw(IOverlay overlay)
    {
        if (isFading) fadeColor = fadeColor with { A = fadeAlpha };
    }
}
