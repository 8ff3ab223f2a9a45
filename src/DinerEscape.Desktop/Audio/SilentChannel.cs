using DinerEscape.Runtime.Audio;
using DinerEscape.Runtime.Ports;

namespace DinerEscape.Desktop.Audio;

/// <summary>A channel without a device: it keeps its settings and plays nothing.</summary>
internal sealed class SilentChannel : IAudioChannel
{
    public AudioClip? Clip { get; set; }
    public float Volume { get; set; } = 1f;
    public bool Loop { get; set; }
    public bool IsPlaying => false;
    public bool Paused { get; set; }

    public void Play() => Paused = false;
    public void PlayOneShot(AudioClip clip) { }
    public void Stop() { }
}
