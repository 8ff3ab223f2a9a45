/*
 * Turns the command line into a DesktopOptions that the host reads afterwards. Parse walks the
 * words once: a known option sets its property, taking the words after it where it needs a value,
 * and any other word goes to Setting, which passes it on to SettingsArguments or refuses it.
 * Mistakes found here surface as a FormatException that names the option or quotes the text at
 * fault. Parse only records: it opens no file or folder, and a repeated option keeps its last
 * value.
 */
using System.Globalization;
using DinerEscape.Desktop.Bench;

namespace DinerEscape.Desktop.Hosting;

/// <summary>
/// The executable's command line: its options, and settings written as --Section:Key=value, which are passed on to
/// the settings. Any other word is a mistake (a mistyped option must not quietly become a setting).
/// </summary>
public sealed class DesktopOptions
{
    /// <summary>
    /// OptionNames is read from this text: a line that starts with -- after its indent gives its
    /// first word as an option name. A new option therefore needs its own line here, with a space
    /// after the name, for --name=value to be refused as a mistyped option.
    /// </summary>
    public const string Usage = """
        usage: DinerEscape.Desktop [options] [--Section:Key=value ...]
          --autoplay FILE        play a JSON script of taps, keys and waits, then exit
          --screenshot-dir DIR   save a PNG of the canvas after each script step
          --data-dir DIR         keep the save, settings.json, the log and the raster cache in DIR
          --frames N             quit after N frames
          --scene NAME           start in that scene instead of "Title" ("Main" is the diner, "Clear" the ending)
          --window WxH           window size in pixels (default: 540x960, fitted to the monitor)
          --debug                debug mode (the DebugMode setting): figures in the corner, F1 opens the console
          --bench                print start-up and frame-time figures as one JSON line, then exit
          --bench-scenario NAME  with --bench: plain, full-box (every item held, the message box open),
                                 scene-change (then loads "Main" again and times the change), or at a
                                 player's pace: tour (every view), walkthrough, new-game (tapped as soon
                                 as the title shows) or resize (larger, full screen, windowed again)
          --bench-bare           the same for a bare window that draws one texture (with
                                 --bench-scenario resize, it resizes the same way)
          --make-raster-seed DIR write the first frame's rasters for the window size into DIR, then exit
                                 (no window is opened; the build ships them for the default size)
          --make-music DIR       write the music tracks into DIR as WAV files, then exit (the build ships
                                 them: the game then streams its music instead of making it)
          --help                 print this and exit (also -h)
        """;

    public string? AutoplayFile { get; private set; }
    /// <summary>
    /// DesktopApp.Run pins the canvas scale at 1 whenever this is set, but creates the folder only
    /// when there is a script too.
    /// </summary>
    public string? ScreenshotDir { get; private set; }
    public string? DataDir { get; private set; }
    public int? Frames { get; private set; }
    public string? Scene { get; private set; }
    /// <summary>
    /// Null lets the window come back where the player left it; a size given here skips that
    /// placement.
    /// </summary>
    public (int Width, int Height)? Window { get; private set; }
    public bool Debug { get; private set; }
    public bool Bench { get; private set; }
    public BenchScenario BenchScenario { get; private set; }
    public bool BenchBare { get; private set; }
    public string? RasterSeedDir { get; private set; }
    public string? MusicDir { get; private set; }
    public bool Help { get; private set; }

    /// <summary>Hidden: write one value and die between the flushed temporary file and the rename.</summary>
    public (string Dir, string Key, string Value)? StoreCrashSelfTest { get; private set; }

    public List<string> SettingsArguments { get; } = new();

    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        var o = new DesktopOptions();
        for (int i = 0; i < args.Count; i++)
        {
            // Moves i on, so the loop does not meet the value again as an option. With no word
            // left i stays put, and the message names the option itself.
            string Next() => i + 1 < args.Count ? args[++i] : throw new FormatException($"{args[i]} needs a value");
            switch (args[i])
            {
                case "--autoplay": o.AutoplayFile = Next(); break;
                case "--screenshot-dir": o.ScreenshotDir = Next(); break;
                case "--data-dir": o.DataDir = Next(); break;
                case "--frames": o.Frames = PositiveInt(Next(), "--frames"); break;
                case "--scene": o.Scene = Next(); break;
                case "--window": o.Window = Size(Next()); break;
                case "--debug": o.Debug = true; break;
                case "--bench": o.Bench = true; break;
                case "--bench-scenario": o.BenchScenario = BenchScenarios.Parse(Next()); o.Bench = true; break;
                case "--bench-bare": o.BenchBare = true; break;
                case "--make-raster-seed": o.RasterSeedDir = Next(); break;
                case "--make-music": o.MusicDir = Next(); break;
                case "--help" or "-h": o.Help = true; break;
                // The three calls run left to right, so the words are read as folder, key, value.
                case "--store-selftest-crash": o.StoreCrashSelfTest = (Next(), Next(), Next()); break;
                default: o.SettingsArguments.Add(Setting(args[i])); break;
            }
        }
        return o;
    }

    // The options as the usage lists them: "--frames=60" is one of them mistyped, not a setting named "frames".
    private static readonly HashSet<string> OptionNames = Usage.Split('\n').Select(l => l.TrimStart())
        .Where(l => l.StartsWith("--", StringComparison.Ordinal)).Select(l => l.Split(' ')[0])
        .ToHashSet(StringComparer.OrdinalIgnoreCase);

    /// <summary>A setting given as --Key=value or --Section:Key=value; a value may be empty, a name may not.</summary>
    private static string Setting(string arg)
    {
        int equals = arg.IndexOf('=');
        // Without an = the index is -1, and the first test keeps it out of the slice. Names
        // compare without regard to case here, so --Frames=60 is refused too.
        if (equals > 0 && OptionNames.Contains(arg[..equals]))
            throw new FormatException($"\"{arg}\": an option and its value are two words ({arg[..equals]} VALUE), and a switch takes none");
        // The first = ends the name, so a value may hold more of them. An index above 2 leaves
        // room for the dashes and one character: --A=1 has its = at 3 and gives the key A.
        var key = equals > 2 && arg.StartsWith("--", StringComparison.Ordinal) ? arg[2..equals] : "";
        // Each part between colons must be non-empty and free of white space: --A:B=1 passes,
        // --A::B=1 and ---A=1 do not.
        bool named = key.Length > 0 && key[0] != '-' && key.Split(':').All(part => part.Length > 0 && !part.Any(char.IsWhiteSpace));
        return named ? arg : throw new FormatException($"unknown option \"{arg}\" (a setting is written --Section:Key=value)");
    }

    /// <summary>
    /// NumberStyles.None takes digits only, so a sign or a space fails, as do 0 and numbers beyond
    /// int.
    /// </summary>
    private static int PositiveInt(string text, string option) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0
            ? n
            : throw new FormatException($"{option} needs a positive whole number, not \"{text}\"");

    private static (int, int) Size(string text)
    {
        var parts = text.ToLowerInvariant().Split('x');
        // The limits are inclusive: 90 to 16384 wide, 160 to 16384 high. 540X960 passes through
        // the lower-casing; 540x960x1 gives three parts and fails.
        if (parts.Length == 2 && int.TryParse(parts[0], CultureInfo.InvariantCulture, out var w) &&
            int.TryParse(parts[1], CultureInfo.InvariantCulture, out var h) && w >= 90 && h >= 160 && w <= 16384 && h <= 16384)
            return (w, h);
        throw new FormatException($"--window needs WIDTHxHEIGHT, such as 540x960, not \"{text}\"");
    }
}
