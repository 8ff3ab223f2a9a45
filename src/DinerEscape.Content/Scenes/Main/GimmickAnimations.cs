using DinerEscape.Runtime.Animation;
using DinerEscape.Runtime.Elements;

namespace DinerEscape.Content.Scenes.Main;

/// <summary>The clips of the four animated gimmicks, built from where each element stands in its view.</summary>
public static class GimmickAnimations
{
    private static Keyframe K(float t, float v) => new(t, v);

    /// <summary>The DJ door slides aside into the wall, then tells the booth to show.</summary>
    public static AnimationClip DoorSlides(SceneObject door)
    {
        float x = door.LocalPosition.X;
        return new AnimationClip("blOpenDoorEvent", 1.4f,
            new[] { new AnimationTrack("", AnimatedProperty.X, new[] { K(0, x), K(0.2f, x - 12), K(1.4f, x + door.Width * 0.92f) }) },
            new[] { new AnimationEventMark(1.4f, "showDjBooth") });
    }

    /// <summary>The wire goes down into the hole, jiggles, and comes back up with the key head.</summary>
    public static AnimationClip WireFishes(SceneObject wire)
    {
        float y = wire.LocalPosition.Y, x = wire.LocalPosition.X;
        return new AnimationClip("blGotKeyEvent", 1.8f,
            new[]
            {
                new AnimationTrack("", AnimatedProperty.Y, new[] { K(0, y - 60), K(0.6f, y + 40), K(1.0f, y + 30), K(1.2f, y + 45), K(1.8f, y - 80) }),
                new AnimationTrack("", AnimatedProperty.X, new[] { K(0, x), K(0.9f, x - 15), K(1.1f, x + 15), K(1.3f, x), K(1.8f, x) }),
            },
            new[] { new AnimationEventMark(1.8f, "GotKeyParts") });
    }

    /// <summary>The staff-room poster rolls up the wall and uncovers what hides behind it.</summary>
    public static AnimationClip PosterRollsUp(SceneObject poster)
    {
        float y = poster.LocalPosition.Y;
        return new AnimationClip("blMovedPosterEvent", 1.2f,
            new[]
            {
                new AnimationTrack("", AnimatedProperty.Y, new[] { K(0, y), K(1.2f, y - poster.Height * 0.8f) }),
                new AnimationTrack("", AnimatedProperty.Opacity, new[] { K(0, 1), K(0.9f, 1), K(1.2f, 0.2f) }),
            },
            new[] { new AnimationEventMark(1.2f, "showReceiving") });
    }

    /// <summary>The boarded shutter of the side-room window winds up as the handle turns.</summary>
    public static AnimationClip ShutterOpens(SceneObject shutter)
    {
        float y = shutter.LocalPosition.Y;
        return new AnimationClip("blMovedHandleEvent", 1.6f,
            new[] { new AnimationTrack("", AnimatedProperty.Y, new[] { K(0, y), K(0.3f, y + 6), K(1.6f, y - shutter.Height * 0.95f) }) },
            new[] { new AnimationEventMark(1.6f, "showWindowHint") });
    }
}
