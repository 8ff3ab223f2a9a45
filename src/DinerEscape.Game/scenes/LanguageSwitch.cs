using DinerEscape.Runtime.Elements;

namespace DinerEscape.Game.Scenes;

/// <summary>Shows one language's version of paired texts and hides the other's, pair by pair.</summary>
internal static class LanguageSwitch
{
    public static void Show(SceneObject[] languageJP, SceneObject[] languageEN, bool japanese)
    {
        for (int i = 0; i < languageJP.Length; i++)
        {
            languageJP[i].SetShown(japanese);
            languageEN[i].SetShown(!japanese);
        }
    }
}
