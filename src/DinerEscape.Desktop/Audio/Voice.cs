using Raylib_cs;

namespace DinerEscape.Desktop.Audio;

/// <summary>One playable copy of a loaded clip; <see cref="Owner"/> is the channel that last started it.</summary>
internal sealed class Voice(Sound sound, bool isAlias)
{
    public Sound Sound { get; } = sound;
    public bool IsAlias { get; } = isAlias;
    public object? Owner { get; set; }

    public bool IsPlaying => Raylib.IsSoundPlaying(Sound);
}
