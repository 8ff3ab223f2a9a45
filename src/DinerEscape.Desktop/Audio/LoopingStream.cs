using System.Runtime.InteropServices;
using DinerEscape.Runtime.Audio;
using Raylib_cs;

namespace DinerEscape.Desktop.Audio;

/// <summary>
/// A clip streamed as a seamless loop, from its file (<see cref="MusicFiles"/>) or from WAV bytes in memory. Raylib
/// reads the bytes while it streams, so they are pinned for as long as the stream lives; they are the ones
/// <see cref="LoopWavs"/> keeps, not a copy.
/// </summary>
internal sealed unsafe class LoopingStream : IDisposable
{
    private GCHandle _pin;
    private bool _disposed;

    /// <param name="wav">The clip as WAV bytes (see <see cref="LoopWavs"/>).</param>
    public LoopingStream(AudioClip clip, byte[] wav)
    {
        Clip = clip;
        _pin = GCHandle.Alloc(wav, GCHandleType.Pinned);
        sbyte* type = stackalloc sbyte[] { (sbyte)'.', (sbyte)'w', (sbyte)'a', (sbyte)'v', 0 };
        var music = Raylib.LoadMusicStreamFromMemory(type, (byte*)_pin.AddrOfPinnedObject(), wav.Length);
        music.Looping = true;
        Music = music;
    }

    private LoopingStream(AudioClip clip, Music music)
    {
        Clip = clip;
        music.Looping = true;
        Music = music;
    }

    /// <summary>A stream of the clip's WAV file, read a little at a time as it plays; null when Raylib cannot read it.</summary>
    public static LoopingStream? FromFile(AudioClip clip, string path)
    {
        var music = Raylib.LoadMusicStream(path);
        if (Raylib.IsMusicValid(music)) return new LoopingStream(clip, music);
        Raylib.UnloadMusicStream(music);
        return null;
    }

    public AudioClip Clip { get; }
    public Music Music { get; }

    public bool IsPlaying => Raylib.IsMusicStreamPlaying(Music);

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Raylib.StopMusicStream(Music);
        Raylib.UnloadMusicStream(Music);
        if (_pin.IsAllocated) _pin.Free();
    }
}
