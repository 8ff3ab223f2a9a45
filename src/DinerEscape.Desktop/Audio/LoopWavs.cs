using DinerEscape.Runtime.Audio;

namespace DinerEscape.Desktop.Audio;

/// <summary>
/// The WAV bytes a looping stream plays from, made off the frame thread: a track's samples may still have to be
/// rendered, and encoding a long one takes longer than a frame. The frame thread only ever asks whether they are ready.
/// </summary>
public sealed class LoopWavs
{
    private readonly Dictionary<AudioClip, Task<byte[]>> _making = new(ReferenceEqualityComparer.Instance);

    /// <summary>The clip's WAV when it is ready; otherwise starts making it (once) and answers false at once.</summary>
    public bool TryTake(AudioClip clip, out byte[] wav)
    {
        if (!_making.TryGetValue(clip, out var making))
        {
            making = Task.Run(() => WavEncoder.Encode(clip));
            _making[clip] = making;
        }
        wav = [];
        if (!making.IsCompleted) return false;
        // Made once per stream: the stream copies the bytes, so they are not kept here.
        _making.Remove(clip);
        wav = making.Result;
        return true;
    }

    /// <summary>The work under way for a clip (tests wait on it instead of on a clock).</summary>
    public Task Making(AudioClip clip) => _making.TryGetValue(clip, out var t) ? t : Task.CompletedTask;
}
