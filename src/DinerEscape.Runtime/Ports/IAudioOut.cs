using DinerEscape.Runtime.Audio;

namespace DinerEscape.Runtime.Ports;

/// <summary>The speakers. Without a device an implementation plays nothing and says so once in the log.</summary>
public interface IAudioOut
{
    IAudioChannel CreateChannel(string name);
}

/// <summary>One playback source.</summary>
public interface IAudioChannel
{
    AudioClip? Clip { get; set; }
    float Volume { get; set; }
    bool Loop { get; set; }
    bool IsPlaying { get; }

    /// <summary>Holds the channel's looping clip where it is (true) and lets it go on from there (false); Play clears it.</summary>
    bool Paused { get; set; }

    /// <summary>Plays <see cref="Clip"/> from its beginning, stopping what the channel played before.</summary>
    void Play();

    /// <summary>Plays a clip once over whatever sounds, at the channel's volume; the same clip may overlap itself.</summary>
    void PlayOneShot(AudioClip clip);

    /// <summary>Stops the channel's clip and every one-shot still sounding on it.</summary>
    void Stop();
}
