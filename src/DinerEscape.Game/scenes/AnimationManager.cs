using DinerEscape.Game.Audio;
using DinerEscape.Game.State;
using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Elements;

namespace DinerEscape.Game.Scenes;

/// <summary>The ending animation's two hooks: the clear music, and the end of the animation.</summary>
public sealed class AnimationManager : Component
{
    public SceneObject endingAnimObj = null!;

    public void OnLastMessageBgm()
    {
        if (SaveManager.instance!.GetBGMFlag(SaveManager.BGMSound.ON)) SoundManager.instance?.PlayBGM(BGMSoundData.BGM.ClearBgm);
        else SoundManager.instance?.StopBGM();
    }

    public void ShowMessage()
    {
        endingAnimObj.Hide();
        OnLastMessageBgm();
    }
}
