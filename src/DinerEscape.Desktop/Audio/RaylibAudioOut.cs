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

    private RaylibAudioOut(bool deviceReady) => DeviceReady = deviceReady;

    public bool DeviceReady { get; }

    /// <summary>The music as its streams play it; the warm-up makes it here ahead of need.</summary>
    public LoopWavs Wavs => _wavs;

    public static RaylibAudioOut Open(IDebugLog log)
    {
        Raylib.InitAudioDevice();
        bool ready = Raylib.IsAudioDeviceReady();
        if (ready) LimiterHook.Attach();
        else log.Info("audio device unavailable: running silently");
        return new RaylibAudioOut(ready);
    }

    public IAudioChannel CreateChannel(string name)
    {
        if (!DeviceReady) return new SilentChannel();
        var channel = new RaylibChannel(name, _bank, _wavs);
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
