/*
 * Runs the clear screen, which begins in Japanese on every visit and leaves for the title behind a
 * fade.
 */
using DinerEscape.Game.Audio;
using DinerEscape.Game.Platform;
using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Elements;

namespace DinerEscape.Game.Scenes;

/// <summary>The clear screen: its texts in Japanese or English, the way back to the title, the store page.</summary>
public sealed class ClearManager : Component
{
    /// <summary>
    /// Paired by index with languageEN, which needs at least as many entries because the switch
    /// loops over this array's length.
    /// </summary>
    public SceneObject[] languageJP = Array.Empty<SceneObject>();
    public SceneObject[] languageEN = Array.Empty<SceneObject>();

    public override void OnBegin() => OnChangeLanguageJP();

    public void OnChangeLanguageJP() => LanguageSwitch.Show(languageJP, languageEN, japanese: true);

    public void OnChangeLanguageEN() => LanguageSwitch.Show(languageJP, languageEN, japanese: false);

    public void ToTitleButton()
    {
        // Only starts the fade; the sound below plays while the screen darkens. Without a fader
        // the title is not loaded.
        FadeManager.Find(Runtime)?.LoadScene(SceneNames.Title, 2);
        SoundManager.instance?.PlaySE(SESoundData.SE.WoodButton);
    }

    public void OnReviewButton() => OutsidePages.Open(Runtime.Ports, OutsidePages.Store);
}
