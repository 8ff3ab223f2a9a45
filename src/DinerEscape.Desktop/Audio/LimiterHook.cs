using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace DinerEscape.Desktop.Audio;

/// <summary>
/// Puts the limiter on Raylib's mixed output: Raylib calls it on its audio thread with each buffer it has mixed,
/// before the device converts it. Raylib's device always mixes two channels of floats; its rate is the device's own,
/// so the release time is near enough at the common rate.
/// </summary>
internal static unsafe class LimiterHook
{
    private const int DeviceChannels = 2;
    private const int CommonRate = 48000;

    private static readonly MixLimiter Limiter = new(DeviceChannels, CommonRate);

    public static void Attach() => Raylib.AttachAudioMixedProcessor(&Process);

    public static void Detach() => Raylib.DetachAudioMixedProcessor(&Process);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Process(void* buffer, uint frames) =>
        Limiter.Process(new Span<float>(buffer, checked((int)frames * DeviceChannels)));
}
