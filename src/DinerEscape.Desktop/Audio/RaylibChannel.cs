using DinerEscape.Runtime.Audio;
using DinerEscape.Runtime.Ports;
using Raylib_cs;

namespace DinerEscape.Desktop.Audio;

/// <summary>
/// A channel on the audio device. Its clip plays from a voice of the clip bank, or, with <see cref="Loop"/>, from
/// a looping stream that the host updates every frame; one-shots take voices of their own. A loop plays from its
/// file when the build has one; otherwise one whose samples are not ready yet starts once they are, rather than
/// holding up the frame that asked for it.
/// </summary>
internal sealed class RaylibChannel(string name, ClipBank bank, LoopWavs wavs, MusicFiles files) : IAudioChannel, IDisposable
{
    private readonly List<Voice> _voices = new();
    private Voice? _main;
    private LoopingStream? _stream;
    private AudioClip? _waitingFor;
    private float _volume = 1f;
    private bool _paused;

    public string Name { get; } = name;
    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_stream != null) Raylib.SetMusicVolume(_stream.Music, _volume);
            foreach (var v in OwnVoices()) Raylib.SetSoundVolume(v.Sound, _volume);
        }
    }

    /// <summary>Only the looping stream pauses: a voice not sounding may be handed to another clip.</summary>
    public bool Paused
    {
        get => _paused;
        set
        {
            if (_paused == value) return;
            _paused = value;
            if (_stream == null) return;
            if (value) Raylib.PauseMusicStream(_stream.Music);
            else Raylib.ResumeMusicStream(_stream.Music);
        }
    }

    public bool IsPlaying => _waitingFor != null || (_stream?.IsPlaying ?? false) || (_main != null && _main.Owner == this && _main.IsPlaying);

    public void Play()
    {
        _paused = false;
        StopMain();
        if (Clip == null) return;
        if (Loop)
        {
            if (_stream != null && ReferenceEquals(_stream.Clip, Clip)) StartStream();
            else
            {
                _waitingFor = Clip;
                StartWhenReady();
            }
            return;
        }
        _main = Start(Clip);
    }

    public void PlayOneShot(AudioClip clip) => Start(clip);

    public void Stop()
    {
        StopMain();
        foreach (var v in OwnVoices()) Raylib.StopSound(v.Sound);
        _voices.Clear();
    }

    /// <summary>Feeds the looping stream; called once per frame.</summary>
    public void Update()
    {
        StartWhenReady();
        if (_stream != null && _stream.IsPlaying) Raylib.UpdateMusicStream(_stream.Music);
        _voices.RemoveAll(v => v.Owner != this || !v.IsPlaying);
    }

    private void StartWhenReady()
    {
        if (_waitingFor is not { } clip) return;
        LoopingStream? stream = null;
        if (files.PathOf(clip) is { } path && (stream = LoopingStream.FromFile(clip, path)) == null) files.CouldNotRead(clip);
        if (stream == null && wavs.TryTake(clip, out var wav)) stream = new LoopingStream(clip, wav);
        if (stream == null) return;
        _waitingFor = null;
        _stream?.Dispose();
        _stream = stream;
        StartStream();
    }

    private void StartStream()
    {
        Raylib.SetMusicVolume(_stream!.Music, _volume);
        Raylib.PlayMusicStream(_stream.Music);
        // Its samples may come while the window is in the background.
        if (_paused) Raylib.PauseMusicStream(_stream.Music);
    }

    private Voice Start(AudioClip clip)
    {
        var voice = bank.Rent(clip, this);
        Raylib.SetSoundVolume(voice.Sound, _volume);
        Raylib.PlaySound(voice.Sound);
        _voices.Add(voice);
        return voice;
    }

    private void StopMain()
    {
        _waitingFor = null;
        if (_stream != null) Raylib.StopMusicStream(_stream.Music);
        if (_main != null && _main.Owner == this) Raylib.StopSound(_main.Sound);
        _main = null;
    }

    private IEnumerable<Voice> OwnVoices() => _voices.Where(v => v.Owner == this);

    public void Dispose()
    {
        Stop();
        _stream?.Dispose();
        _stream = null;
    }
}
