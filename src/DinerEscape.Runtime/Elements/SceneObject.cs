using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Geometry;
using DinerEscape.Runtime.Scenes;
using DinerEscape.Runtime.Visuals;

namespace DinerEscape.Runtime.Elements;

/// <summary>
/// One element of a scene: a node of the element tree with a rectangle, an optional visual and components.
/// Children are drawn in list order, so a later child lies on top of an earlier one.
/// </summary>
public class SceneObject
{
    private readonly List<SceneObject> _children = new();
    private readonly List<Component> _components = new();
    private bool _shown = true;
    private float _rotation;

    public SceneObject(string name, float width = 0, float height = 0)
    {
        Name = name;
        Width = width;
        Height = height;
    }

    public string Name { get; }
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => _children;
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Set on a root element by the runtime; children find it through their root.</summary>
    internal SceneRuntime? OwnerRuntime { get; set; }
    internal Scene? OwnerScene { get; set; }

    public SceneRuntime? Runtime => Root.OwnerRuntime;
    public Scene? Scene => Root.OwnerScene;

    public SceneObject Root
    {
        get
        {
            var e = this;
            while (e.Parent != null) e = e.Parent;
            return e;
        }
    }

    /// <summary>Position of the rectangle's top-left corner in the parent's space (y grows downwards).</summary>
    public Vec3 LocalPosition { get; set; }
    public float Width { get; set; }
    public float Height { get; set; }

    /// <summary>The element's own visual, drawn over its rectangle; null draws nothing.</summary>
    public Visual? Visual { get; set; }

    /// <summary>Multiplies the opacity of the element and everything below it.</summary>
    public float Opacity { get; set; } = 1f;

    /// <summary>Whether a tap on this element stops here (buttons, panels, backdrops).</summary>
    public bool IsTapTarget { get; set; }

    /// <summary>Whether children are cut to this element's rectangle, for drawing and for taps.</summary>
    public bool ClipsChildren { get; set; }

    public bool IsDiscarded { get; private set; }

    /// <summary>The element's own shown flag; what the game calls "is shown".</summary>
    public bool IsShown => _shown;

    /// <summary>Shown and every ancestor shown: what is drawn and can be tapped.</summary>
    public bool IsShownInHierarchy
    {
        get
        {
            for (var e = this; e != null; e = e.Parent)
                if (!e._shown) return false;
            return !IsDiscarded;
        }
    }

    public void Show() => _shown = true;
    public void Hide() => _shown = false;
    public void SetShown(bool shown) => _shown = shown;

    public void SetLocalPosition(float x, float y, float z = 0) => LocalPosition = new Vec3(x, y, z);

    /// <summary>Rotation about the view axis in degrees, counter-clockwise as seen, kept within [0, 360).</summary>
    public float RotationDegrees => _rotation;

    public void RotateBy(float degrees) => _rotation = Normalize(_rotation + degrees);
    public void ResetRotation() => _rotation = 0;
    public void SetRotation(float degrees) => _rotation = Normalize(degrees);

    private static float Normalize(float d)
    {
        d %= 360f;
        if (d < 0) d += 360f;
        return d == 360f ? 0 : d;
    }

    /// <summary>The rectangle in canvas units, all ancestors' positions added.</summary>
    public RectF WorldRect
    {
        get
        {
            float x = LocalPosition.X, y = LocalPosition.Y;
            for (var p = Parent; p != null; p = p.Parent)
            {
                x += p.LocalPosition.X;
                y += p.LocalPosition.Y;
            }
            return new RectF(x, y, Width, Height);
        }
    }

    public T Add<T>(T child) where T : SceneObject
    {
        child.Parent?._children.Remove(child);
        child.Parent = this;
        _children.Add(child);
        Runtime?.OnAttached(child);
        return child;
    }

    internal void Detach()
    {
        Parent?._children.Remove(this);
        Parent = null;
    }

    public T AddComponent<T>(T component) where T : Component
    {
        component.Attach(this);
        _components.Add(component);
        Runtime?.OnComponentAdded(component);
        return component;
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && c.IsAlive) return t;
        return null;
    }

    /// <summary>Removes the element and everything below it, with their components and routines.</summary>
    public void Discard()
    {
        if (IsDiscarded) return;
        var runtime = Runtime;
        Detach();
        MarkDiscarded(runtime);
    }

    private void MarkDiscarded(SceneRuntime? runtime)
    {
        IsDiscarded = true;
        foreach (var c in _components) c.MarkDiscarded();
        runtime?.OnDiscarded(this);
        foreach (var child in _children.ToArray()) child.MarkDiscarded(runtime);
    }

    public IEnumerable<SceneObject> DescendantsAndSelf()
    {
        yield return this;
        foreach (var child in _children.ToArray())
            foreach (var d in child.DescendantsAndSelf())
                yield return d;
    }

    /// <summary>Adds this element and every one below it to the list, in tree order: a walk that leaves no garbage.</summary>
    public void AddDescendantsAndSelf(List<SceneObject> into)
    {
        into.Add(this);
        for (int i = 0; i < _children.Count; i++) _children[i].AddDescendantsAndSelf(into);
    }

    /// <summary>The first element of that name in this subtree, in tree order.</summary>
    public SceneObject? Find(string name) => DescendantsAndSelf().FirstOrDefault(e => e.Name == name);

    public SceneObject FindRequired(string name) =>
        Find(name) ?? throw new InvalidOperationException($"No element named '{name}' below '{Name}'.");

    public override string ToString() => $"{GetType().Name}({Name})";
}
