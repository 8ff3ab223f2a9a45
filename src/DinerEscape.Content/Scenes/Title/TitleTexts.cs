/*
 * Holds the captions that the title screen, its confirmation and the opening show. Bilingual pairs
 * mostly go through LanguagePairs, which lets the title switch them, while plain strings are drawn
 * the same in either language.
 */
using DinerEscape.Content.Scenes.Shared;

namespace DinerEscape.Content.Scenes.Title;

/// <summary>The title screen's texts, each in Japanese and English.</summary>
public static class TitleTexts
{
    public static readonly Bilingual Tagline = new("閉じ込められたダイナーから抜け出そう！", "Find your way out of the locked diner!");
    public static readonly Bilingual NewGame = new("はじめから", "New Game");
    public static readonly Bilingual Continue = new("つづきから", "Continue");
    public static readonly Bilingual BugReport = new("不具合の報告", "Report a bug");
    public static readonly Bilingual Licences = new("ライセンス", "Licences");
    public static readonly Bilingual Privacy = new("プライバシー", "Privacy");
    public static readonly Bilingual Review = new("レビュー", "Review");
    /// <summary>
    /// A pair despite equal halves, because the table of small buttons in TitleScene takes its
    /// captions as Bilingual.
    /// </summary>
    public static readonly Bilingual Line = new("LINE", "LINE");
    public static readonly Bilingual Twitter = new("Twitter", "Twitter");

    public static readonly Bilingual Confirm = new(
        "セーブデータがあります。\nはじめから遊ぶと、これまでの進み具合は消えます。\nよろしいですか？",
        "There is saved progress.\nA new game erases it.\nStart a new game anyway?");
    public static readonly Bilingual ConfirmYes = new("はじめる", "Start");
    public static readonly Bilingual ConfirmNo = new("やめる", "Cancel");

    /// <summary>
    /// Each language is named in its own script, so a player can find it whichever language is
    /// active.
    /// </summary>
    public const string Japanese = "日本語";
    public const string English = "English";
    public const string TapToContinue = "タップで次へ  /  Tap to continue";
    public static readonly Bilingual Skip = new("スキップ", "Skip");
}
