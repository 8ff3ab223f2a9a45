using DinerEscape.Runtime.Audio;
using Raylib_cs;

namespace DinerEscape.Desktop.Audio;

/// <summary>
/// Loaded clips and their voices. A clip is loaded once; each extra voice is an alias that shares its samples,
/// so the same clip can sound several times at once.
/// </summary>
internal sealed class ClipBank : IDisposable
{
    private const int MaxVoicesPerClip = 8;

    private readonly Dictionary<AudioClip, List<Voice>> _voices = new(ReferenceEqualityComparer.Instance);

    /// <summary>A voice of the clip that is not sounding, a new one, or (all busy) the one started longest ago.</summary>
    public Voice Rent(AudioClip clip, object owner)
    {
        if (!_voices.TryGetValue(clip, out var list))
        {
            list = new List<Voice> { new(Load(clip), isAlias: false) };
            _voices[clip] = list;
        }
        var voice = list.FirstOrDefault(v => !v.IsPlaying);
        if (voice == null && list.Count < MaxVoicesPerClip)
        {
            voice = new Voice(Raylib.LoadSoundAlias(list[0].Sound), isAlias: true);
            list.Add(voice);
        }
        if (voice == null)
        {
            voice = list[0];
            list.RemoveAt(0);
            list.Add(voice);
        }
        voice.Owner = owner;
        return voice;
    }

    private static Sound Load(AudioClip clip)
    {
        var wave = Raylib.LoadWaveFromMemory(".wav", WavEncoder.Encode(clip));
        var sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        return sound;
    }

    public void Dispose()
    {
        foreach (var list in _voices.Values)
        {
            foreach (var v in list.Where(v => v.IsAlias)) Raylib.UnloadSoundAlias(v.Sound);
            foreach (var v in list.Where(v => !v.IsAlias)) Raylib.UnloadSound(v.Sound);
        }
        _voices.Clear();
    }
}
