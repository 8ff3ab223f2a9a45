namespace DinerEscape.Runtime.Ports;

/// <summary>
/// The player's own choices that outlast a run: volumes from 0 to 100, full screen, and whether the music pauses
/// while the window is in the background. Kept by the host, apart from the save record.
/// </summary>
public sealed record PlayerSettings
{
    public const int MaxVolume = 100;

    public int MasterVolume { get; init; } = MaxVolume;
    public int MusicVolume { get; init; } = MaxVolume;
    public int EffectsVolume { get; init; } = MaxVolume;
    public bool FullScreen { get; init; }

    // Off unless chosen: music that stops on its own when another window is clicked would surprise.
    public bool PauseMusicInBackground { get; init; }

    public static int ClampVolume(int volume) => Math.Clamp(volume, 0, MaxVolume);
}

/// <summary>Where the player's settings live; a change is kept at once (a host writes it to its file).</summary>
public interface IPlayerSettings
{
    PlayerSettings Current { get; }

    void Change(PlayerSettings changed);
}

/// <summary>Settings kept in memory only, for hosts without a settings file.</summary>
public sealed class MemoryPlayerSettings(PlayerSettings? initial = null) : IPlayerSettings
{
    public PlayerSettings Current { get; private set; } = initial ?? new PlayerSettings();

    public void Change(PlayerSettings changed) => Current = changed;
}
