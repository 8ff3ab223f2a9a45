using DinerEscape.Content.Puzzles;
using DinerEscape.Content.Scenes.Main;
using static DinerEscape.Game.State.SaveManager;

namespace DinerEscape.Tests.Content.Play;

/// <summary>
/// The locker's colours carry shapes for players who cannot tell the hues apart; an answer that names the colours
/// alone would leave them where they were.
/// </summary>
public class LockerAnswerMarksTests
{
    [Fact]
    public void The_locker_answer_names_the_shape_of_each_colour_in_order_in_both_languages()
    {
        var answer = HintTexts.All[(int)HintList.StaffRoomLocker].Answer;
        int jpAt = 0, enAt = 0;
        foreach (var colour in PuzzleAnswers.Locker)
        {
            var mark = FaceArt.ColourMarkName(colour.ToString());
            Assert.NotNull(mark);
            jpAt = answer.Jp.IndexOf(mark.Value.Jp, jpAt, StringComparison.Ordinal);
            enAt = answer.En.IndexOf(mark.Value.En, enAt, StringComparison.OrdinalIgnoreCase);
            Assert.True(jpAt >= 0 && enAt >= 0, $"the answer does not name the {mark.Value.En} of {colour} in its place");
            jpAt += mark.Value.Jp.Length;
            enAt += mark.Value.En.Length;
        }
    }
}
