using System.Numerics;
using DinerEscape.Runtime.Animation;
using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Geometry;
using DinerEscape.Runtime.Input;
using DinerEscape.Runtime.Ports;
using DinerEscape.Runtime.Routines;

namespace DinerEscape.Runtime.Scenes;

/// <summary>
/// Loads scenes by name and runs their components. One frame runs, in this order: host hooks, input (taps and keys,
/// whose handlers run at once), every component's OnTick, routines, animations with their events, the pending scene
/// load, then the host draws and calls <see cref="DrawOverlay"/>. A scene load is only requested during a frame and is
/// carried out at its end, so code after the request still sees the old scene.
/// </summary>
public sealed partial class SceneRuntime
{
    private readonly Dictionary<string, SceneBuilder> _builders = new();
    private readonly List<SceneObject> _kept = new();
    private readonly List<Component> _pendingBegin = new();
    private readonly List<Action<float>> _frameHooks = new();
    private string? _pendingLoad;
    private (string Name, Task<SceneObject> Build)? _prepared;
    private InputField? _focused;
    private bool _revealHeld;
    // Each frame walks the trees several times; the walks' lists are kept for the next frame.
    private readonly ReusedList<SceneObject> _roots = new();
    private readonly ReusedList<SceneObject> _elements = new();
    private readonly ReusedList<Component> _components = new();
    private readonly Action<Action> _guard;

    public SceneRuntime(PlatformPorts ports)
    {
        Ports = ports;
        _guard = Guard;
        SystemRoot = new SceneObject("SystemRoot") { OwnerRuntime = this };
        FocusRing = new FocusRing(this);
        Outlines.Root.OwnerRuntime = this;
        Outlines.Root.Hide();
    }

    /// <summary>The keyboard's and gamepad's ring on a tap target.</summary>
    public FocusRing FocusRing { get; }

    /// <summary>The ring and the reveal as they are drawn, over everything else.</summary>
    public TargetOutlines Outlines { get; } = new();

    /// <summary>Whether every tap target is outlined this frame (Space or the gamepad's Y held).</summary>
    public bool IsRevealing => _revealHeld;

    public PlatformPorts Ports { get; }

    public RoutineRunner Routines { get; } = new();

    /// <summary>Canvas size in units: a portrait 9:16 frame.</summary>
    public const float CanvasWidth = 1080, CanvasHeight = 1920;

    /// <summary>Host elements drawn above every scene and never discarded (house advertisements).</summary>
    public SceneObject SystemRoot { get; }

    public Scene? ActiveScene { get; private set; }
    public string ActiveSceneName => ActiveScene?.Name ?? "";

    /// <summary>Duration of the last frame in seconds.</summary>
    public float DeltaTime { get; private set; }
    public long FrameCount { get; private set; }

    /// <summary>When set (tests), an exception in game code propagates; otherwise it is logged and the frame goes on.</summary>
    public bool RethrowErrors { get; set; }

    /// <summary>
    /// Key presses not taken by a focused input field or the focus ring (Tab, Shift+Tab, and Enter while the ring
    /// shows), and none while an advertisement covers the game.
    /// </summary>
    public event Action<Key>? KeyPressed;

    /// <summary>Every root in drawing order: kept elements, the active scene, the system root, then the outlines.</summary>
    public IEnumerable<SceneObject> Roots
    {
        get
        {
            var roots = new List<SceneObject>(_kept.Count + 3);
            AddRoots(roots);
            foreach (var root in roots) yield return root;
        }
    }

    /// <summary>The roots in drawing order: scenes kept loaded, the active scene, the system root, the outlines.</summary>
    private void AddRoots(List<SceneObject> into)
    {
        into.AddRange(_kept);
        if (ActiveScene != null) into.Add(ActiveScene.Root);
        into.Add(SystemRoot);
        into.Add(Outlines.Root);
    }

    public void Register(string sceneName, SceneBuilder builder) => _builders[sceneName] = builder;

    public bool HasScene(string sceneName) => _builders.ContainsKey(sceneName);

    /// <summary>Called by hosts each frame before input, for services that deliver events on the frame loop.</summary>
    public void AddFrameHook(Action<float> hook) => _frameHooks.Add(hook);

