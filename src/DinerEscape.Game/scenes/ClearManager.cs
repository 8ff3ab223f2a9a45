using DinerEscape.Game.Audio;
using DinerEscape.Game.Platform;
using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Elements;

namespace DinerEscape.Game.Scenes;

/// <summary>The clear screen: its texts in Japanese or English, the way back to the title, the store page.</summary>
public sealed class ClearManager : Component
{
    public SceneObject[] languageJP = Array.Empty<SceneObject>();
    public SceneObject[] languageEN = Array.Empty<SceneObject>();

    public override void OnBegin() => OnChangeLanguageJP();

    public void OnChangeLanguageJP()
    {
        for (int i = 0; i < languageJP.Length; i++)
        {
            languageJP[i].Show();
            languageEN[i].Hide();
        }
    }

    public void OnChangeLanguageEN()
    {
        for (int i = 0; i < languageJP.Length; i++)
        {
            languageJP[i].Hide();
            languageEN[i].Show();
        }
    }

    public void ToTitleButton()
    {
        FadeManager.Instance?.LoadScene("Title", 2);
        SoundManager.instance?.PlaySE(SESoundData.SE.WoodButton);
    }

    public void OnReviewButton() => OutsidePages.Open(Runtime.Ports, OutsidePages.Store);
}
