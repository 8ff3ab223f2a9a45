using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Elements;

namespace DinerEscape.Content.Scenes.Title;

/// <summary>
/// Shows which language the title is in: the active language button wears a ring, the other one is dimmed. It
/// reads the language from the paired texts themselves, so it agrees with them whatever switched them.
/// </summary>
public sealed class LanguageMarks(SceneObject japaneseText, Button japanese, SceneObject japaneseRing, Button english, SceneObject englishRing)
    : Component
{
    public const float Dimmed = 0.55f;

    public override void OnTick()
    {
        bool jp = japaneseText.IsShown;
        japaneseRing.SetShown(jp);
        englishRing.SetShown(!jp);
        japanese.Opacity = jp ? 1f : Dimmed;
        english.Opacity = jp ? Dimmed : 1f;
    }
}