    /// <summary>Loads the first scene at once (before the first frame).</summary>
    public void Start(string sceneName)
    {
        CarryOutLoad(sceneName);
    }

    /// <summary>Requests a scene load; it happens at the end of the current frame, replacing the active scene.</summary>
    public void LoadScene(string sceneName)
    {
        if (!_builders.ContainsKey(sceneName))
        {
            Ports.Log.Error($"Scene '{sceneName}' couldn't be loaded because it is not registered");
            return;
        }
        _pendingLoad = sceneName;
    }

    public bool IsLoadPending => _pendingLoad != null;

    /// <summary>
    /// How a scene asked for ahead of its load is built. By default at once, on the calling thread; a host with
    /// threads to spare builds it on another, so that a load during a fade only attaches the tree.
    /// </summary>
    public Func<Func<SceneObject>, Task<SceneObject>> BuildAhead { get; set; } = BuildHere;

    /// <summary>
    /// Builds a scene's tree before it is loaded (a fader knows the next scene a while before it loads it). Only
    /// the tree is made: its components are created and begun when the scene loads, as always. The next load
    /// takes the tree if it is for this scene and drops it otherwise.
    /// </summary>
    public void PrepareScene(string sceneName)
    {
        if (_prepared?.Name == sceneName || !_builders.TryGetValue(sceneName, out var builder)) return;
        _prepared = (sceneName, BuildAhead(() => builder(this)));
    }

    /// <summary>The tree of the scene prepared for the next load, once it is built; hosts draw its art ahead.</summary>
    public SceneObject? PreparedRoot => _prepared is { Build.IsCompletedSuccessfully: true } p ? p.Build.Result : null;

    private static Task<SceneObject> BuildHere(Func<SceneObject> build)
    {
        try
        {
            return Task.FromResult(build());
        }
        catch (Exception ex)
        {
            return Task.FromException<SceneObject>(ex);
        }
    }

    /// <summary>The prepared tree when it is for this scene (waiting for its build if need be), else null.</summary>
    private SceneObject? TakePrepared(string sceneName)
    {
        var prepared = _prepared;
        _prepared = null;
        // A failed build fails the load as a build at load time would.
        return prepared?.Name == sceneName ? prepared.Value.Build.GetAwaiter().GetResult() : null;
    }

    /// <summary>Keeps an element (made a root) across scene loads until it is discarded.</summary>
    public void KeepAcrossLoads(SceneObject element)
    {
        if (_kept.Contains(element.Root)) return;
        var root = element.Root;
        if (root != element)
        {
            element.Detach();
            root = element;
        }
        if (ActiveScene?.Root == root)
        {
            Ports.Log.Error($"'{root.Name}' is the root of the active scene and cannot be kept across loads");
            return;
        }
        root.OwnerScene = null;
        root.OwnerRuntime = this;
        _kept.Add(root);
    }

    public bool IsKept(SceneObject element) => _kept.Contains(element.Root);

    /// <summary>Moves a kept element into a scene, so that it goes when that scene is unloaded.</summary>
    public void MoveToScene(SceneObject element, Scene scene)
    {
        _kept.Remove(element);
        scene.Root.Add(element);
    }

    /// <summary>The first live component of the class in the loaded scenes and kept elements, in tree order.</summary>
    public T? FindFirst<T>() where T : Component
    {
        foreach (var root in Roots)
            foreach (var e in root.DescendantsAndSelf())
                foreach (var c in e.Components)
                    if (c is T t && c.IsAlive) return t;
        return null;
    }

    public IEnumerable<T> FindAll<T>() where T : Component =>
        Roots.SelectMany(r => r.DescendantsAndSelf()).SelectMany(e => e.Components).OfType<T>().Where(c => c.IsAlive);

    /// <summary>The first element of that name, preferring one that is shown in hierarchy.</summary>
    public SceneObject? FindElement(string name)
    {
        SceneObject? first = null;
        foreach (var root in Roots)
            foreach (var e in root.DescendantsAndSelf())
            {
                if (e.Name != name) continue;
                if (e.IsShownInHierarchy) return e;
                first ??= e;
            }
        return first;
    }

