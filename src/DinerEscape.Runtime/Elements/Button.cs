using System.Numerics;

namespace DinerEscape.Runtime.Elements;

/// <summary>A tap target whose bound handlers run, in binding order, when it is tapped.</summary>
public class Button : SceneObject
{
    private readonly List<(Action Handler, string Label)> _handlers = new();

    public Button(string name, float width = 0, float height = 0) : base(name, width, height)
    {
        IsTapTarget = true;
    }

    /// <summary>Whether a tap on it does anything; a button with none only stops the tap.</summary>
    public bool HasHandlers => _handlers.Count > 0;

    public IReadOnlyList<string> HandlerLabels => _handlers.Select(h => h.Label).ToList();

    public Button OnTap(Action handler, string? label = null)
    {
        _handlers.Add((handler, label ?? handler.Method.Name));
        return this;
    }

    /// <summary>Binds a handler that takes one integer argument, as scenes do for wheel positions and button types.</summary>
    public Button OnTap(Action<int> handler, int argument, string? label = null)
    {
        _handlers.Add((() => handler(argument), $"{label ?? handler.Method.Name}({argument})"));
        return this;
    }

    /// <summary>The canvas point of the tap being handled; null when pressed without a point (a key).</summary>
    public Vector2? PressedAt { get; private set; }

    /// <summary>Presses as a tap at that canvas point does, so that a handler can ask where the tap fell.</summary>
    public void Press(Vector2 at)
    {
        PressedAt = at;
        try
        {
            Press();
        }
        finally
        {
            PressedAt = null;
        }
    }

    public void Press()
    {
        foreach (var (handler, _) in _handlers.ToArray())
        {
            if (IsDiscarded) return;
            handler();
        }
    }
}
