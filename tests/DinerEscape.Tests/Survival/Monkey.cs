using System.Numerics;
using DinerEscape.Content.Scenes;
using DinerEscape.Game.Scenes;
using DinerEscape.Headless;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Input;
using DinerEscape.Runtime.Scenes;
using DinerEscape.Tests.Content.Playthrough;

namespace DinerEscape.Tests.Survival;

/// <summary>
/// Plays at random from one seed: taps anywhere on the canvas, taps on whatever a tap would reach, drags, several
/// fingers at once, keys, typing, waits, scene reloads and restarts on the same store, in frames of uneven length
/// as a real machine runs them. After every frame it runs
/// <see cref="AfterFrame"/>, so a check sees each state the game passes through.
/// </summary>
public sealed class Monkey(Player start, int seed) : IDisposable
{
    private static readonly Key[] Keys = Enum.GetValues<Key>();
    private const string Typed = "脱出 abc\n\t\u0000\uFFFD😀";

    private readonly Random _rng = new(seed);
    private readonly MemoryStore _store = start.Host.Store;
    private Player _player = start;

    public HeadlessHost Host => _player.Host;

    /// <summary>Runs after every frame; throws to stop the run.</summary>
    public Action AfterFrame { get; set; } = () => { };

    public int Frames { get; private set; }

    /// <summary>The input of the frame run last, for telling where a run went wrong.</summary>
    public string LastInput { get; private set; } = "nothing yet";

    /// <summary>Does one random thing and says what it was.</summary>
    public string Act()
    {
        int roll = _rng.Next(100);
        return roll switch
        {
            < 25 => TapAnywhere(),
            < 50 => TapTarget(),
            < 58 => TryAnItem(),
            < 62 => DoubleTap(),
            < 70 => Drag(),
            < 82 => PressKey(),
            < 86 => SeveralFingers(),
            < 88 => Type(),
            < 97 => Wait(),
            < 99 => Reload(),
            _ => Restart(),
        };
    }

    private string TapAnywhere()
    {
        var p = AnyPoint();
        Frame(InputFrame.Tap(p.X, p.Y));
        return $"tap at ({p.X:0},{p.Y:0})";
    }

    private string TapTarget()
    {
        if (ReachableTarget() is not { } name) return Wait();
        TapByName(name);
        return $"tap '{name}'";
    }

    /// <summary>Selects a held item and taps something with it, as a player trying things out does.</summary>
    private string TryAnItem()
    {
        var slots = Host.Runtime.Roots.SelectMany(r => r.DescendantsAndSelf())
            .Where(e => e.Name.StartsWith("box-", StringComparison.Ordinal) && e.IsShownInHierarchy && Host.CanTap(e.Name))
            .Select(e => e.Name).ToList();
        if (slots.Count == 0) return TapTarget();
        var slot = slots[_rng.Next(slots.Count)];
        TapByName(slot);
        return $"select '{slot}', then {TapTarget()}";
    }

    /// <summary>The same target twice: by two fingers in one frame, or in two frames running.</summary>
    private string DoubleTap()
    {
        if (ReachableTarget() is not { } name) return Wait();
        var at = Centre(name);
        bool sameFrame = _rng.Next(2) == 0;
        if (sameFrame)
        {
            var frame = InputFrame.Tap(at.X, at.Y);
            frame.Taps.Add(at);
            Frame(frame);
        }
        else
        {
            Frame(InputFrame.Tap(at.X, at.Y));
            Frame(InputFrame.Tap(at.X, at.Y));
        }
        return $"double tap '{name}' {(sameFrame ? "in one frame" : "in two frames")}";
    }

    private string Drag()
    {
        Vector2 from = AnyPoint(), to = AnyPoint();
        int n = 3 + _rng.Next(10);
        for (int i = 0; i <= n; i++)
        {
            var p = Vector2.Lerp(from, to, i / (float)n);
            Frame(InputFrame.Tap(p.X, p.Y));
        }
        return $"drag ({from.X:0},{from.Y:0}) to ({to.X:0},{to.Y:0}) in {n + 1} taps";
    }

