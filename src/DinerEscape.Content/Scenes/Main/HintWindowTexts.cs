/*
 * Supplies the fixed wording that HintWindowPart puts on the hint window while building it. Each
 * Bilingual holds the Japanese text first and the English second; most are drawn through Both,
 * while the two slot labels are read half by half.
 */
using DinerEscape.Content.Scenes.Shared;

namespace DinerEscape.Content.Scenes.Main;

/// <summary>The hint window's own texts, both languages together.</summary>
public static class HintWindowTexts
{
    public static readonly Bilingual HintButton = new("ヒント", "Hint");
    public static readonly Bilingual Heading = new("ヒント", "Hints");
    public static readonly Bilingual Cover = new("広告を見ると、このなぞのヒントか答えが見られます。",
        "Watch an ad to see the hint or the answer for this puzzle.");
    public static readonly Bilingual WatchForHint = new("広告を見てヒントを見る", "Watch an ad for a hint");
    public static readonly Bilingual WatchForAnswer = new("広告を見て答えを見る", "Watch an ad for the answer");
    /// <summary>
    /// Goes to the pager as its unseenTitle, beside each topic's room and the seen rooms, instead
    /// of onto a label.
    /// </summary>
    public static readonly Bilingual UnseenPlace = new("まだ見つけていない場所のなぞ", "A puzzle in a place not found yet");
    public static readonly Bilingual HintLabel = new("ヒント", "Hint");
    public static readonly Bilingual AnswerLabel = new("答え", "Answer");
    public static readonly Bilingual CoverAgain = new("もどる", "Back");
    public static readonly Bilingual Close = new("閉じる", "Close");
    public static readonly Bilingual AllSolved = new("すべてのなぞが解けました！\nあとは外に出るだけ。", "Every puzzle is solved!\nAll that is left is to get out.");
    /// <summary>
    /// Already holds both languages, split by the line break, so the button takes it without Both.
    /// </summary>
    public const string Previous = "← 前へ\nPrev";
    public const string Next = "次へ →\nNext";
}
