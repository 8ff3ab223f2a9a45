/*
 * Lays out the settings panel at fixed heights inside a veil: three volume rows, two switch rows
 * and a close button. Slider and Switch each build one row, put the component that drives it on
 * that row and return it, and Add stores these in the SettingsPanel. The rows are built without a
 * real setting in them: an empty value label, a fill of no width, a switch that shows On.
 */
using DinerEscape.Content.Art;
using DinerEscape.Game.Settings;
using DinerEscape.Runtime.Elements;
using DinerEscape.Runtime.Geometry;
using DinerEscape.Runtime.Visuals;

namespace DinerEscape.Content.Scenes.Shared;

/// <summary>The settings panel, the same on the title and in the in-game menu, built closed.</summary>
public static class SettingsPart
{
    /// <summary>
    /// The distance from one slider row to the next, giving y 180, 390 and 600. A row is 20 shorter
    /// than this, so the last ends at 790, 40 above the first switch.
    /// </summary>
    private const float SliderRowHeight = 210;
    /// <summary>
    /// Must stay at least half of KnobSize (35), so that a knob centred on either end of the groove
    /// remains inside the track.
    /// </summary>
    private const float TrackInset = 40;
    private const float KnobSize = 70;
    private const float GrooveHeight = 28;

    /// <summary>Builds the panel into the given component, or a new one, and returns it.</summary>
    public static SettingsPanel Add(SceneObject parent, SettingsPanel? settings = null)
    {
        var canvas = Ui.Veil(parent, "settingsCanvas");
        var box = Ui.Panel(canvas, "SettingsPanel", new RectF(90, 305, 900, 1310));
        Ui.Label(box, "SettingsHeading", new RectF(40, 30, 820, 120), SettingsTexts.Heading.Both, 44, Palette.DeepRed, TextAlign.Center, bold: true);

        settings = box.AddComponent(settings ?? new SettingsPanel());
        // The whole veil, not the box: hiding only the box would leave the veil on screen, still
        // taking every tap.
        settings.panel = canvas;
        settings.masterSlider = Slider(box, "MasterVolume", SettingsTexts.MasterVolume, 180);
        settings.musicSlider = Slider(box, "MusicVolume", SettingsTexts.MusicVolume, 180 + SliderRowHeight);
        settings.effectsSlider = Slider(box, "EffectsVolume", SettingsTexts.EffectsVolume, 180 + 2 * SliderRowHeight);
        settings.fullScreenSwitch = Switch(box, "FullScreen", SettingsTexts.FullScreen, 830, 36);
        // The smaller size keeps the caption on its two lines: its 16 full-width characters need
        // about 448 of the 540 available at size 28, but about 576 at size 36.
        settings.pauseInBackgroundSwitch = Switch(box, "PauseInBackground", SettingsTexts.PauseInBackground, 990, 28);
        Ui.Button(box, "CloseSettingsButton", new RectF(250, 1150, 400, 120), SettingsTexts.Close.Both, 36, Palette.Teal).OnTap(settings.Close);
        canvas.Hide();
        return settings;
    }

    /// <summary>A caption and the value above a track between a minus and a plus button.</summary>
    private static VolumeSlider Slider(SceneObject box, string name, Bilingual caption, float y)
    {
        var row = Ui.Group(box, name, new RectF(50, y, 800, SliderRowHeight - 20));
        Ui.Label(row, name + "Caption", new RectF(0, 0, 620, 56), SettingsTexts.OneLine(caption), 32, Palette.Ink, bold: true);
        var value = Ui.Label(row, name + "Value", new RectF(620, 0, 180, 56), "", 36, Palette.DeepRed, TextAlign.Right, bold: true);
        var minus = Ui.Button(row, name + "Down", new RectF(0, 70, 110, 110), SettingsTexts.StepDown, 56, Palette.Teal);
        var plus = Ui.Button(row, name + "Up", new RectF(690, 70, 110, 110), SettingsTexts.StepUp, 56, Palette.Teal);

        // The track takes the taps; what is drawn on it lies under it as far as taps go.
        var track = row.Add(new Button(name + "Track", 540, 110));
        // From 130 to 670, which leaves 20 to the minus button (ends at 110) and to the plus
        // button (starts at 690).
        track.SetLocalPosition(130, 70);
        float grooveY = (track.Height - GrooveHeight) / 2;
        Ui.Picture(track, name + "Groove", new RectF(TrackInset, grooveY, track.Width - 2 * TrackInset, GrooveHeight),
            new FlatColor(Palette.White, GrooveHeight / 2, Palette.Ink, 4));
        var fill = Ui.Picture(track, name + "Fill", new RectF(TrackInset, grooveY, 0, GrooveHeight),
            new FlatColor(Palette.Teal, GrooveHeight / 2, Palette.Ink, 4));
        // Centred on the groove's left end: x 40 - 35 = 5 and y (110 - 70) / 2 = 20. Together with
        // the empty fill this draws the lowest position.
        var knob = Ui.Picture(track, name + "Knob", new RectF(TrackInset - KnobSize / 2, (track.Height - KnobSize) / 2, KnobSize, KnobSize),
            new FlatColor(Palette.Cherry, KnobSize / 2, Palette.Ink, 6));

        // The inset passed on is the one the groove is drawn with. Change both through TrackInset,
        // or the knob and the groove can drift apart.
        return row.AddComponent(new VolumeSlider
        {
            track = track,
            minusButton = minus,
            plusButton = plus,
            fill = fill,
            knob = knob,
            valueLabel = value,
            inset = TrackInset,
        });
    }

    /// <summary>A caption beside the on/off switch, drawn as the menu's music switch is.</summary>
    private static SettingSwitch Switch(SceneObject box, string name, Bilingual caption, float y, float size)
    {
        var row = Ui.Group(box, name, new RectF(50, y, 800, 130));
        // Two lines at the 1.4 line height Ui.Caption also uses: size 36 gives 100.8, so the
        // caption starts 14.6 down the 130 high row.
        float height = 2 * size * 1.4f;
        Ui.Label(row, name + "Caption", new RectF(0, (row.Height - height) / 2, 540, height), caption.Both, size, Palette.Ink,
            TextAlign.Center, bold: true);
        var rect = new RectF(560, 0, 240, 130);
        // Both buttons lie in one rectangle and exactly one should be shown, so Off starts hidden.
        var on = Ui.Button(row, name + "On", rect, SettingsTexts.On.Both, 36, Palette.Teal);
        var off = Ui.Button(row, name + "Off", rect, SettingsTexts.Off.Both, 36, Palette.Chrome, Palette.Ink);
        off.Hide();
        return row.AddComponent(new SettingSwitch { onButton = on, offButton = off });
    }
}
