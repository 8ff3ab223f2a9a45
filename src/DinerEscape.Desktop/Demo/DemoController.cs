/*
 * Plays a looping tune from OnBegin, which also subscribes to key presses, and writes the taps
 * that DemoScene wires to OnTapButton, and the keys, over one status label's text.
 */
using DinerEscape.Runtime.Audio;
using DinerEscape.Runtime.Components;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Input;
using DinerEscape.Runtime.Ports;

namespace DinerEscape.Desktop.Demo;

/// <summary>The demonstration's logic: plays the tune, counts button taps, and shows the last key pressed.</summary>
public sealed class DemoController(TextLabel status) : Component
{
    private readonly AudioClip _blip = DemoSounds.Blip();
    private IAudioChannel? _effects;
    private int _presses;

    public override void OnBegin()
    {
        var music = Runtime.Ports.Audio.CreateChannel("music");
        music.Clip = DemoSounds.Tune();
        music.Loop = true;
        music.Volume = 0.3f;
        music.Play();
        _effects = Runtime.Ports.Audio.CreateChannel("effects");
        Runtime.KeyPressed += OnKey;
    }

    public void OnTapButton()
    {
        _presses++;
        status.Text = $"押された回数: {_presses} / Pressed {_presses} times";
        // The channel is null until OnBegin has run; an earlier tap counts but makes no sound.
        _effects?.PlayOneShot(_blip);
        Log.Info($"demo button pressed ({_presses})");
    }

    private void OnKey(Key key)
    {
        // The subscription can outlive this component, so the first key after its end removes the
        // handler instead of writing to the label.
        if (!IsAlive)
        {
            Runtime.KeyPressed -= OnKey;
            return;
        }
        status.Text = $"キー: {key} / Key: {key}";
    }
}
