/*
 * Checks how PadReader turns the raw state of raylib's gamepads into one PadFrame for the engine.
 * FakePads stands in for the devices: a test changes what is plugged in or held, calls Read and
 * compares the frame. One reader is kept across several reads where finding, losing and naming a
 * pad matter, because it remembers the pad between them.
 */
using System.Numerics;
using Raylib_cs;
using Zelvira.Desktop.Backend;
using Zelvira.Engine.Input;

namespace Zelvira.Desktop.Tests;

public sealed class PadReaderTests
{
    /// <summary>
    /// Buttons and stick are the same for whichever slot is asked; only Plugged tells slots apart.
    /// </summary>
    private sealed class FakePads : IPadDevices
    {
        public Dictionary<int, string> Plugged { get; } = [];
        public HashSet<GamepadButton> Down { get; } = [];
        public HashSet<GamepadButton> Pressed { get; } = [];
        public Vector2 Stick { get; set; }
        public int NamesRead { get; private set; }

        public bool IsAvailable(int pad) => Plugged.ContainsKey(pad);

        public string Name(int pad)
        {
            NamesRead++;
            return Plugged[pad];
        }

        /// <summary>
        /// The other axes rest at 0.9, so a reader that takes the wrong one gives a visibly wrong
        /// stick.
        /// </summary>
        public float Axis(int pad, GamepadAxis axis) => axis switch
        {
            GamepadAxis.LeftX => Stick.X,
            GamepadAxis.LeftY => Stick.Y,
            _ => 0.9f,
        };

        public bool IsDown(int pad, GamepadButton button) => Down.Contains(button);
        public bool IsPressed(int pad, GamepadButton button) => Pressed.Contains(button);
    }

    [Fact]
    public void The_face_buttons_shoulders_and_left_stick_reach_the_engine_by_their_common_names()
    {
        var pads = new FakePads { Stick = new Vector2(0.5f, -1) };
        pads.Plugged[0] = "Xbox Controller";
        // Held buttons must arrive in the first set of the frame as A, LeftShoulder, RightTrigger
        // and DpadLeft; the one just pressed arrives as B in the second.
        pads.Down.UnionWith([GamepadButton.RightFaceDown, GamepadButton.LeftTrigger1, GamepadButton.RightTrigger2, GamepadButton.LeftFaceLeft]);
        pads.Pressed.Add(GamepadButton.RightFaceRight);

        var frame = new PadReader(pads).Read();

        Assert.Equal(new PadFrame(true, "Xbox Controller", new Vector2(0.5f, -1), PadButtons.A | PadButtons.LeftShoulder | PadButtons.RightTrigger | PadButtons.DpadLeft, PadButtons.B), frame);
    }

    [Fact]
    public void A_pad_plugged_in_later_in_any_slot_is_found_and_its_name_read_once()
    {
        var pads = new FakePads();
        var reader = new PadReader(pads);
        Assert.Equal(PadFrame.None, reader.Read());

        // A blank name is replaced by one made from the slot, counted from 1: slot 2 becomes
        // "gamepad 3".
        pads.Plugged[2] = "  ";
        for (var i = 0; i < 5; i++) Assert.True(reader.Read().Connected);
        Assert.Equal("gamepad 3", reader.Read().Name);
        // Six reads saw the pad, but its name was fetched only on one of them.
        Assert.Equal(1, pads.NamesRead);

        pads.Plugged.Remove(2);
        Assert.False(reader.Read().Connected);
        // The new pad sits in another slot, so both the remembered slot and the remembered name
        // have to be given up.
        pads.Plugged[1] = "Second";
        Assert.Equal("Second", reader.Read().Name);
    }
}
