using DinerEscape.Content.Sound;
using DinerEscape.Runtime.Audio;

namespace DinerEscape.Desktop.Audio;

/// <summary>
/// The music made when the game is built, one WAV file per track in a folder beside the executable. A track found
/// there is streamed from the file: nothing is synthesized at play time, and neither the mix buffers nor the track's
/// bytes are held in memory. A build without the folder (a developer's) makes the music as it plays.
/// </summary>
public sealed class MusicFiles(string folder)
{
    public const string FolderName = "music";

    /// <summary>The track's file, or null when this build has none.</summary>
    public string? PathOf(AudioClip clip)
    {
        var path = Path.Combine(folder, clip.Name + ".wav");
        return File.Exists(path) ? path : null;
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
