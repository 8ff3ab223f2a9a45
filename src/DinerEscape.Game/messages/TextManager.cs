/*
 * Holds the fixed words of some hotspots and of the story, and passes them to the current message
 * box. The Talk methods replace both lines of the box through ShowMessage, Japanese and English as
 * separate arguments. The Story methods call ShowStory, whose body is empty, so they leave the box
 * as it was.
 */
using DinerEscape.Runtime.Components;

namespace DinerEscape.Game.Messages;

/// <summary>Fixed remarks of a few hotspots, and the story paragraphs handed to a story operation that shows nothing.</summary>
public sealed class TextManager : Component
{
    /// <summary>
    /// Each story text carries both languages in one string, Japanese first, then a blank line,
    /// then English, unlike the remarks, which are passed as a pair.
    /// </summary>
    public const string Story1Text = "「う〜ん、なかなか出られそうにないなぁ。\n宝探しの最中に閉じ込められたなんて、みんなに笑われちゃうよ。」\n\nI guess it is not so easy to get out.\nI wonder if my friends would laugh at me if I told them I was trapped during a treasure hunt.";
    public const string Story2Text = "自分には、この田舎で兄弟のように育った仲間がいる。\n\nI have friends who have been like brothers to me.\nThey are all good-natured people, probably because they grew up in a very small village in the countryside.";
    public const string Story3Text = "でもまだ、この夏を最後に村を離れるということを伝えられずにいた。\n\nBut I still hadn't told any of my friends that I would be leaving the village at the end of this summer.";
    public const string Story4Text = "話せば決意が揺らいでしまいそうで、怖かったからだ。\n\nI was afraid of telling someone and shaking my resolve.";
    public const string Story5Text = "「もう夏だしそろそろ伝えないと・・・ここを出たら今度こそみんなに伝えよう」\n\nBut it's summer now and we have to tell them.\nI should indeed tell them.\nIf I can get out of here, this time I will tell my friends.";
    public const string Story6Text = "「・・・とは言っても、まずはその前にここから脱出しないとか」\n\nBut first, I have to get out of here.";

    /// <summary>
    /// In story order but counted from 0, so Story1Text is at index 0.
    /// </summary>
    public static IReadOnlyList<string> StoryTexts { get; } = new[] { Story1Text, Story2Text, Story3Text, Story4Text, Story5Text, Story6Text };

    /// <summary>
    /// Looked up at each call, since the box of a newer scene takes over the instance; a stored
    /// reference could point to a discarded box. With no box the call throws.
    /// </summary>
    private static MessageManager Box => MessageManager.instance!;

    public void TalkPlaceCarArea() => Box.ShowMessage("3歩進んで2歩下がる？", "On the wall it says 'three steps forward, two steps back'.");

    public void TalkPlaceDJArea() => Box.ShowMessage("変な生き物が寝てる", "Mystery creature is sleeping.");

    public void TalkPlaceMoniter() => Box.ShowMessage("この生き物の名前は「まる」というらしい", "Apparently this creature's name is Maru.");

    public void Story1() => Box.ShowStory(Story1Text);
    public void Story2() => Box.ShowStory(Story2Text);
    public void Story3() => Box.ShowStory(Story3Text);
    public void Story4() => Box.ShowStory(Story4Text);
    public void Story5() => Box.ShowStory(Story5Text);
    public void Story6() => Box.ShowStory(Story6Text);
    public void Story7() { }
}
