/*
 * Feeds hand-written run records through the report code and compares the results with figures
 * worked out by hand. JSON lines go through WindowRun.Read; WindowFigures.Rows turns the runs into
 * one row per window size and figure, while BenchReport turns them into the printed table and the
 * warnings. The order of the lines matters, because a game run is paired with a bare run that came
 * before it. Save timings take a separate path, written to a folder and read back as pairs.
 */
using DinerEscape.Bench;
using DinerEscape.Desktop.Bench;

namespace DinerEscape.Desktop.Tests.Bench;

/// <summary>The report's maths: percentiles, pairing each game run with the bare run of its round, and the aims.</summary>
public class BenchFiguresTests
{
    /// <summary>
    /// The rank is q times the count, rounded up: 0.99 of four values is 3.96, so the fourth. A q
    /// of 0 still gives the first value, and an empty array gives 0. The values must already be
    /// sorted.
    /// </summary>
    public static TheoryData<double[], double, double> Percentiles => new()
    {
        { [], 0.5, 0 },
        { [7], 0.99, 7 },
        { [1, 2, 3, 4], 0.5, 2 },
        { [1, 2, 3, 4], 0.75, 3 },
        { [1, 2, 3, 4], 0.99, 4 },
        { [1, 2, 3, 4], 0, 1 },
    };

    [Theory]
    [MemberData(nameof(Percentiles))]
    public void A_percentile_is_the_nearest_rank_of_the_sorted_values(double[] sorted, double q, double expected) =>
        Assert.Equal(expected, BenchMaths.Percentile(sorted, q));

    /// <summary>
    /// Unlike the percentile, the median takes its values in any order: 4, 1, 3, 2 has 2 and 3 in
    /// the middle, so 2.5. No values give 0.
    /// </summary>
    [Theory]
    [InlineData(new double[] { }, 0)]
    [InlineData(new double[] { 3, 1, 2 }, 2)]
    [InlineData(new double[] { 4, 1, 3, 2 }, 2.5)]
    public void The_median_is_the_middle_value_or_the_mean_of_the_two_middle_ones(double[] values, double expected) =>
        Assert.Equal(expected, BenchMaths.Median(values));

    // Three rounds at the default size and one at the large one; a game run before any bare one has no pair.
    private static readonly string[] Fixture =
    [
        """{"mode":"game","scenario":"tour","window":"540x960","frameMsMax":999,"frameMsP99":9,"peakRssMiB":999}""",
        """{"mode":"bare","scenario":"plain","window":"540x960","frameMsP99":10,"peakRssMiB":100}""",
        """{"mode":"game","scenario":"tour","window":"540x960","frameMsMax":15,"frameMsP99":9,"peakRssMiB":200}""",
        """{"mode":"bare","scenario":"plain","window":"540x960","frameMsP99":20,"peakRssMiB":110}""",
        """{"mode":"game","scenario":"tour","window":"540x960","frameMsMax":50,"frameMsP99":9,"peakRssMiB":300}""",
        """{"mode":"bare","scenario":"plain","window":"1080x1920","frameMsP99":40,"peakRssMiB":150}""",
        """{"mode":"bare","scenario":"plain","window":"540x960","frameMsP99":10,"peakRssMiB":120}""",
        """{"mode":"game","scenario":"tour","window":"540x960","frameMsMax":30,"frameMsP99":9,"peakRssMiB":250}""",
        """{"mode":"game","scenario":"tour","window":"1080x1920","frameMsMax":60,"frameMsP99":9,"peakRssMiB":400}""",
        "not a run: a line of the game's own",
    ];

    /// <summary>
    /// Single throws unless exactly one row matches, so each lookup also checks that the figure is
    /// listed once for that window, even when it has no runs.
    /// </summary>
    private static FigureRow Row(string window, string figure) =>
        WindowFigures.Rows(WindowRun.Read(Fixture)).Single(r => r.Window == window && r.Figure == figure);

