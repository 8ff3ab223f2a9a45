using DinerEscape.Runtime.Audio;
using DinerEscape.Runtime.Ports;

namespace DinerEscape.Headless;

public enum AudioAction { Play, OneShot, Stop }

/// <summary>One thing a channel was told to do, with the clip and volume at that moment.</summary>
public sealed record AudioEvent(string Channel, AudioAction Action, string? Clip, float Volume, long Frame);

/// <summary>Audio that plays nothing and remembers everything it was asked to play.</summary>
public sealed class RecordingAudio : IAudioOut
{
    public List<AudioEvent> Events { get; } = new();
    public List<RecordingChannel> Channels { get; } = new();

    /// <summary>Set by the host so events carry the frame they happened in.</summary>
    public Func<long> Clock { get; set; } = () => 0;

    public IAudioChannel CreateChannel(string name)
    {
        var c = new RecordingChannel(name, this);
        Channels.Add(c);
        return c;
    }

    public IEnumerable<string?> OneShots => Events.Where(e => e.Action == AudioAction.OneShot).Select(e => e.Clip);

    public void Clear() => Events.Clear();
}

public sealed class RecordingChannel(string name, RecordingAudio owner) : IAudioChannel
{
    private readonly List<(AudioClip Clip, double EndsAt)> _oneShots = new();

    public string Name { get; } = name;
    public AudioClip? Clip { get; set; }
    public float Volume { get; set; } = 1;
    public bool Loop { get; set; }
    public bool IsPlaying { get; private set; }
    public bool Paused { get; set; }

    public void Play()
    {
        Paused = false;
        IsPlaying = Clip != null;
        owner.Events.Add(new AudioEvent(Name, AudioAction.Play, Clip?.Name, Volume, owner.Clock()));
    }

    public void PlayOneShot(AudioClip clip)
    {
        _oneShots.Add((clip, 0));
        owner.Events.Add(new AudioEvent(Name, AudioAction.OneShot, clip.Name, Volume, owner.Clock()));
    }

    public void Stop()
    {
        IsPlaying = false;
        _oneShots.Clear();
        owner.Events.Add(new AudioEvent(Name, AudioAction.Stop, Clip?.Name, Volume, owner.Clock()));
    }

    /// <summary>One-shots started since the last stop: what would still be sounding.</summary>
    public int OneShotsSinceStop => _oneShots.Count;
}
