namespace DinerEscape.Content.Scenes.Shared;

/// <summary>The settings panel's texts, the same on the title and in the in-game menu; both languages are shown.</summary>
public static class SettingsTexts
{
    public static readonly Bilingual Button = new("設定", "Settings");
    public static readonly Bilingual Heading = new("設定", "Settings");
    public static readonly Bilingual MasterVolume = new("全体の音量", "Volume");
    public static readonly Bilingual MusicVolume = new("音楽の音量", "Music volume");
    public static readonly Bilingual EffectsVolume = new("効果音の音量", "Effects volume");
    public static readonly Bilingual FullScreen = new("全画面", "Full screen");
    public static readonly Bilingual PauseInBackground = new("バックグラウンドでは音楽を止める", "Pause music in the background");
    public static readonly Bilingual On = new("オン", "On");
    public static readonly Bilingual Off = new("オフ", "Off");
    public static readonly Bilingual Close = new("閉じる", "Close");

    public const string StepDown = "−";
    public const string StepUp = "+";

    /// <summary>A slider's caption on one line, as its row has room for one.</summary>
    public static string OneLine(Bilingual text) => text.Jp + " / " + text.En;
}
