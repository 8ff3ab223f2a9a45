/*
 * Plays seeded random input against the headless game and checks its invariants after every frame.
 * Each test hands Run a Monkey, built either on a player that has first played part of the
 * walkthrough or on one started from a scrambled record. Run hangs its check on AfterFrame, so a
 * broken rule surfaces from inside Act, and failures carry the seed, the step and the recent
 * actions.
 */
using DinerEscape.Content.Walkthrough;
using DinerEscape.Game.State;
using DinerEscape.Headless;
using DinerEscape.Tests.Content.Playthrough;

namespace DinerEscape.Tests.Survival;

public class MonkeyTests
{
    private const int Frames = 4000;

    // How many steps of the walkthrough are played before the monkey takes over: a new game, then states along the way.
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 60)]
    [InlineData(4, 150)]
    [InlineData(5, 260)]
    [InlineData(6, 380)]
    [InlineData(7, 483)]
    public void Random_play_never_throws_and_keeps_the_item_box_the_arrows_and_the_record_sound(int seed, int stepsFirst)
    {
        var file = WalkthroughFile.Shipped();
        var player = new Player();
        // The monkey disposes whichever player it holds at the end, since a restart replaces this
        // one, so player gets no using of its own.
        using var monkey = new Monkey(player, seed);
        for (int i = 0; i < Math.Min(stepsFirst, file.Steps.Count); i++) player.Play(file.Steps[i], i + 1);

        Run(monkey, seed, Frames, $"after {stepsFirst} walkthrough steps", recordFromPlay: true);
    }

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    public void Random_play_from_a_record_no_play_could_make_never_throws(int seed)
    {
        var store = new MemoryStore();
        store.SetString(SaveManager.SAVE_KEY, SaveRecordJson.Write(Scrambled(new Random(seed))));
        using var monkey = new Monkey(new Player(store), seed);

        Run(monkey, seed, Frames / 2, "from a scrambled record", recordFromPlay: false);
    }

    /// <summary>Items, world changes and hints taken, used and set at random (as another version or a hand might leave them).</summary>
    private static SaveManager.SaveData Scrambled(Random rng)
    {
        var d = new SaveManager.SaveData();
        double p = rng.NextDouble();
        // p is one density for all four arrays: at 0.25 about a quarter of the entries are set.
        // Taken and used are drawn separately, so an item can be used up without having been
        // taken.
        foreach (var array in new[] { d.getItem, d.useItem, d.gimmick, d.setHint })
            for (int i = 0; i < array.Length; i++) array[i] = rng.NextDouble() < p;
        // Just one area, because the record check rejects two and stays on for scrambled records.
        d.nextScene[rng.Next(d.nextScene.Length)] = true;
        return d;
    }

    private static void Run(Monkey monkey, int seed, int frames, string start, bool recordFromPlay)
    {
        int step = 0;
        var recent = new Queue<string>();
        monkey.AfterFrame = Check;
        // Checks the starting state too, before any input; a failure here reads as step 0.
        Check();
        while (monkey.Frames < frames)
        {
            step++;
            string action = "";
            // A failed Check also comes out of Act, as an XunitException; the filter lets it
            // through so that its message is not wrapped a second time.
            try
            {
                action = monkey.Act();
            }
            catch (Exception ex) when (ex is not Xunit.Sdk.XunitException)
            {
                Assert.Fail($"seed {seed}, step {step} ({monkey.LastInput}): {ex.GetType().Name} {ex.Message}\n{Recent()}\n{ex.StackTrace}");
            }
            recent.Enqueue(action);
            if (recent.Count > 12) recent.Dequeue();
        }

        void Check()
        {
            if (GameInvariants.Broken(monkey.Host, recordFromPlay) is { } broken)
                Assert.Fail($"seed {seed}, step {step} ({monkey.LastInput}): {broken}\n{Recent()}");
        }

        string Recent() => $"{start}, the last actions before: " + string.Join(" | ", recent);
    }
}
