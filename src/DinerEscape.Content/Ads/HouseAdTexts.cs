/*
 * Supplies the wording of the house advertisements, Japanese beside English except in Unavailable.
 */
namespace DinerEscape.Content.Ads;

/// <summary>The few words the house advertisements say themselves.</summary>
public static class HouseAdTexts
{
    public const string AdTag = "広告 / Ad";
    public const string Close = "× 閉じる / Close";
    public const string Earned = "報酬ゲット！ 閉じるとヒントが見られます\nReward earned! Close to see your hint";
    /// <summary>
    /// The caller must turn the time left into whole seconds; 3 ends in "Close in 3 s".
    /// </summary>
    public static string ClosesIn(int seconds) => $"あと {seconds} 秒で閉じられます / Close in {seconds} s";
    public static string RewardIn(int seconds) => $"報酬まで あと {seconds} 秒 / Reward in {seconds} s";
    public const string Unavailable = "This advertisement has been shown already.";
}
