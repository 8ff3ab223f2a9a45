using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Input;
using DinerEscape.Runtime.Ports;
using DinerEscape.Runtime.Scenes;
using DinerEscape.Runtime.Steps;

namespace DinerEscape.Headless;

/// <summary>
/// The runtime with no window: fixed frame steps, an in-memory store, recording audio, scripted advertising and
/// HTTP, and a captured log. Game code exceptions propagate so that tests see them.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    /// <param name="http">A real form poster in place of <see cref="Http"/>, for tests against a live endpoint.</param>
    /// <param name="ads">Another advertising service in place of <see cref="Ads"/> (a host's own house ads).</param>
    /// <param name="realStore">A store the game uses instead of <see cref="Store"/> (a real file store under test).</param>
    /// <param name="playerSettings">The player's settings, shared with a later host as a settings file would be.</param>
    public HeadlessHost(MemoryStore? store = null, DictionarySettings? settings = null, string assetRoot = "",
        IHttpForms? http = null, IAdService? ads = null, IKeyValueStore? realStore = null,
        MemoryPlayerSettings? playerSettings = null)
    {
        PlayerSettings = playerSettings ?? new MemoryPlayerSettings();
        Store = store ?? new MemoryStore();
        Settings = settings ?? new DictionarySettings();
        Ports = new PlatformPorts
        {
            Log = Log,
            Store = realStore ?? Store,
            Audio = Audio,
            Reachability = Reachability,
            Http = http ?? Http,
            Browser = Browser,
            Ads = ads ?? Ads,
            Settings = Settings,
            PlayerSettings = PlayerSettings,
            WindowFocus = Focus,
            AssetRoot = assetRoot,
        };
        Runtime = new SceneRuntime(Ports) { RethrowErrors = true };
        Runtime.AddFrameHook(Ads.Pump);
        Audio.Clock = () => Runtime.FrameCount;
    }

    public const float FrameSeconds = 1f / 60f;

    public SceneRuntime Runtime { get; }
    public PlatformPorts Ports { get; }
    public MemoryStore Store { get; }
    public DictionarySettings Settings { get; }
    public MemoryPlayerSettings PlayerSettings { get; }

    /// <summary>Whether the window counts as in front; set false for the game to be in the background.</summary>
    public SwitchableFocus Focus { get; } = new();
    public CapturedLog Log { get; } = new();
    public RecordingAudio Audio { get; } = new();
    public SwitchableReachability Reachability { get; } = new();
    public ScriptedHttp Http { get; } = new();
    public RecordingBrowser Browser { get; } = new();
    public ScriptedAds Ads { get; } = new();
    public RecordingOverlay Overlay { get; } = new();

    /// <summary>Runs frames of the given length, drawing the overlay after each as a window would.</summary>
    public void Step(int frames = 1, float seconds = FrameSeconds)
    {
        for (int i = 0; i < frames; i++) Frame(InputFrame.None, seconds);
    }

    public void StepSeconds(float seconds, float frameSeconds = FrameSeconds)
    {
        int n = (int)MathF.Ceiling(seconds / frameSeconds);
        Step(n, frameSeconds);
    }

    /// <summary>Steps until the condition holds; throws when it has not after the given number of frames.</summary>
    public void StepUntil(Func<bool> condition, int maxFrames = 2000, string? what = null)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return;
            Step();
        }
        if (!condition()) throw new TimeoutException($"Not reached after {maxFrames} frames: {what ?? "condition"}");
    }

    /// <summary>
    /// Steps frames until the condition holds while something outside the frame loop (a real socket) does its
    /// work; gives up after the given wall-clock span. Frames stay fixed-length: only the waiting is real.
    /// </summary>
    public void StepUntilReal(Func<bool> condition, TimeSpan limit, string? what = null)
    {
        var deadline = DateTime.UtcNow + limit;
        while (!condition())
        {
            if (DateTime.UtcNow > deadline) throw new TimeoutException($"Not reached in {limit}: {what ?? "condition"}");
            Step();
            Thread.Sleep(2);
        }
    }

    public void Frame(InputFrame input, float seconds = FrameSeconds)
    {
        Runtime.RunFrame(seconds, input);
        Overlay.Clear();
        Runtime.DrawOverlay(Overlay);
    }

    public void TapAt(float x, float y) => Frame(InputFrame.Tap(x, y));

    /// <summary>
    /// Taps the centre of the named element through hit testing, in one frame. Throws when the element is hidden
    /// or something else lies on top of it, so that a covered hotspot is caught.
    /// </summary>
    public void Tap(string elementName)
    {
        if (!Runtime.CanReach(elementName, out var centre, out var why)) throw new InvalidOperationException(Capitalized(why) + ".");
        TapAt(centre.X, centre.Y);
    }

    /// <summary>
    /// Taps the named element with the keyboard alone: Tab, one frame a press, until the focus ring is on it, then
    /// Enter. Throws when a tap could not reach it or the ring goes round without meeting it.
    /// </summary>
    public void TapByKeys(string elementName)
    {
        if (!Runtime.CanReach(elementName, out _, out var why)) throw new InvalidOperationException(Capitalized(why) + ".");
        TapByKeys(Element(elementName));
    }

    /// <summary>The same for an element found otherwise (the target at a point).</summary>
    public void TapByKeys(SceneObject target)
    {
        int rounds = Runtime.TapTargets().Count + 1;
        for (int i = 0; i <= rounds && !(Runtime.FocusRing.IsShown && ReferenceEquals(Runtime.FocusRing.Current, target)); i++)
            Press(Key.Tab);
        if (!ReferenceEquals(Runtime.FocusRing.Current, target))
            throw new InvalidOperationException($"Tab never brings the ring to '{target.Name}' (it is on '{Runtime.FocusRing.Current?.Name}').");
        Press(Key.Enter);
    }

    /// <summary>Whether a tap on the named element's centre would reach it.</summary>
    public bool CanTap(string elementName) => Runtime.CanReach(elementName);

    private static string Capitalized(string text) => text.Length == 0 ? text : char.ToUpperInvariant(text[0]) + text[1..];

    /// <summary>
    /// Plays one step of a script as the desktop's autoplay does, in fixed frames: a tap runs one frame more after it,
    /// a tap on an element that is not there (or covered) is skipped when the step allows it.
    /// </summary>
    public void Play(Step step)
    {
        switch (step.Kind)
        {
            case StepKind.Tap:
                Tap(step.Text);
                Step();
                break;
            case StepKind.TapIfShown when CanTap(step.Text):
                Tap(step.Text);
                Step();
                break;
            case StepKind.TapAt: TapAt(step.X, step.Y); break;
            case StepKind.Wait: StepSeconds(step.Seconds); break;
            case StepKind.Key: Press(step.Key); break;
            case StepKind.Type: Type(step.Text); break;
            case StepKind.Frames: Step(step.Frames); break;
            case var kind when step.IsDebug:
                throw new InvalidOperationException($"'{StepScript.Word(kind)}' is a debug step: only the debug console runs it.");
        }
    }

    public void Press(Key key) => Frame(InputFrame.Press(key));

    public void Type(string text) => Frame(new InputFrame { TypedText = text });

    public SceneObject Element(string name) =>
        Runtime.FindElement(name) ?? throw new InvalidOperationException($"No element '{name}'.");

    public void Dispose() => Runtime.Shutdown();
}
