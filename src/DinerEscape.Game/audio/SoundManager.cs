using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Ports;
using static DinerEscape.Game.Audio.BGMSoundData;
using static DinerEscape.Game.Audio.SESoundData;

namespace DinerEscape.Game.Audio;

/// <summary>
/// Plays music and effects by enumeration value. The first manager lives for the whole run; a copy that comes with a
/// later scene removes its own element at once, so the music goes on undisturbed.
/// </summary>
public sealed class SoundManager : Component
{
    public static SoundManager? instance;

    private readonly IAudioChannel? _bgmChannel;
    private readonly IAudioChannel? _seChannel;
    private readonly List<BGMSoundData> bgmSoundDatas;
    private readonly List<SESoundData> seSoundDatas;

    public float masterVolume = 1f;
    public float bgmMasterVolume = 1f;
    public float seMasterVolume = 1f;

    // The record volume of the track last played, so that a volume changed while it plays reaches it.
    private float _bgmRecordVolume = 1f;

    public SoundManager(IAudioChannel? bgmChannel, IAudioChannel? seChannel,
        IEnumerable<BGMSoundData> bgmSoundDatas, IEnumerable<SESoundData> seSoundDatas)
    {
        _bgmChannel = bgmChannel;
        _seChannel = seChannel;
        this.bgmSoundDatas = bgmSoundDatas.ToList();
        this.seSoundDatas = seSoundDatas.ToList();
    }

    public IAudioChannel? BgmChannel => _bgmChannel;
    public IAudioChannel? SeChannel => _seChannel;

    public override void OnCreate()
    {
        if (Live.Is(instance))
        {
            Element.Discard();
            return;
        }
        instance = this;
        Runtime.KeepAcrossLoads(Element);
    }

    public void PlayBGM(BGM bgm)
    {
        var data = bgmSoundDatas.FirstOrDefault(d => d.bgm == bgm);
        if (data?.audioClip == null || _bgmChannel == null) return;
        _bgmChannel.Clip = data.audioClip;
        _bgmRecordVolume = data.volume;
        _bgmChannel.Volume = masterVolume * (bgmMasterVolume * data.volume);
        _bgmChannel.Play();
    }

    /// <summary>Gives the music that plays the master and music volumes as they are now.</summary>
    public void ApplyBGMVolume()
    {
        if (_bgmChannel != null) _bgmChannel.Volume = masterVolume * (bgmMasterVolume * _bgmRecordVolume);
    }

    /// <summary>Holds the music where it is, or lets it go on; a track played meanwhile starts unpaused.</summary>
    public bool BGMPaused
    {
        get => _bgmChannel?.Paused ?? false;
        set
        {
            if (_bgmChannel != null && _bgmChannel.Paused != value) _bgmChannel.Paused = value;
        }
    }

    public void PlaySE(SE se)
    {
        var data = seSoundDatas.FirstOrDefault(d => d.se == se);
        if (data?.audioClip == null || _seChannel == null) return;
        _seChannel.Volume = masterVolume * (seMasterVolume * data.volume);
        _seChannel.PlayOneShot(data.audioClip);
    }

    public void StopBGM() => _bgmChannel?.Stop();

    public void StopSE() => _seChannel?.Stop();
}