    [Fact]
    public void Each_game_run_is_held_to_the_bare_run_just_before_it_at_its_size_and_the_aim_to_the_median_pair()
    {
        // Longest frames 15, 50, 30 against bare p99s 10, 20, 10: 1.5x, 2.5x, 3x.
        var longest = Row("540x960", "longest frame, tour of every view (ms)");
        // Three pairs, not four: the first game run, with its 999s, has no bare run before it and
        // must not reach any figure.
        Assert.Equal((3, 1.5, 2.5, 3.0), (longest.Pairs, longest.Min, longest.Median, longest.Max));
        // These are medians taken over each side separately, so their quotient, 3, is not the
        // median ratio of 2.5 that the aim is held to.
        Assert.Equal((30.0, 10.0), (longest.Game, longest.Bare));
        Assert.False(longest.Pass);
        Assert.Equal("FAIL", longest.Result);

        // Peaks 200, 300, 250 over bare 100, 110, 120: +100, +190, +130 against +150.
        var memory = Row("540x960", "peak memory, tour of every view (MiB)");
        Assert.Equal((100.0, 130.0, 190.0), (memory.Min, memory.Median, memory.Max));
        // Memory is judged by difference, not ratio, and by the median pair: +130 passes although
        // one pair reached +190.
        Assert.True(memory.Pass);
        Assert.Equal("<= bare + 150 MiB", memory.Aim);
    }

    [Fact]
    public void A_larger_window_is_paired_only_with_its_own_bare_runs_and_allowed_more_memory()
    {
        // The game's 60 ms belongs with the 40 ms of the bare run at 1080x1920. The bare run
        // nearest before it has the smaller window and 10 ms, which would make 6x and a failure.
        var longest = Row("1080x1920", "longest frame, tour of every view (ms)");
        Assert.Equal((1, 1.5), (longest.Pairs, longest.Median));
        Assert.True(longest.Pass);

        // 400 less 150 is +250, which passes here but would break the 150 MiB allowed at 540x960.
        var memory = Row("1080x1920", "peak memory, tour of every view (MiB)");
        Assert.Equal((250.0, "<= bare + 300 MiB", true), (memory.Median, memory.Aim, memory.Pass));
    }

    [Fact]
    public void A_figure_without_runs_or_without_an_aim_is_not_judged()
    {
        // The fixture has no walkthrough run, yet the row must exist and say so. The next figure
        // does have runs but no aim, so its Pass is null, neither true nor false.
        Assert.Equal("no runs", Row("540x960", "longest frame, walkthrough (ms)").Result);
        var info = Row("540x960", "frame p99, tour of every view (ms)");
        Assert.Null(info.Pass);
        Assert.Equal("", info.Aim);
    }