    public void RunFrame(float deltaSeconds, InputFrame? input = null)
    {
        DeltaTime = deltaSeconds;
        FrameCount++;
        Guard(static s => s.Runtime.RunFrameHooks(s.Seconds), (Runtime: this, Seconds: deltaSeconds));
        BeginPending();
        if (input != null) Guard(static s => s.Runtime.HandleInput(s.Input), (Runtime: this, Input: input));
        else _revealHeld = false;
        // One walk of the tree a frame: a component added after it has not begun, so it would neither tick nor
        // animate this frame anyway.
        var components = _components.Borrow();
        try
        {
            AddLiveComponents(components);
            foreach (var c in components)
                if (c.IsAlive && c.Begun) Guard(static c => c.OnTick(), c);
            Routines.StepAll(deltaSeconds, _guard);
            foreach (var c in components)
                if (c is AnimationController a && a.IsAlive && a.Begun)
                    Guard(static s => s.Animation.Advance(s.Seconds), (Animation: a, Seconds: deltaSeconds));
        }
        finally
        {
            _components.Return(components);
        }
        if (_pendingLoad != null)
        {
            var name = _pendingLoad;
            _pendingLoad = null;
            CarryOutLoad(name);
        }
        ArrangeLayouts();
        Guard(static r => r.ShowOutlines(), this);
    }

    // A hook added by a hook runs from the next frame on.
    private void RunFrameHooks(float deltaSeconds)
    {
        for (int i = 0, count = _frameHooks.Count; i < count; i++) _frameHooks[i](deltaSeconds);
    }

    private void ShowOutlines()
    {
        FocusRing.Follow();
        var focused = FocusRing.IsShown ? FocusRing.Current : null;
        if (!_revealHeld && focused == null && !Outlines.Root.IsShown) return;
        Outlines.Show(_revealHeld ? TapTargets() : [], focused);
    }

    /// <summary>
    /// The colour laid over the whole canvas this frame (a fade), null for none; set by the game, read by the host.
    /// A host that can shade the trees as it draws them (darker, for black) saves a full-canvas blend, most of a
    /// frame on a software renderer; at full opacity it need not draw them at all.
    /// </summary>
    public Rgba? CanvasShade { get; set; }

    /// <summary>
    /// Lays the canvas shade over the frame as a full-canvas quad, unless the host says it has shaded the frame
    /// itself, then runs every live component's OnOverlayDraw; hosts call it after drawing the frame.
    /// </summary>
    public void DrawOverlay(IOverlay overlay, bool shadeDrawn = false)
    {
        if (!shadeDrawn && CanvasShade is { } shade)
            Guard(static s => s.Overlay.DrawWhiteTexture(new RectF(0, 0, s.Overlay.ScreenWidth, s.Overlay.ScreenHeight), s.Shade),
                (Overlay: overlay, Shade: shade));
        var components = _components.Borrow();
        try
        {
            AddLiveComponents(components);
            foreach (var c in components)
                if (c.IsAlive && c.Begun) Guard(static s => s.Component.OnOverlayDraw(s.Overlay), (Component: c, Overlay: overlay));
        }
        finally
        {
            _components.Return(components);
        }
    }

    /// <summary>The topmost tap target under the point that is shown in hierarchy, inside every clipping ancestor.</summary>
    public SceneObject? HitTest(float x, float y)
    {
        ArrangeLayouts();
        return HitTestArranged(x, y);
    }

    private SceneObject? HitTestArranged(float x, float y)
    {
        SceneObject? hit = null;
        var roots = _roots.Borrow();
        try
        {
            AddRoots(roots);
            foreach (var root in roots) Visit(root, 0, 0);
        }
        finally
        {
            _roots.Return(roots);
        }
        return hit;

        void Visit(SceneObject e, float ox, float oy)
        {
            if (!e.IsShown) return;
            float ex = ox + e.LocalPosition.X, ey = oy + e.LocalPosition.Y;
            bool inside = x >= ex && y >= ey && x < ex + e.Width && y < ey + e.Height;
            if (e.IsTapTarget && inside) hit = e;
            if (e.ClipsChildren && !inside) return;
            var children = e.Children;
            for (int i = 0; i < children.Count; i++) Visit(children[i], ex, ey);
        }
    }

