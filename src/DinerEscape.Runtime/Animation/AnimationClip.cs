namespace DinerEscape.Runtime.Animation;

public enum AnimatedProperty { X, Y, Rotation, Shown, Opacity }

public readonly record struct Keyframe(float Time, float Value);

/// <summary>Keyframes of one property of one element; <see cref="Target"/> names an element (looked for below the animated one first), or is empty for itself.</summary>
public sealed record AnimationTrack(string Target, AnimatedProperty Property, IReadOnlyList<Keyframe> Keys)
{
    /// <summary>Linear between keys (a step for <see cref="AnimatedProperty.Shown"/>), held before the first and after the last.</summary>
    public float Sample(float t)
    {
        if (Keys.Count == 0) return 0;
        if (t <= Keys[0].Time) return Keys[0].Value;
        for (int i = 1; i < Keys.Count; i++)
        {
            var (a, b) = (Keys[i - 1], Keys[i]);
            if (t > b.Time) continue;
            if (Property == AnimatedProperty.Shown || b.Time <= a.Time) return t >= b.Time ? b.Value : a.Value;
            return a.Value + (b.Value - a.Value) * ((t - a.Time) / (b.Time - a.Time));
        }
        return Keys[^1].Value;
    }
}

/// <summary>A marked point of a clip: at <see cref="Time"/> the named operation of a component on the animated element is called.</summary>
public sealed record AnimationEventMark(float Time, string Operation);

/// <summary>A clip that plays once when its boolean parameter turns true, then holds its last frame.</summary>
public sealed record AnimationClip(string Parameter, float Duration, IReadOnlyList<AnimationTrack> Tracks,
    IReadOnlyList<AnimationEventMark> Events);
