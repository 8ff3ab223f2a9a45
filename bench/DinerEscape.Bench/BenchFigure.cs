using System.Globalization;
using DinerEscape.Desktop.Bench;

namespace DinerEscape.Bench;

/// <summary>How a figure is held to its aim: the game's value as a multiple of the bare one, or as MiB over it.</summary>
public enum AimKind { Ratio, MiBOver }

/// <summary>
/// One figure of the report: which scenario's runs it is taken from, the game's and the bare window's value in a
/// pair, and its aim (none for a figure shown for information).
/// </summary>
public sealed record BenchFigure(string Name, string Scenario, Func<RunPair, double> Game, Func<RunPair, double> Bare,
    AimKind Kind = AimKind.Ratio, double? Limit = null)
{
    /// <summary>The figure of one pair: a ratio, or the MiB the game is over the bare window.</summary>
    public double Of(RunPair pair)
    {
        double game = Game(pair), bare = Bare(pair);
        return Kind == AimKind.MiBOver ? game - bare : bare > 0 ? game / bare : 0;
    }

    public string Aim => Limit is not { } limit ? ""
        : Kind == AimKind.MiBOver ? string.Create(CultureInfo.InvariantCulture, $"<= bare + {limit:0} MiB")
        : string.Create(CultureInfo.InvariantCulture, $"<= {limit:0.0#}x");

    /// <summary>The figure over the pairs of its scenario at one window size, judged by the median pair.</summary>
    public FigureRow Row(string window, IEnumerable<RunPair> pairs)
    {
        var mine = pairs.Where(p => p.Game.Scenario == Scenario && p.Game.Window == window).ToList();
        var values = mine.Select(Of).ToList();
        double median = BenchMaths.Median(values);
        bool? pass = Limit is { } limit && values.Count > 0 ? median <= limit : null;
        return new FigureRow(Name, window, Kind, mine.Count, BenchMaths.Median(mine.Select(Game)), BenchMaths.Median(mine.Select(Bare)),
            values.DefaultIfEmpty(0).Min(), median, values.DefaultIfEmpty(0).Max(), Aim, pass);
    }
}

/// <summary>A figure's line: medians of the game's and the bare window's values, the pairwise min / median / max.</summary>
public sealed record FigureRow(string Figure, string Window, AimKind Kind, int Pairs, double Game, double Bare,
    double Min, double Median, double Max, string Aim, bool? Pass)
{
    /// <summary>A pair's figure as the report prints it: MiB over the bare window, or a multiple of it.</summary>
    public string Format(double v) => Pairs == 0 ? "-"
        : Kind == AimKind.MiBOver ? string.Create(CultureInfo.InvariantCulture, $"{v:+0;-0}")
        : string.Create(CultureInfo.InvariantCulture, $"{v:0.00}x");

    public string Result => Pairs == 0 ? "no runs" : Pass switch { true => "PASS", false => "FAIL", null => "" };
}
