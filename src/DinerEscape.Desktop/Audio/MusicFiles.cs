using DinerEscape.Content.Sound;
using DinerEscape.Runtime.Audio;

namespace DinerEscape.Desktop.Audio;

/// <summary>
/// The music made when the game is built, one WAV file per track in a folder beside the executable. A track found
/// there is streamed from the file: nothing is synthesized at play time, and neither the mix buffers nor the track's
/// bytes are held in memory. A build without the folder (a developer's), or a track whose file cannot be read,
/// makes the music as it plays.
/// </summary>
public sealed class MusicFiles(string folder)
{
    public const string FolderName = "music";

    private readonly HashSet<string> _unreadable = new();

    /// <summary>The track's file, or null when this build has none (or has one that could not be read).</summary>
    public string? PathOf(AudioClip clip)
    {
        var path = Path.Combine(folder, clip.Name + ".wav");
        lock (_unreadable) return File.Exists(path) && !_unreadable.Contains(clip.Name) ? path : null;
    }

    /// <summary>The track's file turned out unreadable: from now on the track is made in memory instead.</summary>
    public void CouldNotRead(AudioClip clip)
    {
        lock (_unreadable) _unreadable.Add(clip.Name);
    }

    /// <summary>Writes every track into <paramref name="into"/>, in the same 16-bit form the game would make.</summary>
    public static int Make(string into)
    {
        Directory.CreateDirectory(into);
        foreach (var name in SoundBank.MusicNames)
        {
            var clip = SoundBank.Music(name);
            File.WriteAllBytes(Path.Combine(into, name + ".wav"), WavEncoder.Encode(clip));
            clip.Release();
        }
        return 0;
    }
}
