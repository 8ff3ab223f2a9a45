using DinerEscape.Content.Scenes.Main;
using DinerEscape.Game.Puzzles;
using DinerEscape.Tests.Content.Scenes;
using static DinerEscape.Game.State.SaveManager;

namespace DinerEscape.Tests.Content.Play;

/// <summary>
/// A lock with a prerequisite refuses even its right answer until the clue is uncovered, so a bought answer must
/// say what comes first, or a newcomer who enters it is told it is wrong.
/// </summary>
public class AnswerPrerequisiteTests
{
    /// <summary>For each step a lock waits for, the words that name it in the answer, in Japanese and in English.</summary>
    private static readonly Dictionary<Flag, (string Jp, string En)> NameOfStep = new()
    {
        [Flag.UseScrewDriver] = ("ポスター", "poster"),
        [Flag.UseSpanner] = ("ナンバープレート", "number plate"),
        [Flag.UseKitchenCloth] = ("ラベル", "labels"),
        [Flag.DrinkWagon] = ("ワゴンの引き出し", "wagon's drawer"),
        [Flag.Showcase] = ("ショーケース", "showcase"),
        [Flag.UseHandle] = ("窓", "window"),
        [Flag.UseRemoConBlackLight] = ("ブラックライト", "black light"),
    };

    private static List<string> NamesOfLocksWithAPrerequisite()
    {
        using var main = new MainHost();
        return main.Host.Runtime.FindAll<PuzzleLock>().Where(l => l.Prerequisite != null).Select(l => l.GetType().Name).ToList();
    }

    public static TheoryData<string> LocksWithAPrerequisite() => new(NamesOfLocksWithAPrerequisite());

    /// <summary>Each lock with a prerequisite, once for its hint and once for its answer.</summary>
    public static TheoryData<string, bool> TextsOfLocksWithAPrerequisite()
    {
        var data = new TheoryData<string, bool>();
        foreach (var lockName in NamesOfLocksWithAPrerequisite())
        {
            data.Add(lockName, false);
            data.Add(lockName, true);
        }
        return data;
    }

    /// <summary>
    /// The hint names the step too: a blind player entered the refrigerator's right digits before its step, saw
    /// them refused and took them for wrong.
    /// </summary>
    [Theory]
    [MemberData(nameof(TextsOfLocksWithAPrerequisite))]
    public void The_hint_and_the_answer_of_a_lock_with_a_prerequisite_name_the_step_in_both_languages(string lockName, bool answerText)
    {
        using var main = new MainHost();
        var step = main.Host.Runtime.FindAll<PuzzleLock>().Single(l => l.GetType().Name == lockName).Prerequisite!.Value;
        Assert.True(NameOfStep.TryGetValue(step, out var name), $"{lockName} waits for {step}, which the table does not name");
        var topic = HintTexts.All[(int)PuzzlePlan.TopicOf(lockName)];
        var text = answerText ? topic.Answer : topic.Hint;
        Assert.Contains(name.Jp, text.Jp);
        Assert.Contains(name.En, text.En, StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void The_blender_and_the_jukebox_are_among_the_locks_that_wait_for_their_clue()
    {
        var locks = NamesOfLocksWithAPrerequisite();
        Assert.Contains(nameof(Blender), locks);
        Assert.Contains(nameof(JukeBox), locks);
    }
}
