/*
 * Drives the in-game menu by showing and hiding panels of the scene, with a sound on most presses.
 * OnBegin sets the starting state, and the button methods then change it one step at a time. The
 * music choice is kept in SaveManager's flag, which OnLastBgm reads when the game moves to the
 * ending. SaveManager must exist before OnBegin, whereas a missing sound or ad manager is simply
 * skipped.
 */
using DinerEscape.Game.Ads;
using DinerEscape.Game.Audio;
using DinerEscape.Game.Platform;
using DinerEscape.Game.State;
using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Elements;
using static DinerEscape.Game.Audio.SESoundData;

namespace DinerEscape.Game.Scenes;

/// <summary>The in-game menu: menu and how-to-play panels, the saved music switch, the ways to the title and to the ending, and the hint window.</summary>
public sealed class MainManager : Component
{
    public static MainManager? instance;

    public SceneObject menuListParent = null!;
    public SceneObject onSelectedButton = null!;
    public SceneObject offSelectedButton = null!;
    public SceneObject howToPlay = null!;
    public SceneObject bagReportCanvas = null!;
    public SceneObject rewardHint = null!;
    public SceneObject hintList = null!;
    public SceneObject rewardPermission = null!;

    private static SoundManager? Sound => SoundManager.instance;
    private static void Play(SE se) => Sound?.PlaySE(se);

    public override void OnCreate()
    {
        // A later copy does not replace an instance that is already published.
        if (Live.IsEmpty(instance)) instance = this;
    }

    public override void OnDiscard() => Live.Release(ref instance, this);

    public override void OnBegin()
    {
        offSelectedButton.Hide();
        onSelectedButton.Show();
        menuListParent.Hide();
        rewardHint.Hide();
        howToPlay.Hide();
        bagReportCanvas.Hide();
        AdmobManager.instance?.BannerStart();
        // Turns the flag on at every start of the scene, matching the buttons shown above, so an
        // earlier OFF does not carry over.
        SaveManager.instance!.SetBGMFlag(SaveManager.BGMSound.ON);
        Sound?.PlayBGM(BGMSoundData.BGM.PlayGame);
    }

    public void ShowMenuList()
    {
        menuListParent.Show();
        Play(SE.PasswardButton);
    }

    public void BackToGame()
    {
        menuListParent.Hide();
        Play(SE.PasswardButton);
    }

    public void ShowHowToPlay()
    {
        howToPlay.Show();
        Play(SE.PasswardButton);
    }

    public void BackToMenuList()
    {
        howToPlay.Hide();
        Play(SE.PasswardButton);
    }

    public void OnBgm()
    {
        onSelectedButton.Show();
        offSelectedButton.Hide();
        Sound?.PlayBGM(BGMSoundData.BGM.PlayGame);
        Play(SE.GetItem);
        SaveManager.instance!.SetBGMFlag(SaveManager.BGMSound.ON);
    }

    /// <summary>
    /// Stops the music only: the effect after it still plays, and the stored flag keeps OnLastBgm
    /// from starting the ending music.
    /// </summary>
    public void OffBgm()
    {
        onSelectedButton.Hide();
        offSelectedButton.Show();
        Sound?.StopBGM();
        Play(SE.GetItem);
        SaveManager.instance!.SetBGMFlag(SaveManager.BGMSound.OFF);
    }

    public void OnBugReportButton()
    {
        bagReportCanvas.Show();
        Play(SE.PasswardButton);
    }

    public void LineButton() => OutsidePages.Open(Runtime.Ports, OutsidePages.Line);

    public void TwitterButton() => OutsidePages.Open(Runtime.Ports, OutsidePages.Twitter);

    public void ToTitleScene()
    {
        // Loads the title directly, without the fade that ToGameClearScene uses.
        Runtime.LoadScene(SceneNames.Title);
        Play(SE.PasswardButton);
        AdmobManager.instance?.DestroyBanner();
    }

    public void ToGameClearScene()
    {
        // The title screen reads this flag to decide whether to show its clear image.
        SaveManager.instance!.SetClearFlag(SaveManager.GetClear.Clear);
        // Returns at once with the fade just begun, so the music changes and the banner goes while
        // this scene is still darkening.
        FadeManager.Find(Runtime)?.LoadScene(SceneNames.Clear, 2);
        OnLastBgm();
        AdmobManager.instance?.DestroyBanner();
    }

    public void OnLastBgm()
    {
        if (SaveManager.instance!.GetBGMFlag(SaveManager.BGMSound.ON)) Sound?.PlayBGM(BGMSoundData.BGM.OpeningAndEnding);
        else Sound?.StopBGM();
    }

    // The hint window: a rewarded advertisement uncovers the hint or the answer behind the cover.

    public void ShowHintPermission()
    {
        rewardHint.Show();
        Play(SE.PasswardButton);
    }

    public void ShowHint() => AdmobManager.instance?.RewardShow();

    public void ShowAnswer()
    {
        // Hidden before the advertisement, so that the hint list is out of view once
        // ShowHintOrAnsewr lifts the cover. ShowHint leaves the list as it is.
        hintList.Hide();
        AdmobManager.instance?.RewardShow();
    }

    /// <summary>
    /// Puts the cover and the hint list back but leaves the window open, so the player can choose
    /// again.
    /// </summary>
    public void CloseReward()
    {
        rewardPermission.Show();
        hintList.Show();
        Play(SE.PasswardButton);
    }

    /// <summary>
    /// Does the same reset as CloseReward and also closes the window, so the next opening starts
    /// covered again.
    /// </summary>
    public void CloseHint()
    {
        rewardPermission.Show();
        hintList.Show();
        rewardHint.Hide();
        Play(SE.PasswardButton);
    }

    /// <summary>
    /// Lifts the cover only; what is then seen depends on whether ShowAnswer has hidden the hint
    /// list.
    /// </summary>
    public void ShowHintOrAnsewr()
    {
        rewardPermission.Hide();
        Play(SE.PasswardButton);
    }
}
