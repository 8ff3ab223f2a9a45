using System.Reflection;
using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Elements;

namespace DinerEscape.Runtime.Animation;

/// <summary>
/// The animation of one element, driven by named boolean parameters. Turning a parameter true starts the clips
/// bound to it; a clip calls the operation of each of its event marks once, when its time is reached.
/// Setting a parameter that is already true changes nothing.
/// </summary>
public sealed class AnimationController : Component
{
    // Clip time sums float frame lengths, which rarely add up exactly (sixty 1/60 s frames fall short of 1 s);
    // a mark or end this close counts as reached, so it is not a frame late.
    private const double TimeTolerance = 1e-5;

    private readonly Dictionary<string, bool> _parameters = new();
    private readonly List<PlayingClip> _playing = new();

    public AnimationController(params AnimationClip[] clips) => Clips = clips;

    public IReadOnlyList<AnimationClip> Clips { get; }

    public bool GetBool(string parameter) => _parameters.TryGetValue(parameter, out var v) && v;

    public bool IsPlaying => _playing.Count > 0;

    public void SetBool(string parameter, bool value)
    {
        bool was = GetBool(parameter);
        _parameters[parameter] = value;
        if (!value || was) return;
        foreach (var clip in Clips)
            if (clip.Parameter == parameter)
                _playing.Add(new PlayingClip(clip));
    }

    /// <summary>Advances the playing clips; called by the runtime in the animation phase of each frame.</summary>
    internal void Advance(float deltaSeconds)
    {
        foreach (var p in _playing.ToArray())
            if (!AdvanceClip(p, deltaSeconds)) return;
    }

    /// <summary>
    /// Jumps every playing clip to its end at once: its last frame is applied and each mark not yet reached is
    /// called, in time order, as a long frame would; marks already called are not called again.
    /// </summary>
    public void Finish()
    {
        foreach (var p in _playing.ToArray())
            if (!AdvanceClip(p, p.Clip.Duration - p.Time)) return;
    }

    /// <summary>Moves one clip on; false once this element is gone, when nothing more may run.</summary>
    private bool AdvanceClip(PlayingClip p, double deltaSeconds)
    {
        if (!IsAlive) return false;
        double from = p.Time;
        p.Time += deltaSeconds;
        if (p.Time + TimeTolerance >= p.Clip.Duration) p.Time = p.Clip.Duration;
        Apply(p.Clip, (float)p.Time);
        // The first advance takes every mark up to now (a mark at 0 included); later ones those after the last.
        foreach (var ev in p.Marks)
        {
            bool due = ev.Time <= p.Time + TimeTolerance && (!p.Started || ev.Time > from + TimeTolerance);
            if (due) Invoke(ev.Operation);
            if (!IsAlive) return false;
        }
        p.Started = true;
        if (p.Time >= p.Clip.Duration) _playing.Remove(p);
        return true;
    }

    private void Apply(AnimationClip clip, float t)
    {
        foreach (var track in clip.Tracks)
        {
            // A target is looked for below the animated element first, then anywhere in the loaded scenes.
            var target = track.Target.Length == 0 ? Element : Element.Find(track.Target) ?? Runtime.FindElement(track.Target);
            if (target == null) continue;
            float v = track.Sample(t);
            switch (track.Property)
            {
                case AnimatedProperty.X: target.SetLocalPosition(v, target.LocalPosition.Y, target.LocalPosition.Z); break;
                case AnimatedProperty.Y: target.SetLocalPosition(target.LocalPosition.X, v, target.LocalPosition.Z); break;
                case AnimatedProperty.Rotation: target.SetRotation(v); break;
                case AnimatedProperty.Shown: target.SetShown(v >= 0.5f); break;
                case AnimatedProperty.Opacity: target.Opacity = v; break;
            }
        }
    }

    private void Invoke(string operation)
    {
        foreach (var c in Element.Components)
        {
            if (c == this || !c.IsAlive) continue;
            var m = c.GetType().GetMethod(operation, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes);
            if (m == null) continue;
            m.Invoke(c, BindingFlags.DoNotWrapExceptions, null, null, null);
            return;
        }
        Runtime.Ports.Log.Error($"animation event '{operation}' has no receiver on '{Element.Name}'");
    }

    /// <summary>Whether some component on the element has a public parameterless operation of that name.</summary>
    public static bool HasReceiver(SceneObject element, string operation) =>
        element.Components.Any(c => c.GetType().GetMethod(operation, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes) != null);

    private sealed class PlayingClip(AnimationClip clip)
    {
        public AnimationClip Clip { get; } = clip;

        /// <summary>The clip's marks in time order, so that a long frame passing several calls them as they come.</summary>
        public IReadOnlyList<AnimationEventMark> Marks { get; } = clip.Events.OrderBy(e => e.Time).ToList();

        public double Time { get; set; }
        public bool Started { get; set; }
    }
}