    /// <summary>
    /// Whether a tap on the centre of the named element would reach it: it is there, shown, and nothing else lies on
    /// top of it there. <paramref name="centre"/> is where to tap; <paramref name="why"/> says what is wrong otherwise.
    /// </summary>
    public bool CanReach(string elementName, out Vector2 centre, out string why)
    {
        centre = default;
        var target = FindElement(elementName);
        if (target == null)
        {
            why = $"no element '{elementName}'";
            return false;
        }
        return CanReach(target, out centre, out why);
    }

    public bool CanReach(string elementName) => CanReach(elementName, out _, out _);

    public bool CanReach(SceneObject target, out Vector2 centre, out string why)
    {
        centre = default;
        if (!target.IsShownInHierarchy)
        {
            why = $"'{target.Name}' is not shown";
            return false;
        }
        ArrangeLayouts();
        var r = target.WorldRect;
        centre = new Vector2(r.CenterX, r.CenterY);
        var hit = HitTest(r.CenterX, r.CenterY);
        why = ReferenceEquals(hit, target) ? "" : $"tapping '{target.Name}' hits '{hit?.Name ?? "nothing"}' instead";
        return why.Length == 0;
    }

    /// <summary>Taps a canvas point as the player would; returns the element that took the tap, if any.</summary>
    public SceneObject? Tap(float x, float y)
    {
        var hit = HitTest(x, y);
        if (hit is InputField field) Focus(field);
        else Focus(null);
        if (hit is Button button) button.Press(new Vector2(x, y));
        return hit;
    }

    public InputField? FocusedField => _focused;

    public void Focus(InputField? field)
    {
        // A field focused other than by the ring (a console opening) takes Enter: the ring waits for the next Tab.
        if (field != null && !ReferenceEquals(FocusRing.Current, field)) FocusRing.Hide();
        if (_focused == field) return;
        _focused?.SetFocused(false);
        _focused = field;
        _focused?.SetFocused(true);
    }

    /// <summary>Discards every scene and kept element; the class-wide slots then all count as empty.</summary>
    public void Shutdown()
    {
        foreach (var root in Roots.ToArray()) root.Discard();
        _kept.Clear();
        ActiveScene = null;
        _prepared = null;
        CanvasShade = null;
        Routines.StopAll();
    }

    /// <summary>Input given between frames (a step the debug console runs), handled as a frame's input would be.</summary>
    public void Handle(InputFrame input) => Guard(() => HandleInput(input));

    private void HandleInput(InputFrame input)
    {
        // Judged before the taps: a tap that closes the advertisement does not let this frame's keys through.
        bool covered = Ports.Ads.CoversGame;
        // Each tap on its own, so a failing handler does not swallow the rest of the frame's input.
        foreach (Vector2 t in input.Taps) Guard(() => Tap(t.X, t.Y));
        if (input.Taps.Count > 0) FocusRing.Hide();
        var field = FocusedShownField();
        // In a text field Space types a space; it does not reveal.
        _revealHeld = input.KeysHeld.Contains(Key.Space) && field == null;
        if (!covered && field != null && input.TypedText.Length > 0) field.Type(input.TypedText);
        foreach (var key in input.KeysPressed)
        {
            // The ring walks only what a tap would reach: under an advertisement, the advertisement's own buttons.
            if (key is Key.Tab or Key.BackTab)
            {
                FocusRing.Move(key == Key.Tab ? 1 : -1);
                continue;
            }
            if (key == Key.Enter && FocusRing.IsShown && !ReferenceEquals(FocusRing.Current, field))
            {
                FocusRing.Press();
                field = FocusedShownField();
                continue;
            }
            if (covered) continue;
            // A digit typed into a field is text, not a slot of the item box.
            if (field != null && key is >= Key.Digit1 and <= Key.Digit9) continue;
            if (field != null && key == Key.Backspace) { field.Backspace(); continue; }
            if (field != null && key == Key.Enter) { field.Enter(); continue; }
            KeyPressed?.Invoke(key);
        }
    }

