/*
 * Runs the title screen, where a player starts anew or continues from stored progress.
 * OnStartButton goes straight to the opening when nothing is stored, and otherwise shows a message
 * first. OpeningStartButton then hides the title images and starts the banner and music, and
 * StartGameButton ends that stage. OnContinueButton loads the stored data instead. SaveManager
 * must exist by OnBegin, while sound and ads are skipped when their managers are absent.
 */
using DinerEscape.Game.Ads;
using DinerEscape.Game.Audio;
using DinerEscape.Game.Platform;
using DinerEscape.Game.State;
using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Elements;
using static DinerEscape.Game.Audio.SESoundData;

namespace DinerEscape.Game.Scenes;

/// <summary>The title screen: New Game (asking first when progress is stored), the opening, Continue, languages, pages.</summary>
public sealed class TitleManager : Component
{
    public static TitleManager? instance;

    public SceneObject continueButton = null!;
    public SceneObject TitleImages = null!;
    public SceneObject saveDataInfoMessage = null!;
    public SceneObject clearImage = null!;
    /// <summary>
    /// Matched with languageEN by index, so both arrays must list the texts in the same order.
    /// </summary>
    public SceneObject[] languageJP = Array.Empty<SceneObject>();
    public SceneObject[] languageEN = Array.Empty<SceneObject>();
    public SceneObject bagReportCanvas = null!;
    public SceneObject licenseDetails = null!;

    private static SaveManager Save => SaveManager.instance!;
    private static void Play(SE se) => SoundManager.instance?.PlaySE(se);

    public override void OnCreate()
    {
        if (Live.IsEmpty(instance)) instance = this;
    }

    public override void OnDiscard() => Live.Release(ref instance, this);

    public override void OnBegin()
    {
        saveDataInfoMessage.Hide();
        bagReportCanvas.Hide();
        licenseDetails.Hide();
        // Silences whatever the previous scene left playing; this class starts music again only in
        // OpeningStartButton.
        SoundManager.instance?.StopBGM();
        OnChangeLanguageJP();
        continueButton.SetShown(Save.HasSaveData());
        // Set by MainManager when the player reaches the ending.
        clearImage.SetShown(Save.GetClearFlag(SaveManager.GetClear.Clear));
    }

    public void OnChangeLanguageJP() => LanguageSwitch.Show(languageJP, languageEN, japanese: true);

    public void OnChangeLanguageEN() => LanguageSwitch.Show(languageJP, languageEN, japanese: false);

    public void OnStartButton()
    {
        // With progress stored, nothing is created yet: the message is shown and the data stays
        // untouched until OpeningStartButton is called.
        if (Save.HasSaveData())
        {
            saveDataInfoMessage.Show();
            Play(SE.WoodButton);
        }
        else OpeningStartButton();
    }

    public void OpeningStartButton()
    {
        // Comes after the check in OnStartButton, since this call makes new data without asking.
        Save.CreatrNewData();
        AdmobManager.instance?.BannerStart();
        Play(SE.WoodButton);
        SoundManager.instance?.PlayBGM(BGMSoundData.BGM.OpeningAndEnding);
        TitleImages.Hide();
        saveDataInfoMessage.Hide();
        Log.Info("オープニングスタート");
    }

    public void StartGameButton()
    {
        // Called a second time on this path, after OpeningStartButton, so play begins from new
        // data even if something was saved during the opening.
        Save.CreatrNewData();
        AdmobManager.instance?.ShowAdMobInterstitial();
        // Takes down the banner that OpeningStartButton started.
        AdmobManager.instance?.DestroyBanner();
        Play(SE.WoodButton);
        Log.Info("GameStart");
    }

    public void OnContinueButton()
    {
        // Uses Load where the two start methods call CreatrNewData, so stored progress is kept.
        // The button is shown only when OnBegin found saved data.
        Save.Load();
        AdmobManager.instance?.ShowAdMobInterstitial();
        Play(SE.WoodButton);
        Log.Info("コンティニュー");
    }

    public void OnBugReportButton() => bagReportCanvas.Show();

    public void OnlicenseButton() => licenseDetails.Show();

    public void OnPrivacyPolicyButton() => OutsidePages.Open(Runtime.Ports, OutsidePages.PrivacyPolicy);
    public void LineButton() => OutsidePages.Open(Runtime.Ports, OutsidePages.Line);
    public void TwitterButton() => OutsidePages.Open(Runtime.Ports, OutsidePages.Twitter);
    public void OnReviewButton() => OutsidePages.Open(Runtime.Ports, OutsidePages.Store);
}
