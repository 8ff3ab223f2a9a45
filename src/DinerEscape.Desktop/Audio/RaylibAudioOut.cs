using DinerEscape.Runtime.Ports;
using Raylib_cs;

namespace DinerEscape.Desktop.Audio;

/// <summary>
/// The speakers through Raylib, with a limiter on the mix. Without a device every channel is silent and the game
/// carries on.
/// </summary>
public sealed class RaylibAudioOut : IAudioOut, IDisposable
{
    private readonly ClipBank _bank = new();
    private readonly LoopWavs _wavs = new();
    private readonly List<RaylibChannel> _channels = new();

    private RaylibAudioOut(bool deviceReady, MusicFiles files)
    {
        DeviceReady = deviceReady;
        Files = files;
    }

    public bool DeviceReady { get; }

    /// <summary>The music as its streams play it; the warm-up makes it here ahead of need.</summary>
    public LoopWavs Wavs => _wavs;

    /// <summary>The music this build ships as files; a track there is never made in memory.</summary>
    public MusicFiles Files { get; }

    public static RaylibAudioOut Open(IDebugLog log, MusicFiles files)
    {
        Raylib.InitAudioDevice();
        bool ready = Raylib.IsAudioDeviceReady();
        if (ready) LimiterHook.Attach();
        else log.Info("audio device unavailable: running silently");
        return new RaylibAudioOut(ready, files);
    }

    public IAudioChannel CreateChannel(string name)
    {
        if (!DeviceReady) return new SilentChannel();
        var channel = new RaylibChannel(name, _bank, _wavs, Files);
        _channels.Add(channel);
        return channel;
    }

    /// <summary>Frame hook: keeps the looping streams fed.</summary>
    public void Update(float _)
    {
        foreach (var c in _channels) c.Update();
    }

    public void Dispose()
    {
        if (!DeviceReady) return;
        foreach (var c in _channels) c.Dispose();
        _channels.Clear();
        _bank.Dispose();
        LimiterHook.Detach();
        Raylib.CloseAudioDevice();
    }
}
