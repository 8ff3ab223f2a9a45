/*
 * Supplies the wording that MenuPart puts on the menu panel and the how-to-play panel. Captions
 * are drawn through Both, while the long instructions are joined from their Jp and En halves with
 * a blank line between.
 */
using DinerEscape.Content.Scenes.Shared;

namespace DinerEscape.Content.Scenes.Main;

/// <summary>The in-game menu's texts. The main scene has no language switch, so both lines are shown together.</summary>
public static class MenuTexts
{
    public static readonly Bilingual MenuButton = new("メニュー", "Menu");
    public static readonly Bilingual Heading = new("メニュー", "Menu");
    public static readonly Bilingual HowToPlay = new("遊び方", "How to play");
    public static readonly Bilingual Music = new("音楽", "Music");
    /// <summary>
    /// Names the current state, not what a tap does: the button showing "On" calls OffBgm, and the
    /// one showing "Off" calls OnBgm. Both share one rectangle.
    /// </summary>
    public static readonly Bilingual MusicOn = new("オン", "On");
    public static readonly Bilingual MusicOff = new("オフ", "Off");
    public static readonly Bilingual BugReport = new("不具合の報告", "Report a bug");
    public static readonly Bilingual ToTitle = new("タイトルへ", "Back to title");
    public static readonly Bilingual BackToGame = new("ゲームにもどる", "Back to the game");
    public static readonly Bilingual Back = new("もどる", "Back");

    /// <summary>
    /// Six points per language in the same order, so a change to one needs its match in the other.
    /// Both halves share one 880 by 1260 label at size 32, so added text must fit there twice.
    /// </summary>
    public static readonly Bilingual HowToPlayText = new(
        "・矢印をタップして移動します。気になる所をタップすると、近づいて調べられます。\n" +
        "・拾ったアイテムは下のアイテム欄に入ります。タップすると選べます。選んだアイテムは拡大して見られます。\n" +
        "・アイテムを選んだまま使いたい所をタップすると、アイテムを使えます。\n" +
        "・手がかりを見つけると写真に残ります。写真をタップすると大きく見られます。\n" +
        "・困ったときはヒントボタンへ。広告を見ると、ヒントや答えが見られます。\n" +
        "・進み具合は自動で保存されます。タイトルの「つづきから」で再開できます。",
        "- Tap the arrows to move. Tap anything that looks interesting to take a closer look.\n" +
        "- Items you pick up go into the item box below. Tap one to select it; a selected item can be enlarged.\n" +
        "- With an item selected, tap the place where you want to use it.\n" +
        "- Clues you find are kept as photos. Tap a photo to enlarge it.\n" +
        "- Stuck? Press the hint button. Watch an ad to see a hint or the answer.\n" +
        "- Your progress is saved automatically. Choose \"Continue\" on the title to carry on.");
}