    [Fact]
    public void The_printed_table_gives_every_figure_its_aim_and_result()
    {
        var lines = BenchReport.WindowTable(WindowRun.Read(Fixture)).ToList();

        // Ratios are printed with an x and memory differences with a plus sign, so both forms are
        // looked for.
        Assert.Contains(lines, l => l.StartsWith("longest frame, tour of every view (ms)", StringComparison.Ordinal)
            && l.Contains("1.50x") && l.Contains("2.50x") && l.Contains("3.00x") && l.Contains("<= 2.0x") && l.EndsWith("FAIL", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.StartsWith("peak memory, tour of every view (MiB)", StringComparison.Ordinal)
            && l.Contains("+130") && l.EndsWith("PASS", StringComparison.Ordinal));
        Assert.Contains("window 1080x1920", lines);
    }

    [Fact]
    public void A_slow_frame_is_printed_with_its_time_before_the_swap_in_the_swap_and_after_it_and_the_rasters_it_waited_for()
    {
        // The third part is what remains of the frame: 40 - 3 - 12 = 25 and 80 - 50 - 28 = 2.
        // Without swapMs the remainder goes to the swap instead, 30 - 10 = 20, leaving 0 after it.
        var runs = WindowRun.Read(
        [
            """{"mode":"bare","scenario":"plain","window":"540x960","frameMsP99":8}""",
            """{"mode":"game","scenario":"tour","window":"540x960","slowestFrames":[{"ms":40,"beforeSwapMs":3,"swapMs":12,"waitedFor":0,"doing":"to MapArea"}]}""",
            """{"mode":"game","scenario":"tour","window":"1080x1920","slowestFrames":[{"ms":80,"beforeSwapMs":50,"swapMs":28,"waitedFor":2,"doing":"to LeftArea"}]}""",
            // Recorded before the swap was timed apart: all after the work before it counts as the swap.
            """{"mode":"game","scenario":"walkthrough","window":"540x960","slowestFrames":[{"ms":30,"beforeSwapMs":10,"doing":"after the hint"}]}""",
        ]);

        var lines = BenchReport.WindowTable(runs).ToList();

        // A waitedFor of 0 adds no ending about rasters, and neither does a record that lacks the
        // field.
        Assert.Contains(lines, l => l.Contains("tour") && l.EndsWith("40.0 (3+12+25) to MapArea", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("tour") && l.EndsWith("80.0 (50+28+2) to LeftArea, waited for 2 rasters", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("walkthrough") && l.EndsWith("30.0 (10+20+0) after the hint", StringComparison.Ordinal));
    }

    [Fact]
    public void A_resize_is_held_to_a_bare_window_that_resized_the_same_way()
    {
        var runs = WindowRun.Read(
        [
            """{"mode":"bare","scenario":"resize","window":"540x960","frameMsP99":20,"frameMsMax":70}""",
            """{"mode":"game","scenario":"resize","window":"540x960","frameMsMax":77}""",
        ]);
        var rows = WindowFigures.Rows(runs).Where(r => r.Window == "540x960").ToDictionary(r => r.Figure);

        // The same 77 ms is held to two bare values: 77 / 20 = 3.85 against the p99 fails, 77 / 70
        // = 1.1 against the longest frame passes.
        Assert.Equal((3.85, false), (rows["longest frame, resize and full screen (ms, bare: the same, its p99)"].Median,
            rows["longest frame, resize and full screen (ms, bare: the same, its p99)"].Pass));
        Assert.Equal((1.1, true), (rows["longest frame, resize and full screen (ms, bare: the same, its longest)"].Median,
            rows["longest frame, resize and full screen (ms, bare: the same, its longest)"].Pass));
        // The bare run here did resize, so the pairing draws no warning; the next test has the
        // opposite case.
        Assert.Empty(BenchReport.Incomplete(runs));
    }

    [Fact]
    public void A_paced_run_that_did_not_play_everything_is_pointed_out()
    {
        // Complete runs stand beside the faulty ones, the second walkthrough and the second tour,
        // and must add no warning. The resize run has only a plain bare run before it, which is
        // what its warning is about.
        var runs = WindowRun.Read(
        [
            """{"mode":"game","scenario":"walkthrough","window":"540x960","scriptExitCode":1,"pacedSteps":1000,"pacedStepsPlayed":40}""",
            """{"mode":"game","scenario":"walkthrough","window":"540x960","scriptExitCode":0,"pacedSteps":1000,"pacedStepsPlayed":1000}""",
            """{"mode":"game","scenario":"tour","window":"540x960","views":66}""",
            """{"mode":"game","scenario":"tour","window":"540x960","views":67}""",
            """{"mode":"game","scenario":"new-game","window":"540x960","startToNewGameReactionMs":-1}""",
            """{"mode":"bare","scenario":"plain","window":"540x960"}""",
            """{"mode":"game","scenario":"resize","window":"540x960","frameMsMax":77}""",
        ]);

        // The whole list is compared, so an extra warning or a changed order fails too.
        Assert.Equal(
        [
            "WARNING 540x960 walkthrough stopped at paced step 40 of 1000 (see the game's log)",
            "WARNING 540x960 tour saw 66 of 67 views",
            "WARNING 540x960 New Game was not answered",
            "WARNING 540x960 resize held to a bare run that did not resize",
        ], BenchReport.Incomplete(runs));
    }

    [Fact]
    public void The_save_on_the_disk_is_judged_pair_by_pair_not_by_the_ratio_of_the_means()
    {
        // The disk slowed down half-way: the means' ratio (13.8 / 13 ms) hides what each pair shows.
        var dir = Directory.CreateTempSubdirectory().FullName;
        try
        {
            // The pairs give 1.3 / 1, 2.6 / 2 and 9.9 / 10, that is 1.30, 1.30 and 0.99. Their
            // median, 1.30, is over the aim of 1.2, while the ratio of the means, about 1.06,
            // would have passed.
            SavePairs.Write(dir, [new(1, 1.3), new(2, 2.6), new(10, 9.9)]);

            var line = BenchReport.SaveOnDiskLine(SavePairs.Read(dir));

            // Reading back from the folder makes this a check of the stored form too. A folder
            // that does not exist must read as no pairs and be reported as no runs, not throw.
            Assert.Contains(" 1.30x  <= 1.2x  FAIL  (3 pairs, 0.99x-1.30x)", line);
            Assert.Equal("save-record setter until on the disk (ms), paired    no runs",
                BenchReport.SaveOnDiskLine(SavePairs.Read(Path.Combine(dir, "none"))));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
