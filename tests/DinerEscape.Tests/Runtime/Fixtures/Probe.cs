using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Ports;

namespace DinerEscape.Tests.Runtime.Fixtures;

/// <summary>Writes each hook it gets into a journal as "hook tag", then runs whatever extra step the test gave it.</summary>
public sealed class Probe : Component
{
    private readonly List<string> _journal;
    private Action<Probe>? _nextTick;

    public Probe(string tag, List<string> journal)
    {
        Tag = tag;
        _journal = journal;
    }

    public string Tag { get; }
    public Action<Probe>? AtCreate { get; init; }
    public Action<Probe>? AtBegin { get; init; }
    public Action<Probe, IOverlay>? AtDraw { get; init; }

    /// <summary>Given, the end-of-life hook is journaled too, as "discard tag" (or "discard tag alive" if it still was).</summary>
    public bool NoteDiscard { get; init; }

    /// <summary>Writes a line of the test's own into the same journal.</summary>
    public void Note(string line) => _journal.Add(line);

    /// <summary>Runs the action during the next tick only.</summary>
    public void OnNextTick(Action<Probe> action) => _nextTick = action;

    public override void OnCreate()
    {
        Note($"create {Tag}");
        AtCreate?.Invoke(this);
    }

    public override void OnBegin()
    {
        Note($"begin {Tag}");
        AtBegin?.Invoke(this);
    }

    public override void OnTick()
    {
        Note($"tick {Tag}");
        var once = _nextTick;
        _nextTick = null;
        once?.Invoke(this);
    }

    public override void OnOverlayDraw(IOverlay overlay) => AtDraw?.Invoke(this, overlay);

    public override void OnDiscard()
    {
        if (NoteDiscard) Note(IsAlive ? $"discard {Tag} alive" : $"discard {Tag}");
    }
}
