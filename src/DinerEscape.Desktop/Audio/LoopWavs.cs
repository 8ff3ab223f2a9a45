using DinerEscape.Runtime.Audio;

namespace DinerEscape.Desktop.Audio;

/// <summary>
/// The WAV bytes a looping stream plays from, made off the frame thread: a track's samples may still have to be
/// rendered, and encoding a long one takes longer than a frame. The frame thread only ever asks whether they are ready.
/// A track's WAV is kept once made, and its float samples (twice the size) are let go: a scene the player comes back
/// to finds its music ready, and no track is held twice.
/// </summary>
public sealed class LoopWavs
{
    private readonly object _gate = new();
    private readonly Dictionary<AudioClip, Task<byte[]>> _wavs = new(ReferenceEqualityComparer.Instance);

    /// <summary>The clip's WAV when it is ready; otherwise starts making it (once) and answers false at once.</summary>
    public bool TryTake(AudioClip clip, out byte[] wav)
    {
        var making = Start(clip);
        wav = making.IsCompletedSuccessfully ? making.Result : [];
        return making.IsCompletedSuccessfully;
    }

    /// <summary>Makes the clip's WAV now unless it is made or under way, and waits for it (for the warm-up's thread).</summary>
    public void Make(AudioClip clip) => Start(clip).Wait();

    /// <summary>The work under way for a clip (tests wait on it instead of on a clock).</summary>
    public Task Making(AudioClip clip)
    {
        lock (_gate) return _wavs.TryGetValue(clip, out var t) ? t : Task.CompletedTask;
    }

    private Task<byte[]> Start(AudioClip clip)
    {
        lock (_gate)
        {
            if (!_wavs.TryGetValue(clip, out var making))
            {
                making = Task.Run(() =>
                {
                    var wav = WavEncoder.Encode(clip);
                    clip.Release();
                    return wav;
                });
                _wavs[clip] = making;
            }
            return making;
        }
    }
}