    private InputField? FocusedShownField() => _focused is { IsShownInHierarchy: true } ? _focused : null;

    private void CarryOutLoad(string sceneName)
    {
        if (!_builders.TryGetValue(sceneName, out var builder))
        {
            Ports.Log.Error($"Scene '{sceneName}' couldn't be loaded because it is not registered");
            return;
        }
        // Through Focus, so that a kept field also stops showing itself focused.
        Focus(null);
        ActiveScene?.Root.Discard();
        ActiveScene = null;
        var root = TakePrepared(sceneName) ?? builder(this);
        var scene = new Scene(sceneName, root);
        root.OwnerRuntime = this;
        root.OwnerScene = scene;
        ActiveScene = scene;
        var components = root.DescendantsAndSelf().SelectMany(e => e.Components).ToList();
        foreach (var c in components) c.RememberRuntime(this);
        foreach (var c in components)
            if (c.IsAlive && !c.Created) { c.Created = true; Guard(c.OnCreate); }
        foreach (var c in components)
            if (c.IsAlive && !c.Begun) { c.Begun = true; Guard(c.OnBegin); }
        _pendingBegin.RemoveAll(components.Contains);
        // Components that the scene's own hooks added were created at once; begin them with the scene,
        // so that the whole scene is begun before its first frame.
        BeginPending();
        ArrangeLayouts();
    }

    internal void OnAttached(SceneObject child)
    {
        foreach (var c in child.DescendantsAndSelf().SelectMany(e => e.Components)) OnComponentAdded(c);
    }

    internal void OnComponentAdded(Component c)
    {
        c.RememberRuntime(this);
        if (c.Created) return;
        // Added during play: created at once, begun before its first tick.
        c.Created = true;
        Guard(c.OnCreate);
        _pendingBegin.Add(c);
    }

    internal void OnDiscarded(SceneObject element)
    {
        foreach (var c in element.Components) Routines.StopOwnedBy(c);
        foreach (var c in element.Components)
            if (c.Created) Guard(c.OnDiscard);
        if (_focused != null && ReferenceEquals(_focused, element)) _focused = null;
        _kept.Remove(element);
    }

    private void BeginPending()
    {
        if (_pendingBegin.Count == 0) return;
        var list = _pendingBegin.ToArray();
        _pendingBegin.Clear();
        foreach (var c in list)
            if (c.IsAlive && !c.Begun) { c.Begun = true; Guard(c.OnBegin); }
    }

    private void AddLiveComponents(List<Component> into)
    {
        var elements = _elements.Borrow();
        try
        {
            AddElements(elements);
            foreach (var e in elements)
            {
                var components = e.Components;
                for (int i = 0; i < components.Count; i++)
                    if (components[i].IsAlive) into.Add(components[i]);
            }
        }
        finally
        {
            _elements.Return(elements);
        }
    }

    /// <summary>Every element of every root, in the order of <see cref="Roots"/>.</summary>
    private void AddElements(List<SceneObject> into)
    {
        var roots = _roots.Borrow();
        try
        {
            AddRoots(roots);
            foreach (var root in roots) root.AddDescendantsAndSelf(into);
        }
        finally
        {
            _roots.Return(roots);
        }
    }

    /// <summary>Places the children of every layout group; done before taps are judged and after each frame.</summary>
    public void ArrangeLayouts()
    {
        var elements = _elements.Borrow();
        try
        {
            AddElements(elements);
            foreach (var e in elements)
                if (e is LayoutGroup g) g.Arrange();
        }
        finally
        {
            _elements.Return(elements);
        }
    }

    private void Guard(Action action) => Guard(static a => a(), action);

    // With its state passed in, a static lambda makes no garbage per call.
    private void Guard<TState>(Action<TState> action, TState state)
    {
        if (RethrowErrors)
        {
            action(state);
            return;
        }
        try
        {
            action(state);
        }
        catch (Exception ex)
        {
            var inner = ex is System.Reflection.TargetInvocationException { InnerException: { } ie } ? ie : ex;
            Ports.Log.Error($"{inner.GetType().Name}: {inner.Message}\n{inner.StackTrace}");
        }
    }
}
