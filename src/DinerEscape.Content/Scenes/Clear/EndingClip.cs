using DinerEscape.Game.Scenes;
using DinerEscape.Runtime.Animation;
using static DinerEscape.Runtime.Animation.AnimatedProperty;

namespace DinerEscape.Content.Scenes.Clear;

/// <summary>
/// The ending: the exit door swings away, the player steps out into the night and walks towards the street light,
/// the friends come out of the dark, the last line is said over the clear music, and the clear screen follows.
/// </summary>
public static class EndingClip
{
    public const string Parameter = "PlayEnding";
    public const float LastLineAt = 6.2f;
    public const float ClearScreenAt = 9.5f;
    public const float Duration = 9.6f;

    public const string Door = "EndingDoor";
    public const string Doorway = "EndingDoorway";
    public const string Player = "EndingPlayer";
    public const string Friends = "EndingFriends";
    public const string Stars = "EndingStars";
    public const string Line = "EndingLine";
    public const string Skip = "EndingSkip";

    public static AnimationClip Build() => new(Parameter, Duration, new[]
    {
        Track(Door, Opacity, (0.6f, 1), (1.8f, 0)),
        Track(Doorway, Opacity, (0.6f, 0), (1.8f, 1)),
        Track(Player, Shown, (0f, 0), (1.6f, 1)),
        Track(Player, Opacity, (1.6f, 0), (2.2f, 1)),
        Track(Player, X, (1.6f, 440), (4.8f, 300)),
        Track(Player, Y, (1.6f, 560), (3.2f, 860), (4.8f, 1180)),
        Track(Friends, Opacity, (3.8f, 0), (5.6f, 1)),
        Track(Friends, Y, (3.8f, 1190), (5.6f, 1150)),
        Track(Stars, Opacity, (0f, 0.4f), (2f, 1), (4f, 0.55f), (6f, 1), (8f, 0.6f), (9.6f, 1)),
        Track(Line, Shown, (0f, 0), (LastLineAt, 1)),
    }, new[]
    {
        new AnimationEventMark(LastLineAt, nameof(AnimationManager.OnLastMessageBgm)),
        new AnimationEventMark(ClearScreenAt, nameof(AnimationManager.ShowMessage)),
    });

    private static AnimationTrack Track(string target, AnimatedProperty property, params (float Time, float Value)[] keys) =>
        new(target, property, keys.Select(k => new Keyframe(k.Time, k.Value)).ToArray());
}
