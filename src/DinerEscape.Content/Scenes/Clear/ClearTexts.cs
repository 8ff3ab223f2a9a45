using DinerEscape.Content.Scenes.Shared;

namespace DinerEscape.Content.Scenes.Clear;

/// <summary>The ending's last line and the clear screen's texts.</summary>
public static class ClearTexts
{
    /// <summary>Said in the ending, once the friends are there: the talk the opening promised.</summary>
    public static readonly Bilingual LastLine = new("「ただいま。……みんなに、話したいことがあるんだ」",
        "\"I'm back... Everyone, there's something I want to tell you.\"");

    public static readonly Bilingual Heading = new("脱出成功！", "You escaped!");
    public static readonly Bilingual Story = new(
        "夜の駐車場で、仲間たちが待っていてくれた。\n今度こそ、ちゃんと伝えよう。\nこの夏が終わったら、村を出ることを。",
        "My friends were waiting in the night outside.\nThis time I will tell them\nthat I am leaving the village when summer ends.");
    public static readonly Bilingual Thanks = new("遊んでくれてありがとう！", "Thank you for playing!");
    public static readonly Bilingual ToTitle = new("タイトルへ", "Back to title");
    public static readonly Bilingual Review = new("レビューを書く", "Write a review");

    public const string Japanese = "日本語";
    public const string English = "English";
}