    private string PressKey()
    {
        var key = Keys[_rng.Next(Keys.Length)];
        Frame(InputFrame.Press(key));
        return $"key {key}";
    }

    private string SeveralFingers()
    {
        var frame = new InputFrame();
        int n = 2 + _rng.Next(3);
        for (int i = 0; i < n; i++)
            frame.Taps.Add(_rng.Next(2) == 0 && ReachableTarget() is { } name ? Centre(name) : AnyPoint());
        frame.KeysPressed.Add(Keys[_rng.Next(Keys.Length)]);
        Frame(frame);
        return $"{n} taps and a key in one frame: {string.Join(" ", frame.Taps.Select(t => $"({t.X:0},{t.Y:0})"))} {frame.KeysPressed[0]}";
    }

    private string Type()
    {
        var text = Typed[.._rng.Next(1, Typed.Length)];
        Frame(new InputFrame { TypedText = text });
        return "typing";
    }

    private string Wait()
    {
        int n = 1 + _rng.Next(15);
        for (int i = 0; i < n; i++) Frame(InputFrame.None);
        return $"wait {n} frames";
    }

    private string Reload()
    {
        Host.Runtime.LoadScene(SceneNames.Main);
        Frame(InputFrame.None);
        return "reload the main scene";
    }

    private string Restart()
    {
        _player.Dispose();
        LastInput = "a restart";
        _player = new Player(_store);
        Frame(InputFrame.None);
        return "restart on the same store";
    }

    private void TapByName(string name)
    {
        LastInput = $"tap '{name}'";
        Host.Tap(name);
        Counted();
    }

    private void Frame(InputFrame input)
    {
        float seconds = FrameLength();
        LastInput = $"{Describe(input)} in a frame of {seconds * 1000:0.#} ms";
        Host.Frame(input, seconds);
        Counted();
    }

    /// <summary>Mostly a steady 60 Hz; sometimes a frame that took no time, or a stall as long as the desktop lets one be.</summary>
    private float FrameLength() => _rng.Next(20) switch
    {
        0 => 0f,
        1 => 0.1f,
        2 => _rng.NextSingle() * 0.1f,
        _ => HeadlessHost.FrameSeconds,
    };

    private static string Describe(InputFrame input)
    {
        var parts = input.Taps.Select(t => $"tap at ({t.X:0},{t.Y:0})")
            .Concat(input.KeysPressed.Select(k => $"key {k}"))
            .Concat(input.TypedText.Length > 0 ? ["typing"] : Array.Empty<string>()).ToList();
        return parts.Count == 0 ? "no input" : string.Join(", ", parts);
    }

    private void Counted()
    {
        Frames++;
        AfterFrame();
    }

    private Vector2 AnyPoint() =>
        new(_rng.NextSingle() * SceneRuntime.CanvasWidth, _rng.NextSingle() * SceneRuntime.CanvasHeight);

    private Vector2 Centre(string name)
    {
        var r = Host.Element(name).WorldRect;
        return new Vector2(r.CenterX, r.CenterY);
    }

    /// <summary>A shown tap target that a tap on its centre reaches, picked at random; null when none is found.</summary>
    private string? ReachableTarget()
    {
        var targets = Host.Runtime.Roots.SelectMany(r => r.DescendantsAndSelf())
            .Where(e => e.IsTapTarget && e.IsShownInHierarchy).Select(e => e.Name).Distinct().ToList();
        for (int tries = 0; tries < 30 && targets.Count > 0; tries++)
        {
            int i = _rng.Next(targets.Count);
            if (Host.CanTap(targets[i])) return targets[i];
            targets.RemoveAt(i);
        }
        return null;
    }

    public void Dispose() => _player.Dispose();
}
