/*
 * Feeds GamepadReader a scripted pad and checks which keys it puts into an InputFrame, without a
 * window or a device. Each Read stands for one frame: buttons that just went down become pressed
 * keys, while only the reveal button becomes a held key.
 */
using DinerEscape.Desktop.Window;
using DinerEscape.Runtime.Input;
using Raylib_cs;

namespace DinerEscape.Desktop.Tests.Window;

/// <summary>The gamepad comes in as the keys the game already hears.</summary>
public class GamepadReaderTests
{
    private sealed class ScriptedPad(GamepadButton[] pressed, GamepadButton[] down) : IGamepad
    {
        /// <summary>
        /// A button listed as pressed also counts as down, as on a real pad in the frame it is
        /// pushed. The tests can thus catch a reader that turns a fresh press into a held key as
        /// well.
        /// </summary>
        public bool IsPressed(GamepadButton button) => pressed.Contains(button);
        public bool IsDown(GamepadButton button) => down.Contains(button) || pressed.Contains(button);
    }

    /// <summary>
    /// Right and down step forward through the targets, left and up step back.
    /// </summary>
    public static TheoryData<GamepadButton, Key> Presses => new()
    {
        { GamepadButton.LeftFaceRight, Key.Tab },
        { GamepadButton.LeftFaceDown, Key.Tab },
        { GamepadButton.LeftFaceLeft, Key.BackTab },
        { GamepadButton.LeftFaceUp, Key.BackTab },
        { GamepadButton.RightFaceDown, Key.Enter },
        { GamepadButton.RightFaceRight, Key.Escape },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void A_button_pressed_is_its_key_pressed_once(GamepadButton button, Key key)
    {
        var frame = new InputFrame();
        new GamepadReader(new ScriptedPad([button], [])).Read(frame);
        Assert.Equal([key], frame.KeysPressed);
        Assert.Empty(frame.KeysHeld);

        // Held on, it presses nothing more.
        var next = new InputFrame();
        new GamepadReader(new ScriptedPad([], [button])).Read(next);
        Assert.Empty(next.KeysPressed);
    }

    [Fact]
    public void Y_held_is_Space_held_for_the_reveal_and_joins_a_Space_already_held()
    {
        var frame = new InputFrame();
        new GamepadReader(new ScriptedPad([], [GamepadButton.RightFaceUp])).Read(frame);
        Assert.Equal([Key.Space], frame.KeysHeld);
        Assert.Empty(frame.KeysPressed);

        // Read adds to what the frame already holds, here a Space from the keyboard, and must
        // leave one entry and not two.
        var both = new InputFrame { KeysHeld = { Key.Space } };
        new GamepadReader(new ScriptedPad([], [GamepadButton.RightFaceUp])).Read(both);
        Assert.Equal([Key.Space], both.KeysHeld);
    }

    [Fact]
    public void Buttons_without_a_meaning_add_nothing()
    {
        var frame = new InputFrame();
        // Covers both ways in: two unmapped buttons freshly pressed and one held.
        new GamepadReader(new ScriptedPad([GamepadButton.RightFaceLeft, GamepadButton.MiddleRight], [GamepadButton.LeftTrigger1])).Read(frame);
        Assert.Empty(frame.KeysPressed);
        Assert.Empty(frame.KeysHeld);
    }
}
