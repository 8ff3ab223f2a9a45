/*
 * Plays a bench recorder and the walkthrough driver frame by frame in a plain loop, with no
 * window. One test runs 3000 frames through a counting stub driver, sleeps in two of them and
 * reads the recorder's JSON report back. The stub's frame number ties it together: it picks the
 * frames to slow, and the report's "at" and "doing" are checked against it. The other test plays
 * the shipped walkthrough in a headless host and compares the texts the driver gives for its
 * frames.
 */
using System.Text.Json;
using DinerEscape.Content.Scenes;
using DinerEscape.Content.Walkthrough;
using DinerEscape.Desktop.Bench;
using DinerEscape.Desktop.Tests.Support;
using DinerEscape.Headless;
using DinerEscape.Runtime.Input;

namespace DinerEscape.Desktop.Tests.Bench;

/// <summary>What a driven bench run keeps of its frames: the game's peak is measured with the recorder inside it.</summary>
public class BenchRecorderTests
{
    [Fact]
    public void A_driven_run_reports_every_slow_frame_and_the_few_slowest_others_with_what_each_was_doing()
    {
        var driver = new CountingDriver(frames: 3000);
        var recorder = new BenchRecorder("game", BenchScenario.Tour) { Driver = driver };
        var slow = new[] { 700, 2100 };
        while (!recorder.Done)
        {
            recorder.FrameStart();
            // The sleep must fall between FrameStart and FrameDrawn to count towards this frame's
            // time.
            if (slow.Contains(driver.Frame)) Thread.Sleep(30);
            recorder.FrameDrawn();
        }

        using var report = JsonDocument.Parse(recorder.Report());
        Assert.Equal(3000, report.RootElement.GetProperty("frames").GetInt32());
        var listed = report.RootElement.GetProperty("slowestFrames").EnumerateArray().ToList();
        var ms = listed.Select(f => f.GetProperty("ms").GetDouble()).ToList();
        Assert.Equal(ms.OrderByDescending(m => m), ms);
        // However quick the others were, at least five frames are listed; each slow one is.
        Assert.InRange(listed.Count, 5, 3000);
        foreach (int frame in slow)
        {
            var f = Assert.Single(listed, f => f.GetProperty("at").GetInt32() == frame);
            Assert.Equal($"frame {frame}", f.GetProperty("doing").GetString());
            Assert.True(f.GetProperty("ms").GetDouble() >= 30);
        }
        // The text has to be taken while its frame runs: by the time of the report the driver
        // stands at 3000, and reading it then would label every entry "frame 3000".
        Assert.All(listed, f => Assert.Equal($"frame {f.GetProperty("at").GetInt32()}", f.GetProperty("doing").GetString()));
    }

    [Fact]
    public void The_walkthrough_says_what_a_frame_is_doing_with_one_text_per_step_not_a_new_one_every_frame()
    {
        using var host = new HeadlessHost(new MemoryStore());
        GameScenes.Register(host.Runtime);
        host.Runtime.Start(GameScenes.First);
        var steps = WalkthroughFile.Shipped().Steps;
        var driver = new WalkthroughDriver(host.Runtime, steps, new ListLog());
        var told = new List<string>();
        for (int frame = 0; frame < 3000 && told.Distinct().Count() < 4; frame++)
        {
            var input = new InputFrame();
            driver.BeforeFrame(input, frame / 10.0);
            host.Frame(input, 0.1f);
            driver.AfterFrame(0.1f);
            // Read twice in one frame on purpose: a text built anew on each read would be equal
            // but not the same object, and fail below.
            told.Add(driver.Doing);
            told.Add(driver.Doing);
        }

        Assert.Contains(told, t => t.StartsWith("after ", StringComparison.Ordinal));
        // The same step's frames share its text (the same string, not an equal copy).
        for (int i = 1; i < told.Count; i++)
            if (told[i] == told[i - 1]) Assert.Same(told[i - 1], told[i]);
    }

    private sealed class CountingDriver(int frames) : IBenchDriver
    {
        public int Frame { get; private set; }
        public bool SettleFirst => false;
        public string Doing => $"frame {Frame}";
        /// <summary>
        /// Frames 0 to 2999 play for a count of 3000; the loop ends only because AfterFrame moves
        /// the number on.
        /// </summary>
        public bool Finished => Frame >= frames;
        public void BeforeFrame(InputFrame input, double seconds) { }
        public void AfterFrame(float frameSeconds) => Frame++;
        public void Describe(IDictionary<string, object> report) { }
    }
}
